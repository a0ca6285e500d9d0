namespace Liftshot.Game.Replays;

/// <summary>How a run ended, as a replay claims it or as playing it again found it.</summary>
/// <param name="Mode">The run's scene: "Floor", "ClassicFloor" or "Jumper".</param>
/// <param name="Score">The hub's score when the run ended.</param>
/// <param name="Floor">The floor the run had reached.</param>
/// <param name="HeadShots">Head shots made during the run.</param>
/// <param name="Frames">Frames the run lasted, from the first after its scene loaded to the one that ended it.</param>
public readonly record struct ReplayOutcome(string Mode, int Score, int Floor, int HeadShots, int Frames);
