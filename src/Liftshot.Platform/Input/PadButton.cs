namespace Liftshot.Platform.Input;

/// <summary>Gamepad buttons by their place (south is A on most pads).</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    Start,
    Select,
}
