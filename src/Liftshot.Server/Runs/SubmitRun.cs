/*
 * Takes a posted replay through four steps, each of which can end the request with its own answer.
 * HandleAsync settles who is posting and checks the signature, TakeAsync looks for a repost and
 * has the replay played, JudgeAsync turns the verdict into a stored run, and AnswerAsync builds
 * the reply for new and reposted runs alike. The replay's hash ties the later steps together: it
 * finds duplicates, recalls earlier refusals and keys the stored run.
 */
using System.Security.Cryptography;
using Liftshot.Protocol;
using Liftshot.Server.Boards;
using Liftshot.Server.Plausibility;
using Liftshot.Server.Storage;
using Liftshot.Server.Tickets;
using Liftshot.Server.Web;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Runs;

/// <summary>
/// POST /v1/runs: a replay as the body, signed by its player in the headers. The cheap checks
/// come first (who, how large, the signature, its ticket and its pace); only then is the replay
/// played on a worker, and only a play that matches its claim is stored. It is ranked at once
/// unless the plausibility rule holds it for review.
/// </summary>
public sealed class SubmitRun(
    PlayerTable players, RunTable runs, BoardTable boards, RequestSignature signature, PlayerAllowance allowance, FairVerification verification,
    RunAdmission admission, PlausibilityRule plausibility, TopPages top, IOptions<ServerLimits> limits, ILogger<SubmitRun> log)
{
    public async Task<IResult> HandleAsync(HttpContext context, CancellationToken cancel)
    {
        var headers = context.Request.Headers;
        var name = headers[SignedRequest.PlayerHeader].ToString();
        if (PlayerNameRule.Check(name) != null)
        {
            return Problems.Unauthorized("unsigned", "A run names its registered player in " + SignedRequest.PlayerHeader + ".");
        }
        var player = await players.ByNameAsync(PlayerNameRule.Key(name), cancel);
        if (player == null)
        {
            return Problems.NotFound("unknown-player", "No player of that name is registered.");
        }
        // Read before the signature check because the signed message covers these bytes; the size
        // limit bounds what an unproven sender can make the server read.
        var replay = await BoundedBody.ReadAsync(context.Request, limits.Value.MaxReplayBytes, cancel);
        if (replay == null)
        {
            return Problems.TooLarge(limits.Value.MaxReplayBytes);
        }
        if (replay.Length == 0)
        {
            return Problems.BadRequest("bad-replay", "The body is the replay file of the run.");
        }
        using var key = PlayerKey.Import(player.PublicKey)!;
        var nonce = headers[SignedRequest.NonceHeader].ToString();
        // The signed message is built from the registered player.Name, not the header's spelling,
        // so a client must sign the name as it was registered.
        var refused = await signature.CheckAsync(key, player.KeyId, RequestSignature.Moment(headers[SignedRequest.TimeHeader]), nonce,
            headers[SignedRequest.SignatureHeader], moment => SignedRequest.ForRun(player.Name, moment, nonce, replay), cancel);
        if (refused != null)
        {
            return refused;
        }
        // Taken only after the signature holds, so a badly signed request naming this player does
        // not use up their allowance. A repost of a stored run still passes through here.
        if (allowance.TryTakeRun(player.Id) is { } wait)
        {
            return Problems.TooMany(context, wait, "player-runs", "Too many runs from this player; try again after the time in Retry-After.");
        }
        return await TakeAsync(context, player, replay, cancel);
    }

    /// <summary>
    /// Runs once the sender is proven, and orders the remaining work so that a worker plays the
    /// replay last.
    /// </summary>
    private async Task<IResult> TakeAsync(HttpContext context, PlayerRecord player, byte[] replay, CancellationToken cancel)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(replay));
        // Looked up before admission, so a player retrying after a lost reply gets the stored run
        // back with Stored false, without its ticket being examined again.
        var known = await runs.ByHashAsync(hash, cancel);
        if (known != null)
        {
            return known.PlayerId == player.Id
                ? Results.Ok(await AnswerAsync(known, player, stored: false, cancel))
                : Problems.Conflict("run-taken", "This replay was posted by another player.");
        }
        var (ticket, refused) = await admission.AdmitAsync(replay, player, cancel);
        if (refused != null)
        {
            log.LogInformation("Refused a run by {Name} before play: {Reason}", LogText.Escape(player.Name), Problems.KindOf(refused));
            return refused;
        }
        // Exactly one of the pair is set: a full queue gives a null verdict and an answer, a
        // finished play gives a verdict and a null answer. The verdict! below relies on this.
        var (verdict, turnedAway) = await verification.VerifyAsync(context, player.Id, replay, hash, cancel);
        return turnedAway ?? await JudgeAsync(player, replay, hash, ticket, verdict!, cancel);
    }

    private async Task<IResult> JudgeAsync(PlayerRecord player, byte[] replay, string hash, TicketRecord? ticket, RunVerdict verdict, CancellationToken cancel)
    {
        if (verdict.RefusedBecause != null || verdict.Outcome == null)
        {
            log.LogInformation("Refused a replay by {Name}: {Reason}", LogText.Escape(player.Name), LogText.Escape(verdict.RefusedBecause));
            return Problems.Unprocessable("replay-refused", verdict.RefusedBecause ?? "The replay could not be played.");
        }
        var outcome = verdict.Outcome;
        // A claim of 900 points whose play scored 700 stops here, and the reply names the 700.
        // Beyond this point the verdict is an accepted one.
        if (!verdict.MatchesClaim)
        {
            log.LogInformation("Refused a replay by {Name}: its claim does not match its play", LogText.Escape(player.Name));
            return Problems.Unprocessable("claim-mismatch",
                "The replay's claim does not match its play, which scored " + outcome.Score + " on floor " + outcome.Floor + ".");
        }
        var judgement = plausibility.Judge(verdict.Figures);
        var standing = judgement.Held ? RunStanding.Held : RunStanding.Ranked;
        // The id 0 only fills the place until the store returns a record; later steps read the id
        // from stored. The score and other figures come from the play, not from the replay's
        // header.
        var run = new RunRecord(0, player.Id, BoardMode.Of(outcome.Mode), outcome.Score, outcome.Floor, outcome.HeadShots, outcome.Frames, standing);
        var notes = new RunNotes(ticket?.Id, FiguresText.Of(verdict.Figures), judgement.Describe(plausibility.LogOnly));
        var stored = await runs.AddAsync(hash, run, replay, signature.Now, notes, cancel);
        if (stored == null)
        {
            return Problems.Conflict("ticket-used", "The run's ticket has served another run already; each serves one.");
        }
        // The hash lookup in TakeAsync may be out of date by now, since playing takes time: two
        // players posting the same bytes together can both pass it. The owner of the returned
        // record decides who keeps the run.
        if (stored.PlayerId != player.Id)
        {
            return Problems.Conflict("run-taken", "This replay was posted by another player.");
        }
        log.LogInformation("Run {Id} by {Name} on {Mode}: score {Score}", stored.Id, LogText.Escape(player.Name), stored.Mode, stored.Score);
        await top.RefreshAsync(stored.Mode, cancel);
        // Tests the signs rather than Held, so a run that shows signs but is still ranked is
        // logged too.
        if (judgement.Signs.Count > 0)
        {
            log.LogInformation("Run {Id} judged {Judgement}", stored.Id, notes.Judgement);
        }
        var answer = await AnswerAsync(stored, player, stored: true, cancel);
        return Results.Created(answer.Replay, answer);
    }

    private async Task<RunAnswer> AnswerAsync(RunRecord run, PlayerRecord player, bool stored, CancellationToken cancel)
    {
        // The rank is looked up by player and mode, not by run, so it is the player's place on
        // that board. A held run reports null even if the player already has a place there.
        var around = await boards.AroundAsync(run.Mode, player.Id, 0, cancel);
        var held = run.Standing == RunStanding.Held;
        return new RunAnswer(run.Id, player.Name, run.Mode, run.Score, run.Floor, run.HeadShots, run.Frames, held ? null : around?.Rank, stored,
            "/v1/runs/" + run.Id + "/replay", run.Standing);
    }
}
