using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Screens.Pause;

/// <summary>
/// The floor's pause: Esc or the window losing focus stops game time (the sweep, the timers,
/// the tweens) and shows Resume and Quit to title; Resume or Esc again lets time run on. Its
/// own little entrance is a tween on wall time, since game time is what it stops; it is killed
/// whenever the overlay closes, so it never drives a hidden panel or a later opening.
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
    private float boxY;
    private Action<float> showEntrance = null!;

    public bool IsOpen => paused;

    protected override void Awake()
    {
        showEntrance = ShowEntrance;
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
    }

    public void Open()
    {
        if (paused)
        {
            return;
        }
        paused = true;
        Runtime.Time.Paused = true;
        panel?.SetActive(true);
        BeginEntrance();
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
        Runtime.Tweens.Kill(this);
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
            Runtime.Tweens.Kill(this);
        }
    }

    /// <summary>
    /// The backdrop fades in and the box drops into place over the entrance time of wall time. The
    /// tween counts the frame it is begun in: opened by a lost focus (in this Update) or by Esc
    /// (handed on before the updates), the pause's first picture has already moved by that frame.
    /// </summary>
    private void BeginEntrance()
    {
        Runtime.Tweens.Kill(this);
        if (entranceTime <= 0)
        {
            ShowEntrance(1);
            return;
        }
        ShowEntrance(0);
        Runtime.Tweens.Value(this, 0, 1, entranceTime, showEntrance).OnUnscaledTime().FromThisFrame();
    }

    /// <summary>The entrance at an eased point of its run: 0 hidden and raised, 1 in place.</summary>
    private void ShowEntrance(float eased)
    {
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
