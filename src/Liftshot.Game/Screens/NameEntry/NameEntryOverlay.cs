using Liftshot.Game.Art;
using Liftshot.Game.Online;
using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.NameEntry;

/// <summary>
/// Asks the player's name when the online service wants one (the first sign-in, or "Change
/// name" on the leaderboard). While it is open it takes the keyboard and the gamepad before
/// the menus do, so typing never presses a button underneath. It closes once the server has
/// taken the name or the player skipped; a refused name stays, with the reason under it.
/// </summary>
public sealed class NameEntryOverlay : IFrameHook
{
    private readonly ArtLibrary art;
    private readonly OnlineGamesService online;
    private SceneObject? open;
    private TextLabel? nameLabel;
    private TextLabel? problemLabel;
    private NameEntry entry = new();

    public NameEntryOverlay(ArtLibrary art, OnlineGamesService online)
    {
        this.art = art;
        this.online = online;
    }

    public bool IsOpen => open.Alive();

    public string Text => entry.Text;

    public FrameStage Stage => FrameStage.Overlays;


    public void BeforeInput(Runtime runtime)
    {
        if (!IsOpen && online.NameEntryRequested)
        {
            Open(runtime);
        }
        if (IsOpen)
        {
            Take(runtime.Input);
        }
    }

    public void AfterUpdate(Runtime runtime)
    {
        if (!IsOpen)
        {
            return;
        }
        if (!online.NameEntryRequested && !online.NameBusy)
        {
            runtime.Objects.Destroy(open!);
            open = null;
            return;
        }
        Show();
    }

    private void Open(Runtime runtime)
    {
        entry = new NameEntry(online.ChosenName);
        var (root, name, problem) = NameEntryCard.Build(art);
        open = runtime.Spawn(root);
        nameLabel = name;
        problemLabel = problem;
        Show();
    }

    private void Show()
    {
        var busy = online.NameBusy;
        var text = busy ? entry.Text : entry.Text + "_";
        if (nameLabel != null && nameLabel.Text != text)
        {
            nameLabel.Text = text;
        }
        var problem = busy ? "Checking..." : online.NameProblem ?? string.Empty;
        if (problemLabel != null && problemLabel.Text != problem)
        {
            problemLabel.Text = problem;
        }
    }

    /// <summary>Every key and button the entry answers to is consumed, whether or not it changed the name.</summary>
    private void Take(InputState input)
    {
        var busy = online.NameBusy;
        if (!busy)
        {
            foreach (var c in input.Typed)
            {
                entry.Type(c);
            }
        }
        input.ConsumeTyped();
        if (Pressed(input, Key.Backspace, PadButton.DpadLeft) || Pressed(input, Key.Left, PadButton.West))
        {
            entry.Erase();
        }
        if (Pressed(input, Key.Up, PadButton.DpadUp))
        {
            entry.Turn(-1);
        }
        if (Pressed(input, Key.Down, PadButton.DpadDown))
        {
            entry.Turn(1);
        }
        if (Pressed(input, Key.Right, PadButton.DpadRight))
        {
            entry.Extend();
        }
        if (Pressed(input, Key.Enter, PadButton.South) && !busy)
        {
            online.SubmitName(entry.Text);
        }
        if (Pressed(input, Key.Escape, PadButton.East) && !busy)
        {
            online.CancelNameEntry();
        }
        input.Consume(Key.Space);
        input.Consume(Key.Tab);
    }

    private static bool Pressed(InputState input, Key key, PadButton button)
    {
        var pressed = input.WasPressed(key) || input.WasPressed(button);
        input.Consume(key);
        input.Consume(button);
        return pressed;
    }
}
