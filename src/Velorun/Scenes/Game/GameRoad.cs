using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Road;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Game;

/// <summary>
/// The road groups of a game scene, built from the road models: every piece exists once in the scene and the road
/// manager lays, parks and reuses them; each piece switches its markings and night dressing when laid, and a
/// crossroad's trigger tells the ride it is in the junction. The train runs beside the railway groups.
/// </summary>
internal static class GameRoad
{
    public static TerrainManager Build(Location loc)
    {
        var holder = new GameObject("Road");
        bool twoWay = GameStateManager.difficultyMode == DifficultyMode.TwoWay;
        var models = RoadModels.BuildGroups((RoadLocation)(int)loc, twoWay);
        var groups = new List<RoadGroup>(models.Count);
        bool anyTrain = false;
        for (int g = 0; g < models.Count; g++)
        {
            var m = models[g];
            var group = new RoadGroup
            {
                groupName = m.GroupName,
                loopCount = m.LoopCount,
                requiredGfxQuality = (GraphicsQuality)m.RequiredGfxQuality,
                hasTrain = m.HasTrain,
                startingRoadPart = Adopt(m.Starting, holder.transform),
                endingRoadPart = Adopt(m.Ending, holder.transform),
            };
            for (int i = 0; i < m.Inner.Count; i++) group.innerRoadParts.Add(Adopt(m.Inner[i], holder.transform));
            groups.Add(group);
            anyTrain |= m.HasTrain;
        }
        var terrain = new GameObject("TerrainManager").AddComponent<TerrainManager>();
        terrain.roadGroups = groups;
        terrain.roadLength = RoadLayout.PieceLength;
        terrain.terrainOffsetY = 0f;
        if (anyTrain) terrain.trainObject = TrainModel.Build();
        return terrain;
    }

    private static GameObject Adopt(RoadPiece piece, Transform holder)
    {
        var go = piece.Root;
        go.transform.SetParent(holder, false);
        var sw = go.AddComponent<RoadMarkingSwitch>();
        sw.oneWay = piece.MarkingsOneWay;
        sw.twoWay = piece.MarkingsTwoWay;
        sw.nightLights = piece.NightLights;
        if (piece.CrossroadDetector != null) piece.CrossroadDetector.gameObject.AddComponent<CrossroadDetector>();
        return go;
    }
}
