using System.Globalization;
using Liftshot.Game.Hub;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>
/// The elevator the player stands in. It shows the floor number, and once told to open it
/// slides its doors apart, keeps them open, slides them shut and fades away for good.
/// Phases: 0 opening (and before the first opening), 2 open, 1 closing, 3 shut and faded.
/// </summary>
public sealed class Elevator : Behaviour, IElevator
{
    private const float LeftOpenX = -1.5f;
    private const float LeftShutX = -0.5f;
    private const float RightOpenX = 1.5f;
    private const float RightShutX = 0.5f;
    private const float FadeTime = 1;

    public SpriteRenderer? leftDoor;

    /// <summary>Its slide's completion moves the cycle on.</summary>
    public SpriteRenderer? rightDoor;

    public SpriteRenderer? bg;
    public SpriteRenderer? shadow;

    /// <summary>Seconds the opening slide takes (a duration, despite the name).</summary>
    public float openSpeed;

    /// <summary>Seconds the closing slide takes (a duration, despite the name).</summary>
    public float closeSpeed;

    public float timeOpen;
    private float timer;
    private int phase;
    public TextLabel? elevatorFloorText;

    private readonly Action opened;
    private readonly Action shut;

    public Elevator()
    {
        opened = OnOpened;
        shut = OnShut;
    }

    internal int Phase => phase;

    internal float Timer => timer;

    protected override void Start() => ShowFloorNumber();

    public void Configure(float openSpeed, float closeSpeed, float timeOpen)
    {
        this.openSpeed = openSpeed;
        this.closeSpeed = closeSpeed;
        this.timeOpen = timeOpen;
    }

    public void Open()
    {
        KillTweens();
        SetColorWhite();
        timer = 0;
        phase = 0;
        SlideDoors(LeftOpenX, RightOpenX, openSpeed, opened);
    }

    public void Close()
    {
        KillTweens();
        SetColorWhite();
        timer = 0;
        phase = 1;
        SlideDoors(LeftShutX, RightShutX, closeSpeed, shut);
    }

    public void FadeOut()
    {
        FadeAway(leftDoor);
        FadeAway(rightDoor);
        FadeAway(bg);
        FadeAway(shadow);
        if (elevatorFloorText.Alive())
        {
            Tweens.Alpha(elevatorFloorText, 0, FadeTime);
        }
    }

    /// <summary>
    /// Stops the fades. The door slides target the doors' transforms, not these, so a
    /// running slide carries on.
    /// </summary>
    public void KillTweens()
    {
        Tweens.Kill(Object);
        KillOn(bg);
        KillOn(shadow);
        KillOn(leftDoor);
        KillOn(rightDoor);
        KillOn(elevatorFloorText);
    }

    /// <summary>Undoes a fade at once: white pictures, a red floor number.</summary>
    public void SetColorWhite()
    {
        Paint(leftDoor, Color.white);
        Paint(rightDoor, Color.white);
        Paint(bg, Color.white);
        Paint(shadow, Color.white);
        if (elevatorFloorText.Alive())
        {
            elevatorFloorText.Color = Color.red;
        }
    }

    /// <summary>Shows the elevator again where its doors stand; for authored content.</summary>
    public void ResetToClosed()
    {
        KillTweens();
        SetColorWhite();
    }

    public void SetShadow(bool active)
    {
        if (shadow.Alive())
        {
            shadow.Object.SetActive(active);
        }
    }

    protected override void Update()
    {
        timer += DeltaTime;
        if (phase == 2 && timer >= timeOpen)
        {
            Close();
        }
    }

    private void ShowFloorNumber()
    {
        Log("Elevator.Start - setting floor number");
        var state = FindFirst<GameState>();
        if (state == null)
        {
            Log("Elevator.Start - no game state, the floor number is left as it is");
            return;
        }
        var floor = state.currentFloor.ToString(CultureInfo.InvariantCulture);
        Log("Elevator.Start - set the floor number to " + floor);
        if (elevatorFloorText.Alive())
        {
            elevatorFloorText.Text = floor;
        }
    }

    // Both doors slide together; only the right one's slide moves the cycle on.
    private void SlideDoors(float leftX, float rightX, float duration, Action whenDone)
    {
        if (leftDoor.Alive())
        {
            Tweens.MoveX(leftDoor.Transform, leftX, duration);
        }
        if (rightDoor.Alive())
        {
            Tweens.MoveX(rightDoor.Transform, rightX, duration).OnComplete(whenDone);
        }
    }

    private void OnOpened()
    {
        timer = 0;
        phase = 2;
    }

    private void OnShut()
    {
        timer = 0;
        phase = 3;
        FadeOut();
    }

    private void FadeAway(SpriteRenderer? picture)
    {
        if (picture.Alive())
        {
            Tweens.Alpha(picture, 0, FadeTime);
        }
    }

    private void KillOn(Behaviour? target)
    {
        if (target != null)
        {
            Tweens.Kill(target);
        }
    }

    private static void Paint(SpriteRenderer? picture, Color color)
    {
        if (picture.Alive())
        {
            picture.Color = color;
        }
    }
}
