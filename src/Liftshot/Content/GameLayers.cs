using Liftshot.Platform.Scenes;

namespace Liftshot.Content;

/// <summary>The game's physics layers and which of them collide.</summary>
public static class GameLayers
{
    public static void Define(Layers layers)
    {
    }
}
