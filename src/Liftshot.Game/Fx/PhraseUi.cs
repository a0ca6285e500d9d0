using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>A banner label that shows one phrase drawn at random from its list.</summary>
public sealed class PhraseUi : Behaviour
{
    public TextLabel? txt;
    public string[]? phrases;

    /// <summary>
    /// Draws evenly over every phrase, the last one included. With no phrases there is
    /// nothing to show, so the label is left as it is.
    /// </summary>
    public void ShowRandomPhrase()
    {
        var count = phrases?.Length ?? 0;
        if (count == 0 || !txt.Alive())
        {
            return;
        }
        var i = Random.Range(0, count);
        // Switched on and written in the same frame, so the old text never shows.
        txt.Object.SetActive(true);
        txt.Text = phrases![i];
    }
}
