using Liftshot.Platform.Scenes;
using Liftshot.Platform.Storage;

namespace Liftshot.Game.Hub;

/// <summary>
/// The one reader and writer of the stored preferences: the music and sound switches, kept in
/// memory for quick reading, the moment the last interstitial was shown, and beside them the
/// jumper's best height.
/// </summary>
public sealed class PlayerPrefsApi : Behaviour
{
    public const string MusicKey = "music";
    public const string SfxKey = "sound";
    public const string LastAdShownKey = "lastAdShown";

    /// <summary>The jumper's best height in whole metres; a key of its own beside the three switches' and the ad's.</summary>
    public const string JumperBestKey = "jumperBest";

    public bool musicEnabled = true;
    public bool sfxEnabled = true;

    private PreferencesStore? store;
    private IClock? clock;

    private PreferencesStore Store => store ??= Runtime.Services.Get<PreferencesStore>();

    private IClock Clock => clock ??= Runtime.Services.Get<IClock>();

    protected override void Start() => LoadFromSave();

    /// <summary>
    /// A switch that was never stored reads as on, so a fresh installation has its sound;
    /// a stored 0 is off and any other stored number is on.
    /// </summary>
    public void LoadFromSave()
    {
        musicEnabled = Store.GetInt(MusicKey, 1) != 0;
        sfxEnabled = Store.GetInt(SfxKey, 1) != 0;
    }

    public void EnableMusic() => SetSwitch(ref musicEnabled, MusicKey, true);

    public void DisableMusic() => SetSwitch(ref musicEnabled, MusicKey, false);

    public void EnableSfx() => SetSwitch(ref sfxEnabled, SfxKey, true);

    public void DisableSfx() => SetSwitch(ref sfxEnabled, SfxKey, false);

    /// <summary>Stores now as the last interstitial's moment; it reaches the disk with the next write.</summary>
    public void AdShown() => Store.SetString(LastAdShownKey, AdTimeFormat.EncodeText(Clock.LocalNowTicks, Clock));

    /// <summary>Local time now minus the stored moment; null when none is stored or it cannot be read.</summary>
    public TimeSpan? GetTimeSinceLastAd()
    {
        var text = Store.GetString(LastAdShownKey, string.Empty);
        if (!AdTimeFormat.TryDecodeToLocalTicks(text, Clock, out var shownTicks))
        {
            return null;
        }
        return new TimeSpan(Clock.LocalNowTicks - shownTicks);
    }

    /// <summary>The best height climbed in the jumper; 0 when none is stored (a negative one reads as 0).</summary>
    public int GetJumperBest() => Math.Max(0, Store.GetInt(JumperBestKey, 0));

    /// <summary>Keeps a new best height in memory; it reaches the disk with <see cref="WriteToDisk"/> or the next write.</summary>
    public void KeepJumperBest(int height)
    {
        if (height > GetJumperBest())
        {
            Store.SetInt(JumperBestKey, height);
        }
    }

    /// <summary>Writes every preference to disk now.</summary>
    public void WriteToDisk() => Store.Save();

    private void SetSwitch(ref bool field, string key, bool on)
    {
        field = on;
        Store.SetInt(key, on ? 1 : 0);
        Store.Save();
    }
}
