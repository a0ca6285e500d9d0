/*
 * Checks two ways of handing objects around: ServiceBag, a lookup keyed by type whose Get throws
 * and whose TryGet returns false when nothing is registered, and BuiltLater, a slot that must be
 * filled with Set before Get can read it.
 */
using Liftshot.Platform.Services;
using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Services;

public class ServiceBagTests
{
    [Fact]
    public void A_service_never_registered_fails_by_name_and_the_try_form_says_no()
    {
        var bag = new ServiceBag();
        var missing = Assert.Throws<MissingServiceException>(() => bag.Get<IGamesService>());
        Assert.Contains("IGamesService", missing.Message);
        Assert.Equal(typeof(IGamesService), missing.Service);
        Assert.False(bag.TryGet<IGamesService>(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_registered_service_is_found_by_the_type_it_was_added_as()
    {
        var bag = new ServiceBag();
        var ads = new LocalAdsService();
        bag.Add<IAdsService>(ads);
        Assert.Same(ads, bag.Get<IAdsService>());
        Assert.True(bag.TryGet<IAdsService>(out var found));
        Assert.Same(ads, found);
        // The key is the type given to Add, not the object's own class.
        Assert.False(bag.TryGet<LocalAdsService>(out _));
    }

    [Fact]
    public void A_value_read_before_its_step_fails_with_its_name()
    {
        var later = new BuiltLater<IClock>();
        Assert.False(later.IsBuilt);
        var early = Assert.Throws<InvalidOperationException>(() => later.Get("Clock"));
        // The name passed to Get opens the message, so the failure tells which value was read too
        // early.
        Assert.StartsWith("Clock ", early.Message);
        var clock = new FixedClock(0);
        later.Set(clock);
        Assert.Same(clock, later.Get());
    }
}
