using System.Security.Cryptography;
using Liftshot.Protocol;
using Liftshot.Server.Storage;
using Liftshot.Server.Tests.Fixtures;
using Liftshot.Server.Web;

namespace Liftshot.Server.Tests.Storage;

/// <summary>
/// The sweep never forgets a nonce while a copy of its request could still be accepted: a
/// captured request sent again at any later moment is refused, whatever moment it carried and
/// whenever the sweep ran, even on a server whose clock runs ahead of the one that saw it first.
/// </summary>
public sealed class NonceRetentionTests
{
    private static readonly long Window = (long)SignedRequest.Window.TotalSeconds;

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_captured_request_is_never_accepted_twice_across_the_sweep(StoreKind kind)
    {
        await using var store = await TestStore.CreateAsync(kind);
        await using var db = store.Kind == StoreKind.Sqlite ? Database.OpenSqlite(Path.Combine(store.DataDir, "n.db")) : Database.OpenPostgres(store.Args[1]);
        await Migrator.MigrateAsync(db, CancellationToken.None);
        var nonces = new NonceTable(db);
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var seen = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);
        foreach (var carried in new[] { -Window, 0, Window })
        {
            var clock = new ManualClock(seen);
            var signature = new RequestSignature(nonces, clock);
            var nonce = SignedRequest.NewNonce();
            var moment = seen.ToUnixTimeSeconds() + carried;
            var message = SignedRequest.ForRun("Ace", moment, nonce, [1]);
            var signed = SignedRequest.Sign(key, message);
            Assert.Null(await signature.CheckAsync(key, "k", moment, nonce, signed, _ => message, CancellationToken.None));
            for (var later = 0L; later <= 2 * Window + (long)NonceRetention.ClockSkew.TotalSeconds + 120; later += 30)
            {
                clock.Now = seen.AddSeconds(later);
                await nonces.ForgetAsync(NonceRetention.ForgetBefore(clock.GetUtcNow().ToUnixTimeSeconds() + (long)NonceRetention.ClockSkew.TotalSeconds), CancellationToken.None);

                var again = await signature.CheckAsync(key, "k", moment, nonce, signed, _ => message, CancellationToken.None);

                Assert.True(again != null, "a copy carrying " + carried + " s was accepted again " + later + " s after the first");
            }
        }
    }
}
