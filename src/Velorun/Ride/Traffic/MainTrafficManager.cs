using Velorun.Core;

namespace Velorun.Ride.Traffic;

/// <summary>
/// The game scene's traffic catalogue: the vehicle templates by graphics quality (resource paths) and the lane
/// layouts. Scene data, filled by the game-scene builder.
/// </summary>
public sealed class MainTrafficManager : SceneSingleton<MainTrafficManager>
{
    /// <summary>Vehicle templates used at graphics quality Medium and Low.</summary>
    public List<string> trafficPrefabs = new();

    /// <summary>Vehicle templates used at graphics quality High.</summary>
    public List<string> trafficPrefabsHighGfx = new();

    /// <summary>The lane layouts, chosen by name.</summary>
    public List<TrafficSegment> trafficSegmentTypes = new();
}
