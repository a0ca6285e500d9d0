/*
 * Reads the review lists and the audit, and carries out the actions that change what the public
 * board shows. SetStandingAsync and SetBannedAsync follow one path: open a transaction, change the
 * run or player, rebuild the affected best rows, write the audit row, commit. A failure before the
 * commit undoes all of it, so neither the board nor the audit can disagree with the change.
 * Reports are written by a single statement outside that path. The class keeps no state but the
 * Database, and each call opens its own connection.
 */
using System.Data.Common;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Moderation;

/// <summary>A held or reported run as the moderators' list shows it.</summary>
public sealed record ReviewRow(long RunId, string Player, string Mode, long Score, string Standing, string? Judgement, string? Figures, long Reports, long PostedAt);

/// <summary>One moderator's action as the audit keeps it.</summary>
public sealed record AuditRow(long Id, long At, string Actor, string Action, string Subject, string Reason);

/// <summary>
/// The moderators' side of the store: runs waiting for review and runs players reported, the
/// actions on them (approve, remove, ban, unban), each in one transaction with its audit row and
/// the player's board rows made again, and players' reports.
/// </summary>
public sealed class ModerationStore(Database db)
{
    /// <summary>
    /// ReviewAsync reads these columns by position and ReportedAsync sorts by the eighth, the
    /// report count, so adding or moving one means changing both. The trailing space lets a WHERE
    /// clause be appended directly.
    /// </summary>
    private const string ReviewColumns =
        "SELECT r.id, p.name, r.mode, r.score, r.standing, r.judgement, r.figures, "
        + "(SELECT COUNT(*) FROM reports x WHERE x.run_id = r.id), r.posted_at FROM runs r JOIN players p ON p.id = r.player_id ";

    /// <summary>
    /// Ordered by id, lowest first, so the limit cuts off the highest ids rather than the runs at
    /// the head of the queue.
    /// </summary>
    public Task<IReadOnlyList<ReviewRow>> HeldAsync(int limit, CancellationToken cancel) =>
        ReviewAsync(ReviewColumns + "WHERE r.standing = 'held' ORDER BY r.id LIMIT @limit", limit, cancel);

    /// <summary>Runs with reports, the most reported first.</summary>
    public Task<IReadOnlyList<ReviewRow>> ReportedAsync(int limit, CancellationToken cancel) =>
        ReviewAsync(ReviewColumns + "WHERE EXISTS (SELECT 1 FROM reports x WHERE x.run_id = r.id) AND r.standing <> 'removed' "
            + "ORDER BY 8 DESC, r.id LIMIT @limit", limit, cancel);

    /// <summary>
    /// Newest first by id, so a limit of 50 returns the last 50 actions.
    /// </summary>
    public async Task<IReadOnlyList<AuditRow>> AuditAsync(int limit, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await using var select = Database.Command(connection, "SELECT id, at, actor, action, subject, reason FROM audit ORDER BY id DESC LIMIT @limit")
            .With("@limit", limit);
        await using var reader = await select.ExecuteReaderAsync(cancel);
        var rows = new List<AuditRow>();
        while (await reader.ReadAsync(cancel))
        {
            rows.Add(new AuditRow(reader.GetInt64(0), reader.GetInt64(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetString(5)));
        }
        return rows;
    }

    /// <summary>Sets a run's standing (approve: ranked; remove: removed) and makes its player's row again; false when there is no such run.</summary>
    public async Task<bool> SetStandingAsync(long runId, string standing, Actor actor, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // Looked up first because the rebuild below needs the run's mode and player; it also tells
        // a missing run from a changed one.
        var run = await RunOwnerAsync(connection, transaction, runId, cancel);
        if (run == null)
        {
            await transaction.RollbackAsync(cancel);
            return false;
        }
        await using (var update = Database.Command(connection, "UPDATE runs SET standing = @standing WHERE id = @id", transaction))
        {
            await update.With("@standing", standing).With("@id", runId).ExecuteNonQueryAsync(cancel);
        }
        // Has to follow the update, in the same transaction, so that the rebuild sees the new
        // standing: a removed best run can then give way to the player's next one.
        await BestRows.RebuildAsync(connection, transaction, run.Value.Mode, run.Value.PlayerId, cancel);
        // The audit word is derived from the standing, and anything but Ranked is recorded as
        // "remove", so callers should pass only Ranked or Removed.
        await AuditAsync(connection, transaction, actor, standing == RunStanding.Ranked ? "approve" : "remove", "run " + runId, cancel);
        await transaction.CommitAsync(cancel);
        return true;
    }

    /// <summary>Bans or unbans a player by name; false when there is no such player.</summary>
    public async Task<bool> SetBannedAsync(string nameKey, bool banned, Actor actor, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        long playerId;
        string name;
        // RETURNING gives the id for the rebuild and the stored spelling of the name for the audit
        // in the same statement. A player already in the wanted state still matches, so banning
        // twice succeeds twice and leaves two audit rows.
        await using (var update = Database.Command(connection, "UPDATE players SET banned = @banned WHERE name_key = @name RETURNING id, name", transaction))
        {
            update.With("@banned", banned ? 1 : 0).With("@name", nameKey);
            await using var reader = await update.ExecuteReaderAsync(cancel);
            if (!await reader.ReadAsync(cancel))
            {
                // The reader is closed before the rollback, since a connection may refuse another
                // command while a reader is open on it; the second disposal at the end of the
                // scope does nothing.
                await reader.DisposeAsync();
                await transaction.RollbackAsync(cancel);
                return false;
            }
            (playerId, name) = (reader.GetInt64(0), reader.GetString(1));
        }
        // A ban concerns the player and not one run, so no single mode is given, unlike in
        // SetStandingAsync.
        await BestRows.RebuildAllAsync(connection, transaction, playerId, cancel);
        await AuditAsync(connection, transaction, actor, banned ? "ban" : "unban", "player " + name, cancel);
        await transaction.CommitAsync(cancel);
        return true;
    }

    /// <summary>A player's report: null when the run does not exist (or was removed), false when they reported it already.</summary>
    public async Task<bool?> AddReportAsync(long runId, long playerId, string reason, long nowMs, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        // Selecting from runs makes the existence check part of the insert: a missing or removed
        // run yields no row to insert, and the conflict clause turns a second report by the same
        // player into zero rows instead of an error.
        await using var insert = Database.Command(connection,
            "INSERT INTO reports (run_id, player_id, reason, reported_at) SELECT id, @player, @reason, @now FROM runs WHERE id = @run AND standing <> 'removed' "
            + "ON CONFLICT (run_id, player_id) DO NOTHING");
        insert.With("@player", playerId).With("@reason", reason).With("@now", nowMs).With("@run", runId);
        if (await insert.ExecuteNonQueryAsync(cancel) == 1)
        {
            return true;
        }
        // Zero inserted rows has two causes, told apart here. For a repeated report the run is
        // still counted, giving false; for an unknown or removed run the count is 0, giving null.
        await using var exists = Database.Command(connection, "SELECT COUNT(*) FROM runs WHERE id = @run AND standing <> 'removed'").With("@run", runId);
        return await exists.ScalarLongAsync(cancel) > 0 ? false : null;
    }

    /// <summary>
    /// Counts from sinceMs inclusive, in the same Unix milliseconds AddReportAsync stores, and
    /// includes reports on runs removed since.
    /// </summary>
    public async Task<long> ReportsSinceAsync(long playerId, long sinceMs, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await using var count = Database.Command(connection, "SELECT COUNT(*) FROM reports WHERE player_id = @player AND reported_at >= @since");
        return await count.With("@player", playerId).With("@since", sinceMs).ScalarLongAsync(cancel) ?? 0;
    }

    /// <summary>
    /// Takes the caller's transaction so the lookup and the update that follows belong to the same
    /// unit of work; null means no such run.
    /// </summary>
    private static async Task<(string Mode, long PlayerId)?> RunOwnerAsync(DbConnection connection, DbTransaction transaction, long runId, CancellationToken cancel)
    {
        await using var select = Database.Command(connection, "SELECT mode, player_id FROM runs WHERE id = @id", transaction).With("@id", runId);
        await using var reader = await select.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? (reader.GetString(0), reader.GetInt64(1)) : null;
    }

    /// <summary>
    /// Joins the caller's transaction and does not commit, so the record stands or falls with the
    /// action it describes.
    /// </summary>
    private static async Task AuditAsync(DbConnection connection, DbTransaction transaction, Actor actor, string action, string subject, CancellationToken cancel)
    {
        await using var insert = Database.Command(connection,
            "INSERT INTO audit (at, actor, action, subject, reason) VALUES (@at, @actor, @action, @subject, @reason)", transaction);
        await insert.With("@at", actor.AtMs).With("@actor", actor.Who).With("@action", action).With("@subject", subject).With("@reason", actor.Why)
            .ExecuteNonQueryAsync(cancel);
    }

    private async Task<IReadOnlyList<ReviewRow>> ReviewAsync(string sql, int limit, CancellationToken cancel)
    {
        await using var connection = await db.OpenAsync(cancel);
        await using var select = Database.Command(connection, sql).With("@limit", limit);
        await using var reader = await select.ExecuteReaderAsync(cancel);
        var rows = new List<ReviewRow>();
        while (await reader.ReadAsync(cancel))
        {
            // Judgement and figures may be NULL in the store and are tested first, because
            // GetString throws on a NULL column.
            rows.Add(new ReviewRow(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3), reader.GetString(4),
                reader.IsDBNull(5) ? null : reader.GetString(5), reader.IsDBNull(6) ? null : reader.GetString(6), reader.GetInt64(7), reader.GetInt64(8)));
        }
        return rows;
    }
}

/// <summary>Who acts, when (Unix ms), and why: what every moderator's action records.</summary>
public sealed record Actor(string Who, long AtMs, string Why);
