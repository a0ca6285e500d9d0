namespace Liftshot.Platform.Storage;

/// <summary>
/// One stored preference: an integer or a text, never both, so that reading a key as the
/// other kind falls back to the caller's default instead of guessing a conversion.
/// </summary>
public readonly record struct PreferenceValue(bool IsText, int Number, string Text)
{
    public static PreferenceValue Of(int number) => new(false, number, string.Empty);

    public static PreferenceValue Of(string text) => new(true, 0, text);
}
