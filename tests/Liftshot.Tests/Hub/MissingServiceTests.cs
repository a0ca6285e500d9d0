/*
 * Checks that wiring mistakes fail early with a message that names what is missing. Both tests use
 * a bare HeadlessWorld, not the usual Fixture: one spawns a hub with no games service, the other
 * reads GameContent before it has been built.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Modes;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Hub;

public class MissingServiceTests
{
    [Fact]
    public void A_hub_made_without_the_games_service_stops_the_boot_naming_it()
    {
        var world = new HeadlessWorld();
        var hub = new SceneObject("GlobalApi");
        hub.Add(new GlobalApi());
        // The exception comes out of Spawn itself, so the boot stops here and not at the first
        // score posted.
        var missing = Assert.Throws<MissingServiceException>(() => world.Runtime.Spawn(hub));
        Assert.Contains("IGamesService", missing.Message);
    }

    [Theory]
    [InlineData("Art")]
    [InlineData("Sounds")]
    [InlineData("Games")]
    [InlineData("Preferences")]
    public void The_content_read_before_it_is_built_says_what_was_read(string property)
    {
        var world = new HeadlessWorld();
        var content = new GameContent(world.Runtime, new GameOptions { Headless = true }, ShippedModes.List);
        var read = typeof(GameContent).GetProperty(property)!;
        // Reading a property through reflection wraps what its getter throws, so the message to
        // check is on the inner exception.
        var early = Assert.Throws<System.Reflection.TargetInvocationException>(() => read.GetValue(content));
        Assert.StartsWith(property + " ", early.InnerException!.Message);
    }
}
