namespace Liftshot.Bench;

/// <summary>
/// The programs the bench starts: the game and the bare window, both built beside the bench and
/// started the same way (`dotnet X.dll`), or, for a published build, the native bare window
/// published beside it the same way.
/// </summary>
internal static class References
{
    private static string Here => Path.GetDirectoryName(typeof(References).Assembly.Location)!;

    public static string Game => Path.Combine(Here, "Liftshot.dll");

    public static string Bare => Path.Combine(Here, "Liftshot.Bare.dll");

    public static string Bench => typeof(References).Assembly.Location;

    /// <summary>Where `dotnet publish src/Liftshot -c Release -r linux-x64 -p:PublishAot=true` leaves the native build, from this repository.</summary>
    public static string PublishedFolder => Path.Combine(Repository, "src/Liftshot/bin/Release/net10.0/linux-x64/publish");

    /// <summary>The native game published from this repository, or null when none is.</summary>
    public static string? PublishedGame
    {
        get
        {
            var exe = Path.Combine(PublishedFolder, "Liftshot");
            return File.Exists(exe) ? exe : null;
        }
    }

    private static string Repository => Path.GetFullPath(Path.Combine(Here, "../../../../.."));

    /// <summary>
    /// The bare window built as <paramref name="game"/> was: the JIT one beside a .dll, otherwise
    /// the native executable published from bench/Liftshot.Bare for the same machine, or null.
    /// </summary>
    public static string? BareLike(string game)
    {
        if (game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
        {
            return Bare;
        }
        var beside = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(game))!, "Liftshot.Bare");
        if (File.Exists(beside))
        {
            return beside;
        }
        var published = Path.Combine(Repository, "bench/Liftshot.Bare/bin/Release/net10.0/linux-x64/publish/Liftshot.Bare");
        return File.Exists(published) ? published : null;
    }
}
