namespace Liftshot.Content.Sounds;

/// <summary>Every sound of the game, synthesized once at start-up.</summary>
public sealed class SoundLibrary
{
}
