/*
 * Checks the gain ramp that fades samples in place, starting from full gain. Each test sets a
 * target with FadeTo or Set and runs Apply over ones, so the samples left behind are the gains
 * themselves.
 */
using Liftshot.Platform.Audio;

namespace Liftshot.Platform.Tests.Audio;

public sealed class GainRampTests
{
    [Fact]
    public void A_fade_moves_in_a_straight_line_and_stays_at_its_target()
    {
        var ramp = new GainRamp();
        ramp.FadeTo(0f, 4);
        var samples = new float[] { 1, 1, 1, 1, 1, 1 };

        ramp.Apply(samples);

        // Each sample moves the gain by 1/4 before being scaled, so the first is already 0.75 and
        // the fourth reaches 0.
        Assert.Equal([0.75f, 0.5f, 0.25f, 0f, 0f, 0f], samples);
        Assert.True(ramp.Settled);
    }

    [Fact]
    public void A_fade_goes_on_across_chunks_and_a_new_target_starts_from_where_it_stands()
    {
        var ramp = new GainRamp();
        ramp.FadeTo(0f, 4);
        var first = new float[] { 1, 1 };
        ramp.Apply(first);
        ramp.FadeTo(1f, 2);
        var second = new float[] { 1, 1, 1 };

        ramp.Apply(second);

        Assert.Equal([0.75f, 0.5f], first);
        // The cut-off fade stood at 0.5, so two samples to 1 make steps of 0.25.
        Assert.Equal([0.75f, 1f, 1f], second);
    }

    [Fact]
    public void A_fade_of_no_samples_is_a_jump_and_a_set_is_at_once()
    {
        var ramp = new GainRamp();
        ramp.FadeTo(0.5f, 0);
        var a = new float[] { 1, 1 };
        ramp.Apply(a);
        ramp.Set(0.25f);
        var b = new float[] { 1 };
        ramp.Apply(b);

        Assert.Equal([0.5f, 0.5f], a);
        Assert.Equal([0.25f], b);
    }
}
