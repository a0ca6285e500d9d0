using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>The key-caps and gamepad buttons the two extra modes' how-to-play cards show, UI 70 px high.</summary>
public sealed class KeyCapSet
{
    private KeyCapSet()
    {
    }

    public Sprite Left { get; private init; } = null!;

    public Sprite Right { get; private init; } = null!;

    public Sprite Up { get; private init; } = null!;

    public Sprite Down { get; private init; } = null!;

    /// <summary>The gamepad's shoulder buttons.</summary>
    public Sprite PadLb { get; private init; } = null!;

    public Sprite PadRb { get; private init; } = null!;

    /// <summary>The gamepad's face buttons (south and east).</summary>
    public Sprite PadA { get; private init; } = null!;

    public Sprite PadB { get; private init; } = null!;

    /// <summary>Every key-cap of the set (a method, so that it is not taken for one more key-cap).</summary>
    public Sprite[] Sprites() => [Left, Right, Up, Down, PadLb, PadRb, PadA, PadB];

    public static KeyCapSet Make() => new()
    {
        Left = UiArt.Key("key left", "LEFT", 130, 70),
        Right = UiArt.Key("key right", "RIGHT", 150, 70),
        Up = UiArt.Key("key up", "UP", 100, 70),
        Down = UiArt.Key("key down", "DOWN", 130, 70),
        PadLb = UiArt.Key("pad lb", "LB", 90, 70),
        PadRb = UiArt.Key("pad rb", "RB", 90, 70),
        PadA = UiArt.Key("pad a", "A", 70, 70),
        PadB = UiArt.Key("pad b", "B", 70, 70),
    };
}
