namespace Liftshot.Platform;

/// <summary>Work the game adds to every frame outside any scene (menus' keyboard, service pumps).</summary>
public interface IFrameHook
{
    /// <summary>Where among the other hooks this one runs; read once, when it is added.</summary>
    FrameStage Stage { get; }

    /// <summary>After input is read, before presses are routed: may consume or add presses.</summary>
    void BeforeInput(Runtime runtime);

    /// <summary>After updates, sequences, tweens and loads, before drawing.</summary>
    void AfterUpdate(Runtime runtime);
}
