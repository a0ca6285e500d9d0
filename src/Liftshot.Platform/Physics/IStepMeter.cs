namespace Liftshot.Platform.Physics;

/// <summary>
/// Told when each fixed step's physics (the world step, the bullet sweeps, the contacts told)
/// begins and ends, so a benchmark can time the physics of a frame the game really plays.
/// </summary>
internal interface IStepMeter
{
    void Begin();

    /// <summary>The part of the step that was Aether's own world step, in stopwatch ticks.</summary>
    void Solved(long ticks);

    void End();
}
