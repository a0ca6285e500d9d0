namespace Liftshot.Platform.Storage;

/// <summary>What came of trying to read a stored file.</summary>
public enum FileReadStatus
{
    /// <summary>There is no such file yet: a fresh install, nothing to report.</summary>
    Missing,

    /// <summary>The whole text was read; whether it is ours is for its parser to say.</summary>
    Read,

    /// <summary>The file is there but could not be opened (permission, a lock, a device error); it is left alone.</summary>
    Unopened,

    /// <summary>
    /// The path holds what is not a regular file (a FIFO, a device, a folder, a socket) or more
    /// than the reader takes: never read, since a FIFO would wait forever and a device never ends.
    /// </summary>
    Refused,
}
