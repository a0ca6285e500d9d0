using System.Buffers.Binary;
using Liftshot.Game.Sounds;
using Liftshot.Hosting;
using Liftshot.Tests.Content;

namespace Liftshot.Tests.Hosting;

public sealed class SoundExportTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    [Fact]
    public void Every_clip_is_written_as_a_wav_of_its_own_length()
    {
        var folder = Path.Combine(Path.GetTempPath(), "liftshot-export-" + Guid.NewGuid().ToString("N"), "new", "folder");
        try
        {
            var output = new StringWriter();
            var errors = new StringWriter();

            var code = SoundExport.Run(content.Sounds, folder, output, errors);

            Assert.Equal(0, code);
            Assert.Equal(string.Empty, errors.ToString());
            Assert.Equal(
                ["bounce.wav", "classic-kill.wav", "elevator-ding.wav", "game-over.wav", "gunshot.wav", "headshot.wav", "jump.wav", "land.wav", "main-song.wav", "miss.wav", "new-best.wav", "pound.wav", "speedup.wav", "thugdeath.wav", "ui-click.wav"],
                Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            foreach (var clip in content.Sounds.Clips())
            {
                var bytes = File.ReadAllBytes(Path.Combine(folder, SoundExport.FileName(clip.Name)));
                Assert.Equal(Synth.Rate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
                Assert.Equal(clip.SampleCount * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
                Assert.Equal(44 + (clip.SampleCount * 2), bytes.Length);
            }
            Assert.Equal(content.Sounds.Clips().Length, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(Path.GetDirectoryName(folder))!, recursive: true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_line_and_a_failure()
    {
        var file = Path.GetTempFileName();
        try
        {
            var errors = new StringWriter();

            var code = SoundExport.Run(content.Sounds, Path.Combine(file, "sounds"), new StringWriter(), errors);

            Assert.Equal(1, code);
            Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData(new[] { "--export-sounds", "out" }, "out", null)]
    [InlineData(new[] { "--export-sounds" }, null, "--export-sounds needs a value")]
    [InlineData(new[] { "--export-sounds", "--headless" }, null, "--export-sounds needs a value")]
    public void The_option_takes_a_folder(string[] args, string? folder, string? error)
    {
        var options = CommandLine.Parse(args, out var why);

        Assert.Equal(folder, options?.ExportSounds);
        Assert.Equal(error, why);
    }
}
