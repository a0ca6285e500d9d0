using System.Diagnostics;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Liftshot.Game.Online;
using Liftshot.Platform;
using Liftshot.Platform.Storage;

namespace Liftshot.Tests.Online;

/// <summary>
/// The player's key is one of the stored files: read through the bounded reader, written by the
/// folder's owner alone and only for the user's eyes, and what is not a private key is set aside
/// under a stamped name, so a second set-aside never replaces the first.
/// </summary>
public sealed partial class PrivateKeyFileTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string data = Path.Combine(Path.GetTempPath(), "liftshot-key-" + Guid.NewGuid().ToString("N"));
    private readonly Log log = new(TextWriter.Null, captureLines: true);

    private string KeyPath => Path.Combine(data, "online", "player-key.pem");

    public void Dispose() => Directory.Delete(data, recursive: true);

    [LinuxTheory]
    [SupportedOSPlatform("linux")]
    [InlineData("public", "Online key file holds only a public key; set aside as player-key.pem.")]
    [InlineData("garbage", "Online key file was unreadable; set aside as player-key.pem.")]
    [InlineData("p384", "Online key file was unreadable; set aside as player-key.pem.")]
    [InlineData("fifo", "Online key file is a FIFO, not a regular file; set aside as player-key.pem.")]
    [InlineData("zero", "Online key file is a device, not a regular file; set aside as player-key.pem.")]
    public void What_is_not_a_private_key_is_set_aside_in_one_line_and_a_new_one_kept(string kind, string line)
    {
        Put(kind);
        using var saves = SaveFolder.Open(data, log);

        using var key = Within(() => new PrivateKeyFile(saves, log).LoadOrCreate());

        Assert.True(saves.Drain(Patience));
        Assert.StartsWith(line, Assert.Single(log.Lines));
        Assert.EndsWith(" and a new key made", log.Lines[0]);
        Assert.Matches(CopyName(), log.Lines[0]);
        Assert.Equal(key!.ExportSubjectPublicKeyInfo(), Stored().ExportSubjectPublicKeyInfo());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyPath));
    }

    [LinuxFact]
    public void A_folder_where_the_key_belongs_is_left_alone_and_no_temporary_key_is_left_beside_it()
    {
        Put("folder");
        using var saves = SaveFolder.Open(data, log);

        using var key = new PrivateKeyFile(saves, log).LoadOrCreate();

        Assert.True(saves.Drain(Patience));
        Assert.NotNull(key);
        Assert.Equal(["Online key file is a folder, not a regular file and could not be set aside; a new key made for this session"], log.Lines);
        Assert.Equal([KeyPath], Directory.GetFileSystemEntries(Path.GetDirectoryName(KeyPath)!));
    }

    [LinuxFact]
    public void Each_set_aside_key_is_kept_under_its_own_name()
    {
        foreach (var round in new[] { 1, 2 })
        {
            Put("public");
            using var saves = SaveFolder.Open(data, log);
            new PrivateKeyFile(saves, log).LoadOrCreate()!.Dispose();
            Assert.True(saves.Drain(Patience));
            Assert.Equal(round, DamagedFiles.CopiesOf(KeyPath).Length);
        }
    }

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void A_key_others_could_read_is_made_the_user_s_alone()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(KeyPath)!);
        using var made = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        File.WriteAllText(KeyPath, made.ExportPkcs8PrivateKeyPem());
        File.SetUnixFileMode(KeyPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using var saves = SaveFolder.Open(data, log);

        using var key = new PrivateKeyFile(saves, log).LoadOrCreate();

        Assert.Equal(made.ExportSubjectPublicKeyInfo(), key!.ExportSubjectPublicKeyInfo());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyPath));
        Assert.Empty(log.Lines);
    }

    /// <summary>Two games on a fresh folder: only the owner's key reaches the disk, whichever asks first.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_game_on_the_folder_never_writes_the_key(bool secondFirst)
    {
        using var owner = SaveFolder.Open(data, log);
        var secondLog = new Log(TextWriter.Null, captureLines: true);
        using var second = SaveFolder.Open(data, secondLog);
        ECDsa? ownersKey = null;
        ECDsa? secondsKey = null;

        if (secondFirst)
        {
            secondsKey = new PrivateKeyFile(second, secondLog).LoadOrCreate();
        }
        ownersKey = new PrivateKeyFile(owner, log).LoadOrCreate();
        Assert.True(owner.Drain(Patience));
        secondsKey ??= new PrivateKeyFile(second, secondLog).LoadOrCreate();

        Assert.Equal(ownersKey!.ExportSubjectPublicKeyInfo(), Stored().ExportSubjectPublicKeyInfo());
        if (secondFirst)
        {
            Assert.Contains("Online key is kept in memory this session: the data folder is another game's or cannot be written", secondLog.Lines);
        }
        else
        {
            Assert.Equal(ownersKey.ExportSubjectPublicKeyInfo(), secondsKey!.ExportSubjectPublicKeyInfo());
        }
        ownersKey.Dispose();
        secondsKey!.Dispose();
    }

    private void Put(string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(KeyPath)!);
        switch (kind)
        {
            case "public":
                using (var key = ECDsa.Create(ECCurve.NamedCurves.nistP256))
                {
                    File.WriteAllText(KeyPath, key.ExportSubjectPublicKeyInfoPem());
                }
                break;
            case "garbage": File.WriteAllText(KeyPath, "-----BEGIN PRIVATE KEY-----\nnot a key\n-----END PRIVATE KEY-----\n"); break;
            case "p384":
                using (var key = ECDsa.Create(ECCurve.NamedCurves.nistP384))
                {
                    File.WriteAllText(KeyPath, key.ExportPkcs8PrivateKeyPem());
                }
                break;
            case "fifo": Process.Start("mkfifo", [KeyPath]).WaitForExit(); break;
            case "zero": File.CreateSymbolicLink(KeyPath, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(KeyPath); break;
        }
    }

    private ECDsa Stored()
    {
        var key = ECDsa.Create();
        key.ImportFromPem(File.ReadAllText(KeyPath));
        return key;
    }

    private static T Within<T>(Func<T> load)
    {
        var task = Task.Run(load);
        Assert.True(task.Wait(Patience), "the key was still being read after 10 s");
        return task.Result;
    }

    [GeneratedRegex(@"set aside as player-key\.pem\.\d{8}-\d{6}(-\d+)?\.corrupt and")]
    private static partial Regex CopyName();
}
