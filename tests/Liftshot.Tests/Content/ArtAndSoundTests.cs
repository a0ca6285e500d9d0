/*
 * Checks the finished art and sound libraries as a whole: sizes, visibility, neutral greys,
 * loudness, and that a second build comes out identical. Reflection gathers the pictures and clips
 * from the libraries' public properties, so a newly added one is checked without being listed
 * here. The libraries come from a fixture that xUnit builds once for a test class and hands to its
 * constructor. Other test classes use the same fixture type and get their own instance.
 */
using System.Reflection;
using Liftshot.Game.Art;
using Liftshot.Game.Sounds;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Content;

/// <summary>One build of both libraries, shared by the tests that only read it.</summary>
public sealed class ContentFixture
{
    /// <summary>
    /// Shared by the tests of a class, so a test that needs an undrawn or changed library must
    /// build its own.
    /// </summary>
    public ArtLibrary Art { get; } = new();

    public SoundLibrary Sounds { get; } = new();
}

public sealed class ArtAndSoundTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    [Fact]
    public void Every_sprite_is_present_and_its_pixels_match_its_size()
    {
        var sprites = AllSprites(content.Art);
        Assert.NotEmpty(sprites);
        foreach (var (name, sprite) in sprites)
        {
            // A null comes from the default case of AllSprites, and the property's name is the
            // failure message.
            Assert.True(sprite is not null, name);
            Assert.True(sprite.Width > 0 && sprite.Height > 0, name);
            Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Pixels.Length);
            // Every fourth byte, from index 3, is an alpha; one above zero is enough to pass.
            Assert.True(sprite.Pixels.Where((_, i) => i % 4 == 3).Any(a => a > 0), name + " is fully transparent");
        }
    }

    [Theory]
    [InlineData(nameof(ArtLibrary.HallwayWall))]
    [InlineData(nameof(ArtLibrary.ThugTorso))]
    [InlineData(nameof(ArtLibrary.ThugArm))]
    [InlineData(nameof(ArtLibrary.ThugLeg))]
    [InlineData(nameof(ArtLibrary.ThugShoe))]
    [InlineData(nameof(ArtLibrary.ButtonWide))]
    public void Tinted_sprites_are_neutral_grey_so_a_tint_reads_true(string property)
    {
        var sprite = (Sprite)typeof(ArtLibrary).GetProperty(property)!.GetValue(content.Art)!;
        var p = sprite.Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            // The colour under a fully clear pixel is not seen, so it may be anything.
            if (p[i + 3] == 0)
            {
                continue;
            }
            // Largest channel less the smallest: (120, 126, 131) gives 11 and passes, (120, 126,
            // 133) gives 13 and fails.
            var spread = Math.Max(p[i], Math.Max(p[i + 1], p[i + 2])) - Math.Min(p[i], Math.Min(p[i + 1], p[i + 2]));
            Assert.True(spread <= 12, $"{property} pixel {i / 4} is coloured ({p[i]}, {p[i + 1]}, {p[i + 2]})");
        }
    }

    [Fact]
    public void There_are_at_least_four_different_haircuts_and_seven_ammo_strips()
    {
        var hairs = content.Art.HairSprites;
        Assert.True(hairs.Length >= 4);
        // Arrays compare by reference, so the pixels are turned into text for Distinct to compare
        // them by content.
        Assert.Equal(hairs.Length, hairs.Select(h => Convert.ToBase64String(h.Pixels)).Distinct().Count());
        Assert.Equal(7, content.Art.AmmoSprites.Length);
        // Hair must have the head's exact size, whichever haircut is picked.
        Assert.All(hairs, h => Assert.Equal((content.Art.ThugHead.Width, content.Art.ThugHead.Height), (h.Width, h.Height)));
    }

    [Fact]
    public void The_main_song_lasts_at_least_twenty_seconds_and_never_clips()
    {
        var song = content.Sounds.MainSong;
        Assert.True(song.Length >= 20f, $"song lasts {song.Length} s");
        Assert.All(song.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void Every_clip_carries_its_game_name_and_is_heard()
    {
        var clips = AllClips(content.Sounds);
        // The whole list is compared, in sorted order: a clip added, renamed or doubled fails
        // until this list is changed with it.
        Assert.Equal(
            ["bounce", "classic kill", "elevator ding", "game over", "gunshot", "headshot", "jump", "land", "main song", "miss", "new best", "pound", "speedup", "thugdeath", "ui click"],
            clips.Select(c => c.Name).Order());
        foreach (var clip in clips)
        {
            Assert.True(clip.Samples.Max(Math.Abs) > 0.1f, clip.Name + " is silent");
            // Max passes over NaN when other samples are numbers, so the loudness check alone
            // would miss a broken sample.
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s), clip.Name));
        }
    }

    [Fact]
    public void Building_twice_gives_the_same_pictures_and_sounds()
    {
        var art = new ArtLibrary();
        var sounds = new SoundLibrary();
        var first = AllSprites(content.Art);
        var second = AllSprites(art);
        // The pictures are paired by index below, which needs lists of equal length.
        Assert.Equal(first.Count, second.Count);
        for (var i = 0; i < first.Count; i++)
        {
            Assert.True(first[i].Sprite.Pixels.AsSpan().SequenceEqual(second[i].Sprite.Pixels), first[i].Name);
        }
        var clipsA = AllClips(content.Sounds);
        var clipsB = AllClips(sounds);
        for (var i = 0; i < clipsA.Count; i++)
        {
            Assert.True(clipsA[i].Samples.AsSpan().SequenceEqual(clipsB[i].Samples), clipsA[i].Name);
        }
    }

    private static List<(string Name, Sprite Sprite)> AllSprites(ArtLibrary art)
    {
        var list = new List<(string, Sprite)>();
        foreach (var prop in typeof(ArtLibrary).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            switch (prop.GetValue(art))
            {
                case Sprite s:
                    list.Add((prop.Name, s));
                    break;
                // An array gives one entry per element, named like "HairSprites[2]", so a failure
                // points at the picture.
                case Sprite[] many:
                    for (var i = 0; i < many.Length; i++)
                    {
                        list.Add(($"{prop.Name}[{i}]", many[i]));
                    }
                    break;
                case KeyCapSet keys:
                    foreach (var key in typeof(KeyCapSet).GetProperties(BindingFlags.Public | BindingFlags.Instance))
                    {
                        list.Add(($"{prop.Name}.{key.Name}", (Sprite)key.GetValue(keys)!));
                    }
                    break;
                default:
                    // A null value or an unknown type is listed with no sprite rather than
                    // skipped, so the presence test fails and names the property.
                    list.Add((prop.Name, null!));
                    break;
            }
        }
        return list;
    }

    /// <summary>
    /// The cast makes it a rule that the sound library's public instance properties are all clips;
    /// one of another type throws here.
    /// </summary>
    private static List<AudioClip> AllClips(SoundLibrary sounds) =>
        [.. typeof(SoundLibrary).GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(p => (AudioClip)p.GetValue(sounds)!)];
}
