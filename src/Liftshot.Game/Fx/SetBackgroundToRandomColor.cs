using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// Gives a picture a random dark, opaque colour at start, so each floor looks its own: hue and
/// saturation anywhere, brightness up to 0.3, so no channel is ever above 0.3. The thugs stand
/// out on it by their shirts' own rim and folds (a black shirt on a near-black wall too), never
/// by a brighter wall.
/// </summary>
public sealed class SetBackgroundToRandomColor : Behaviour
{
    /// <summary>The brightest the wall is drawn.</summary>
    public const float MaxValue = 0.3f;

    public SpriteRenderer? sr;

    protected override void Start()
    {
        if (!sr.Alive())
        {
            return;
        }
        var hue = Random.Range(0f, 1f);
        var saturation = Random.Range(0f, 1f);
        var value = Random.Range(0f, MaxValue);
        sr.Color = Color.FromHsv(hue, saturation, value, 1);
    }
}
