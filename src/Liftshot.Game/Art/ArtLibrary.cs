using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>
/// Every picture of the game, drawn by code once at start-up. World pictures use 32 pixels a
/// unit (one art pixel is three screen pixels); UI pictures use one pixel a UI pixel.
/// </summary>
/// <remarks>
/// Each picture is declared once, beside the property that reads it: its name, its size where it
/// has a fixed one, the code that draws it and the pictures it is drawn from. The plan draws what
/// is declared, a few at once, the longest chain first and then in the order written here, so
/// the slow pictures are written first.
/// </remarks>
public sealed class ArtLibrary(ArtPlan plan)
{
    /// <summary>Pictures drawn at once: a few cores, leaving the rest to the window opening meanwhile.</summary>
    private const int JobsAtOnce = 4;

    private readonly ArtPlan declared = plan;

    /// <summary>Draws every picture (side by side on the machine's cores) and returns when all are done.</summary>
    public ArtLibrary()
        : this(new ArtPlan()) => declared.DrawAll(this, JobsAtOnce).GetAwaiter().GetResult();

    /// <summary>Every picture as declared, in the order declared.</summary>
    internal IReadOnlyList<IDrawing> Declared => declared.Declared;

    /// <summary>
    /// Starts drawing every picture and returns at once, so the drawing overlaps whatever start-up
    /// does meanwhile (opening the window); the task gives the finished library.
    /// </summary>
    public static Task<ArtLibrary> StartDrawing() => Finish(new ArtLibrary(new ArtPlan()), firstFrameOnly: false);

    /// <summary>
    /// As <see cref="StartDrawing"/>, but the task gives the library once the pictures the
    /// title's first frame shows are drawn; the others wait for <see cref="DrawRest"/>, and any
    /// read before then is drawn at once. Nothing the first frame does not show is in memory by it.
    /// </summary>
    public static Task<ArtLibrary> StartDrawingFirstFrame() => Finish(new ArtLibrary(new ArtPlan()), firstFrameOnly: true);

    /// <summary>Draws every picture not drawn yet, one at a time off the caller's thread (beside the game's frames, not on every core); done when all are.</summary>
    public Task DrawRest() => Task.Run(() => declared.DrawAll(this, atOnce: 1));

    private static async Task<ArtLibrary> Finish(ArtLibrary art, bool firstFrameOnly)
    {
        await (firstFrameOnly ? art.declared.DrawFirst(art, JobsAtOnce, art.FirstFrame) : art.declared.DrawAll(art, JobsAtOnce)).ConfigureAwait(false);
        return art;
    }

    /// <summary>
    /// What the title shows in its first frame, and what its scene reads as it is built (the
    /// switches' slash): drawn before the first frame. A picture left out is still right, only
    /// drawn on the main thread when first read (the quit prompt's panel, whose pixels are drawn
    /// only when shown, is read so).
    /// </summary>
    internal IDrawing[] FirstFrame =>
    [
        logo, gunmanBody, gunmanArm, elevatorBack, elevatorFrame, hallwayWall, lobbyFloor, floorTrim,
        buttonMenu, buttonSmall, iconMusic, iconSound, iconOff,
    ];

    // The house card and what it is drawn from: the longest chain, so it goes first.

    /// <summary>The title "LIFTSHOT" under lit elevator arrows, UI 440 × 160 px, pivot centre.</summary>
    public Sprite Logo => logo.Drawn;

    private readonly Drawing<Sprite> logo = plan.Sprite("logo", LogoArt.Logo);

    /// <summary>The gunman without his gun arm, 1.125 × 1.875 units, pivot at the feet (0.5, 0); the gun shoulder is 0.3 right and 1.17 up from the feet.</summary>
    public Sprite GunmanBody => gunmanBody.Drawn;

    private readonly Drawing<Sprite> gunmanBody = plan.Sprite("gunman", static name => PlayerArt.Body(name, eyesClosed: false));

    /// <summary>Sleeve, hand and pistol along +x, 1.0 × 0.3125 units, pivot at the shoulder (0.078, 0.5); the muzzle is 0.89 units out and 0.08 up from the pivot.</summary>
    public Sprite GunmanArm => gunmanArm.Drawn;

    private readonly Drawing<Sprite> gunmanArm = plan.Sprite("gunman arm", static name => PlayerArt.Arm(name, mirrored: false));

    /// <summary>The lit inside of the car, 3.1875 × 3.1875 units, pivot bottom-centre (0.5, 0); the doorway is 2 × 3 units at its bottom centre.</summary>
    public Sprite ElevatorBack => elevatorBack.Drawn;

    private readonly Drawing<Sprite> elevatorBack = plan.Sprite("elevator back", ElevatorArt.Back);

    /// <summary>The steel surround, 4.0625 × 3.1875 units (wider than the car so its side cladding hides the doors fully open at x = ±1.5), pivot bottom-centre (0.5, 0); clear over the 2 × 3 unit doorway.</summary>
    public Sprite ElevatorFrame => elevatorFrame.Drawn;

    private readonly Drawing<Sprite> elevatorFrame = plan.Sprite("elevator frame", ElevatorArt.Frame);

    /// <summary>Brushed steel door, 1.0 × 3.0 units, pivot centre; seam on its right (inner) edge.</summary>
    public Sprite ElevatorDoorLeft => elevatorDoorLeft.Drawn;

    private readonly Drawing<Sprite> elevatorDoorLeft = plan.Sprite("elevator door left", static name => ElevatorArt.Door(name, right: false));

    /// <summary>Brushed steel door, 1.0 × 3.0 units, pivot centre; seam on its left (inner) edge.</summary>
    public Sprite ElevatorDoorRight => elevatorDoorRight.Drawn;

    private readonly Drawing<Sprite> elevatorDoorRight = plan.Sprite("elevator door right", static name => ElevatorArt.Door(name, right: true));

    /// <summary>Our own advertisement for the game ("GO UP!" with the gunman), UI 480 × 720 px, pivot centre.</summary>
    public Sprite HouseCard => houseCard.Drawn;

    private readonly Drawing<Sprite> houseCard = plan.Sprite(
        "house card",
        static art => [art.logo, art.gunmanBody, art.gunmanArm, art.elevatorBack, art.elevatorFrame, art.elevatorDoorLeft, art.elevatorDoorRight],
        LogoArt.HouseCard);

    // The big pictures on their own.

    /// <summary>"SPEED UP!" on a slanted banner, UI 420 × 90 px, pivot centre.</summary>
    public Sprite SpeedUpBanner => speedUpBanner.Drawn;

    private readonly Drawing<Sprite> speedUpBanner = plan.Sprite("speed up banner", static name => EffectArt.Banner(name, "SPEED UP!", Palette.Gold, Palette.Amber, scale: 6, gap: 6));

    /// <summary>"FLOOR CLEARED" on a slanted banner, UI 420 × 90 px, pivot centre.</summary>
    public Sprite FloorClearedBanner => floorClearedBanner.Drawn;

    private readonly Drawing<Sprite> floorClearedBanner = plan.Sprite("floor cleared banner", static name => EffectArt.Banner(name, "FLOOR CLEARED", Palette.C(90, 220, 120), Palette.C(60, 180, 100), scale: 5, gap: 3));

    /// <summary>Dark see-through rounded panel, UI 480 × 640 px, pivot centre.</summary>
    public Sprite PanelBackground => panelBackground.Drawn;

    // Built hidden with the title's quit prompt: its pixels wait until it is shown or the rest is drawn.
    private readonly Drawing<Sprite> panelBackground = plan.SpriteWhenShown("panel background", 480, 640, pixelsPerUnit: 1, UiArt.PanelBackground);

    /// <summary>Round red fire button with a crosshair, UI 200 × 200 px, pivot centre.</summary>
    public Sprite ShootButton => shootButton.Drawn;

    private readonly Drawing<Sprite> shootButton = plan.Sprite("shoot button", UiArt.ShootButton);

    /// <summary>Tileable light-grey wall with wainscot, 6 × 10 units, pivot centre (tint it); the chair rail is 1.7 units and the skirting line 2.8 units below its centre.</summary>
    public Sprite HallwayWall => hallwayWall.Drawn;

    private readonly Drawing<Sprite> hallwayWall = plan.Sprite("hallway wall", HallwayArt.Wall);

    /// <summary>The ceiling, lamps, windows and sconces above the one-gun floor's lift; pivot at its top middle.</summary>
    public Sprite HallwayUpper => hallwayUpper.Drawn;

    private readonly Drawing<Sprite> hallwayUpper = plan.Sprite("hallway upper", HallwayUpperArt.Upper);

    /// <summary>A pale pixel-art key of a lift's panel (tint it), UI 300 × 80 px, pivot centre.</summary>
    public Sprite ButtonWide => buttonWide.Drawn;

    private readonly Drawing<Sprite> buttonWide = plan.Sprite("button wide", 300, 80, UiArt.Button);

    /// <summary>The title menu's button: as wide as <see cref="ButtonWide"/>, low enough for five in a column.</summary>
    public Sprite ButtonMenu => buttonMenu.Drawn;

    private readonly Drawing<Sprite> buttonMenu = plan.Sprite("button menu", 300, 54, UiArt.Button);

    /// <summary>A pale pixel-art key of a lift's panel (tint it), UI 120 × 80 px, pivot centre.</summary>
    public Sprite ButtonSmall => buttonSmall.Drawn;

    private readonly Drawing<Sprite> buttonSmall = plan.Sprite("button small", 120, 80, UiArt.Button);

    /// <summary>Key-cap "SPACE", UI 220 × 70 px, pivot centre.</summary>
    public Sprite KeySpace => keySpace.Drawn;

    private readonly Drawing<Sprite> keySpace = plan.Sprite("key space", 220, 70, static (name, w, h) => UiArt.Key(name, "SPACE", w, h));

    /// <summary>Key-cap "ENTER", UI 180 × 70 px, pivot centre.</summary>
    public Sprite KeyEnter => keyEnter.Drawn;

    private readonly Drawing<Sprite> keyEnter = plan.Sprite("key enter", 180, 70, static (name, w, h) => UiArt.Key(name, "ENTER", w, h));

    /// <summary>Key-cap "ESC", UI 120 × 70 px, pivot centre.</summary>
    public Sprite KeyEsc => keyEsc.Drawn;

    private readonly Drawing<Sprite> keyEsc = plan.Sprite("key esc", 120, 70, static (name, w, h) => UiArt.Key(name, "ESC", w, h));

    /// <summary>The arrows' and the gamepad's key-caps for the Classic and Jumper cards.</summary>
    public KeyCapSet ModeKeys => modeKeys.Drawn;

    private readonly Drawing<KeyCapSet> modeKeys = plan.Set("mode keys", KeyCapSet.Make, static keys => keys.Sprites());

    /// <summary>Ammunition strips: index 0 none … index 6 six shots, UI 160 × 40 px each, pivot centre.</summary>
    public Sprite[] AmmoSprites => ammoSprites.Drawn;

    private readonly Drawing<Sprite[]> ammoSprites = plan.Sprites("ammo", AmmoArt.All);

    /// <summary>Haircuts (buzz, mohawk, slick-back, afro, cap, curly), each 0.47 × 0.5 units (the head's box), pivot centre.</summary>
    public Sprite[] HairSprites => hairSprites.Drawn;

    private readonly Drawing<Sprite[]> hairSprites = plan.Sprites("hair", HairArt.All);

    // The small pictures, each quick to draw.

    /// <summary>1×1 white, 1 px a unit, pivot centre: tinted faders and bars.</summary>
    public Sprite Pixel => pixel.Drawn;

    private readonly Drawing<Sprite> pixel = plan.Sprite("pixel", GenericArt.Pixel);

    /// <summary>16×16 px white disc (0.5 × 0.5 units), pivot centre.</summary>
    public Sprite Circle => circle.Drawn;

    private readonly Drawing<Sprite> circle = plan.Sprite("circle", GenericArt.Circle);

    /// <summary>The gunman with his eyes screwed shut (pain face), same size and pivot as <see cref="GunmanBody"/>.</summary>
    public Sprite GunmanBodyEyesClosed => gunmanBodyEyesClosed.Drawn;

    private readonly Drawing<Sprite> gunmanBodyEyesClosed = plan.Sprite("gunman eyes closed", static name => PlayerArt.Body(name, eyesClosed: true));

    /// <summary>The second gun's arm: <see cref="GunmanArm"/> mirrored top to bottom (still along +x), same size and pivot, so it reads upright when pointing left.</summary>
    public Sprite GunmanArmRight => gunmanArmRight.Drawn;

    private readonly Drawing<Sprite> gunmanArmRight = plan.Sprite("gunman arm right", static name => PlayerArt.Arm(name, mirrored: true));

    /// <summary>A hot star, 15×15 px (0.47 units), pivot centre.</summary>
    public Sprite MuzzleFlash => muzzleFlash.Drawn;

    private readonly Drawing<Sprite> muzzleFlash = plan.Sprite("muzzle flash", PlayerArt.MuzzleFlash);

    /// <summary>A bright slug pointing up (+y), 3×7 px (0.094 × 0.22 units), pivot centre.</summary>
    public Sprite Bullet => bullet.Drawn;

    private readonly Drawing<Sprite> bullet = plan.Sprite("bullet", PlayerArt.Bullet);

    /// <summary>3×3 px red dot (0.094 units), pivot centre.</summary>
    public Sprite LaserDot => laserDot.Drawn;

    private readonly Drawing<Sprite> laserDot = plan.Sprite("laser dot", PlayerArt.LaserDot);

    /// <summary>Soft dark blob on the floor, 2.1875 × 0.406 units, pivot centre.</summary>
    public Sprite ElevatorShadow => elevatorShadow.Drawn;

    private readonly Drawing<Sprite> elevatorShadow = plan.Sprite("elevator shadow", ElevatorArt.Shadow);

    /// <summary>Dark panel in a brass frame for the floor number, 0.906 × 0.4375 units, pivot centre.</summary>
    public Sprite FloorNumberPanel => floorNumberPanel.Drawn;

    private readonly Drawing<Sprite> floorNumberPanel = plan.Sprite("floor number panel", ElevatorArt.FloorNumberPanel);

    /// <summary>Carpet strip, 6 × 1.1875 units, pivot top-centre (0.5, 1).</summary>
    public Sprite HallwayFloor => hallwayFloor.Drawn;

    private readonly Drawing<Sprite> hallwayFloor = plan.Sprite("hallway floor", HallwayArt.Floor);

    /// <summary>The title's carpet, from the floor line to the foot of the screen.</summary>
    public Sprite LobbyFloor => lobbyFloor.Drawn;

    private readonly Drawing<Sprite> lobbyFloor = plan.Sprite("lobby floor", HallwayArt.LobbyFloor);

    /// <summary>Wooden skirting board, 6 × 0.1875 units, pivot bottom-centre (0.5, 0): put it on the floor line.</summary>
    public Sprite FloorTrim => floorTrim.Drawn;

    private readonly Drawing<Sprite> floorTrim = plan.Sprite("floor trim", HallwayArt.Trim);

    /// <summary>Shirt body with an open collar (tint it), 0.625 × 0.6875 units, pivot centre.</summary>
    public Sprite ThugTorso => thugTorso.Drawn;

    private readonly Drawing<Sprite> thugTorso = plan.Sprite("thug torso", ThugArt.Torso);

    /// <summary>The torso's rim and folds, untinted, laid over the shirt so a black one keeps its shape; as the torso.</summary>
    public Sprite ThugTorsoLight => thugTorsoLight.Drawn;

    private readonly Drawing<Sprite> thugTorsoLight = plan.Sprite("thug torso light", ThugArt.TorsoLight);

    /// <summary>Bare head, no face or hair, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite ThugHead => thugHead.Drawn;

    private readonly Drawing<Sprite> thugHead = plan.Sprite("thug head", ThugArt.Head);

    /// <summary>Sleeve with a dark gloved fist at the bottom (tint it), 0.1875 × 0.625 units, pivot top-centre (0.5, 1).</summary>
    public Sprite ThugArm => thugArm.Drawn;

    private readonly Drawing<Sprite> thugArm = plan.Sprite("thug arm", ThugArt.Arm);

    /// <summary>The sleeve's rim and folds, untinted, laid over it; as the sleeve.</summary>
    public Sprite ThugArmLight => thugArmLight.Drawn;

    private readonly Drawing<Sprite> thugArmLight = plan.Sprite("thug arm light", ThugArt.ArmLight);

    /// <summary>Trouser leg (tint it), 0.22 × 0.6875 units, pivot top-centre (0.5, 1).</summary>
    public Sprite ThugLeg => thugLeg.Drawn;

    private readonly Drawing<Sprite> thugLeg = plan.Sprite("thug leg", ThugArt.Leg);

    /// <summary>Shoe, toe to the right (tint it), 0.28 × 0.125 units, pivot centre.</summary>
    public Sprite ThugShoe => thugShoe.Drawn;

    private readonly Drawing<Sprite> thugShoe = plan.Sprite("thug shoe", ThugArt.Shoe);

    /// <summary>Calm face, 0.47 × 0.5 units (the head's box), pivot centre.</summary>
    public Sprite FaceNeutral => faceNeutral.Drawn;

    private readonly Drawing<Sprite> faceNeutral = plan.Sprite("face neutral", FaceArt.Neutral);

    /// <summary>Grinning face, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceHappy => faceHappy.Drawn;

    private readonly Drawing<Sprite> faceHappy = plan.Sprite("face happy", FaceArt.Happy);

    /// <summary>Sad face with a tear, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceSad => faceSad.Drawn;

    private readonly Drawing<Sprite> faceSad = plan.Sprite("face sad", FaceArt.Sad);

    /// <summary>Angry brows and a snarl, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceMad => faceMad.Drawn;

    private readonly Drawing<Sprite> faceMad = plan.Sprite("face mad", FaceArt.Mad);

    /// <summary>X eyes and a tongue, 0.47 × 0.5 units, pivot centre.</summary>
    public Sprite FaceDead => faceDead.Drawn;

    private readonly Drawing<Sprite> faceDead = plan.Sprite("face dead", FaceArt.Dead);

    /// <summary>Red droplets, 0.5 × 0.5 units, pivot centre.</summary>
    public Sprite BloodSplat => bloodSplat.Drawn;

    private readonly Drawing<Sprite> bloodSplat = plan.Sprite("blood splat", EffectArt.BloodSplat);

    /// <summary>One drop, 4×4 px (0.125 units), pivot centre.</summary>
    public Sprite BloodDrop => bloodDrop.Drawn;

    private readonly Drawing<Sprite> bloodDrop = plan.Sprite("blood drop", EffectArt.BloodDrop);

    /// <summary>"+1" in gold, 0.625 × 0.47 units, pivot centre.</summary>
    public Sprite PlusOne => plusOne.Drawn;

    private readonly Drawing<Sprite> plusOne = plan.Sprite("plus one", EffectArt.PlusOne);

    /// <summary>"+2" in gold, as "+1": the one-gun floor's head shot.</summary>
    public Sprite PlusTwo => plusTwo.Drawn;

    private readonly Drawing<Sprite> plusTwo = plan.Sprite("plus two", EffectArt.PlusTwo);

    public Sprite BeamDot => beamDot.Drawn;

    private readonly Drawing<Sprite> beamDot = plan.Sprite("beam dot", ShotArt.BeamDot);

    /// <summary>Two beamed notes, UI 64 × 64 px, pivot centre.</summary>
    public Sprite IconMusic => iconMusic.Drawn;

    private readonly Drawing<Sprite> iconMusic = plan.Sprite("icon music", IconArt.Music);

    /// <summary>A speaker with sound waves, UI 64 × 64 px, pivot centre.</summary>
    public Sprite IconSound => iconSound.Drawn;

    private readonly Drawing<Sprite> iconSound = plan.Sprite("icon sound", IconArt.Sound);

    /// <summary>A red slash to lay over an icon, UI 64 × 64 px, pivot centre.</summary>
    public Sprite IconOff => iconOff.Drawn;

    private readonly Drawing<Sprite> iconOff = plan.Sprite("icon off", IconArt.Off);

    /// <summary>A mouse with its left button pressed, UI 64 × 64 px, pivot centre.</summary>
    public Sprite MouseIcon => mouseIcon.Drawn;

    private readonly Drawing<Sprite> mouseIcon = plan.Sprite("mouse icon", IconArt.Mouse);

    /// <summary>Round bird facing right, 0.8125 × 0.8125 units, pivot centre.</summary>
    public Sprite Jumper => jumper.Drawn;

    private readonly Drawing<Sprite> jumper = plan.Sprite("jumper", JumperArt.Jumper);

    /// <summary>The shaft's painted signs: 10, 20, 30, 40 and 50 m, then "TOP".</summary>
    public Sprite[] ShaftSigns => shaftSigns.Drawn;

    private readonly Drawing<Sprite[]> shaftSigns = plan.Sprites("sign", JumperArt.Signs);

    /// <summary>Brick, 1 × 1 unit, tileable, pivot centre.</summary>
    public Sprite WallTile => wallTile.Drawn;

    private readonly Drawing<Sprite> wallTile = plan.Sprite("wall tile", JumperArt.WallTile);

    /// <summary>Stone ledge, 1 × 0.5 units, tileable side by side, pivot centre.</summary>
    public Sprite LedgeTile => ledgeTile.Drawn;

    private readonly Drawing<Sprite> ledgeTile = plan.Sprite("ledge tile", JumperArt.LedgeTile);
}
