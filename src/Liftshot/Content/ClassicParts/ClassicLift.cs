/*
 * Assembles the lift in two steps that must run in order. Build hangs the pictures under one root
 * standing on the floor line and gives back, through its out parameter, the Elevator that refers
 * to them; Controller then takes that same Elevator and puts the component that drives it on an
 * object of its own. The frame and the floor panel are not handed to the Elevator, so it holds no
 * reference through which to move or fade them.
 */
using System.Numerics;
using Liftshot.Content.Art;
using Liftshot.Flow;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Content;

/// <summary>
/// The lift the gunman stands in, as "elevator": its lit back, the shadow, the two doors
/// (shut where they stand at the start), the steel surround whose sides hide the open doors,
/// and the floor number over the doorway. Its controller opens it after a short delay.
/// </summary>
internal static class ClassicLift
{
    /// <summary>
    /// Higher orders draw over lower ones: shadow over back, doors over both, then frame, panel and
    /// number. The open doors are hidden only while Sorting.LiftFrame stays above Sorting.LiftBack.
    /// </summary>
    private const int Back = Sorting.LiftBack - 2;
    private const int Shadow = Sorting.LiftBack - 1;
    private const int Doors = Sorting.LiftBack;
    private const int Frame = Sorting.LiftFrame;
    private const int Panel = Sorting.LiftFrame + 1;
    private const int Number = Sorting.LiftFrame + 2;

    public static SceneObject Build(ArtLibrary art, out Elevator elevator)
    {
        var root = new SceneObject("elevator");
        root.Transform.Position = new Vector3(0, ClassicLayout.FeetY, 0);
        var back = Picture(root, "back", art.ElevatorBack, Vector3.Zero, Back);
        var shadow = Picture(root, "shadow", art.ElevatorShadow, new Vector3(0, 0.12f, 0), Shadow);
        // The shut doors sit half a unit either side of the centre line, mirrored, so they meet at
        // x = 0.
        var left = Picture(root, "left door", art.ElevatorDoorLeft, new Vector3(-0.5f, 1.5f, 0), Doors);
        var right = Picture(root, "right door", art.ElevatorDoorRight, new Vector3(0.5f, 1.5f, 0), Doors);
        Picture(root, "frame", art.ElevatorFrame, Vector3.Zero, Frame);
        // The panel and number hang 0.3 above the frame picture's own height, so a taller frame
        // lifts both without a change here.
        var top = art.ElevatorFrame.WorldSize.Y;
        Picture(root, "floor panel", art.FloorNumberPanel, new Vector3(0, top + 0.3f, 0), Panel);
        var number = new SceneObject("floor number", root);
        number.Transform.LocalPosition = new Vector3(0, top + 0.3f, 0);
        var label = number.Add(new TextLabel { Text = string.Empty, FontSize = 0.28f, Color = Color.red, SortingOrder = Number });
        elevator = root.Add(new Elevator { leftDoor = left, rightDoor = right, bg = back, shadow = shadow, elevatorFloorText = label });
        return root;
    }

    public static SceneObject Controller(Elevator elevator)
    {
        var o = new SceneObject("elevator controller");
        o.Add(new ElevatorController
        {
            elevator = elevator,
            delay = ClassicLayout.LiftDelay,
            openCloseSpeed = ClassicLayout.LiftSlide,
            timeOpen = ClassicLayout.LiftTimeOpen,
        });
        return o;
    }

    private static SpriteRenderer Picture(SceneObject parent, string name, Sprite sprite, Vector3 at, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        return o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }
}
