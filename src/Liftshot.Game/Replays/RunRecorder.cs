using Liftshot.Game.Hub;
using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Platform.Storage;

namespace Liftshot.Game.Replays;

/// <summary>
/// Records every run, from the moment its scene loads to the moment another one does (a cleared
/// twin-gun floor loads its own scene again and the run goes on): at the
/// start it re-seeds the random sources from a seed it writes down and notes what else the run
/// depends on; then each frame's length and input as they reached the game. A finished run is
/// handed on with its claimed outcome. A steady frame only writes into the tape made at boot.
/// </summary>
public sealed class RunRecorder : IInputRecorder
{
    private readonly Runtime runtime;
    private readonly int bootSeed;
    private readonly Action<Replay> finished;
    private readonly FrameTape tape = new();
    private readonly FrameEncoder encoder = new();
    private ReplayStart? start;
    private RunTicket? ticket;
    private int startHeadShots;

    /// <summary>Listens to the runtime's input and loads; <paramref name="bootSeed"/> is the seed the runtime was made with.</summary>
    public RunRecorder(Runtime runtime, int bootSeed, Action<Replay> finished)
    {
        this.runtime = runtime;
        this.bootSeed = bootSeed;
        this.finished = finished;
        runtime.Scenes.Swapping += OnSwapping;
        runtime.Input.Recorder = this;
    }

    public bool Recording => start != null;

    /// <summary>Frames of the run being recorded so far.</summary>
    public int FrameCount => tape.FrameCount;

    /// <summary>Bytes of the run being recorded so far, before packing.</summary>
    public int Length => tape.Length;

    public void Record(float dt, InputFrame frame)
    {
        if (start != null)
        {
            encoder.Write(tape, dt, frame);
        }
    }

    /// <summary>Ends the run being recorded (the player quit, the frame budget ran out) with the state it stands at.</summary>
    public void Finish()
    {
        if (start == null)
        {
            return;
        }
        var replay = new Replay(BuildIdentity.Current, start, Claim(start.Mode), tape.Bytes.ToArray(), tape.FrameCount, ticket);
        start = null;
        finished(replay);
    }

    private void OnSwapping(string scene)
    {
        // A cleared twin-gun floor loads its scene again: the run goes on to the next floor.
        if (start != null && scene == start.Mode)
        {
            return;
        }
        Finish();
        if (RunModes.IsRunMode(scene))
        {
            Begin(scene);
        }
    }

    private void Begin(string mode)
    {
        // A game booted straight into a floor has drawn nothing yet: its own seed keeps it as it was.
        var atBoot = !runtime.InFrame && runtime.Time.FrameCount == 0;
        var seed = atBoot ? bootSeed : runtime.Random.Range(0, int.MaxValue);
        // A world board run is played from the seed its ticket names; without one it stays on this computer.
        var grant = runtime.Services.TryGet<IRunTickets>(out var tickets) ? tickets.Take(mode) : null;
        ticket = grant?.Ticket;
        seed = grant?.Seed ?? seed;
        runtime.Reseed(seed);
        var state = runtime.Objects.FindFirst<GameState>();
        runtime.Services.TryGet<PreferencesStore>(out var prefs);
        var music = prefs == null || prefs.GetInt(PlayerPrefsApi.MusicKey, 1) != 0;
        var sound = prefs == null || prefs.GetInt(PlayerPrefsApi.SfxKey, 1) != 0;
        start = new ReplayStart(mode, seed, music, sound, state?.currentScore ?? 0, state?.currentFloor ?? 1, runtime.Time.Capture(), runtime.InFrame);
        startHeadShots = state?.headShots ?? 0;
        tape.Reset();
        encoder.Reset();
    }

    private ReplayOutcome Claim(string mode) => RunOutcome.Of(runtime, mode, startHeadShots, tape.FrameCount);
}
