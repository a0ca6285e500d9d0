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

    /// <summary>
    /// A key the game has no use of its own for (a letter, a digit, F1): it answers only "any
    /// key" (the quit prompt's "stay", a card that closes on any press). Shift, Ctrl, Alt and
    /// the system keys alone are no answer to anything.
    /// </summary>
    Other,

    // Letters and digits, so a player may choose one for an action; unchosen, they answer only as any key.
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    D0,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    D7,
    D8,
    D9,
}
