/*
 * Chooses how AetherMath.ToBodyType builds a body; Dynamic is the default value.
 */
namespace Liftshot.Platform.Physics;

public enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}
