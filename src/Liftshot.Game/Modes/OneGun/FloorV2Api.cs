using Liftshot.Game.Hub;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// The floor's controller on "scene scripts": the score label, the speed-up banner, the
/// full-screen fader, the shoot button's image, the next thug and the way to the game-over screen.
/// </summary>
public sealed class FloorV2Api : Behaviour, IFloorController, IShootButtonFloor
{
    public SpriteRenderer? bg;
    public SpriteRenderer? fader;
    public FloorSpawnerV2? floorSpawnerV2;
    public TextLabel? scoreText;
    public Animator? speedUpAnimator;
    private GlobalApi? globalApi;
    public UiImage? shootButton;
    private readonly ScoreTexts scoreTexts = new();

    protected override void Start() => FindHub();

    public void SetBackgroundColor(Color c)
    {
        if (bg != null)
        {
            bg.Color = c;
        }
    }

    public void GotoGameOverScene(float delay) => StartSequence(LoadYourAsyncScene(SceneNames.GameOver, delay));

    public IEnumerator<Wait> LoadYourAsyncScene(string scene, float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Runtime.Scenes.LoadThenWait(scene);
    }

    /// <summary>
    /// Turns the fader to the colour at once, <paramref name="delay"/> seconds from now; a later call
    /// replaces an earlier one. The floor as it stood the moment before is kept for the game-over screen.
    /// </summary>
    public void SetSceneFaderColor(Color c, float delay)
    {
        if (fader == null)
        {
            return;
        }
        Tweens.Kill(fader);
        Tweens.Color(fader, c, 0).SetDelay(delay).OnComplete(Runtime.KeptPicture.KeepShown);
    }

    public void SpawnEnemy() => floorSpawnerV2?.SpawnEnemy();

    /// <summary>Shows the score the run holds now; the argument is not used.</summary>
    public void SetScoreIndicator(int value)
    {
        FindHub();
        if (globalApi == null || scoreText == null)
        {
            return;
        }
        scoreText.Text = scoreTexts.Of(globalApi.GetCurrentScore());
    }

    public void DisableShootButton()
    {
        if (shootButton != null)
        {
            shootButton.Enabled = false;
        }
    }

    public void TriggerSpeedUp()
    {
        if (speedUpAnimator == null)
        {
            return;
        }
        speedUpAnimator.ResetTrigger("show");
        speedUpAnimator.SetTrigger("show");
        FindOn<Sfx>(ObjectNames.GlobalApi)?.PlaySound(Sfx.SpeedUp, 0);
    }

    private void FindHub()
    {
        if (!globalApi.Alive())
        {
            globalApi = FindOn<GlobalApi>(ObjectNames.GlobalApi);
        }
    }
}
