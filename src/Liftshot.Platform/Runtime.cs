using System.Numerics;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Drawing;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform;

/// <summary>
/// The game's world and its few services, and the frame in its fixed order: input, starts,
/// physics steps, updates, sequences, tweens, scene loads, audio, drawing, destroys.
/// </summary>
public sealed class Runtime
{
    private readonly UiPointerRouter pointers;

    public Runtime(IBackend backend, int seed = 0, Log? log = null)
    {
        Backend = backend;
        Log = log ?? new Log();
        Random = new GameRandom(seed);
        Hooks = new HookRunner(Log);
        Objects = new ObjectRegistry(this, Hooks);
        Sequences = new SequenceRunner(Time, Hooks);
        Tweens = new TweenService(Time, Log, seed);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(backend.Audio);
        Renderer = new SceneRenderer(Objects, KeptPicture);
        Scenes.Swapping += KeptPicture.SceneSwapped;
        pointers = new UiPointerRouter(Objects);
    }

    public IBackend Backend { get; }

    public Log Log { get; }

    public GameRandom Random { get; }

    public FrameClock Time { get; } = new();

    public Layers Layers { get; } = new();

    public ObjectRegistry Objects { get; }

    public SequenceRunner Sequences { get; }

    public TweenService Tweens { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public AudioSystem Audio { get; }

    public InputState Input { get; } = new();

    public SceneRenderer Renderer { get; }

    /// <summary>A picture of an earlier screen kept for a later scene to draw (the floor under the game-over panel).</summary>
    public KeptPicture KeptPicture { get; } = new();

    internal HookRunner Hooks { get; }

    /// <summary>Things the game adds to the frame without being behaviours (service pumps, overlays, menus), run by stage.</summary>
    public FrameHooks FrameHooks { get; } = new();

    /// <summary>The game's own services by type (preferences, games service, ads), set at boot.</summary>
    public ServiceBag Services { get; } = new();

    /// <summary>The topmost pressable UI element at a point of the screen (logical pixels, origin top-left), or null.</summary>
    public SceneObject? UiAt(Vector2 screen) => pointers.HitTest(ScreenSpace.ScreenToUi(screen));

    public SceneObject Spawn(SceneObject root)
    {
        Objects.Spawn(root);
        return root;
    }

    /// <summary>Clones a template at a world position and z rotation; the clone starts next frame.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, float eulerZ = 0)
    {
        var o = template.Take();
        o.Transform.Position = position;
        o.Transform.EulerZ = eulerZ;
        Objects.Spawn(o);
        return o;
    }

    /// <summary>Clones a template where the template stands.</summary>
    public SceneObject Instantiate(Template template)
    {
        var o = template.Take();
        Objects.Spawn(o);
        return o;
    }

    /// <summary>True from the start of a frame to its end; false between frames (boot, tests).</summary>
    public bool InFrame { get; private set; }

    /// <summary>Runs one frame of the given length through every stage in order.</summary>
    public void Tick(float dt)
    {
        InFrame = true;
        Time.BeginFrame(dt);
        Log.Frame = Time.FrameCount;
        ReadInput();
        Objects.RunStarts();
        StepPhysics();
        Objects.RunUpdates();
        Sequences.Advance();
        Tweens.Advance(Time.DeltaTime);
        Scenes.Advance();
        Audio.Advance(Time.DeltaTime);
        RunFrameHooks();
        FinishFrame();
    }

    /// <summary>
    /// Loads a scene as if in the middle of a frame that stood where <paramref name="clock"/>
    /// says, then finishes that frame as a load does (sound, hooks, drawing, destroys). A replay
    /// begins its run this way, at the very moment the recorded run began.
    /// </summary>
    public void LoadAt(string scene, in ClockState clock, bool inFrame)
    {
        Time.Restore(clock);
        Log.Frame = Time.FrameCount;
        InFrame = inFrame;
        Scenes.LoadNow(scene);
        if (inFrame)
        {
            Audio.Advance(Time.DeltaTime);
            RunFrameHooks();
            FinishFrame();
        }
    }

    /// <summary>Re-seeds every random source the run draws from.</summary>
    public void Reseed(int seed)
    {
        Random.Reseed(seed);
        Tweens.Reseed(seed);
    }

    private void FinishFrame()
    {
        var picture = Renderer.Collect();
        picture.Unstarted = Scenes.LoadedInFrame == Time.FrameCount;
        picture.KeepShownPicture = KeptPicture.TakeRequest();
        Backend.Render(picture);
        KeptPicture.FrameShown();
        Objects.FlushDestroys();
        InFrame = false;
    }

    private void ReadInput()
    {
        var frame = Input.Frame;
        Backend.ReadInput(frame);
        Input.TypedBuffer.Clear();
        Backend.ReadText(Input.TypedBuffer);
        Input.Script?.Feed(Time.FrameCount, frame);
        Input.Remap?.Apply(frame);
        if (Input.Injected.Count > 0)
        {
            frame.KeysPressed.AddRange(Input.Injected);
            Input.Injected.Clear();
        }
        if (Input.InjectedPresses.Count > 0)
        {
            frame.PointerPresses.AddRange(Input.InjectedPresses);
            Input.InjectedPresses.Clear();
        }
        Input.Recorder?.Record(Time.UnscaledDeltaTime, frame);
        FrameHooks.BeforeInput(this);
        Input.UnclaimedPresses = pointers.Route(frame.PointerPresses);
    }

    private void StepPhysics()
    {
        var steps = Time.TakeFixedSteps();
        for (var s = 0; s < steps; s++)
        {
            Objects.RunFixedUpdates();
            Physics.Meter?.Begin();
            Physics.Step(Time.FixedDeltaTime);
            Physics.DeliverContacts();
            Physics.Meter?.End();
        }
    }

    private void RunFrameHooks() => FrameHooks.AfterUpdate(this);
}
