/*
 * Checks which keys and clicks reach the shoot button through ShootInput. Input is scripted as
 * lines of a frame number and a press, parsed by ScriptedInput and played back as the frames run.
 * The number of bullets then tells whether the button was pressed.
 */
using System.Numerics;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.OneGun;

public class ShootInputTests
{
    [Theory]
    [InlineData("SPACE", 1)]
    [InlineData("ENTER", 1)]
    [InlineData("ESCAPE", 0)]
    [InlineData("click 270 100", 1)]
    [InlineData("click 270 480", 1)]
    [InlineData("click 270 800", 0)]
    public void Keys_and_clicks_that_no_other_button_takes_press_the_shoot_button(string press, int shots)
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, pauseTime: 100);
        f.Spawn("shoot input", new ShootInput { button = floor.ShootImage });
        // The button lies 320 below the middle of its canvas. Clicks count y downwards, so from
        // the middle at 270 480 that is the click at 270 800, which this button takes and which
        // therefore fires nothing.
        OtherButton(f, new Vector2(0, -320));
        f.Runtime.Input.Script = ScriptedInput.Parse(new[] { "2 " + press }, out _);
        // Three frames, so that the press scripted for frame 2 is played.
        f.Frames(3);
        Assert.Equal(shots, floor.Bullets);
    }

    [Fact]
    public void Nothing_presses_the_shoot_button_once_its_image_is_off()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, pauseTime: 100);
        f.Spawn("shoot input", new ShootInput { button = floor.ShootImage });
        f.Runtime.Input.Script = ScriptedInput.Parse(new[] { "2 SPACE", "3 click 270 480", "4 click 10 10" }, out _);
        f.Frames(1);
        floor.Floor.DisableShootButton();
        // The button goes off after frame 1, and these four frames cover the presses scripted for
        // frames 2, 3 and 4.
        f.Frames(4);
        Assert.Equal(0, floor.Bullets);
    }

    /// <summary>Another button of the screen (a pause or menu button) that takes the clicks on it.</summary>
    private static void OtherButton(Fixture f, Vector2 at)
    {
        // The canvas, the image and the button are put together before the spawn, so they enter
        // the runtime as one finished tree.
        var canvas = new SceneObject("menu");
        canvas.Add<Canvas>();
        var button = new SceneObject("menu button", canvas);
        button.Transform.LocalPosition = new Vector3(at, 0);
        button.Add(new UiImage { Size = new Vector2(100, 60) });
        button.Add(new Button());
        f.Runtime.Spawn(canvas);
    }
}
