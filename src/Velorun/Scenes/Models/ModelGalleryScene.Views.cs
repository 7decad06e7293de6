/*
 * Registers the traffic, road, train, ride, aerial, bench and garage scenes under dotted names and
 * builds one when its callback runs. RegisterMore turns the parts of a name, such as location,
 * time and view, into arguments of a Build method, so registering builds nothing. Each Build
 * method calls Lighting first, then creates and places its models and sets up one camera through
 * Camera or SaddleCamera. The bench scene also adds a BenchCounter, whose Update measures the draw
 * rate and logs it once.
 */
using System.Numerics;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class ModelGalleryScene
{
    /// <summary>
    /// Names are joined from enum names and literal suffixes, so renaming an enum member renames
    /// its scenes. Highway at night with two-way traffic, for example, gives
    /// "modelGallery.road.Highway.night.twoway".
    /// </summary>
    private static void RegisterMore()
    {
        foreach (RoadLocation l in Enum.GetValues<RoadLocation>())
        {
            var loc = l;
            foreach (var t in new[] { "noon", "evening", "night" })
            {
                var time = t;
                foreach (var dir in new[] { "", ".twoway" })
                {
                    var d = dir;
                    // A null family means no bike, only a camera at eye height; the last argument
                    // picks the group of road pieces, 0 here and 1 for the train scenes.
                    SceneRegistry.Register(Name + ".road." + loc + "." + time + d, _ => BuildRide(loc, time, d == ".twoway", null, 0));
                    SceneRegistry.Register(Name + ".train." + loc + "." + time + d, _ => BuildRide(loc, time, d == ".twoway", null, 1));
                    foreach (BikeFamily f in Enum.GetValues<BikeFamily>())
                    {
                        var fam = f;
                        SceneRegistry.Register(Name + ".ride." + loc + "." + time + d + "." + fam, _ => BuildRide(loc, time, d == ".twoway", fam, 0));
                    }
                }
            }
            SceneRegistry.Register(Name + ".aerial." + loc, _ => BuildAerial(loc));
        }
        SceneRegistry.Register(Name + ".misc", _ => BuildMisc());
        foreach (RoadLocation l in Enum.GetValues<RoadLocation>())
        {
            var loc = l;
            // The suffix decides what BuildBench creates: the bare name gives road and vehicles,
            // ".road" and ".cars" one of the two, ".carslow" the vehicles with the detail flag
            // off, and ".empty" neither. The bike is there in all five.
            foreach (var w in new[] { "", ".road", ".cars", ".carslow", ".empty" })
            {
                var what = w;
                SceneRegistry.Register(Name + ".bench." + loc + what, _ => BuildBench(loc, what));
            }
        }
        foreach (BikeFamily f in Enum.GetValues<BikeFamily>())
        {
            var fam = f;
            SceneRegistry.Register(Name + ".garage." + fam, _ => BuildGarageView(fam));
        }
        foreach (var v in new[] { "", ".rear", ".night", ".nightrear", ".low", ".brake" })
        {
            var view = v;
            SceneRegistry.Register(Name + ".traffic" + view, _ => BuildTraffic(view));
        }
    }

    /// <summary>Every vehicle kind side by side; at night with the lamps lit as the traffic lights them.</summary>
    private static void BuildTraffic(string view)
    {
        // The prefix test catches both ".night" and ".nightrear", and the suffix test below both
        // ".rear" and ".nightrear". ".brake" counts as a rear view too, so its stop lamps face the
        // camera.
        bool night = view.StartsWith(".night", StringComparison.Ordinal);
        bool rear = view.EndsWith("rear", StringComparison.Ordinal) || view == ".brake";
        Lighting(night ? "night" : "noon");
        Ground(new Color(0.3f, 0.31f, 0.33f));
        float x = -14f;
        int i = 0;
        foreach (VehicleKind kind in Enum.GetValues<VehicleKind>())
        {
            var rig = VehicleModels.Build(kind, VehicleModels.BodyColor(i * 5 + 1), view != ".low");
            // Advancing by half a width plus 0.9 before and after each vehicle leaves 1.8 between
            // neighbours of any width. With a half width of 1, the first centre is at -12.1 and x
            // moves on to -10.2.
            x += rig.HalfWidth + 0.9f;
            // Relies on the enum order: Bus and the kinds numbered after it are pulled back, so
            // the point FrontLength ahead of their root lands at z = 2.5.
            rig.Root.transform.Position = new Vector3(x, 0, kind >= VehicleKind.Bus ? -rig.FrontLength + 2.5f : 0);
            x += rig.HalfWidth + 0.9f;
            // Exactly one of the two shadows shows, matching the detail flag passed to Build
            // above.
            rig.ShadowHigh.gameObject.SetActive(view != ".low");
            rig.Shadow.gameObject.SetActive(view == ".low");
            if (night)
            {
                rig.ShortLightLeft.SetActive(!rear); rig.ShortLightRight.SetActive(!rear);
                rig.BackLightLeft.SetActive(true); rig.BackLightRight.SetActive(true);
                // Full alpha, as this scene has no distance fade; by day the whole ground light is
                // switched off instead.
                rig.LightGroundMaterial.color = new Color(1, 1, 1, 1);
            }
            else rig.LightGround.SetActive(false);
            if (view == ".brake")
            {
                // StopMiddle may be null, hence the conditional call; the other lamps are taken to
                // exist on every rig.
                rig.StopLeft.SetActive(true); rig.StopRight.SetActive(true); rig.StopMiddle?.SetActive(true);
                rig.SignalLeft.SetActive(true);
            }
            i++;
        }
        if (rear) Camera(new Vector3(-6f, 3.2f, -16f), new Vector3(-1f, 1.2f, 0f), 50f);
        else Camera(new Vector3(-6f, 3.4f, 16f), new Vector3(-1f, 1.0f, 0f), 50f);
    }

    /// <summary>
    /// The road as a run lays it (a group's starting piece and three inner ones at 0, 90, 180 and 270 m), traffic in
    /// the lanes, and the camera at the eye of a bike (or, without one, at eye height).
    /// </summary>
    private static void BuildRide(RoadLocation loc, string time, bool twoWay, BikeFamily? family, int group)
    {
        Lighting(time, loc);
        bool lit = time != "noon";
        var pieces = new List<RoadPiece>();
        if (group == 1)
        {
            // Only these two locations get the rail and the train. Elsewhere the ".train." scenes
            // still show pieces 10 to 13, just without them.
            bool train = loc is RoadLocation.Highway or RoadLocation.Desert;
            pieces.Add(RoadModels.BuildPiece(loc, twoWay, 10, RoadPieceKind.Starting, train));
            // In the city the crossroad is the third piece, at 180 m; in the other group it is the
            // second, at 90 m.
            for (int i = 0; i < 3; i++)
                pieces.Add(RoadModels.BuildPiece(loc, twoWay, 11 + i, loc == RoadLocation.City && i == 1 ? RoadPieceKind.Crossroad : RoadPieceKind.Inner, train));
            if (train)
            {
                var tr = TrainModel.Build();
                tr.transform.Position = new Vector3(RoadLayout.RailX, RoadLayout.RailTopY, 60f);
            }
        }
        else
        {
            pieces.Add(RoadModels.BuildPiece(loc, twoWay, 0, RoadPieceKind.Starting));
            for (int i = 0; i < 3; i++)
                pieces.Add(RoadModels.BuildPiece(loc, twoWay, 1 + i, loc == RoadLocation.City && i == 0 ? RoadPieceKind.Crossroad : RoadPieceKind.Inner));
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].Root.transform.Position = new Vector3(0, 0, i * RoadLayout.PieceLength);
            pieces[i].NightLights.SetActive(lit);
        }
        var lanes = RoadLayout.Lanes(loc, twoWay);
        var opposite = RoadLayout.OppositeLanes(loc, twoWay);
        int n = 0;
        // Gives 17 vehicles, n = 0 to 16, from z = 18 to z = 290.
        for (float z = 18f; z < 300f; z += 17f, n++)
        {
            // As 3 and 8 share no factor, the kinds run 0, 3, 6, 1, 4, 7, 2, 5 before any repeats.
            // The cast is unchecked, so VehicleKind must define 0 to 7.
            var kind = (VehicleKind)(n * 3 % 8);
            // Every third vehicle, starting with n = 1, comes towards the camera. The length test
            // also keeps the modulo on the next line from dividing by zero; lanes has no such test
            // and must not be empty.
            bool oncoming = opposite.Length > 0 && n % 3 == 1;
            float x = oncoming ? opposite[n % opposite.Length] : lanes[(n * 2 + 1) % lanes.Length];
            var rig = VehicleModels.Build(kind, VehicleModels.BodyColor(n * 7 + 3), true);
            rig.Root.transform.SetPositionAndRotation(new Vector3(x, 0, z), Vec.Euler(0, oncoming ? 180f : 0f, 0));
            rig.Shadow.gameObject.SetActive(false);
            // The camera looks along +z, so oncoming vehicles show their headlamps and the others
            // their tail lamps; at noon both are off.
            rig.ShortLightLeft.SetActive(lit && oncoming); rig.ShortLightRight.SetActive(lit && oncoming);
            rig.BackLightLeft.SetActive(lit && !oncoming); rig.BackLightRight.SetActive(lit && !oncoming);
            // Without oncoming traffic this brakes n = 0, 4, 8, 12 and 16; with it, 4 and 16 are
            // oncoming and drop out.
            if (!oncoming && n % 4 == 0) { rig.StopLeft.SetActive(true); rig.StopRight.SetActive(true); rig.StopMiddle?.SetActive(true); }
            if (!oncoming && n % 5 == 2) rig.SignalLeft.SetActive(true);
            // The alpha set below falls linearly with z: 0.7 for the first vehicle at 18 m, about
            // 0.42 at 35 m, and clamped to 0 from 60 m on.
            rig.LightGround.SetActive(lit);
            // As the traffic fades it: full within a few metres, gone at 60 m.
            rig.LightGroundMaterial.color = new Color(1, 1, 1, Math.Clamp((60f - z) * 0.0166666f, 0f, 1f));
        }
        if (family.HasValue)
        {
            var bike = Bike(family.Value);
            // The bike must be in place before SaddleCamera, which copies the anchor's world pose
            // once and does not follow it.
            bike.Root.transform.Position = new Vector3(1.48092f, 0, 0);
            bike.HeadLamp.SetActive(lit);
            SaddleCamera(bike);
        }
        else Camera(new Vector3(1.48092f, 1.25f, -2f), new Vector3(1.48092f, 0.2f, 60f), 60f);
    }

    /// <summary>
    /// Shows a single piece left at the origin, seen from above and behind. The last argument asks
    /// for the rail, which City and Winter do not get.
    /// </summary>
    private static void BuildAerial(RoadLocation loc)
    {
        Lighting("noon", loc);
        var p = RoadModels.BuildPiece(loc, false, 3, loc == RoadLocation.City ? RoadPieceKind.Crossroad : RoadPieceKind.Inner, loc != RoadLocation.City && loc != RoadLocation.Winter);
        _ = p;
        Camera(new Vector3(-60f, 55f, -70f), new Vector3(5f, 0f, 0f), 50f);
    }

    private static void BuildMisc()
    {
        Lighting("noon");
        var road = RoadModels.BuildPiece(RoadLocation.Highway, false, 2);
        road.Root.transform.Position = new Vector3(0, 0, 30f);
        MiscModels.BuildCheckpointGate().transform.Position = new Vector3(0, 0.01f, 20f);
        MiscModels.BuildFinishLine().transform.Position = new Vector3(0, 0.2f, 45f);
        var head = MiscModels.BuildHead(new Color(0.9f, 0.9f, 0.92f));
        // Kinematic, so physics leaves the head hanging where it is placed. BuildHead has to
        // supply the Rigidbody, or this line throws.
        head.GetComponent<Rigidbody>()!.isKinematic = true;
        head.transform.Position = new Vector3(0.8f, 1.2f, 4f);
        head.transform.Rotation = Vec.Euler(0, -150f, 0);
        Camera(new Vector3(2.2f, 1.8f, 1.5f), new Vector3(0f, 1.6f, 12f), 60f);
    }

    /// <summary>A bike on the turntable in the garage, as the menu's orbit camera sees it.</summary>
    private static void BuildGarageView(BikeFamily f)
    {
        Lighting("noon");
        // Must follow Lighting, which sets the ambient light itself and would overwrite this
        // brighter value.
        RenderSettings.ambientLight = new Color(0.55f, 0.56f, 0.6f);
        var garage = MiscModels.BuildGarage();
        // A fixed time, so the hands look the same on every run. 10:30:15.5 puts the hour hand at
        // 315 degrees, the minute hand at 181.5 and the second hand at 93.
        var now = new DateTime(2026, 1, 1, 10, 30, 15, 500);
        garage.ClockHour.LocalRotation = Vec.Euler(0, 0, (now.Hour % 12) * 30f + now.Minute * 0.5f);
        garage.ClockMinute.LocalRotation = Vec.Euler(0, 0, now.Minute * 6f + now.Second * 0.1f);
        garage.ClockSecond.LocalRotation = Vec.Euler(0, 0, now.Second * 6f + now.Millisecond * 0.006f);
        var bike = Bike(f);
        _ = bike;
        var lampGo = new GameObject("GarageLamp");
        var lamp = lampGo.AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.intensity = 1.2f;
        lamp.range = 9f;
        lampGo.transform.Position = new Vector3(0, 3.8f, 0);
        Camera(new Vector3(-2.9f, 1.5f, -2.6f), new Vector3(0, 0.65f, 0.1f), 50f);
    }

    /// <summary>The drawing budget: eight pieces, forty vehicles at night with their lamps, the bike; logs the draw rate.</summary>
    private static void BuildBench(RoadLocation loc, string what)
    {
        Lighting("night", loc);
        int tris = 0;
        for (int i = 0; i < (what is "" or ".road" ? 8 : 0); i++)
        {
            // In the city pieces 1, 4 and 7 are crossroads.
            var p = RoadModels.BuildPiece(loc, false, i, loc == RoadLocation.City && i % 3 == 1 ? RoadPieceKind.Crossroad : RoadPieceKind.Inner);
            p.Root.transform.Position = new Vector3(0, 0, i * RoadLayout.PieceLength);
            p.NightLights.SetActive(true);
            tris += p.TriangleCount;
        }
        var lanes = RoadLayout.Lanes(loc, false);
        // The 40 vehicles stand 11 m apart, the last at z = 441, within the 500 m far plane that
        // SaddleCamera sets. Each of the eight kinds appears five times.
        for (int n = 0; n < (what is "" or ".cars" or ".carslow" ? 40 : 0); n++)
        {
            var rig = VehicleModels.Build((VehicleKind)(n % 8), VehicleModels.BodyColor(n), what != ".carslow");
            rig.Root.transform.Position = new Vector3(lanes[n % lanes.Length], 0, 12f + n * 11f);
            rig.Shadow.gameObject.SetActive(false);
            rig.BackLightLeft.SetActive(true); rig.BackLightRight.SetActive(true);
            rig.LightGroundMaterial.color = new Color(1, 1, 1, 0.5f);
            // Renderers without a mesh add nothing. The bike built below is not part of the logged
            // sum.
            foreach (var r in rig.Root.GetComponentsInChildren<MeshRenderer>(true)) tris += r.Mesh?.TriangleCount ?? 0;
        }
        var bike = Bike(BikeFamily.Sport);
        bike.Root.transform.Position = new Vector3(1.48092f, 0, 0);
        bike.HeadLamp.SetActive(true);
        SaddleCamera(bike);
        Log.Info("bench scene: " + tris + " triangles");
        new GameObject("BenchCounter").AddComponent<BenchCounter>();
    }
}

/// <summary>Counts drawn frames: logic ticks come in bursts when drawing is slow, one per draw.</summary>
internal sealed class BenchCounter : Behaviour
{
    /// <summary>
    /// Runs from construction, so all times below are seconds since the component was made.
    /// </summary>
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    /// <summary>
    /// last is the time of the previous tick, start that of the tick where measuring begins.
    /// </summary>
    private double last, start;
    private int ticks, draws;

    protected override void Update()
    {
        double now = clock.Elapsed.TotalSeconds;
        // Drops the first 60 ticks, so loading and warm-up do not weigh on the rate. The reset
        // comes before the gap test, so this tick's own gap may already count.
        if (ticks == 60) { start = now; draws = 0; }
        // Ticks of one burst follow each other within 4 ms, so a longer gap marks a new draw. Gaps
        // of 1, 1 and 32 ms add one draw, not three.
        if (now - last > 0.004) draws++;
        last = now;
        ticks++;
        // Equality makes this log once, on the 600th tick. For example, 270 draws in 9 s are
        // logged as 30.0 per second.
        if (ticks == 600)
            Log.Info("bench: " + (draws / (now - start)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " draws per second over " + (now - start).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s");
    }
}
