using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Rendering.Ui;

/// <summary>
/// A pressable UI element: a press (pointer, tap, or the keyboard's highlight) runs its
/// listeners. Buttons are visited by Up/Down/Tab in their navigation order.
/// </summary>
public sealed class Button : Behaviour
{
    internal override BehaviourFamily Family => BehaviourFamily.Control;

    private readonly List<Action> listeners = new(2);

    public bool Interactable { get; set; } = true;

    /// <summary>Top-to-bottom place among the screen's buttons for keyboard and gamepad.</summary>
    public int NavOrder { get; set; }

    /// <summary>Can be reached with the keyboard highlight (in-game controls say no).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Drawn with the keyboard highlight.</summary>
    public bool Highlighted { get; set; }

    /// <summary>The screen's main button: the keyboard highlight starts here rather than on the first.</summary>
    public bool IsDefault { get; set; }

    public Button OnClick(Action listener)
    {
        listeners.Add(listener);
        return this;
    }

    /// <summary>Presses the button as a pointer would.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }
        for (var i = 0; i < listeners.Count; i++)
        {
            Runtime.Hooks.Run(listeners[i], Object.Name + " button");
        }
    }

    protected internal override void OnPointerDown() => Press();
}
