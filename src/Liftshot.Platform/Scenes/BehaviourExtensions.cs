using System.Diagnostics.CodeAnalysis;

namespace Liftshot.Platform.Scenes;

public static class BehaviourExtensions
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool Alive<T>([NotNullWhen(true)] this T? behaviour) where T : Behaviour
        => behaviour != null && behaviour.Exists;

    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] this SceneObject? obj) => obj != null && obj.Exists;
}
