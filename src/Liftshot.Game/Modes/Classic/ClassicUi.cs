/*
 * Assembles the canvas of the twin-gun floor and keeps the parts that other scripts need.
 * ClassicFloorScene builds the player first, because the ammunition display and both shoot buttons
 * hold a reference to it. It then gives Floor to the FloorIndicatorController, and Left and Right
 * to ClassicShootInput, so keys and on-screen presses go through the same buttons.
 * ClassicEndContent borrows Plate for its own text line.
 */
using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Kit;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// The twin-gun floor's screen layer: the floor display at the top with each gun's ammunition
/// strip on its side, and the two shoot buttons filling the left and right halves of the
/// bottom of the screen, below the hallway's floor.
/// </summary>
internal sealed class ClassicUi
{
    /// <summary>
    /// Both the width of one button and twice its offset from the centre: centred at -135 and 135,
    /// the buttons span -270 to 0 and 0 to 270, meeting without overlap.
    /// </summary>
    private const float HalfWidth = 270;
    private const float ButtonsY = -385;
    private const float ButtonsHeight = 190;
    /// <summary>
    /// With strips 160 wide this covers 100 to 260 on each side, clear of the floor plates, which
    /// reach only 62 from the centre.
    /// </summary>
    private const float AmmoX = 180;
    private const float AmmoY = 405;

    private ClassicUi(SceneObject root, FloorIndicator floor, ShootButton left, ShootButton right)
    {
        Root = root;
        Floor = floor;
        Left = left;
        Right = right;
    }

    public SceneObject Root { get; }

    public FloorIndicator Floor { get; }

    public ShootButton Left { get; }

    public ShootButton Right { get; }

    public static ClassicUi Build(ArtLibrary art, TheCleaner player)
    {
        var root = new SceneObject("classic ui");
        root.Add<Canvas>();
        var floor = FloorDisplay(root);
        Ammo(root, art, player);
        var left = Button(root, art, player, "left", -HalfWidth / 2, leftButton: true);
        var right = Button(root, art, player, "right", HalfWidth / 2, leftButton: false);
        return new ClassicUi(root, floor, left, right);
    }

    private static FloorIndicator FloorDisplay(SceneObject root)
    {
        var caption = new SceneObject("floor caption", root);
        caption.Transform.LocalPosition = new Vector3(0, 430, 0);
        var captionText = caption.Add(new TextLabel { Text = "FLOOR", FontSize = 28, Color = Color.FromBytes(230, 220, 200), SortingOrder = 1 });
        Plate(root, "floor caption plate", captionText, UiKit.At(0, 430).Sized(124, 40));
        var number = new SceneObject("floor indicator", root);
        number.Transform.LocalPosition = new Vector3(0, 370, 0);
        var label = number.Add(new TextLabel { Text = string.Empty, FontSize = 72, Color = Color.red, SortingOrder = 1 });
        // Spans y 332 to 412 while the caption's plate spans 410 to 450, so the two overlap
        // slightly and leave no gap.
        Plate(root, "floor indicator plate", label, UiKit.At(0, 372).Sized(124, 80));
        return number.Add(new FloorIndicator { indicatorText = label });
    }

    /// <summary>A dark plate behind a label, so it reads on the beige wall.</summary>
    internal static void Plate(SceneObject root, string name, TextLabel label, UiRect rect)
    {
        // Starts clear and without a sprite; BackingPlate gets both the plate and its label.
        // Sorting 0 keeps it behind the labels passed here, which use 1.
        var plate = UiKit.Picture(root, name, null, rect, Color.clear, sorting: 0);
        plate.Object.Add(new BackingPlate { label = label, plate = plate });
    }

    private static void Ammo(SceneObject root, ArtLibrary art, TheCleaner player)
    {
        var o = new SceneObject("ammo", root);
        var left = Strip(o, art, "left ammo", -AmmoX);
        var right = Strip(o, art, "right ammo", AmmoX);
        // Indexed by shots left, so the library must supply at least seven sprites, from 0 for
        // empty to 6.
        var strips = art.AmmoSprites;
        var ui = o.Add(new AmmoUi
        {
            leftAmmo = left,
            rightAmmo = right,
            sixShots = strips[6],
            fiveShots = strips[5],
            fourShots = strips[4],
            threeShots = strips[3],
            twoShots = strips[2],
            oneShots = strips[1],
            noShots = strips[0],
        });
        o.Add(new AmmoDisplaySync { player = player, display = ui });
    }

    private static UiImage Strip(SceneObject parent, ArtLibrary art, string name, float x)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, AmmoY, 0);
        // Starts on the sprite for ShotsPerGun, the same count ClassicPlayer loads into each gun.
        // A value above 6 would have no matching field in AmmoUi.
        return o.Add(new UiImage { Sprite = art.AmmoSprites[ClassicLayout.ShotsPerGun], Size = new Vector2(160, 40), RaycastTarget = false });
    }

    /// <summary>A clear press area over half the lower screen, with the round button drawn in it.</summary>
    private static ShootButton Button(SceneObject root, ArtLibrary art, TheCleaner player, string side, float x, bool leftButton)
    {
        var o = new SceneObject(side + " shoot button", root);
        o.Transform.LocalPosition = new Vector3(x, ButtonsY, 0);
        // Invisible but still the press target, so a tap beside the round picture counts too. The
        // picture turns RaycastTarget off to leave presses to this area.
        var area = o.Add(new UiImage { Color = Color.clear, Size = new Vector2(HalfWidth, ButtonsHeight) });
        var picture = new SceneObject("picture", o);
        picture.Add(new UiImage { Sprite = art.ShootButton, Size = new Vector2(170, 170), RaycastTarget = false, SortingOrder = 1 });
        // Must sit on the same object as the area: ClassicShootInput presses the object that
        // carries the ShootButton.
        return o.Add(new ShootButton { c = player, i = area, leftButton = leftButton });
    }
}
