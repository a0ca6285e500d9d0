using System.Globalization;
using Liftshot.Game.Art;
using Liftshot.Game.Hub;
using Liftshot.Game.Modes;
using Liftshot.Game.Screens.HouseCard;
using Liftshot.Game.Screens.Leaderboard;
using Liftshot.Game.Shared;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Screens;

/// <summary>
/// The hub and the screens' shared hooks (the two overlays, then the navigator, as at boot) in
/// a headless world with local services, with keys and clicks to give it.
/// </summary>
internal sealed class OverlayWorld
{
    /// <summary>With <paramref name="modes"/> (the shipped list when null) for the leaderboard's modes' boards.</summary>
    public OverlayWorld(ArtLibrary art, GameModes? modes = null)
    {
        Hub = F.SpawnHub();
        Leaderboard = new LeaderboardOverlay(art, modes ?? ShippedModes.List);
        HouseCard = new HouseCardOverlay(art);
        F.Runtime.FrameHooks.Add(Leaderboard);
        F.Runtime.FrameHooks.Add(HouseCard);
        F.Runtime.FrameHooks.Add(Navigator);
        F.Frames(1);
    }

    public Fixture F { get; } = new();

    public HubObjects Hub { get; }

    public LeaderboardOverlay Leaderboard { get; }

    public HouseCardOverlay HouseCard { get; }

    public UiNavigator Navigator { get; } = new();

    public void Frames(int n) => F.Frames(n);

    /// <summary>One frame with the key pressed.</summary>
    public void Press(Key key)
    {
        F.Runtime.Input.Injected.Add(key);
        F.Frames(1);
    }

    /// <summary>One frame with a click at a point of the 540×960 screen (origin top-left).</summary>
    public void Click(float x, float y)
    {
        var frame = (F.Runtime.Time.FrameCount + 1).ToString(CultureInfo.InvariantCulture);
        F.Runtime.Input.Script = ScriptedInput.Parse(new[] { frame + " click " + x.ToString(CultureInfo.InvariantCulture) + " " + y.ToString(CultureInfo.InvariantCulture) }, out _);
        F.Frames(1);
    }

    /// <summary>Every text drawn in the last frame with some alpha, in drawing order.</summary>
    public List<string> Texts()
    {
        var texts = new List<string>();
        var list = F.Runtime.Renderer.Last;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Kind == DrawKind.Text && list[i].Color.a > 0 && list[i].Text is { Length: > 0 } text)
            {
                texts.Add(text);
            }
        }
        return texts;
    }
}
