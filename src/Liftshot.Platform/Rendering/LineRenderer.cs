/*
 * Keeps a line's two end points with its width, colour and sorting order as plain state; as an
 * IColorTarget, its alpha can be driven by an AnimationTrack.
 */
using System.Numerics;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Rendering;

/// <summary>A straight line between two world positions (the aim laser).</summary>
public sealed class LineRenderer : Behaviour, IColorTarget
{
    internal override BehaviourFamily Family => BehaviourFamily.Renderer;

    private Vector3 p0;
    private Vector3 p1;

    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.red;

    public int SortingOrder { get; set; }

    public void SetPosition(int index, Vector3 position)
    {
        // An index other than 0 or 1 is ignored here, while GetPosition returns p1 for any
        // non-zero index.
        if (index == 0)
        {
            p0 = position;
        }
        else if (index == 1)
        {
            p1 = position;
        }
    }

    public Vector3 GetPosition(int index) => index == 0 ? p0 : p1;
}
