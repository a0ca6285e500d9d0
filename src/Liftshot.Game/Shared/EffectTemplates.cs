using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Kit;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>The effects that remove themselves: the blood burst and the "+1".</summary>
internal static class EffectTemplates
{
    /// <summary>Effects come one a hit and last under a second: a few kept clones cover any burst of kills.</summary>
    private const int KeptEffects = 4;

    /// <summary>A splat that swells and fades with a few drops flying off, gone in 0.6 s.</summary>
    public static Template Blood(ArtLibrary art) => new("blood", () =>
    {
        var o = new SceneObject("blood");
        o.Add(new DestroyAfterTime { timer = 0.6f });
        var clip = new AnimationClip("burst");
        var splat = Piece(o, "splat", art.BloodSplat, Vector3.Zero, Sorting.Blood, out var splatPicture);
        clip.Add(new AnimationTrack(splat, AnimationProperty.ScaleX, new[] { 0f, 0.15f }, new[] { 0.4f, 1.3f }));
        clip.Add(new AnimationTrack(splat, AnimationProperty.ScaleY, new[] { 0f, 0.15f }, new[] { 0.4f, 1.3f }));
        clip.Add(new AnimationTrack(splat, AnimationProperty.Alpha, new[] { 0f, 0.25f, 0.6f }, new[] { 1f, 1f, 0f }, splatPicture));
        for (var i = 0; i < 4; i++)
        {
            var angle = (35 + (i * 37)) * (MathF.PI / 180f);
            var drop = Piece(o, "drop", art.BloodDrop, Vector3.Zero, Sorting.Blood + 1, out var dropPicture);
            clip.Add(new AnimationTrack(drop, AnimationProperty.LocalX, new[] { 0f, 0.5f }, new[] { 0f, MathF.Cos(angle) * 0.6f }));
            clip.Add(new AnimationTrack(drop, AnimationProperty.LocalY, new[] { 0f, 0.2f, 0.5f }, new[] { 0f, MathF.Sin(angle) * 0.45f, -0.2f }));
            clip.Add(new AnimationTrack(drop, AnimationProperty.Alpha, new[] { 0f, 0.35f, 0.55f }, new[] { 1f, 1f, 0f }, dropPicture));
        }
        PlayAtOnce(o, clip);
        return o;
    }, KeptEffects);

    /// <summary>A gold "+1" that rises from the head and fades, gone in 0.9 s.</summary>
    public static Template PlusOne(ArtLibrary art) => new("plus one", () => RisingPoints(art.PlusOne), KeptEffects);

    private static SceneObject RisingPoints(Sprite points)
    {
        var o = new SceneObject("plus one");
        o.Add(new DestroyAfterTime { timer = 0.9f });
        var label = Piece(o, "label", points, Vector3.Zero, Sorting.PlusOne, out var picture);
        var clip = new AnimationClip("rise")
            .Add(new AnimationTrack(label, AnimationProperty.LocalY, new[] { 0f, 0.9f }, new[] { 0.2f, 0.9f }))
            .Add(new AnimationTrack(label, AnimationProperty.Alpha, new[] { 0f, 0.5f, 0.9f }, new[] { 1f, 1f, 0f }, picture));
        PlayAtOnce(o, clip);
        return o;
    }

    /// <summary>
    /// The one-gun floor's head-shot effect (it comes only with a head shot there): the points
    /// the shot scored, "+2" (one for the kill, one more for the head), with a "HEADSHOT" callout
    /// beside it, on the side towards the middle of the screen.
    /// </summary>
    public static Template HeadshotPlusOne(ArtLibrary art) => new("plus one", () =>
    {
        var o = RisingPoints(art.PlusTwo);
        var callout = new SceneObject("headshot callout", o);
        var shadow = Word(callout, new Vector3(0.03f, -0.03f, 0), Palette.Ink, Sorting.PlusOne);
        var word = Word(callout, Vector3.Zero, Palette.Gold, Sorting.PlusOne + 1);
        callout.Add(new CalloutTowardCentre { labels = new[] { shadow, word } });
        var clip = new AnimationClip("callout")
            .Add(new AnimationTrack(callout.Transform, AnimationProperty.LocalY, new[] { 0f, 0.9f }, new[] { 0.25f, 0.85f }))
            .Add(new AnimationTrack(callout.Transform, AnimationProperty.ScaleX, new[] { 0f, 0.08f, 0.2f }, new[] { 0.6f, 1.25f, 1f }))
            .Add(new AnimationTrack(callout.Transform, AnimationProperty.ScaleY, new[] { 0f, 0.08f, 0.2f }, new[] { 0.6f, 1.25f, 1f }))
            .Add(new AnimationTrack(callout.Transform, AnimationProperty.Alpha, new[] { 0f, 0.55f, 0.9f }, new[] { 1f, 1f, 0f }, word))
            .Add(new AnimationTrack(callout.Transform, AnimationProperty.Alpha, new[] { 0f, 0.55f, 0.9f }, new[] { 1f, 1f, 0f }, shadow));
        PlayAtOnce(callout, clip);
        return o;
    }, KeptEffects);

    /// <summary>
    /// The one-gun floor's blood and head-shot effect, every clone they keep built as the floor
    /// loads: kills close together (two effects at once, first seen late in a run) then take
    /// kept clones, and no kill builds one.
    /// </summary>
    public static Template FloorBlood(ArtLibrary art) => Blood(art).KeepAhead();

    /// <inheritdoc cref="FloorBlood"/>
    public static Template FloorHeadshot(ArtLibrary art) => HeadshotPlusOne(art).KeepAhead();

    private static TextLabel Word(SceneObject callout, Vector3 at, Color color, int order)
    {
        var o = new SceneObject("headshot", callout);
        o.Transform.LocalPosition = at;
        return o.Add(new TextLabel { Text = "HEADSHOT", FontSize = 0.26f, Color = color, SortingOrder = order });
    }

    private static Transform Piece(SceneObject parent, string name, Sprite sprite, Vector3 at, int order, out SpriteRenderer picture)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        picture = o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        return o.Transform;
    }

    /// <summary>The clip plays from the effect's first frame.</summary>
    private static void PlayAtOnce(SceneObject o, AnimationClip clip)
    {
        var animator = o.Add<Animator>();
        animator.AddTrigger("play", clip);
        animator.SetTrigger("play");
    }
}
