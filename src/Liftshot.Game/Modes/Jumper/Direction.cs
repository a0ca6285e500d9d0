namespace Liftshot.Game.Modes.Jumper;

/// <summary>Which way a character faces.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
}
