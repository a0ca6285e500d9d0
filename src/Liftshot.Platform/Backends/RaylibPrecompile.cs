using System.Reflection;
using System.Runtime.CompilerServices;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Compiles the raylib backend's own code ahead of its first use, on whichever thread asks (a
/// warm-up beside the window's opening), so the first frame does not wait for the compiler.
/// It calls nothing native and binds no library.
/// </summary>
public static class RaylibPrecompile
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Run()
    {
        foreach (var type in typeof(RaylibBackend).Assembly.GetTypes())
        {
            if (IsBackendType(type))
            {
                PrepareAll(type);
            }
        }
    }

    private static bool IsBackendType(Type type) =>
        type.Namespace == typeof(RaylibBackend).Namespace
        && !type.ContainsGenericParameters
        && (type.Name.StartsWith("Raylib", StringComparison.Ordinal) || type == typeof(HeldPlays) || type == typeof(Letterbox));

    private static void PrepareAll(Type type)
    {
        foreach (var method in type.GetMethods(Declared))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            {
                continue;
            }
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (ArgumentException)
            {
                // A method the runtime will not compile ahead is simply compiled when first called.
            }
        }
    }
}
