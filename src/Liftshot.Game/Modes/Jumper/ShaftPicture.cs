using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// Jumper's picture above its card: a strip of the brick shaft with the bird leaping from the
/// left wall to the right one, its path traced by fading copies of itself.
/// </summary>
internal static class ShaftPicture
{
    private const float Bottom = 1.4f;
    private const float Top = 5.2f;
    private const float Inner = 1.8f;

    // Smaller than in the shaft, so the whole leap fits under the heading.
    private const float BirdScale = 0.6f;

    private static readonly Color Shadow = new(0.55f, 0.55f, 0.62f, 1);

    public static SceneObject Build(ArtLibrary art)
    {
        var root = new SceneObject("controls picture");
        for (var y = Bottom; y < Top; y++)
        {
            for (var column = 0; column < 2; column++)
            {
                var tint = column == 0 ? Color.white : Shadow;
                Put(root, "brick", art.WallTile, -(Inner + 0.5f + column), y + 0.5f, tint, 0, false);
                Put(root, "brick", art.WallTile, Inner + 0.5f + column, y + 0.5f, tint, 0, false);
            }
        }
        Put(root, "ledge", art.LedgeTile, -Inner + 0.5f, Bottom + 0.25f, Color.white, 1, false);
        // A leap from the left wall up to the right one: the faded copies are where it has been.
        const int steps = 5;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var x = -1.5f + (3f * t);
            var y = Bottom + 0.75f + (2.3f * t) - (1.5f * t * t);
            var alpha = i == steps ? 1f : 0.15f + (0.5f * t);
            Put(root, i == steps ? "bird" : "bird trail", art.Jumper, x, y, Color.white.WithAlpha(alpha), 2 + i, flip: i == steps, BirdScale);
        }
        return root;
    }

    private static void Put(SceneObject parent, string name, Sprite sprite, float x, float y, Color color, int sorting, bool flip, float scale = 1)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(x, y, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        o.Add(new SpriteRenderer { Sprite = sprite, Color = color, SortingOrder = sorting, FlipX = flip });
    }
}
