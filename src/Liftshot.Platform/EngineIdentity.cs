namespace Liftshot.Platform;

/// <summary>The module ids of the runtime and its physics library, which a run's outcome depends on.</summary>
public static class EngineIdentity
{
    public static IEnumerable<Guid> ModuleIds =>
    [
        typeof(Runtime).Assembly.ManifestModule.ModuleVersionId,
        typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly.ManifestModule.ModuleVersionId,
    ];
}
