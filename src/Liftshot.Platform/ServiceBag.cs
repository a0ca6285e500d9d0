namespace Liftshot.Platform;

/// <summary>The game's long-lived services by type, registered once at boot.</summary>
public sealed class ServiceBag
{
    private readonly Dictionary<Type, object> services = new();

    public void Add<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
