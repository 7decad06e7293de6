using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Ride.Road;

// The road data is checked once at load, so recycling never meets a hole it cannot fill.
public sealed partial class TerrainManager
{
    /// <summary>Checks the groups; returns the problems found (empty when the data is sound). Logs each.</summary>
    public List<string> CheckData()
    {
        var problems = new List<string>();
        bool anyOpening = false;
        for (int i = 0; i < roadGroups.Count; i++)
        {
            var g = roadGroups[i];
            string name = "road group " + i + " \"" + g.groupName + "\"";
            if (g.startingRoadPart == null) problems.Add(name + " has no starting piece");
            if (g.endingRoadPart == null) problems.Add(name + " has no ending piece");
            if (g.innerRoadParts.Count == 0) problems.Add(name + " has no inner pieces");
            for (int k = 0; k < g.innerRoadParts.Count; k++)
                if (g.innerRoadParts[k] == null) problems.Add(name + " has an empty inner piece " + k);
            if (g.loopCount < 1)
            {
                problems.Add(name + " loops " + g.loopCount + " times; laying it once");
                g.loopCount = 1;
            }
            // An inner piece is laid again after Count pieces when the group loops: it must have left the road by then.
            if (g.loopCount > 1 && g.innerRoadParts.Count < PiecesOnRoad)
                problems.Add(name + " loops over " + g.innerRoadParts.Count + " inner pieces; a piece would be laid while still on the road");
            if (g.requiredGfxQuality == GraphicsQuality.Low && !g.hasTunnel && g.innerRoadParts.Count >= MinInnerPartsForFirstGroup
                && g.startingRoadPart != null && g.endingRoadPart != null)
                anyOpening = true;
        }
        if (roadGroups.Count > 0 && !anyOpening)
            problems.Add("no road group without a tunnel, with " + MinInnerPartsForFirstGroup + " inner pieces or more and allowed at every quality");
        dataUsable = roadGroups.Count > 0 && AllPiecesPresent();
        for (int i = 0; i < problems.Count; i++) Log.Error("TerrainManager: " + problems[i]);
        if (!dataUsable && roadGroups.Count > 0) Log.Error("TerrainManager: the road data has missing pieces; no road is laid");
        return problems;
    }

    private bool AllPiecesPresent()
    {
        for (int i = 0; i < roadGroups.Count; i++)
        {
            var g = roadGroups[i];
            if (g.startingRoadPart == null || g.endingRoadPart == null || g.innerRoadParts.Count == 0) return false;
            for (int k = 0; k < g.innerRoadParts.Count; k++) if (g.innerRoadParts[k] == null) return false;
        }
        return true;
    }
}
