/*
 * Covers the player's settings from store to effect: defaults, damaged values, volumes applied to
 * the audio buses, and window sizes. Most tests fill the fixture's preferences, spawn the hub and
 * read PlayerSettings from the hub's object without running a frame, so loading has to happen
 * during the spawn. One test runs a whole game on a real prefs.json to show that older keys
 * survive a save. The window tests need no hub and call WindowChoice directly.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Hub;

public sealed class PlayerSettingsTests
{
    [Fact]
    public void With_nothing_stored_every_setting_is_its_default()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        var settings = hub.Api.Object.Get<PlayerSettings>()!;

        Assert.Equal((100, 100, 50, false, WindowChoice.Fit), (settings.MusicVolume, settings.EffectsVolume, settings.Shake, settings.ReduceFlashes, settings.Window));
        Assert.Equal(1f, f.Runtime.Audio.GainOf(AudioBus.Music));
    }

    [Theory]
    [InlineData("musicVolume", "loud")]
    [InlineData("musicVolume", 150)]
    [InlineData("musicVolume", -5)]
    [InlineData("shake", 101)]
    [InlineData("reduceFlashes", 7)]
    [InlineData("reduceFlashes", "yes")]
    [InlineData("window", "huge")]
    [InlineData("window", "1.25")]
    [InlineData("window", 2)]
    public void A_damaged_value_reads_as_its_default(string key, object stored)
    {
        var f = new Fixture();
        // A bad value is replaced, not clamped: a volume of -5 reads as 100 and not 0, and a shake
        // of 101 reads as 50 and not 100. The type counts too, since the number 2 is refused for
        // the window although the text 2 is a valid choice.
        if (stored is int n)
        {
            f.Prefs.SetInt(key, n);
        }
        else
        {
            f.Prefs.SetString(key, (string)stored);
        }
        var settings = f.SpawnHub().Api.Object.Get<PlayerSettings>()!;

        Assert.Equal((100, 50, false, WindowChoice.Fit), (settings.MusicVolume, settings.Shake, settings.ReduceFlashes, settings.Window));
    }

    [Fact]
    public void Stored_settings_come_back_and_the_volumes_are_heard_at_once()
    {
        var f = new Fixture();
        f.Prefs.SetInt("musicVolume", 50);
        f.Prefs.SetInt("effectsVolume", 0);
        f.Prefs.SetInt("shake", 0);
        f.Prefs.SetInt("reduceFlashes", 1);
        f.Prefs.SetString("window", "1.5");

        var settings = f.SpawnHub().Api.Object.Get<PlayerSettings>()!;

        Assert.Equal((50, 0, 0, true, WindowChoice.Scaled(1.5f)), (settings.MusicVolume, settings.EffectsVolume, settings.Shake, settings.ReduceFlashes, settings.Window));
        // The gain is the square of the volume's fraction: 50 gives 0.5 × 0.5 = 0.25, and 80 below
        // gives 0.64.
        Assert.Equal((0.25f, 0f), (f.Runtime.Audio.GainOf(AudioBus.Music), f.Runtime.Audio.GainOf(AudioBus.Effects)));
        settings.SetMusicVolume(80);
        Assert.Equal(0.64f, f.Runtime.Audio.GainOf(AudioBus.Music), 5);
        // A set volume reaches both the bus and the store in the same call.
        Assert.Equal(80, f.Prefs.GetInt("musicVolume"));
    }

    [Fact]
    public void A_preferences_file_from_before_keeps_its_three_keys_as_they_were()
    {
        using var folder = new Runs.DataDir();
        Directory.CreateDirectory(folder.Path);
        var before = "{\"music\": 0, \"sound\": 1, \"lastAdShown\": \"-8586237700854775808\"}";
        // The file must exist before the run starts, since the game reads its preferences from
        // this folder.
        File.WriteAllText(Path.Combine(folder.Path, "prefs.json"), before);
        using (var run = new Runs.GameRun("Titlescreen", folder.Path))
        {
            run.Frames(2);
            var hub = run.Runtime.Objects.FindActive(ObjectNames.GlobalApi)!;
            Assert.False(hub.Get<GlobalApi>()!.GetMusicEnabled());
            var settings = hub.Get<PlayerSettings>()!;
            settings.SetMusicVolume(30);
            settings.SetShake(0);
            // The game's end as closing the window makes it: everything kept is written.
            run.Host.RequestStop();
            // The stop is requested first, so Run goes through the ending and returns instead of
            // playing on.
            run.Host.Run();
        }

        // Read only after the run is disposed. The typed getters also check that numbers stayed
        // numbers and the moment stayed text.
        using var kept = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, "prefs.json")));
        var root = kept.RootElement;
        Assert.Equal(0, root.GetProperty("music").GetInt32());
        Assert.Equal(1, root.GetProperty("sound").GetInt32());
        Assert.Equal("-8586237700854775808", root.GetProperty("lastAdShown").GetString());
        Assert.Equal(30, root.GetProperty("musicVolume").GetInt32());
    }

    [Theory]
    [InlineData("fit", 1366, 768, 432, 768)]
    [InlineData("1", 1366, 768, 360, 640)]
    [InlineData("2", 1366, 768, 432, 768)]
    [InlineData("2", 1920, 1400, 720, 1280)]
    [InlineData("fit", 1920, 1040, 585, 1040)]
    public void A_window_choice_is_the_game_s_shape_and_never_past_the_work_area(string choice, int areaWidth, int areaHeight, int width, int height)
    {
        // Sizes keep a shape of 9 to 16, with scale 1 being 360 by 640. Fit in a height of 1040
        // gives a width of 1040 × 9 / 16 = 585. Scale 2 needs 1280 in height, so an area 768 high
        // brings it down to the fitted 432 by 768.
        var (w, h) = WindowChoice.Parse(choice)!.SizeIn(areaWidth, areaHeight);

        Assert.Equal((width, height), (w, h));
    }

    [Fact]
    public void Only_the_scales_the_work_area_holds_are_offered_between_fit_and_full_screen()
    {
        // A height of 688 holds scale 1 at 640 but not 1.5 at 960; the height of 1000 below holds
        // both but not scale 2 at 1280.
        Assert.Equal(["fit", "1", "full"], WindowChoice.Offered(1366, 688).Select(c => c.Text));
        Assert.Equal(["fit", "1", "1.5", "full"], WindowChoice.Offered(1920, 1000).Select(c => c.Text));
    }
}
