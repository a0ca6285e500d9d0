using Liftshot.Game.Art;
using Liftshot.Game.Sounds;

namespace Liftshot.Bench;

/// <summary>
/// The pictures and sounds the game keeps in memory for as long as it runs, made here the same
/// way the game makes them: each with its bytes (a picture's RGBA pixels; a clip's samples, or
/// for the streamed song what its streams share). Textures hold the pictures' bytes again on the
/// graphics side, and a sound device one converted copy of each short clip.
/// </summary>
internal static class ContentListing
{
    public static void Write(TextWriter report)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var art = new ArtLibrary();
        var sounds = new SoundLibrary();
        sounds.WhenAllReady().GetAwaiter().GetResult();
        var made = GC.GetTotalAllocatedBytes(precise: true) - before;
        var pictures = Pictures(art);
        var clips = sounds.Clips().Select(c => (c.Name, Detail: c.IsStreamed ? "streamed" : $"{c.SampleCount} samples", Bytes: c.BytesKept)).ToList();
        report.WriteLine($"content kept in memory: {pictures.Count} pictures {Kib(pictures.Sum(p => p.Bytes))}, {clips.Count} sounds {Kib(clips.Sum(c => c.Bytes))}; making them allocated {Kib(made)} in all");
        foreach (var (name, detail, bytes) in pictures.Concat(clips).OrderByDescending(e => e.Bytes))
        {
            report.WriteLine($"  {name,-28} {detail,-16} {bytes,10:N0} B");
        }
    }

    /// <summary>Every sprite of every declared picture, the strips' and the key-caps' one by one.</summary>
    private static List<(string Name, string Detail, long Bytes)> Pictures(ArtLibrary art) =>
    [
        .. art.Declared.SelectMany(d => d.Sprites()).Select(s => (s.Name, $"{s.Width}x{s.Height}", (long)s.Pixels.Length)),
    ];

    /// <summary>Kibibytes (1,024 bytes), so named: the bench's KB and MB are powers of ten.</summary>
    private static string Kib(long bytes) => $"{bytes / 1024.0:F0} KiB";
}
