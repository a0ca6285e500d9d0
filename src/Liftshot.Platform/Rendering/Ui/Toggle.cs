using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Rendering.Ui;

/// <summary>
/// An on/off switch. Setting its state tells the bound listeners only when the state changes;
/// a press flips it.
/// </summary>
public sealed class Toggle : Behaviour, IUiControl
{
    internal override BehaviourFamily Family => BehaviourFamily.Control;

    private readonly List<Action<bool>> listeners = new(2);
    private PressLook look;
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }
            isOn = value;
            for (var i = 0; i < listeners.Count; i++)
            {
                var l = listeners[i];
                if (Object?.Runtime != null)
                {
                    Runtime.Hooks.Run(() => l(value), Object.Name + " toggle");
                }
                else
                {
                    l(value);
                }
            }
        }
    }

    /// <summary>Sets the authored state without telling anyone (scene building).</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    /// <summary>Top-to-bottom place among the screen's buttons for keyboard and gamepad.</summary>
    public int NavOrder { get; set; }

    /// <summary>Can be reached with the keyboard highlight.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>A toggle that is not interactable ignores presses (its state can still be set).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Drawn with the highlight (the keyboard's, the gamepad's or the mouse's).</summary>
    public bool Highlighted { get; set; }

    public bool HeldDown => Object?.Runtime != null && look.IsDown(Runtime.Time.FrameCount);

    public int Presses => look.Count;

    public Toggle OnValueChanged(Action<bool> listener)
    {
        listeners.Add(listener);
        return this;
    }

    /// <summary>Flips the toggle as a pointer would.</summary>
    public void Press() => Press(byPointer: false);

    public void Release() => look.Release();

    private void Press(bool byPointer)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            look.Pressed(Runtime.Time.FrameCount, byPointer);
            IsOn = !IsOn;
        }
    }

    protected internal override void OnPointerDown() => Press(byPointer: true);
}
