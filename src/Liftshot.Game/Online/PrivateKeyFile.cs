using System.Security.Cryptography;
using System.Text;
using Liftshot.Platform;
using Liftshot.Platform.Storage;

namespace Liftshot.Game.Online;

/// <summary>
/// The player's private key in the data folder ("online/player-key.pem", PKCS#8 PEM), readable
/// by the user alone: written through the data folder by its owner only (so a second game on the
/// same folder never replaces the key the first registered the name with), created with mode 600
/// before a byte is written, and a stored one that others could read is taken back to 600. A file
/// that is not a P-256 private key (a public key alone, a FIFO, damage) is set aside under a
/// stamped name, the newest few kept, and a new key made, in one log line: the old name then has
/// to be registered anew.
/// </summary>
public sealed class PrivateKeyFile(SaveFolder folder, Log log)
{
    public const string Name = "online/player-key.pem";

    /// <summary>A PEM key is a few hundred bytes; nothing larger is read.</summary>
    private const long MostBytes = 64 * 1024;

    public string Path { get; } = folder.PathOf(Name);

    /// <summary>The stored key, or a new one (written now by the folder's owner); null only when neither can be had.</summary>
    public ECDsa? LoadOrCreate()
    {
        var read = folder.ReadBytes(Name, MostBytes);
        if (read.Status == FileReadStatus.Unopened)
        {
            log.Write("Online key file " + Path + " " + read.Problem + "; left in place, and this session signs with a key it will forget");
            return NewKey();
        }
        if (read.Status == FileReadStatus.Refused)
        {
            return SetAside(read.Problem) ? Created() : NewKey();
        }
        if (read.Status == FileReadStatus.Read)
        {
            if (TryImport(read.Bytes, out var why) is { } stored)
            {
                KeepPrivate();
                return stored;
            }
            return SetAside(why) ? Created() : NewKey();
        }
        return Created();
    }

    private ECDsa Created()
    {
        var key = NewKey();
        var pem = key.ExportPkcs8PrivateKeyPem();
        if (!folder.CanWrite)
        {
            log.Write("Online key is kept in memory this session: the data folder is another game's or cannot be written");
        }
        else if (!folder.WriteOwnerOnly(Name, () => Encoding.ASCII.GetBytes(pem)))
        {
            log.Write("Online key could not be saved to " + Path + "; this session signs with a key it will forget");
        }
        return key;
    }

    private static ECDsa NewKey() => ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>A P-256 key with its private half, or null and why not.</summary>
    private static ECDsa? TryImport(byte[] bytes, out string why)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(Encoding.ASCII.GetString(bytes));
            if (key.KeySize != 256)
            {
                why = "was unreadable";
            }
            else
            {
                // A public key imports as well; only signing with it would fail, post after post.
                _ = key.ExportParameters(includePrivateParameters: true);
                why = string.Empty;
                return key;
            }
        }
        catch (CryptographicException) when (IsPublicOnly(key))
        {
            why = "holds only a public key";
        }
        catch (Exception e) when (e is ArgumentException or CryptographicException)
        {
            why = "was unreadable";
        }
        key.Dispose();
        return null;
    }

    private static bool IsPublicOnly(ECDsa key)
    {
        try
        {
            return key.ExportParameters(includePrivateParameters: false).Q.X != null;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    private void KeepPrivate()
    {
        if (!folder.KeepOwnerOnly(Name))
        {
            log.Write("Online key file " + Path + " can be read by other users of this computer and could not be made private");
        }
    }

    /// <summary>False when the file could not be moved: what stands there is then never written over.</summary>
    private bool SetAside(string why)
    {
        var aside = folder.SetAside(Name);
        log.Write(aside != null
            ? "Online key file " + why + "; set aside as " + aside + " and a new key made"
            : "Online key file " + why + " and could not be set aside; a new key made for this session");
        return aside != null;
    }
}
