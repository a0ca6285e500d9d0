namespace Liftshot.Game.Sounds;

/// <summary>One chord of the tune: where it starts, how long it lasts, its bass root and the keys' voicing.</summary>
internal readonly record struct Chord(float Beat, float Beats, int Root, int Third, int Fifth, int Seventh, int[] Voicing);

/// <summary>One melody note: start and length in beats, pitch as a MIDI number.</summary>
internal readonly record struct Note(float Beat, float Beats, int Pitch);

/// <summary>
/// The lounge tune: sixteen bars in D minor (A, A', a brighter B, and a turnaround back to the
/// top), written in beats with straight eighths; the instruments swing them.
/// </summary>
internal static class Score
{
    public const int Bars = 16;
    public const int BeatsPerBar = 4;
    public const float Bpm = 120f;

    private static readonly int[] DmVoicing = [53, 57, 60, 64];
    private static readonly int[] GmVoicing = [53, 57, 58, 62];
    private static readonly int[] A7Voicing = [55, 58, 61, 64];
    private static readonly int[] BbVoicing = [57, 60, 62, 65];
    private static readonly int[] EmVoicing = [55, 58, 62, 64];
    private static readonly int[] C7Voicing = [58, 62, 64, 67];
    private static readonly int[] FVoicing = [57, 60, 64, 67];

    public static Chord[] Chords() =>
    [
        Dm(0), Dm(1), Gm(2), A7(3, 0, 4),
        Dm(4), Bb(5), Em(6, 0, 2), A7(6, 2, 2),
        Dm(7), Gm(8), C7(9), F(10),
        Bb(11), Em(12, 0, 4), A7(13, 0, 4), Dm(14),
        A7(15, 0, 4),
    ];

    public static Note[] Melody()
    {
        const int D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, Bb4 = 70, C5 = 72, Cs5 = 73, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, Bb5 = 82;
        var notes = new List<Note>();
        void Bar(int bar, params (float Beat, float Beats, int Pitch)[] ns)
        {
            foreach (var n in ns)
            {
                notes.Add(new Note((bar * BeatsPerBar) + n.Beat, n.Beats, n.Pitch));
            }
        }

        // A: the question.
        Bar(0, (0.5f, 0.5f, A4), (1f, 0.75f, D5), (2f, 0.5f, C5), (2.5f, 0.5f, A4), (3f, 1f, E5));
        Bar(1, (0.5f, 0.5f, F5), (1f, 0.5f, E5), (1.5f, 0.5f, D5), (2f, 1.5f, C5));
        Bar(2, (0.5f, 0.5f, Bb4), (1f, 0.5f, D5), (1.5f, 0.5f, F5), (2f, 1f, E5), (3f, 0.5f, D5), (3.5f, 0.5f, Bb4));
        Bar(3, (0f, 1f, Cs5), (1.5f, 0.5f, Bb4), (2f, 1.5f, A4));

        // A': the same start, answered higher.
        Bar(4, (0.5f, 0.5f, A4), (1f, 0.75f, D5), (2f, 0.5f, C5), (2.5f, 0.5f, A4), (3f, 1f, F5));
        Bar(5, (0f, 0.5f, D5), (0.5f, 0.5f, F5), (1f, 1f, A5), (2.5f, 0.5f, G5), (3f, 0.5f, F5), (3.5f, 0.5f, D5));
        Bar(6, (0f, 0.5f, Bb4), (0.5f, 0.5f, D5), (1f, 1f, G5), (2f, 0.5f, E5), (2.5f, 0.5f, Cs5), (3f, 1f, Bb4));
        Bar(7, (0f, 2.5f, A4));

        // B: climbing through the relative major.
        Bar(8, (0f, 0.5f, D5), (0.5f, 0.5f, F5), (1f, 0.5f, G5), (1.5f, 0.5f, A5), (2f, 1f, Bb5), (3f, 0.5f, A5), (3.5f, 0.5f, G5));
        Bar(9, (0f, 1.5f, E5), (1.5f, 0.5f, G5), (2f, 0.5f, F5), (2.5f, 0.5f, E5), (3f, 1f, C5));
        Bar(10, (0.5f, 0.5f, A4), (1f, 0.5f, C5), (1.5f, 0.5f, E5), (2f, 0.5f, F5), (2.5f, 0.5f, E5), (3f, 1f, C5));
        Bar(11, (0f, 2f, D5), (2.5f, 0.5f, C5), (3f, 0.5f, Bb4), (3.5f, 0.5f, A4));

        // A'': down again, and the turnaround that leads back to the top.
        Bar(12, (0f, 0.5f, G4), (0.5f, 0.5f, Bb4), (1f, 0.5f, D5), (1.5f, 0.5f, E5), (2f, 1f, D5), (3f, 1f, Bb4));
        Bar(13, (0f, 0.5f, Cs5), (0.5f, 0.5f, E5), (1f, 1f, G5), (2f, 0.5f, F5), (2.5f, 0.5f, E5), (3f, 1f, Cs5));
        Bar(14, (0f, 1.5f, D5), (2.5f, 0.5f, A4), (3f, 0.5f, F4), (3.5f, 0.5f, E4));
        Bar(15, (0f, 1.5f, Cs5), (2f, 0.5f, E4), (2.5f, 1f, D4));
        return [.. notes];
    }

    private static Chord Dm(int bar) => new(bar * BeatsPerBar, 4, 38, 3, 7, 10, DmVoicing);

    private static Chord Gm(int bar) => new(bar * BeatsPerBar, 4, 43, 3, 7, 10, GmVoicing);

    private static Chord A7(int bar, float beat, float beats) => new((bar * BeatsPerBar) + beat, beats, 45, 4, 7, 10, A7Voicing);

    private static Chord Bb(int bar) => new(bar * BeatsPerBar, 4, 46, 4, 7, 11, BbVoicing);

    private static Chord Em(int bar, float beat, float beats) => new((bar * BeatsPerBar) + beat, beats, 40, 3, 6, 10, EmVoicing);

    private static Chord C7(int bar) => new(bar * BeatsPerBar, 4, 36, 4, 7, 10, C7Voicing);

    private static Chord F(int bar) => new(bar * BeatsPerBar, 4, 41, 4, 7, 11, FVoicing);
}
