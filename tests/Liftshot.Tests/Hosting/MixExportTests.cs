using Liftshot.Bench.Sounds;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Hosting;
using Liftshot.Platform.Audio;

namespace Liftshot.Tests.Hosting;

public sealed class MixExportTests
{
    [Fact]
    public void The_floors_mix_and_the_music_alone_are_written_over_the_same_twenty_seconds()
    {
        var folder = Path.Combine(Path.GetTempPath(), "liftshot-mix-" + Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();

            var code = MixExport.Run(ContentHeadStart.Begin(), folder, output, new StringWriter());

            Assert.Equal(0, code);
            foreach (var name in new[] { MixExport.MixFile, MixExport.MusicFile })
            {
                var bytes = File.ReadAllBytes(Path.Combine(folder, name));
                Assert.Equal(44 + (20 * 44100 * 2), bytes.Length);
            }
            Assert.Equal(2, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_bots_run_is_heard_shot_by_shot_at_the_default_volumes_and_the_mix_never_passes_the_ceiling()
    {
        var headStart = ContentHeadStart.Begin();
        var plays = MixExport.BotRun(headStart);
        var music = MixExport.MusicAtVolume(headStart.Sounds);
        var mix = (float[])music.Clone();

        MixExport.LayEvents(mix, plays, headStart.Sounds.MainSong);
        new MasterLimiter(44100, 1).Process(mix);

        var shots = plays.Where(p => p.Clip.Name == "gunshot").ToList();
        Assert.True(shots.Count >= 5, $"{shots.Count} shots in 20 s");
        Assert.All(shots, s => Assert.Equal(HubVolumes.Gunshot, s.Volume));
        Assert.Contains(plays, p => p.Clip.Name == "thugdeath");
        Assert.True(Mix.Peak(mix) <= MasterLimiter.Ceiling);
        Assert.Equal(plays.Select(p => (p.Frame, p.Clip.Name)), MixExport.BotRun(ContentHeadStart.Begin()).Select(p => (p.Frame, p.Clip.Name)));
    }

    [Fact]
    public void The_mix_sits_at_a_pcs_loudness()
    {
        var headStart = ContentHeadStart.Begin();
        var plays = MixExport.BotRun(headStart);
        var mix = MixExport.MusicAtVolume(headStart.Sounds);
        MixExport.LayEvents(mix, plays, headStart.Sounds.MainSong);
        new MasterLimiter(44100, 1).Process(mix);

        Assert.InRange(Loudness.Integrated(mix, 44100), -18.5, -15.5);
    }
}
