/*
 * TweenApplier switches on this to pick what Capture reads and Apply writes.
 */
namespace Liftshot.Platform.Tweens;

internal enum TweenKind : byte
{
    MoveX,
    MoveY,
    LocalMoveX,
    LocalMoveY,
    RotateZ,
    Color,
    Alpha,
    OrthoSize,
    Shake,
    Value,
}
