namespace Liftshot.Platform.Input;

/// <summary>Frames given again, one at a time: the length of each and the input that reached the game.</summary>
public interface IFrameSource
{
    /// <summary>Fills <paramref name="into"/> with the next frame's input; false once there is none left.</summary>
    bool TryNext(out float dt, InputFrame into);
}
