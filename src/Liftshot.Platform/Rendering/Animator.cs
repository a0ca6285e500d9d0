using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Rendering;

/// <summary>
/// Plays a clip when its named trigger is set. A trigger is consumed by the next update, so
/// setting it twice before then plays the clip once. Disabled, it stops and leaves its
/// objects where they are.
/// </summary>
public sealed class Animator : Behaviour, IRecyclable
{
    private readonly List<string> triggerNames = new(2);
    private readonly List<AnimationClip> clips = new(2);
    private readonly List<bool> set = new(2);
    private AnimationClip? playing;
    private float time;
    private bool[] setAtBuild = Array.Empty<bool>();

    /// <summary>The clip now playing, or null when idle.</summary>
    public AnimationClip? Playing => playing;

    public void AddTrigger(string trigger, AnimationClip clip)
    {
        triggerNames.Add(trigger);
        clips.Add(clip);
        set.Add(false);
    }

    public void SetTrigger(string trigger)
    {
        var i = triggerNames.IndexOf(trigger);
        if (i >= 0)
        {
            set[i] = true;
        }
    }

    public void ResetTrigger(string trigger)
    {
        var i = triggerNames.IndexOf(trigger);
        if (i >= 0)
        {
            set[i] = false;
        }
    }

    public bool IsTriggerSet(string trigger)
    {
        var i = triggerNames.IndexOf(trigger);
        return i >= 0 && set[i];
    }

    protected internal override void Update()
    {
        for (var i = 0; i < set.Count; i++)
        {
            if (set[i])
            {
                set[i] = false;
                playing = clips[i];
                time = 0;
            }
        }
        if (playing == null)
        {
            return;
        }
        time += DeltaTime;
        playing.Apply(time);
        if (time >= playing.Length)
        {
            playing = null;
        }
    }

    void IRecyclable.KeepBuiltState()
    {
        setAtBuild = new bool[set.Count];
        set.CopyTo(setAtBuild);
    }

    /// <summary>Idle again, with the triggers its builder set (an effect's "play" from its first frame).</summary>
    void IRecyclable.RestoreBuiltState()
    {
        playing = null;
        time = 0;
        for (var i = 0; i < set.Count && i < setAtBuild.Length; i++)
        {
            set[i] = setAtBuild[i];
        }
    }
}
