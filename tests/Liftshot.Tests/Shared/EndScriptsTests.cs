/*
 * Checks that EndScripts switches its inactive content on at the first call and that later calls,
 * in the same frame or after, do not enable or start it again, by the counts a Probe component
 * keeps.
 */
using Liftshot.Game.Shared;
using Liftshot.Tests.Fx;

namespace Liftshot.Tests.Shared;

public class EndScriptsTests
{
    [Fact]
    public void The_end_content_comes_on_once_however_often_it_is_run()
    {
        var w = new FxWorld();
        var content = w.Spawn("floor complete", active: false);
        var probe = content.Add(new Probe());
        var end = w.Add("end scripts", new EndScripts { scripts = content });
        w.Frames(2);
        Assert.Equal(0, probe.Enables);

        end.RunEndSceneScripts();
        end.RunEndSceneScripts();
        w.Frames(2);
        end.RunEndSceneScripts();
        w.Frames(1);
        Assert.True(content.ActiveSelf);
        Assert.Equal(1, probe.Enables);
        Assert.Equal(1, probe.Starts);
    }
}
