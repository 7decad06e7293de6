/*
 * Tests how MotorMover derives its stats, speed, gears, wheelie and sideways motion. Bike spawns
 * one through the harness and runs a frame; a test then writes public fields such as curSpeed or
 * wheelieState to reach a situation directly, and advances either the whole scene with h.Step or
 * the bike alone with FrameStep. Speeds are held in units of 2.5 km/h, which is why km/h inputs
 * are multiplied by 0.4. Steering, throttle and gear modes are static settings, so they are chosen
 * before the frames that depend on them.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Bike;

namespace Velorun.Tests.Ride.Bike;

public class DriveModelTests : IDisposable
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own harness
    /// and Dispose ends it.
    /// </summary>
    private readonly RideHarness h = new();

    public void Dispose() => h.Dispose();

    private MotorMover Bike(int index = 0)
    {
        var m = h.SpawnBike(index);
        h.Step();
        return m;
    }

    /// <summary>
    /// A level adds 5 to its base value. Top speed is then 0.9 x power + 84, handling 5 x value +
    /// 300 and braking 0.22 x value + 4.8. Third row: power 25 + 15 = 40 gives 120 km/h, handling
    /// 40 + 10 = 50 gives 550, braking 35 + 5 = 40 gives 13.6.
    /// </summary>
    [Theory]
    // power, power levels, handling, handling levels, braking, braking levels -> top km/h, handling, braking m/s2
    [InlineData(100, 0, 100, 0, 100, 0, 174f, 800f, 26.8f)]
    [InlineData(100, 1, 100, 0, 100, 0, 178.5f, 800f, 26.8f)]
    [InlineData(25, 3, 40, 2, 35, 1, 120f, 550f, 13.6f)]
    [InlineData(305, 5, 190, 5, 190, 5, 381f, 1375f, 52.1f)]
    public void StatsFollowTheCatalogueEntryAndItsUpgrades(float power, int pl, float handling, int hl, float braking, int bl,
        float topKmh, float expectHandling, float expectBraking)
    {
        var m = Bike();
        var p = MotorManager.GetSelectedMotor();
        p.powerBase = power; p.powerUpgradeCur = pl;
        p.handlingBase = handling; p.handlingUpgradeCur = hl;
        p.brakingBase = braking; p.brakingUpgradeCur = bl;
        // The bike has already taken its stats at spawn, so the edited entry counts only after
        // this reset.
        m.ResetMotor();
        Assert.Equal(topKmh, m.GetMaxSpeed() * 2.5f, 2);
        Assert.Equal(expectHandling, m.handling, 2);
        Assert.Equal(expectBraking, m.braking, 2);
        Assert.Equal(m.maxSpeed * 5.5f * 30f * 0.00017f / 140f, m.maxAcceleration, 6);
    }

    /// <summary>
    /// At full tilt the factor is 1 - speed / 200 km/h, never below zero: 100 km/h leaves 0.5, and
    /// 300 km/h leaves 0 rather than -0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(100f, 0.5f)]
    [InlineData(200f, 0f)]
    [InlineData(300f, 0f)]
    public void FullSteeringCostsDriveBySpeed(float kmh, float expected)
    {
        var m = Bike();
        // Half a second of full steering moves the bike far sideways; the wide borders keep the
        // road edge out of the result.
        GameStateManager.terrainLeftBorder = -1000f;
        GameStateManager.terrainRightBorder = 1000f;
        Input.SetAcceleration(1f);
        h.Step(30);
        // The expected factors hold for full tilt only, so this makes sure the smoothing has
        // settled first.
        Assert.Equal(1f, h.Input.tilt, 3);
        // 200 units are 500 km/h, which keeps the fastest row, 300 km/h or 120 units, below the
        // top speed.
        m.maxSpeed = 200f;
        m.curSpeed = kmh * 0.4f;
        m.FrameStep(Dt);
        Assert.Equal(expected, m.curTiltEffectOnSpeed, 3);
    }

    [Fact]
    public void AtTheBaseSpeedThereIsNoBrakingOrDragAndTheAutomaticThrottlePullsAtOnce()
    {
        var m = Bike();
        // 8 units are 20 km/h. With manual throttle and no gas, neither a second of braking nor a
        // second of coasting takes the speed below it.
        Assert.Equal(8f, m.baseSpeed, 4);
        ControllerStates.throttleType = ThrottleType.Manual;
        h.Brake(true);
        h.Step(60);
        Assert.Equal(8f, m.curSpeed, 4);
        h.Brake(false);
        h.Step(60);
        Assert.Equal(8f, m.curSpeed, 4);
        ControllerStates.throttleType = ThrottleType.Auto;
        h.Step(2);
        Assert.True(m.curSpeed > 8f);
    }

    [Fact]
    public void BrakingWhileWheelingIsATenthAsStrong()
    {
        var m = Bike();
        m.curSpeed = 30f;
        m.wheelieState = WheelieState.Wheeling;
        h.Brake(true);
        h.Step();
        float wheelingDrop = 30f - m.curSpeed;
        // Both drops must start from the same speed, and the brake is still held here, so the
        // wheelie state is the only intended difference.
        m.curSpeed = 30f;
        m.wheelieState = WheelieState.Charging;
        m.FrameStep(Dt);
        float drop = 30f - m.curSpeed;
        // Drag comes on top of both.
        float drag = 3f * 0.4f * Dt;
        // Only the brake part is cut to a tenth, so drag is taken off both drops before they are
        // compared.
        Assert.Equal((drop - drag) / 10f, wheelingDrop - drag, 3);
    }

    [Fact]
    public void GearRequestsOutsideTheBoxAreIgnoredAndTheShownGearIsOneLess()
    {
        ControllerStates.gearType = GearType.Manual;
        var m = Bike();
        // Index 2 is the lowest gear that can be requested, shown to the rider as 1. Requests for
        // 1 or for GearRatio.Length leave the gear as it was.
        Assert.Equal(2, m.curGear);
        Assert.Equal(1, m.GetGear());
        m.ShiftGear(1);
        Assert.Equal(2, m.curGear);
        m.ShiftGear(m.GearRatio.Length);
        Assert.Equal(2, m.curGear);
        m.GearUp();
        Assert.Equal(3, m.curGear);
        Assert.True(m.changingGear);
        // Six frames, a tenth of a second, are enough for the change to finish.
        h.Step(6);
        Assert.False(m.changingGear);
        m.ShiftGear(m.GearRatio.Length - 1);
        m.GearUp();
        Assert.Equal(m.GearRatio.Length - 1, m.curGear);
        h.Tap(KeyCode.Z);
        Assert.Equal(m.GearRatio.Length - 2, m.curGear);
    }

    [Theory]
    [InlineData(25f)]
    [InlineData(60f)]
    [InlineData(110f)]
    [InlineData(170f)]
    public void TheAutomaticBoxTakesTheLowestGearUnderTheCeiling(float kmh)
    {
        var m = Bike(3);
        m.curSpeed = kmh * 0.4f;
        int g = m.AutomaticGear();
        // Engine revolutions before the gear's own ratio is applied; multiplying by a ratio gives
        // the revolutions in that gear.
        float w = m.GetWheelRPM() * m.FinalGearRatio * m.GearRpmRatio;
        float ceiling = m.MaxEngineRPM - 100f;
        Assert.True(g == m.GearRatio.Length - 1 || m.GearRatio[g] * w <= ceiling);
        // One gear lower would break the ceiling, which proves the choice is the lowest that fits.
        // Gear 2 has no usable gear below it, so it is left out.
        if (g > 2) Assert.True(m.GearRatio[g - 1] * w > ceiling);
    }

    [Fact]
    public void ManualGearsHitTheLimiterBelowTheTopGearAndLettingGoReleasesIt()
    {
        ControllerStates.gearType = GearType.Manual;
        ControllerStates.throttleType = ThrottleType.Manual;
        var m = Bike(4);
        h.Throttle(true);
        // The manual box does not shift up by itself, so full throttle in gear 2 must reach the
        // limiter within 900 frames, or 15 seconds.
        h.RunUntil(() => m.isRevLimiterActive, 900);
        Assert.Equal(2, m.curGear);
        Assert.True(m.curRpm <= m.MaxEngineRPM - 100f);
        h.Throttle(false);
        h.Step();
        Assert.False(m.isRevLimiterActive);
    }

    [Fact]
    public void TheWheelieChargesInTwentySecondsLeadsInAndDrainsInAboutEight()
    {
        var m = Bike();
        h.RunSeconds(10f);
        // Half the charge after ten seconds means twenty for a full one; the 10.1 seconds below go
        // slightly past that to absorb rounding.
        Assert.Equal(0.5f, m.curWheelieCharge, 1);
        Assert.Equal(WheelieState.Charging, m.wheelieState);
        h.RunSeconds(10.1f);
        Assert.Equal(WheelieState.Charged, m.wheelieState);

        // With canPlayHit off a start request is ignored and the charge stays available.
        m.canPlayHit = false;
        m.StartWheelie();
        Assert.Equal(WheelieState.Charged, m.wheelieState);
        m.canPlayHit = true;

        // Letting go during the lead-in keeps the charge.
        h.Hold(KeyCode.W);
        h.Step();
        Assert.Equal(WheelieState.Preparing, m.wheelieState);
        // 21 frames, about 0.35 s, still lie inside the lead-in, whereas the 40 frames held
        // further down, about 0.67 s, outlast it.
        h.Step(20);
        h.Release(KeyCode.W);
        h.Step();
        Assert.Equal(WheelieState.Charged, m.wheelieState);
        Assert.Equal(1f, m.curWheelieCharge);

        h.Hold(KeyCode.W);
        h.Step(40);
        Assert.Equal(WheelieState.Wheeling, m.wheelieState);
        // The key stays held, so the wheelie ends because the charge runs out. The 700 frame limit
        // is well above the 8.6 seconds allowed.
        int frames = h.RunUntil(() => m.wheelieState != WheelieState.Wheeling, 700);
        Assert.InRange(frames / 60f, 8f, 8.6f);
        Assert.Equal(0f, m.curWheelieCharge);
        h.Release(KeyCode.W);
        h.RunSeconds(2f);
        Assert.Equal(0f, m.curWheelieValue);
    }

    [Fact]
    public void WheelingPitchesTheBikeUpAboutItsRearWheel()
    {
        var m = Bike();
        // Setting charge and state by hand skips the twenty seconds of charging and the lead-in.
        m.curWheelieCharge = 1f;
        m.wheelieState = WheelieState.Wheeling;
        h.Step(90);
        Assert.InRange(m.curWheelieValue, 35f, 36f);
        // wheeliePos stays at ground height while the bike's own transform rises, which is what a
        // turn about the rear wheel looks like.
        Assert.Equal(0f, m.wheeliePos!.Position.Y, 2);
        Assert.True(m.transform.Position.Y > 0.3f);
    }

    [Fact]
    public void SteeringMovesTheBikeSidewaysAndTheBikeStandsStillUnderTheMenu()
    {
        var m = Bike();
        Input.SetAcceleration(0.3f);
        h.Step(30);
        Assert.True(m.GetPosX() > MotorMover.StartX + 0.5f);
        Assert.True(m.curStrafe > 0f);

        // Steering is still applied here, so an unchanged position shows that the menu state stops
        // the motion, not a lack of input.
        GameStateManager.gameState = GameState.Menu;
        var before = m.transform.LocalPosition;
        h.Step(60);
        Assert.Equal(before, m.transform.LocalPosition);
        Assert.All(m.allRenderers, r => Assert.True(r.enabled));
    }
}
