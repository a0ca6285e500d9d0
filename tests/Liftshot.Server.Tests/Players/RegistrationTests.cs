/*
 * Tests the one sign-in call that registers a new key, confirms a known one, or renames its
 * player. The server knows a player by key, and a name belongs to one player whatever its case.
 * Most tests go through the game's client; the last two post JSON to v1/players by hand, to send
 * bodies with a wrong signature, a bad key or no valid form. Each test has a host of its own and
 * takes the store kind as a parameter.
 */
using System.Net;
using System.Net.Http.Json;
using Liftshot.Game.Online;
using Liftshot.Protocol;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Players;

public sealed class RegistrationTests
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_new_key_registers_and_the_same_sign_in_again_only_confirms(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        // Player gives an identity and a client but does not sign in, so the first SignInAsync
        // below is the registration. SignedInAsync, used in other tests, has already done that
        // step.
        var ace = server.Player("Ace");

        var first = await ace.Client.SignInAsync("Ace", default);
        var again = await ace.Client.SignInAsync("Ace", default);

        Assert.Equal(201, first.Status);
        Assert.True(first.Value!.Created);
        Assert.Equal(200, again.Status);
        Assert.False(again.Value!.Created);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_name_is_someone_elses_whatever_its_case(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        await server.SignedInAsync("Ace Pilot");

        // This second player has a key of its own, so the request is a new registration and not a
        // rename; only the name clashes.
        var answer = await server.Player("other").Client.SignInAsync("ACE PILOT", default);

        Assert.Equal(409, answer.Status);
        Assert.Equal("name-taken", answer.Problem);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_known_key_with_a_new_name_renames_its_player_on_the_board(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var ace = await server.SignedInAsync("Ace");
        // The run is posted under the old name. The board must then show Deuce for it, so a row
        // follows its player's current name and not the name at the time of posting.
        Assert.True((await ace.PostAsync(TestRuns.Valid(4))).Ok);

        var renamed = await ace.Client.SignInAsync("Deuce", default);
        var board = await ace.Client.BoardAsync(TestRuns.Board, 0, 10, default);

        Assert.True(renamed.Value!.Renamed);
        Assert.Equal("Deuce", Assert.Single(board.Value!.Rows).Player);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task Names_the_rule_refuses_are_refused_with_the_reason_and_nothing_is_stored(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        // The names fail for different reasons: too short or too long, control characters, quotes
        // and other punctuation, a letter outside ASCII, and spaces that lead, trail or double.
        string[] refused =
        [
            "ab", "Seventeen chars x", "Bell\u0007", "Line\nBreak", "Tab\tName", "Null\0Name", "Quote\"d",
            "Robert'); DROP TABLE players;--", "x' OR '1'='1", "Zoë", " Lead", "Trail ", "Two  Spaces", "",
        ];
        foreach (var name in refused)
        {
            var answer = await server.Player(name).Client.SignInAsync(name, default);
            // The message carries the name, because one test covers the whole list and a bare
            // failure would not say which entry broke it.
            Assert.True(answer.Status == 400 && answer.Problem == "bad-name", name + " gave " + answer.Status + " " + answer.Problem);
            Assert.False(string.IsNullOrEmpty(answer.Detail));
        }
        // This name is SQL too, but its 15 letters and spaces keep within the rule. It must be
        // accepted, stored and read back unchanged, with the runs table still there to take a
        // post.
        var sql = await server.SignedInAsync("DROP TABLE runs");
        Assert.True((await sql.PostAsync(TestRuns.Valid(2))).Ok);
        var board = await sql.Client.BoardAsync(TestRuns.Board, 0, 10, default);
        Assert.Equal("DROP TABLE runs", Assert.Single(board.Value!.Rows).Player);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_registration_not_signed_by_its_key_is_refused(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        using var key = PlayerIdentity.Create();
        using var other = PlayerIdentity.Create();
        // Time and nonce are fresh, so the request cannot be refused as stale or replayed before
        // its signature is looked at.
        var time = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var nonce = SignedRequest.NewNonce();
        // The signed text is right in each part, including the public key that is sent; only the
        // signing key belongs to someone else. The expected bad-signature can therefore come from
        // nothing but that mismatch.
        var body = new
        {
            name = "Mallory",
            publicKey = Convert.ToBase64String(key.PublicKey),
            time,
            nonce,
            signature = SignedRequest.Sign(other.Key, SignedRequest.ForRegistration("Mallory", time, nonce, key.PublicKey)),
        };

        var response = await server.Client.PostAsJsonAsync("v1/players", body);

        await Problem.AssertAsync(response, HttpStatusCode.Unauthorized, "bad-signature");
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_body_that_is_not_a_registration_is_refused(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);

        var garbage = await server.Client.PostAsync("v1/players", new StringContent("{\"name\": [1,", System.Text.Encoding.UTF8, "application/json"));
        // The key is valid Base64 but only three bytes long. Time, nonce and signature are no good
        // either, so the answer bad-key also fixes that the key is judged before them.
        var badKey = await server.Client.PostAsJsonAsync("v1/players", new { name = "Keyless", publicKey = "AAAA", time = 1, nonce = "00", signature = "" });
        // A hundred thousand spaces are no JSON either, yet the answer must be 413 and not 400:
        // size is judged before content.
        var huge = await server.Client.PostAsync("v1/players", new StringContent(new string(' ', 100_000), System.Text.Encoding.UTF8, "application/json"));

        await Problem.AssertAsync(garbage, HttpStatusCode.BadRequest, "bad-request");
        await Problem.AssertAsync(badKey, HttpStatusCode.BadRequest, "bad-key");
        await Problem.AssertAsync(huge, HttpStatusCode.RequestEntityTooLarge, "too-large");
    }
}
