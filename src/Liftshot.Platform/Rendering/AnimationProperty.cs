namespace Liftshot.Platform.Rendering;

/// <summary>The value of a transform or picture that an animation track drives.</summary>
public enum AnimationProperty
{
    LocalX,
    LocalY,
    LocalEulerZ,
    ScaleX,
    ScaleY,
    Alpha,
}
