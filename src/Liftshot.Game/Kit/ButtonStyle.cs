using Liftshot.Game.Art;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Kit;

/// <summary>A button's key: the face it is drawn on, the tint it rests in and its caption's size.</summary>
internal readonly record struct ButtonStyle(Sprite Face, Color Tint, float CaptionSize = UiKit.ButtonTextSize)
{
    /// <summary>The wide key the screens and overlays put their Go, Back and Skip on.</summary>
    public static ButtonStyle Wide(ArtLibrary art) => new(art.ButtonWide, UiKit.Plain);

    /// <summary>The title's slimmer menu key, with its smaller caption.</summary>
    public static ButtonStyle Menu(ArtLibrary art) => new(art.ButtonMenu, UiKit.Plain, UiKit.MenuButtonTextSize);
}
