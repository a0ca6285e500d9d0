using Liftshot.Platform.Audio;

namespace Liftshot.Game.Sounds;

/// <summary>
/// The song played as it is heard: each chunk is worked out when asked for (the band's notes a
/// sample at a time, through the room, a gentle low-pass and the limiter), so the 32 s loop is
/// never kept whole. Nothing is allocated once it is open. The same samples come out however the
/// reads are cut, and every pass of the loop is the same as the first: at the loop point the
/// notes ringing over the end ring on into the start, and the room starts again as it did.
/// </summary>
internal sealed class SongStream : ISampleStream
{
    /// <summary>Notes that can sound at once; the song needs far fewer (a test keeps it so).</summary>
    public const int VoiceCapacity = 64;

    /// <summary>The loudest sample of one pass before the limiter (a test keeps it true when the song changes).</summary>
    public const float MixPeak = 1.5750f;

    /// <summary>How loud the song's peak is once limited.</summary>
    public const float Peak = Levels.Song;

    private const int Chunk = 512;
    private const float WetLevel = 0.9f;
    private const float SoftenHz = 10000f;

    // The loudest peaks are rounded by a soft knee: the peak goes in at 1.4 and comes out at Peak.
    private const float Knee = 1.4f;

    private readonly SongPlan plan;
    private readonly NoteVoice[] voices = new NoteVoice[VoiceCapacity];
    private readonly float[] dry = new float[Chunk];
    private readonly float[] wet = new float[Chunk];
    private readonly Room room = new();
    private readonly float makeup = Peak / Synth.SoftClip(Knee);
    private LowPass soften;
    private int active;
    private int cursor;
    private int position;

    public SongStream(SongPlan plan, Room startRoom, float startSoftening)
    {
        this.plan = plan;
        room.CopyFrom(startRoom);
        soften = new LowPass(SoftenHz, startSoftening);
        SeekTo(0);
    }

    /// <summary>Where the next sample falls in the loop.</summary>
    public int Position => position;

    public int Read(Span<float> into, bool loop)
    {
        var written = 0;
        while (written < into.Length)
        {
            if (position == plan.SampleCount)
            {
                if (!loop)
                {
                    break;
                }
                StartPassAgain();
            }
            var n = Math.Min(Math.Min(Chunk, into.Length - written), plan.SampleCount - position);
            Mix(into.Slice(written, n));
            written += n;
        }
        return written;
    }

    public void Restart()
    {
        room.CopyFrom(plan.PrimedRoom);
        soften = new LowPass(SoftenHz, plan.PrimedSoftening);
        SeekTo(0);
    }

    /// <summary>Plays from <paramref name="from"/> to the end unheard, so the room and the low-pass ring as they do at the loop's end.</summary>
    public void Prime(int from)
    {
        SeekTo(from);
        Span<float> scratch = stackalloc float[Chunk];
        while (position < plan.SampleCount)
        {
            Mix(scratch[..Math.Min(Chunk, plan.SampleCount - position)]);
        }
    }

    /// <summary>A copy of the room and the low-pass as they are now.</summary>
    public (Room Room, float Softening) Snapshot()
    {
        var copy = new Room();
        copy.CopyFrom(room);
        return (copy, soften.Value);
    }

    /// <summary>The loop's end reached: the notes ringing over it go on, the room starts again as it did the first time.</summary>
    private void StartPassAgain()
    {
        position = 0;
        cursor = 0;
        room.CopyFrom(plan.PrimedRoom);
        soften = new LowPass(SoftenHz, plan.PrimedSoftening);
    }

    /// <summary>
    /// Sets the notes sounding at <paramref name="at"/> going, each moved on to where it would be:
    /// first those that started in the pass before and ring over its end, then those of this pass.
    /// </summary>
    private void SeekTo(int at)
    {
        active = 0;
        var length = plan.SampleCount;
        var cues = plan.Cues;
        for (var i = 0; i < cues.Length; i++)
        {
            if (cues[i].Start - length < at && cues[i].End - length > at)
            {
                Add(cues[i], at - (cues[i].Start - length));
            }
        }
        cursor = cues.Length;
        for (var i = 0; i < cues.Length; i++)
        {
            if (cues[i].Start < at && cues[i].End > at)
            {
                Add(cues[i], at - cues[i].Start);
            }
            else if (cues[i].Start >= at && cursor == cues.Length)
            {
                cursor = i;
            }
        }
        position = at;
    }

    private void Add(in SongCue cue, int skip)
    {
        if (active == VoiceCapacity)
        {
            return;
        }
        voices[active] = NoteVoice.Begin(cue, plan.Takes);
        voices[active].Skip(skip);
        active++;
    }

    /// <summary>The next <paramref name="output"/>.Length samples: notes into the dry and wet buses, then the room, the low-pass and the limiter.</summary>
    private void Mix(Span<float> output)
    {
        var n = output.Length;
        var d = dry.AsSpan(0, n);
        var w = wet.AsSpan(0, n);
        d.Clear();
        w.Clear();
        // Notes are added in the order they started, so each sample's sum is the same however the song is cut.
        for (var i = 0; i < active; i++)
        {
            voices[i].AddInto(voices[i].Wet ? w : d, 0);
        }
        StartNotes(d, w);
        DropFinished();
        for (var i = 0; i < n; i++)
        {
            var x = d[i] + w[i] + (room.Process(w[i]) * WetLevel);
            output[i] = Synth.SoftClip(soften.Process(x) / MixPeak * Knee) * makeup;
        }
        position += n;
    }

    private void StartNotes(Span<float> d, Span<float> w)
    {
        var cues = plan.Cues;
        var end = position + d.Length;
        for (; cursor < cues.Length && cues[cursor].Start < end; cursor++)
        {
            if (active == VoiceCapacity)
            {
                continue;
            }
            voices[active] = NoteVoice.Begin(cues[cursor], plan.Takes);
            voices[active].AddInto(cues[cursor].Wet ? w : d, cues[cursor].Start - position);
            active++;
        }
    }

    /// <summary>Notes that have ended leave the list; the rest keep their order.</summary>
    private void DropFinished()
    {
        var kept = 0;
        for (var i = 0; i < active; i++)
        {
            if (voices[i].Sounding)
            {
                voices[kept++] = voices[i];
            }
        }
        active = kept;
    }
}
