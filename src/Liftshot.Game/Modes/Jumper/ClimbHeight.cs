using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// The jumper's goal: how high the bird is, in metres above where it started, the best height
/// ever climbed (kept in the preferences, written when the player leaves the shaft), and a
/// "Top reached!" once it gets to the lid. Every text is made at the start, so climbing allocates nothing.
/// </summary>
public sealed class ClimbHeight : Behaviour
{
    public Transform? bird;
    public TextLabel? heightLabel;
    public TextLabel? bestLabel;

    /// <summary>Shown from the moment the bird reaches <see cref="topHeight"/>.</summary>
    public TextLabel? topLabel;

    /// <summary>Metres from the start to the top of the shaft.</summary>
    public int topHeight = 55;

    private string[] heights = [];
    private string[] bests = [];
    private float startY;
    private int shown = -1;
    private int best;
    private bool raised;

    public int Height => shown < 0 ? 0 : shown;

    /// <summary>The bird has reached the top (it stays reached, whatever it does after).</summary>
    public bool ReachedTop { get; private set; }

    public int Best => best;

    protected override void Start()
    {
        var most = topHeight + 10;
        heights = new string[most + 1];
        bests = new string[most + 1];
        for (var i = 0; i <= most; i++)
        {
            heights[i] = i + " m";
            bests[i] = "Best: " + i + " m";
        }
        startY = bird?.Position.Y ?? 0;
        best = Math.Min(most, Prefs()?.GetJumperBest() ?? 0);
        if (bestLabel.Alive())
        {
            bestLabel.Text = bests[best];
        }
        if (topLabel.Alive())
        {
            topLabel.Enabled = false;
        }
        Show();
    }

    protected override void Update() => Show();

    protected override void OnDestroy()
    {
        if (raised)
        {
            Prefs()?.WriteToDisk();
        }
    }

    private void Show()
    {
        if (bird == null)
        {
            return;
        }
        var h = Math.Clamp((int)MathF.Floor(bird.Position.Y - startY), 0, heights.Length - 1);
        if (h == shown)
        {
            return;
        }
        shown = h;
        if (heightLabel.Alive())
        {
            heightLabel.Text = heights[h];
        }
        if (h >= topHeight)
        {
            ReachedTop = true;
            if (topLabel.Alive())
            {
                topLabel.Enabled = true;
            }
        }
        if (h > best)
        {
            // Passing a best climbed before is heard once a climb; a first climb has none to pass.
            if (!raised && best > 0)
            {
                FindOn<Sfx>(ObjectNames.GlobalApi)?.PlaySound(Sfx.NewBest, 0);
            }
            best = h;
            raised = true;
            Prefs()?.KeepJumperBest(best);
            if (bestLabel.Alive())
            {
                bestLabel.Text = bests[best];
            }
        }
    }

    private PlayerPrefsApi? Prefs() => FindOn<PlayerPrefsApi>(ObjectNames.GlobalApi);
}
