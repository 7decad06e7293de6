namespace Velorun.Scenes.Models;

/// <summary>What a road piece is for in its group.</summary>
public enum RoadPieceKind
{
    Inner,
    /// <summary>Opens a group (a sign gantry over the road).</summary>
    Starting,
    /// <summary>Closes a group (an overpass or footbridge).</summary>
    Ending,
    /// <summary>A city junction with its trigger box.</summary>
    Crossroad,
}
