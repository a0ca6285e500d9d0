using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>Shows the ready button once its object has been on for a while.</summary>
public sealed class IntermissionReadyButton : Behaviour
{
    public float showAfter;
    private float timer;
    public SceneObject? readybutton;

    protected override void Start() => timer = 0;

    // Keeps switching it on every frame after; switching on what is on changes nothing.
    protected override void Update()
    {
        timer += DeltaTime;
        if (timer >= showAfter && readybutton.Alive())
        {
            readybutton.SetActive(true);
        }
    }
}
