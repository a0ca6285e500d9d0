namespace Liftshot.Content;

/// <summary>The objects that outlive every scene: the hub and its services, and the music.</summary>
public static class Hub
{
    public static void Spawn(GameContent content)
    {
    }
}
