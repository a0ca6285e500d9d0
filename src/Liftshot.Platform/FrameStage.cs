namespace Liftshot.Platform;

/// <summary>
/// Where a frame hook runs among the others. Stages run in this order both before input is
/// routed and after the updates; hooks of one stage run in the order they were added.
/// </summary>
public enum FrameStage : byte
{
    /// <summary>First: work on the frame's raw input before anything else reads it (scripted focus or pad presses).</summary>
    BeforeInput,

    /// <summary>Services settling the frame's work: completions of the games service, kept runs.</summary>
    AfterUpdates,

    /// <summary>Screens over every scene (name entry, leaderboard, house card): they take their keys before the menus under them.</summary>
    Overlays,

    /// <summary>Last: the keyboard and gamepad highlight, so it sees an overlay opened this frame and lights it at once.</summary>
    Navigation,
}
