using Liftshot.Game.Sounds;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Storage;

namespace Liftshot.Hosting;

/// <summary>
/// Writes every sound of the game as a WAV file (mono, 16-bit, the game's sample rate), so the
/// sounds can be heard and measured without playing. Each file is written whole or not at all.
/// </summary>
public static class SoundExport
{
    /// <summary>0 when every file was written, 1 (with one line saying why) when any was not.</summary>
    public static int Run(SoundLibrary sounds, string folder, TextWriter output, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine("cannot make the folder " + folder + ": " + ex.Message);
            return 1;
        }
        var failed = 0;
        foreach (var clip in sounds.Clips())
        {
            var path = Path.Combine(folder, FileName(clip.Name));
            if (AtomicFile.Write(path, WavFile.Encode(clip.Samples, clip.SampleRate)))
            {
                output.WriteLine("wrote " + path);
            }
            else
            {
                error.WriteLine("cannot write " + path);
                failed++;
            }
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The clip's game name as a file name a shell needs no quotes for ("elevator ding" → "elevator-ding.wav").</summary>
    public static string FileName(string clipName) => clipName.Replace(' ', '-') + ".wav";
}
