namespace Velorun.Scenes.Models;

/// <summary>
/// One road group as built for a game scene: a starting piece, the inner pieces in order, an ending piece, and the
/// group's settings. Every group here has five or more inner pieces, no tunnel and needs only Low graphics.
/// </summary>
public sealed class RoadGroupModel
{
    public string GroupName { get; internal set; } = "";
    public int LoopCount { get; internal set; } = 1;
    /// <summary>Lowest graphics setting that still uses the group, in the game's order: 0 High, 1 Medium, 2 Low.</summary>
    public int RequiredGfxQuality { get; internal set; } = 2;
    public bool HasTrain { get; internal set; }
    public RoadPiece Starting { get; internal set; } = null!;
    public RoadPiece Ending { get; internal set; } = null!;
    public List<RoadPiece> Inner { get; } = new();
}
