using System.Diagnostics;

namespace Liftshot.Platform.Tests.Storage;

/// <summary>What a damaged machine or a curious user can leave where a stored file belongs.</summary>
internal static class OddStoredFiles
{
    /// <summary>Puts the named kind of thing at <paramref name="path"/>: "fifo", "zero" (a link to /dev/zero), "folder", "large".</summary>
    public static void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "large":
                using (var file = File.Create(path))
                {
                    file.SetLength(17 * 1024 * 1024);
                }
                break;
            default:
                throw new ArgumentException("no such odd file: " + kind, nameof(kind));
        }
    }

    /// <summary>Runs <paramref name="read"/> with a deadline, so a read that would hang fails the test instead of holding it.</summary>
    public static T Within<T>(Func<T> read)
    {
        var task = Task.Run(read);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "the read was still waiting after 10 s");
        return task.Result;
    }
}
