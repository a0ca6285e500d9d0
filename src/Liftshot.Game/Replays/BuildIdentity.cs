using System.Security.Cryptography;
using System.Text;
using Liftshot.Platform;

namespace Liftshot.Game.Replays;

/// <summary>
/// Which build of the game played a run. Two builds agree when they were compiled from the same
/// code the same way: the identity is the game's version and a digest of the module ids of the
/// game, its runtime and its physics library (deterministic compiles give the same ids for the
/// same sources, with or without precompiled native code).
/// </summary>
public static class BuildIdentity
{
    private static readonly Lazy<string> current = new(Compute);

    /// <summary>This build's identity, for example "liftshot 1.0.0 3f9a0c12d4e5b6a7".</summary>
    public static string Current => current.Value;

    private static string Compute()
    {
        var game = typeof(BuildIdentity).Assembly;
        var ids = new StringBuilder(game.ManifestModule.ModuleVersionId.ToString("N")).Append(';');
        foreach (var id in EngineIdentity.ModuleIds)
        {
            ids.Append(id.ToString("N")).Append(';');
        }
        var digest = SHA256.HashData(Encoding.ASCII.GetBytes(ids.ToString()));
        var version = game.GetName().Version?.ToString(3) ?? "0.0.0";
        return "liftshot " + version + " " + Convert.ToHexStringLower(digest.AsSpan(0, 8));
    }
}
