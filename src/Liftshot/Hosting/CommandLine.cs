/*
 * Turns the argument list into a GameOptions, or into null plus a one-line error. Parse walks the
 * list with an index that it passes by reference to the helpers, so the one that reads an option's
 * value also steps past it. Failures travel through the shared error string, which Parse checks
 * after each option, stopping at the first. The environment is consulted for the server only after
 * the whole list has parsed.
 */
using System.Globalization;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;

namespace Liftshot.Hosting;

/// <summary>Reads the options; a bad one is reported in one line, never a stack trace.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: Liftshot [--scene NAME] [--seed N] [--data-dir DIR] [--headless] [--frames N] " +
        "[--input FILE] [--autoplay] [--screenshot FILE] [--log-frame] [--replay FILE] [--export-sounds DIR] [--export-icon FILE] [--server URL]";

    /// <summary>The environment variable that names the games server when "--server" is not given.</summary>
    public const string ServerVariable = "LIFTSHOT_SERVER";

    /// <summary>
    /// A null result comes with error set; otherwise error is null. A repeated option overwrites
    /// its earlier value, so the last one wins.
    /// </summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new GameOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--log-frame": o.LogFrame = true; break;
                case "--scene": o.Scene = SceneName(args, ref i, ref error); break;
                case "--data-dir": o.DataDir = Value(args, ref i, ref error); break;
                case "--input": o.InputFile = Value(args, ref i, ref error); break;
                case "--screenshot": o.Screenshot = Value(args, ref i, ref error); break;
                case "--replay": o.ReplayFile = Value(args, ref i, ref error); break;
                case "--export-sounds": o.ExportSounds = Value(args, ref i, ref error); break;
                case "--export-icon": o.ExportIcon = Value(args, ref i, ref error); break;
                case "--server": o.Server = ServerUrl(Value(args, ref i, ref error), ref error); break;
                // The narrowing cast loses nothing, because Number holds "--seed" to the int range
                // at both ends.
                case "--seed": o.Seed = (int?)Number(args, ref i, ref error, int.MinValue); break;
                case "--frames": o.Frames = Number(args, ref i, ref error, 0); break;
                // Returns at once, so later arguments go unchecked and the environment variable is
                // not read; a bad option before it still fails first.
                case "--help" or "-h": o.Help = true; return o;
                default: error = "unknown option " + a + "; " + Usage; return null;
            }
            if (error != null)
            {
                return null;
            }
        }
        // An empty variable counts as unset, and a bad one goes unnoticed when "--server" was
        // given.
        if (o.Server == null && Environment.GetEnvironmentVariable(ServerVariable) is { Length: > 0 } fromEnvironment)
        {
            o.Server = ServerUrl(fromEnvironment, ref error);
            if (error != null)
            {
                error = ServerVariable + ": " + error;
                return null;
            }
        }
        return o;
    }

    private static string? Value(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        // A following option is not swallowed as a value: "--seed --headless" fails with "--seed
        // needs a value". A single dash passes, so "--seed -5" works.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = args[i] + " needs a value";
            return null;
        }
        return args[++i];
    }

    /// <summary>The games server's address: an absolute http or https URL, or LIFTSHOT_SERVER's when the option is absent.</summary>
    public static Uri? ServerUrl(string? text, ref string? error)
    {
        // Null means Value found nothing and has already set error, which must stay as it is.
        if (text == null)
        {
            return null;
        }
        if (Uri.TryCreate(text, UriKind.Absolute, out var url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps)
            && string.IsNullOrEmpty(url.UserInfo) && string.IsNullOrEmpty(url.Query) && string.IsNullOrEmpty(url.Fragment))
        {
            return url;
        }
        error = "--server needs an http or https URL (such as http://127.0.0.1:5080), not " + text;
        return null;
    }

    /// <summary>Only a scene the game has; anything else is refused here, before a window opens.</summary>
    private static string? SceneName(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        var name = Value(args, ref i, ref error);
        if (name != null && !SceneList.Contains(name))
        {
            error = "unknown scene \"" + name + "\"; the scenes are " + string.Join(", ", SceneList.Names);
            return null;
        }
        return name;
    }

    private static long? Number(IReadOnlyList<string> args, ref int i, ref string? error, long min)
    {
        // Taken before Value moves the index on to the number's text.
        var name = args[i];
        var text = Value(args, ref i, ref error);
        if (text == null)
        {
            return null;
        }
        // "&&" binds tighter than "||", so the int ceiling applies to "--seed" alone: 3000000000
        // is refused there but accepted for "--frames", which is kept as a long.
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > int.MaxValue && name == "--seed")
        {
            error = name + " needs a whole number, not " + text;
            return null;
        }
        return n;
    }
}
