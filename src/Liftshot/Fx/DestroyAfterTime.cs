using Liftshot.Platform.Scenes;

namespace Liftshot.Fx;

/// <summary>Removes its object once its countdown reaches zero (an effect that cleans up after itself).</summary>
public sealed class DestroyAfterTime : Behaviour
{
    public float timer;

    protected override void Update()
    {
        timer -= DeltaTime;
        if (timer <= 0)
        {
            Destroy(Object);
        }
    }
}
