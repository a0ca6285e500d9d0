namespace Liftshot.Platform.Tweens;

/// <summary>
/// Easing curves, plain float to float. The whole game uses one: <see cref="Default"/> is
/// OutQuad, a quick start that settles softly, which suits doors, fades and the camera zoom.
/// </summary>
public static class Ease
{
    public static float Linear(float t) => Clamp(t);

    public static float InQuad(float t)
    {
        t = Clamp(t);
        return t * t;
    }

    /// <summary>The mirror of InQuad: 1 − (1 − t)².</summary>
    public static float OutQuad(float t)
    {
        t = 1 - Clamp(t);
        return 1 - (t * t);
    }

    /// <summary>The easing every tween of the game uses.</summary>
    public static float Default(float t) => OutQuad(t);

    private static float Clamp(float t) => t < 0 ? 0 : t > 1 ? 1 : t;
}
