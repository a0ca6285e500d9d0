using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// A dark plate behind a label that must read on a light wall: it shows as the label shows,
/// so a label that fades in brings its plate with it (a frame behind: fades move after updates).
/// </summary>
public sealed class BackingPlate : Behaviour
{
    public TextLabel? label;
    public UiImage? plate;
    public Color color = new(0.05f, 0.04f, 0.07f, 0.72f);

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (label == null || plate == null)
        {
            return;
        }
        var a = color.a * label.Color.a;
        if (plate.Color.a != a)
        {
            plate.Color = color.WithAlpha(a);
        }
    }
}
