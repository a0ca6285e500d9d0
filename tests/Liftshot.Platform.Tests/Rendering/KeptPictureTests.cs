/*
 * Checks that a picture of the screen, kept on request, is drawn beneath the next scene and is let
 * go otherwise. Each path string is played step by step against a fresh world with three
 * registered scenes, and the last draw list is then searched by object name. Only the Over scene
 * holds a backdrop that shows the picture, so every path ends there.
 */
using System.Numerics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Rendering;

public class KeptPictureTests
{
    /// <summary>
    /// How the scene with the kept picture was reached: "keep" asks to keep the screen (between
    /// two frames, as a completion would); the first scene is built at boot, before any frame,
    /// and a later one is loaded and played until it has started.
    /// </summary>
    public static TheoryData<string, string, bool> Paths => new()
    {
        { "kept on the scene just before", "Floor|frame|keep|frame|Over", true },
        { "opened on its own", "Over|frame|frame", false },
        { "nothing kept", "Floor|frame|Over", false },
        { "kept before anything was shown", "Floor|keep|frame|Over", false },
        { "kept two scenes back", "Floor|frame|keep|frame|Title|Over", false },
        { "the later of two keeps", "Floor|frame|keep|frame|keep|frame|Over", true },
    };

    /// <summary>
    /// Why only labels a failure. Each path is split at the bars into "frame", "keep" or the name
    /// of a scene to load.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void The_kept_picture_is_drawn_beneath_the_next_scene_only_when_one_was_kept_there(string why, string path, bool drawn)
    {
        var w = WorldWithScenes();
        // The first scene name in a path is loaded as at boot, and each later one as a change of
        // scene during play.
        var first = true;
        foreach (var step in path.Split('|'))
        {
            switch (step)
            {
                case "frame": w.Frames(1); break;
                case "keep": w.Runtime.KeptPicture.KeepShown(); break;
                default:
                    Load(w, step, first);
                    first = false;
                    break;
            }
        }

        var list = w.Runtime.Renderer.Last;
        var picture = IndexOf(list, "backdrop");
        // The backdrop has a draw command only while a picture is held; without one it is absent
        // from the list rather than drawn blank.
        Assert.True(drawn == (picture >= 0), why);
        Assert.Equal(drawn, w.Runtime.KeptPicture.IsHeld);
        if (drawn)
        {
            ref var cmd = ref list[picture];
            Assert.Equal(DrawKind.KeptPicture, cmd.Kind);
            // The picture fills the screen: its position is the middle, 270 by 480, of a 540 by
            // 960 area.
            Assert.Equal((new Vector2(270, 480), new Vector2(540, 960)), (cmd.Position, cmd.Size));
            Assert.Equal(Grey, cmd.Color);
            // A lower index in the draw list is drawn earlier and so lies beneath.
            Assert.True(picture < IndexOf(list, "panel"), "the picture lies beneath the panel");
        }
    }

    [Fact]
    public void The_backend_is_asked_to_keep_its_screen_in_the_one_frame_after_the_request()
    {
        var w = WorldWithScenes();
        w.Runtime.Scenes.LoadNow("Floor");
        w.Frames(1);
        Assert.False(w.Runtime.Renderer.Last.KeepShownPicture);

        // The request comes between frames, so it can only show in the draw list of the next one.
        // The frame after that must drop the flag again, or the backend would keep replacing its
        // picture.
        w.Runtime.KeptPicture.KeepShown();
        w.Frames(1);
        Assert.True(w.Runtime.Renderer.Last.KeepShownPicture);
        w.Frames(1);
        Assert.False(w.Runtime.Renderer.Last.KeepShownPicture);
    }

    private static readonly Color Grey = new(0.4f, 0.4f, 0.4f, 1);

    private static TestWorld WorldWithScenes()
    {
        var w = new TestWorld();
        w.Runtime.Scenes.Register(new SceneDefinition("Floor", b => b.Add("floor-thing")));
        w.Runtime.Scenes.Register(new SceneDefinition("Title", b => b.Add("title-thing")));
        w.Runtime.Scenes.Register(new SceneDefinition("Over", b =>
        {
            var canvas = b.Add("ui");
            canvas.Add<Canvas>();
            // Made after the panel, so only its sorting order puts it beneath.
            new SceneObject("panel", canvas).Add(new UiImage { Size = new Vector2(400, 600) });
            new SceneObject("backdrop", canvas).Add(new KeptPictureImage { Color = Grey, SortingOrder = -1 });
        }));
        return w;
    }

    /// <summary>
    /// LoadNow needs no frame, which lets a path ask to keep the screen before anything was shown.
    /// LoadAsync is followed by two frames, so the new scene has started and drawn by the time the
    /// next step runs.
    /// </summary>
    private static void Load(TestWorld w, string scene, bool first)
    {
        if (first)
        {
            w.Runtime.Scenes.LoadNow(scene);
            return;
        }
        w.Runtime.Scenes.LoadAsync(scene);
        w.Frames(2);
    }

    /// <summary>
    /// Gives the place of the first command drawn for the named object, or -1 when it drew nothing.
    /// </summary>
    private static int IndexOf(DrawList list, string name)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ObjectName == name)
            {
                return i;
            }
        }
        return -1;
    }
}
