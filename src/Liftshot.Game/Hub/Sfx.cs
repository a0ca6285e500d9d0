using Liftshot.Platform.Audio;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>
/// The four named sound effects, and beside them the screens' button tick and the sounds of the
/// other moments (the jumper's moves, the speed-up, a new best, a miss, the game-over sting, the
/// twin-gun floor's kill), each played only while sound effects are switched on.
/// </summary>
public sealed class Sfx : Behaviour
{
    public const string ElevatorDing = "elevator ding";
    public const string Gunshot = "gunshot";
    public const string ThugDeath = "thugdeath";
    public const string Headshot = "headshot";
    public const string UiClick = "ui click";
    public const string Jump = "jump";
    public const string Pound = "pound";
    public const string Land = "land";
    public const string Bounce = "bounce";
    public const string SpeedUp = "speedup";
    public const string NewBest = "new best";
    public const string Miss = "miss";
    public const string GameOver = "game over";
    public const string ClassicKill = "classic kill";

    /// <summary>The death's pitch spreads over this many semitones either side of its own.</summary>
    public const float DeathSpreadSemitones = 3f;

    /// <summary>The grunt's volume under a head-shot ping (8 dB under: the ping carries the moment).</summary>
    public const float HeadShotStepBack = 0.4f;

    public AudioSource? elevatorDing;
    public AudioSource? gunshot;
    public AudioSource? thugDeath;
    public AudioSource? headshot;
    public AudioSource? uiClick;
    public AudioSource? jump;
    public AudioSource? pound;
    public AudioSource? land;
    public AudioSource? bounce;
    public AudioSource? speedUp;
    public AudioSource? newBest;
    public AudioSource? miss;
    public AudioSource? gameOver;
    public AudioSource? classicKill;
    public GlobalApi? globalApi;

    /// <summary>A kill's grunt gives way to the head-shot ping that comes with it, so the moment is no louder than a plain kill.</summary>
    public float headShotStepBack = HeadShotStepBack;

    private AudioSource? lastKill;
    private float lastKillVolume;
    private long lastKillFrame = -1;

    /// <summary>Plays the named sound after <paramref name="delay"/> seconds; the name is matched in lower case.</summary>
    public void PlaySound(string soundname, float delay)
    {
        if (globalApi == null || !globalApi.GetSfxEnabled() || soundname == null)
        {
            return;
        }
        var name = soundname.ToLowerInvariant();
        switch (name)
        {
            case ElevatorDing: elevatorDing?.PlayDelayed(delay); break;
            case Gunshot: gunshot?.PlayDelayed(delay); break;
            case Headshot: PlayHeadshot(delay); break;
            case UiClick: uiClick?.PlayDelayed(delay); break;
            case Jump: jump?.PlayDelayed(delay); break;
            case Pound: pound?.PlayDelayed(delay); break;
            case Land: land?.PlayDelayed(delay); break;
            case Bounce: bounce?.PlayDelayed(delay); break;
            case SpeedUp: speedUp?.PlayDelayed(delay); break;
            case NewBest: newBest?.PlayDelayed(delay); break;
            case Miss: miss?.PlayDelayed(delay); break;
            case GameOver: gameOver?.PlayDelayed(delay); break;
            case ClassicKill: PlayKill(classicKill, delay); break;
            case ThugDeath: PlayThugDeath(delay); break;
        }
    }

    /// <summary>
    /// Every death sounds a little different, within three semitones of its own pitch so it stays
    /// a grunt; it takes one random value, as it always has, so a seeded run draws the same numbers.
    /// </summary>
    private void PlayThugDeath(float delay)
    {
        if (thugDeath == null)
        {
            return;
        }
        thugDeath.Pitch = 1;
        thugDeath.Pitch = DeathPitch(Random.Value);
        PlayKill(thugDeath, delay);
    }

    /// <summary>A kill's sound at its own volume, remembered for a head-shot ping in the same frame.</summary>
    private void PlayKill(AudioSource? kill, float delay)
    {
        if (kill == null)
        {
            return;
        }
        if (ReferenceEquals(kill, lastKill))
        {
            kill.Volume = lastKillVolume;
        }
        lastKill = kill;
        lastKillVolume = kill.Volume;
        lastKillFrame = Runtime.Time.FrameCount;
        kill.PlayDelayed(delay);
    }

    private void PlayHeadshot(float delay)
    {
        if (lastKill != null && lastKillFrame == Runtime.Time.FrameCount)
        {
            lastKill.Volume = lastKillVolume * headShotStepBack;
        }
        headshot?.PlayDelayed(delay);
    }

    /// <summary>The death's pitch for a random value in [0, 1]: 0 is three semitones down, 1 three up.</summary>
    public static float DeathPitch(float r) => MathF.Pow(2f, ((r * 2f) - 1f) * DeathSpreadSemitones / 12f);
}
