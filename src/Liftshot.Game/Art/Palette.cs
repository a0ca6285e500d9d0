/*
 * Holds the colours that the drawing classes share, as read-only static fields set once when the
 * class is first used. Nearly all are built by C from byte channels, and callers usually import
 * the names with a static using. Many come as a base with lighter and darker partners, which the
 * painters use for lit edges and shadow. Changing a value here changes each picture that is
 * painted with it.
 */
using Liftshot.Platform;

namespace Liftshot.Game.Art;

/// <summary>The game's few colours, so every picture sits in the same light.</summary>
internal static class Palette
{
    /// <summary>
    /// Painted over finished pixels to erase them, as for the poster's corners and the gap between
    /// the gunman's legs.
    /// </summary>
    public static readonly Color Clear = Color.clear;
    public static readonly Color Ink = C(22, 18, 28);
    public static readonly Color White = C(255, 255, 255);

    // Greys for the parts the game tints: they must stay neutral so a tint reads true.
    public static readonly Color Tint = C(255, 255, 255);
    /// <summary>
    /// Equal channels carry brightness and no hue. Under a multiplying tint, 214 keeps about 84
    /// percent of it, 166 about 65 and 70 about 27.
    /// </summary>
    public static readonly Color TintShade = C(214, 214, 214);
    public static readonly Color TintDeep = C(166, 166, 166);
    public static readonly Color TintLine = C(70, 70, 70);

    // The gunman: charcoal suit, white shirt, red tie.
    public static readonly Color Suit = C(46, 50, 68);
    /// <summary>
    /// PlayerArt puts the light partner on left edges and the dark one on right edges, so the light
    /// falls from the left; new parts should follow that.
    /// </summary>
    public static readonly Color SuitLight = C(70, 76, 100);
    public static readonly Color SuitDark = C(28, 30, 44);
    public static readonly Color Shirt = C(236, 236, 240);
    public static readonly Color ShirtShade = C(186, 188, 200);
    public static readonly Color Tie = C(184, 30, 42);
    public static readonly Color TieDark = C(124, 18, 30);
    public static readonly Color Shoe = C(24, 20, 22);
    public static readonly Color ShoeShine = C(84, 78, 82);

    public static readonly Color Skin = C(236, 184, 146);
    public static readonly Color SkinShade = C(200, 140, 108);
    public static readonly Color SkinDeep = C(160, 104, 80);
    public static readonly Color HairBlack = C(32, 26, 30);
    public static readonly Color HairShine = C(74, 64, 70);
    public static readonly Color Eye = C(30, 24, 30);
    public static readonly Color Mouth = C(120, 50, 50);

    // Thugs' skin (their clothes are tinted by the game).
    public static readonly Color ThugSkin = C(222, 164, 124);
    public static readonly Color ThugSkinShade = C(184, 124, 92);
    public static readonly Color ThugSkinLight = C(240, 190, 152);

    public static readonly Color Gun = C(50, 54, 62);
    public static readonly Color GunLight = C(116, 122, 136);
    public static readonly Color GunDark = C(26, 28, 34);

    // The elevator: brushed steel outside, warm wood and brass inside.
    public static readonly Color Steel = C(150, 158, 170);
    public static readonly Color SteelLight = C(202, 208, 218);
    public static readonly Color SteelDark = C(92, 98, 112);
    /// <summary>
    /// The darkest of the four steels. By red channel they run 202, 150, 92, 58, and the ledge uses
    /// the lightest for its top edge and this one for its underside.
    /// </summary>
    public static readonly Color SteelDeep = C(58, 62, 74);
    public static readonly Color Wood = C(170, 108, 62);
    public static readonly Color WoodLight = C(206, 144, 86);
    public static readonly Color WoodDark = C(122, 72, 40);
    public static readonly Color Brass = C(226, 182, 82);
    public static readonly Color BrassDark = C(160, 118, 44);
    public static readonly Color Glow = C(255, 226, 160);

    public static readonly Color Blood = C(196, 20, 30);
    public static readonly Color BloodDark = C(120, 8, 18);
    public static readonly Color BloodLight = C(240, 70, 70);

    public static readonly Color Flash = C(255, 244, 180);
    /// <summary>
    /// Despite the name this is the deeper orange: it forms the outer rim of the muzzle flash, with
    /// the paler Flash inside it.
    /// </summary>
    public static readonly Color FlashHot = C(255, 184, 60);
    /// <summary>
    /// Stored opaque; a softer laser is made where it is used, with WithAlpha.
    /// </summary>
    public static readonly Color Laser = C(255, 40, 40);
    public static readonly Color Gold = C(255, 208, 64);
    public static readonly Color GoldDark = C(196, 130, 20);
    /// <summary>
    /// The bottom end of the title's gradient, which starts at Flash and passes through Gold.
    /// </summary>
    public static readonly Color Amber = C(255, 150, 40);

    public static readonly Color Panel = C(18, 16, 26);
    public static readonly Color PanelEdge = C(74, 70, 96);
    public static readonly Color Red = C(214, 36, 44);
    public static readonly Color RedLight = C(250, 96, 90);
    public static readonly Color RedDark = C(130, 16, 26);
    public static readonly Color Carpet = C(112, 30, 40);
    public static readonly Color CarpetDark = C(78, 18, 28);
    public static readonly Color CarpetLight = C(146, 50, 56);

    public static readonly Color Brick = C(150, 72, 52);
    public static readonly Color BrickLight = C(184, 98, 70);
    /// <summary>
    /// The bottom row of a brick uses this as it stands, while the two lighter brick colours are
    /// scaled by each brick's own tone.
    /// </summary>
    public static readonly Color BrickDark = C(98, 44, 34);
    public static readonly Color Mortar = C(70, 58, 58);
    public static readonly Color Sky = C(64, 180, 230);
    public static readonly Color Bird = C(255, 196, 40);
    public static readonly Color BirdShade = C(222, 142, 24);
    public static readonly Color Beak = C(244, 110, 40);

    /// <summary>
    /// Alpha defaults to opaque; a smaller one gives a see-through colour, such as 96 for about 38
    /// percent. Because the parameters are bytes, a literal above 255 is a compile error and does
    /// not wrap.
    /// </summary>
    public static Color C(byte r, byte g, byte b, byte a = 255) => Color.FromBytes(r, g, b, a);
}
