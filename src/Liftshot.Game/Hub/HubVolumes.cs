namespace Liftshot.Game.Hub;

/// <summary>The volumes the hub's sources are authored with: how loud each sound is heard beside the others.</summary>
public static class HubVolumes
{
    public const float ElevatorDing = 0.8f;
    public const float Gunshot = 0.9f;
    public const float ThugDeath = 0.9f;
    public const float Headshot = 0.9f;
    public const float Music = 0.55f;

    /// <summary>The screens' button tick: heard, never louder than the song under it.</summary>
    public const float UiClick = 0.5f;
}
