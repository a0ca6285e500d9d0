namespace Liftshot.Platform.Physics;

/// <summary>
/// A behaviour told when a box of its object begins touching another, after the physics step
/// that made the contact; told only while it is active and enabled.
/// </summary>
public interface IContactListener
{
    void OnContactBegin(BoxCollider2D other);
}
