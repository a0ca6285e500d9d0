using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Fixtures;

/// <summary>Delivers a first contact to an object's behaviours as the physics step would, without a physics world.</summary>
internal static class Contacts
{
    public static void Touch(SceneObject target, BoxCollider2D other)
    {
        foreach (var b in target.Behaviours.ToArray())
        {
            (b as IContactListener)?.OnContactBegin(other);
        }
    }

    /// <summary>A static collider standing alone, far from everything (a wall, the floor), to touch things with.</summary>
    public static BoxCollider2D Wall(Fixture f, string name = "wall")
    {
        var o = new SceneObject(name);
        o.Transform.Position = new System.Numerics.Vector3(100, 100, 0);
        var c = o.Add(new BoxCollider2D());
        f.Runtime.Spawn(o);
        return c;
    }
}
