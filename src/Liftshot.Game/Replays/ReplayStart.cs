using Liftshot.Platform.Timing;

namespace Liftshot.Game.Replays;

/// <summary>
/// Everything a run depends on besides its frames: the mode, the seed its random sources were
/// set to, the switches that change what it draws, the hub's score and floor, and the clock to
/// the bit at the moment its scene loaded (<paramref name="InFrame"/>: the load came inside a
/// frame, as every load after the first does, rather than at boot).
/// </summary>
public sealed record ReplayStart(string Mode, int Seed, bool MusicOn, bool SoundOn, int Score, int Floor, ClockState Clock, bool InFrame);
