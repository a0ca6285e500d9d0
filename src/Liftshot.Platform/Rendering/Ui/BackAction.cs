using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Rendering.Ui;

/// <summary>
/// What Esc (or the pad's East button) does on the screen whose canvas carries this: go back,
/// close an overlay, pause, quit. Only the topmost screen's back action runs.
/// </summary>
public sealed class BackAction : Behaviour
{
    internal override BehaviourFamily Family => BehaviourFamily.Control;

    public Action? Action { get; set; }

    /// <summary>What the pad's East does where it is not Esc's answer (a prompt whose Esc quits, but whose B stays); Esc's when null.</summary>
    public Action? PadAction { get; set; }
}
