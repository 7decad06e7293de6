namespace Velorun.Ride.Bike;

/// <summary>
/// Which lane a lateral position is in. Lanes of the riding direction ascend in x; a position left of the first of
/// them by more than half a lane is on the other side (where a layout has one), whose lanes run from the centre out.
/// </summary>
public static class LaneDetector
{
    public static void Detect(float x, ILaneLayout? layout, bool driveOnLeft, out int laneId, out bool isOnOppositeLane)
    {
        laneId = 0;
        isOnOppositeLane = false;
        if (layout == null) return;
        var lanes = layout.Lanes;
        var opposite = layout.OppositeLanes;
        float half = layout.LaneWidth * 0.5f;
        if (layout.HasOppositeLanes && lanes.Count > 0 && opposite.Count > 0 && x < lanes[0] - half)
        {
            isOnOppositeLane = true;
            laneId = opposite.Count - 1;
            for (int i = 0; i < opposite.Count; i++)
                if (x > opposite[i] - half) { laneId = i; break; }
        }
        else if (lanes.Count > 0)
        {
            laneId = lanes.Count - 1;
            for (int i = 0; i < lanes.Count; i++)
                if (x < lanes[i] + half) { laneId = i; break; }
        }
        // Layouts are given for right-hand traffic; the traffic mirrors itself for the left.
        if (layout.HasOppositeLanes && driveOnLeft) isOnOppositeLane = !isOnOppositeLane;
    }
}
