using System.Numerics;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// Builds the ridden bikes at real scale (about 2.1 m long, 0.6 m wheels): the frame, engine, bodywork of the
/// family, the steering assembly with bars, dash and gloved hands, and the head lamp. The bike's origin is on the
/// road midway between the axles; it faces +z. The result is a <see cref="BikeRig"/> and every part the ride
/// drives is a named child (<see cref="BikePartNames"/>). Build once at load time: building allocates.
/// </summary>
public static partial class BikeModels
{
    /// <summary>Rev counter full scale; the red zone starts at <see cref="RedlineRpm"/> (the engine's ceiling).</summary>
    public const float RpmMax = 14000f;
    public const float RedlineRpm = 12000f;
    /// <summary>Needle angles about the needle's z: 125 degrees either side of straight up, zero on the lower left.</summary>
    public const float NeedleAngleAtZero = 125f, NeedleAngleAtMax = -125f;

    private static readonly Color Black = new(0.06f, 0.06f, 0.065f);
    private static readonly Color Plastic = new(0.11f, 0.11f, 0.12f);
    private static readonly Color DarkMetal = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Metal = new(0.42f, 0.43f, 0.45f);
    private static readonly Color Alloy = new(0.66f, 0.67f, 0.7f);
    private static readonly Color Chrome = new(0.9f, 0.91f, 0.94f);
    private static readonly Color Tyre = new(0.07f, 0.07f, 0.075f);
    private static readonly Color Seat = new(0.09f, 0.085f, 0.085f);
    private static readonly Color White = new(1f, 1f, 1f);
    private static readonly Color Lens = new(0.95f, 0.96f, 0.9f);
    private static readonly Color TailLens = new(0.7f, 0.06f, 0.05f);
    private static readonly Color Amber = new(1f, 0.55f, 0.08f);
    private static readonly Color Jacket = new(0.17f, 0.19f, 0.24f);
    private static readonly Color Gold = new(0.8f, 0.62f, 0.22f);

    /// <summary>
    /// Builds a bike. <paramref name="primary"/> is the paint (the paint material's "_Color"), <paramref name="secondary"/>
    /// the accent of frame, rims and trim. With a <paramref name="paintKey"/> the paint material is the one shared under
    /// that key (<see cref="ModelMaterials.Paint"/>), so the ride's bike and its garage stand paint together. Under
    /// <paramref name="parent"/> when given: an inactive parent keeps every part asleep until the bike is put where it shows.
    /// </summary>
    public static BikeRig Build(BikeFamily family, Color primary, Color secondary, string? paintKey = null, string name = "Bike", Transform? parent = null)
    {
        var s = BikeShape.For(family);
        var root = new GameObject(name, parent) { tag = "Motor" };
        var rig = new BikeRig(root, family);
        var paint = paintKey != null ? ModelMaterials.Paint(paintKey, primary) : new Material("Models/Paint") { color = primary };
        rig.PaintMaterial = paint;
        var k = new Kit(rig, s, root.transform, secondary);

        BuildChassis(k);
        BuildBodywork(k);
        BuildCockpit(k);
        BuildHands(k);
        BuildMarkers(k);
        k.Finish(paint);

        rig.SpeedMax = s.SpeedMax;
        rig.SpeedAngleAtZero = NeedleAngleAtZero; rig.SpeedAngleAtMax = NeedleAngleAtMax;
        rig.RpmMax = RpmMax;
        rig.RpmAngleAtZero = NeedleAngleAtZero; rig.RpmAngleAtMax = NeedleAngleAtMax;
        rig.DigitalColorDay = Color.black;
        rig.DigitalColorNight = new Color(1f, 0.72f, 0.25f);
        rig.FrontWheelRadius = s.FrontRadius;
        rig.RearWheelRadius = s.RearRadius;
        rig.EyeHeight = s.EyeY;
        MeasureBounds(rig);
        return rig;
    }

    /// <summary>The builders of one bike: one mesh per moving part and material.</summary>
    private sealed class Kit
    {
        public readonly BikeRig Rig;
        public readonly BikeShape S;
        public readonly Transform Root, Steer;
        public readonly Color Accent;
        public readonly MeshBuilder Frame = new(), Paint = new(), Details = new(), Glass = new(), Lens = new();
        public readonly MeshBuilder Bars, BarsPaint, BarsDetails, BarsLens;

        public Kit(BikeRig rig, BikeShape s, Transform root, Color accent)
        {
            Rig = rig; S = s; Root = root; Accent = accent;
            var headRot = Vec.Euler(-s.Rake, 0, 0);
            rig.SteeringHead = ModelParts.Child(root, BikePartNames.SteeringHead, s.HeadTop, headRot).transform;
            Steer = ModelParts.Child(rig.SteeringHead, BikePartNames.Handlebar, s.HeadTop, headRot).transform;
            rig.Handlebar = Steer;
            Bars = ModelParts.BuilderFor(Steer);
            BarsPaint = ModelParts.BuilderFor(Steer);
            BarsDetails = ModelParts.BuilderFor(Steer);
            BarsLens = ModelParts.BuilderFor(Steer);
        }

        /// <summary>Turns the builders into renderers on their parts.</summary>
        public void Finish(Material paint)
        {
            ModelParts.MeshChild(Root, BikePartNames.Frame, Frame, ModelMaterials.Lit);
            ModelParts.MeshChild(Root, BikePartNames.Paint, Paint, paint);
            ModelParts.MeshChild(Root, "Lenses", Lens, ModelMaterials.Instrument);
            ModelParts.MeshChild(Root, "Screen", Glass, ModelMaterials.Glass);
            var details = ModelParts.MeshChild(Root, BikePartNames.Details, Details, ModelMaterials.Lit);
            Rig.LowGfxObjects.Add(details);
            ModelParts.Attach(ModelParts.Child(Steer, "Bars", S.HeadTop, Steer.Rotation), Bars, ModelMaterials.Lit);
            ModelParts.Attach(ModelParts.Child(Steer, "BarsPaint", S.HeadTop, Steer.Rotation), BarsPaint, paint);
            ModelParts.Attach(ModelParts.Child(Steer, "BarsLenses", S.HeadTop, Steer.Rotation), BarsLens, ModelMaterials.Instrument);
            var frontDetails = ModelParts.Child(Steer, "DetailsFront", S.HeadTop, Steer.Rotation);
            ModelParts.Attach(frontDetails, BarsDetails, ModelMaterials.Lit);
            Rig.LowGfxObjects.Add(frontDetails);
        }

        /// <summary>The builder for parts that steer when <paramref name="onBars"/>, else for the frame.</summary>
        public MeshBuilder FrameOrBars(bool onBars) => onBars ? Bars : Frame;
    }

    /// <summary>The camera anchor, the wheelie and spark points, the contact box and the body.</summary>
    private static void BuildMarkers(Kit k)
    {
        var s = k.S;
        var rig = k.Rig;
        var eye = s.Eye;
        rig.CameraAnchor = ModelParts.Child(k.Root, BikePartNames.CameraAnchor, eye, Vec.Euler(s.EyePitch, 0, 0)).transform;
        rig.WheeliePos = ModelParts.Child(k.Root, BikePartNames.WheeliePos, new Vector3(0, 0, s.RearAxleZ)).transform;
        // The right footpeg's tip: what touches the barrier first when the bike leans into it.
        rig.ScrapePos = ModelParts.Child(k.Root, BikePartNames.ScrapePos, new Vector3(0.3f, 0.28f, -0.2f)).transform;
        var body = k.Root.gameObject.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        rig.Body = body;
        var box = k.Root.gameObject.AddComponent<BoxCollider>();
        float len = s.Wheelbase + s.FrontRadius + s.RearRadius + 0.1f;
        box.center = new Vector3(0, 0.6f, (s.FrontAxleZ + s.FrontRadius - (s.RearAxleZ - s.RearRadius)) * 0.5f + s.RearAxleZ - s.RearRadius);
        box.size = new Vector3(0.8f, 1.2f, len);
        rig.Trigger = box;
    }

    /// <summary>Half width and half length from the drawn meshes.</summary>
    private static void MeasureBounds(BikeRig rig)
    {
        var renderers = rig.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        bool any = false;
        Vector3 lo = default, hi = default;
        foreach (var r in renderers)
        {
            var m = r.Mesh;
            if (m == null) continue;
            var mat = r.transform.LocalToWorldMatrix;
            var v = m.Vertices;
            for (int i = 0; i < v.Length; i++)
            {
                var p = Vector3.Transform(v[i], mat);
                if (!any) { lo = hi = p; any = true; }
                lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p);
            }
        }
        rig.HalfWidth = MathF.Max(MathF.Abs(lo.X), MathF.Abs(hi.X));
        rig.FrontLength = (hi.Z - lo.Z) * 0.5f;
    }

    /// <summary>
    /// Fake chrome: bright above a dark horizon band a little below the part's middle, darker again underneath, the
    /// way polished metal mirrors sky and road.
    /// </summary>
    private static Func<Vector3, Color> ChromeBands(float midY, float halfHeight, float halfWidth) => p =>
    {
        float t = (p.Y - midY) / MathF.Max(0.01f, halfHeight);
        float side = MathF.Abs(p.X) / MathF.Max(0.01f, halfWidth);
        var sky = new Color(0.86f, 0.9f, 0.96f);
        var dusk = new Color(0.5f, 0.54f, 0.6f);
        // Seen from above the top mirrors the sky in the middle and darkens where it rolls over to the sides.
        if (t > 0.15f) return Color.Lerp(sky, dusk, MathF.Max(0f, (side - 0.45f) * 2.2f));
        if (t > -0.2f) return Color.Lerp(new Color(0.2f, 0.2f, 0.23f), dusk, (t + 0.2f) / 0.35f);
        return Color.Lerp(new Color(0.58f, 0.55f, 0.52f), new Color(0.2f, 0.2f, 0.23f), (t + 1f) / 0.8f);
    };
}
