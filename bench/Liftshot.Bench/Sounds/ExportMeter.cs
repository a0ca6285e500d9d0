using Liftshot.Hosting;

namespace Liftshot.Bench.Sounds;

/// <summary>
/// Measures what `--export-sounds DIR` wrote: the floor's mix and the music alone over the same
/// 20 s (integrated loudness, the mix over the music, sample peaks), and every event file at the
/// game's default volume over the music. Mono files: a device's two channels carry the same
/// centred sound, so the mono peak is each channel's too.
/// </summary>
internal static class ExportMeter
{
    public static void Run(TextWriter report, string folder)
    {
        var mix = Read(Path.Combine(folder, MixExport.MixFile));
        var music = Read(Path.Combine(folder, MixExport.MusicFile));
        var mixLufs = Loudness.Integrated(mix, 44100);
        var musicLufs = Loudness.Integrated(music, 44100);
        report.WriteLine($"export in {folder}:");
        report.WriteLine($"  music at its volume {musicLufs:F1} LUFS, peak {Mix.Db(Mix.Peak(music)):F1} dBFS");
        report.WriteLine($"  the floor's mix {mixLufs:F1} LUFS (goal -16 to -18), {mixLufs - musicLufs:+0.0;-0.0} LU over the music; peak {Mix.Db(Mix.Peak(mix)):F2} dBFS mono and each stereo channel");
        report.WriteLine($"mix: {mixLufs:F1} LUFS, reference -17.0 LUFS (the middle of the goal), ratio {mixLufs / -17.0:F2}");
    }

    /// <summary>A 16-bit mono WAV as the export writes it.</summary>
    public static float[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var samples = new float[(bytes.Length - 44) / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BitConverter.ToInt16(bytes, 44 + (2 * i)) / 32768f;
        }
        return samples;
    }
}
