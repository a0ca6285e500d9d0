using Liftshot.Game.Session;
using Liftshot.Hosting;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Hosting;

public class CommandLineTests
{
    /// <summary>
    /// Spelled out by hand in list order, so adding, renaming or moving a scene means changing this
    /// text too.
    /// </summary>
    private const string TheScenes = "the scenes are Titlescreen, Controls, Floor, GameOver, Credits, ClassicFloor, Jumper";

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("titlescreen")]
    [InlineData("FLOOR")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("Floor ")]
    [InlineData("../Floor")]
    [InlineData("/tmp/Floor")]
    [InlineData("Scenes/Floor")]
    public void A_scene_the_game_does_not_have_is_a_bad_option_naming_the_scenes(string name)
    {
        // The other options are valid, so only the name can cause the failure. It must match
        // exactly: case, blanks and path parts all count, and the message quotes it untrimmed.
        Assert.Null(CommandLine.Parse(["--headless", "--scene", name, "--frames", "5"], out var error));
        Assert.Equal("unknown scene \"" + name + "\"; " + TheScenes, error);
    }

    [Fact]
    public void Every_scene_of_the_game_is_accepted_by_its_exact_name()
    {
        foreach (var name in SceneList.Names)
        {
            Assert.Equal(name, CommandLine.Parse(["--scene", name], out var error)?.Scene);
            Assert.Null(error);
        }
    }

    [Fact]
    public void The_listed_scenes_are_the_scenes_the_game_registers()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);

        // Both sides are sorted, so registration order does not matter but a missing or extra
        // scene does.
        Assert.Equal(SceneList.Names.Order(StringComparer.Ordinal), run.Runtime.Scenes.Names.Order(StringComparer.Ordinal));
    }
}
