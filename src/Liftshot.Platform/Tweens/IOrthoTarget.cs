namespace Liftshot.Platform.Tweens;

/// <summary>A camera whose orthographic size (half the view height) a tween can drive.</summary>
public interface IOrthoTarget
{
    float OrthographicSize { get; set; }
}
