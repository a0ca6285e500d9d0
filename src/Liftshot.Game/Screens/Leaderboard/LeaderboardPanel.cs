using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Leaderboard;

/// <summary>The open leaderboard: a click anywhere, its Back button or Esc closes it.</summary>
public sealed class LeaderboardPanel : Behaviour
{
    /// <summary>True from the moment it is closed, though its object goes only at the frame's end.</summary>
    public bool Closed { get; private set; }

    public void Close()
    {
        Closed = true;
        Destroy(Object);
    }

    protected override void OnPointerDown() => Close();
}
