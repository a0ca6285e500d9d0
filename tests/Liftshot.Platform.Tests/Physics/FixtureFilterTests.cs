/*
 * Checks FixtureFilter against Aether's own property setters, which serve as the reference.
 * WriteUnjoined is for a fixture not yet on a body and Apply for one already on it. The tests
 * compare the resulting filter, the number of broad-phase look-ups left waiting, and the motion of
 * a resting box after its filter changes.
 */
using System.Reflection;
using Liftshot.Platform.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Liftshot.Platform.Tests.Physics;

/// <summary>
/// A box's filter set as a whole: the filter and the play its setters would give, with one
/// broad-phase look-up for joining or for a whole change instead of one for each part changed.
/// </summary>
public sealed class FixtureFilterTests
{
    /// <summary>
    /// The cases take in group 0, a negative and a positive group, and a category in the sign bit,
    /// which needs the unchecked cast to fit an int. The third collides with no category at all.
    /// </summary>
    public static TheoryData<Category, Category, short> Filters => new()
    {
        { Category.Cat1, Category.All, 0 },
        { Category.Cat9, Category.Cat1 | Category.Cat13, -3 },
        { (Category)unchecked((int)0x80000000u), Category.None, 7 },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void A_box_written_before_joining_has_the_filter_its_setters_give(Category categories, Category collidesWith, short group)
    {
        var world = new World();
        var written = Box();
        // Has to come before the Add below: a box already on a body is refused.
        FixtureFilter.WriteUnjoined(written, categories, collidesWith, group);
        world.CreateBody(bodyType: BodyType.Dynamic).Add(written);
        var set = Box();
        world.CreateBody(bodyType: BodyType.Dynamic).Add(set);
        SetThroughSetters(set, categories, collidesWith, group);

        Assert.Equal(FilterOf(set), FilterOf(written));
    }

    [Fact]
    public void A_box_written_before_joining_is_looked_up_once_where_set_after_it_is_looked_up_for_each_change()
    {
        var world = new World();
        // A body joining the world looks up what waits: both stand before either box joins.
        var first = world.CreateBody(bodyType: BodyType.Dynamic);
        var second = world.CreateBody(bodyType: BodyType.Dynamic);
        var written = Box();
        FixtureFilter.WriteUnjoined(written, Category.Cat9, Category.Cat1, -3);
        first.Add(written);
        // Read before the second box joins, because the count adds up until the world's next pass.
        var once = LookUpsWaiting(world);

        second.Add(Box());
        SetThroughSetters(second.FixtureList[0], Category.Cat9, Category.Cat1, -3);

        Assert.Equal(1, once);
        // One from the first box, then four from the second: one for joining and one for each of
        // the three setters, all of which change a value.
        Assert.Equal(1 + 4, LookUpsWaiting(world));
    }

    /// <summary>
    /// The first row expects no look-up because it is the filter a new box already has. The others
    /// change one, two or three parts and still cost one.
    /// </summary>
    [Theory]
    [InlineData(Category.Cat1, Category.All, 0, 0)]
    [InlineData(Category.Cat2, Category.All, 0, 1)]
    [InlineData(Category.Cat2, Category.Cat3, 0, 1)]
    [InlineData(Category.Cat2, Category.Cat3, -4, 1)]
    public void A_change_on_a_body_is_looked_up_once_whatever_parts_changed(Category categories, Category collidesWith, short group, int lookUps)
    {
        var world = new World();
        var body = world.CreateBody(bodyType: BodyType.Dynamic);
        body.Add(Box());
        world.Step(1f / 60f);
        // Taken after the step and subtracted below, so that the box's joining is not counted as
        // part of the change.
        var before = LookUpsWaiting(world);

        FixtureFilter.Apply(body.FixtureList[0], categories, collidesWith, group);

        Assert.Equal((categories, collidesWith, group), FilterOf(body.FixtureList[0]));
        Assert.Equal(lookUps, LookUpsWaiting(world) - before);
    }

    [Theory]
    [MemberData(nameof(Filters))]
    public void A_box_filtered_as_a_whole_under_a_contact_plays_on_as_through_its_setters(Category categories, Category collidesWith, short group)
    {
        // Two worlds built by the same steps, so any later difference can come only from how the
        // filter was set.
        var bySetters = Resting();
        var asWhole = Resting();
        SetThroughSetters(bySetters.Box, categories, collidesWith, group);
        FixtureFilter.Apply(asWhole.Box, categories, collidesWith, group);
        // A second of play lets the change take effect: the box may keep resting on the floor or
        // fall through it, and both worlds must agree.
        for (var i = 0; i < 60; i++)
        {
            bySetters.World.Step(1f / 60f);
            asWhole.World.Step(1f / 60f);
        }

        Assert.Equal(PoseOf(bySetters.Box.Body), PoseOf(asWhole.Box.Body));
        Assert.Equal(bySetters.World.ContactCount, asWhole.World.ContactCount);
    }

    [Fact]
    public void A_box_already_on_a_body_is_refused_a_write_before_joining()
    {
        var world = new World();
        var box = Box();
        world.CreateBody(bodyType: BodyType.Dynamic).Add(box);

        Assert.Throws<InvalidOperationException>(() => FixtureFilter.WriteUnjoined(box, Category.Cat2, Category.All, 0));
    }

    /// <summary>A box fallen onto a fixed floor and resting there, in contact with it.</summary>
    private static (World World, Fixture Box) Resting()
    {
        var world = new World(new Vector2(0, -9.81f));
        // CreateRectangle takes half sizes, so this floor is 20 wide and 1 high with its top at y
        // = 0.
        world.CreateBody(new Vector2(0, -0.5f), 0, BodyType.Static).Add(new Fixture(new PolygonShape(PolygonTools.CreateRectangle(10, 0.5f), 1f)));
        var body = world.CreateBody(new Vector2(0, 1), 0, BodyType.Dynamic);
        var box = Box();
        body.Add(box);
        // The box starts with its underside at 0.5 and falls for about a third of a second; 60
        // steps are a full second, which leaves time to settle.
        for (var i = 0; i < 60; i++)
        {
            world.Step(1f / 60f);
        }
        return (world, box);
    }

    /// <summary>
    /// Sets the parts one by one, on a fixture that has already joined a body, so that each change
    /// is handled by itself.
    /// </summary>
    private static void SetThroughSetters(Fixture fixture, Category categories, Category collidesWith, short group)
    {
        fixture.CollisionCategories = categories;
        fixture.CollidesWith = collidesWith;
        fixture.CollisionGroup = group;
    }

    private static (Category, Category, short) FilterOf(Fixture f) => (f.CollisionCategories, f.CollidesWith, f.CollisionGroup);

    /// <summary>
    /// The raw bits of the floats, so that equal poses are equal to the last bit and not merely
    /// close.
    /// </summary>
    private static (int, int, int) PoseOf(Body body) =>
        (BitConverter.SingleToInt32Bits(body.Position.X), BitConverter.SingleToInt32Bits(body.Position.Y), BitConverter.SingleToInt32Bits(body.Rotation));

    /// <summary>
    /// Half sizes again: a box of 1 by 1 with density 1, carrying the default filter.
    /// </summary>
    private static Fixture Box() => new(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f));

    /// <summary>Boxes the broad phase will look up for new pairs at its next pass (Aether keeps the count to itself).</summary>
    private static int LookUpsWaiting(World world)
    {
        var broadPhase = world.ContactManager.BroadPhase;
        // The field is private to the base class, and reflection on the derived type would not
        // return it, hence BaseType. The look-up depends on that exact field name in Aether.
        var field = broadPhase.GetType().BaseType!.GetField("_moveCount", BindingFlags.NonPublic | BindingFlags.Instance)!;
        return (int)field.GetValue(broadPhase)!;
    }
}
