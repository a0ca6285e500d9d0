/*
 * Checks the fading and sliding behaviours at exact frames: what they set at once when enabled,
 * what they show on the way, and when they finish. Each test makes its own FxWorld, attaches a
 * behaviour to an object there and steps it by 1/60 s a frame. Many expected counts are therefore
 * the duration times 60, plus one frame for the start. Objects spawned active run their enable
 * step as soon as the behaviour is added; those spawned inactive wait for SetActive.
 */
using System.Numerics;
using Liftshot.Game.Fx;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Tests.Fx;

public class FadeTests
{
    private static readonly Color Black = new(0, 0, 0, 1);

    [Fact]
    public void Fader_is_done_when_the_fade_begins_not_when_it_ends()
    {
        var w = new FxWorld();
        // Red is neither end of the fade, so finding black later proves that the fader wrote its
        // start colour.
        var img = w.Add("veil", new SpriteRenderer { Color = Color.red });
        var fader = w.Add("fader", new Fader { img = img, startColor = Black, endColor = Color.white, timeToFade = 1, delay = 2 });

        // Starts in frame 1; the wait of 2 s ends in frame 121.
        w.Frames(120);
        Assert.Equal(Black, img.Color);
        Assert.False(fader.isDone);
        w.Frames(1);
        Assert.True(fader.isDone);
        w.Frames(30);
        // Halfway through the 1 s fade; the wide range leaves room for the shape of the easing.
        Assert.InRange(img.Color.r, 0.1f, 0.9f);
        w.Frames(30);
        Assert.Equal(Color.white, img.Color);
    }

    [Fact]
    public void FadeUI_deactivated_while_waiting_starts_over_on_the_next_enable()
    {
        var w = new FxWorld();
        var o = w.Spawn("caption");
        var label = o.Add(new TextLabel());
        o.Add(new FadeUI { ui = label, startColor = Color.clear, endColor = Color.red, duration = 0.5f, delay = 1 });
        Assert.Equal(Color.clear, label.Color);

        w.Frames(30);
        o.SetActive(false);
        // White is a marker. The 60 frames that follow outlast the 30 left of the old wait plus
        // the 30 of the fade, so a sequence still running would have painted over it.
        label.Color = Color.white;
        w.Frames(60);
        Assert.Equal(Color.white, label.Color);

        o.SetActive(true);
        Assert.Equal(Color.clear, label.Color);
        // The full 1 s delay must pass again, not the half second that was left: after 60 frames
        // the label is still clear, and 31 more cover the 0.5 s fade.
        w.Frames(60);
        Assert.Equal(Color.clear, label.Color);
        w.Frames(31);
        Assert.Equal(Color.red, label.Color);
    }

    /// <summary>
    /// The three end alphas must give the same result, because the copy has to vanish whatever
    /// alpha the end colour carries.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void FadeOutImage_tints_towards_the_end_colour_but_always_fades_to_transparent(float endAlpha)
    {
        var w = new FxWorld();
        var source = new SpriteRenderer { Sprite = new Sprite("thug", 1, 1, new byte[4], 16, new Vector2(0.5f, 0.5f)) };
        w.Add("thug", source);
        var copy = w.Spawn("after-image");
        var sr = copy.Add(new SpriteRenderer());
        copy.Add(new FadeOutImage { sr = sr }).Init(source, Black, Color.white.WithAlpha(endAlpha), 1);
        Assert.Same(source.Sprite, sr.Sprite);

        w.Frames(31);
        Assert.InRange(sr.Color.r, 0.3f, 0.95f);
        // The alpha tween starts from the alpha the colour tween's first step left, so near 1.
        Assert.InRange(sr.Color.r + sr.Color.a, 0.98f, 1.02f);

        // The colour tween completes in frame 61, and the copy goes at that frame's end.
        w.Frames(29);
        Assert.True(copy.Exists);
        w.Frames(1);
        Assert.False(copy.Exists);
        Assert.Equal(new Color(1, 1, 1, 0), sr.Color);
    }

    /// <summary>
    /// A fade of 0.5 s takes 30 frames and the object goes in frame 31; with no duration it still
    /// lives through frame 1 and goes in frame 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.5f, 31)]
    public void FadeOutOnEnable_removes_its_object_when_the_fade_completes(float duration, int framesToGone)
    {
        var w = new FxWorld();
        var o = w.Spawn("toast");
        var image = o.Add(new UiImage());
        o.Add(new FadeOutOnEnable { i = image, duration = duration });

        w.Frames(framesToGone - 1);
        Assert.True(o.Exists);
        w.Frames(1);
        Assert.False(o.Exists);
        Assert.Equal(0, image.Color.a);
    }

    [Fact]
    public void ButtonFadeInOnEnable_ends_fully_opaque_whatever_alpha_it_was_drawn_with()
    {
        var w = new FxWorld();
        // Inactive, so that both graphics have their drawn alphas before the enable step reads
        // them.
        var o = w.Spawn("button", active: false);
        var bg = o.Add(new UiImage { Color = new Color(0.2f, 0.4f, 0.6f, 0.5f) });
        var caption = o.Add(new TextLabel { Color = new Color(1, 0, 0, 0.8f) });
        o.Add(new ButtonFadeInOnEnable { bgImage = bg, text = caption });

        o.SetActive(true);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0), bg.Color);
        Assert.Equal(new Color(1, 0, 0, 0), caption.Color);
        w.Frames(60);
        // Alpha ends at 1, not at the drawn 0.5 or 0.8, while red, green and blue stay as drawn.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1), bg.Color);
        Assert.Equal(Color.red, caption.Color);
    }

    [Fact]
    public void TextFadeInOnEnable_with_no_fade_time_is_opaque_from_the_first_tween_update()
    {
        var w = new FxWorld();
        var o = w.Spawn("title");
        var label = o.Add(new TextLabel { Color = new Color(0, 1, 0, 0.3f) });
        o.Add(new TextFadeInOnEnable { text = label });
        Assert.Equal(new Color(0, 1, 0, 0), label.Color);

        w.Frames(1);
        Assert.Equal(new Color(0, 1, 0, 1), label.Color);
    }

    [Fact]
    public void MoveUiUpOnEnable_slides_up_from_below_into_its_place()
    {
        var w = new FxWorld();
        var o = w.Spawn("panel", active: false);
        // The place to settle in is read on enable, so it must be set before SetActive. The slide
        // starts 50 below it and leaves x and z alone.
        o.Transform.LocalPosition = new Vector3(20, 100, 3);
        o.Add(new MoveUiUpOnEnable());

        o.SetActive(true);
        Assert.Equal(new Vector3(20, 50, 3), o.Transform.LocalPosition);
        w.Frames(30);
        Assert.Equal(new Vector3(20, 100, 3), o.Transform.LocalPosition);
    }

    [Fact]
    public void MoveUiUpOnEnable_reenabled_mid_slide_settles_where_it_stood()
    {
        var w = new FxWorld();
        var o = w.Spawn("panel", active: false);
        o.Transform.LocalPosition = new Vector3(0, 100, 0);
        o.Add(new MoveUiUpOnEnable());
        o.SetActive(true);

        w.Frames(15);
        var halfway = o.Transform.LocalPosition.Y;
        Assert.InRange(halfway, 60f, 95f);
        o.SetActive(false);
        o.SetActive(true);
        // The second enable takes the current height as its new place: caught at 80, the panel
        // drops to 30 and later settles at 80, not at the first 100.
        Assert.Equal(halfway - 50, o.Transform.LocalPosition.Y, 4);

        w.Frames(60);
        Assert.Equal(halfway, o.Transform.LocalPosition.Y, 4);
    }
}
