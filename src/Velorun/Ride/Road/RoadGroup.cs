using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Ride.Road;

/// <summary>A run of road pieces: a starting piece, the inner pieces laid in order a number of loops, an ending piece.</summary>
public sealed class RoadGroup
{
    public string groupName = "";
    public int loopCount = 1;

    /// <summary>Lowest quality setting at which the group is still laid (Low: at every setting).</summary>
    public GraphicsQuality requiredGfxQuality = GraphicsQuality.Low;

    public GameObject? startingRoadPart;
    public GameObject? endingRoadPart;
    public List<GameObject> innerRoadParts = new();
    public bool hasTunnel;
    public bool hasTrain;
}
