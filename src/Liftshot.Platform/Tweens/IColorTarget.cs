namespace Liftshot.Platform.Tweens;

/// <summary>Anything with a colour a tween can drive: sprites, UI images, labels.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
