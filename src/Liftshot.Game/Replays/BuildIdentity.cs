using System.Text;

namespace Liftshot.Game.Replays;

/// <summary>
/// Which rules played a run: the game's version and the first sixteen digits of the rules'
/// digest, which the build takes of the sources that decide how a run ends (docs/REPLAYS.md).
/// Every build of the same sources agrees on it, wherever, however and for whatever system it
/// was built; a change to any of those sources gives another.
/// </summary>
public static class BuildIdentity
{
    private const string MarkerPrefix = "LIFTSHOT-RULES-";

    private static readonly Lazy<string> current = new(Compute);

    /// <summary>This build's identity, for example "liftshot 1.0.0 3f9a0c12d4e5b6a7".</summary>
    public static string Current => current.Value;

    /// <summary>The rules' whole digest, 64 hexadecimal digits.</summary>
    public static string RulesDigest => Encoding.ASCII.GetString(Replays.RulesDigest.Marker[MarkerPrefix.Length..]);

    private static string Compute()
    {
        var version = typeof(BuildIdentity).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        return "liftshot " + version + " " + RulesDigest[..16];
    }
}
