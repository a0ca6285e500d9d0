using System.Numerics;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;
using Liftshot.Testing;
using Liftshot.Tests.Content;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Fx;

/// <summary>
/// A hit's effects are used again once they have gone: the clone handed out a second time is,
/// field by field and frame by frame, the clone a fresh build makes, and once warm a hit's
/// effects cost no allocation through their whole life.
/// </summary>
public sealed class KeptEffectTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    public static TheoryData<string> Effects => new() { "blood", "plus one", "headshot plus one" };

    private Template Effect(string name) => name switch
    {
        "blood" => EffectTemplates.Blood(content.Art),
        "plus one" => EffectTemplates.PlusOne(content.Art),
        _ => EffectTemplates.HeadshotPlusOne(content.Art),
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_used_again_is_a_fresh_clone_field_by_field_through_its_life(string name)
    {
        var world = new FxWorld();
        var template = Effect(name);
        // Its first life on the right (the callout turns left there), its second on the left.
        var first = world.Runtime.Instantiate(template, new Vector3(1.5f, 2, 0));
        world.Seconds(1.2f);
        Assert.False(first.Exists);
        Assert.Equal(1, template.KeptCount);

        var again = world.Runtime.Instantiate(template, new Vector3(-1.5f, 1, 0));
        var fresh = world.Runtime.Instantiate(template, new Vector3(-1.5f, 1, 0));

        Assert.Same(first, again);
        Assert.NotSame(first, fresh);
        SameBuild.Assert(fresh, again);
        for (var i = 0; i < 12; i++)
        {
            world.Frames(5);
            SameBuild.Assert(fresh, again);
        }
        Assert.False(again.Exists);
        Assert.True(world.Clean, string.Join("\n", world.Log.Lines));
    }

    [Fact]
    public void A_hit_s_blood_and_headshot_cost_no_allocation_once_one_of_each_has_come_and_gone()
    {
        var world = new FxWorld();
        var blood = Effect("blood");
        var plusOne = Effect("headshot plus one");
        void Hit()
        {
            world.Runtime.Instantiate(blood).Transform.Position = new Vector3(0.5f, 1, 0);
            world.Runtime.Instantiate(plusOne, new Vector3(0.5f, 2, 0));
            world.Seconds(1);
        }
        Hit();
        Hit();

        WarmAllocation.AssertNone("each hit's effects", () => WarmAllocation.Of(Hit));
        Assert.Equal(1, blood.KeptCount);
        Assert.Equal(1, plusOne.KeptCount);
    }

    /// <summary>
    /// Late in a run kills come closer: a head shot's effects may still be showing when the next
    /// comes, which single hits never reach. The floor's effects make no clone for it even then.
    /// </summary>
    [Fact]
    public void The_floor_s_effects_of_two_head_shots_at_once_cost_no_allocation_after_single_hits()
    {
        long OverlappingAfterSingles()
        {
            var world = new FxWorld();
            var blood = EffectTemplates.FloorBlood(content.Art);
            var plusTwo = EffectTemplates.FloorHeadshot(content.Art);
            void Hit()
            {
                world.Runtime.Instantiate(blood).Transform.Position = new Vector3(0.5f, 1, 0);
                world.Runtime.Instantiate(plusTwo, new Vector3(0.5f, 2, 0));
            }
            Hit();
            world.Seconds(1);
            Hit();
            world.Seconds(1);
            return WarmAllocation.Of(() =>
            {
                Hit();
                world.Seconds(0.4f);
                Hit();
                world.Seconds(1);
            });
        }
        OverlappingAfterSingles();

        WarmAllocation.AssertNone("two head shots' effects at once", OverlappingAfterSingles);
    }

    [Fact]
    public void A_bullet_used_again_is_a_fresh_bullet_field_by_field_through_its_flight()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, pauseTime: 100);
        var template = BulletTemplate.Create(content.Art, floor.Blood);
        floor.Player.bulletPrefab = template;
        f.Frames(1);
        KeptFlight.AssertLikeFresh(f, template, floor.Press, () =>
        {
            var fresh = f.Runtime.Instantiate(template, floor.Aimer.startTransform!.Position);
            fresh.Get<BulletV2>()!.Init(floor.Laser);
            return fresh;
        });
    }

    [Fact]
    public void Once_a_bullet_has_come_and_gone_a_shot_allocates_nothing()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f, pauseTime: 100);
        var template = BulletTemplate.Create(content.Art, floor.Blood);
        floor.Player.bulletPrefab = template;
        f.Frames(1);
        long Shot()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            floor.Press();
            f.Frames(1);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            f.Seconds(2.2f);
            return made;
        }
        var cold = Shot();
        Shot();

        WarmAllocation.AssertNone("each shot", Shot, cold);
        Assert.Equal(1, template.KeptCount);
    }

    [Fact]
    public void A_thug_used_again_after_his_fall_is_put_back_as_a_fresh_thug_field_by_field()
    {
        var f = new Fixture();
        _ = new FloorFixture(f, pauseTime: 100);
        var template = ThugTemplate.Create(content.Art, EffectTemplates.HeadshotPlusOne(content.Art));
        var first = f.Runtime.Instantiate(template, new Vector3(1.2f, -1, 0));
        f.Seconds(1);
        first.Get<EnemyV2>()!.GotHit(headshot: true);
        f.Seconds(7);
        Assert.False(first.Exists);
        Assert.Equal(1, template.KeptCount);

        var again = f.Runtime.Instantiate(template, new Vector3(-1.2f, -1, 0));
        var fresh = f.Runtime.Instantiate(template, new Vector3(-1.2f, -1, 0));

        Assert.Same(first, again);
        // Their groups differ as two fresh thugs' do (the bodies' copies of their first build keep
        // the first group, and are passed over); apart from that they are one build.
        Assert.NotEqual(fresh.Get<RigidBody2D>()!.CollisionGroup, again.Get<RigidBody2D>()!.CollisionGroup);
        ThugBody.Regroup(again, fresh.Get<RigidBody2D>()!.CollisionGroup);
        SameBuild.Assert(fresh, again, "built");
    }

    [Fact]
    public void Once_thugs_have_come_and_gone_a_kill_and_the_next_thug_allocate_nothing()
    {
        var f = new Fixture();
        _ = new FloorFixture(f, pauseTime: 100);
        var template = ThugTemplate.Create(content.Art, EffectTemplates.HeadshotPlusOne(content.Art));
        var side = 1f;
        var thug = f.Runtime.Instantiate(template, new Vector3(side, -1, 0));
        f.Seconds(1);
        long Kill()
        {
            side = -side;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var next = f.Runtime.Instantiate(template, new Vector3(side, -1, 0));
            thug.Get<EnemyV2>()!.GotHit(headshot: true);
            f.Frames(1);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            thug = next;
            // Long enough for the shot one to fall, fade and be cleared away.
            f.Seconds(6);
            return made;
        }
        var cold = Kill();
        Kill();

        WarmAllocation.AssertNone("each kill", Kill, cold);
        Assert.InRange(template.KeptCount, 0, 1);
    }
}
