namespace Liftshot.Server.Storage;

/// <summary>
/// The schema, one step a version. A step is only ever added, never edited or removed once
/// shipped, and none drops or rewrites what players stored.
/// </summary>
internal static class Migrations
{
    /// <summary>The step that keys the twin-gun floor's rows by the floor reached.</summary>
    public const int ClassicRowsByFloor = 4;

    public static readonly IReadOnlyList<string> Steps =
    [
        // 1: players known by their key, runs with their replays, each player's best per board,
        // and the nonces of recent signed requests.
        """
        CREATE TABLE players (
            id {identity},
            key_id TEXT NOT NULL UNIQUE,
            public_key {bytes} NOT NULL,
            name TEXT NOT NULL,
            name_key TEXT NOT NULL UNIQUE,
            created_at BIGINT NOT NULL
        );
        CREATE TABLE runs (
            id {identity},
            hash TEXT NOT NULL UNIQUE,
            player_id BIGINT NOT NULL REFERENCES players (id),
            mode TEXT NOT NULL,
            score BIGINT NOT NULL,
            floor INTEGER NOT NULL,
            head_shots INTEGER NOT NULL,
            frames INTEGER NOT NULL,
            replay {bytes} NOT NULL,
            posted_at BIGINT NOT NULL
        );
        CREATE INDEX runs_player ON runs (player_id);
        CREATE TABLE best (
            mode TEXT NOT NULL,
            player_id BIGINT NOT NULL REFERENCES players (id),
            run_id BIGINT NOT NULL REFERENCES runs (id),
            score BIGINT NOT NULL,
            PRIMARY KEY (mode, player_id)
        );
        CREATE INDEX best_rank ON best (mode, score DESC, run_id);
        CREATE TABLE nonces (
            key_id TEXT NOT NULL,
            nonce TEXT NOT NULL,
            seen_at BIGINT NOT NULL,
            PRIMARY KEY (key_id, nonce)
        );
        CREATE INDEX nonces_age ON nonces (seen_at)
        """,

        // 2: tickets the server issues before a ranked run; each run's ticket, standing (ranked,
        // held for review, removed) and how it was played; banned players; players' reports of
        // runs; and every moderator's action. Runs stored before keep standing as ranked.
        """
        CREATE TABLE tickets (
            id TEXT NOT NULL PRIMARY KEY,
            player_id BIGINT NOT NULL REFERENCES players (id),
            mode TEXT NOT NULL,
            seed INTEGER NOT NULL,
            issued_at BIGINT NOT NULL,
            expires_at BIGINT NOT NULL,
            run_id BIGINT
        );
        CREATE INDEX tickets_player ON tickets (player_id, issued_at);
        CREATE INDEX tickets_age ON tickets (expires_at);
        ALTER TABLE runs ADD COLUMN ticket_id TEXT;
        ALTER TABLE runs ADD COLUMN standing TEXT NOT NULL DEFAULT 'ranked';
        ALTER TABLE runs ADD COLUMN figures TEXT;
        ALTER TABLE runs ADD COLUMN judgement TEXT;
        CREATE INDEX runs_standing ON runs (standing, id);
        ALTER TABLE players ADD COLUMN banned INTEGER NOT NULL DEFAULT 0;
        CREATE TABLE reports (
            run_id BIGINT NOT NULL REFERENCES runs (id),
            player_id BIGINT NOT NULL REFERENCES players (id),
            reason TEXT NOT NULL,
            reported_at BIGINT NOT NULL,
            PRIMARY KEY (run_id, player_id)
        );
        CREATE INDEX reports_by ON reports (player_id, reported_at);
        CREATE TABLE audit (
            id {identity},
            at BIGINT NOT NULL,
            actor TEXT NOT NULL,
            action TEXT NOT NULL,
            subject TEXT NOT NULL,
            reason TEXT NOT NULL
        )
        """,
        // 3: the daily challenge: each day's seed for each mode, drawn at random when the day's
        // first ticket is asked for and kept; each player's one ranked try of a day, by the
        // ticket it was issued as; and the index that finds a run by its ticket.
        """
        CREATE TABLE daily_seeds (
            day TEXT NOT NULL,
            mode TEXT NOT NULL,
            seed INTEGER NOT NULL,
            drawn_at BIGINT NOT NULL,
            PRIMARY KEY (day, mode)
        );
        CREATE TABLE daily_tries (
            day TEXT NOT NULL,
            mode TEXT NOT NULL,
            player_id BIGINT NOT NULL REFERENCES players (id),
            ticket_id TEXT NOT NULL UNIQUE,
            PRIMARY KEY (day, mode, player_id)
        );
        CREATE INDEX runs_ticket ON runs (ticket_id)
        """,
        // 4: the twin-gun floor's board ranks the floor reached, not the score: each player's row
        // there is made again from their ranked runs, keyed by the floor, the earlier run of two
        // on one floor kept. Written out here, not taken from the board's order, so the step stays
        // as shipped; run again, it makes the same rows.
        """
        DELETE FROM best WHERE mode = 'classicfloor';
        INSERT INTO best (mode, player_id, run_id, score)
        SELECT r.mode, r.player_id, r.id, r.floor FROM runs r JOIN players p ON p.id = r.player_id
        WHERE r.mode = 'classicfloor' AND r.standing = 'ranked' AND p.banned = 0
        AND NOT EXISTS (SELECT 1 FROM runs o WHERE o.mode = r.mode AND o.player_id = r.player_id AND o.standing = 'ranked'
            AND (o.floor > r.floor OR (o.floor = r.floor AND o.id < r.id)))
        """,
    ];
}
