using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Fx;

/// <summary>Shows the banner's phrase a set time after the scene starts.</summary>
public sealed class PhraseController : Behaviour
{
    public PhraseUi? phraseui;
    public float delay;

    protected override void Start() => StartSequence(ShowAfterDelay());

    private IEnumerator<Wait> ShowAfterDelay()
    {
        yield return Wait.Seconds(delay);
        if (phraseui.Alive())
        {
            phraseui.ShowRandomPhrase();
        }
    }
}
