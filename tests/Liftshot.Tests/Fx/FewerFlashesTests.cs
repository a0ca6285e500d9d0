/*
 * Fires simulated shots at a MuzzleFlash and counts how often the flash lights up within a second,
 * with and without the reduceFlashes setting. The setting is written before the hub is spawned.
 */
using Liftshot.Game.Fx;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform.Rendering;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Fx;

public sealed class FewerFlashesTests
{
    /// <summary>
    /// The number is a lower bound without the setting (at least 8 of 10 shots flash) and an upper
    /// bound with it.
    /// </summary>
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 3)]
    public void Shots_as_fast_as_a_finger_flash_the_muzzle_at_most_three_times_a_second_with_fewer_flashes(bool fewer, int mostInASecond)
    {
        var f = new Fixture();
        if (fewer)
        {
            f.Prefs.SetInt("reduceFlashes", 1);
        }
        f.SpawnHub();
        var aimer = new AimIndicatorV2();
        var flash = new SpriteRenderer();
        f.Spawn("muzzle", flash, new MuzzleFlash { aimer = aimer, flash = flash });
        f.Frames(1);
        var onsets = new List<int>();
        var was = false;
        for (var frame = 0; frame < 180; frame++)
        {
            // A shot every sixth frame: ten a second.
            if (frame % 6 == 0)
            {
                // Changing the angle stands for a shot. The value flips between two numbers, such
                // as 0 and 1, so every shot is a change.
                aimer.endAngle = -aimer.endAngle + 1;
            }
            f.Frames(1);
            // Only the step from dark to lit counts, so a flash that stays lit across shots is one
            // onset.
            if (flash.Enabled && !was)
            {
                onsets.Add(frame);
            }
            was = flash.Enabled;
        }

        // Tries each 60-frame window starting at frames 0 to 119 and keeps the busiest, so a burst
        // across a second's boundary is not missed.
        var most = Enumerable.Range(0, 120).Max(start => onsets.Count(o => o >= start && o < start + 60));
        if (fewer)
        {
            // The lower limit of 1 makes sure the setting thins the flashes out rather than
            // removing them.
            Assert.InRange(most, 1, mostInASecond);
        }
        else
        {
            Assert.True(most >= mostInASecond, $"{most} flashes in a second");
        }
    }
}
