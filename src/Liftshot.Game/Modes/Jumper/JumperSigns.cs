using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// The shaft's signs: the height painted faintly on the dark back of the shaft every ten metres,
/// behind the bird, so a climber sees the way up going by; and "TOP" in gold under the lid, the goal.
/// </summary>
internal static class JumperSigns
{
    public static SceneObject Build(ArtLibrary art, float startY)
    {
        var root = new SceneObject("Shaft signs");
        var signs = art.ShaftSigns;
        for (var i = 0; i < signs.Length - 1; i++)
        {
            Sign(root, signs[i], new Vector2(0, startY + ((i + 1) * 10)));
        }
        Sign(root, signs[^1], new Vector2(0, JumperShaft.Height - 0.8f));
        return root;
    }

    private static void Sign(SceneObject root, Sprite sprite, Vector2 at)
    {
        var o = new SceneObject(sprite.Name, root);
        o.Transform.Position = new Vector3(at, 0);
        // Under the ledges and the bird: paint on the shaft's back wall.
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = -1 });
    }
}
