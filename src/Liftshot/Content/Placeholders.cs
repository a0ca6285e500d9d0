/*
 * Paints simple pictures pixel by pixel and computes short sounds sample by sample, so no asset
 * files are read here. For is the only way in: it looks for a set among the runtime's services
 * and, finding none, runs the private constructor and stores the result. The constructor makes
 * everything at once through the drawing and sound helpers below, so the first call bears the
 * whole cost and later ones only a lookup. All callers then share the same sprites and clips.
 */
using System.Numerics;
using Liftshot.Platform;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Rendering;

namespace Liftshot.Content;

/// <summary>
/// Stand-in pictures and sounds for the floor until the art and sound libraries draw them;
/// simple shapes with the real names, built once per game and kept with the runtime's services.
/// </summary>
public sealed class Placeholders
{
    /// <summary>
    /// Pixels per world unit for the figures and effects: the 16-pixel torso comes out half a unit
    /// wide.
    /// </summary>
    private const float WorldPpu = 32;

    private static readonly Color Suit = Color.FromBytes(40, 44, 58);
    private static readonly Color Skin = Color.FromBytes(232, 190, 150);
    private static readonly Color Light = Color.FromBytes(230, 230, 230);
    private static readonly Color Dark = Color.FromBytes(20, 20, 24);

    private Placeholders()
    {
        // One pixel at one pixel per unit covers exactly one unit, so an object's scale is also
        // its drawn size.
        Pixel = Fill("Pixel", 1, 1, Color.white, 1);
        GunmanBody = Gunman("GunmanBody", eyesOpen: true);
        GunmanBodyEyesClosed = Gunman("GunmanBodyEyesClosed", eyesOpen: false);
        GunmanArm = Arm();
        Bullet = Fill("Bullet", 3, 5, Color.FromBytes(250, 220, 90), WorldPpu);
        // At 3.2 pixels per unit a few pixels cover a large area: 18 by 32 becomes 5.625 by 10
        // units.
        HallwayWall = Fill("HallwayWall", 18, 32, Color.FromBytes(200, 200, 200), 3.2f);
        HallwayFloor = Fill("HallwayFloor", 18, 8, Color.FromBytes(90, 70, 60), 3.2f);
        ElevatorBack = Fill("ElevatorBack", 54, 74, Color.FromBytes(150, 150, 160), WorldPpu);
        ThugTorso = Fill("ThugTorso", 16, 19, Light, WorldPpu);
        ThugHead = Head();
        // The pivot is the middle of the top edge, so a limb turns about its upper end.
        ThugArm = Fill("ThugArm", 5, 18, Light, WorldPpu, new Vector2(0.5f, 1));
        ThugLeg = Fill("ThugLeg", 6, 18, Light, WorldPpu, new Vector2(0.5f, 1));
        ThugShoe = Fill("ThugShoe", 7, 3, Light, WorldPpu);
        FaceNeutral = Face("FaceNeutral", 0);
        FaceHappy = Face("FaceHappy", 1);
        FaceSad = Face("FaceSad", -1);
        FaceMad = Face("FaceMad", -2);
        FaceDead = Face("FaceDead", 2);
        // The index is the style handed to Hair. Callers get this very array, so writing to it
        // would change it for everyone.
        HairSprites = new[] { Hair(0), Hair(1), Hair(2), Hair(3) };
        BloodSplat = Blob("BloodSplat", 12);
        BloodDrop = Blob("BloodDrop", 4);
        PlusOne = Fill("PlusOne", 12, 8, Color.FromBytes(255, 230, 80), WorldPpu);
        SpeedUpBanner = Fill("SpeedUpBanner", 42, 9, Color.FromBytes(200, 30, 40), 1);
        ShootButton = Blob("ShootButton", 20);
        ButtonWide = Fill("ButtonWide", 30, 8, Color.FromBytes(60, 60, 70), 1);
        // The arguments are matched by position and are all clips, so two swapped by mistake would
        // still compile.
        HubClips = new HubClips(
            Tone("elevator ding", 880, 0.5f),
            Noise("gunshot", 0.25f, 1),
            Noise("thugdeath", 0.4f, 7),
            Tone("headshot", 1320, 0.2f),
            Tone("MainSong", 220, 2f));
    }

    public Sprite Pixel { get; }
    public Sprite GunmanBody { get; }
    public Sprite GunmanBodyEyesClosed { get; }
    public Sprite GunmanArm { get; }
    public Sprite Bullet { get; }
    public Sprite HallwayWall { get; }
    public Sprite HallwayFloor { get; }
    public Sprite ElevatorBack { get; }
    public Sprite ThugTorso { get; }
    public Sprite ThugHead { get; }
    public Sprite ThugArm { get; }
    public Sprite ThugLeg { get; }
    public Sprite ThugShoe { get; }
    public Sprite FaceNeutral { get; }
    public Sprite FaceHappy { get; }
    public Sprite FaceSad { get; }
    public Sprite FaceMad { get; }
    public Sprite FaceDead { get; }
    public Sprite[] HairSprites { get; }
    public Sprite BloodSplat { get; }
    public Sprite BloodDrop { get; }
    public Sprite PlusOne { get; }
    public Sprite SpeedUpBanner { get; }
    public Sprite ShootButton { get; }
    public Sprite ButtonWide { get; }
    public HubClips HubClips { get; }

    /// <summary>The one set for this game, made on first use.</summary>
    public static Placeholders For(GameContent content)
    {
        var services = content.Runtime.Services;
        var set = services.Get<Placeholders>();
        if (set == null)
        {
            // Stored only once fully built, so if drawing throws, nothing is kept and the next
            // call tries again.
            set = new Placeholders();
            services.Add(set);
        }
        return set;
    }

    private static Sprite Fill(string name, int w, int h, Color c, float ppu, Vector2? pivot = null)
    {
        var canvas = new PixelCanvas(w, h);
        canvas.Fill(0, 0, w, h, c);
        return canvas.ToSprite(name, ppu, pivot);
    }

    private static Sprite Gunman(string name, bool eyesOpen)
    {
        // Rows run from the head at 0 down to the shoes at 54 to 56, while the pivot's y of 0 is
        // the bottom edge, so the figure is placed by its feet.
        var canvas = new PixelCanvas(20, 56);
        canvas.FillEllipse(5, 0, 10, 12, Skin);
        canvas.Fill(5, 0, 10, 3, Dark);
        // Open eyes are 2 by 2 squares; closed ones are slits 3 wide and 1 high.
        canvas.Fill(eyesOpen ? 7 : 6, 5, eyesOpen ? 2 : 3, eyesOpen ? 2 : 1, Dark);
        canvas.Fill(eyesOpen ? 11 : 11, 5, eyesOpen ? 2 : 3, eyesOpen ? 2 : 1, Dark);
        canvas.Fill(3, 12, 14, 22, Suit);
        canvas.Fill(9, 12, 2, 10, Color.white);
        canvas.Fill(4, 34, 5, 20, Suit);
        canvas.Fill(11, 34, 5, 20, Suit);
        canvas.Fill(3, 54, 7, 2, Dark);
        canvas.Fill(10, 54, 7, 2, Dark);
        return canvas.ToSprite(name, WorldPpu, new Vector2(0.5f, 0));
    }

    private static Sprite Arm()
    {
        var canvas = new PixelCanvas(22, 6);
        canvas.Fill(0, 1, 12, 4, Suit);
        canvas.Fill(12, 1, 3, 4, Skin);
        canvas.Fill(14, 0, 8, 3, Dark);
        // The pivot lies 2 pixels in from the left end, halfway up, so the arm turns about its
        // shoulder while the gun end swings.
        return canvas.ToSprite("GunmanArm", WorldPpu, new Vector2(2f / 22f, 0.5f));
    }

    private static Sprite Head()
    {
        var canvas = new PixelCanvas(13, 13);
        canvas.FillEllipse(0, 0, 13, 13, Skin);
        return canvas.ToSprite("ThugHead", WorldPpu);
    }

    private static Sprite Face(string name, int mood)
    {
        // The canvas matches the head's 13 by 13 at the same scale, so a face laid on it lines up.
        // Moods of 1 and above put the mouth at row 9, the rest at row 10, and only -2 adds brows.
        var canvas = new PixelCanvas(13, 13);
        canvas.Fill(3, 4, 2, 2, Dark);
        canvas.Fill(8, 4, 2, 2, Dark);
        canvas.Fill(4, mood >= 1 ? 9 : 10, 5, 1, Dark);
        if (mood == -2)
        {
            canvas.Fill(2, 2, 3, 1, Dark);
            canvas.Fill(8, 2, 3, 1, Dark);
        }
        return canvas.ToSprite(name, WorldPpu);
    }

    private static Sprite Hair(int style)
    {
        var canvas = new PixelCanvas(15, 8);
        var c = style switch
        {
            0 => Color.FromBytes(30, 20, 10),
            1 => Color.FromBytes(200, 160, 60),
            2 => Color.FromBytes(140, 50, 20),
            _ => Color.FromBytes(90, 90, 90),
        };
        // Start and height always add up to 8, so the hair reaches the bottom edge, where the
        // pivot is, and only its top drops: style 0 is 6 rows high, style 3 is 3.
        canvas.Fill(1, 2 + style, 13, 6 - style, c);
        return canvas.ToSprite("Hair" + style, WorldPpu, new Vector2(0.5f, 0));
    }

    private static Sprite Blob(string name, int size)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.FillEllipse(0, 0, size, size, Color.FromBytes(170, 10, 20));
        // The name picks the scale: the 20-pixel button spans 200 units, where a 12-pixel splat
        // spans 0.375. Renaming the button here or in the constructor alone would shrink it to
        // 0.625.
        return canvas.ToSprite(name, name == "ShootButton" ? 0.1f : WorldPpu);
    }

    private static AudioClip Tone(string name, float hz, float seconds)
    {
        const int rate = 22050;
        // The cast drops any part sample: half a second gives 11025.
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            // Falls in a straight line from 1 to just above 0, so the tone does not stop abruptly.
            // Without the float cast the integer division would give 0 throughout and there would
            // be no fade.
            var fade = 1f - (i / (float)samples.Length);
            samples[i] = MathF.Sin(2 * MathF.PI * hz * i / rate) * 0.3f * fade;
        }
        return new AudioClip(name, samples, rate);
    }

    private static AudioClip Noise(string name, float seconds, int seed)
    {
        const int rate = 22050;
        var random = new GameRandom(seed);
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var fade = 1f - (i / (float)samples.Length);
            // Squaring the fade makes the burst die away faster than a tone: halfway through it is
            // at a quarter strength, not half.
            samples[i] = (random.Value - 0.5f) * fade * fade;
        }
        return new AudioClip(name, samples, rate);
    }
}
