/*
 * Runs one moderation command from the shell and turns its outcome into an exit code. RunAsync
 * splits the arguments into words and options, opens and migrates the store, then picks a handler
 * by the first word and the number of words. The listing handlers only print rows already fetched,
 * whereas the acting ones demand a reason before they touch the store through ModerationStore.
 * Results and "no such run or player" go to the output writer; usage, missing reasons and file
 * errors go to the error writer.
 */
using System.Globalization;
using Liftshot.Protocol;
using Liftshot.Server.Hosting;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Moderation;

/// <summary>
/// "Liftshot.Server admin ...": moderation on the server's own store (the same --data-dir or
/// --database as the server), from the operator's shell. Lists held and reported runs with their
/// figures and the audit; fetches a replay to watch; approves, removes, bans and unbans, each
/// action recorded with who did it and why. Exit code 0 done, 1 nothing of that id or name, 2 a
/// command it does not know.
/// </summary>
public static class AdminCommand
{
    /// <summary>
    /// Printed for a malformed command as well as for none; keep it in step with the switch in
    /// RunAsync and the option names in Split.
    /// </summary>
    public const string Usage =
        "usage: Liftshot.Server admin COMMAND [--data-dir DIR | --database CONNECTION] [--by WHO] [--why TEXT] [--limit N]\n"
        + "  held | reported | audit              list runs held for review, the most reported runs, the last actions\n"
        + "  replay RUN FILE                      write run RUN's replay to FILE (watch it: Liftshot --replay FILE)\n"
        + "  approve RUN | remove RUN             rank a held run, or take a run off the board (--why required)\n"
        + "  ban NAME | unban NAME                a banned player's runs leave the public board (--why required)";

    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors, TimeProvider? clock = null, CancellationToken cancel = default)
    {
        var (words, options) = Split(args);
        // Checked before the store is opened, so a bad option or an empty command neither creates
        // nor migrates a database.
        if (words.Count == 0 || options == null)
        {
            errors.WriteLine(Usage);
            return 2;
        }
        // Holds only the command line's options, under the same keys StoreChoice reads. No
        // settings file is consulted, but StoreChoice still falls back to its environment variable
        // and then to the default data folder.
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(options).Build();
        await using var db = StoreChoice.Open(configuration);
        // The command may be the first to open this store, or run against an older schema, and the
        // queries below need the current tables.
        await Migrator.MigrateAsync(db, cancel);
        var store = new ModerationStore(db);
        // NumberStyles.None accepts digits alone, so "20" gives 20, while "-5", " 20", "0" and a
        // number too large for an int all fall back to 50.
        var limit = int.TryParse(options.GetValueOrDefault("limit"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 50;
        // The time is read once, so the action carries a single moment; without "--by" the
        // operating system's user name stands as the actor.
        var actor = new Actor(options.GetValueOrDefault("by") ?? Environment.UserName, (clock ?? TimeProvider.System).GetUtcNow().ToUnixTimeMilliseconds(),
            options.GetValueOrDefault("why") ?? string.Empty);
        // The word count and the id are part of each match: "remove 42" reaches StandingAsync,
        // while "remove", "remove abc" and "remove 42 43" fall through to the usage text and exit
        // code 2.
        return words[0] switch
        {
            "held" when words.Count == 1 => Rows(output, await store.HeldAsync(limit, cancel)),
            "reported" when words.Count == 1 => Rows(output, await store.ReportedAsync(limit, cancel)),
            "audit" when words.Count == 1 => Audit(output, await store.AuditAsync(limit, cancel)),
            "replay" when words.Count == 3 && RunId(words[1]) is { } id => await ReplayAsync(db, id, words[2], output, errors, cancel),
            "approve" or "remove" when words.Count == 2 && RunId(words[1]) is { } id => await StandingAsync(store, words[0], id, actor, output, errors, cancel),
            "ban" or "unban" when words.Count == 2 => await BanAsync(store, words[0], words[1], actor, output, errors, cancel),
            _ => Unknown(errors),
        };
    }

    private static async Task<int> StandingAsync(ModerationStore store, string action, long id, Actor actor, TextWriter output, TextWriter errors, CancellationToken cancel)
    {
        // An omitted "--why" arrives as an empty string, so this one test catches both a missing
        // reason and one of blanks only.
        if (actor.Why.Trim().Length == 0)
        {
            errors.WriteLine(action + " needs --why: the audit keeps the reason");
            return 2;
        }
        // Only "approve" and "remove" are passed in by the switch, so whatever is not "approve"
        // means removal.
        var done = await store.SetStandingAsync(id, action == "approve" ? RunStanding.Ranked : RunStanding.Removed, actor, cancel);
        output.WriteLine(done ? (action == "approve" ? "approved" : "removed") + " run " + id : "no run " + id);
        return done ? 0 : 1;
    }

    private static async Task<int> BanAsync(ModerationStore store, string action, string name, Actor actor, TextWriter output, TextWriter errors, CancellationToken cancel)
    {
        if (actor.Why.Trim().Length == 0)
        {
            errors.WriteLine(action + " needs --why: the audit keeps the reason");
            return 2;
        }
        // A name that breaks the naming rule cannot belong to a player, so the lookup is skipped
        // and the answer is the same "no player" as for an unknown one. The key form is used
        // because the store matches on name_key, not on the displayed name.
        var done = PlayerNameRule.Check(name) == null && await store.SetBannedAsync(PlayerNameRule.Key(name), action == "ban", actor, cancel);
        output.WriteLine(done ? (action == "ban" ? "banned " : "unbanned ") + name : "no player " + name);
        return done ? 0 : 1;
    }

    private static async Task<int> ReplayAsync(Database db, long id, string path, TextWriter output, TextWriter errors, CancellationToken cancel)
    {
        var replay = await new RunTable(db).AnyReplayAsync(id, cancel);
        if (replay == null)
        {
            output.WriteLine("no run " + id);
            return 1;
        }
        // A bad path or a full disk is an ordinary outcome for an operator, reported in one line
        // with exit code 1; other exceptions still propagate.
        try
        {
            await File.WriteAllBytesAsync(path, replay, cancel);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine("could not write " + path + ": " + e.Message);
            return 1;
        }
        output.WriteLine("wrote run " + id + " (" + replay.Length + " bytes) to " + path + "; watch it with: Liftshot --replay " + path);
        return 0;
    }

    private static int Rows(TextWriter output, IReadOnlyList<ReviewRow> rows)
    {
        foreach (var r in rows)
        {
            // PostedAt is in Unix seconds here, unlike the audit's milliseconds. The judgement is
            // shown when there is one, otherwise the standing, which the next line prints in
            // either case.
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "run {0}  {1}  {2}  score {3}  {4}  reports {5}  posted {6:yyyy-MM-dd HH:mm:ss}Z",
                r.RunId, r.Player, r.Mode, r.Score, r.Judgement ?? r.Standing, r.Reports, DateTimeOffset.FromUnixTimeSeconds(r.PostedAt).UtcDateTime));
            output.WriteLine("    standing " + r.Standing + "; " + FiguresLine.Of(r.Figures));
        }
        output.WriteLine(rows.Count + (rows.Count == 1 ? " run" : " runs"));
        return 0;
    }

    private static int Audit(TextWriter output, IReadOnlyList<AuditRow> rows)
    {
        foreach (var a in rows)
        {
            // Audit times are Unix milliseconds; reading them as seconds would give wrong or
            // unrepresentable dates.
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd HH:mm:ss}Z  {1}  {2} {3}  why: {4}",
                DateTimeOffset.FromUnixTimeMilliseconds(a.At).UtcDateTime, a.Actor, a.Action, a.Subject, a.Reason));
        }
        output.WriteLine(rows.Count + (rows.Count == 1 ? " action" : " actions"));
        return 0;
    }

    private static int Unknown(TextWriter errors)
    {
        errors.WriteLine(Usage);
        return 2;
    }

    /// <summary>
    /// Signs, spaces and overflowing numbers give null, which makes the switch treat the command as
    /// unknown.
    /// </summary>
    private static long? RunId(string word) => long.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;

    /// <summary>The words of the command and its "--name value" options; null options for an option without its value or one it does not know.</summary>
    private static (List<string> Words, Dictionary<string, string?>? Options) Split(string[] args)
    {
        string[] known = ["data-dir", "database", "by", "why", "limit"];
        var words = new List<string>();
        var options = new Dictionary<string, string?>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            // Words and options may be mixed in any order: "--why spam remove 42" and "remove 42
            // --why spam" both give the words "remove", "42" and a why of "spam".
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                words.Add(args[i]);
                continue;
            }
            var key = args[i][2..];
            if (!known.Contains(key) || i + 1 >= args.Length)
            {
                return (words, null);
            }
            // The increment consumes the value, so the loop does not take it for a word. Assigning
            // by key lets the last of a repeated option win.
            options[key] = args[++i];
        }
        return (words, options);
    }
}
