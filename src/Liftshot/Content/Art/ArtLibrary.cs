using Liftshot.Platform.Rendering;

namespace Liftshot.Content.Art;

/// <summary>
/// Every picture of the game, drawn by code once at start-up. World pictures use 32 pixels a
/// unit (one art pixel is three screen pixels); UI pictures use one pixel a UI pixel.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>Draws every picture (side by side on the machine's cores) and returns when all are done.</summary>
    public ArtLibrary()
        : this(blank: true) => DrawAll(this).GetAwaiter().GetResult();

    private ArtLibrary(bool blank)
    {
    }

    /// <summary>
    /// Starts drawing every picture and returns at once, so the drawing overlaps whatever start-up
    /// does meanwhile (opening the window); the task gives the finished library.
    /// </summary>
    public static Task<ArtLibrary> StartDrawing() => Finish(new ArtLibrary(blank: true));

    private static async Task<ArtLibrary> Finish(ArtLibrary art)
    {
        await DrawAll(art).ConfigureAwait(false);
        return art;
    }

    /// <summary>Pictures drawn at once: a few cores, leaving the rest to the window opening meanwhile.</summary>
    private const int JobsAtOnce = 4;

    /// <summary>One job a picture; the longest chain (logo, then house card) goes first.</summary>
    private static Task DrawAll(ArtLibrary a)
    {
        var jobs = new ArtJobs(JobsAtOnce);
        var logo = jobs.Run(() => a.Logo = LogoArt.Logo());
        var body = jobs.Run(() => a.GunmanBody = PlayerArt.Body(eyesClosed: false));
        var arm = jobs.Run(() => a.GunmanArm = PlayerArt.Arm(mirrored: false));
        var back = jobs.Run(() => a.ElevatorBack = ElevatorArt.Back());
        var frame = jobs.Run(() => a.ElevatorFrame = ElevatorArt.Frame());
        var doorLeft = jobs.Run(() => a.ElevatorDoorLeft = ElevatorArt.Door(right: false));
        var doorRight = jobs.Run(() => a.ElevatorDoorRight = ElevatorArt.Door(right: true));
        jobs.After([logo, body, arm, back, frame, doorLeft, doorRight], () => a.HouseCard = LogoArt.HouseCard(a.Logo, a));

        jobs.Run(() => a.SpeedUpBanner = EffectArt.Banner("speed up banner", "SPEED UP!", Palette.Gold, Palette.Amber, scale: 6, gap: 6));
        jobs.Run(() => a.FloorClearedBanner = EffectArt.Banner("floor cleared banner", "FLOOR CLEARED", Palette.C(90, 220, 120), Palette.C(60, 180, 100), scale: 5, gap: 3));
        jobs.Run(() => a.PanelBackground = UiArt.PanelBackground());
        jobs.Run(() => a.ShootButton = UiArt.ShootButton());
        jobs.Run(() => a.HallwayWall = HallwayArt.Wall());
        jobs.Run(() => a.HallwayUpper = HallwayUpperArt.Upper());
        jobs.Run(() => a.ButtonWide = UiArt.Button("button wide", 300, 80));
        jobs.Run(() => a.ButtonMenu = UiArt.Button("button menu", 300, 54));
        jobs.Run(() => a.ButtonSmall = UiArt.Button("button small", 120, 80));
        jobs.Run(() => a.KeySpace = UiArt.Key("key space", "SPACE", 220, 70));
        jobs.Run(() => a.KeyEnter = UiArt.Key("key enter", "ENTER", 180, 70));
        jobs.Run(() => a.KeyEsc = UiArt.Key("key esc", "ESC", 120, 70));
        jobs.Run(() => a.ModeKeys = KeyCapSet.Make());
        jobs.Run(() => a.AmmoSprites = AmmoArt.All());
        jobs.Run(() => a.HairSprites = HairArt.All());

        jobs.Run(() =>
        {
            a.Pixel = GenericArt.Pixel();
            a.Circle = GenericArt.Circle();
            a.GunmanBodyEyesClosed = PlayerArt.Body(eyesClosed: true);
            a.GunmanArmRight = PlayerArt.Arm(mirrored: true);
            a.MuzzleFlash = PlayerArt.MuzzleFlash();
            a.Bullet = PlayerArt.Bullet();
            a.LaserDot = PlayerArt.LaserDot();
        });
        jobs.Run(() =>
        {
            a.ElevatorShadow = ElevatorArt.Shadow();
            a.FloorNumberPanel = ElevatorArt.FloorNumberPanel();
            a.HallwayFloor = HallwayArt.Floor();
            a.LobbyFloor = HallwayArt.LobbyFloor();
            a.FloorTrim = HallwayArt.Trim();
        });
        jobs.Run(() =>
        {
            a.ThugTorso = ThugArt.Torso();
            a.ThugHead = ThugArt.Head();
            a.ThugArm = ThugArt.Arm();
            a.ThugLeg = ThugArt.Leg();
            a.ThugShoe = ThugArt.Shoe();
            a.FaceNeutral = FaceArt.Neutral();
            a.FaceHappy = FaceArt.Happy();
            a.FaceSad = FaceArt.Sad();
            a.FaceMad = FaceArt.Mad();
            a.FaceDead = FaceArt.Dead();
        });
        jobs.Run(() =>
        {
            a.BloodSplat = EffectArt.BloodSplat();
            a.BloodDrop = EffectArt.BloodDrop();
            a.PlusOne = EffectArt.PlusOne();
            a.BeamDot = ShotArt.BeamDot();
            a.IconMusic = IconArt.Music();
            a.IconSound = IconArt.Sound();
            a.IconOff = IconArt.Off();
            a.MouseIcon = IconArt.Mouse();
        });
        jobs.Run(() =>
        {
            a.Jumper = JumperArt.Jumper();
            a.ShaftSigns = JumperArt.Signs();
            a.WallTile = JumperArt.WallTile();
            a.LedgeTile = JumperArt.LedgeTile();
        });
        return jobs.All();
    }

    /// <summary>1×1 white, 1 px a unit, pivot centre: tinted faders and bars.</summary>
    public Sprite Pixel { get; private set; } = null!;

    /// <summary>16×16 px white disc (0.5 × 0.5 units), pivot centre.</summary>
    public Sprite Circle { get; private set; } = null!;

    /// <summary>The gunman without his gun arm, 1.125 × 1.875 units, pivot at the feet (0.5, 0); the gun shoulder is 0.3 right and 1.17 up from the feet.</summary>
    public Sprite GunmanBody { get; private set; } = null!;

    /// <summary>The gunman with his eyes screwed shut (pain face), same size and pivot as <see cref="GunmanBody"/>.</summary>
    public Sprite GunmanBodyEyesClosed { get; private set; } = null!;

    /// <summary>Sleeve, hand and pistol along +x, 1.0 × 0.3125 units, pivot at the shoulder (0.078, 0.5); the muzzle is 0.89 units out and 0.08 up from the pivot.</summary>
    public Sprite GunmanArm { get; private set; } = null!;

    /// <summary>The second gun's arm: <see cref="GunmanArm"/> mirrored top to bottom (still along +x), same size and pivot, so it reads upright when pointing left.</summary>
    public Sprite GunmanArmRight { get; private set; } = null!;

    /// <summary>A hot star, 15×15 px (0.47 units), pivot centre.</summary>
    public Sprite MuzzleFlash { get; private set; } = null!;

    /// <summary>A bright slug pointing up (+y), 3×7 px (0.094 × 0.22 units), pivot centre.</summary>
    public Sprite Bullet { get; private set; } = null!;

    /// <summary>3×3 px red dot (0.094 units), pivot centre.</summary>
    public Sprite LaserDot { get; private set; } = null!;

    /// <summary>The lit inside of the car, 3.1875 × 3.1875 units, pivot bottom-centre (0.5, 0); the doorway is 2 × 3 units at its bottom centre.</summary>
    public Sprite ElevatorBack { get; private set; } = null!;

    /// <summary>The steel surround, 4.0625 × 3.1875 units (wider than the car so its side cladding hides the doors fully open at x = ±1.5), pivot bottom-centre (0.5, 0); clear over the 2 × 3 unit doorway.</summary>
    public Sprite ElevatorFrame { get; private set; } = null!;

    /// <summary>Brushed steel door, 1.0 × 3.0 units, pivot centre; seam on its right (inner) edge.</summary>
    public Sprite ElevatorDoorLeft { get; private set; } = null!;

    /// <summary>Brushed steel door, 1.0 × 3.0 units, pivot centre; seam on its left (inner) edge.</summary>
    public Sprite ElevatorDoorRight { get; private set; } = null!;

    /// <summary>Soft dark blob on the floor, 2.1875 × 0.406 units, pivot centre.</summary>
    public Sprite ElevatorShadow { get; private set; } = null!;

    /// <summary>Dark panel in a brass frame for the floor number, 0.906 × 0.4375 units, pivot centre.</summary>
    public Sprite FloorNumberPanel { get; private set; } = null!;

    /// <summary>Tileable light-grey wall with wainscot, 6 × 10 units, pivot centre (tint it); the chair rail is 1.7 units and the skirting line 2.8 units below its centre.</summary>
    public Sprite HallwayWall { get; private set; } = null!;

    /// <summary>The ceiling, lamps, windows and sconces above the one-gun floor's lift; pivot at its top middle.</summary>
    public Sprite HallwayUpper { get; private set; } = null!;

    /// <summary>Carpet strip, 6 × 1.1875 units, pivot top-centre (0.5, 1).</summary>
    public Sprite HallwayFloor { get; private set; } = null!;

    /// <summary>The title's carpet, from the floor line to the foot of the screen.</summary>
    public Sprite LobbyFloor { get; private set; } = null!;

    /// <summary>Wooden skirting board, 6 × 0.1875 units, pivot bottom-centre (0.5, 0): put it on the floor line.</summary>
    public Sprite FloorTrim { get; private set; } = null!;

    /// <summary>Shirt body with an open collar (tint it), 0.625 × 0.6875 units, pivot centre.</summary>
    public Sprite ThugTorso { get; private set; } = null!;

    /// <summary>Bare head, no face or hair, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite ThugHead { get; private set; } = null!;

    /// <summary>Sleeve with a dark gloved fist at the bottom (tint it), 0.1875 × 0.625 units, pivot top-centre (0.5, 1).</summary>
    public Sprite ThugArm { get; private set; } = null!;

    /// <summary>Trouser leg (tint it), 0.22 × 0.6875 units, pivot top-centre (0.5, 1).</summary>
    public Sprite ThugLeg { get; private set; } = null!;

    /// <summary>Shoe, toe to the right (tint it), 0.28 × 0.125 units, pivot centre.</summary>
    public Sprite ThugShoe { get; private set; } = null!;

    /// <summary>Calm face, 0.47 × 0.5 units (the head's box), pivot centre.</summary>
    public Sprite FaceNeutral { get; private set; } = null!;

    /// <summary>Grinning face, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceHappy { get; private set; } = null!;

    /// <summary>Sad face with a tear, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceSad { get; private set; } = null!;

    /// <summary>Angry brows and a snarl, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceMad { get; private set; } = null!;

    /// <summary>X eyes and a tongue, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceDead { get; private set; } = null!;

    /// <summary>Haircuts (buzz, mohawk, slick-back, afro, cap, curly), each 0.47 × 0.5 units (the head's box), pivot centre.</summary>
    public Sprite[] HairSprites { get; private set; } = [];

    /// <summary>Red droplets, 0.5 × 0.5 units, pivot centre.</summary>
    public Sprite BloodSplat { get; private set; } = null!;

    /// <summary>One drop, 4×4 px (0.125 units), pivot centre.</summary>
    public Sprite BloodDrop { get; private set; } = null!;

    /// <summary>"+1" in gold, 0.625 × 0.47 units, pivot centre.</summary>
    public Sprite PlusOne { get; private set; } = null!;

    public Sprite BeamDot { get; private set; } = null!;

    /// <summary>"SPEED UP!" on a slanted banner, UI 420 × 90 px, pivot centre.</summary>
    public Sprite SpeedUpBanner { get; private set; } = null!;

    /// <summary>"FLOOR CLEARED" on a slanted banner, UI 420 × 90 px, pivot centre.</summary>
    public Sprite FloorClearedBanner { get; private set; } = null!;

    /// <summary>A pale pixel-art key of a lift's panel (tint it), UI 300 × 80 px, pivot centre.</summary>
    public Sprite ButtonWide { get; private set; } = null!;

    /// <summary>The title menu's button: as wide as <see cref="ButtonWide"/>, low enough for five in a column.</summary>
    public Sprite ButtonMenu { get; private set; } = null!;

    /// <summary>A pale pixel-art key of a lift's panel (tint it), UI 120 × 80 px, pivot centre.</summary>
    public Sprite ButtonSmall { get; private set; } = null!;

    /// <summary>Round red fire button with a crosshair, UI 200 × 200 px, pivot centre.</summary>
    public Sprite ShootButton { get; private set; } = null!;

    /// <summary>Two beamed notes, UI 64 × 64 px, pivot centre.</summary>
    public Sprite IconMusic { get; private set; } = null!;

    /// <summary>A speaker with sound waves, UI 64 × 64 px, pivot centre.</summary>
    public Sprite IconSound { get; private set; } = null!;

    /// <summary>A red slash to lay over an icon, UI 64 × 64 px, pivot centre.</summary>
    public Sprite IconOff { get; private set; } = null!;

    /// <summary>The title "LIFTSHOT" under lit elevator arrows, UI 440 × 160 px, pivot centre.</summary>
    public Sprite Logo { get; private set; } = null!;

    /// <summary>Key-cap "SPACE", UI 220 × 70 px, pivot centre.</summary>
    public Sprite KeySpace { get; private set; } = null!;

    /// <summary>Key-cap "ENTER", UI 180 × 70 px, pivot centre.</summary>
    public Sprite KeyEnter { get; private set; } = null!;

    /// <summary>Key-cap "ESC", UI 120 × 70 px, pivot centre.</summary>
    public Sprite KeyEsc { get; private set; } = null!;

    /// <summary>The arrows' and the gamepad's key-caps for the Classic and Jumper cards.</summary>
    public KeyCapSet ModeKeys { get; private set; } = null!;

    /// <summary>A mouse with its left button pressed, UI 64 × 64 px, pivot centre.</summary>
    public Sprite MouseIcon { get; private set; } = null!;

    /// <summary>Dark see-through rounded panel, UI 480 × 640 px, pivot centre.</summary>
    public Sprite PanelBackground { get; private set; } = null!;

    /// <summary>Our own advertisement for the game ("GO UP!" with the gunman), UI 480 × 720 px, pivot centre.</summary>
    public Sprite HouseCard { get; private set; } = null!;

    /// <summary>Ammunition strips: index 0 none … index 6 six shots, UI 160 × 40 px each, pivot centre.</summary>
    public Sprite[] AmmoSprites { get; private set; } = [];

    /// <summary>Round bird facing right, 0.8125 × 0.8125 units, pivot centre.</summary>
    public Sprite Jumper { get; private set; } = null!;

    /// <summary>Brick, 1 × 1 unit, tileable, pivot centre.</summary>
    public Sprite WallTile { get; private set; } = null!;

    /// <summary>Stone ledge, 1 × 0.5 units, tileable side by side, pivot centre.</summary>
    public Sprite LedgeTile { get; private set; } = null!;

    /// <summary>The shaft's painted signs: 10, 20, 30, 40 and 50 m, then "TOP".</summary>
    public Sprite[] ShaftSigns { get; private set; } = null!;
}
