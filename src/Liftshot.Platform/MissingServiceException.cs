namespace Liftshot.Platform;

/// <summary>A service the game needs was never registered at boot.</summary>
public sealed class MissingServiceException(Type service)
    : InvalidOperationException("No " + service.Name + " service is registered: the boot must add it before anything asks for it.")
{
    public Type Service { get; } = service;
}
