/*
 * Holds the art library to its declarations: the names, sizes and needs it declares, and a stored
 * digest for the pixels of each sprite. The drawn pictures come from the shared fixture and are
 * only read. Tests of the drawing rules build a library over an empty plan instead, which has its
 * pictures declared but none drawn, and so can watch a read or a draw fail. A deliberate change to
 * a picture, its pivot or its scale needs a new digest in the table.
 */
using System.Security.Cryptography;
using System.Text;
using Liftshot.Game.Art;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Content;

/// <summary>The library draws what it declares: every picture once, named and sized as declared, and pixel for pixel as before.</summary>
public sealed class ArtDeclarationTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    /// <summary>
    /// Each sprite's size, pivot, scale and pixels, digested, as the library drew them when its
    /// drawing jobs were still listed by hand; the declared library must draw the same.
    /// </summary>
    private static readonly Dictionary<string, string> Digests = new()
    {
        ["pixel"] = "5C21FFC0A9849B35",
        ["circle"] = "191F18CF0749A95A",
        ["gunman"] = "6EA85EC3CF66659E",
        ["gunman eyes closed"] = "961DBE9927705805",
        ["gunman arm"] = "C737498EBADE55AC",
        ["gunman arm right"] = "7D3196FF34C1D8E3",
        ["muzzle flash"] = "F50667F2A1831F92",
        ["bullet"] = "CE54EBD0D5D2CB3F",
        ["laser dot"] = "E863DEE3F702D4A1",
        ["elevator back"] = "A11E171DA1E54058",
        ["elevator frame"] = "35E8187A1A6681F2",
        ["elevator door left"] = "EA69C70FF6B57693",
        ["elevator door right"] = "8F9CE6DC81BA2EE2",
        ["elevator shadow"] = "5D7090676CBDB449",
        ["floor number panel"] = "AE736F7A48314404",
        ["hallway wall"] = "126A16F2FA1DDFD1",
        ["hallway upper"] = "87578FAEE769C13C",
        ["hallway floor"] = "7DE44953CCAE59F8",
        ["lobby floor"] = "E561C0BF6991DD7D",
        ["floor trim"] = "F6A15B576013255E",
        ["thug torso"] = "971C2D65250953FC",
        ["thug torso light"] = "B33A89A71286EB0B",
        ["thug head"] = "0F1B5CE2620EC77E",
        ["thug arm"] = "B8D36211FEF7BFF6",
        ["thug arm light"] = "698CEC66F9345233",
        ["thug leg"] = "8A37C63387C2081D",
        ["thug shoe"] = "CAEE9A8755B985DD",
        ["face neutral"] = "DD2DFD81ABFF70D2",
        ["face happy"] = "5D3F6E7133BF2B44",
        ["face sad"] = "5F956E60476A70D5",
        ["face mad"] = "15178718EDD65BF8",
        ["face dead"] = "D8044CB0666AAFA5",
        ["hair buzz"] = "8BDE5F939E59F0D7",
        ["hair mohawk"] = "0D1A583CFEBE8253",
        ["hair slick"] = "7DE77E56CD751534",
        ["hair afro"] = "C72255805B9EA022",
        ["hair cap"] = "46445ECBBCAAF42A",
        ["hair curly"] = "2B1E9C01832C17B0",
        ["blood splat"] = "DE84167BDE5B47DB",
        ["blood drop"] = "40A08A5EF515D29C",
        ["plus one"] = "F4911FD03343A0F3",
        ["plus two"] = "17237D5B3A5016C5",
        ["beam dot"] = "392F8DA8B9EEB569",
        ["speed up banner"] = "213FE8318EF1100C",
        ["floor cleared banner"] = "51AB4AF22292C6D7",
        ["button wide"] = "7D0F5E1DA72C0527",
        ["button menu"] = "88952280E63E4D75",
        ["button small"] = "144EDBB38B20129F",
        ["shoot button"] = "35BA0A8A1D5671B0",
        ["icon music"] = "4B6877E0C3F9A127",
        ["icon sound"] = "AD5E5106BCDD5E96",
        ["icon off"] = "5F00E50C0CDCDB05",
        ["logo"] = "95B4AE5BBCC40E00",
        ["key space"] = "0B2166B536B4D7B5",
        ["key enter"] = "8DE11FFEC2D2DAC8",
        ["key esc"] = "712D27AFDA2E6CEF",
        ["key left"] = "332DFC83403E79D5",
        ["key right"] = "D0D10B1C8ADEEFE9",
        ["key up"] = "D9CBDA2AA706B079",
        ["key down"] = "F228B4B427EA41AC",
        ["pad lb"] = "AE1FAFACE544BAE5",
        ["pad rb"] = "B31EA98574459372",
        ["pad a"] = "8265910C02022CD6",
        ["pad b"] = "E1ECBB0FCA5E0557",
        ["mouse icon"] = "3F7DD2B668D78BAB",
        ["panel background"] = "D04431F211E50418",
        ["house card"] = "57B4542A8B1AE833",
        ["ammo 0"] = "15CAC21F6C818F79",
        ["ammo 1"] = "C5EA0C7C187375EB",
        ["ammo 2"] = "0C106B30449649C9",
        ["ammo 3"] = "C4E6521B73A2CB1E",
        ["ammo 4"] = "B47BE8E2D3C28CBF",
        ["ammo 5"] = "C6DCB4E02820210C",
        ["ammo 6"] = "B3CAD46574FBB1FE",
        ["jumper"] = "3F3DE19B4F42E0E9",
        ["wall tile"] = "736640FB98284421",
        ["ledge tile"] = "66BD2774C72BCF20",
        ["sign 10 m"] = "6084C982A94B88C4",
        ["sign 20 m"] = "D3CC99BA3645C88F",
        ["sign 30 m"] = "4D22E02DE2CF5523",
        ["sign 40 m"] = "9368CB99E559DE6C",
        ["sign 50 m"] = "3BF35562B5123F52",
        ["sign top"] = "90DE5527547FA4B2",
    };

    [Fact]
    public void Every_declared_picture_draws_the_same_pixels_as_before()
    {
        // A declaration may hold several sprites, as a strip or a set does, so they are flattened
        // to match the table, which has one entry per sprite.
        var drawn = content.Art.Declared.SelectMany(d => d.Sprites()).ToList();
        // Comparing the sorted names finds a missing, extra or doubled sprite. It has to come
        // first: the lookup on the next line throws a bare missing-key error for a name the table
        // lacks.
        Assert.Equal(Digests.Keys.Order(), drawn.Select(s => s.Name).Order());
        // The digest tells that something differs but not what: size, scale, pivot and pixels all
        // go into it.
        Assert.All(drawn, s => Assert.True(Digests[s.Name] == Digest(s), s.Name + " is drawn differently"));
    }

    [Fact]
    public void Every_declared_picture_carries_its_name_and_declared_size()
    {
        foreach (var drawing in content.Art.Declared)
        {
            // Sprites gives a plain picture as a list of one, so the checks below treat pictures,
            // strips and sets alike.
            var sprites = drawing.Sprites();
            Assert.NotEmpty(sprites);
            // A picture is named as declared and a strip's pictures after it; a set names its own.
            switch (drawing)
            {
                case Drawing<Sprite>:
                    // A single picture must carry exactly the declared name, since the digest
                    // table and failure messages go by it.
                    Assert.Equal(drawing.Name, sprites[0].Name);
                    break;
                case Drawing<Sprite[]>:
                    // The space is part of the prefix: a strip declared as "hair" may hold "hair
                    // buzz" but not "hairbuzz". The comparison is ordinal, so case counts and the
                    // culture does not.
                    Assert.All(sprites, s => Assert.StartsWith(drawing.Name + " ", s.Name, StringComparison.Ordinal));
                    break;
            }
            // A declaration may leave its size out, and then nothing is compared.
            if (drawing.Size is { } size)
            {
                // Only the first sprite is measured against the declared size, also for a strip or
                // a set.
                Assert.Equal((size.Width, size.Height), (sprites[0].Width, sprites[0].Height));
            }
        }
        // Names must be unique because other tests, and the failure messages, find a picture by
        // its name alone.
        Assert.Equal(content.Art.Declared.Count, content.Art.Declared.Select(d => d.Name).Distinct().Count());
    }

    [Fact]
    public void The_house_card_waits_for_the_logo_the_gunman_and_the_car_it_is_drawn_from()
    {
        var card = content.Art.Declared.Single(d => d.Name == "house card");
        // The order is compared too, so needs listed in another order fail even if they are the
        // same seven. A picture the card is drawn from must be among them, or the schedule could
        // start the card too early.
        Assert.Equal(
            ["logo", "gunman", "gunman arm", "elevator back", "elevator frame", "elevator door left", "elevator door right"],
            card.Needs(content.Art).Select(d => d.Name));
    }

    [Fact]
    public void A_picture_read_before_it_is_drawn_fails_with_its_name()
    {
        // The empty plan leaves the library with all its declarations and no pixels, so the getter
        // has nothing to hand out.
        var undrawn = new ArtLibrary(new ArtPlan());
        // The getter must throw rather than return null, which would surface later, far from the
        // picture at fault.
        var fault = Assert.Throws<InvalidOperationException>(() => undrawn.HouseCard);
        Assert.Contains("\"house card\"", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_picture_is_never_drawn_twice()
    {
        var art = new ArtLibrary(new ArtPlan());
        // Single also fails if the name were missing or declared twice.
        var pixel = art.Declared.Single(d => d.Name == "pixel");
        // The first draw must succeed; only the second may throw, so it stands outside the
        // assertion.
        pixel.Draw(art);
        var fault = Assert.Throws<InvalidOperationException>(() => pixel.Draw(art));
        Assert.Contains("\"pixel\"", fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The sprite's name is left out of the digest, so a renamed picture fails on the list of names
    /// and not as drawn differently.
    /// </summary>
    private static string Digest(Sprite s)
    {
        // The size goes in because pixels alone do not tell shape: 2x8 and 4x4 sprites both hold
        // 64 bytes. Changing this text in any way changes every digest in the table.
        var head = Encoding.UTF8.GetBytes($"{s.Width}x{s.Height} {s.PixelsPerUnit} {s.Pivot.X} {s.Pivot.Y};");
        // The first 16 hex digits are 8 of the hash's 32 bytes, the length the table's entries are
        // written in.
        return Convert.ToHexString(SHA256.HashData([.. head, .. s.Pixels]))[..16];
    }
}
