namespace Liftshot.Platform.Storage;

/// <summary>How a stored file was taken in at start.</summary>
public enum LoadKind
{
    /// <summary>No file: start with defaults and save as usual.</summary>
    Fresh,

    /// <summary>Read and understood.</summary>
    Loaded,

    /// <summary>Not ours (damaged, hand-edited wrongly): moved aside under a name of its own; start with defaults.</summary>
    SetAside,

    /// <summary>Could not be opened, or was damaged but could not be moved: left where it is, and never overwritten this session.</summary>
    LeftInPlace,
}
