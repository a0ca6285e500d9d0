using Liftshot.Platform.Rendering;

namespace Liftshot.Content.Art;

/// <summary>
/// Every picture of the game, drawn by code once at start-up. World pictures use 32 pixels a
/// unit (one art pixel is three screen pixels); UI pictures use one pixel a UI pixel.
/// </summary>
public sealed class ArtLibrary
{
    public ArtLibrary()
    {
        Pixel = GenericArt.Pixel();
        Circle = GenericArt.Circle();

        GunmanBody = PlayerArt.Body(eyesClosed: false);
        GunmanBodyEyesClosed = PlayerArt.Body(eyesClosed: true);
        GunmanArm = PlayerArt.Arm(mirrored: false);
        GunmanArmRight = PlayerArt.Arm(mirrored: true);
        MuzzleFlash = PlayerArt.MuzzleFlash();
        Bullet = PlayerArt.Bullet();
        LaserDot = PlayerArt.LaserDot();

        ElevatorBack = ElevatorArt.Back();
        ElevatorFrame = ElevatorArt.Frame();
        ElevatorDoorLeft = ElevatorArt.Door(right: false);
        ElevatorDoorRight = ElevatorArt.Door(right: true);
        ElevatorShadow = ElevatorArt.Shadow();
        FloorNumberPanel = ElevatorArt.FloorNumberPanel();

        HallwayWall = HallwayArt.Wall();
        HallwayFloor = HallwayArt.Floor();
        FloorTrim = HallwayArt.Trim();

        ThugTorso = ThugArt.Torso();
        ThugHead = ThugArt.Head();
        ThugArm = ThugArt.Arm();
        ThugLeg = ThugArt.Leg();
        ThugShoe = ThugArt.Shoe();
        FaceNeutral = FaceArt.Neutral();
        FaceHappy = FaceArt.Happy();
        FaceSad = FaceArt.Sad();
        FaceMad = FaceArt.Mad();
        FaceDead = FaceArt.Dead();
        HairSprites = HairArt.All();

        BloodSplat = EffectArt.BloodSplat();
        BloodDrop = EffectArt.BloodDrop();
        PlusOne = EffectArt.PlusOne();
        SpeedUpBanner = EffectArt.Banner("speed up banner", "SPEED UP!", Palette.Gold, Palette.Amber, scale: 6, gap: 6);
        FloorClearedBanner = EffectArt.Banner("floor cleared banner", "FLOOR CLEARED", Palette.C(90, 220, 120), Palette.C(60, 180, 100), scale: 5, gap: 3);

        ButtonWide = UiArt.Button("button wide", 300, 80);
        ButtonSmall = UiArt.Button("button small", 120, 80);
        ShootButton = UiArt.ShootButton();
        IconMusic = IconArt.Music();
        IconSound = IconArt.Sound();
        IconOff = IconArt.Off();
        MouseIcon = IconArt.Mouse();
        KeySpace = UiArt.Key("key space", "SPACE", 220, 70);
        KeyEnter = UiArt.Key("key enter", "ENTER", 180, 70);
        KeyEsc = UiArt.Key("key esc", "ESC", 120, 70);
        PanelBackground = UiArt.PanelBackground();
        Logo = LogoArt.Logo();
        HouseCard = LogoArt.HouseCard(Logo, this);

        AmmoSprites = AmmoArt.All();

        Jumper = JumperArt.Jumper();
        WallTile = JumperArt.WallTile();
        LedgeTile = JumperArt.LedgeTile();
    }

    /// <summary>1×1 white, 1 px a unit, pivot centre: tinted faders and bars.</summary>
    public Sprite Pixel { get; }

    /// <summary>16×16 px white disc (0.5 × 0.5 units), pivot centre.</summary>
    public Sprite Circle { get; }

    /// <summary>The gunman without his gun arm, 1.125 × 1.875 units, pivot at the feet (0.5, 0); the gun shoulder is 0.3 right and 1.17 up from the feet.</summary>
    public Sprite GunmanBody { get; }

    /// <summary>The gunman with his eyes screwed shut (pain face), same size and pivot as <see cref="GunmanBody"/>.</summary>
    public Sprite GunmanBodyEyesClosed { get; }

    /// <summary>Sleeve, hand and pistol along +x, 1.0 × 0.3125 units, pivot at the shoulder (0.078, 0.5); the muzzle is 0.89 units out and 0.08 up from the pivot.</summary>
    public Sprite GunmanArm { get; }

    /// <summary>The second gun's arm: <see cref="GunmanArm"/> mirrored top to bottom (still along +x), same size and pivot, so it reads upright when pointing left.</summary>
    public Sprite GunmanArmRight { get; }

    /// <summary>A hot star, 15×15 px (0.47 units), pivot centre.</summary>
    public Sprite MuzzleFlash { get; }

    /// <summary>A bright slug pointing up (+y), 3×7 px (0.094 × 0.22 units), pivot centre.</summary>
    public Sprite Bullet { get; }

    /// <summary>3×3 px red dot (0.094 units), pivot centre.</summary>
    public Sprite LaserDot { get; }

    /// <summary>The lit inside of the car, 3.1875 × 3.1875 units, pivot bottom-centre (0.5, 0); the doorway is 2 × 3 units at its bottom centre.</summary>
    public Sprite ElevatorBack { get; }

    /// <summary>The steel surround, 4.0625 × 3.1875 units (wider than the car so its side cladding hides the doors fully open at x = ±1.5), pivot bottom-centre (0.5, 0); clear over the 2 × 3 unit doorway.</summary>
    public Sprite ElevatorFrame { get; }

    /// <summary>Brushed steel door, 1.0 × 3.0 units, pivot centre; seam on its right (inner) edge.</summary>
    public Sprite ElevatorDoorLeft { get; }

    /// <summary>Brushed steel door, 1.0 × 3.0 units, pivot centre; seam on its left (inner) edge.</summary>
    public Sprite ElevatorDoorRight { get; }

    /// <summary>Soft dark blob on the floor, 2.1875 × 0.406 units, pivot centre.</summary>
    public Sprite ElevatorShadow { get; }

    /// <summary>Dark panel in a brass frame for the floor number, 0.906 × 0.4375 units, pivot centre.</summary>
    public Sprite FloorNumberPanel { get; }

    /// <summary>Tileable light-grey wall with wainscot, 6 × 10 units, pivot centre (tint it); the chair rail is 1.7 units and the skirting line 2.8 units below its centre.</summary>
    public Sprite HallwayWall { get; }

    /// <summary>Carpet strip, 6 × 1.1875 units, pivot top-centre (0.5, 1).</summary>
    public Sprite HallwayFloor { get; }

    /// <summary>Wooden skirting board, 6 × 0.1875 units, pivot bottom-centre (0.5, 0): put it on the floor line.</summary>
    public Sprite FloorTrim { get; }

    /// <summary>Shirt body with an open collar (tint it), 0.625 × 0.6875 units, pivot centre.</summary>
    public Sprite ThugTorso { get; }

    /// <summary>Bare head, no face or hair, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite ThugHead { get; }

    /// <summary>Sleeve with a dark gloved fist at the bottom (tint it), 0.1875 × 0.625 units, pivot top-centre (0.5, 1).</summary>
    public Sprite ThugArm { get; }

    /// <summary>Trouser leg (tint it), 0.22 × 0.6875 units, pivot top-centre (0.5, 1).</summary>
    public Sprite ThugLeg { get; }

    /// <summary>Shoe, toe to the right (tint it), 0.28 × 0.125 units, pivot centre.</summary>
    public Sprite ThugShoe { get; }

    /// <summary>Calm face, 0.47 × 0.5 units (the head's box), pivot centre.</summary>
    public Sprite FaceNeutral { get; }

    /// <summary>Grinning face, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceHappy { get; }

    /// <summary>Sad face with a tear, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceSad { get; }

    /// <summary>Angry brows and a snarl, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceMad { get; }

    /// <summary>X eyes and a tongue, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceDead { get; }

    /// <summary>Haircuts (buzz, mohawk, slick-back, afro, cap, curly), each 0.47 × 0.5 units (the head's box), pivot centre.</summary>
    public Sprite[] HairSprites { get; }

    /// <summary>Red droplets, 0.5 × 0.5 units, pivot centre.</summary>
    public Sprite BloodSplat { get; }

    /// <summary>One drop, 4×4 px (0.125 units), pivot centre.</summary>
    public Sprite BloodDrop { get; }

    /// <summary>"+1" in gold, 0.625 × 0.47 units, pivot centre.</summary>
    public Sprite PlusOne { get; }

    /// <summary>"SPEED UP!" on a slanted banner, UI 420 × 90 px, pivot centre.</summary>
    public Sprite SpeedUpBanner { get; }

    /// <summary>"FLOOR CLEARED" on a slanted banner, UI 420 × 90 px, pivot centre.</summary>
    public Sprite FloorClearedBanner { get; }

    /// <summary>Light rounded button face (tint it), UI 300 × 80 px, pivot centre.</summary>
    public Sprite ButtonWide { get; }

    /// <summary>Light rounded button face (tint it), UI 120 × 80 px, pivot centre.</summary>
    public Sprite ButtonSmall { get; }

    /// <summary>Round red fire button with a crosshair, UI 200 × 200 px, pivot centre.</summary>
    public Sprite ShootButton { get; }

    /// <summary>Two beamed notes, UI 64 × 64 px, pivot centre.</summary>
    public Sprite IconMusic { get; }

    /// <summary>A speaker with sound waves, UI 64 × 64 px, pivot centre.</summary>
    public Sprite IconSound { get; }

    /// <summary>A red slash to lay over an icon, UI 64 × 64 px, pivot centre.</summary>
    public Sprite IconOff { get; }

    /// <summary>The title "LIFTSHOT" under lit elevator arrows, UI 440 × 160 px, pivot centre.</summary>
    public Sprite Logo { get; }

    /// <summary>Key-cap "SPACE", UI 220 × 70 px, pivot centre.</summary>
    public Sprite KeySpace { get; }

    /// <summary>Key-cap "ENTER", UI 180 × 70 px, pivot centre.</summary>
    public Sprite KeyEnter { get; }

    /// <summary>Key-cap "ESC", UI 120 × 70 px, pivot centre.</summary>
    public Sprite KeyEsc { get; }

    /// <summary>A mouse with its left button pressed, UI 64 × 64 px, pivot centre.</summary>
    public Sprite MouseIcon { get; }

    /// <summary>Dark see-through rounded panel, UI 480 × 640 px, pivot centre.</summary>
    public Sprite PanelBackground { get; }

    /// <summary>Our own advertisement for the game ("GO UP!" with the gunman), UI 480 × 720 px, pivot centre.</summary>
    public Sprite HouseCard { get; }

    /// <summary>Ammunition strips: index 0 none … index 6 six shots, UI 160 × 40 px each, pivot centre.</summary>
    public Sprite[] AmmoSprites { get; }

    /// <summary>Round bird facing right, 0.8125 × 0.8125 units, pivot centre.</summary>
    public Sprite Jumper { get; }

    /// <summary>Brick, 1 × 1 unit, tileable, pivot centre.</summary>
    public Sprite WallTile { get; }

    /// <summary>Stone ledge, 1 × 0.5 units, tileable side by side, pivot centre.</summary>
    public Sprite LedgeTile { get; }
}
