/*
 * Names how a label's text is aligned; TextLabel starts at Center, not the zero value Left.
 */
namespace Liftshot.Platform.Rendering;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
