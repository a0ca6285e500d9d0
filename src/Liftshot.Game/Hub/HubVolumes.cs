namespace Liftshot.Game.Hub;

/// <summary>The volumes the hub's sources are authored with: how loud each sound is heard beside the others.</summary>
public static class HubVolumes
{
    public const float ElevatorDing = 0.8f;
    public const float Gunshot = 0.9f;
    public const float ThugDeath = 0.9f;
    public const float Headshot = 0.9f;
    public const float Music = 0.63f;

    /// <summary>The screens' button tick: heard, never louder than the song under it.</summary>
    public const float UiClick = 0.5f;

    // The other moments are balanced by their clips' levels; their sources play them as made.
    public const float Jump = 0.9f;
    public const float Pound = 0.9f;
    public const float Land = 0.9f;
    public const float Bounce = 0.9f;
    public const float SpeedUp = 0.9f;
    public const float NewBest = 0.9f;
    public const float Miss = 0.9f;
    public const float GameOver = 0.9f;
    public const float ClassicKill = 0.9f;
}
