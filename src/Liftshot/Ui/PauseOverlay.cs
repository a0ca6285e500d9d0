using System.Numerics;
using Liftshot.Core;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Ui;

/// <summary>
/// The floor's pause: Esc or the window losing focus stops game time (the sweep, the timers,
/// the tweens) and shows Resume and Quit to title; Resume or Esc again lets time run on. Its
/// own little entrance runs on wall time, since game time is what it stops.
/// </summary>
public sealed class PauseOverlay : Behaviour
{
    /// <summary>Everything shown while paused.</summary>
    public SceneObject? panel;

    /// <summary>The dimming sheet, faded in.</summary>
    public UiImage? backdrop;

    /// <summary>The box with the title and buttons, dropped into place.</summary>
    public SceneObject? box;
    public string titleSceneName = SceneNames.Titlescreen;
    public float backdropAlpha = 0.72f;
    public float entranceTime = 0.18f;
    public float entranceDrop = 40;

    private bool paused;
    private float shownFor;
    private float boxY;

    public bool IsOpen => paused;

    protected override void Awake()
    {
        if (box.Alive())
        {
            boxY = box.Transform.LocalPosition.Y;
        }
    }

    protected override void Update()
    {
        if (!paused && Runtime.Input.FocusLost)
        {
            Open();
        }
        if (paused)
        {
            Enter(Runtime.Time.UnscaledDeltaTime);
        }
    }

    public void Open()
    {
        if (paused)
        {
            return;
        }
        paused = true;
        shownFor = 0;
        Runtime.Time.Paused = true;
        panel?.SetActive(true);
        Enter(0);
        FindOn<Music>(ObjectNames.Music)?.Deafen();
    }

    public void Resume()
    {
        if (!paused)
        {
            return;
        }
        paused = false;
        Runtime.Time.Paused = false;
        panel?.SetActive(false);
        FindOn<Music>(ObjectNames.Music)?.Undeafen();
    }

    /// <summary>Esc: pause when running, resume when paused.</summary>
    public void Toggle()
    {
        if (paused)
        {
            Resume();
        }
        else
        {
            Open();
        }
    }

    public void QuitToTitle()
    {
        Resume();
        StartSequence(LoadYourAsyncScene(titleSceneName));
    }

    // Leaving the floor in any way must never leave the next screen paused.
    protected override void OnDisable() => ReleaseTime();

    protected override void OnDestroy() => ReleaseTime();

    private void ReleaseTime()
    {
        if (paused)
        {
            paused = false;
            Runtime.Time.Paused = false;
        }
    }

    private void Enter(float step)
    {
        shownFor += step;
        var t = entranceTime <= 0 ? 1 : Math.Clamp(shownFor / entranceTime, 0, 1);
        var eased = 1 - ((1 - t) * (1 - t));
        if (backdrop.Alive())
        {
            backdrop.Color = backdrop.Color.WithAlpha(backdropAlpha * eased);
        }
        if (box.Alive())
        {
            var p = box.Transform.LocalPosition;
            box.Transform.LocalPosition = new Vector3(p.X, boxY - (entranceDrop * (1 - eased)), p.Z);
        }
    }

    private IEnumerator<Wait> LoadYourAsyncScene(string name)
    {
        yield return Runtime.Scenes.LoadThenWait(name);
    }
}
