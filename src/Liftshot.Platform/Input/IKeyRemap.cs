namespace Liftshot.Platform.Input;

/// <summary>
/// The player's keys for the game's actions, turned into the keys the game reads, as a frame is
/// read from the keyboard (and a script standing in for it) and before it is recorded: a replay
/// holds the game's own keys, so it plays the same wherever, whatever keys its player chose.
/// </summary>
public interface IKeyRemap
{
    void Apply(InputFrame frame);
}
