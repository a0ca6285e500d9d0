using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Storage;

namespace Liftshot.Game.Hub;

/// <summary>
/// The player's settings beside the stored switches: the music and effects volumes, the screen
/// shake, fewer flashes, and how the window is shown. Each is kept under a key of its own in the
/// preferences (a missing or damaged one reads as its default), applies the moment it changes,
/// and changes nothing a run's outcome depends on: only what is heard and how the picture moves.
/// </summary>
public sealed class PlayerSettings : Behaviour
{
    public const string MusicVolumeKey = "musicVolume";
    public const string EffectsVolumeKey = "effectsVolume";
    public const string ShakeKey = "shake";
    public const string ReduceFlashesKey = "reduceFlashes";
    public const string WindowKey = "window";

    /// <summary>The window's place and size when the game last closed: "x,y,width,height".</summary>
    public const string WindowPlaceKey = "windowPlace";

    public const int DefaultVolume = 100;
    public const int DefaultShake = 50;

    /// <summary>Volumes and the shake move in steps of ten per cent.</summary>
    public const int Step = 10;

    private PreferencesStore? store;

    /// <summary>Told after any setting changed (the screens redraw their values).</summary>
    public event Action? Changed;

    public int MusicVolume { get; private set; } = DefaultVolume;

    public int EffectsVolume { get; private set; } = DefaultVolume;

    /// <summary>0 to 100 per cent of the full kick; 0 is a still picture.</summary>
    public int Shake { get; private set; } = DefaultShake;

    /// <summary>Every flash and blink at most three a second, and the game-over red softened.</summary>
    public bool ReduceFlashes { get; private set; }

    /// <summary>How the window is shown (in a window at a scale, fitted, or full screen).</summary>
    public WindowChoice Window { get; private set; } = WindowChoice.Fit;

    /// <summary>The kick's share for a shake setting: 100 % is the full throw, 0 % none.</summary>
    public float ShakeShare => Shake / 100f;

    private PreferencesStore Store => store ??= Runtime.Services.Get<PreferencesStore>();

    protected override void Awake() => Load();

    /// <summary>Reads every setting; what is missing or out of its range is its default.</summary>
    public void Load()
    {
        MusicVolume = Percent(MusicVolumeKey, DefaultVolume);
        EffectsVolume = Percent(EffectsVolumeKey, DefaultVolume);
        Shake = Percent(ShakeKey, DefaultShake);
        ReduceFlashes = Store.GetInt(ReduceFlashesKey, 0) == 1;
        Window = WindowChoice.Parse(Store.GetString(WindowKey, string.Empty)) ?? WindowChoice.Fit;
        ApplyVolumes();
    }

    public void SetMusicVolume(int percent) => Keep(MusicVolumeKey, MusicVolume = Clamp(percent));

    public void SetEffectsVolume(int percent) => Keep(EffectsVolumeKey, EffectsVolume = Clamp(percent));

    public void SetShake(int percent) => Keep(ShakeKey, Shake = Clamp(percent));

    public void SetReduceFlashes(bool on) => Keep(ReduceFlashesKey, (ReduceFlashes = on) ? 1 : 0);

    public void SetWindow(WindowChoice choice)
    {
        Window = choice;
        Store.SetString(WindowKey, choice.Text);
        Store.Save();
        Runtime.Backend.Window?.Show(choice);
        Changed?.Invoke();
    }

    /// <summary>
    /// Shows the window as it was kept: where and how big it was when the game last closed, or on
    /// a first start the largest the screen's work area holds. Only the game's own window asks.
    /// </summary>
    public void RestoreWindow() => Runtime.Backend.Window?.Show(Window, StoredPlace());

    /// <summary>Keeps where the window is and how big (not while full screen), for the next start.</summary>
    public void KeepWindowPlace()
    {
        var window = Runtime.Backend.Window;
        if (window == null || Window.Mode == WindowChoice.Kind.FullScreen)
        {
            return;
        }
        var p = window.Place;
        Store.SetString(WindowPlaceKey, string.Join(',', p.X, p.Y, p.Width, p.Height));
    }

    /// <summary>The kept place; null when none was kept or it does not read as four whole numbers with a size.</summary>
    private WindowPlace? StoredPlace()
    {
        var parts = Store.GetString(WindowPlaceKey, string.Empty).Split(',');
        if (parts.Length != 4)
        {
            return null;
        }
        var n = new int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out n[i]))
            {
                return null;
            }
        }
        return n[2] >= 90 && n[3] >= 160 ? new WindowPlace(n[0], n[1], n[2], n[3]) : null;
    }

    /// <summary>The volume a slider's percentage is heard at: a square, so each step sounds about as big.</summary>
    public static float Gain(int percent) => Clamp(percent) / 100f * (Clamp(percent) / 100f);

    private void Keep(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
        ApplyVolumes();
        Changed?.Invoke();
    }

    private void ApplyVolumes()
    {
        Runtime.Audio.SetGain(AudioBus.Music, Gain(MusicVolume));
        Runtime.Audio.SetGain(AudioBus.Effects, Gain(EffectsVolume));
    }

    /// <summary>A stored percentage: whole, 0 to 100; anything else (or none) is the default.</summary>
    private int Percent(string key, int fallback)
    {
        if (!Store.HasKey(key))
        {
            return fallback;
        }
        var value = Store.GetInt(key, int.MinValue);
        return value is >= 0 and <= 100 ? value : fallback;
    }

    private static int Clamp(int percent) => Math.Clamp(percent, 0, 100);
}
