namespace Liftshot.Platform.Storage;

/// <summary>The outcome of a bounded read of a file: its bytes, or why there are none.</summary>
public readonly record struct FileBytes(FileReadStatus Status, byte[] Bytes, string Problem)
{
    public static FileBytes Missing { get; } = new(FileReadStatus.Missing, [], string.Empty);

    public static FileBytes Of(byte[] bytes) => new(FileReadStatus.Read, bytes, string.Empty);

    public static FileBytes Unopened(string problem) => new(FileReadStatus.Unopened, [], problem);

    public static FileBytes Refused(string problem) => new(FileReadStatus.Refused, [], problem);
}
