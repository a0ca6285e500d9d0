using System.Globalization;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;

namespace Liftshot.Game.Hub;

/// <summary>
/// The hub that outlives every scene: one place from which behaviours reach the preferences,
/// the music, the sound effects, the run's state, the ads, the leaderboard, the current player
/// and the current elevator. Most operations only pass the call on; one whose target is
/// missing stops there.
/// </summary>
public sealed class GlobalApi : Behaviour
{
    private PlayerPrefsApi? prefsApi;
    private Music? musicApi;
    private Sfx? sfxApi;
    private IElevator? elevator;
    private GameState? gameState;
    private IOneGunPlayer? player;
    private AdsApi? adsApi;
    private IGamesService? games;

    /// <summary>The run's state as the hub holds it (the game-over score label reads it).</summary>
    internal GameState? State => gameState;

    /// <summary>
    /// The floor scene of the mode played last ("Floor", "ClassicFloor"), so "Play again" goes
    /// back to that mode; null until a floor has started.
    /// </summary>
    public string? RunScene { get; private set; }

    /// <summary>Called by a floor as it starts: a retry from the game-over screen comes back here.</summary>
    public void RememberRunScene(string sceneName) => RunScene = sceneName;

    /// <summary>
    /// The mode picked on the title ("Floor", "ClassicFloor", "Jumper"): the controls screen
    /// shows its how-to-play card and goes on to it; null until a mode has been picked.
    /// </summary>
    public string? ChosenScene { get; private set; }

    /// <summary>Called by the title's mode buttons before they open the controls screen.</summary>
    public void ChooseMode(string sceneName) => ChosenScene = sceneName;

    // Asked for as the hub is made, so a boot without the games service fails there, by name.
    protected override void Awake() => games = Runtime.Services.Get<IGamesService>();

    protected override void Start()
    {
        prefsApi = FindFirst<PlayerPrefsApi>();
        musicApi = FindFirst<Music>();
        sfxApi = FindFirst<Sfx>();
        gameState = FindFirst<GameState>();
        player = FindFirst<IOneGunPlayer>();
        adsApi = FindFirst<AdsApi>();
    }

    public void SetMusic(bool isDisabled)
    {
        if (isDisabled)
        {
            SetMusicOff();
        }
        else
        {
            SetMusicOn();
        }
    }

    public void SetSfx(bool isDisabled)
    {
        if (isDisabled)
        {
            SetSfxOff();
        }
        else
        {
            SetSfxOn();
        }
    }

    /// <summary>Only the switch: the song starts again at the next <see cref="Music.PlaySong"/>.</summary>
    public void SetMusicOn() => prefsApi?.EnableMusic();

    public void SetMusicOff()
    {
        if (prefsApi == null)
        {
            return;
        }
        prefsApi.DisableMusic();
        musicApi?.TurnOff();
    }

    public void SetSfxOn() => prefsApi?.EnableSfx();

    public void SetSfxOff() => prefsApi?.DisableSfx();

    public bool GetMusicEnabled() => prefsApi != null && prefsApi.musicEnabled;

    public bool GetSfxEnabled() => prefsApi != null && prefsApi.sfxEnabled;

    public void TurnElevatorShadowOff() => FindElevator()?.SetShadow(false);

    public void TurnElevatorShadowOn() => FindElevator()?.SetShadow(true);

    /// <summary>
    /// Ends a run on the one-gun floor: the gun is holstered, the reason recorded, the
    /// game-over sequence begun and the shoot button disabled. The caller's reason is not used;
    /// what ended the run (<paramref name="ending"/>) is noted beside it.
    /// </summary>
    public void TriggerGameOver(string reason, RunEnding ending = RunEnding.None)
    {
        FindFirst<IOneGunPlayer>()?.HolsterLeftGun();
        Log("GlobalApi game over triggered");
        if (gameState == null)
        {
            return;
        }
        gameState.SetGameOverReason("A true professional never misses!");
        gameState.SetRunEnding(ending);
        gameState.TriggerGameOverSequence();
        FindOn<IShootButtonFloor>(ObjectNames.SceneScripts)?.DisableShootButton();
    }

    public int GetCurrentScore() => gameState?.currentScore ?? 0;

    public void IncrementCurrentScore()
    {
        if (gameState != null)
        {
            gameState.currentScore++;
        }
    }

    /// <summary>Tallies a head shot for the run's record (the score is raised on its own).</summary>
    public void CountHeadShot() => gameState?.CountHeadShot();

    public void ResetScore()
    {
        if (gameState == null)
        {
            return;
        }
        gameState.currentFloor = 1;
        gameState.currentScore = 0;
        gameState.leftEnemies = 0;
        gameState.rightEnemies = 0;
    }

    /// <summary>Plays a named sound effect at once.</summary>
    public void PlaySound(string soundName) => sfxApi?.PlaySound(soundName, 0);

    public void SignIntoGPGS() =>
        games?.SignIn(ok => Log("Sign in to GPGS " + (ok ? "succeeded" : "failed")));

    public void PostScore(int score) =>
        games?.ReportScore(score, GameConfig.LeaderboardId, ok =>
            Log("Posted score of " + score.ToString(CultureInfo.InvariantCulture) + " to GPGS. " + (ok ? "Success" : "Fail")));

    public void ShowLeaderboard() => games?.ShowLeaderboard(GameConfig.LeaderboardId);

    /// <summary>The current one-gun player, looked up again once the cached one is gone.</summary>
    public IOneGunPlayer? GetPlayer()
    {
        if (Alive(player))
        {
            return player;
        }
        player = FindFirst<IOneGunPlayer>();
        return player;
    }

    /// <summary>
    /// Shows an interstitial once at least a minute has passed since the last one. Without a
    /// readable stored moment the clock starts now and nothing is shown; a clock set back
    /// before the stored moment shows nothing.
    /// </summary>
    public void ShowInterstitialAd()
    {
        if (prefsApi == null)
        {
            return;
        }
        var elapsed = prefsApi.GetTimeSinceLastAd();
        if (elapsed == null)
        {
            prefsApi.AdShown();
            return;
        }
        if (elapsed.Value < TimeSpan.FromMinutes(1))
        {
            return;
        }
        prefsApi.AdShown();
        adsApi?.ShowInterstitialAd();
    }

    /// <summary>Time since the last interstitial; null when no moment is stored or it cannot be read.</summary>
    public TimeSpan? GetTimeSinceLastAd() => prefsApi?.GetTimeSinceLastAd();


    /// <summary>Each scene's elevator is found on first use and kept until it is destroyed.</summary>
    private IElevator? FindElevator()
    {
        if (!Alive(elevator))
        {
            elevator = FindOn<IElevator>(ObjectNames.Elevator);
        }
        return elevator;
    }

    /// <summary>A kept player or elevator still in the scene (a destroyed one is looked up again).</summary>
    private static bool Alive(object? found) => found is Behaviour behaviour && behaviour.Alive();
}
