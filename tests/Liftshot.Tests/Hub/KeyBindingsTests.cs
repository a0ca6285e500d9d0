/*
 * Covers which key an action may take, and how choices are stored and read back. Choose returns
 * null when it accepts a key, or else the sentence explaining its refusal, and the indexer gives
 * the key in force. Choices live in the preferences as key names, one entry per action. The
 * bindings are read straight after the hub spawns, with no frame run, so they must be loaded by
 * then.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Input;
using Liftshot.Tests.Fixtures;
using Action = Liftshot.Game.Hub.KeyBindings.Action;

namespace Liftshot.Tests.Hub;

public sealed class KeyBindingsTests
{
    [Fact]
    public void Each_action_starts_on_its_own_key()
    {
        var keys = Spawned(new Fixture());

        Assert.Equal([Key.Space, Key.Space, Key.Down, Key.Escape], new[] { keys[Action.Shoot], keys[Action.Jump], keys[Action.Pound], keys[Action.Back] });
    }

    [Theory]
    [InlineData(Action.Shoot, Key.Q, null)]
    [InlineData(Action.Shoot, Key.Escape, "Esc is kept for the menus")]
    [InlineData(Action.Back, Key.Space, "Space is kept for the menus")]
    [InlineData(Action.Back, Key.Enter, "Enter is kept for the menus")]
    [InlineData(Action.Jump, Key.Down, "Down is Pound's key already")]
    [InlineData(Action.Pound, Key.Space, "Space is Jump's key already")]
    [InlineData(Action.Jump, Key.Up, null)]
    [InlineData(Action.Back, Key.Backspace, null)]
    public void A_key_is_taken_unless_the_menus_keep_it_or_an_action_played_in_the_same_place_has_it(Action action, Key key, string? refusal)
    {
        // Keys kept for the menus are refused for that reason even when an action holds them too:
        // Space on Back names the menus, not Shoot or Jump. Pound on Space names Jump, although
        // Shoot has Space as well.
        var f = new Fixture();
        var keys = Spawned(f);

        var said = keys.Choose(action, key);

        Assert.Equal(refusal, said);
        // A refusal must leave the binding as it was, which in a new fixture is the default.
        Assert.Equal(refusal == null ? key : KeyBindings.DefaultOf(action), keys[action]);
    }

    [Fact]
    public void Shooting_and_jumping_may_share_a_key_but_back_shares_with_none()
    {
        var f = new Fixture();
        var keys = Spawned(f);

        Assert.Null(keys.Choose(Action.Shoot, Key.X));
        Assert.Null(keys.Choose(Action.Jump, Key.X));
        // Shoot and Jump both hold X by now, and the message names Shoot.
        Assert.Equal("X is Shoot's key already", keys.Choose(Action.Back, Key.X));
    }

    [Fact]
    public void A_choice_is_kept_and_a_damaged_one_reads_as_the_default()
    {
        var f = new Fixture();
        f.Prefs.SetString("keyShoot", "X");
        // Enter is a real key name but one the menus keep, so a stored value has to pass the same
        // rule as a chosen one. The next two fail as an unknown name and as a number where text is
        // expected.
        f.Prefs.SetString("keyJump", "Enter");
        f.Prefs.SetString("keyPound", "banana");
        f.Prefs.SetInt("keyBack", 7);

        var keys = Spawned(f);

        Assert.Equal([Key.X, Key.Space, Key.Down, Key.Escape], new[] { keys[Action.Shoot], keys[Action.Jump], keys[Action.Pound], keys[Action.Back] });
        keys.Choose(Action.Pound, Key.S);
        Assert.Equal("S", f.Prefs.GetString("keyPound"));
        keys.ResetAll();
        // ResetAll writes the default's name into the preferences, so the entry reads Space and no
        // longer X.
        Assert.Equal(("Space", Key.Space), (f.Prefs.GetString("keyShoot"), keys[Action.Shoot]));
    }

    private static KeyBindings Spawned(Fixture f) => f.SpawnHub().Api.Object.Get<KeyBindings>()!;
}
