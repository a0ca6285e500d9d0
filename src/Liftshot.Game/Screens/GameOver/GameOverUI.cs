/*
 * Switches a panel on and off through root: Show also fills in the texts and deafens the music,
 * and Hide undeafens it. Labels left unset are skipped.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>A game-over panel inside a scene; the music is lowered while it is up.</summary>
public sealed class GameOverUI : Behaviour
{
    public SceneObject? root;
    public TextLabel? reason;
    public TextLabel? score;

    public void Show(string reasonText, string score)
    {
        root?.SetActive(true);
        if (reason != null)
        {
            reason.Text = reasonText;
        }
        // The parameter hides the field of the same name, so the label needs "this".
        if (this.score != null)
        {
            this.score.Text = score;
        }
        FindOn<Music>(ObjectNames.Music)?.Deafen();
    }

    public void Hide()
    {
        root?.SetActive(false);
        FindOn<Music>(ObjectNames.Music)?.Undeafen();
    }
}
