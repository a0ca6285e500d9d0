using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Rendering.Ui;

/// <summary>
/// A pressable UI element: a press (pointer, tap, or the keyboard's highlight) runs its
/// listeners. Buttons are visited by Up/Down/Tab in their navigation order.
/// </summary>
public sealed class Button : Behaviour, IUiControl
{
    internal override BehaviourFamily Family => BehaviourFamily.Control;

    private readonly List<Action> listeners = new(2);
    private PressLook look;

    public bool Interactable { get; set; } = true;

    /// <summary>Top-to-bottom place among the screen's buttons for keyboard and gamepad.</summary>
    public int NavOrder { get; set; }

    /// <summary>Can be reached with the keyboard highlight (in-game controls say no).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Drawn with the highlight (the keyboard's, the gamepad's or the mouse's).</summary>
    public bool Highlighted { get; set; }

    public bool HeldDown => Object?.Runtime != null && look.IsDown(Runtime.Time.FrameCount);

    public int Presses => look.Count;

    /// <summary>The screen's main button: the keyboard highlight starts here rather than on the first.</summary>
    public bool IsDefault { get; set; }

    public Button OnClick(Action listener)
    {
        listeners.Add(listener);
        return this;
    }

    /// <summary>Presses the button as a pointer would.</summary>
    public void Press() => Press(byPointer: false);

    public void Release() => look.Release();

    private void Press(bool byPointer)
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }
        look.Pressed(Runtime.Time.FrameCount, byPointer);
        for (var i = 0; i < listeners.Count; i++)
        {
            Runtime.Hooks.Run(listeners[i], Object.Name + " button");
        }
    }

    protected internal override void OnPointerDown() => Press(byPointer: true);
}
