/*
 * Poses several tracks from one shared time, which Animator advances until it reaches Length.
 */
namespace Liftshot.Platform.Rendering;

/// <summary>A short authored motion: tracks played together for the longest track's length.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();

    public AnimationClip(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public float Length { get; private set; }

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        Length = Math.Max(Length, track.Length);
        return this;
    }

    public void Apply(float t)
    {
        // Tracks apply in the order added, so where two drive the same value of one target, the
        // later wins.
        for (var i = 0; i < tracks.Count; i++)
        {
            tracks[i].Apply(t);
        }
    }
}
