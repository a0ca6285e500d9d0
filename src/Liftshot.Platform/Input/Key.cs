namespace Liftshot.Platform.Input;

/// <summary>The keys the game listens to; the names are those of scripted input files.</summary>
public enum Key
{
    None,
    Space,
    Enter,
    Escape,
    Up,
    Down,
    Left,
    Right,
    Tab,
    F11,
    Backspace,
}
