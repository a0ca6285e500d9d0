using static Liftshot.Content.Sounds.Synth;

namespace Liftshot.Content.Sounds;

/// <summary>
/// The main song: a swung spy-lounge groove in D minor at 120 beats a minute, sixteen bars
/// (32 seconds) that loop without a seam. Walking bass, brushed drums, soft keys and a muted lead.
/// </summary>
internal static class Song
{
    private const float SecondsPerBeat = 60f / Score.Bpm;
    private const int TotalBeats = Score.Bars * Score.BeatsPerBar;

    public static float[] Render()
    {
        var band = new float[Samples(TotalBeats * SecondsPerBeat)];
        var room = new float[band.Length];
        var chords = Score.Chords();
        var noise = new Noise(2024);
        PlayBass(band, chords, ref noise);
        PlayDrums(band, ref noise);
        PlayKeys(room, chords);
        PlayLead(room, Score.Melody(), ref noise);
        var wet = Room.Reverb(room, feedback: 0.72f, damping: 0.35f);
        for (var i = 0; i < band.Length; i++)
        {
            band[i] += room[i] + (wet[i] * 0.9f);
        }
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

    private static void PlayBass(float[] song, Chord[] chords, ref Noise noise)
    {
        for (var c = 0; c < chords.Length; c++)
        {
            var chord = chords[c];
            var next = chords[(c + 1) % chords.Length];
            var line = WalkingLine(chord, next.Root, c);
            for (var b = 0; b < line.Length; b++)
            {
                var accent = b % 2 == 0 ? 0.5f : 0.42f;
                Instruments.Bass(song, At(chord.Beat + b), SecondsPerBeat * 0.85f, line[b], accent, ref noise);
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
        var pattern = index % 3;
        int[] line = pattern switch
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

    private static void PlayDrums(float[] song, ref Noise noise)
    {
        for (var bar = 0; bar < Score.Bars; bar++)
        {
            var b0 = bar * Score.BeatsPerBar;
            // The ride's "ding, ding-a ding, ding-a", leaning on two and four.
            Instruments.Ride(song, At(b0), 0.18f, ref noise);
            Instruments.Ride(song, At(b0 + 1), 0.24f, ref noise);
            Instruments.Ride(song, At(b0 + 1.5f), 0.13f, ref noise);
            Instruments.Ride(song, At(b0 + 2), 0.18f, ref noise);
            Instruments.Ride(song, At(b0 + 3), 0.24f, ref noise);
            Instruments.Ride(song, At(b0 + 3.5f), 0.13f, ref noise);
            for (var beat = 0; beat < 4; beat++)
            {
                Instruments.Swish(song, At(b0 + beat), beat % 2 == 1 ? 0.16f : 0.07f, ref noise);
            }
            Instruments.Kick(song, At(b0), 0.32f);
            Instruments.Kick(song, At(b0 + 2), 0.22f);
            if (bar % 4 == 3)
            {
                Instruments.Kick(song, At(b0 + 3.5f), 0.18f);
                Instruments.Swish(song, At(b0 + 2.5f), 0.12f, ref noise);
            }
        }
    }

    private static void PlayKeys(float[] song, Chord[] chords)
    {
        for (var c = 0; c < chords.Length; c++)
        {
            var chord = chords[c];
            var bar = (int)(chord.Beat / Score.BeatsPerBar);
            if (chord.Beats < 4f)
            {
                Hit(song, chord, chord.Beat, 1.4f, 0.07f);
            }
            else if (bar % 2 == 0)
            {
                Hit(song, chord, chord.Beat, 1.3f, 0.075f);
                Hit(song, chord, chord.Beat + 1.5f, 0.4f, 0.055f);
            }
            else
            {
                Hit(song, chord, chord.Beat + 0.5f, 0.4f, 0.05f);
                Hit(song, chord, chord.Beat + 2f, 1.6f, 0.07f);
            }
        }
    }

    private static void Hit(float[] song, Chord chord, float beat, float beats, float level)
    {
        var start = At(beat);
        foreach (var pitch in chord.Voicing)
        {
            Instruments.Keys(song, start, beats * SecondsPerBeat, pitch, level);
        }
    }

    private static void PlayLead(float[] song, Note[] melody, ref Noise noise)
    {
        foreach (var note in melody)
        {
            var start = At(note.Beat);
            var end = At(note.Beat + note.Beats);
            Instruments.Lead(song, start, MathF.Max(0.05f, ((end - start) / (float)Rate) - 0.03f), note.Pitch, 0.2f, ref noise);
        }
    }

    /// <summary>A gentle low-pass over the whole mix, run round the loop twice so it has no seam.</summary>
    private static void Soften(float[] song)
    {
        var filter = new LowPass(7500f);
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
