using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Shared;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Modes.OneGun;

/// <summary>
/// Where the real floor's laser runs for a table of arm angles, to the bit: the points a shot
/// leaves along, carried through the arm's transforms by the game's own sine and cosine, so a
/// replay decides every hit the same on any machine.
/// </summary>
public class LaserEndPointTests
{
    [Theory]
    [InlineData(-60f, 0x3F24C28Cu, 0xC01B6076u, 0x40C65AE0u, 0xC140C9F4u)]
    [InlineData(-30f, 0x3F807B4Au, 0xC008BAE1u, 0x412A013Fu, 0xC0F62000u)]
    [InlineData(-5f, 0x3F944721u, 0xBFE3FEB8u, 0x41439E48u, 0xC02FF7FDu)]
    [InlineData(0f, 0x3F95C28Fu, 0xBFDA1CABu, 0x41447AE1u, 0xBFDA1CABu)]
    [InlineData(12.5f, 0x3F95A9F2u, 0xBFC12B84u, 0x4140411Eu, 0x3F653FBCu)]
    [InlineData(45f, 0x3F79CD93u, 0xBF8608C7u, 0x410D4ED8u, 0x40D9E1CCu)]
    [InlineData(90f, 0x3EBF7CECu, 0xBF3851EAu, 0x3EBF7CDCu, 0x41263D71u)]
    [InlineData(135f, 0xBE90D2A2u, 0xBF6A0975u, 0xC1023894u, 0x40DE22D0u)]
    [InlineData(177.25f, 0xBF1ABE3Au, 0xBFBC989Eu, 0xC13B3A0Bu, 0xBF70BC0Au)]
    [InlineData(200f, 0xBF16A662u, 0xBFE9BC8Eu, 0xC1307495u, 0xC0B40776u)]
    public void The_laser_runs_between_these_points_for_each_arm_angle(float angle, uint fromX, uint fromY, uint toX, uint toY)
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        run.Frames(2);
        var aimer = run.Runtime.Objects.FindFirst<AimIndicatorV2>()!;
        SweepPose.Draw(aimer.armGraphic, angle, aimer.lr, aimer.startTransform, aimer.gunTarget);
        var from = aimer.lr!.GetPosition(0);
        var to = aimer.lr.GetPosition(1);
        Assert.Equal((fromX, fromY, toX, toY), (Bits(from.X), Bits(from.Y), Bits(to.X), Bits(to.Y)));
    }

    private static uint Bits(float f) => BitConverter.SingleToUInt32Bits(f);
}
