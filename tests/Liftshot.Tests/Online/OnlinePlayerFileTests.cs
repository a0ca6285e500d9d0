using Liftshot.Game.Online;
using Liftshot.Platform;
using Liftshot.Platform.Storage;

namespace Liftshot.Tests.Online;

/// <summary>A file named "online" where the folder of the world board's files belongs is said at start, not met in silence at every start.</summary>
public sealed class OnlinePlayerFileTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "liftshot-name-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(data, recursive: true);

    [LinuxFact]
    public void A_file_where_the_online_folder_belongs_is_told_in_one_line_and_left_alone()
    {
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "online"), "mine");
        var log = new Log(TextWriter.Null, captureLines: true);
        using var saves = SaveFolder.Open(data, log);

        Assert.Null(new OnlinePlayerFile(saves, log).Load());

        Assert.Equal(
            ["Online player file could not be opened (a folder on its path is a file); left in place, and this session's name is kept in memory only"],
            log.Lines);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(data, "online")));
    }
}
