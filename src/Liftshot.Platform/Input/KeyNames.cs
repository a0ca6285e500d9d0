namespace Liftshot.Platform.Input;

/// <summary>A key's name as the settings show it and the preferences keep it ("Space", "Esc", "Q", "7").</summary>
public static class KeyNames
{
    public static string Of(Key key) => key switch
    {
        Key.Escape => "Esc",
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>The key a name stands for; <see cref="Key.None"/> for a name it does not know.</summary>
    public static Key Parse(string name)
    {
        for (var k = Key.None + 1; k <= Key.D9; k++)
        {
            if (string.Equals(Of(k), name, StringComparison.Ordinal))
            {
                return k;
            }
        }
        return Key.None;
    }
}
