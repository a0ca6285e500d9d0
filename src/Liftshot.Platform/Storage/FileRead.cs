namespace Liftshot.Platform.Storage;

/// <summary>The outcome of reading a stored file: its text, or why there is none.</summary>
public readonly record struct FileRead(FileReadStatus Status, string Text, string Problem)
{
    public static FileRead Missing { get; } = new(FileReadStatus.Missing, string.Empty, string.Empty);

    public static FileRead Of(string text) => new(FileReadStatus.Read, text, string.Empty);

    public static FileRead Unopened(string problem) => new(FileReadStatus.Unopened, string.Empty, problem);

    public static FileRead Refused(string problem) => new(FileReadStatus.Refused, string.Empty, problem);
}
