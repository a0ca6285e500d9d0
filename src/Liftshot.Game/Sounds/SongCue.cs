namespace Liftshot.Game.Sounds;

/// <summary>
/// A note placed in the song: from which sample, who plays it, its pitch (for a drum hit, which
/// take), its written length and its length with its tail in samples, how loud, and whether it
/// goes through the room.
/// </summary>
internal readonly record struct SongCue(int Start, Instrument Instrument, int Pitch, int WrittenSamples, int Samples, float Gain, bool Wet)
{
    /// <summary>The letter the note's noise is seeded with, so each note keeps its own breath and pluck.</summary>
    public char NoiseVoice => Instrument switch { Instrument.Bass => 'b', Instrument.Keys => 'k', _ => 'l' };

    public int End => Start + Samples;
}
