using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Screens.HouseCard;

/// <summary>
/// Our own full-screen card where an interstitial would be. It counts down on wall time (it
/// never pauses anything, and nothing pauses it) and, once its second is up, closes at once on
/// any press: a key, a gamepad button, a click anywhere. Presses are edges, and the card only
/// hears those that begin after it opened, so the press that opened it (and any made while it
/// could not close yet) is not kept for later.
/// </summary>
public sealed class HouseCard : Behaviour
{
    /// <summary>Seconds before the card can be closed.</summary>
    public float closableAfter = 1;

    public TextLabel? countdown;
    public Button? skipButton;
    public UiImage? skipImage;

    /// <summary>The countdown's texts by whole seconds left, made once so counting allocates nothing.</summary>
    public string[] secondsLeftTexts = { "Press any key to close", "Skip in 1" };

    // Sums of frame times drift by a hair; the countdown's whole seconds should not.
    private const float Slack = 1e-4f;

    public bool CanClose { get; private set; }

    /// <summary>True from the moment it is closed, though its object goes only at the frame's end.</summary>
    public bool Closed { get; private set; }

    protected override void Awake() => StartSequence(CountDown());

    /// <summary>
    /// Shows each whole second left until the card can close. The first wait runs to the first
    /// whole second, each after it one second more, all on wall time.
    /// </summary>
    private IEnumerator<Wait> CountDown()
    {
        var left = (int)MathF.Ceiling(closableAfter - Slack);
        var untilNext = closableAfter - (left - 1) - Slack;
        while (left > 0)
        {
            ShowSecondsLeft(left);
            yield return Wait.UnscaledSeconds(untilNext);
            left--;
            untilNext = 1;
        }
        CanClose = true;
        ShowSecondsLeft(0);
    }

    /// <summary>
    /// Closes the card on any press of this frame, once it can close. Asked before the menus'
    /// navigator takes its keys, so an arrow or Tab closes it as Enter does; F11 only changes the
    /// window and is not an answer to the card. The press that closes it goes no further: the
    /// screen under the card never sees it.
    /// </summary>
    public void CloseOnAnyPress(InputState input)
    {
        if (!input.AnyPressed || input.WasPressed(Key.F11))
        {
            return;
        }
        TryClose();
        if (Closed)
        {
            input.ConsumeAllPresses();
        }
    }

    /// <summary>Closes the card if the countdown is over; before that the press is ignored.</summary>
    public void TryClose()
    {
        if (CanClose && !Closed)
        {
            Closed = true;
            Destroy(Object);
        }
    }

    protected override void OnPointerDown() => TryClose();

    private void ShowSecondsLeft(int left)
    {
        if (countdown.Alive())
        {
            countdown.Text = secondsLeftTexts[Math.Clamp(left, 0, secondsLeftTexts.Length - 1)];
        }
        if (skipButton.Alive())
        {
            skipButton.Interactable = left == 0;
        }
        if (skipImage.Alive())
        {
            skipImage.Color = skipImage.Color.WithAlpha(left == 0 ? 1f : 0.35f);
        }
    }
}
