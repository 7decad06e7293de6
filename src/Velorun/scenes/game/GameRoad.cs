/*
 * Builds a location's whole road set up front: Build turns each plan into a RoadGroup of start,
 * inner and end pieces, then hands the groups and any train to a new TerrainManager. Piece
 * assembles one stretch from meshes that RoadPieceKit caches by location and part name, so pieces
 * with equal names share geometry. A part name must therefore encode everything that changes its
 * drawing. Night only adds objects, namely glow meshes, street lamps and the train's lamp, and
 * leaves the cached meshes alone.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Game;

/// <summary>
/// The road groups of a location and the train: every piece exists once in the scene and the road manager lays,
/// parks and reuses them. Each location has an opening group of six inner pieces allowed at every quality, and more
/// groups after it: a stretch beside the railway where the train may run, a looped stretch, and in the city blocks
/// with crossroads.
/// </summary>
internal static class GameRoad
{
    /// <summary>x of the railway beside the road; the train runs on it.</summary>
    public const float RailX = 30.1f;

    /// <summary>
    /// Inner counts only the middle pieces; Build adds a start and an end, so a plan with 6 makes
    /// 8. Train both marks the group for the train and lays rails on all its pieces.
    /// </summary>
    private sealed record GroupPlan(string Name, int Inner, int Loops, bool Train, bool Crossroads, GraphicsQuality Quality);

    /// <summary>
    /// Highway and Winter share the last arm: 8 + 7 + 6 = 21 pieces. City has no plan with a train,
    /// so it gets neither rails nor a train object.
    /// </summary>
    private static GroupPlan[] PlansFor(Location loc) => loc switch
    {
        Location.City => new GroupPlan[]
        {
            new("Downtown", 6, 1, false, true, GraphicsQuality.Low),
            new("Avenue", 4, 2, false, false, GraphicsQuality.Low),
        },
        Location.Desert => new GroupPlan[]
        {
            new("Canyon", 6, 1, false, false, GraphicsQuality.Low),
            new("Railway", 5, 1, true, false, GraphicsQuality.Low),
        },
        _ => new GroupPlan[]
        {
            new("Open", 6, 1, false, false, GraphicsQuality.Low),
            new("Railway", 5, 1, true, false, GraphicsQuality.Low),
            new("Hills", 4, 2, false, false, GraphicsQuality.Low),
        },
    };

    /// <summary>Builds the pieces, the train and the road manager.</summary>
    public static TerrainManager Build(Location loc, bool night)
    {
        var holder = new GameObject("Road");
        var groups = new List<RoadGroup>();
        var plans = PlansFor(loc);
        int pieceCount = 0;
        bool anyTrain = false;
        for (int g = 0; g < plans.Length; g++)
        {
            var plan = plans[g];
            var group = new RoadGroup
            {
                groupName = plan.Name,
                loopCount = plan.Loops,
                requiredGfxQuality = plan.Quality,
                hasTrain = plan.Train,
            };
            // The start and end pieces take the plan's rails too, so the track runs unbroken
            // through the group.
            group.startingRoadPart = Piece(holder.transform, loc, night, plan.Name + "_Start", 0, false, plan.Train, ref pieceCount);
            for (int i = 0; i < plan.Inner; i++)
            {
                // Every other inner piece of a city block is a crossroad.
                bool cross = plan.Crossroads && i % 2 == 1;
                // Scenery variants cycle 1, 2, 3, while 0 is kept for the start piece. With
                // crossroads on odd indices, Downtown's six run 1, 2X, 3, 1X, 2, 3X, where X marks
                // a crossroad.
                group.innerRoadParts.Add(Piece(holder.transform, loc, night, plan.Name + "_" + i, 1 + i % 3, cross, plan.Train, ref pieceCount));
            }
            group.endingRoadPart = Piece(holder.transform, loc, night, plan.Name + "_End", 2, false, plan.Train, ref pieceCount);
            groups.Add(group);
            anyTrain |= plan.Train;
        }
        var terrainGo = new GameObject("TerrainManager");
        var terrain = terrainGo.AddComponent<TerrainManager>();
        terrain.roadGroups = groups;
        // The meshes are drawn to this same length, so pieces laid at this spacing meet without a
        // gap.
        terrain.roadLength = RoadDimensions.PieceLength;
        terrain.terrainOffsetY = 0f;
        if (anyTrain) terrain.trainObject = Train(loc, night);
        return terrain;
    }

    private static GameObject Piece(Transform holder, Location loc, bool night, string name, int variant, bool crossroad, bool rails, ref int count)
    {
        count++;
        var piece = new GameObject("Road_" + loc + "_" + name, holder);
        var t = piece.transform;
        // The cast goes by number, so Location and RoadLocation must give each place the same
        // value.
        var locMat = ModelMaterials.Location((RoadLocation)(int)loc);
        RoadPieceKit.MeshObject(t, "Surface", RoadPieceKit.Get(loc, "surface", b => RoadPieceKit.Surface(b, loc)), locMat);
        RoadPieceKit.MeshObject(t, "Markings", RoadPieceKit.Get(loc, "markings", b => RoadPieceKit.Markings(b, loc)), ModelMaterials.Common);
        // Both centre lines go into every piece, because the mode is not known here;
        // RoadMarkingSwitch activates one of them from the difficulty mode when it is enabled.
        var one = RoadPieceKit.MeshObject(t, "CenterOneWay", RoadPieceKit.Get(loc, "center1", RoadPieceKit.CenterOneWay), ModelMaterials.Common);
        var two = RoadPieceKit.MeshObject(t, "CenterTwoWay", RoadPieceKit.Get(loc, "center2", RoadPieceKit.CenterTwoWay), ModelMaterials.Common);
        var sw = piece.AddComponent<RoadMarkingSwitch>();
        sw.oneWay = one;
        sw.twoWay = two;
        // Half the opening: 7 leaves the barriers open from z = -7 to 7. The width is not part of
        // the mesh key, only the X is, so a second width would need its own key or it would get
        // the cached mesh.
        float gap = crossroad ? 7f : 0f;
        RoadPieceKit.MeshObject(t, "Barriers", RoadPieceKit.Get(loc, "barriers" + (crossroad ? "X" : ""), b => RoadPieceKit.Barriers(b, loc, gap)), ModelMaterials.Common);

        // Lists every input that alters the drawing. Without the R, Open_0 and Railway_0 would
        // both ask for "scenery1", and the railway piece would get the mesh cached first, which
        // has no rails.
        string key = "scenery" + variant + (crossroad ? "X" : "") + (rails ? "R" : "");
        var scenery = RoadPieceKit.Get(loc, key, b =>
        {
            // Dress fills two builders in one pass, solid scenery first and night glow second.
            // Each call here keeps one and throws the other away.
            RoadScenery.Dress(b, new MeshBuilder(), loc, variant, crossroad);
            if (rails) Rails(b);
        });
        RoadPieceKit.MeshObject(t, "Scenery", scenery, locMat);
        var glowMesh = RoadPieceKit.Get(loc, key + "_glow", b => RoadScenery.Dress(new MeshBuilder(), b, loc, variant, crossroad));
        // The glow mesh is fetched by day as well but shown only at night, and an empty one gets
        // no object.
        if (night && glowMesh.Vertices.Length > 0)
            RoadPieceKit.MeshObject(t, "NightGlow", glowMesh, ModelMaterials.LocationNight((RoadLocation)(int)loc));
        if (night && RoadScenery.HasLamps(loc)) NightLamps(t, loc, crossroad);

        if (crossroad)
        {
            var detector = new GameObject("CrossroadDetector", t);
            var box = detector.AddComponent<BoxCollider>();
            // Spans the road from border to border and is 14 deep, the same as the barrier
            // opening. With its centre at y = 1 it reaches from -1 to 3. As a child of the piece
            // it moves along when the piece is laid again.
            box.size = new Vector3(RoadDimensions.BorderX(loc) * 2f, 4f, 14f);
            box.center = new Vector3(0f, 1f, 0f);
            detector.AddComponent<CrossroadDetector>();
        }
        return piece;
    }

    // Two spot lamps per piece under the lamp heads (the nearest ones to the camera are the ones drawn).
    private static void NightLamps(Transform piece, Location loc, bool crossroad)
    {
        for (int i = 0; i < 4; i += 1)
        {
            var head = RoadScenery.LampHead(loc, i);
            // Heads within 10 m of the middle are skipped on a crossroad, which keeps lamps out of
            // the 14 m opening with 3 m to spare on either side.
            if (crossroad && MathF.Abs(head.Z) < 10f) continue;
            var go = new GameObject("StreetLamp" + i, piece);
            go.transform.LocalPosition = head;
            go.transform.LocalRotation = Vec.Euler(90f, 0f, 0f);
            var l = go.AddComponent<Light>();
            l.type = LightType.Spot;
            l.color = new Color(1f, 0.82f, 0.55f);
            l.intensity = 2.2f;
            l.range = 16f;
            l.spotAngle = 110f;
        }
    }

    /// <summary>
    /// Layers overlap by a centimetre so no gap shows: ballast up to 0.24, sleepers from 0.23 to
    /// 0.31, rails from 0.30 to 0.42.
    /// </summary>
    private static void Rails(MeshBuilder b)
    {
        var ballast = new Color(0.42f, 0.4f, 0.38f);
        var steel = new Color(0.55f, 0.56f, 0.58f);
        b.Box(new Vector3(RailX, 0.12f, 0f), new Vector3(3.4f, 0.24f, RoadDimensions.PieceLength), ballast);
        // Starts half a spacing inside the edge, so sleepers of adjoining pieces do not land on
        // each other.
        for (float z = -RoadPieceKit.Half + 0.4f; z < RoadPieceKit.Half; z += 0.8f)
            b.Box(new Vector3(RailX, 0.27f, z), new Vector3(2.4f, 0.08f, 0.22f), new Color(0.32f, 0.25f, 0.2f));
        b.Box(new Vector3(RailX - 0.72f, 0.36f, 0f), new Vector3(0.08f, 0.12f, RoadDimensions.PieceLength), steel);
        b.Box(new Vector3(RailX + 0.72f, 0.36f, 0f), new Vector3(0.08f, 0.12f, RoadDimensions.PieceLength), steel);
    }

    /// <summary>A locomotive and four wagons, about 75 m, its origin at the locomotive's nose.</summary>
    private static GameObject Train(Location loc, bool night)
    {
        var go = new GameObject("Train");
        var b = new MeshBuilder();
        var body = loc == Location.Desert ? new Color(0.75f, 0.55f, 0.2f) : new Color(0.7f, 0.12f, 0.1f);
        var dark = new Color(0.15f, 0.15f, 0.17f);
        b.BevelBox(new Vector3(0f, 1.9f, -9f), new Vector3(3f, 3.6f, 18f), 0.3f, body);
        b.Box(new Vector3(0f, 2.8f, -0.8f), new Vector3(2.6f, 1f, 0.2f), dark);
        for (int w = 0; w < 4; w++)
        {
            // Wagons are 14 long at a pitch of 14.5, leaving 0.5 between them. The first is
            // centred at -26 and spans -19 to -33, 1 m behind the locomotive's tail at -18; the
            // last ends at -76.5.
            float z = -19f - w * 14.5f - 7f;
            b.BevelBox(new Vector3(0f, 1.9f, z), new Vector3(2.9f, 3.4f, 14f), 0.2f, w % 2 == 0 ? new Color(0.35f, 0.38f, 0.42f) : new Color(0.5f, 0.45f, 0.38f));
        }
        // Must stay the first child, since the height shift below finds it with GetChild(0). The
        // shift lowers the body by 0.9, so with the train at y = 1.3 the locomotive's underside,
        // drawn at 0.1, ends up at 0.5, just above the rails.
        RoadPieceKit.MeshObject(go.transform, "Body", b.ToMesh("Train"), ModelMaterials.Common);
        // Lift the body onto the rails: the road manager puts the train at y = 1.3 with the track at 0.4.
        go.transform.GetChild(0).LocalPosition = new Vector3(0f, -0.9f, 0f);
        if (night)
        {
            // Hangs on the train's root and not on the body, so the body's shift does not move it.
            // It sits 0.2 ahead of the nose, outside the locomotive's mesh.
            var lamp = new GameObject("TrainLamp", go.transform);
            lamp.transform.LocalPosition = new Vector3(0f, 1.2f, 0.2f);
            var l = lamp.AddComponent<Light>();
            l.type = LightType.Spot;
            l.intensity = 3f;
            l.range = 40f;
            l.spotAngle = 50f;
        }
        return go;
    }
}
