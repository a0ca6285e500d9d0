using Liftshot.Game.Online;
using Liftshot.Protocol;
using Liftshot.Server.Storage;
using Microsoft.Extensions.DependencyInjection;

namespace Liftshot.Server.Tests.Pages;

/// <summary>Players for the page tests: each signs in with a key of its own and posts real runs.</summary>
public static class PagePlayers
{
    public static async Task PostAsync(HttpClient http, string name, byte[] replay)
    {
        using var identity = PlayerIdentity.Create();
        var client = new ServerClient(http, identity);
        var signedIn = await client.SignInAsync(name, default);
        Assert.True(signedIn.Ok, "sign-in of " + name + ": " + signedIn.Detail);
        var posted = await client.PostRunAsync(name, replay, default);
        Assert.True(posted.Ok, name + ": " + posted.Status + " " + posted.Detail);
    }

    /// <summary>
    /// Gives a registered player a name the rule would never take, straight in the store: what an
    /// attacker gets if any path around the rule is ever found, or a rule of old let through.
    /// </summary>
    public static async Task RenameInStoreAsync(IServiceProvider services, string name, string hostile)
    {
        var players = services.GetRequiredService<PlayerTable>();
        var player = await players.ByNameAsync(PlayerNameRule.Key(name), default);
        Assert.NotNull(player);
        Assert.True(await players.RenameAsync(player.Id, hostile, "HOSTILE " + player.Id, default));
    }
}
