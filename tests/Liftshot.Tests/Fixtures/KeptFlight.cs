using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Fixtures;

/// <summary>
/// A kept bullet fired again flies as a fresh one does: the first goes and is kept, the second
/// shot hands out that same object, and through its whole flight it equals a fresh build field
/// by field, leaving the floor without having touched anything.
/// </summary>
internal static class KeptFlight
{
    private const int Checks = 14;
    private const int FramesBetweenChecks = 10;

    public static void AssertLikeFresh(Fixture f, Template template, Action fire, Func<SceneObject> buildFresh)
    {
        fire();
        var first = f.Runtime.Objects.FindActive("bullet")!;
        f.Seconds(2.2f);
        Assert.False(first.Exists);
        Assert.Equal(1, template.KeptCount);

        fire();
        var again = f.Runtime.Objects.FindActive("bullet")!;
        var fresh = buildFresh();

        Assert.Same(first, again);
        SameBuild.Assert(fresh, again);
        for (var i = 0; i < Checks; i++)
        {
            f.Frames(FramesBetweenChecks);
            SameBuild.Assert(fresh, again);
        }
        Assert.False(again.Exists);
        Assert.DoesNotContain("bullet hit something", f.Log.Lines);
    }
}
