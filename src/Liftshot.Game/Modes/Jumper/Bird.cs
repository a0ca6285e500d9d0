using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// The wall-jumping character. Jump launches it diagonally the way it faces, a little harder
/// sideways with every jump in a row; a wall either bounces it back or holds it for a moment and
/// lets it slide down, turned away so the next jump leaves the wall; pound drops it straight down
/// with an after-image trail. Every decision is taken once a physics step, from short ray casts
/// against colliders tagged "Ground" and "Wall".
/// </summary>
public sealed class Bird : Behaviour
{
    public enum State
    {
        Jumping = 0,
        Grounded = 1,
        JustHitWall = 2,
        SlidingDownWall = 3,
        Pound = 4,
    }

    private const string GroundTag = "Ground";
    private const string WallTag = "Wall";

    // Rays start just outside the character's own box, so they never meet it.
    private const float RayGap = 0.01f;
    private const float GroundRayLength = 0.04f;
    private const float WallRayLength = 0.2f;

    public float jumpForceY = 12;
    public float STARTING_JUMP_FORCEX = 6;
    public float INCREMENTAL_JUMP_FORCEX_INCREASE = 1;
    public float jumpForceX = 6;
    public bool bouncesOffWalls;

    /// <summary>Jumps since the last landing or wall stick, plus one; counted, never a limit.</summary>
    public int currentJump = 1;

    public RigidBody2D? rb;
    public BoxCollider2D? collider2d;
    public FacingDirection? facingDirection;
    public float POUND_SPEED_Y = -20;
    public float WALL_STICK_TIME = 1;
    public float WALL_SLIDE_SPEED = -10;
    public float GRAVITY_SCALE = 2.5f;
    public bool justJumped;
    public Vector2 jumpVel;
    public State currentState = State.Jumping;
    public State lastState = State.Jumping;
    public float currentStateTimer;
    public StrobeEffect? strobeComponent;

    private Direction Facing => facingDirection.Alive() ? facingDirection.direction : Direction.Left;

    /// <summary>Queues a jump for the next physics step; works in every state, also in the air.</summary>
    public void Jump()
    {
        justJumped = true;
        jumpVel = new Vector2(Facing == Direction.Left ? -jumpForceX : jumpForceX, jumpForceY);
        jumpForceX += INCREMENTAL_JUMP_FORCEX_INCREASE;
    }

    /// <summary>Drops straight down with the trail on; only from a free jump or fall.</summary>
    public void Pound()
    {
        if (currentState != State.Jumping)
        {
            return;
        }
        SetVelocity(new Vector2(0, POUND_SPEED_Y));
        currentState = State.Pound;
        SetTrail(true);
        Sound(Sfx.Pound);
    }

    protected override void FixedUpdate()
    {
        currentStateTimer += Runtime.Time.FixedDeltaTime;
        if (justJumped)
        {
            TakeJump();
        }
        else
        {
            StepState();
        }
        lastState = currentState;
    }

    private void TakeJump()
    {
        SetVelocity(jumpVel);
        currentState = State.Jumping;
        currentJump++;
        currentStateTimer = 0;
        justJumped = false;
        Sound(Sfx.Jump);
        Airborne();
    }

    private void StepState()
    {
        switch (currentState)
        {
            case State.Jumping:
                Airborne();
                break;
            case State.Grounded:
                HoldStill();
                break;
            case State.JustHitWall:
                HoldStill();
                SlideWhenStuckLongEnough();
                break;
            case State.SlidingDownWall:
                FallAt(WALL_SLIDE_SPEED);
                break;
            case State.Pound:
                FallAt(POUND_SPEED_Y);
                break;
        }
    }

    private void Airborne()
    {
        TurnOnGravity();
        if (Grounded())
        {
            Land();
        }
        else if (HitWall())
        {
            MeetWall();
        }
    }

    private void MeetWall()
    {
        if (bouncesOffWalls)
        {
            var v = CurrentVelocity;
            SetVelocity(new Vector2(-v.X, v.Y));
            FlipFacing();
            Sound(Sfx.Bounce);
            return;
        }
        if (lastState is State.Jumping or State.Grounded)
        {
            currentStateTimer = 0;
            currentState = State.JustHitWall;
            SetVelocity(Vector2.Zero);
            Log("Bird stuck to a wall");
        }
        currentJump = 1;
        FlipFacing();
    }

    // Standing on ground or stuck to a wall: no gravity, no motion, and the sideways push starts over.
    private void HoldStill()
    {
        jumpForceX = STARTING_JUMP_FORCEX;
        TurnOffGravity();
        SetVelocity(Vector2.Zero);
    }

    private void SlideWhenStuckLongEnough()
    {
        if (currentStateTimer < WALL_STICK_TIME)
        {
            return;
        }
        currentStateTimer = 0;
        currentState = State.SlidingDownWall;
        SetVelocity(new Vector2(0, WALL_SLIDE_SPEED));
    }

    // Sliding and pounding go straight down at their own speed until they meet ground.
    private void FallAt(float speedY)
    {
        TurnOffGravity();
        SetVelocity(new Vector2(0, speedY));
        if (Grounded())
        {
            Land();
        }
    }

    private void Land()
    {
        // Standing where it started is no landing: only a bird coming down is heard.
        if (CurrentVelocity.Y < -0.5f)
        {
            Sound(Sfx.Land);
        }
        currentState = State.Grounded;
        currentJump = 1;
        SetTrail(false);
        Log("Bird landed");
    }

    /// <summary>Stands on "Ground": never while moving up; the first of three short downward rays that meets anything decides.</summary>
    public bool Grounded()
    {
        if (!rb.Alive() || !collider2d.Alive() || rb.Velocity.Y > 0)
        {
            return false;
        }
        var box = collider2d.Bounds;
        var y = box.Min.Y - RayGap;
        var down = new Vector2(0, -1);
        var c = box.Center.X;
        var half = box.Extents.X;
        return FirstHitIs(GroundTag, new Vector2(c - half, y), down, GroundRayLength, new Vector2(c + half, y), new Vector2(c, y));
    }

    /// <summary>Touches a "Wall" on the side it faces: the first of three short sideways rays that meets anything decides.</summary>
    public bool HitWall()
    {
        if (!collider2d.Alive())
        {
            return false;
        }
        var box = collider2d.Bounds;
        var left = Facing == Direction.Left;
        var offset = box.Extents.X + RayGap;
        var x = box.Center.X + (left ? -offset : offset);
        var dir = new Vector2(left ? -1 : 1, 0);
        var cy = box.Center.Y;
        var half = box.Extents.Y;
        return FirstHitIs(WallTag, new Vector2(x, cy), dir, WallRayLength, new Vector2(x, cy + half), new Vector2(x, cy - half));
    }

    private bool FirstHitIs(string tag, Vector2 a, Vector2 dir, float length, Vector2 b, Vector2 c)
    {
        var physics = Runtime.Physics;
        var hit = physics.Raycast(a, dir, length) ?? physics.Raycast(b, dir, length) ?? physics.Raycast(c, dir, length);
        return hit is { } h && h.Object.CompareTag(tag);
    }

    private void FlipFacing()
    {
        if (facingDirection.Alive())
        {
            facingDirection.direction = facingDirection.direction == Direction.Left ? Direction.Right : Direction.Left;
        }
    }

    private void SetTrail(bool on)
    {
        if (strobeComponent.Alive())
        {
            strobeComponent.Enabled = on;
        }
    }

    private Vector2 CurrentVelocity => rb.Alive() ? rb.Velocity : Vector2.Zero;

    private void SetVelocity(Vector2 v)
    {
        if (rb.Alive())
        {
            rb.Velocity = v;
        }
    }

    private void TurnOnGravity()
    {
        if (rb.Alive())
        {
            rb.GravityScale = GRAVITY_SCALE;
        }
    }

    private void TurnOffGravity()
    {
        if (rb.Alive())
        {
            rb.GravityScale = 0;
        }
    }

    private void Sound(string name) => FindOn<Sfx>(ObjectNames.GlobalApi)?.PlaySound(name, 0);
}
