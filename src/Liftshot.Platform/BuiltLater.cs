using System.Runtime.CompilerServices;

namespace Liftshot.Platform;

/// <summary>
/// A value a later step of the boot makes: reading it before that step fails with its name,
/// where a property left null would hand the reader a fault far from its cause.
/// </summary>
public struct BuiltLater<T> where T : class
{
    private T? value;

    public readonly bool IsBuilt => value != null;

    public readonly T Get([CallerMemberName] string name = "") =>
        value ?? throw new InvalidOperationException(name + " is read before the boot has made it.");

    public void Set(T built) => value = built;
}
