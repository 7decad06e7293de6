/*
 * Drives one traffic vehicle in two steps that share curSpeed, trafficState, laneId and
 * occupyingLaneId. The physics step measures the gap to the bike, parks vehicles out of range,
 * scores close passes and, for same-direction traffic, sets the speed and picks lane changes. The
 * frame step turns those decisions into movement along z, a sideways slide in x and wheel spin. A
 * lane change starts in TryChangeLane, slides in Update and closes in EndLaneChange; oncoming
 * vehicles skip following and lane choice.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Bike;
using Velorun.Ride.Run;
using Tuning = Velorun.Ride.RideTuning.Traffic;

namespace Velorun.Ride.Traffic;

public sealed partial class TrafficMover
{
    /// <summary>Degrees per radian, for the wheel spin.</summary>
    private const float RadToDeg = 57.29578f;

    /// <summary>
    /// Horn range: vehicles in the bike's lane within this distance make way, metres (the game's rules).
    /// </summary>
    public const float HornReach = 50f;

    /// <summary>
    /// An oncoming vehicle flashes its headlights at a bike on its side between these distances, metres (the game's
    /// rules).
    /// </summary>
    public const float FlashFrom = 40f, FlashTo = 74f;

    /// <summary>The ground light fades out over this distance from the bike, metres (the game's rules).</summary>
    public const float GroundLightReach = 60f;

    /// <summary>Frame motion: along the road, the lane change sideways, the wheels.</summary>
    protected override void Update()
    {
        if (!isActive) return;
        bool running = GameStateManager.gameState == GameState.Running;
        // Traffic keeps rolling behind the results screen if the bike is bound and has not
        // crashed. FixedUpdate has no such exception, so curSpeed then holds its last value.
        bool underResults = RideHud.IsResultsScreenUp() && motorMover != null && !motorMover.isCrashed;
        if (!running && !underResults) return;

        float dt = Time.deltaTime;
        var t = trans!;
        var p = t.LocalPosition;
        // The riding direction is +z, so oncoming vehicles subtract. At 16 m/s, a 0.02 s frame
        // moves 0.32 m.
        p.Z += isOnOppositeLane ? -curSpeed * dt : curSpeed * dt;

        if (trafficState == TrafficState.ChangingLane)
        {
            if (occupyingLaneId == laneId)
            {
                EndLaneChange();
            }
            else
            {
                bool towardPlusX = occupyingLaneId > laneId;
                // Ids grow toward +x on the normal list but toward -x on the mirrored one: going
                // from lane 0 to 1 then means moving left.
                if (LaneListMirrored()) towardPlusX = !towardPlusX;
                float step = laneChangeSpeed * dt;
                if (towardPlusX)
                {
                    p.X += step;
                    // Clamping stops a long frame from overshooting the lane centre. laneId must
                    // be copied before EndLaneChange, which resets occupyingLaneId to -1.
                    if (p.X >= occupyingLaneX) { p.X = occupyingLaneX; laneId = occupyingLaneId; EndLaneChange(); }
                }
                else
                {
                    p.X -= step;
                    if (p.X <= occupyingLaneX) { p.X = occupyingLaneX; laneId = occupyingLaneId; EndLaneChange(); }
                }
            }
        }
        t.LocalPosition = p;

        if (Globals.graphicsQuality == GraphicsQuality.High)
        {
            // Distance over radius gives radians: 0.32 m on a radius of 1 is about 18.3 degrees.
            float degrees = dt * curSpeed * oneOverWheelRadiusForHighGfx * RadToDeg;
            for (int i = 0; i < wheelsForHighGfx.Count; i++) wheelsForHighGfx[i].Rotate(degrees, 0f, 0f);
        }
    }

    private void EndLaneChange()
    {
        trafficState = TrafficState.GoingForward;
        occupyingLaneId = -1;
        SetSignals(false, false);
    }

    // Left-hand traffic on a two-way road drives same-direction vehicles on the opposite list, whose x runs toward -x.
    private static bool LaneListMirrored() => Globals.driveOnLeft && GameStateManager.difficultyMode == DifficultyMode.TwoWay;

    /// <summary>Physics step: recycling, signals, the close pass, the flash, following, brake lamps, horn, lane change, ground light.</summary>
    protected override void FixedUpdate()
    {
        if (GameStateManager.gameState != GameState.Running || !isActive) return;
        // The bike is looked up on demand; until one is found the step is skipped and the search
        // repeats next step.
        if (motorMover == null)
        {
            SetMotor(FindBike());
            if (motorMover == null) return;
        }
        var bike = motorMover;
        float dt = Time.deltaTime;
        float z = GetPosZ();
        float bikeZ = bike.GetPosZ();
        // Positive when the vehicle is ahead of the bike, negative once it is behind.
        float d = z - bikeZ;

        bool tutorialOver = TrafficManager.tutorialOver == tutorialType.over;
        // The forward limit waits for the tutorial to end; the backward limit applies throughout.
        if (d < -deactivationBackDistance || (d > deactivationForwardDistance && tutorialOver))
        {
            Deactivate(true);
            return;
        }

        if (!isOnOppositeLane) BlinkSignals(dt);

        if (!hasGivenOvertakeScore
            && GameStateManager.motorState == MotorState.Going
            && GameStateManager.gameMode != GameMode.Relax
            && bike.GetSpeedKmh() > GameStateManager.minOvertakeSpeed
            && ClosePassRule.IsPass(d, previousD, frontLength, GetPosX() - bike.GetPosX(), halfWidth, motorHalfWidth))
        {
            RideAudio.PlayTrafficPass();
            hasGivenOvertakeScore = true;
            GameManager.Instance.CloseCall(GetPosX() < bike.GetPosX());
        }
        // Updated after the pass test, which needs the old value, and even when the test's other
        // conditions fail, so the next comparison spans one step.
        previousD = d;

        if (isOnOppositeLane)
        {
            // Lane ids start at 0 in both directions, so matching ids mean the same lane only with
            // the bike on the opposite side too.
            if (!hasDoneSelector && GameStateManager.timeOfDay == TimeOfDay.Noon && bike.isOnOppositeLane
                && d > FlashFrom && d < FlashTo && laneId == bike.laneId)
            {
                hasDoneSelector = true;
                StartSelector();
            }
        }
        else
        {
            // Order matters: Follow sets the brakeVal the lamps read, and HearHorn opens the
            // window TryChangeLane checks in the same step.
            Follow(dt, z);
            SetStopLamps(brakeVal >= Tuning.BrakeLampFrom);
            HearHorn(bike, d);
            TryChangeLane(bike, z);
        }

        if (isLightGroundActive && lightMat != null)
        {
            float alpha = Math.Clamp((GroundLightReach - MathF.Abs(d)) * Tuning.GroundLightPerMetre, 0f, 1f);
            lightMat.color = new Color(lightColor.r, lightColor.g, lightColor.b, alpha);
        }
    }

    private static MotorMover? FindBike()
    {
        var go = GameObject.FindWithTag(TrafficManager.MotorTag);
        return go != null ? go.GetComponent<MotorMover>() : null;
    }

    private void BlinkSignals(float dt)
    {
        signalBlinkTimer += dt;
        // Lamps change only on a toggle, so a new signal flag shows at the next one, not at once.
        if (signalBlinkTimer <= signalBlinkTime) return;
        signalBlink = !signalBlink;
        if (signalLeft != null) signalLeft.SetActive(isSignalingLeft && signalBlink);
        if (signalRight != null) signalRight.SetActive(isSignalingRight && signalBlink);
        signalBlinkTimer = 0f;
    }

    private void Follow(float dt, float z)
    {
        // The gap is measured from the vehicle's front. Both lanes are passed, since a vehicle in
        // mid-change straddles two; occupyingLaneId is -1 otherwise.
        Manager().GetFrontVehicleDistanceAndSpeed(trafficIndex, laneId, occupyingLaneId, z + frontLength,
            out float dist, out float spd, out bool isInside);
        // A hit vehicle has both flags renewed each step, so both sides blink together.
        if (hasBeenHit)
        {
            isSignalingLeft = true;
            isSignalingRight = true;
        }
        var r = FollowRule.Step(curSpeed, targetSpeed, hasBeenHit, isInside, dist, spd, dt, brakePower, throttlePower, throttleDamping);
        curSpeed = r.speed;
        brakeVal = r.brakeVal;
        throttleVal = r.throttleVal;
    }

    private void HearHorn(MotorMover bike, float d)
    {
        if (!bike.isHorning || hornType == HornType.Truck || trafficState != TrafficState.GoingForward) return;
        if (MathF.Abs(d) >= HornReach || laneId != bike.laneId) return;
        // The horn replaces the window chosen at activation. A zero minimum admits vehicles just
        // ahead of the bike; one behind it keeps the permission but fails the position test until
        // it is ahead.
        laneChangeMinDistance = 0f;
        laneChangeMaxDistance = Tuning.HornLaneChangeReach;
        canChangeLane = true;
    }

    private void TryChangeLane(MotorMover bike, float z)
    {
        if (!canChangeLane) return;
        float bikeZ = bike.GetPosZ();
        // Both ends are exclusive: with the bike at z 100 and distances 20 and 120, the vehicle
        // must lie between 120 and 220.
        if (!(bikeZ + laneChangeMinDistance < z && z < bikeZ + laneChangeMaxDistance)) return;
        var segment = Manager().activeTrafficSegment;
        if (segment == null) return;
        var list = segment.LanesFor(false, Globals.driveOnLeft);
        int c = list.Count;
        // Only a middle lane has two neighbours, so the random draw is skipped at the edges; with
        // three lanes, that leaves lane 1.
        bool middle = laneId > 0 && laneId < c - 1;
        int target = LaneChangeRule.ChooseTarget(laneId, c, middle && Rand.RangeInt(0, 1) == 0);
        // Leaving here or on a blocked lane keeps canChangeLane true, so the change is tried again
        // next step.
        if (target < 0) return;
        if (!Manager().IsLaneAvailableOnPoint(target, false, z)) return;
        // Clears canChangeLane, so one permission yields one change.
        StartChangingLane(target, list[target]);
        bool right = LaneChangeRule.SignalsRight(laneId, target, LaneListMirrored());
        isSignalingLeft = !right;
        isSignalingRight = right;
    }
}
