namespace Liftshot.Platform.Rendering;

public enum DrawKind : byte
{
    /// <summary>A sprite, or a plain coloured rectangle when it has none.</summary>
    Quad,
    Line,
    Text,

    /// <summary>The runtime's kept picture of an earlier screen, tinted by the colour.</summary>
    KeptPicture,
}
