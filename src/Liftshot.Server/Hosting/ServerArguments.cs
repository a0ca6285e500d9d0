namespace Liftshot.Server.Hosting;

/// <summary>The server's own options need a value each; a missing one is one line, not a stack trace.</summary>
public static class ServerArguments
{
    private static readonly string[] NeedValues = ["--urls", "--data-dir", "--database"];

    /// <summary>Null when the options are usable; otherwise what is wrong with them.</summary>
    public static string? Problem(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (NeedValues.Contains(args[i]) && (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)))
            {
                return args[i] + " needs a value";
            }
        }
        return null;
    }
}
