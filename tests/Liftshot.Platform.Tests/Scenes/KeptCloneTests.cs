/*
 * Checks the reuse of clones by a template, with effects of two objects whose behaviours write
 * their names to a shared journal. A clone is instantiated, destroyed and let go by running a
 * frame; the template may then hold it and hand out the same instance later. Tests tell reuse from
 * a new build by comparing references, and read KeptCount for how many are waiting.
 */
using System.Numerics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Scenes;

/// <summary>
/// A template that keeps its destroyed clones hands each out again only after it has gone
/// whole, puts it at the end of creation order as a fresh clone, and never lets a kept clone
/// run or draw while it waits.
/// </summary>
public sealed class KeptCloneTests
{
    /// <summary>Writes its updates into a journal; it has nothing of its own to put back.</summary>
    private sealed class Tally : Behaviour, IRecyclable
    {
        public List<string> Journal { get; init; } = new();

        protected internal override void Update() => Journal.Add(Object.Name);

        void IRecyclable.KeepBuiltState() { }

        void IRecyclable.RestoreBuiltState() { }
    }

    /// <summary>
    /// Unlike Tally it does not implement IRecyclable, and that alone makes a clone holding it
    /// unfit to be kept.
    /// </summary>
    private sealed class Plain : Behaviour
    {
    }

    /// <summary>
    /// Builds a parent and an offset child that both write to the given journal, so one update of a
    /// whole clone leaves two entries. With plain set, the child also gets the behaviour that
    /// cannot be used again.
    /// </summary>
    private static Template Effect(List<string> journal, int keepUpTo = 4, bool plain = false) => new("effect", () =>
    {
        var o = new SceneObject("effect");
        o.Add(new Tally { Journal = journal });
        o.Add(new SpriteRenderer());
        var child = new SceneObject("effect part", o);
        child.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        child.Add(new Tally { Journal = journal });
        if (plain)
        {
            child.Add(new Plain());
        }
        return o;
    }, keepUpTo);

    [Fact]
    public void A_clone_used_again_joins_at_the_end_of_creation_order_and_runs_once_a_frame()
    {
        var w = new TestWorld();
        var journal = new List<string>();
        var template = Effect(journal);
        var first = w.Runtime.Instantiate(template, new Vector3(3, 0, 0));
        // Made after the first clone, so a reused clone that kept its old place in the order would
        // come before it.
        w.Spawn("later", new Tally { Journal = journal });
        w.Frames(1);
        w.Runtime.Objects.Destroy(first);
        // Destruction takes effect at the end of a frame, so the clone is not available for reuse
        // until this one has run.
        w.Frames(1);

        var again = w.Runtime.Instantiate(template, new Vector3(-2, 1, 0));
        // The new clone gets a frame to start in; the journal is then cleared so that it holds
        // exactly one full frame.
        w.Frames(1);
        journal.Clear();
        w.Frames(1);

        Assert.Same(first, again);
        Assert.Equal(new[] { "later", "effect", "effect part" }, journal);
        Assert.Equal(new[] { "later", "effect", "effect part" }, w.Runtime.Objects.All.Select(o => o.Name));
        // The child follows the new position with its built offset: -2 + 0.5 = -1.5, with nothing
        // left of the earlier place at x = 3.
        Assert.Equal(new Vector3(-1.5f, 1, 0), again.FindChild("effect part")!.Transform.Position);
        Assert.Equal(0, template.KeptCount);
    }

    [Fact]
    public void A_kept_clone_neither_runs_nor_draws_while_it_waits_and_a_stale_reference_sees_it_gone_until_it_is_handed_out()
    {
        var w = new TestWorld();
        var journal = new List<string>();
        var template = Effect(journal);
        var first = w.Runtime.Instantiate(template);
        w.Frames(2);
        w.Runtime.Objects.Destroy(first);
        w.Frames(1);
        // Emptied after the clone has gone, so any entry from the next three frames would come
        // from a waiting clone.
        journal.Clear();

        w.Frames(3);

        Assert.Empty(journal);
        Assert.False(first.Exists);
        Assert.False(first.Get<Tally>()!.Exists);
        Assert.Null(w.Runtime.Objects.FindActive("effect"));
        Assert.DoesNotContain(w.Runtime.Objects.Renderers, r => r.Object == first);
        Assert.Equal(1, template.KeptCount);

        // Handed out again, the same instance is the new clone: an old reference now sees it
        // live, and tells the new life from the one it knew by the count of lives.
        var lifeKnown = first.Life;
        // Reuse revives the old reference as well, so Exists alone cannot tell the two lives
        // apart; Life goes up by one.
        var again = w.Runtime.Instantiate(template);
        Assert.True(first.Exists);
        Assert.Equal(lifeKnown + 1, again.Life);
        Assert.Same(again, w.Runtime.Objects.FindActive("effect"));
        Assert.Single(w.Runtime.Objects.Renderers, r => r.Object == again);
    }

    public static TheoryData<string> Broken => new() { "a part destroyed first", "a part moved away", "a behaviour added", "a behaviour that cannot be used again" };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_clone_that_did_not_go_whole_as_built_is_not_kept(string how)
    {
        var w = new TestWorld();
        var journal = new List<string>();
        // This case has no branch in the switch below, because the clone is already different when
        // built.
        var template = Effect(journal, plain: how == "a behaviour that cannot be used again");
        var clone = w.Runtime.Instantiate(template);
        w.Frames(1);
        var part = clone.FindChild("effect part")!;
        switch (how)
        {
            case "a part destroyed first":
                w.Runtime.Objects.Destroy(part);
                // The part is gone a frame before its parent, so the clone is no longer complete
                // when its own turn comes.
                w.Frames(1);
                break;
            case "a part moved away":
                // The part becomes a root of its own and outlives the clone it was built with.
                part.Transform.SetParent(null);
                break;
            case "a behaviour added":
                clone.Add(new Tally { Journal = journal });
                break;
        }
        w.Runtime.Objects.Destroy(clone);
        w.Frames(1);

        Assert.Equal(0, template.KeptCount);
        // With nothing kept, the template has to build a new object.
        Assert.NotSame(clone, w.Runtime.Instantiate(template));
    }

    [Fact]
    public void A_template_keeps_no_more_clones_than_it_was_told()
    {
        var w = new TestWorld();
        var template = Effect(new List<string>(), keepUpTo: 2);
        var clones = Enumerable.Range(0, 3).Select(_ => w.Runtime.Instantiate(template)).ToList();
        w.Frames(1);
        // All three go in the same frame, one more than the limit of two, so one of them is not
        // kept.
        clones.ForEach(w.Runtime.Objects.Destroy);
        w.Frames(1);

        Assert.Equal(2, template.KeptCount);
    }
}
