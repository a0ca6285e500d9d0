namespace Liftshot.Platform.Input;

/// <summary>
/// Sees each frame's input as it reaches the game: after the backend, the script and the keys a
/// bot injected, before menus take theirs. A recorder keeps it so the frame can be given again.
/// </summary>
public interface IInputRecorder
{
    /// <summary>Called once a frame with the frame's length in seconds, as the frame was given it.</summary>
    void Record(float dt, InputFrame frame);
}
