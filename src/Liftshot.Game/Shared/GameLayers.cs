using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>
/// The game's physics layers and which of them collide. A bullet must meet only what decides a
/// shot (hit boxes, the boundary, anything on Default): living thugs' limbs, bodies lying on the
/// floor, spawn areas, the player and other bullets let it pass.
/// </summary>
public static class GameLayers
{
    public const string Default = "Default";
    public const string Bullet = "bullet";
    public const string Spawn = "spawn";
    public const string Ragdoll = "ragdoll";
    public const string HitBox = "hitbox";
    public const string Debris = "debris";
    public const string Player = "player";
    public const string Boundary = "boundary";

    /// <summary>The twin-gun lasers' long thin boxes: only a hidden thug's reveal ray looks for them.</summary>
    public const string Aim = "aim";

    /// <summary>The twin-gun floor's miss detectors: bullets reach them, falling bodies do not.</summary>
    public const string Miss = "miss";

    public static void Define(Layers layers)
    {
        layers.Define(0, Default);
        layers.Define(8, Bullet);
        layers.Define(9, Spawn);
        layers.Define(10, Ragdoll);
        layers.Define(11, HitBox);
        layers.Define(12, Debris);
        layers.Define(13, Player);
        layers.Define(14, Boundary);
        layers.Define(15, Aim);
        layers.Define(16, Miss);
        for (var a = 0; a < Layers.MaxLayers; a++)
        {
            for (var b = 0; b < Layers.MaxLayers; b++)
            {
                layers.SetCollision(a, b, false);
            }
        }
        layers.SetCollision(Default, Default, true);
        layers.SetCollision(Bullet, Default, true);
        layers.SetCollision(Bullet, HitBox, true);
        layers.SetCollision(Bullet, Boundary, true);
        layers.SetCollision(Debris, Default, true);
        layers.SetCollision(Debris, Boundary, true);
        // Bodies pass through each other: one falling on another would be propped up on it.
        layers.SetCollision(Debris, Debris, false);
        layers.SetCollision(Player, Boundary, true);
        layers.SetCollision(Boundary, Default, true);
        layers.SetCollision(Bullet, Miss, true);
    }
}
