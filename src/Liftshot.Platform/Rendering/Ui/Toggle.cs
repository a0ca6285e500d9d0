using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Rendering.Ui;

/// <summary>
/// An on/off switch. Setting its state tells the bound listeners only when the state changes;
/// a press flips it.
/// </summary>
public sealed class Toggle : Behaviour
{
    private readonly List<Action<bool>> listeners = new(2);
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

    public int NavOrder { get; set; }

    public bool Highlighted { get; set; }

    public Toggle OnValueChanged(Action<bool> listener)
    {
        listeners.Add(listener);
        return this;
    }

    protected internal override void OnPointerDown() => IsOn = !IsOn;
}
