using Liftshot.Game.Hub;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Settings;

/// <summary>
/// The settings panel over the title or the paused floor. Up and down (keys, pad, or the mouse
/// over a row) choose a row; left and right, or the "-" and "+" keys beside it, move its value;
/// Enter, a click or the pad's A steps it on (a switch flips). A key row waits for the next key
/// and gives it to its action, or says why not; Esc (for any but Back), a pad or a click leaves
/// it as it was. Every change applies and is kept at once; Esc, the pad's B or Back closes the panel.
/// </summary>
public sealed class SettingsOverlay : Behaviour
{
    public enum Row
    {
        MusicVolume,
        EffectsVolume,
        Music,
        Effects,
        Shake,
        Flashes,
        Window,
        KeyShoot,
        KeyJump,
        KeyPound,
        KeyBack,
        Defaults,
        Back,
    }

    public const int RowCount = 13;

    /// <summary>Everything shown while open.</summary>
    public SceneObject? panel;

    public Button?[] rows = new Button?[RowCount];
    public TextLabel?[] captions = new TextLabel?[RowCount];

    /// <summary>The line under the rows: how to use them, in the keys' words or the pad's own.</summary>
    public TextLabel? hint;

    /// <summary>Told when the panel closes (the screen under it shows its switches again).</summary>
    public Action? closed;

    /// <summary>Makes the panel, the first time it opens.</summary>
    public Func<SceneObject>? build;

    private PlayerSettings? settings;
    private GlobalApi? hub;
    private Music? music;
    private KeyBindings? keys;
    private Row? choosing;
    private string? notice;

    public bool IsOpen => panel.Alive() && panel.ActiveSelf;

    protected override void Start()
    {
        hub = FindOn<GlobalApi>(ObjectNames.GlobalApi);
        settings = FindOn<PlayerSettings>(ObjectNames.GlobalApi);
        music = FindOn<Music>(ObjectNames.Music);
        keys = FindOn<KeyBindings>(ObjectNames.GlobalApi);
    }

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        if (!panel.Alive() && build != null)
        {
            Runtime.Spawn(build());
        }
        panel?.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        StopChoosing();
        panel?.SetActive(false);
        closed?.Invoke();
    }

    /// <summary>A press on a row: its value steps on, a switch flips, Defaults and Back do what they say.</summary>
    public void Press(Row row)
    {
        switch (row)
        {
            case Row.Defaults: Defaults(); break;
            case Row.Back: Close(); break;
            case Row.KeyShoot or Row.KeyJump or Row.KeyPound or Row.KeyBack: Choose(row); break;
            default: Step(row, 1); break;
        }
    }

    /// <summary>Moves a row's value one step either way.</summary>
    public void Step(Row row, int direction)
    {
        if (settings == null)
        {
            return;
        }
        switch (row)
        {
            case Row.MusicVolume: settings.SetMusicVolume(SettingSteps.Percent(settings.MusicVolume, direction)); break;
            case Row.EffectsVolume: settings.SetEffectsVolume(SettingSteps.Percent(settings.EffectsVolume, direction)); break;
            case Row.Shake: settings.SetShake(SettingSteps.Percent(settings.Shake, direction)); break;
            case Row.Flashes: settings.SetReduceFlashes(!settings.ReduceFlashes); break;
            case Row.Window: settings.SetWindow(SettingSteps.Choice(Offered(), settings.Window, direction)); break;
            case Row.Music: SwitchMusic(!(hub?.GetMusicEnabled() ?? true)); break;
            case Row.Effects: SwitchEffects(!(hub?.GetSfxEnabled() ?? true)); break;
            default: return;
        }
        Refresh();
    }

    protected override void Update()
    {
        if (!IsOpen)
        {
            return;
        }
        var input = Runtime.Input;
        if (choosing != null)
        {
            WaitForKey(input);
            return;
        }
        var direction = Taken(input, Key.Left, PadButton.DpadLeft) ? -1 : Taken(input, Key.Right, PadButton.DpadRight) ? 1 : 0;
        var row = Highlighted();
        if (direction != 0 && row >= 0)
        {
            Step((Row)row, direction);
        }
    }

    private void Defaults()
    {
        if (settings == null)
        {
            return;
        }
        settings.SetMusicVolume(PlayerSettings.DefaultVolume);
        settings.SetEffectsVolume(PlayerSettings.DefaultVolume);
        settings.SetShake(PlayerSettings.DefaultShake);
        settings.SetReduceFlashes(false);
        if (settings.Window != WindowChoice.Fit)
        {
            settings.SetWindow(WindowChoice.Fit);
        }
        SwitchMusic(true);
        SwitchEffects(true);
        keys?.ResetAll();
        Refresh();
    }

    /// <summary>A key row pressed: the next key pressed becomes the action's, if it may.</summary>
    private void Choose(Row row)
    {
        if (keys == null)
        {
            return;
        }
        choosing = row;
        notice = null;
        keys.BeginCapture();
        Caption(row, ActionOf(row) + ": press a key");
    }

    private void WaitForKey(InputState input)
    {
        var row = choosing!.Value;
        if (input.AnyPressed)
        {
            // Keys are taken before this; what is left is a pad or the mouse, which give no key: the choice stays.
            input.ConsumeAllPresses();
            StopChoosing();
            Refresh();
            return;
        }
        var key = keys!.Captured;
        if (key == Key.None)
        {
            return;
        }
        StopChoosing();
        var action = ActionOf(row);
        notice = key == Key.Escape && action != KeyBindings.Action.Back ? null : keys.Choose(action, key);
        Refresh();
    }

    private void StopChoosing()
    {
        choosing = null;
        keys?.EndCapture();
    }

    private static KeyBindings.Action ActionOf(Row row) => (KeyBindings.Action)(row - Row.KeyShoot);

    /// <summary>Music on starts the song at once; off stops it (with its fade).</summary>
    private void SwitchMusic(bool on)
    {
        if (hub == null)
        {
            return;
        }
        if (on == hub.GetMusicEnabled())
        {
            return;
        }
        hub.SetMusic(!on);
        if (on)
        {
            music?.StartNow();
        }
    }

    private void SwitchEffects(bool on)
    {
        if (hub != null && on != hub.GetSfxEnabled())
        {
            hub.SetSfx(!on);
        }
    }

    private List<WindowChoice> Offered()
    {
        var area = Runtime.Backend.Window?.WorkArea ?? (1920, 1080);
        return WindowChoice.Offered(area.Item1, area.Item2);
    }

    private int Highlighted()
    {
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is { Highlighted: true })
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Writes every row's caption from the settings as they stand.</summary>
    public void Refresh()
    {
        if (settings == null)
        {
            return;
        }
        // Short enough for the key: sixteen letters at most.
        Caption(Row.MusicVolume, "Music vol " + SettingSteps.PercentText(settings.MusicVolume));
        Caption(Row.EffectsVolume, "Effects vol " + SettingSteps.PercentText(settings.EffectsVolume));
        Caption(Row.Music, "Music: " + SettingSteps.OnOff(hub?.GetMusicEnabled() ?? true));
        Caption(Row.Effects, "Effects: " + SettingSteps.OnOff(hub?.GetSfxEnabled() ?? true));
        Caption(Row.Shake, "Shake " + SettingSteps.PercentText(settings.Shake));
        Caption(Row.Flashes, "Reduce flash: " + SettingSteps.OnOff(settings.ReduceFlashes));
        Caption(Row.Window, settings.Window.Caption);
        if (keys != null)
        {
            for (var row = Row.KeyShoot; row <= Row.KeyBack; row++)
            {
                Caption(row, ActionOf(row) + ": " + KeyNames.Of(keys[ActionOf(row)]));
            }
        }
        if (hint.Alive())
        {
            hint.Text = notice ?? Hint(PadGlyphs.For(Runtime.Backend.PadName));
        }
    }

    /// <summary>How to use the rows: with a pad, its own buttons by name.</summary>
    public static string Hint(PadGlyphs? pad) => pad is { } p
        ? "D-pad choose and change, " + p.South + " press, " + p.East + " back"
        : "Up/Down choose, Left/Right change, Esc back";

    private void Caption(Row row, string text)
    {
        var label = captions[(int)row];
        if (label.Alive() && label.Text != text)
        {
            label.Text = text;
        }
    }

    private static bool Taken(InputState input, Key key, PadButton pad)
    {
        if (!input.WasPressed(key) && !input.WasPressed(pad))
        {
            return false;
        }
        input.Consume(key);
        input.Consume(pad);
        return true;
    }
}
