using System.Numerics;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// The jumper's shaft: two brick walls ("Wall"), a floor and ledges ("Ground"), a lid on top.
/// A jump rises about three units, so wall-to-wall climbs and ledges are spaced for that.
/// </summary>
internal static class JumperShaft
{
    /// <summary>The inner faces of the walls stand at ±this x.</summary>
    public const float InnerHalfWidth = 1.8f;
    public const float Height = 60f;

    // Thick enough that the camera, which follows the bird sideways too, never sees past them.
    private const float WallThickness = 3f;
    private const float FloorDepth = 6f;
    private const float LedgeThickness = 0.5f;

    // Ledges as (on the left wall, top y, length). Each lies a little over two units below a
    // place where a quick wall-to-wall climb meets its wall: the climb passes over it, and a
    // bird that waits on the wall slides down onto it.
    private static readonly (bool Left, float Top, int Length)[] Ledges =
    [
        (true, 3.5f, 1),
        (false, 12f, 2),
        (true, 14.9f, 1),
        (false, 23.4f, 1),
        (true, 26.2f, 2),
        (false, 34.7f, 1),
        (true, 37.6f, 1),
        (false, 46.1f, 2),
        (true, 49f, 1),
        (false, 57.5f, 1),
    ];

    private static readonly Color Shadow = new(0.55f, 0.55f, 0.62f, 1);

    public static SceneObject Build(GameContent content)
    {
        var root = new SceneObject("Shaft");
        var art = content.Art;
        Wall(root, art.WallTile, "Left wall", -1);
        Wall(root, art.WallTile, "Right wall", 1);
        Floor(root, art);
        Lid(root, art.WallTile);
        for (var i = 0; i < Ledges.Length; i++)
        {
            var (left, top, length) = Ledges[i];
            Ledge(root, art.LedgeTile, left, top, length);
        }
        return root;
    }

    private static void Wall(SceneObject root, Sprite tile, string name, int side)
    {
        var centreX = side * (InnerHalfWidth + (WallThickness / 2));
        var wall = Solid(root, name, "Wall", new Vector2(centreX, Height / 2), new Vector2(WallThickness, Height));
        for (var y = 0; y < Height; y++)
        {
            for (var column = 0; column < WallThickness; column++)
            {
                // The column at the face is lit; the ones behind it recede into the dark.
                var x = side * (InnerHalfWidth + 0.5f + column);
                var tint = column == 0 ? Color.white : Shadow;
                Tile(wall, tile, new Vector3(x, y + 0.5f, 0), tint, 0);
            }
        }
    }

    private static void Floor(SceneObject root, Art.ArtLibrary art)
    {
        var width = (InnerHalfWidth + WallThickness) * 2;
        var floor = Solid(root, "Floor", "Ground", new Vector2(0, -FloorDepth / 2), new Vector2(width, FloorDepth));
        for (var x = -InnerHalfWidth; x < InnerHalfWidth; x++)
        {
            Tile(floor, art.LedgeTile, new Vector3(x + 0.5f, -LedgeThickness / 2, 0), Color.white, 1);
        }
        for (var y = 0; y < FloorDepth; y++)
        {
            for (var x = -InnerHalfWidth - WallThickness; x < InnerHalfWidth + WallThickness; x++)
            {
                Tile(floor, art.WallTile, new Vector3(x + 0.5f, -y - 0.5f, 0), Shadow, 0);
            }
        }
    }

    private static void Lid(SceneObject root, Sprite tile)
    {
        var lid = Solid(root, "Lid", "Untagged", new Vector2(0, Height + 0.5f), new Vector2(InnerHalfWidth * 2, 1));
        for (var x = -InnerHalfWidth; x < InnerHalfWidth; x++)
        {
            Tile(lid, tile, new Vector3(x + 0.5f, Height + 0.5f, 0), Shadow, 0);
        }
    }

    private static void Ledge(SceneObject root, Sprite tile, bool left, float top, int length)
    {
        var side = left ? -1 : 1;
        var centreX = side * (InnerHalfWidth - (length / 2f));
        var ledge = Solid(root, "Ledge", "Ground", new Vector2(centreX, top - (LedgeThickness / 2)), new Vector2(length, LedgeThickness));
        for (var i = 0; i < length; i++)
        {
            var x = side * (InnerHalfWidth - 0.5f - i);
            Tile(ledge, tile, new Vector3(x, top - (LedgeThickness / 2), 0), Color.white, 1);
        }
    }

    private static SceneObject Solid(SceneObject root, string name, string tag, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject(name, root) { Tag = tag };
        o.Transform.Position = new Vector3(centre, 0);
        o.Add(new BoxCollider2D { Size = size });
        return o;
    }

    private static void Tile(SceneObject parent, Sprite sprite, Vector3 at, Color tint, int order)
    {
        var t = new SceneObject("tile", parent);
        t.Transform.Position = at;
        t.Add(new SpriteRenderer { Sprite = sprite, Color = tint, SortingOrder = order });
    }
}
