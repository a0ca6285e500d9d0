using static Liftshot.Game.Sounds.Synth;

namespace Liftshot.Game.Sounds;

/// <summary>
/// The main song: a swung spy-lounge groove in D minor at 120 beats a minute, sixteen bars
/// (32 seconds) that loop without a seam. Walking bass, brushed drums, soft keys and a muted lead.
/// This is the arrangement (which note falls where, how loud); <see cref="SongStream"/> plays it.
/// </summary>
internal sealed class Song
{
    private const float SecondsPerBeat = 60f / Score.Bpm;
    private const int TotalBeats = Score.Bars * Score.BeatsPerBar;

    private readonly List<SongCue> cues = [];
    private readonly List<float[]> takes = [];
    private Noise noise = new(2024);

    private Song()
    {
    }

    /// <summary>The song's length in samples, known before anything is made.</summary>
    public static int SampleCount => Samples(TotalBeats * SecondsPerBeat);

    /// <summary>The song ready to stream: its notes placed and its drum takes rendered (a moment's work).</summary>
    public static SongPlan Prepare()
    {
        var song = new Song();
        var chords = Score.Chords();
        song.PlayBass(chords);
        song.PlayKeys(chords);
        song.PlayLead(Score.Melody());
        song.PlayDrums();
        // A stable sort: notes that start together are always added in the order they were written.
        var ordered = song.cues.Select((cue, i) => (cue, i)).OrderBy(c => c.cue.Start).ThenBy(c => c.i).Select(c => c.cue).ToArray();
        return new SongPlan(ordered, [.. song.takes], SampleCount);
    }

    /// <summary>The whole loop at once (5.6 MB): for the export and the tests; the game streams it.</summary>
    public static float[] Render() => Prepare().RenderWhole();

    /// <summary>Sample where a beat falls, with the off-beat eighths pushed late for the swing.</summary>
    private static int At(float beat)
    {
        var whole = MathF.Floor(beat);
        var frac = beat - whole;
        var swung = frac < 0.5f ? frac * (0.62f / 0.5f) : 0.62f + ((frac - 0.5f) * (0.38f / 0.5f));
        return (int)MathF.Round((whole + swung) * SecondsPerBeat * Rate);
    }

    private void Cue(Instrument instrument, int pitch, float seconds, int start, float gain, bool wet)
    {
        var written = Samples(seconds);
        cues.Add(new SongCue(start, instrument, pitch, written, Instruments.NoteSamples(instrument, written / (float)Rate), gain, wet));
    }

    /// <summary>A drum hit: the take (rendered once) played from its start.</summary>
    private void Strike(int take, float beat, float level)
    {
        var length = takes[take].Length;
        cues.Add(new SongCue(At(beat), Instrument.Take, take, length, length, level, Wet: false));
    }

    private int Take(float[] samples)
    {
        takes.Add(samples);
        return takes.Count - 1;
    }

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
                Cue(Instrument.Bass, line[b], SecondsPerBeat * 0.85f, At(chord.Beat + b), accent, wet: false);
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
        int[] rides = [Take(Instruments.Ride(ref noise)), Take(Instruments.Ride(ref noise)), Take(Instruments.Ride(ref noise))];
        int[] swishes = [Take(Instruments.Swish(ref noise)), Take(Instruments.Swish(ref noise))];
        var kick = Take(Instruments.Kick());
        var hit = 0;
        void Ride(float beat, float level) => Strike(rides[hit++ % rides.Length], beat, level);
        void Swish(float beat, float level) => Strike(swishes[hit++ % swishes.Length], beat, level);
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
            Strike(kick, b0, 0.32f);
            Strike(kick, b0 + 2, 0.22f);
            if (bar % 4 == 3)
            {
                Strike(kick, b0 + 3.5f, 0.18f);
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
            Cue(Instrument.Keys, pitch, beats * SecondsPerBeat, start, level, wet: true);
        }
    }

    private void PlayLead(Note[] melody)
    {
        foreach (var note in melody)
        {
            var start = At(note.Beat);
            var end = At(note.Beat + note.Beats);
            var seconds = MathF.Max(0.05f, ((end - start) / (float)Rate) - 0.03f);
            Cue(Instrument.Lead, note.Pitch, seconds, start, 0.3f, wet: true);
        }
    }
}
