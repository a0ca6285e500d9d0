using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Scenes;
using Liftshot.Testing;

namespace Liftshot.Platform.Tests.Audio;

public sealed class StartedSoundsTests
{
    /// <summary>
    /// Every sound of play is remembered (up to the cap), so the memory of them is made whole
    /// beforehand: a late kill's sounds must not grow it. Measured over every start at once, not
    /// stretch by stretch, since a list that grows by doubling allocates only now and then.
    /// </summary>
    [Fact]
    public void Remembering_the_sounds_started_allocates_nothing_up_to_the_cap_and_past_it()
    {
        // A fresh runtime each stretch: its memory of sounds is new, so any growth shows again.
        var count = 0;
        long FiveThousandStarts()
        {
            var runtime = new Runtime(new HeadlessBackend());
            var holder = runtime.Spawn(new SceneObject("hub"));
            var clip = new AudioClip("shot", new float[441]);
            var shot = holder.Add(new AudioSource { Clip = clip });
            var made = WarmAllocation.Of(() =>
            {
                for (var i = 0; i < 5000; i++)
                {
                    shot.PlayOneShot(clip);
                }
            });
            count = runtime.Audio.Started.Count;
            return made;
        }
        FiveThousandStarts();

        WarmAllocation.AssertNone("five thousand sounds started", FiveThousandStarts);
        Assert.Equal(4096, count);
    }
}
