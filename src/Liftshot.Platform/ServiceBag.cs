using System.Diagnostics.CodeAnalysis;

namespace Liftshot.Platform;

/// <summary>
/// The game's long-lived services by type, registered once at boot. A service the game cannot
/// do without is asked for with <see cref="Get{T}"/>, which fails with its name when it was never
/// registered; one that some runtimes lack (the kept runs of a replay's runtime) with <see cref="TryGet{T}"/>.
/// </summary>
public sealed class ServiceBag
{
    private readonly Dictionary<Type, object> services = new();

    public void Add<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>The service registered as <typeparamref name="T"/>; a missing one is a fault of the boot, told by name.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new MissingServiceException(typeof(T));

    /// <summary>The service registered as <typeparamref name="T"/>, for those a runtime may go without.</summary>
    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class
    {
        service = services.TryGetValue(typeof(T), out var s) ? (T)s : null;
        return service != null;
    }
}
