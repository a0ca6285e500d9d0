namespace Liftshot.Content.Art;

/// <summary>Every picture of the game, drawn by code once at start-up.</summary>
public sealed class ArtLibrary
{
}
