using System.Numerics;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Game.Kit;

/// <summary>
/// A screen's column of menu buttons, added top to bottom and then spread evenly between two
/// heights, so a screen that gains a button keeps its column inside the same space.
/// </summary>
internal sealed class MenuColumn
{
    private const float Gap = 8;
    private readonly List<Button> buttons = new();

    public void Add(Button button) => buttons.Add(button);

    /// <summary>Places the buttons from <paramref name="top"/> down, no further apart than <paramref name="maxStep"/> and no lower than <paramref name="bottom"/>.</summary>
    public void Arrange(float top, float bottom, float maxStep)
    {
        var step = buttons.Count < 2 ? 0 : MathF.Min(maxStep, (top - bottom) / (buttons.Count - 1));
        for (var i = 0; i < buttons.Count; i++)
        {
            var t = buttons[i].Transform;
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X, top - (i * step), p.Z);
            // A crowded column shrinks its buttons so they never overlap.
            var height = buttons[i].Object.Get<UiImage>()?.Size.Y ?? 80;
            var fit = step <= 0 ? 1 : MathF.Min(1, (step - Gap) / height);
            t.LocalScale = new Vector3(fit, fit, 1);
        }
    }
}
