using Liftshot.Platform.Input;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Pause;

/// <summary>
/// "Quit?" before the game closes from the title: Esc again (through the prompt's own back
/// action) or Enter (the pad's South) quits; any other key (a letter, an F-key too), any other
/// pad button (B among them) or a click leaves the prompt and stays on the title, so the next
/// Esc never quits unasked.
/// </summary>
public sealed class QuitPrompt : Behaviour
{
    /// <summary>Everything shown while asking.</summary>
    public SceneObject? panel;

    /// <summary>Closes the game (the window's own quit).</summary>
    public Action? quit;

    private long openedFrame = -1;

    public bool IsOpen => panel.Alive() && panel.ActiveSelf;

    /// <summary>The title's Esc.</summary>
    public void Open()
    {
        if (!panel.Alive() || IsOpen)
        {
            return;
        }
        panel.SetActive(true);
        openedFrame = Runtime.Time.FrameCount;
    }

    /// <summary>The pad's B: stay.</summary>
    public void Stay()
    {
        if (IsOpen)
        {
            panel!.SetActive(false);
        }
    }

    /// <summary>The prompt's own Esc.</summary>
    public void Quit()
    {
        if (IsOpen)
        {
            quit?.Invoke();
        }
    }

    protected override void Update()
    {
        // The press that opened the prompt is not an answer to it.
        if (!IsOpen || Runtime.Time.FrameCount == openedFrame)
        {
            return;
        }
        var input = Runtime.Input;
        if (input.WasPressed(Key.Enter) || input.WasPressed(PadButton.South))
        {
            quit?.Invoke();
        }
        else if (input.AnyPressed)
        {
            panel!.SetActive(false);
        }
    }
}
