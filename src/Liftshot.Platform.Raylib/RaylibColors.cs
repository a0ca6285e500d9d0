namespace Liftshot.Platform.Backends;

/// <summary>The game's float colours as raylib's bytes.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)((Math.Clamp(v, 0, 1) * 255) + 0.5f);
}
