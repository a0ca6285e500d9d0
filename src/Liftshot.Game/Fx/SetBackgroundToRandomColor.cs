using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// Gives a picture a random dim, opaque colour at start, so each floor looks its own. The three
/// draws (hue, saturation, a value up to 0.3) are made as for a plain dark colour, but they pick
/// a hallway tint whose lightness every thug's shirt stands out on (a near-black wall hid the
/// black-shirted ones).
/// </summary>
public sealed class SetBackgroundToRandomColor : Behaviour
{
    public SpriteRenderer? sr;

    protected override void Start()
    {
        if (!sr.Alive())
        {
            return;
        }
        var hue = Random.Range(0f, 1f);
        var saturation = Random.Range(0f, 1f);
        var value = Random.Range(0f, HallwayTint.ValueDrawMax);
        sr.Color = HallwayTint.FromDraws(hue, saturation, value);
    }
}
