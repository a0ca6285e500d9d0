using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>Removes its object once its countdown reaches zero (an effect that cleans up after itself).</summary>
public sealed class DestroyAfterTime : Behaviour, IRecyclable
{
    public float timer;
    private float timerAtBuild;

    protected override void Update()
    {
        timer -= DeltaTime;
        if (timer <= 0)
        {
            Destroy(Object);
        }
    }

    void IRecyclable.KeepBuiltState() => timerAtBuild = timer;

    void IRecyclable.RestoreBuiltState() => timer = timerAtBuild;
}
