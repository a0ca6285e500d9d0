/*
 * Exercises the hub's Api against scene objects that come and go, and against a hub that lacks its
 * companions. The lookup tests spawn an object, use it through the Api, destroy it and spawn a
 * successor, so a stale cached reference would show up as the wrong object or an unchanged shadow.
 * The last tests cover the calls that must do nothing when a service is absent, and a sound that
 * needs no further frame to start.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Shared;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Hub;

public class GlobalApiTests
{
    [Fact]
    public void The_player_is_looked_up_again_once_the_cached_one_is_gone()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        // A lookup that finds nothing must not be remembered, or the player spawned next would
        // stay unseen.
        Assert.Null(hub.Api.GetPlayer());
        var first = f.Spawn("player", new TheCleanerV2()).Get<TheCleanerV2>()!;
        Assert.Same(first, hub.Api.GetPlayer());
        f.Runtime.Objects.Destroy(first.Object);
        var second = f.Spawn("player", new TheCleanerV2()).Get<TheCleanerV2>()!;
        f.Frames(1);
        Assert.Same(second, hub.Api.GetPlayer());
    }

    [Fact]
    public void Each_scene_elevator_is_found_by_name_and_renewed_when_destroyed()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        // No elevator exists yet, so this call has to pass quietly and still let the next one
        // search again.
        hub.Api.TurnElevatorShadowOff();
        var shadowA = Elevator(f, out var a);
        hub.Api.TurnElevatorShadowOff();
        Assert.False(shadowA.ActiveSelf);
        f.Runtime.Objects.Destroy(a);
        f.Frames(1);
        var shadowB = Elevator(f, out _);
        hub.Api.TurnElevatorShadowOff();
        // Switching B off and then on leaves it active, and the final off shows that both
        // directions reach the new shadow.
        hub.Api.TurnElevatorShadowOn();
        Assert.True(shadowB.ActiveSelf);
        hub.Api.TurnElevatorShadowOff();
        Assert.False(shadowB.ActiveSelf);
    }

    [Fact]
    public void A_hub_without_its_services_skips_what_needs_them()
    {
        var f = new Fixture();
        // Only GlobalApi itself is spawned here, so the calls below find no sound, score, music or
        // ad component to pass on to.
        var api = f.Spawn("GlobalApi", new GlobalApi()).Get<GlobalApi>()!;
        f.Frames(1);
        api.PlaySound("gunshot");
        api.IncrementCurrentScore();
        api.SetMusicOff();
        api.ShowInterstitialAd();
        api.TriggerGameOver("miss");
        Assert.Equal(0, api.GetCurrentScore());
        Assert.False(api.GetMusicEnabled());
        // The game over is still announced; only the step that hands the reason to a GameState is
        // skipped.
        Assert.Contains("GlobalApi game over triggered", f.Log.Lines);
        Assert.DoesNotContain("GameState SetGameOverReason", f.Log.Lines);
    }

    [Fact]
    public void Play_sound_plays_at_once()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Api.PlaySound("gunshot");
        Assert.True(hub.Sfx.gunshot!.IsPlaying);
    }

    private static SceneObject Elevator(Fixture f, out SceneObject elevator)
    {
        // The name matters because the hub finds the elevator by it. The shadow is a child object,
        // and its ActiveSelf is what the tests read.
        elevator = new SceneObject("elevator");
        var shadow = new SceneObject("shadow", elevator);
        elevator.Add(new Elevator { shadow = shadow.Add(new SpriteRenderer()) });
        f.Runtime.Spawn(elevator);
        return shadow;
    }
}
