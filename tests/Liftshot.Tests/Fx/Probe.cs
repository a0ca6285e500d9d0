using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Fx;

/// <summary>Counts the hooks it is given, to tell whether content under a switch started.</summary>
internal sealed class Probe : Behaviour
{
    public int Starts { get; private set; }

    public int Enables { get; private set; }

    protected internal override void OnEnable() => Enables++;

    protected internal override void Start() => Starts++;
}
