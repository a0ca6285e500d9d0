/*
 * Pins the collision table that GameLayers.Define writes into a fresh Layers object, and the
 * numbers two of its layers get. No scene or fixture takes part, so a failure points at the table
 * itself.
 */
using Liftshot.Game.Shared;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Modes.OneGun;

public class LayerTests
{
    [Theory]
    [InlineData("bullet", "boundary", true)]
    [InlineData("bullet", "hitbox", true)]
    [InlineData("bullet", "Default", true)]
    [InlineData("bullet", "debris", false)]
    [InlineData("bullet", "ragdoll", false)]
    [InlineData("bullet", "spawn", false)]
    [InlineData("bullet", "player", false)]
    [InlineData("bullet", "bullet", false)]
    [InlineData("debris", "boundary", true)]
    // One body falling on another is not propped up on it: bodies pass through each other.
    [InlineData("debris", "debris", false)]
    [InlineData("debris", "ragdoll", false)]
    [InlineData("ragdoll", "boundary", false)]
    [InlineData("spawn", "Default", false)]
    public void Only_what_decides_a_shot_stops_a_bullet_and_bodies_rest_on_the_floor(string a, string b, bool collide)
    {
        var layers = new Layers();
        GameLayers.Define(layers);
        // Collide works on layer numbers, so Define has to run first for IndexOf to turn the names
        // into them.
        Assert.Equal(collide, layers.Collide(layers.IndexOf(a), layers.IndexOf(b)));
    }

    [Fact]
    public void The_thug_layers_have_their_fixed_numbers()
    {
        var layers = new Layers();
        GameLayers.Define(layers);
        // Looked up by name and compared with fixed numbers, so inserting or reordering layers in
        // a way that shifts these two fails here.
        Assert.Equal((10, 12), (layers.IndexOf("ragdoll"), layers.IndexOf("debris")));
    }
}
