using System.Security.Cryptography;
using Liftshot.Platform;

namespace Liftshot.Game.Online;

/// <summary>
/// The player's private key in the data folder ("online/player-key.pem", PKCS#8 PEM), readable
/// by the user alone: on Unix the file is created with mode 600 before a byte is written, then
/// renamed into place, so no other user ever sees it. A file that is not a P-256 key is set
/// aside and a new key made, in one log line: the old name then has to be registered anew.
/// </summary>
public sealed class PrivateKeyFile(string path, Log log)
{
    public const string Name = "online/player-key.pem";

    public string Path { get; } = path;

    /// <summary>The stored key, or a new one written now; null only when neither can be had.</summary>
    public ECDsa? LoadOrCreate()
    {
        var stored = TryLoad();
        if (stored != null)
        {
            return stored;
        }
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (!TryWrite(key.ExportPkcs8PrivateKeyPem()))
        {
            log.Write("Online key could not be saved to " + Path + "; this session signs with a key it will forget");
        }
        return key;
    }

    private ECDsa? TryLoad()
    {
        string text;
        try
        {
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("Online key file " + Path + " could not be read (" + e.GetType().Name + ")");
            return null;
        }
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(text);
            if (key.KeySize == 256)
            {
                return key;
            }
        }
        catch (Exception e) when (e is ArgumentException or CryptographicException)
        {
        }
        key.Dispose();
        SetAside();
        return null;
    }

    private void SetAside()
    {
        var aside = Path + ".corrupt";
        try
        {
            File.Move(Path, aside, overwrite: true);
            log.Write("Online key file was unreadable; set aside as " + System.IO.Path.GetFileName(aside) + " and a new key made");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("Online key file was unreadable and could not be set aside; a new key made for this session");
        }
    }

    private bool TryWrite(string pem)
    {
        var temp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            File.Delete(temp);
            using (var stream = new FileStream(temp, Options()))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(pem);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static FileStreamOptions Options()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        return options;
    }
}
