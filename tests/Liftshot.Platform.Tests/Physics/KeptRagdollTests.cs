using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;
using Liftshot.Testing;

namespace Liftshot.Platform.Tests.Physics;

/// <summary>
/// A jointed figure used again in a kept clone keeps its engine bodies and joints, and moves to
/// the bit as a fresh figure does: the same run with clones kept and with every clone built
/// anew gives the same poses frame by frame, however often a figure comes back and whatever
/// else is still falling or settling around it.
/// </summary>
public sealed class KeptRagdollTests
{
    /// <summary>When a figure comes (frame, x) and, unless the run ends first, when it goes.</summary>
    private readonly record struct Life(int Comes, int Goes, float X);

    public static TheoryData<string> Runs => new() { "used again once", "used again many times", "used again while another settles" };

    private static Life[] Lives(string run) => run switch
    {
        // Gone still swinging, back at once somewhere else.
        "used again once" => [new(0, 40, 0), new(41, 200, 1.5f)],
        "used again many times" => Enumerable.Range(0, 10).Select(i => new Life(i * 30, (i * 30) + 29, (i % 3) - 1f)).ToArray(),
        // Each comes while the one before is still falling, goes while the next settles, and comes back while it does.
        _ => [new(0, 50, -1.5f), new(25, 110, 1.5f), new(60, 200, -0.5f), new(115, 200, 0.8f), new(150, 200, 2.2f)],
    };

    private const int RunFrames = 200;

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_figure_used_again_moves_to_the_bit_as_a_fresh_one(string run)
    {
        var fresh = Play(Lives(run), keepUpTo: 0, out _, out var freshBack);
        var kept = Play(Lives(run), keepUpTo: 3, out var template, out var keptBack);

        Assert.Equal(0, freshBack);
        Assert.True(keptBack > 0, "no figure came back");
        Assert.Equal(fresh.Count, kept.Count);
        for (var i = 0; i < fresh.Count; i++)
        {
            Assert.True(fresh[i] == kept[i], $"frame {i}: {fresh[i]} against {kept[i]}");
        }
        Assert.InRange(template.KeptCount, 0, 3);
    }

    /// <summary>Gone as it comes to rest, once asleep, and once held out of the solver where it lay.</summary>
    [Theory]
    [InlineData(90, false)]
    [InlineData(400, false)]
    [InlineData(400, true)]
    public void A_figure_used_again_after_it_fell_and_lay_still_moves_as_a_fresh_one(int goes, bool restsEarly)
    {
        Life[] lives = [new(0, goes, 0), new(goes + 1, goes + 300, 0.5f)];

        var fresh = Play(lives, keepUpTo: 0, out _, out _, frames: goes + 300, restsEarly: restsEarly);
        var kept = Play(lives, keepUpTo: 1, out _, out var back, frames: goes + 300, restsEarly: restsEarly);

        Assert.Equal(1, back);
        Assert.Equal(fresh, kept);
    }

    [Fact]
    public void Once_a_figure_has_come_and_gone_the_next_is_made_without_allocating()
    {
        var scene = Room();
        var template = Figure(keepUpTo: 1, restsEarly: false);
        SceneObject Come() => scene.Runtime.Instantiate(template, new Vector3(0, 1, 0));
        void Go(SceneObject o)
        {
            scene.Frames(20);
            scene.Runtime.Objects.Destroy(o);
            scene.Frames(1);
        }
        Go(Come());
        Go(Come());

        WarmAllocation.AssertNone("each figure", () =>
        {
            SceneObject? figure = null;
            var made = WarmAllocation.Of(() =>
            {
                figure = Come();
                scene.Frames(1);
            });
            Go(figure!);
            return made;
        });
        Assert.Equal(1, template.KeptCount);
    }

    /// <summary>Plays the lives and returns every figure body's pose after every frame, and how many figures came back.</summary>
    private static List<string> Play(Life[] lives, int keepUpTo, out Template template, out int cameBack, int frames = RunFrames, bool restsEarly = false)
    {
        var scene = Room();
        template = Figure(keepUpTo, restsEarly);
        var live = new SceneObject?[lives.Length];
        var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        var poses = new List<string>();
        cameBack = 0;
        for (var f = 0; f < frames; f++)
        {
            for (var i = 0; i < lives.Length; i++)
            {
                if (lives[i].Goes == f && live[i] is { } going)
                {
                    scene.Runtime.Objects.Destroy(going);
                    live[i] = null;
                }
            }
            for (var i = 0; i < lives.Length; i++)
            {
                if (lives[i].Comes == f)
                {
                    var o = scene.Runtime.Instantiate(template, new Vector3(lives[i].X, 1 + (i % 2), 0));
                    cameBack += seen.Add(o) ? 0 : 1;
                    // A push so each life moves its own way and its joints work hard.
                    o.Transform.GetChild(0).Object.Get<RigidBody2D>()!.AngularVelocity = 90 * ((i % 3) - 1);
                    live[i] = o;
                }
            }
            scene.Frames(1);
            poses.Add(Poses(live));
        }
        return poses;
    }

    private static string Poses(SceneObject?[] live)
    {
        var line = new System.Text.StringBuilder();
        foreach (var o in live)
        {
            if (o == null)
            {
                line.Append("- ");
                continue;
            }
            foreach (var rb in Bodies(o))
            {
                var p = rb.Transform.Position;
                line.Append(BitConverter.SingleToInt32Bits(p.X)).Append(',')
                    .Append(BitConverter.SingleToInt32Bits(p.Y)).Append(',')
                    .Append(BitConverter.SingleToInt32Bits(rb.Transform.EulerZ)).Append(' ');
            }
        }
        return line.ToString();
    }

    private static IEnumerable<RigidBody2D> Bodies(SceneObject figure)
    {
        for (var c = 0; c < figure.Transform.ChildCount; c++)
        {
            yield return figure.Transform.GetChild(c).Object.Get<RigidBody2D>()!;
        }
    }

    /// <summary>A floor to land on and walls to keep the figures near one another.</summary>
    private static PhysicsScene Room()
    {
        var scene = new PhysicsScene();
        scene.Box("floor", 0, -1, 12, 1, log: false);
        scene.Box("left wall", -4, 2, 1, 8, log: false);
        scene.Box("right wall", 4, 2, 1, 8, log: false);
        scene.Frames(1);
        return scene;
    }

    /// <summary>A torso with a head, two arms and a leg, each pinned to it within limits; figures knock each other but never themselves.</summary>
    private static Template Figure(int keepUpTo, bool restsEarly)
    {
        short next = -1;
        return new Template("figure", () => Build(next--, restsEarly), keepUpTo, again =>
        {
            var group = next--;
            for (var c = 0; c < again.Transform.ChildCount; c++)
            {
                again.Transform.GetChild(c).Object.Get<RigidBody2D>()!.CollisionGroup = group;
            }
        });
    }

    private static SceneObject Build(short group, bool restsEarly)
    {
        var root = new SceneObject("figure");
        var torso = Part(root, "torso", Vector2.Zero, new Vector2(0.5f, 0.7f), group, restsEarly);
        Pinned(root, "head", new Vector2(0, 0.55f), new Vector2(0.4f, 0.4f), group, restsEarly, torso, new Vector2(0, -0.2f), 35);
        Pinned(root, "left arm", new Vector2(-0.35f, 0.1f), new Vector2(0.15f, 0.6f), group, restsEarly, torso, new Vector2(0, 0.25f), 110);
        Pinned(root, "right arm", new Vector2(0.35f, 0.1f), new Vector2(0.15f, 0.6f), group, restsEarly, torso, new Vector2(0, 0.25f), 110);
        Pinned(root, "leg", new Vector2(0, -0.7f), new Vector2(0.2f, 0.7f), group, restsEarly, torso, new Vector2(0, 0.3f), 50);
        return root;
    }

    private static RigidBody2D Part(SceneObject root, string name, Vector2 at, Vector2 size, short group, bool restsEarly)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Add(new BoxCollider2D { Size = size });
        return o.Add(new RigidBody2D { CollisionGroup = group, Mass = 0.5f, RestsEarly = restsEarly });
    }

    private static void Pinned(SceneObject root, string name, Vector2 at, Vector2 size, short group, bool restsEarly, RigidBody2D torso, Vector2 anchor, float limit)
    {
        var part = Part(root, name, at, size, group, restsEarly);
        part.Object.Add(new RevoluteJoint2D { ConnectedBody = torso, Anchor = anchor, UseLimits = true, LowerAngle = -limit, UpperAngle = limit });
    }
}
