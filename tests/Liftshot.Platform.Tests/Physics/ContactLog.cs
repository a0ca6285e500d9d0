using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

/// <summary>Writes down the name of every collider its object is told it began touching.</summary>
internal sealed class ContactLog : Behaviour, IContactListener
{
    public List<string> Others { get; } = new();

    /// <summary>Deactivated, on this object's first contact.</summary>
    public SceneObject? DeactivateOnContact { get; set; }

    /// <summary>Throws once it has written the contact down, as a faulty handler would.</summary>
    public bool Throws { get; set; }

    void IContactListener.OnContactBegin(BoxCollider2D other)
    {
        Others.Add(other.Object.Name);
        DeactivateOnContact?.SetActive(false);
        if (Throws)
        {
            throw new InvalidOperationException("no ammo");
        }
    }
}
