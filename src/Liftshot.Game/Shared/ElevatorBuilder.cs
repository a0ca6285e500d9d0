using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>
/// The floor's "elevator": shut doors when the floor begins, the car's back, the shadow of an
/// empty car, and the floor number over the doorway, all behind the gunman (he has stepped out
/// of the car). Its controller opens it shortly after the floor starts; it closes and fades
/// away by itself.
/// </summary>
internal static class ElevatorBuilder
{
    public const string ObjectName = ObjectNames.Elevator;

    public const float Delay = 0.5f;
    public const float OpenCloseSpeed = 0.6f;
    public const float TimeOpen = 0.8f;

    /// <summary>When the doors have shut again and the elevator starts to fade, from the floor's start.</summary>
    public const float FadeStarts = Delay + OpenCloseSpeed + TimeOpen + OpenCloseSpeed;

    // The doorway is 2 × 3 units at the car's bottom centre; shut doors meet in the middle.
    private const float ShutX = 0.5f;
    private const float DoorHalfHeight = 1.5f;

    private const int DoorSorting = Sorting.Doors;
    private const int ShadowSorting = -60;
    private const float NumberY = 3.32f;

    public static SceneObject Build(ArtLibrary art)
    {
        var root = new SceneObject(ObjectName);
        root.Transform.Position = new Vector3(0, FloorLayout.FeetY, 0);
        var elevator = new Elevator
        {
            // The car's own back, drawn just over the lift car's, fades with the doors.
            bg = Picture(root, "bg", art.ElevatorBack, 0, 0, Sorting.LiftBack),
            shadow = Picture(root, "shadow", art.ElevatorShadow, 0, 0.08f, ShadowSorting),
            leftDoor = Picture(root, "left door", art.ElevatorDoorLeft, -ShutX, DoorHalfHeight, DoorSorting),
            rightDoor = Picture(root, "right door", art.ElevatorDoorRight, ShutX, DoorHalfHeight, DoorSorting),
            elevatorFloorText = FloorNumber(root, art),
        };
        root.Add(elevator);
        root.Add(new ElevatorController { elevator = elevator, delay = Delay, openCloseSpeed = OpenCloseSpeed, timeOpen = TimeOpen });
        return root;
    }

    /// <summary>The number in red on a brass panel over the doorway; the panel fades with the elevator.</summary>
    private static TextLabel FloorNumber(SceneObject root, ArtLibrary art)
    {
        var panel = Picture(root, "floor panel", art.FloorNumberPanel, 0, NumberY, DoorSorting + 1);
        root.Add(new Fader { img = panel, startColor = Color.white, endColor = Color.white.WithAlpha(0), delay = FadeStarts, timeToFade = 1 });
        var o = new SceneObject("floor number", root);
        o.Transform.LocalPosition = new Vector3(0, NumberY + 0.01f, 0);
        return o.Add(new TextLabel { Text = string.Empty, FontSize = 0.24f, Color = Color.red, SortingOrder = DoorSorting + 2 });
    }

    private static SpriteRenderer Picture(SceneObject parent, string name, Sprite sprite, float x, float y, int sorting)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = sorting });
    }
}
