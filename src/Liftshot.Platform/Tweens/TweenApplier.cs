using System.Numerics;
using Liftshot.Platform.Numerics;

namespace Liftshot.Platform.Tweens;

/// <summary>Reads a tween's start value and writes its value at a point of its run.</summary>
internal static class TweenApplier
{
    public static void Capture(Tween tw)
    {
        switch (tw.Kind)
        {
            case TweenKind.MoveX: tw.From = tw.Transform!.Position.X; break;
            case TweenKind.MoveY: tw.From = tw.Transform!.Position.Y; break;
            case TweenKind.LocalMoveX: tw.From = tw.Transform!.LocalPosition.X; break;
            case TweenKind.LocalMoveY: tw.From = tw.Transform!.LocalPosition.Y; break;
            case TweenKind.RotateZ:
                tw.From = tw.Transform!.EulerZ;
                tw.To = tw.From + ShortestDelta(tw.From, tw.To);
                break;
            case TweenKind.Color: tw.FromColor = tw.ColorTarget!.Color; break;
            case TweenKind.Alpha: tw.From = tw.ColorTarget!.Color.a; break;
            case TweenKind.OrthoSize: tw.From = tw.Ortho!.OrthographicSize; break;
            case TweenKind.Shake: tw.Origin = tw.Transform!.LocalPosition; break;
            case TweenKind.Value: break;
        }
    }

    /// <summary>The signed turn from one angle to another that is at most half a circle.</summary>
    public static float ShortestDelta(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }
        return d;
    }

    public static void Apply(Tween tw, float t, GameRandom random)
    {
        var e = Ease.Default(t);
        var v = tw.From + ((tw.To - tw.From) * e);
        switch (tw.Kind)
        {
            case TweenKind.MoveX: tw.Transform!.SetPositionX(v); break;
            case TweenKind.MoveY: tw.Transform!.SetPositionY(v); break;
            case TweenKind.LocalMoveX: tw.Transform!.SetLocalX(v); break;
            case TweenKind.LocalMoveY: tw.Transform!.SetLocalY(v); break;
            case TweenKind.RotateZ: tw.Transform!.EulerZ = t >= 1 ? tw.To : v; break;
            case TweenKind.Color: tw.ColorTarget!.Color = Color.Lerp(tw.FromColor, tw.ToColor, e); break;
            case TweenKind.Alpha: tw.ColorTarget!.Color = tw.ColorTarget.Color.WithAlpha(v); break;
            case TweenKind.OrthoSize: tw.Ortho!.OrthographicSize = v; break;
            case TweenKind.Shake: Shake(tw, t, random); break;
            case TweenKind.Value: tw.Setter!(v); break;
        }
    }

    /// <summary>
    /// Jumps to a new offset <c>vibrato</c> times a second, each roughly opposite the last
    /// (turned by up to <c>randomness</c> degrees), shrinking towards the end when fading out.
    /// Linear in time: a shake has no easing of its own.
    /// </summary>
    private static void Shake(Tween tw, float t, GameRandom random)
    {
        var tr = tw.Transform!;
        if (t >= 1)
        {
            tr.LocalPosition = tw.Origin;
            return;
        }
        var index = (int)(tw.Elapsed * tw.Vibrato);
        if (index != tw.ShakeIndex || tw.Offset == Vector3.Zero)
        {
            tw.ShakeIndex = index;
            tw.ShakeAngle += 180f + random.Range(-tw.Randomness, tw.Randomness);
            var power = tw.Strength * (tw.FadeOut ? 1 - t : 1);
            var rad = tw.ShakeAngle * (MathF.PI / 180f);
            var (sin, cos) = Trig.SinCos(rad);
            var x = cos * power;
            var y = sin * power;
            if (tw.Snapping)
            {
                x = MathF.Round(x);
                y = MathF.Round(y);
            }
            tw.Offset = new Vector3(x, y, 0);
        }
        tr.LocalPosition = tw.Origin + tw.Offset;
    }
}
