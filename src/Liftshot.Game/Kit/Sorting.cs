namespace Liftshot.Game.Kit;

/// <summary>Drawing order of the floor, back to front.</summary>
internal static class Sorting
{
    public const int Wall = -100;
    public const int Floor = -90;
    public const int Trim = -89;
    public const int LiftBack = -80;
    public const int LiftFrame = -79;

    /// <summary>
    /// The lift's doors and the panel over them: behind the gunman, who has stepped out of the
    /// car, so the doors shut and fade behind him and his laser.
    /// </summary>
    public const int Doors = -50;
    public const int Player = 0;
    public const int Arm = 2;
    public const int Thug = 10;
    public const int Laser = 30;
    public const int Bullet = 35;
    public const int Blood = 40;
    public const int PlusOne = 45;
    public const int Fader = 1000;
}
