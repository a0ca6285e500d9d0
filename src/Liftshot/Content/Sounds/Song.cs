using static Liftshot.Content.Sounds.Synth;

namespace Liftshot.Content.Sounds;

/// <summary>
/// The main song: a swung spy-lounge groove in D minor at 120 beats a minute, sixteen bars
/// (32 seconds) that loop without a seam. Walking bass, brushed drums, soft keys and a muted lead.
/// </summary>
internal sealed class Song
{
    private const float SecondsPerBeat = 60f / Score.Bpm;
    private const int TotalBeats = Score.Bars * Score.BeatsPerBar;

    /// <summary>Notes rendered side by side: enough to keep a few cores busy, few enough to leave the window its own.</summary>
    private const int NotesAtOnce = 4;

    // A tune repeats itself: each distinct note is rendered once and mixed in wherever it recurs.
    private readonly List<Cue> cues = [];
    private readonly float[] band = new float[SampleCount];
    private readonly float[] room;
    private Noise noise = new(2024);

    private Song() => room = new float[band.Length];

    /// <summary>The song's length in samples, known before it is rendered.</summary>
    public static int SampleCount => Samples(TotalBeats * SecondsPerBeat);

    public static float[] Render() => new Song().Mix();

    private float[] Mix()
    {
        var chords = Score.Chords();
        PlayBass(chords);
        PlayKeys(chords);
        PlayLead(Score.Melody());
        MixCues();
        PlayDrums();
        Room.MixInto(band, room, feedback: 0.72f, damping: 0.35f, wetLevel: 0.9f);
        Soften(band);
        return Limit(band, 0.7f);
    }

    /// <summary>Sample where a beat falls, with the off-beat eighths pushed late for the swing.</summary>
    private static int At(float beat)
    {
        var whole = MathF.Floor(beat);
        var frac = beat - whole;
        var swung = frac < 0.5f ? frac * (0.62f / 0.5f) : 0.62f + ((frac - 0.5f) * (0.38f / 0.5f));
        return (int)MathF.Round((whole + swung) * SecondsPerBeat * Rate);
    }

    /// <summary>
    /// Renders every distinct note once, each with noise seeded by the note itself, and mixes it in
    /// wherever it recurs. A few notes at a time render side by side, each into a scratch buffer of
    /// its own, then go into the mix one after another in the order first heard: the same sums
    /// every run, and no note outlives its mixing (the whole band's would be 10 MB).
    /// </summary>
    private void MixCues()
    {
        var order = new List<NoteKey>();
        var cuesOf = new Dictionary<NoteKey, List<Cue>>();
        foreach (var cue in cues)
        {
            if (!cuesOf.TryGetValue(cue.Note, out var list))
            {
                list = [];
                cuesOf[cue.Note] = list;
                order.Add(cue.Note);
            }
            list.Add(cue);
        }
        var longest = order.Max(NoteSamples);
        var scratch = new float[NotesAtOnce][];
        for (var i = 0; i < scratch.Length; i++)
        {
            scratch[i] = new float[longest];
        }
        for (var first = 0; first < order.Count; first += NotesAtOnce)
        {
            var count = Math.Min(NotesAtOnce, order.Count - first);
            Parallel.For(0, count, i => Render(order[first + i], scratch[i]));
            for (var i = 0; i < count; i++)
            {
                var note = scratch[i].AsSpan(0, NoteSamples(order[first + i]));
                foreach (var cue in cuesOf[order[first + i]])
                {
                    AddWrapped(cue.Wet ? room : band, cue.Start, note, cue.Gain);
                }
            }
        }
    }

    private static int NoteSamples(NoteKey key) => Instruments.NoteSamples(key.Voice, key.Samples / (float)Rate);

    private static void Render(NoteKey key, float[] into)
    {
        var seconds = key.Samples / (float)Rate;
        var noise = new Noise((uint)((key.Voice * 7919) + (key.Pitch * 104729) + key.Samples));
        switch (key.Voice)
        {
            case 'b':
                Instruments.Bass(into, seconds, key.Pitch, ref noise);
                break;
            case 'k':
                Instruments.Keys(into, seconds, key.Pitch);
                break;
            default:
                Instruments.Lead(into, seconds, key.Pitch, ref noise);
                break;
        }
    }

    private void Cue(char voice, int pitch, float seconds, int start, float gain, bool wet)
        => cues.Add(new Cue(new NoteKey(voice, pitch, Samples(seconds)), start, gain, wet));

    private void PlayBass(Chord[] chords)
    {
        for (var c = 0; c < chords.Length; c++)
        {
            var chord = chords[c];
            var next = chords[(c + 1) % chords.Length];
            var line = WalkingLine(chord, next.Root, c);
            for (var b = 0; b < line.Length; b++)
            {
                var accent = b % 2 == 0 ? 0.4f : 0.34f;
                Cue('b', line[b], SecondsPerBeat * 0.85f, At(chord.Beat + b), accent, wet: false);
            }
        }
    }

    /// <summary>One note a beat: root, chord tones, and a half-step lead into the next root.</summary>
    private static int[] WalkingLine(Chord chord, int nextRoot, int index)
    {
        var r = chord.Root;
        if (chord.Beats < 4f)
        {
            return [r, r + chord.Fifth];
        }
        int[] line = (index % 3) switch
        {
            0 => [r, r + chord.Third, r + chord.Fifth, 0],
            1 => [r, r + chord.Fifth, r + chord.Seventh, 0],
            _ => [r, r + 2, r + chord.Third, r + chord.Fifth],
        };
        if (line[3] == 0)
        {
            line[3] = line[2] > nextRoot ? nextRoot + 1 : nextRoot - 1;
        }
        return line;
    }

    private void PlayDrums()
    {
        // A few takes of each hit, taken in turn, so the brushes never sound stamped.
        float[][] rides = [Instruments.Ride(ref noise), Instruments.Ride(ref noise), Instruments.Ride(ref noise)];
        float[][] swishes = [Instruments.Swish(ref noise), Instruments.Swish(ref noise)];
        var kick = Instruments.Kick();
        var hit = 0;
        void Ride(float beat, float level) => AddWrapped(band, At(beat), rides[hit++ % rides.Length], level);
        void Swish(float beat, float level) => AddWrapped(band, At(beat), swishes[hit++ % swishes.Length], level);
        for (var bar = 0; bar < Score.Bars; bar++)
        {
            var b0 = bar * Score.BeatsPerBar;
            // The ride's "ding, ding-a ding, ding-a", leaning on two and four.
            Ride(b0, 0.3f);
            Ride(b0 + 1, 0.42f);
            Ride(b0 + 1.5f, 0.22f);
            Ride(b0 + 2, 0.3f);
            Ride(b0 + 3, 0.42f);
            Ride(b0 + 3.5f, 0.22f);
            for (var beat = 0; beat < 4; beat++)
            {
                Swish(b0 + beat, beat % 2 == 1 ? 0.2f : 0.09f);
            }
            AddWrapped(band, At(b0), kick, 0.32f);
            AddWrapped(band, At(b0 + 2), kick, 0.22f);
            if (bar % 4 == 3)
            {
                AddWrapped(band, At(b0 + 3.5f), kick, 0.18f);
                Swish(b0 + 2.5f, 0.12f);
            }
        }
    }

    private void PlayKeys(Chord[] chords)
    {
        foreach (var chord in chords)
        {
            var bar = (int)(chord.Beat / Score.BeatsPerBar);
            if (chord.Beats < 4f)
            {
                Hit(chord, chord.Beat, 1.4f, 0.07f);
            }
            else if (bar % 2 == 0)
            {
                Hit(chord, chord.Beat, 1.3f, 0.075f);
                Hit(chord, chord.Beat + 1.5f, 0.4f, 0.055f);
            }
            else
            {
                Hit(chord, chord.Beat + 0.5f, 0.4f, 0.05f);
                Hit(chord, chord.Beat + 2f, 1.6f, 0.07f);
            }
        }
    }

    private void Hit(Chord chord, float beat, float beats, float level)
    {
        var start = At(beat);
        foreach (var pitch in chord.Voicing)
        {
            Cue('k', pitch, beats * SecondsPerBeat, start, level, wet: true);
        }
    }

    private void PlayLead(Note[] melody)
    {
        foreach (var note in melody)
        {
            var start = At(note.Beat);
            var end = At(note.Beat + note.Beats);
            var seconds = MathF.Max(0.05f, ((end - start) / (float)Rate) - 0.03f);
            Cue('l', note.Pitch, seconds, start, 0.3f, wet: true);
        }
    }

    /// <summary>A gentle low-pass over the whole mix, warmed on the loop's end so it has no seam.</summary>
    private static void Soften(float[] song)
    {
        var filter = new LowPass(10000f);
        var warm = Math.Min(song.Length, 4096);
        for (var i = song.Length - warm; i < song.Length; i++)
        {
            filter.Process(song[i]);
        }
        for (var i = 0; i < song.Length; i++)
        {
            song[i] = filter.Process(song[i]);
        }
    }
}

/// <summary>What makes two notes the same: the voice that plays it, its pitch and its length in samples.</summary>
internal readonly record struct NoteKey(char Voice, int Pitch, int Samples);

/// <summary>A note placed in the song: which note, from which sample, how loud, and whether it goes through the room.</summary>
internal readonly record struct Cue(NoteKey Note, int Start, float Gain, bool Wet);
