/*
 * Paints the gunman's body, his separate gun arm, and the small pictures for flash, bullet and
 * laser dot. Body and Arm each fill a canvas from back to front, outline it in Ink and then make
 * the sprite. The body lacks its gun arm on purpose of layout: ShoulderX and ShoulderY say where
 * the arm's pivot belongs on it. Canvas coordinates start at the top left with y growing downward,
 * whereas the sprite pivots count up from the bottom.
 */
using System.Numerics;
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>The gunman in his suit, his gun arm, and what comes out of the gun.</summary>
internal static class PlayerArt
{
    /// <summary>
    /// Sets the size in the world: the 36×60 body is 1.125 units wide and 1.875 high.
    /// </summary>
    public const float PixelsPerUnit = 32f;

    /// <summary>Where the gun arm's shoulder sits on the body picture, in its pixels from the top-left.</summary>
    public const int ShoulderX = 27;
    /// <summary>
    /// The point (27, 22) lies just inside the jacket's upper right edge, so moving the jacket
    /// means moving this too. The poster in LogoArt also places the arm by it.
    /// </summary>
    public const int ShoulderY = 22;

    /// <summary>Front view without the gun arm; 36×60 px, feet at the bottom edge.</summary>
    public static Sprite Body(string name, bool eyesClosed)
    {
        // The jacket covers the tops of the legs, the arm lies over the jacket's left side, and
        // the neck overlaps the collar, so these calls cannot be reordered freely. Only the face
        // differs between the two versions.
        var c = new PixelCanvas(36, 60);
        DrawLegs(c);
        DrawJacket(c);
        DrawHangingArm(c);
        DrawHead(c);
        if (eyesClosed)
        {
            DrawPainFace(c);
        }
        else
        {
            DrawCalmFace(c);
        }
        c.Outline(Ink);
        // Pivot at the middle of the bottom edge, so the sprite's position is the ground between
        // his feet. The shoes end on row 58, which leaves row 59 for the outline.
        return c.ToSprite(name, PixelsPerUnit, new Vector2(0.5f, 0f));
    }

    /// <summary>Sleeve, hand and pistol along +x, 32×10 px, pivot at the shoulder end.</summary>
    public static Sprite Arm(string name, bool mirrored)
    {
        var c = ArmCanvas();
        if (mirrored)
        {
            // An arm turned half a circle to point left would show the pistol upside down; this
            // copy is flipped beforehand to come out upright. The pivot still fits because it sits
            // at half height.
            c = c.Mirrored(flipX: false, flipY: true);
        }
        // The pivot is 2.5 px in from the left, the middle of the third pixel column, so the arm
        // turns inside its sleeve and not about its edge.
        return c.ToSprite(name, PixelsPerUnit, new Vector2(2.5f / 32f, 0.5f));
    }

    public static Sprite MuzzleFlash(string name)
    {
        // An odd size gives a true centre pixel, 7, whose middle is 7.5. Orange goes first, then
        // smaller pale and white shapes, so each leaves a rim of the one before.
        var c = new PixelCanvas(15, 15);
        c.Line(7, 0, 7, 14, FlashHot, 1);
        c.Line(0, 7, 14, 7, FlashHot, 1);
        c.Line(3, 3, 11, 11, FlashHot, 1);
        c.Line(3, 11, 11, 3, FlashHot, 1);
        c.Disc(7.5f, 7.5f, 4.2f, FlashHot);
        c.Line(7, 2, 7, 12, Flash, 1);
        c.Line(2, 7, 12, 7, Flash, 1);
        c.Disc(7.5f, 7.5f, 3f, Flash);
        c.Disc(7.5f, 7.5f, 1.6f, White);
        return c.ToSprite(name, PixelsPerUnit);
    }

    /// <summary>A 3×7 px slug whose nose points up (+y).</summary>
    public static Sprite Bullet(string name)
    {
        var c = new PixelCanvas(3, 7);
        c.Set(1, 0, White);
        c.Fill(0, 1, 3, 2, Flash);
        c.Set(1, 0, White);
        c.Fill(0, 3, 3, 4, Gold);
        c.VLine(2, 3, 4, GoldDark);
        // Comes after the gold so that the left edge stays bright from row 1 to row 6; the right
        // edge is dark from row 3 down.
        c.VLine(0, 1, 6, Flash);
        return c.ToSprite(name, PixelsPerUnit);
    }

    public static Sprite LaserDot(string name)
    {
        var c = new PixelCanvas(3, 3);
        // The opaque cross drawn next covers the middle row and column, so this faint red remains
        // in the four corners and rounds the dot.
        c.Fill(0, 0, 3, 3, Laser.WithAlpha(0.45f));
        c.Fill(1, 0, 1, 3, Laser);
        c.Fill(0, 1, 3, 1, Laser);
        c.Set(1, 1, C(255, 220, 220));
        return c.ToSprite(name, PixelsPerUnit);
    }

    private static void DrawLegs(PixelCanvas c)
    {
        c.Fill(11, 40, 14, 16, SuitDark);
        // Splits one block into two legs from row 45 down, leaving them joined above. The shoes
        // end at x 16 and start again at x 19, so the gap stays open to the ground.
        c.Fill(17, 45, 2, 11, Clear);
        c.VLine(13, 42, 14, Suit);
        c.VLine(22, 42, 14, Suit);
        c.Fill(8, 55, 9, 4, Shoe);
        c.Fill(19, 55, 9, 4, Shoe);
        c.HLine(9, 55, 5, ShoeShine);
        c.HLine(22, 55, 5, ShoeShine);
        c.Fill(8, 58, 9, 1, SuitDark);
        c.Fill(19, 58, 9, 1, SuitDark);
    }

    private static void DrawJacket(PixelCanvas c)
    {
        c.RoundRect(7, 19, 23, 24, 4, Suit);
        // Puts back cloth that the rounded bottom corners cut away, so the dark hem drawn later on
        // row 42 has jacket behind it.
        c.Fill(9, 36, 19, 7, Suit);
        c.VLine(8, 22, 18, SuitLight);
        c.VLine(28, 22, 18, SuitDark);
        // Shirt and tie in the jacket's V.
        c.Polygon([14f, 19f, 23f, 19f, 18.5f, 33f], Shirt);
        c.Polygon([16f, 19f, 21f, 19f, 18.5f, 23f], ShirtShade);
        c.Fill(17, 20, 3, 2, Tie);
        c.Polygon([17f, 22f, 20f, 22f, 20.5f, 30f, 18.5f, 32.5f, 16.5f, 30f], Tie);
        c.VLine(19, 23, 7, TieDark);
        // Lapels.
        c.Line(14, 20, 18, 32, SuitLight);
        c.Line(22, 20, 19, 32, SuitDark);
        // Starts on row 33, directly below where the two lapels meet, and closes the jacket down
        // to the hem.
        c.VLine(18, 33, 10, SuitDark);
        c.Set(17, 35, Ink);
        c.Set(17, 39, Ink);
        // Pocket square.
        c.Fill(23, 25, 3, 1, Shirt);
        c.Set(24, 24, Shirt);
        c.HLine(22, 26, 5, SuitDark);
        c.HLine(9, 42, 19, SuitDark);
    }

    private static void DrawHangingArm(PixelCanvas c)
    {
        // Just the arm on the picture's left; the other one is the Arm sprite. Sleeve, one row of
        // cuff on row 40 and the hand from row 41 follow without a gap.
        c.RoundRect(4, 20, 6, 21, 3, Suit);
        c.VLine(4, 23, 16, SuitLight);
        c.VLine(9, 24, 16, SuitDark);
        c.Fill(4, 40, 6, 1, Shirt);
        c.RoundRect(4, 41, 6, 4, 1, Skin);
        c.HLine(5, 44, 4, SkinShade);
    }

    private static void DrawHead(PixelCanvas c)
    {
        // The neck goes first so that the jaw covers its top two rows.
        c.Fill(15, 16, 6, 4, SkinShade);
        c.RoundRect(11, 2, 14, 16, 5, Skin);
        c.Fill(12, 12, 12, 5, Skin);
        c.RoundRect(12, 13, 12, 5, 2, Skin);
        c.HLine(14, 17, 8, SkinShade);
        c.VLine(23, 8, 8, SkinShade);
        c.Fill(10, 9, 1, 3, Skin);
        c.Fill(25, 9, 1, 3, SkinShade);
        // Slicked hair with a side part and a sheen.
        c.RoundRect(11, 1, 14, 7, 4, HairBlack);
        c.Fill(11, 5, 2, 4, HairBlack);
        c.Fill(23, 5, 2, 4, HairBlack);
        c.HLine(14, 2, 7, HairShine);
        c.HLine(13, 3, 3, HairShine);
        // These skin pixels cut the parting and hairline back out of the hair, so they must follow
        // it.
        c.Set(16, 5, Skin);
        c.HLine(17, 6, 6, Skin);
    }

    private static void DrawCalmFace(PixelCanvas c)
    {
        c.HLine(14, 8, 3, HairBlack);
        c.HLine(20, 8, 3, HairBlack);
        c.Fill(15, 10, 2, 2, Eye);
        c.Fill(20, 10, 2, 2, Eye);
        // Overwrites the upper left pixel of each 2×2 eye as a glint.
        c.Set(15, 10, White);
        c.Set(20, 10, White);
        c.Fill(18, 11, 1, 3, SkinShade);
        c.HLine(16, 15, 5, Mouth);
        // One pixel above the mouth's right end, which lifts that corner into a slight smirk.
        c.Set(20, 14, Mouth);
    }

    /// <summary>Eyes screwed shut under brows pulled up in the middle, teeth clenched.</summary>
    private static void DrawPainFace(PixelCanvas c)
    {
        c.Line(14, 9, 16, 7, HairBlack);
        c.Line(20, 7, 22, 9, HairBlack);
        c.HLine(14, 11, 3, Eye);
        c.HLine(20, 11, 3, Eye);
        c.Set(16, 10, Eye);
        c.Set(20, 10, Eye);
        c.Set(13, 12, SkinShade);
        c.Set(23, 12, SkinShade);
        c.Fill(18, 11, 1, 2, SkinShade);
        c.Fill(15, 14, 7, 3, Mouth);
        // White teeth inside the 7×3 mouth leave a one-pixel dark rim all round; the grey pixel
        // after it breaks up the row.
        c.HLine(16, 15, 5, White);
        c.Set(18, 15, ShirtShade);
    }

    private static PixelCanvas ArmCanvas()
    {
        // Sleeve, cuff and gun follow one another from x 1 to x 30, which leaves a column free at
        // each end for the outline.
        var c = new PixelCanvas(32, 10);
        c.RoundRect(1, 2, 19, 6, 2, Suit);
        c.HLine(2, 2, 17, SuitLight);
        c.HLine(2, 7, 17, SuitDark);
        c.Fill(19, 2, 2, 6, Shirt);
        c.VLine(20, 2, 6, ShirtShade);
        // Pistol: slide over the hand, grip inside the fist.
        c.Fill(21, 1, 10, 3, Gun);
        c.HLine(21, 1, 10, GunLight);
        c.HLine(29, 2, 2, GunDark);
        c.Set(30, 0, Gun);
        c.Fill(25, 4, 3, 2, GunDark);
        // Punches the hole of the trigger guard into the block just drawn. The fist comes
        // afterwards and covers the block's left column.
        c.Set(26, 4, Clear);
        c.RoundRect(21, 3, 5, 5, 2, Skin);
        c.HLine(22, 7, 3, SkinShade);
        c.Set(25, 4, SkinShade);
        // Outlined here, before Arm may mirror the canvas, so both versions get the same ring.
        c.Outline(Ink);
        return c;
    }
}
