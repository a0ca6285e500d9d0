using System.Text;
using Liftshot.Protocol;

namespace Liftshot.Game.Screens.NameEntry;

/// <summary>
/// The text of the name entry. A keyboard types into it; a gamepad spells: up and down turn the
/// last character through the alphabet, right adds a character, left takes the last one away.
/// Only characters a name may hold get in, and never more than a name may have.
/// </summary>
public sealed class NameEntry
{
    /// <summary>The characters a gamepad turns through, in order.</summary>
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789 ._-";

    private readonly StringBuilder text = new(PlayerNameRule.MaxLength);
    private string shown = string.Empty;

    public NameEntry(string? start = null)
    {
        foreach (var c in start ?? string.Empty)
        {
            Type(c);
        }
    }

    public string Text => shown;

    public void Type(char c)
    {
        if (PlayerNameRule.IsAllowed(c) && text.Length < PlayerNameRule.MaxLength)
        {
            text.Append(c);
            Changed();
        }
    }

    public void Erase()
    {
        if (text.Length > 0)
        {
            text.Length--;
            Changed();
        }
    }

    /// <summary>Adds a character to turn (the gamepad's "next letter"); it starts as the letter A.</summary>
    public void Extend() => Type(Alphabet[0]);

    /// <summary>Turns the last character <paramref name="step"/> places through the alphabet, wrapping; an empty name gets its first.</summary>
    public void Turn(int step)
    {
        if (text.Length == 0)
        {
            Extend();
            return;
        }
        var at = Alphabet.IndexOf(text[^1], StringComparison.Ordinal);
        var next = ((at < 0 ? 0 : at) + step) % Alphabet.Length;
        text[^1] = Alphabet[next < 0 ? next + Alphabet.Length : next];
        Changed();
    }

    private void Changed() => shown = text.ToString();
}
