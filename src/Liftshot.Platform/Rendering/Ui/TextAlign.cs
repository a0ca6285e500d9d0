/*
 * Picks which point of a line PixelText.LineLeft anchors to x.
 */
namespace Liftshot.Platform.Rendering.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
