/*
 * Checks that content made in two stages matches content made in one go. Each test starts a
 * first-frame build, looks at what is ready, asks for the rest and awaits it, then compares with
 * the fixture's complete libraries. The order inside a test matters, since reading a picture or a
 * sound early makes it on the spot and would spoil a later check that it is still waiting.
 */
using Liftshot.Game.Art;
using Liftshot.Game.Shared;
using Liftshot.Game.Sounds;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Content;

/// <summary>
/// For a window, only what the title's first frame shows is made before it; the rest once it is
/// shown, and anything read before then is made at once: the same pictures and sounds either way.
/// </summary>
public sealed class FirstFrameFirstTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    [Fact]
    public async Task Only_the_first_frames_pictures_are_drawn_before_the_rest_is_asked_for()
    {
        var art = await ArtLibrary.StartDrawingFirstFrame();

        var first = art.FirstFrame.Select(d => d.Name).ToHashSet();
        // Checked both ways: a first-frame picture left undrawn fails, and so does any other
        // picture drawn too soon.
        Assert.All(art.Declared, d => Assert.True(d.IsDrawn == first.Contains(d.Name), d.Name + (d.IsDrawn ? " is drawn before the first frame" : " is not drawn for the first frame")));
        Assert.DoesNotContain("house card", first);

        await art.DrawRest();
        Assert.All(art.Declared, d => Assert.True(d.IsDrawn, d.Name));
        AssertSamePixels(content.Art.Declared, art.Declared);
    }

    [Fact]
    public async Task The_quit_prompts_panel_is_read_with_the_title_but_its_pixels_wait_until_shown_or_the_rest_is_drawn()
    {
        var art = await ArtLibrary.StartDrawingFirstFrame();

        var panel = art.PanelBackground;
        Assert.Equal((480, 640), (panel.Width, panel.Height));
        // Asked before Pixels is read, here and after the rest is drawn, so that the reading has
        // no part in the answer.
        Assert.False(panel.HasPixels);

        await art.DrawRest();
        Assert.True(panel.HasPixels);
        Assert.Equal(content.Art.PanelBackground.Pixels, panel.Pixels);
    }

    [Fact]
    public async Task A_picture_read_before_the_rest_is_drawn_is_drawn_at_once_with_what_it_is_drawn_from()
    {
        var art = await ArtLibrary.StartDrawingFirstFrame();

        // Reading the property is what draws the card, together with the pictures it needs.
        var card = art.HouseCard;

        Assert.Equal(content.Art.HouseCard.Pixels, card.Pixels);
        Assert.True(art.Declared.Single(d => d.Name == "house card").IsDrawn);
        // The thug head is not among the card's needs, so it shows that an early read does not set
        // off the whole rest.
        Assert.False(art.Declared.Single(d => d.Name == "thug head").IsDrawn);
        await art.DrawRest();
        // Drawing the rest must leave the card as it is: whoever read it early holds the same
        // object the library goes on using.
        Assert.Same(card, art.HouseCard);
    }

    [Fact]
    public async Task Sounds_kept_for_later_are_the_same_sounds_and_none_is_rendered_until_asked()
    {
        var later = new SoundLibrary(renderLater: true);
        var output = new PreloadLog();
        // Handing over the output now must not render anything; the library keeps it and passes
        // clips on when they are made.
        later.Preload(output);

        // Streamed clips are left out, as the rule of not being ready applies only to clips
        // rendered whole.
        Assert.All(later.Clips().Where(c => !c.IsStreamed), c => Assert.False(c.IsReady, c.Name));
        Assert.Empty(output.Preloaded);
        // Reading the samples renders this one clip at once, ahead of the others.
        Assert.Equal(content.Sounds.UiClick.Samples, later.UiClick.Samples);

        later.RenderRest();
        await later.WhenAllReady();
        // Names and order are both compared, so each clip is passed on exactly once, the click
        // that was rendered early included.
        Assert.Equal(later.Clips().Select(c => c.Name), output.Preloaded);
        Assert.All(later.Clips(), c => Assert.True(c.IsReady, c.Name));
        Assert.All(later.Clips().Where(c => !c.IsStreamed).Zip(content.Sounds.Clips().Where(c => !c.IsStreamed)), p => Assert.Equal(p.Second.Samples, p.First.Samples));
    }

    [Fact]
    public async Task A_head_start_for_a_window_is_done_only_once_the_rest_is_asked_for()
    {
        var headStart = ContentHeadStart.BeginFirstFrameFirst();
        await headStart.FirstFrameMade;

        // Must be looked at before MakeRest; afterwards the task may complete at any moment.
        Assert.False(headStart.Done.IsCompleted);
        headStart.MakeRest();
        // A second request must do no harm: a picture drawn twice would throw, and Done must still
        // complete.
        headStart.MakeRest();
        await headStart.Done;
        Assert.All((await headStart.Art).Declared, d => Assert.True(d.IsDrawn, d.Name));
        Assert.All(headStart.Sounds.Clips(), c => Assert.True(c.IsReady, c.Name));
    }

    /// <summary>
    /// Pairs the sprites by position, so the names are compared first; that also proves the two
    /// lists equally long before Zip, which would stop at the shorter one.
    /// </summary>
    private static void AssertSamePixels(IReadOnlyList<IDrawing> expected, IReadOnlyList<IDrawing> actual)
    {
        var sprites = actual.SelectMany(d => d.Sprites()).ToList();
        var before = expected.SelectMany(d => d.Sprites()).ToList();
        Assert.Equal(before.Select(s => s.Name), sprites.Select(s => s.Name));
        Assert.All(before.Zip(sprites), p => Assert.True(p.First.Pixels.AsSpan().SequenceEqual(p.Second.Pixels), p.First.Name));
    }

    /// <summary>A sound device that only notes what it was asked to make ahead.</summary>
    private sealed class PreloadLog : IAudioOutput
    {
        /// <summary>
        /// Kept in the order of the calls, which the sound test compares with the library's own
        /// order.
        /// </summary>
        public List<string> Preloaded { get; } = [];

        public bool HasDevice => false;

        public void Preload(AudioClip clip) => Preloaded.Add(clip.Name);

        public int CreateVoice() => 0;

        public void Play(int voice, AudioClip clip, float volume, float pitch)
        {
        }

        public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch)
        {
        }

        public void Stop(int voice)
        {
        }

        public void Pause(int voice)
        {
        }

        public void Resume(int voice)
        {
        }

        public void SetVolume(int voice, float volume)
        {
        }

        public void SetPitch(int voice, float pitch)
        {
        }

        public void SetLoop(int voice, bool loop)
        {
        }

        public void Update()
        {
        }
    }
}
