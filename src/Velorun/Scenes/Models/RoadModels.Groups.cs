using Velorun.Engine;

namespace Velorun.Scenes.Models;

public static partial class RoadModels
{
    /// <summary>Inner pieces per group: more than the four on the road, so no piece is laid while still in use.</summary>
    public const int InnerPiecesPerGroup = 6;

    /// <summary>
    /// The road groups of one game scene: two groups per location, each a starting piece (sign gantry), six inner
    /// pieces and an ending piece (bridge). The highway's and the desert's second group runs beside the railway and
    /// may carry the train; the city's groups hold crossroads. Every group has no tunnel and needs only Low graphics.
    /// </summary>
    public static List<RoadGroupModel> BuildGroups(RoadLocation loc, bool twoWay)
    {
        var groups = new List<RoadGroupModel>(2);
        string[] names = loc switch
        {
            RoadLocation.Desert => new[] { "Canyon", "Railway" },
            RoadLocation.City => new[] { "Downtown", "Avenue" },
            RoadLocation.Winter => new[] { "Forest", "Valley" },
            _ => new[] { "Fields", "Railway" },
        };
        for (int g = 0; g < 2; g++)
        {
            bool train = g == 1 && (loc == RoadLocation.Highway || loc == RoadLocation.Desert);
            var group = new RoadGroupModel { GroupName = names[g], HasTrain = train };
            int baseVariant = g * 10;
            group.Starting = BuildPiece(loc, twoWay, baseVariant, RoadPieceKind.Starting, train);
            for (int i = 0; i < InnerPiecesPerGroup; i++)
            {
                // City groups meet a junction every third piece.
                var kind = loc == RoadLocation.City && i % 3 == 1 + g ? RoadPieceKind.Crossroad : RoadPieceKind.Inner;
                group.Inner.Add(BuildPiece(loc, twoWay, baseVariant + 1 + i, kind, train));
            }
            group.Ending = BuildPiece(loc, twoWay, baseVariant + 9, RoadPieceKind.Ending, train);
            groups.Add(group);
        }
        return groups;
    }
}
