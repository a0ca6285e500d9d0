using Liftshot.Game.Fx;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Tests.Fx;

public class PhraseTests
{
    private static (FxWorld World, PhraseUi Ui, TextLabel Label) Banner(string[]? phrases)
    {
        var w = new FxWorld();
        var label = new TextLabel { Text = "old" };
        var labelObject = w.Spawn("phrase label", active: false);
        labelObject.Add(label);
        var ui = w.Add("phrase", new PhraseUi { txt = label, phrases = phrases });
        return (w, ui, label);
    }

    [Fact]
    public void Every_phrase_is_drawn_evenly_the_last_one_included()
    {
        var (_, ui, label) = Banner(new[] { "a", "b", "c" });
        // With 3000 draws each phrase is expected about 1000 times, and the 150 allowed either way
        // is over five standard deviations. A draw that left out the last index would leave "c" at
        // 0, and a text outside the list would throw at the lookup.
        var counts = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };
        for (var i = 0; i < 3000; i++)
        {
            ui.ShowRandomPhrase();
            counts[label.Text]++;
        }
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void A_single_phrase_is_shown_and_its_hidden_label_comes_on()
    {
        var (_, ui, label) = Banner(new[] { "Going up." });
        ui.ShowRandomPhrase();
        Assert.True(label.Object.ActiveSelf);
        Assert.Equal("Going up.", label.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_phrases_shows_nothing(bool nullList)
    {
        var (w, ui, label) = Banner(nullList ? null : Array.Empty<string>());
        ui.ShowRandomPhrase();
        Assert.False(label.Object.ActiveSelf);
        Assert.Equal("old", label.Text);
        Assert.True(w.Clean);
    }

    [Fact]
    public void The_controller_shows_a_phrase_after_its_delay()
    {
        var (w, ui, label) = Banner(new[] { "Mind the doors." });
        w.Add("phrase controller", new PhraseController { phraseui = ui, delay = 1.5f });

        // The 1.5 s delay is 90 frames, and the starting frame makes the phrase appear in frame
        // 91.
        w.Frames(90);
        Assert.False(label.Object.ActiveSelf);
        w.Frames(1);
        Assert.True(label.Object.ActiveSelf);
        Assert.Equal("Mind the doors.", label.Text);
    }
}
