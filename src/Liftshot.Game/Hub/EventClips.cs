using Liftshot.Platform.Audio;

namespace Liftshot.Game.Hub;

/// <summary>The sounds of the moments beyond the floor's four, each named after its moment.</summary>
public sealed record EventClips(AudioClip Jump, AudioClip Pound, AudioClip Land, AudioClip Bounce, AudioClip SpeedUp, AudioClip NewBest, AudioClip Miss, AudioClip GameOver, AudioClip ClassicKill);
