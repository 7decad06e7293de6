/*
 * Checks the road pieces, their lane layout and the groups they come in, for each location where
 * the rule is general. RoadLayout supplies the numbers (lane centres, borders, barriers, rails)
 * and RoadModels builds meshes that must agree with them, so most tests read vertices back and
 * compare them with the layout. Child names such as "Road", "Scenery", "Windows" and "Glow" are
 * how the tests reach a mesh, and renaming one breaks them. The tests that read markings and panes
 * also rely on the order in which quads store their corners.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes.Models;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Models;

public class RoadModelTests : IDisposable
{
    /// <summary>
    /// A new harness for each test case, so the checks for an empty error list see only what that
    /// case logged.
    /// </summary>
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    public static TheoryData<RoadLocation> Locations => new() { RoadLocation.Highway, RoadLocation.Desert, RoadLocation.City, RoadLocation.Winter };

    [Theory]
    [MemberData(nameof(Locations))]
    public void APieceIs90MOfRoadCentredOnItsOriginWithBothMarkingSets(RoadLocation loc)
    {
        var piece = RoadModels.BuildPiece(loc, twoWay: false, variant: 2);
        // Only the road mesh is measured, because scenery may reach past the ends of the piece.
        // From -45 to 45 the road covers exactly 90 m, so pieces set 90 m apart meet without a
        // gap.
        var (lo, hi) = ModelTestKit.Bounds(piece.Root, r => r.gameObject.name == "Road");
        Assert.Equal(-45f, lo.Z, 2);
        Assert.Equal(45f, hi.Z, 2);
        Assert.True(lo.X <= -RoadLayout.BarrierX && hi.X >= RoadLayout.BarrierX);
        Assert.True(piece.MarkingsOneWay.activeSelf);
        Assert.False(piece.MarkingsTwoWay.activeSelf);
        // Both marking sets are built into the piece and switching only changes which one is
        // active, so a piece can change its traffic mode without a rebuild.
        piece.SetTwoWay(true);
        Assert.False(piece.MarkingsOneWay.activeSelf);
        Assert.True(piece.MarkingsTwoWay.activeSelf);
        Assert.False(piece.NightLights.activeSelf);
        Assert.Null(piece.CrossroadDetector);
        Assert.InRange(piece.TriangleCount, 500, 14000);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void LaneCentresPutTheStartInALaneAndTheBordersAtNineMetres()
    {
        var oneWay = RoadLayout.Lanes(RoadLocation.City, false);
        Assert.True(oneWay.Length >= 4);
        Assert.Contains(1.48092f, oneWay);
        var lanes = RoadLayout.Lanes(RoadLocation.Highway, true);
        var opposite = RoadLayout.OppositeLanes(RoadLocation.Highway, true);
        // Lanes are 2.96184 m wide and the first centre lies half a lane from the middle: 1.48092,
        // then 4.44276, then 7.4046. The opposite lanes mirror them and also run outwards from the
        // middle.
        Assert.Equal(new[] { 1.48092f, 4.44276f, 7.4046f }, lanes);
        Assert.Equal(new[] { -1.48092f, -4.44276f, -7.4046f }, opposite);
        Assert.Empty(RoadLayout.OppositeLanes(RoadLocation.Highway, false));
        // The run derives its borders from the layout: last lane + half a lane + 0.2 m.
        Assert.Equal(9.08552f, lanes[^1] + RoadLayout.LaneWidth / 2f + 0.2f, 4);
        Assert.Equal(-9.08552f, opposite[^1] - RoadLayout.LaneWidth / 2f - 0.2f, 4);
        // One-way lanes are listed from left to right, so the first entry is the outermost on the
        // left and gives the left border.
        Assert.Equal(-9.08552f, oneWay[0] - RoadLayout.LaneWidth / 2f - 0.2f, 4);
        Assert.Equal(RoadLayout.Border, lanes[^1] + RoadLayout.LaneWidth / 2f + 0.2f, 4);
        for (int i = 1; i < oneWay.Length; i++) Assert.Equal(RoadLayout.LaneWidth, oneWay[i] - oneWay[i - 1], 4);
    }

    /// <summary>x centres of the marking quads (grouped to the centimetre).</summary>
    private static HashSet<int> MarkingCentres(GameObject markings)
    {
        var mesh = markings.GetComponent<MeshFilter>()!.mesh!;
        var v = mesh.Vertices;
        var centres = new HashSet<int>();
        // Each quad takes four vertices in a row. Their mean x in centimetres is sum / 4 * 100,
        // hence the factor 25: a line at 2.96184 m sums to 11.84736 and is stored as 296. Whole
        // centimetres let the tests look a line up without a float tolerance.
        for (int i = 0; i + 3 < v.Length; i += 4)
            centres.Add((int)MathF.Round((v[i].X + v[i + 1].X + v[i + 2].X + v[i + 3].X) * 25f));
        return centres;
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void LaneLinesRunMidwayBetweenTheLaneCentresAndTwoWayRoadsGetACentreDoubleLine(RoadLocation loc)
    {
        var piece = RoadModels.BuildPiece(loc, twoWay: false, variant: 1);
        var oneWay = MarkingCentres(piece.MarkingsOneWay);
        var lanes = RoadLayout.Lanes(loc, false);
        // The midpoint in centimetres is (a + b) / 2 * 100, hence the factor 50: lanes at 1.48092
        // and 4.44276 give 296, the same key that MarkingCentres stores.
        for (int i = 0; i < lanes.Length - 1; i++)
            Assert.Contains((int)MathF.Round((lanes[i] + lanes[i + 1]) * 50f), oneWay);
        Assert.Contains((int)MathF.Round(RoadLayout.PaintedEdge * 100f), oneWay);
        foreach (float c in lanes) Assert.DoesNotContain((int)MathF.Round(c * 100f), oneWay);
        var twoWay = MarkingCentres(piece.MarkingsTwoWay);
        // The double line is two stripes centred 11 cm either side of the middle, with nothing
        // painted on the middle itself.
        Assert.Contains(11, twoWay);
        Assert.Contains(-11, twoWay);
        Assert.DoesNotContain(0, twoWay);
    }

    [Fact]
    public void DashesRepeatWithinThePieceSoNeighbouringPiecesJoin()
    {
        var piece = RoadModels.BuildPiece(RoadLocation.Highway, false, 0);
        var v = piece.MarkingsOneWay.GetComponent<MeshFilter>()!.mesh!.Vertices;
        var starts = new SortedSet<float>();
        for (int i = 0; i + 3 < v.Length; i += 4)
        {
            float z0 = MathF.Min(MathF.Min(v[i].Z, v[i + 1].Z), MathF.Min(v[i + 2].Z, v[i + 3].Z));
            // Corners 0 and 2 lie diagonally opposite, so their mean is the quad's centre. 2.96184
            // is the line between the first two lanes right of the middle.
            float x = (v[i].X + v[i + 2].X) * 0.5f;
            if (MathF.Abs(x - 2.96184f) < 0.05f) starts.Add(MathF.Round(z0, 2));
        }
        // Ten dashes at a period of 9 m fill the 90 m exactly. The last starts at 37.5, and 37.5 +
        // 9 = 46.5 is also where the next piece puts its first dash, -43.5 + 90.
        Assert.Equal(10, starts.Count);
        Assert.Equal(-43.5f, starts.Min);
        // Last dash start + one period lands on the next piece's first dash.
        Assert.Equal(-43.5f + 90f, starts.Max + 9f, 2);
    }

    [Fact]
    public void ACityCrossroadCarriesItsTriggerBoxAcrossTheRoad()
    {
        var piece = RoadModels.BuildPiece(RoadLocation.City, false, 4, RoadPieceKind.Crossroad);
        var det = ModelTestKit.Named(piece.Root, "CrossroadDetector");
        var box = det.GetComponent<BoxCollider>();
        Assert.Same(piece.CrossroadDetector, box);
        Assert.True(box!.isTrigger);
        // The box is measured in world space and must reach both borders, so that traffic in an
        // outer lane cannot pass beside it.
        box.GetBounds(out var min, out var max);
        Assert.True(min.X <= -RoadLayout.Border && max.X >= RoadLayout.Border);
        Assert.True(max.Y > 1f && min.Y <= 0f);
        Assert.InRange(max.Z - min.Z, 15f, 30f);

        // Crossroads exist in the city but not on the highway: the request falls back to an inner
        // piece with no detector, so callers must read Kind rather than rely on what they asked
        // for.
        var highway = RoadModels.BuildPiece(RoadLocation.Highway, false, 4, RoadPieceKind.Crossroad);
        Assert.Equal(RoadPieceKind.Inner, highway.Kind);
        Assert.Null(highway.CrossroadDetector);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void EverySceneGetsGroupsTheRoadCanAlwaysStartOn(RoadLocation loc)
    {
        var groups = RoadModels.BuildGroups(loc, twoWay: true);
        Assert.NotEmpty(groups);
        Assert.Contains(groups, g => g.Inner.Count >= 5 && g.RequiredGfxQuality == 2);
        foreach (var g in groups)
        {
            Assert.True(g.Inner.Count >= 5, "more inner pieces than the four on the road");
            Assert.Equal(RoadPieceKind.Starting, g.Starting.Kind);
            Assert.Equal(RoadPieceKind.Ending, g.Ending.Kind);
            Assert.All(g.Inner, p => Assert.True(p.MarkingsTwoWay.activeSelf));
            // A train needs rails without a break, so in a group that has one each inner piece
            // must carry the railway.
            if (g.HasTrain) Assert.All(g.Inner, p => Assert.True(p.HasRailway));
        }
        Assert.Equal(loc is RoadLocation.Highway or RoadLocation.Desert, groups.Any(g => g.HasTrain));
        if (loc == RoadLocation.City)
            Assert.All(groups, g => Assert.Contains(g.Inner, p => p.Kind == RoadPieceKind.Crossroad));
    }

    [Fact]
    public void TheTrainStandsOnTheRailsOfARailwayPiece()
    {
        var piece = RoadModels.BuildPiece(RoadLocation.Desert, false, 11, RoadPieceKind.Inner, railway: true);
        var train = TrainModel.Build();
        train.transform.Position = new Vector3(RoadLayout.RailX, RoadLayout.RailTopY, 0);
        var (lo, hi) = ModelTestKit.Bounds(train);
        Assert.Equal(RoadLayout.RailTopY, lo.Y, 2);
        Assert.InRange(hi.Z - lo.Z, TrainModel.Length - 1f, TrainModel.Length + 1f);
        Assert.True(lo.X > RoadLayout.BarrierX + 10f, "the train runs clear of the road");
        // The rail heads (the road mesh's parts over the rail lines) top out at the train's wheel height.
        var v = ModelTestKit.Named(piece.Root, "Road").GetComponent<MeshFilter>()!.mesh!.Vertices;
        // Selects the road vertices within 5 cm of either rail line, 0.7175 m to each side of
        // RailX, and takes the highest. Ground and road further off do not count.
        float railTop = v.Where(p => MathF.Abs(MathF.Abs(p.X - RoadLayout.RailX) - 0.7175f) < 0.05f).Max(p => p.Y);
        Assert.Equal(RoadLayout.RailTopY, railTop, 3);
    }

    [Fact]
    public void TheSameVariantBuildsTheSamePieceWithoutTouchingTheGameRandom()
    {
        Rand.Seed(5);
        float before = Rand.Value;
        // Seeding again restarts the sequence. If building a piece drew even one number from Rand,
        // the next value would no longer equal the one noted before.
        Rand.Seed(5);
        var a = RoadModels.BuildPiece(RoadLocation.Winter, false, 3);
        var b = RoadModels.BuildPiece(RoadLocation.Winter, false, 3);
        Assert.Equal(before, Rand.Value);
        var va = ModelTestKit.Named(a.Root, "Scenery").GetComponent<MeshFilter>()!.mesh!.Vertices;
        var vb = ModelTestKit.Named(b.Root, "Scenery").GetComponent<MeshFilter>()!.mesh!.Vertices;
        Assert.Equal(va, vb);
        var vc = ModelTestKit.Named(RoadModels.BuildPiece(RoadLocation.Winter, false, 4).Root, "Scenery").GetComponent<MeshFilter>()!.mesh!.Vertices;
        // The variant has to matter as well: a builder that ignored it would pass the equality
        // check above.
        Assert.False(va.SequenceEqual(vc), "another variant places its scenery differently");
    }
    // The panes of a city facade are one quad and a repeating pattern; the panes that light at night are quads of
    // their own. Every lit pane must sit on a dark pane of the pattern, edge to edge, on both sides of the street.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void EveryPaneThatLightsAtNightSitsOnAPaneOfTheCityWindowGrid(int variant)
    {
        var piece = RoadModels.BuildPiece(RoadLocation.City, false, variant);
        var pattern = WindowPattern.Create();
        // AlphaAt reads the pattern's pixels, so they must still be in memory after the texture
        // was created.
        Assert.True(pattern.IsReadable, "the pattern's pixels are gone");
        var grid = ModelTestKit.Named(piece.Root, "Windows").GetComponent<MeshFilter>()!.mesh!;
        Assert.Same(ModelMaterials.CityWindows, ModelTestKit.Named(piece.Root, "Windows").GetComponent<MeshRenderer>()!.sharedMaterial);
        var glow = ModelTestKit.Named(piece.Root, "Glow").GetComponent<MeshFilter>()!.mesh!;
        var gv = grid.Vertices;
        var guv = grid.UV;

        // Alpha of the pattern at a point of the facade, through the grid quad (four corners a quad) that holds it.
        float? AlphaAt(Vector3 p)
        {
            for (int q = 0; q + 3 < gv.Length; q += 4)
            {
                // Corners 0 and 2 are opposite ends of the quad. A quad in another x plane is
                // skipped, which keeps the two sides of the street apart.
                Vector3 a = gv[q], c = gv[q + 2];
                if (MathF.Abs(p.X - a.X) > 0.05f) continue;
                // Position within the quad as fractions from 0 to 1, used below to interpolate the
                // texture coordinates between the same two corners.
                float tz = (p.Z - a.Z) / (c.Z - a.Z), ty = (p.Y - a.Y) / (c.Y - a.Y);
                if (tz < 0f || tz > 1f || ty < 0f || ty > 1f) continue;
                float u = guv[q].X + (guv[q + 2].X - guv[q].X) * tz, v = guv[q].Y + (guv[q + 2].Y - guv[q].Y) * ty;
                // Taking off the floor wraps the coordinate as a repeating texture does: 2.25
                // becomes 0.25, and -0.25 becomes 0.75.
                int x = (int)MathF.Floor((u - MathF.Floor(u)) * WindowPattern.Size), y = (int)MathF.Floor((v - MathF.Floor(v)) * WindowPattern.Size);
                return pattern.GetPixel(x, y).a;
            }
            // No grid quad holds the point. The lit-pane check fails on null, because null > 0.99f
            // is false, while the check past the edges accepts it.
            return null;
        }

        var lv = glow.Vertices;
        var lt = glow.Triangles;
        int panes = 0;
        // Six indices make a quad of two triangles. The first three corners and the last two cover
        // all four; index i + 3 is passed over as a repeated corner.
        for (int i = 0; i + 5 < lt.Length; i += 6)
        {
            var lo = Vector3.Min(Vector3.Min(lv[lt[i]], lv[lt[i + 1]]), lv[lt[i + 2]]);
            var hi = Vector3.Max(Vector3.Max(lv[lt[i]], lv[lt[i + 1]]), lv[lt[i + 2]]);
            lo = Vector3.Min(lo, Vector3.Min(lv[lt[i + 4]], lv[lt[i + 5]]));
            hi = Vector3.Max(hi, Vector3.Max(lv[lt[i + 4]], lv[lt[i + 5]]));
            var size = hi - lo;
            // Picks out the window panes among the glowing quads: flat in x, exactly pane-sized
            // and at least 5 m up.
            bool pane = size.X < 0.001f && MathF.Abs(size.Z - WindowPattern.PaneWidth) < 0.001f
                && MathF.Abs(size.Y - WindowPattern.PaneHeight) < 0.001f && lo.Y >= 5f;
            if (!pane) continue;
            panes++;
            var mid = (lo + hi) * 0.5f;
            const float In = 0.03f;
            // Tests the middle and the four corners drawn in by 3 cm, so a pane that is shifted or
            // of another size than the pattern's shows up at some corner.
            foreach (var p in new[]
            {
                mid, new Vector3(mid.X, lo.Y + In, lo.Z + In), new Vector3(mid.X, hi.Y - In, hi.Z - In),
                new Vector3(mid.X, lo.Y + In, hi.Z - In), new Vector3(mid.X, hi.Y - In, lo.Z + In),
            })
                Assert.True(AlphaAt(p) > 0.99f, $"the lit pane at {mid} has no dark pane under {p}");
            // Just past its edges the grid shows wall, where the grid reaches.
            foreach (var p in new[] { new Vector3(mid.X, mid.Y, lo.Z - In), new Vector3(mid.X, mid.Y, hi.Z + In), new Vector3(mid.X, hi.Y + In, mid.Z) })
                Assert.True(AlphaAt(p) is null or < 0.01f, $"the grid shows a pane past the lit pane at {mid}: {p}");
        }
        // Without a minimum the test would pass with no pane checked at all, for example if the
        // size filter matched nothing.
        Assert.True(panes > 20, "only " + panes + " lit panes");
        Assert.Empty(h.Errors);
    }
}
