namespace Liftshot.Platform.Tests.Backends;

/// <summary>raylib keeps one window and one sound device per process: its tests never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibCollection
{
    public const string Name = "raylib";
}
