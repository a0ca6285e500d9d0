using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>The one-gun floor's bullet: it flies straight, and a hit leaves the blood burst.</summary>
internal static class BulletTemplate
{
    /// <summary>A bullet lives two seconds at most; a player who presses fast has a few in the air.</summary>
    private const int KeptBullets = 8;

    public static Template Create(ArtLibrary art, Template blood) => new("bullet", () =>
    {
        var o = new SceneObject("bullet");
        o.SetLayer(GameLayers.Bullet);
        o.Add(new SpriteRenderer { Sprite = art.Bullet, SortingOrder = Sorting.Bullet });
        o.Add(new RigidBody2D { GravityScale = 0, IsBullet = true, FreezeRotation = true, Mass = 0.05f });
        o.Add(new BoxCollider2D { Size = new Vector2(0.09f, 0.2f) });
        o.Add(new BulletV2 { speed = FloorLayout.BulletSpeed, bloodEffectPrefab = blood });
        o.Add<CountShot>();
        return o;
    }, KeptBullets);
}
