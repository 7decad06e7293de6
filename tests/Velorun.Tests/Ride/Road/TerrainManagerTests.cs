using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Bike;
using Velorun.Ride.Road;
using Velorun.Tests.Ride.Bike;

namespace Velorun.Tests.Ride.Road;

public class TerrainManagerTests : IDisposable
{
    private readonly RideHarness h = new();
    private GameObject? bikeGo;

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Piece names carry their role: _S for the start, _0 and up for the inner pieces, _E for the
    /// end. Tests recognise the laid pieces by these names.
    /// </summary>
    private static RoadGroup Group(string name, int inner, int loops = 1, GraphicsQuality q = GraphicsQuality.Low, bool train = false, bool tunnel = false)
    {
        var g = new RoadGroup { groupName = name, loopCount = loops, requiredGfxQuality = q, hasTrain = train, hasTunnel = tunnel };
        g.startingRoadPart = new GameObject(name + "_S");
        for (int i = 0; i < inner; i++) g.innerRoadParts.Add(new GameObject(name + "_" + i));
        g.endingRoadPart = new GameObject(name + "_E");
        return g;
    }

    private TerrainManager Road(params RoadGroup[] groups) => Road(null, groups);

    private TerrainManager Road(GameObject? train, params RoadGroup[] groups)
    {
        // The tagged bike, the groups and the train are all in place before EndBuild and the first
        // step, when the road is laid.
        World.BeginBuild();
        bikeGo = new GameObject("Bike") { tag = "Motor" };
        var m = bikeGo.AddComponent<MotorMover>();
        m.GearRatio = new[] { 0f, 0f, 3f, 2f };
        var t = new GameObject("TerrainManager").AddComponent<TerrainManager>();
        t.roadGroups.AddRange(groups);
        t.trainObject = train;
        World.EndBuild();
        // The road alone: the bike only stands in for its position.
        m.enabled = false;
        h.Step();
        return t;
    }

    private void MoveBikeTo(float z)
    {
        bikeGo!.transform.LocalPosition = new Vector3(0f, 0f, z);
        h.Step(2);
    }

    private sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        private readonly float tol;
        public Vec3Tolerance(float tol) => this.tol = tol;
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tol;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    private static float[] Zs(TerrainManager t) => t.activeTerrains.Select(p => p.transform.LocalPosition.Z).ToArray();

    [Fact]
    public void AFreshRoadLaysFourPiecesAndRecyclesPastTheMiddleOfTheFirst()
    {
        var t = Road(Group("A", 6));
        Assert.Equal(new[] { 0f, 90f, 180f, 270f }, Zs(t));
        Assert.Equal("A_S", t.activeTerrains[0].name);
        Assert.All(t.activeTerrains, p => Assert.True(p.activeSelf));
        // The threshold is z = 45. At 44.9 nothing changes; at 45.1 the piece at 0 is switched off
        // and parked, a new one appears at 360, and the threshold rises by a piece length to 135.
        MoveBikeTo(44.9f);
        Assert.Equal(4, t.activeTerrains.Count);
        Assert.Equal(0f, t.activeTerrains[0].transform.LocalPosition.Z);
        MoveBikeTo(45.1f);
        Assert.Equal(new[] { 90f, 180f, 270f, 360f }, Zs(t));
        var parked = t.roadGroups[0].startingRoadPart!;
        Assert.False(parked.activeSelf);
        Assert.Equal(t.awayVec, parked.transform.LocalPosition);
        Assert.Equal(135f, t.targetZ);
    }

    [Fact]
    public void AGroupLoopingTwiceOverSixInnerPiecesLaysFourteenBeforeTheNextGroup()
    {
        var a = Group("A", 6, loops: 2);
        var b = Group("B", 6);
        var t = Road(a, b);
        // Always start in A for the count: the first group is random, so go back to A if B opened.
        t.curRoadGroupIndex = 0;
        t.ResetData();
        h.Step();
        var laid = new List<string>();
        for (int i = 0; i < t.activeTerrains.Count; i++) laid.Add(t.activeTerrains[i].name);
        // The four opening pieces and one more for each of 14 moves give 18 names. Group A fills
        // places 0 to 13 (one start, two loops of six, one end), so B_S must come at 14.
        for (int k = 0; k < 14; k++)
        {
            MoveBikeTo(t.targetZ + 0.1f);
            laid.Add(t.activeTerrains[^1].name);
        }
        int firstB = laid.IndexOf("B_S");
        Assert.Equal(1 + 12 + 1, firstB);
        Assert.Equal("A_E", laid[firstB - 1]);
    }

    [Fact]
    public void AGroupThatNeedsHighQualityIsSkippedAtLowerSettings()
    {
        Globals.graphicsQuality = GraphicsQuality.Medium;
        var t = Road(Group("A", 5), Group("Fancy", 6, q: GraphicsQuality.High));
        Assert.Equal("A_S", t.activeTerrains[0].name);
        // A pass through group A is seven pieces, so twenty moves after the first four reach the
        // end of A three times, and Fancy must be passed over at each.
        for (int k = 0; k < 20; k++) MoveBikeTo(t.targetZ + 0.1f);
        Assert.False(t.roadGroups[1].startingRoadPart!.activeSelf);
        Assert.True(t.roadGroups[1].innerRoadParts.TrueForAll(p => !p.activeSelf));
    }

    /// <summary>
    /// The opening group is drawn at random, but Open must win from any starting point: one of the
    /// others has a tunnel and the other has only three inner pieces.
    /// </summary>
    [Fact]
    public void TheOpeningSearchPassesTunnelsAndShortGroupsAndStopsAfterOneLap()
    {
        var t = Road(Group("Tunnel", 6, tunnel: true), Group("Short", 3), Group("Open", 5));
        Assert.Equal("Open_S", t.activeTerrains[0].name);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void WithoutAGroupThatCanOpenARunTheRoadSaysSoAndStaysEmpty()
    {
        var t = Road(Group("Short", 3), Group("Tunnel", 6, tunnel: true));
        Assert.Empty(t.activeTerrains);
        Assert.Contains(h.Errors, e => e.Contains("no road group without a tunnel"));
    }

    [Fact]
    public void MissingPiecesAreReportedAtLoadAndLayNoRoad()
    {
        var g = Group("A", 6);
        g.endingRoadPart = null;
        var t = Road(g);
        Assert.Contains(h.Errors, e => e.Contains("has no ending piece"));
        Assert.Empty(t.activeTerrains);
        // Passing the first threshold must not start laying pieces either, once the group has been
        // refused.
        MoveBikeTo(100f);
        Assert.Empty(t.activeTerrains);
    }

    [Fact]
    public void TheTrainRunsAtMostOncePerRunBesideItsGroups()
    {
        var train = new GameObject("Train");
        int runs = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            // Seeded before Road, because the first draw for the train is made while the road is
            // laid.
            Rand.Seed(seed);
            var t = Road(train, Group("Rail", 5, train: true));
            int starts = t.isTrainActive ? 1 : 0;
            // Placed at (30.1, 1.3, 50), then moving at 0.55 of the bike's top speed.
            if (t.isTrainActive) Assert.Equal(new Vector3(30.1f, 1.3f, 50.39f), train.transform.LocalPosition, new Vec3Tolerance(0.01f));
            // Thirty further pieces bring the seven-piece group round to its start several times,
            // giving the train repeated chances. Only changes from inactive to active are counted,
            // so a long pass counts once.
            for (int k = 0; k < 30; k++)
            {
                bool before = t.isTrainActive;
                MoveBikeTo(t.targetZ + 0.1f);
                if (!before && t.isTrainActive) starts++;
            }
            Assert.InRange(starts, 0, 1);
            runs += starts;
            EngineObject.DestroyImmediate(t.gameObject);
            EngineObject.DestroyImmediate(bikeGo);
        }
        // One chance in four at each opening of the group: some runs see it, some do not.
        Assert.InRange(runs, 5, 39);
    }

    [Fact]
    public void TheTunnelStaysDormantAndACrossroadTriggerMarksTheJunction()
    {
        var t = Road(Group("A", 6));
        Assert.False(t.isMotorInTunnel || t.isMotorInTunnelShadow || t.IsInTunnel(10f));

        var junction = new GameObject("Junction");
        // The box is 14 m long around z = 200, so it covers 193 to 207. The bike starts at 150,
        // outside it, then is put at 200 and at 260 to enter and leave.
        junction.AddComponent<BoxCollider>().size = new Vector3(20f, 4f, 14f);
        junction.AddComponent<CrossroadDetector>();
        junction.transform.Position = new Vector3(0f, 1f, 200f);
        var bike = h.SpawnBike(0, 150f);
        h.Step(2);
        Assert.False(GameStateManager.isInCrossroad);
        // The last position is set together with the current one, so the bike's own record agrees
        // with where it was put.
        bike.transform.LocalPosition = bike.lastLocalPos = new Vector3(MotorMover.StartX, 0f, 200f);
        h.Step(3);
        Assert.True(GameStateManager.isInCrossroad);
        bike.transform.LocalPosition = bike.lastLocalPos = new Vector3(MotorMover.StartX, 0f, 260f);
        h.Step(3);
        Assert.False(GameStateManager.isInCrossroad);
    }
}
