namespace Liftshot.Platform.Audio;

/// <summary>Which of the player's two volumes a source answers to.</summary>
public enum AudioBus
{
    Effects = 0,
    Music = 1,
}
