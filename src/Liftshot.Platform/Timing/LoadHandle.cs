namespace Liftshot.Platform.Timing;

/// <summary>Tells whether an asynchronous scene load has finished.</summary>
public sealed class LoadHandle
{
    internal LoadHandle(string sceneName, long requestedFrame)
    {
        SceneName = sceneName;
        RequestedFrame = requestedFrame;
    }

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    internal long RequestedFrame { get; }
}
