namespace Liftshot.Platform.Physics;

/// <summary>Which colliders a query may meet: by layer mask, and whether triggers count.</summary>
public sealed class ContactFilter2D
{
    public bool UseLayerMask { get; set; }

    public uint LayerMask { get; set; } = uint.MaxValue;

    public bool UseTriggers { get; set; } = true;

    /// <summary>Only colliders on the layers of the mask (bit = layer index).</summary>
    public void SetLayerMask(uint mask)
    {
        UseLayerMask = true;
        LayerMask = mask;
    }

    public bool Accepts(BoxCollider2D collider)
    {
        if (!UseTriggers && collider.IsTrigger)
        {
            return false;
        }
        return !UseLayerMask || (LayerMask & (1u << collider.Object.Layer)) != 0;
    }
}
