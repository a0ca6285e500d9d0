using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Raylib_cs;

namespace Liftshot.Platform.Tests.Input;

/// <summary>A key the game has no use for still reaches it as "some other key"; the modifiers alone do not.</summary>
public sealed class RaylibKeyNamesTests
{
    [Theory]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Q, Key.Q)]
    [InlineData(KeyboardKey.Zero, Key.D0)]
    [InlineData(KeyboardKey.F1, Key.Other)]
    [InlineData(KeyboardKey.F12, Key.Other)]
    [InlineData(KeyboardKey.LeftShift, Key.None)]
    [InlineData(KeyboardKey.RightControl, Key.None)]
    [InlineData(KeyboardKey.LeftAlt, Key.None)]
    [InlineData(KeyboardKey.LeftSuper, Key.None)]
    public void Each_raylib_key_means_one_of_the_game_s(KeyboardKey raw, Key expected) =>
        Assert.Equal(expected, RaylibKeys.FromRaylib(raw));
}
