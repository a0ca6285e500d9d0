namespace Liftshot.Platform;

/// <summary>The frame hooks by stage: the runtime runs the stages in their fixed order, whatever order the boot added them in.</summary>
public sealed class FrameHooks
{
    private readonly List<IFrameHook>[] stages = Enum.GetValues<FrameStage>().Select(_ => new List<IFrameHook>()).ToArray();

    public int Count => stages.Sum(s => s.Count);

    public void Add(IFrameHook hook) => stages[(int)hook.Stage].Add(hook);

    public bool Remove(IFrameHook hook) => stages[(int)hook.Stage].Remove(hook);

    internal void BeforeInput(Runtime runtime)
    {
        foreach (var stage in stages)
        {
            for (var i = 0; i < stage.Count; i++)
            {
                stage[i].BeforeInput(runtime);
            }
        }
    }

    internal void AfterUpdate(Runtime runtime)
    {
        foreach (var stage in stages)
        {
            for (var i = 0; i < stage.Count; i++)
            {
                stage[i].AfterUpdate(runtime);
            }
        }
    }
}
