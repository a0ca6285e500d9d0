/*
 * Checks two visual helpers of the jumper: GraphicFlipper, which mirrors a picture when the facing
 * has changed since the last frame, and StrobeEffect, which leaves fading copies of a sprite
 * behind. Both do their work as the runtime ticks, so the tests set fields, tick by a chosen
 * length and then look at the scene. Picture and AfterImage build the objects, and no physics body
 * is involved.
 */
using System.Numerics;
using Liftshot.Game.Fx;
using Liftshot.Game.Modes.Jumper;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Jumper;

public sealed class TrailAndFlipperTests
{
    /// <summary>
    /// The test framework makes a new instance for each test and each theory row, so no scene
    /// objects carry over from one to another.
    /// </summary>
    private readonly Runtime runtime = new HeadlessWorld(seed: 1).Runtime;

    /// <summary>
    /// The start is Left at scale 1. Right alone is one change and gives -1; Right then Left is two
    /// and gives 1 again. A repeated facing counts as no further change.
    /// </summary>
    [Theory]
    [InlineData(new[] { Direction.Right }, -1f)]
    [InlineData(new[] { Direction.Right, Direction.Left }, 1f)]
    [InlineData(new[] { Direction.Right, Direction.Right }, -1f)]
    [InlineData(new[] { Direction.Left, Direction.Left }, 1f)]
    public void The_picture_mirrors_on_each_frame_whose_facing_differs_from_the_last(Direction[] perFrame, float scaleX)
    {
        var (picture, facing) = Picture(Direction.Left);

        foreach (var d in perFrame)
        {
            facing.direction = d;
            runtime.Tick(1f / 60f);
        }

        Assert.Equal(new Vector3(scaleX, 1, 1), picture.Transform.LocalScale);
    }

    [Fact]
    public void Facing_changes_that_cancel_out_between_frames_do_not_flip()
    {
        var (picture, facing) = Picture(Direction.Left);

        // The flipper compares facings only when a frame runs. By then the value is Left again,
        // the same as last time, so it sees no change.
        facing.direction = Direction.Right;
        facing.direction = Direction.Left;
        runtime.Tick(1f / 60f);

        Assert.Equal(Vector3.One, picture.Transform.LocalScale);
    }

    [Fact]
    public void A_long_frame_leaves_one_mirrored_after_image_and_keeps_the_surplus_for_the_next()
    {
        var sprite = new PixelCanvas(1, 1).ToSprite("bird", 1);
        var bird = new SceneObject("bird");
        bird.Transform.Position = new Vector3(2, 3, 0);
        var picture = new SceneObject("picture", bird);
        picture.Transform.LocalScale = new Vector3(-1, 1, 1);
        var source = picture.Add(new SpriteRenderer { Sprite = sprite });
        bird.Add(new StrobeEffect { sourceRenderer = source, sourceTransform = bird.Transform, fadePrefab = AfterImage() });
        runtime.Spawn(bird);
        runtime.Tick(1f / 60f);

        // At an interval of a tenth of a second, 0.25 s has room for two images, yet one frame
        // leaves only one. At least 0.15 s stays on the clock, more than a full interval, so the
        // short tick further down is enough for the second.
        runtime.Tick(0.25f);
        var images = new List<FadeOutImage>();
        runtime.Objects.FindAll(images);
        Assert.Single(images);
        Assert.Same(sprite, images[0].sr!.Sprite);
        // The mirroring sits on the child picture while the source transform is the bird, so the
        // image has to take over the picture's scale as well as the bird's position.
        Assert.Equal(new Vector3(-1, 1, 1), images[0].Transform.LocalScale);
        Assert.Equal(new Vector3(2, 3, 0), images[0].Transform.Position);

        runtime.Tick(1f / 60f);
        runtime.Objects.FindAll(images);
        Assert.Equal(2, images.Count);
    }

    private (SceneObject Picture, FacingDirection Facing) Picture(Direction start)
    {
        var facing = new FacingDirection { direction = start };
        var picture = new SceneObject("picture");
        picture.Add(facing);
        picture.Add(new GraphicFlipper { fd = facing });
        runtime.Spawn(picture);
        // This tick lets the flipper take in the starting facing before a test changes it.
        runtime.Tick(1f / 60f);
        return (picture, facing);
    }

    private static Template AfterImage() => new("after-image", () =>
    {
        var o = new SceneObject("after-image");
        var sr = o.Add(new SpriteRenderer());
        // One second of life keeps the first image in the scene while the second is counted.
        o.Add(new FadeOutImage { timeToLive = 1f, startColor = Color.white, endColor = Color.white, sr = sr });
        return o;
    });
}
