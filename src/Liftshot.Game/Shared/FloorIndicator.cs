using System.Globalization;
using Liftshot.Game.Hub;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Shared;

/// <summary>The floor display that counts up like an elevator's, with a ding on arrival.</summary>
public sealed class FloorIndicator : Behaviour
{
    public TextLabel? indicatorText;

    public void SetValue(int floor, bool playDing)
    {
        if (indicatorText.Alive())
        {
            indicatorText.Text = floor.ToString(CultureInfo.InvariantCulture);
        }
        if (playDing)
        {
            FindFirst<Sfx>()?.PlaySound(Sfx.ElevatorDing, 0);
        }
    }

    /// <summary>
    /// Shows <paramref name="fromValue"/> now and <paramref name="toValue"/> after the delay.
    /// The arrival always dings: <paramref name="playDing"/> is not consulted.
    /// </summary>
    public void ChangeValue(int fromValue, int toValue, float delay, bool playDing)
    {
        SetValue(fromValue, false);
        StartSequence(Arrive(delay, toValue));
    }

    public void Hide()
    {
        if (indicatorText.Alive())
        {
            indicatorText.Color = Color.clear;
        }
    }

    public void Show()
    {
        if (indicatorText.Alive())
        {
            indicatorText.Color = Color.red;
        }
    }

    /// <summary>
    /// The kill targets this object, not the label, so an earlier fade of the label runs on
    /// beside the new one (the newer one's colour stands).
    /// </summary>
    public void FadeIn(float time, Color endColor)
    {
        Tweens.Kill(Object);
        if (indicatorText.Alive())
        {
            Tweens.Color(indicatorText, endColor, time);
        }
    }

    private IEnumerator<Wait> Arrive(float delay, int toValue)
    {
        yield return Wait.Seconds(delay);
        SetValue(toValue, true);
    }
}
