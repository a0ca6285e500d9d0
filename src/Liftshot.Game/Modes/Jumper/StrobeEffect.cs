using System.Numerics;
using Liftshot.Game.Fx;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// The after-image trail: while enabled it leaves a fading copy of the character's picture
/// where the character is, every <see cref="interval"/> seconds.
/// </summary>
public sealed class StrobeEffect : Behaviour
{
    public SpriteRenderer? sourceRenderer;
    public Transform? sourceTransform;
    public Template? fadePrefab;
    public float interval = 0.1f;

    private float timer;

    protected override void OnEnable() => timer = 0;

    protected override void Update()
    {
        timer += DeltaTime;
        if (timer < interval)
        {
            return;
        }
        LeaveAfterImage();
        // One copy a frame at most; what a long frame leaves over waits in the timer.
        timer -= interval;
    }

    private void LeaveAfterImage()
    {
        if (fadePrefab == null || sourceTransform == null || !sourceRenderer.Alive())
        {
            return;
        }
        var p = sourceTransform.Position;
        var copy = Clone(fadePrefab, new Vector3(p.X, p.Y, 0));
        copy.Get<FadeOutImage>()?.SetImage(sourceRenderer);
        // The world scale carries the picture's mirroring, so a copy faces the way the character did.
        copy.Transform.LocalScale = sourceRenderer.Transform.LossyScale;
    }
}
