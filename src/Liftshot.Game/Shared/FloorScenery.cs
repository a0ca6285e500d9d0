using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Kit;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>The hallway (wall, carpet, skirting) and the lift car the gunman stands in.</summary>
internal static class FloorScenery
{
    private const float SpawnAreaHeight = 0.02f;

    /// <summary>The hallway's colour where no floor picks one (the twin-gun floor).</summary>
    public static readonly Color AuthoredWall = HallwayTint.FromDraws(0.09f, 0.6f, 0.2f);

    /// <summary>
    /// What every hallway floor stands on, in drawing order: the camera, the hallway, the lift
    /// car, the elevator, the floor's own boundary and the fader over it all.
    /// </summary>
    public static void Stage(SceneBuilder b, ArtLibrary art, SceneObject boundary, out SpriteRenderer wall, out SpriteRenderer fader)
    {
        b.Add(Camera());
        b.Add(Hallway(art, out wall));
        b.Add(LiftCar(art));
        b.Add(ElevatorBuilder.Build(art));
        b.Add(boundary);
        b.Add(Fader(art, out fader));
    }

    /// <summary>A thin trigger strip just above the floor at <paramref name="feetY"/>, from x0 to x1, where thugs are stood.</summary>
    public static BoxCollider2D SpawnArea(SceneObject parent, float x0, float x1, float feetY)
    {
        var o = new SceneObject("spawn area", parent);
        o.Transform.LocalPosition = new Vector3((x0 + x1) / 2, feetY + 0.01f + (SpawnAreaHeight / 2), 0);
        o.SetLayer(GameLayers.Spawn);
        return o.Add(new BoxCollider2D { Size = new Vector2(MathF.Abs(x1 - x0), SpawnAreaHeight), IsTrigger = true });
    }

    /// <summary>The ceiling and the wall above the lift, in their own colours over the tinted wall.</summary>
    public static SceneObject UpperHallway(ArtLibrary art)
    {
        var o = new SceneObject("upper hallway");
        o.Transform.Position = new Vector3(0, FloorLayout.ViewHalfHeight, 0);
        o.Add(new SpriteRenderer { Sprite = art.HallwayUpper, SortingOrder = Sorting.Wall + 1 });
        return o;
    }

    public static SceneObject Camera()
    {
        var o = new SceneObject("Main Camera");
        o.Transform.Position = new Vector3(0, 0, -10);
        o.Add(new Camera2D { OrthographicSize = FloorLayout.ViewHalfHeight, BackgroundColor = Color.FromBytes(24, 20, 28) });
        return o;
    }

    /// <summary>The hallway; the wall's renderer is the floor's background picture.</summary>
    public static SceneObject Hallway(ArtLibrary art, out SpriteRenderer wall)
    {
        var root = new SceneObject("hallway");
        wall = Picture(root, "wall", art.HallwayWall, Vector3.Zero, Sorting.Wall);
        // A warm, dim tan until a floor tints it its own way: every shirt stands out on it.
        wall.Color = AuthoredWall;
        var carpet = Picture(root, "carpet", art.HallwayFloor, new Vector3(0, FloorLayout.FeetY, 0), Sorting.Floor);
        var carpetBottom = FloorLayout.FeetY - carpet.Sprite!.WorldSize.Y;
        var under = Picture(root, "under the carpet", art.Pixel, new Vector3(0, (carpetBottom - FloorLayout.ViewHalfHeight) / 2, 0), Sorting.Floor - 1);
        under.Transform.LocalScale = new Vector3(FloorLayout.ViewHalfWidth * 2, carpetBottom + FloorLayout.ViewHalfHeight, 1);
        under.Color = Color.FromBytes(46, 16, 24);
        Picture(root, "skirting", art.FloorTrim, new Vector3(0, FloorLayout.FeetY, 0), Sorting.Trim);
        return root;
    }

    /// <summary>The lit car behind the gunman, framed in steel; the lift's doors are not part of it.</summary>
    public static SceneObject LiftCar(ArtLibrary art)
    {
        var root = new SceneObject("lift car");
        root.Transform.Position = new Vector3(0, FloorLayout.FeetY, 0);
        Picture(root, "back", art.ElevatorBack, Vector3.Zero, Sorting.LiftBack);
        Picture(root, "frame", art.ElevatorFrame, Vector3.Zero, Sorting.LiftFrame);
        return root;
    }

    /// <summary>Covers the whole view, clear until the run ends.</summary>
    public static SceneObject Fader(ArtLibrary art, out SpriteRenderer fader)
    {
        var o = new SceneObject("fader");
        o.Transform.LocalScale = new Vector3((FloorLayout.ViewHalfWidth * 2) + 1, (FloorLayout.ViewHalfHeight * 2) + 1, 1);
        fader = o.Add(new SpriteRenderer { Sprite = art.Pixel, Color = Color.clear, SortingOrder = Sorting.Fader });
        return o;
    }

    private static SpriteRenderer Picture(SceneObject parent, string name, Sprite sprite, Vector3 at, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        return o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }
}
