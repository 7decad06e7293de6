/*
 * Lays the road ahead of the bike and keeps it going by moving parked pieces instead of creating
 * new ones. A run opens with four pieces from z = 0; after that each physics step compares the
 * bike's z with targetZ and, once it is passed, lays one piece at the far end and parks the
 * rearmost. The group index, loop count, inner index and put state together say which piece comes
 * next, so they must change in step. The train moves per frame, while the tunnel flags follow the
 * bike in the physics step.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Ride.Road;

// Laying the first pieces, recycling ahead of the bike, the train and the tunnel.
public sealed partial class TerrainManager
{
    /// <summary>
    /// Expects ParkEverything to have run and activeTerrains to be empty, since it only appends and
    /// leaves targetZ alone.
    /// </summary>
    private void LayFirstPieces(bool fromStart)
    {
        curLoopCount = 1;
        curRoadPutState = RoadPutState.Inner;
        // Parking clears the tunnel flags but not the sound, so a run restarted inside a tunnel
        // would keep its reverb without this.
        RideAudio.SetReverbZone(false);
        if (!dataUsable || roadGroups.Count == 0) return;

        // A reset keeps the current group, clamped into the list, and moves on only if that group
        // cannot open a run.
        int index = fromStart ? Rand.RangeInt(0, roadGroups.Count - 1) : Mathf.Clamp(curRoadGroupIndex, 0, roadGroups.Count - 1);
        // The data check guarantees an opening group exists; the walk still stops after one lap.
        for (int tries = 0; tries < roadGroups.Count && !CanOpenRun(roadGroups[index]); tries++)
            index = (index + 1) % roadGroups.Count;
        if (!CanOpenRun(roadGroups[index]))
        {
            Log.Error("TerrainManager: no road group can open a run at graphics quality " + Globals.graphicsQuality + "; the road stays empty");
            return;
        }
        curRoadGroupIndex = index;
        var g = roadGroups[index];
        Place(g.startingRoadPart, 0f);
        for (int k = 0; k < PiecesOnRoad - 1; k++) Place(g.innerRoadParts[k], roadLength * (k + 1));
        // Inner pieces 0 to 2 now lie behind the starting piece, so laying goes on with inner
        // piece 3.
        curInnerRoadPartIndex = PiecesOnRoad - 1;
        TrySendTrain(g, TrainStart.Z);
    }

    /// <summary>A group that may open a run: no tunnel, five inner pieces or more, allowed at the current quality.</summary>
    private static bool CanOpenRun(RoadGroup g) =>
        !g.hasTunnel && g.innerRoadParts.Count >= MinInnerPartsForFirstGroup && Utility.IsGfxQualityAllowed(g.requiredGfxQuality);

    /// <summary>
    /// Appends to activeTerrains, so calls must go from near to far: the recycling takes index 0 as
    /// the rearmost piece.
    /// </summary>
    private void Place(GameObject? piece, float z)
    {
        if (piece == null) return;
        piece.transform.LocalPosition = new Vector3(0f, terrainOffsetY, z);
        piece.SetActive(true);
        activeTerrains.Add(piece);
    }

    // One chance in four per opening of a train group, at most once per run.
    private void TrySendTrain(RoadGroup g, float localZ)
    {
        // The run's one sending is used up only when the train really goes; a lost draw leaves the
        // chance to the next train group.
        if (!g.hasTrain || hasTrainActivatedThisRun || trainObject == null) return;
        if (Rand.RangeInt(0, RideTuning.Road.TrainDiceSides - 1) != 0) return;
        trainTrans ??= trainObject.transform;
        trainTrans.LocalPosition = new Vector3(TrainStart.X, TrainStart.Y, localZ);
        trainObject.SetActive(true);
        isTrainActive = true;
        hasTrainActivatedThisRun = true;
    }

    protected override void FixedUpdate()
    {
        if (motorMover == null) return;
        float z = motorMover.GetPosZ();
        if (isTunnelActive) StepTunnel(z);
        // Lays at most one piece per physics step, so a bike that jumps far ahead is caught up
        // with over several steps.
        if (z > targetZ && dataUsable && roadGroups.Count > 0) LayNext();
    }

    private void LayNext()
    {
        var g = roadGroups[curRoadGroupIndex];
        GameObject? next = null;
        // The far end of the road, from targetZ before it advances: with 90 m pieces the first
        // target 45 gives 360 + 45 - 45 = 360, right after the piece at 270.
        float layZ = PiecesOnRoad * roadLength + targetZ - roadLength * 0.5f;
        switch (curRoadPutState)
        {
            case RoadPutState.Starting:
                next = g.startingRoadPart;
                curInnerRoadPartIndex = 0;
                curRoadPutState = RoadPutState.Inner;
                TrySendTrain(g, layZ + RideTuning.Road.TrainAheadOfPiece);
                break;
            case RoadPutState.Inner:
                next = curInnerRoadPartIndex < g.innerRoadParts.Count ? g.innerRoadParts[curInnerRoadPartIndex] : null;
                // With 5 inner pieces and 2 loops the index runs 0 to 4 twice, then the ending
                // piece follows.
                if (curInnerRoadPartIndex < g.innerRoadParts.Count - 1) curInnerRoadPartIndex++;
                else if (curLoopCount < g.loopCount) { curLoopCount++; curInnerRoadPartIndex = 0; }
                else { curLoopCount = 1; curInnerRoadPartIndex = 0; curRoadPutState = RoadPutState.Ending; }
                break;
            case RoadPutState.Ending:
                next = g.endingRoadPart;
                curRoadGroupIndex = NextAllowedGroup(curRoadGroupIndex);
                curLoopCount = 1;
                curInnerRoadPartIndex = 0;
                curRoadPutState = RoadPutState.Starting;
                break;
        }
        if (next != null)
        {
            // A piece still on the road would jump ahead and leave a hole; the data check rules this out.
            activeTerrains.Remove(next);
            Place(next, layZ);
        }
        // Parks the oldest piece only once a fifth is down, so four always remain.
        if (activeTerrains.Count > PiecesOnRoad)
        {
            var first = activeTerrains[0];
            first.transform.LocalPosition = awayVec;
            first.SetActive(false);
            activeTerrains.RemoveAt(0);
        }
        targetZ += roadLength;
    }

    // The next group allowed at the current quality; tunnel and inner-piece count do not matter between groups.
    private int NextAllowedGroup(int from)
    {
        int n = roadGroups.Count;
        int i = (from + 1) % n;
        for (int tries = 0; tries < n; tries++)
        {
            if (Utility.IsGfxQualityAllowed(roadGroups[i].requiredGfxQuality)) return i;
            i = (i + 1) % n;
        }
        // With no group allowed, the current one repeats.
        return from;
    }

    protected override void Update()
    {
        if (!isTrainActive || trainTrans == null || motorMover == null) return;
        var p = trainTrans.LocalPosition;
        // Based on the bike's top speed, not its present one, so a slow rider is left behind.
        p.Z += TrainSpeedShare * motorMover.maxSpeed * Time.deltaTime;
        trainTrans.LocalPosition = p;
    }

    private void StepTunnel(float z)
    {
        float entry = tunnelPosZ - tunnelHalfLength, exit = tunnelPosZ + tunnelHalfLength;
        if (!isMotorInTunnel)
        {
            if (z > entry - tunnelShadowLength) isMotorInTunnelShadow = true;
            if (z > entry)
            {
                isMotorInTunnel = true;
                RideAudio.SetReverbZone(true);
                // The train stays off for the rest of the run, as hasTrainActivatedThisRun remains
                // set.
                trainObject?.SetActive(false);
                isTrainActive = false;
            }
        }
        else
        {
            if (z > exit - tunnelShadowLength) isMotorInTunnelShadow = false;
            if (z > exit)
            {
                isMotorInTunnel = false;
                isMotorInTunnelShadow = false;
                isTunnelActive = false;
                RideAudio.SetReverbZone(false);
                // The delay keeps the tunnel from vanishing right behind the bike.
                if (tunnelObject != null) Invoke(HideTunnel, RideTuning.Road.TunnelHideDelay);
            }
        }
    }

    private void HideTunnel() => tunnelObject?.SetActive(false);
}
