using System.Numerics;
using Liftshot.Game.Fx;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>The wall-jumping bird: its body and box, its picture, and the after-images it leaves when it pounds.</summary>
internal static class JumperCharacter
{
    public const string Name = "Bird";

    // Narrower than the picture: the wall rays see a wall up to a fifth of a unit away, and
    // the feathers that overhang the box close most of that gap when the bird clings on.
    private static readonly Vector2 BoxSize = new(0.56f, 0.8f);
    private const int PictureOrder = 5;

    // A ghost of the bird that glows orange as it fades, so the drop leaves a hot streak.
    private static readonly Color AfterImageStart = new(1f, 1f, 1f, 0.8f);
    private static readonly Color AfterImageEnd = new(1f, 0.55f, 0.25f, 1f);
    private const float AfterImageLife = 0.5f;

    /// <summary>The bird standing at a point, facing right; its <see cref="Bird"/> is on the returned object.</summary>
    public static SceneObject Build(GameContent content, Vector2 standingAt)
    {
        var bird = new SceneObject(Name);
        // Just clear of the ground, so the first step's downward rays meet it from above.
        bird.Transform.Position = new Vector3(standingAt.X, standingAt.Y + (BoxSize.Y / 2) + 0.02f, 0);
        var rb = bird.Add(new RigidBody2D { FreezeRotation = true, GravityScale = 2.5f });
        var box = bird.Add(new BoxCollider2D { Size = BoxSize });
        var facing = bird.Add(new FacingDirection { direction = Direction.Right });
        var picture = Picture(bird, content.Art.Jumper, facing);
        var trail = bird.Add(new StrobeEffect
        {
            sourceRenderer = picture,
            sourceTransform = bird.Transform,
            fadePrefab = AfterImage(),
            Enabled = false,
        });
        bird.Add(new Bird { rb = rb, collider2d = box, facingDirection = facing, strobeComponent = trail });
        return bird;
    }

    private static SpriteRenderer Picture(SceneObject bird, Sprite sprite, FacingDirection facing)
    {
        // The picture is drawn facing right, which is where the bird starts.
        var picture = new SceneObject("Bird picture", bird);
        picture.Add(new GraphicFlipper { fd = facing });
        return picture.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = PictureOrder });
    }

    private static Template AfterImage() => new("Bird after-image", () =>
    {
        var o = new SceneObject("Bird after-image");
        var sr = o.Add(new SpriteRenderer { SortingOrder = PictureOrder - 1 });
        o.Add(new FadeOutImage { timeToLive = AfterImageLife, startColor = AfterImageStart, endColor = AfterImageEnd, sr = sr });
        return o;
    });
}
