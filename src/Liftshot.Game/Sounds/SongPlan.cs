using System.Runtime.CompilerServices;
using Liftshot.Platform.Audio;

namespace Liftshot.Game.Sounds;

/// <summary>
/// The song made ready to stream: every note in the order it starts, the drum takes, and the
/// room as it rings at the top of the loop (it has listened to the loop's last seconds first,
/// so the tail of the end already sounds at the start). Read-only once made; shared by every stream.
/// </summary>
internal sealed class SongPlan : ISampleSource
{
    /// <summary>Long enough for the room's tail to die away (it falls about 60 dB in under a second).</summary>
    private const int PrimingSamples = Synth.Rate * 2;

    public SongPlan(SongCue[] cues, float[][] takes, int sampleCount)
    {
        Cues = cues;
        Takes = takes;
        SampleCount = sampleCount;
        Longest = cues.Length == 0 ? 0 : cues.Max(c => c.Samples);
        var priming = new SongStream(this, new Room(), 0f);
        priming.Prime(Math.Max(0, sampleCount - PrimingSamples));
        (PrimedRoom, PrimedSoftening) = priming.Snapshot();
    }

    public SongCue[] Cues { get; }

    public float[][] Takes { get; }

    public int SampleCount { get; }

    /// <summary>The longest note, tail included, in samples.</summary>
    public int Longest { get; }

    /// <summary>The room at the top of the loop; streams copy it, never change it.</summary>
    public Room PrimedRoom { get; }

    /// <summary>The whole mix's gentle low-pass at the top of the loop.</summary>
    public float PrimedSoftening { get; }

    public long BytesKept =>
        (Cues.Length * (long)Unsafe.SizeOf<SongCue>()) + Takes.Sum(t => t.Length * (long)sizeof(float)) + Room.Bytes;

    public ISampleStream Open() => new SongStream(this, PrimedRoom, PrimedSoftening);

    /// <summary>One pass of the loop, as a stream plays it.</summary>
    public float[] RenderWhole()
    {
        var song = new float[SampleCount];
        var written = Open().Read(song, loop: false);
        return written == SampleCount ? song : throw new InvalidOperationException($"The song gave {written} samples of {SampleCount}.");
    }
}
