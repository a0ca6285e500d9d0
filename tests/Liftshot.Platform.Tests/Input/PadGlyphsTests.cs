/*
 * Checks that a pad's reported name decides the labels of its south and east face buttons, and
 * that a null, empty or blank name yields null.
 */
using Liftshot.Platform.Input;

namespace Liftshot.Platform.Tests.Input;

public sealed class PadGlyphsTests
{
    /// <summary>
    /// The fifth row reverses the first two: B is south and A east. The last row's name falls back
    /// to compass points.
    /// </summary>
    [Theory]
    [InlineData("Xbox 360 Controller", "A", "B")]
    [InlineData("Microsoft X-Box One pad", "A", "B")]
    [InlineData("Sony Interactive Entertainment Wireless Controller", "Cross", "Circle")]
    [InlineData("PS5 Controller", "Cross", "Circle")]
    [InlineData("Nintendo Switch Pro Controller", "B", "A")]
    [InlineData("Generic USB Joystick", "South", "East")]
    public void A_pad_is_told_by_its_name_and_its_face_buttons_named_as_printed_on_it(string name, string south, string east)
    {
        Assert.Equal(new PadGlyphs(south, east), PadGlyphs.For(name));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void No_pad_has_no_glyphs(string? name) => Assert.Null(PadGlyphs.For(name));
}
