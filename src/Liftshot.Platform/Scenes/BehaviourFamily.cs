namespace Liftshot.Platform.Scenes;

/// <summary>The families the runtime keeps their own lists of, so a frame walks only what it needs.</summary>
internal enum BehaviourFamily
{
    Other,

    /// <summary>Draws something: sprites, lines, texts, UI images.</summary>
    Renderer,

    Camera,

    /// <summary>What the keyboard can reach: buttons, toggles, and a canvas's back action.</summary>
    Control,
}
