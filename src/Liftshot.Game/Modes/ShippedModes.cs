using Liftshot.Game.Modes.Classic;
using Liftshot.Game.Modes.Jumper;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Shared;

namespace Liftshot.Game.Modes;

/// <summary>The modes the game ships with, in the title's column order.</summary>
public static class ShippedModes
{
    public static GameModes List { get; } = new([FloorMode.Mode, ClassicMode.Mode, JumperMode.Mode]);
}
