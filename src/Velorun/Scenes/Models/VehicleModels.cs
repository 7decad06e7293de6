using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// Builds the traffic at real scale: hatch, saloon and estate cars (4 to 4.7 m), a van (5 m), a pickup, a 12 m bus, a
/// 10 m box truck and a 16.5 m articulated lorry, each in a detailed version (High graphics list: wheel children,
/// mirrors, finer wheels) and a light one. Origin on the road under the middle of the vehicle, facing +z. The body
/// colour is baked into the vertex colours so every vehicle shares the one body material the weather tints.
/// </summary>
public static partial class VehicleModels
{
    private static readonly Color Glass = new(0.07f, 0.09f, 0.12f);
    private static readonly Color TrimBlack = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Tyre = new(0.06f, 0.06f, 0.065f);
    private static readonly Color Rim = new(0.62f, 0.63f, 0.66f);
    private static readonly Color Hub = new(0.3f, 0.3f, 0.32f);
    private static readonly Color Arch = new(0.04f, 0.04f, 0.045f);
    private static readonly Color HeadLens = new(0.78f, 0.8f, 0.76f);
    private static readonly Color TailLens = new(0.42f, 0.04f, 0.04f);
    private static readonly Color AmberLens = new(0.75f, 0.42f, 0.05f);
    private static readonly Color Plate = new(0.9f, 0.88f, 0.7f);
    private static readonly Color Chassis = new(0.12f, 0.12f, 0.13f);

    // Lamp glows (additive): white-yellow heads, red tails, brighter red brakes, amber signals.
    private static readonly Color HeadGlow = new(1f, 0.93f, 0.75f);
    private static readonly Color TailGlow = new(0.8f, 0.07f, 0.04f);
    private static readonly Color StopGlow = new(1f, 0.12f, 0.06f);
    private static readonly Color SignalGlow = new(1f, 0.55f, 0.05f);

    /// <summary>Builds a vehicle in <paramref name="body"/> colour; <paramref name="highDetail"/> for the High graphics list.</summary>
    public static VehicleRig Build(VehicleKind kind, Color body, bool highDetail = true)
    {
        var d = VehicleDims.For(kind);
        var root = new GameObject(kind.ToString()) { tag = "TrafficVehicle" };
        var rig = new VehicleRig(root, kind, highDetail)
        {
            HalfWidth = d.Width * 0.5f,
            FrontLength = d.Length * 0.5f,
            Height = d.Height,
            WheelRadius = d.WheelRadius,
            HornIndex = kind switch { VehicleKind.Bus => 1, VehicleKind.Truck or VehicleKind.SemiTruck => 2, _ => 0 },
        };
        var k = new Kit(rig, d, body, highDetail);
        var lamps = kind switch
        {
            VehicleKind.Bus => BuildBus(k),
            VehicleKind.Truck => BuildTruck(k),
            VehicleKind.SemiTruck => BuildSemi(k),
            VehicleKind.Van => BuildVan(k),
            VehicleKind.Pickup => BuildPickup(k),
            _ => BuildCar(k),
        };
        BuildWheels(k);
        ModelParts.MeshChild(root.transform, VehiclePartNames.Body, k.Body, ModelMaterials.CarBody);
        BuildLamps(k, lamps);
        BuildShadows(k);
        BuildGroundLight(k);
        BuildRainLights(k, lamps);
        var box = root.AddComponent<BoxCollider>();
        box.center = new Vector3(0, d.Height * 0.5f, 0);
        box.size = new Vector3(d.Width, d.Height, d.Length);
        rig.Collider = box;
        return rig;
    }

    private sealed class Kit
    {
        public readonly VehicleRig Rig;
        public readonly VehicleDims D;
        public readonly Color Paint;
        public readonly bool High;
        public readonly MeshBuilder Body = new();

        public Kit(VehicleRig rig, VehicleDims d, Color paint, bool high)
        {
            Rig = rig; D = d; Paint = paint; High = high;
        }

        public Transform Root => Rig.Root.transform;
        public Color Darker(float f) => new(Paint.r * f, Paint.g * f, Paint.b * f);
    }

    /// <summary>Where the lamps sit (right-hand side; the left mirrors it) and how big they are.</summary>
    private struct LampLayout
    {
        public Vector3 Head, Tail, SignalFront, SignalRear;
        public Vector2 HeadSize, TailSize;
        public Vector3? HighStop;
    }

    private static void BuildWheels(Kit k)
    {
        var d = k.D;
        float tyreW = d.Heavy ? 0.3f : 0.21f;
        for (int a = 0; a < d.Axles.Length; a++)
        {
            float z = d.Axles[a];
            bool dual = d.Heavy && a > 0;
            float w = dual ? 0.56f : tyreW;
            for (int side = -1; side <= 1; side += 2)
            {
                float x = side * (d.Width * 0.5f - w * 0.5f + 0.02f);
                var c = new Vector3(x, d.WheelRadius, z);
                if (k.High)
                {
                    var go = ModelParts.Child(k.Root, VehiclePartNames.WheelPrefix + a + (side < 0 ? "l" : "r"), c);
                    var b = ModelParts.BuilderFor(go.transform);
                    Wheel(b, c, d.WheelRadius, w, side, 12, dual);
                    ModelParts.Attach(go, b, ModelMaterials.CarBody);
                    k.Rig.Wheels.Add(go.transform);
                }
                else Wheel(k.Body, c, d.WheelRadius, w, side, 8, dual);
            }
        }
    }

    /// <summary>
    /// A plain tyre drum with the rim and hub on its outer face: about 70 triangles, since forty vehicles are on
    /// screen and their wheels are seen small or edge-on.
    /// </summary>
    private static void Wheel(MeshBuilder b, Vector3 c, float r, float w, int side, int segments, bool dual)
    {
        var half = new Vector3(w * 0.5f, 0, 0);
        b.Cylinder(c - half, c + half, r, segments, Tyre);
        var outer = c + new Vector3(side * (w * 0.5f + 0.004f), 0, 0);
        b.Disc(outer, new Vector3(side, 0, 0), r * 0.62f, segments, Rim);
        b.Disc(outer + new Vector3(side * 0.003f, 0, 0), new Vector3(side, 0, 0), r * 0.28f, Math.Max(6, segments / 2), Hub);
        if (dual) b.Disc(c + new Vector3(side * 0.02f, 0, 0), new Vector3(side, 0, 0), r * 1.002f, segments, new Color(0.03f, 0.03f, 0.035f));
    }

    /// <summary>Dark wheel arches drawn on the body sides behind the wheels.</summary>
    private static void Arches(Kit k, float halfWidth, float grow = 0.07f)
    {
        var d = k.D;
        foreach (float z in d.Axles)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var c = new Vector3(side * (halfWidth + 0.004f), d.WheelRadius, z);
                float r = d.WheelRadius + grow;
                const int seg = 8;
                for (int i = 0; i < seg; i++)
                {
                    float a0 = -90f + 180f * i / seg, a1 = -90f + 180f * (i + 1) / seg;
                    var p0 = c + new Vector3(0, MathF.Cos(a0 * Mathf.Deg2Rad), MathF.Sin(a0 * Mathf.Deg2Rad)) * r;
                    var p1 = c + new Vector3(0, MathF.Cos(a1 * Mathf.Deg2Rad), MathF.Sin(a1 * Mathf.Deg2Rad)) * r;
                    k.Body.TriangleFacing(c, p0, p1, new Vector3(side, 0, 0), Arch);
                }
            }
        }
    }

    /// <summary>Lamp children: each an additive glow over its lens, switched off until the traffic lights it.</summary>
    private static void BuildLamps(Kit k, LampLayout l)
    {
        var rig = k.Rig;
        rig.ShortLightLeft = Lamp(k, VehiclePartNames.ShortLightLeft, Mirror(l.Head), Vec.Forward, l.HeadSize, HeadGlow, 1.6f);
        rig.ShortLightRight = Lamp(k, VehiclePartNames.ShortLightRight, l.Head, Vec.Forward, l.HeadSize, HeadGlow, 1.6f);
        rig.BackLightLeft = Lamp(k, VehiclePartNames.BackLightLeft, Mirror(l.Tail), Vec.Back, l.TailSize, TailGlow, 1.2f);
        rig.BackLightRight = Lamp(k, VehiclePartNames.BackLightRight, l.Tail, Vec.Back, l.TailSize, TailGlow, 1.2f);
        var stopOff = new Vector3(0, 0, -0.01f);
        rig.StopLeft = Lamp(k, VehiclePartNames.StopLeft, Mirror(l.Tail) + stopOff, Vec.Back, l.TailSize, StopGlow, 1.9f);
        rig.StopRight = Lamp(k, VehiclePartNames.StopRight, l.Tail + stopOff, Vec.Back, l.TailSize, StopGlow, 1.9f);
        if (l.HighStop.HasValue)
            rig.StopMiddle = Lamp(k, VehiclePartNames.StopMiddle, l.HighStop.Value, Vec.Back, new Vector2(0.3f, 0.05f), StopGlow, 1.4f);
        rig.SignalLeft = Signal(k, VehiclePartNames.SignalLeft, Mirror(l.SignalFront), Mirror(l.SignalRear));
        rig.SignalRight = Signal(k, VehiclePartNames.SignalRight, l.SignalFront, l.SignalRear);
    }

    private static Vector3 Mirror(Vector3 p) => new(-p.X, p.Y, p.Z);

    private static GameObject Lamp(Kit k, string name, Vector3 at, Vector3 facing, Vector2 size, Color color, float glowScale)
    {
        var go = ModelParts.Child(k.Root, name, at);
        var b = ModelParts.BuilderFor(go.transform);
        LampShape(b, at, facing, size, color, glowScale, k.High);
        ModelParts.Attach(go, b, ModelMaterials.CarLamp);
        go.SetActive(false);
        return go;
    }

    private static GameObject Signal(Kit k, string name, Vector3 front, Vector3 rear)
    {
        var go = ModelParts.Child(k.Root, name, (front + rear) * 0.5f);
        var b = ModelParts.BuilderFor(go.transform);
        var size = new Vector2(0.12f, 0.08f);
        LampShape(b, front, Vec.Forward, size, SignalGlow, 2.2f, k.High);
        LampShape(b, rear, Vec.Back, size, SignalGlow, 2.2f, k.High);
        // Side repeater, seen when passing.
        var side = new Vector3(MathF.Sign(front.X) * (k.D.Width * 0.5f + 0.01f), front.Y + 0.05f, front.Z - 0.5f);
        LampShape(b, side, new Vector3(MathF.Sign(front.X), 0, 0), new Vector2(0.08f, 0.04f), SignalGlow, 2f, false);
        ModelParts.Attach(go, b, ModelMaterials.CarLamp);
        go.SetActive(false);
        return go;
    }

    /// <summary>A bright core over the lens and a soft halo that reads from far away.</summary>
    private static void LampShape(MeshBuilder b, Vector3 at, Vector3 facing, Vector2 size, Color color, float glowScale, bool high)
    {
        var n = Vec.Normalized(facing);
        var c = at + n * 0.025f;
        ModelShapes.Basis(n, out var u, out var v);
        // Basis keeps v near world up for a lamp facing along z or x.
        if (MathF.Abs(v.Y) < MathF.Abs(u.Y)) (u, v) = (v, u);
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        b.Quad(c - u * hw - v * hh, c + u * hw - v * hh, c + u * hw + v * hh, c - u * hw + v * hh, n, color);
        float r = MathF.Max(size.X, size.Y) * glowScale * 0.6f;
        b.Glow(c + n * 0.01f, n, r, new Color(color.r * 0.55f, color.g * 0.55f, color.b * 0.55f, 0.8f), high ? 12 : 8, 0.6f);
    }

    private static void BuildShadows(Kit k)
    {
        var d = k.D;
        float hx = d.Width * 0.5f + 0.2f, hz = d.Length * 0.5f + 0.25f;
        // Offset to the sun's far side and a little back; the traffic mirrors both by the sun's side.
        var at = new Vector3(0.18f, 0.025f, -0.2f);
        var low = ModelParts.Child(k.Root, VehiclePartNames.Shadow, at);
        var lb = ModelParts.BuilderFor(low.transform);
        lb.SoftBlob(at, hx, hz, new Color(0, 0, 0, 0.42f), 0.45f, 12, 2.6f);
        ModelParts.Attach(low, lb, ModelMaterials.Shadow);
        k.Rig.Shadow = low.transform;
        var high = ModelParts.Child(k.Root, VehiclePartNames.ShadowHigh, at);
        var hb = ModelParts.BuilderFor(high.transform);
        hb.SoftBlob(at, hx, hz, new Color(0, 0, 0, 0.5f), 0.35f, 20, 5f);
        ModelParts.Attach(high, hb, ModelMaterials.Shadow);
        k.Rig.ShadowHigh = high.transform;
    }

    /// <summary>The head lamps' pool of light on the road ahead, fading out with distance and to the sides.</summary>
    private static void BuildGroundLight(Kit k)
    {
        var d = k.D;
        var at = new Vector3(0, 0.03f, d.Length * 0.5f);
        var go = ModelParts.Child(k.Root, VehiclePartNames.LightGround, at);
        var b = ModelParts.BuilderFor(go.transform);
        const int rows = 4, cols = 4;
        float length = d.Heavy ? 18f : 14f;
        var idx = new int[(rows + 1) * (cols + 1)];
        for (int i = 0; i <= rows; i++)
        for (int j = 0; j <= cols; j++)
        {
            float t = i / (float)rows, u = j / (float)cols * 2f - 1f;
            float z = 0.3f + length * t;
            float hw = d.Width * 0.45f + 2.2f * t;
            // Brightest a few metres out, gone at the far end and at the edges.
            float a = MathF.Sin(MathF.PI * MathF.Pow(t, 0.6f)) * (1f - u * u) * 0.55f;
            idx[i * (cols + 1) + j] = b.Vertex(at + new Vector3(u * hw, 0, z), Vec.Up, new Color(1f, 0.93f, 0.78f, a), new Vector2(j / (float)cols, t));
        }
        for (int i = 0; i < rows; i++)
        for (int j = 0; j < cols; j++)
        {
            int a0 = idx[i * (cols + 1) + j], a1 = idx[i * (cols + 1) + j + 1], a2 = idx[(i + 1) * (cols + 1) + j + 1], a3 = idx[(i + 1) * (cols + 1) + j];
            // Wound so the faces look up.
            b.Triangle(a0, a2, a1);
            b.Triangle(a0, a3, a2);
        }
        var mat = ModelMaterials.NewGroundLight();
        ModelParts.Attach(go, b, mat);
        k.Rig.LightGround = go;
        k.Rig.LightGroundMaterial = mat;
    }

    private static void BuildRainLights(Kit k, LampLayout l)
    {
        var d = k.D;
        for (int side = -1; side <= 1; side += 2)
        {
            var tail = side > 0 ? l.Tail : Mirror(l.Tail);
            var go = ModelParts.Child(k.Root, side > 0 ? VehiclePartNames.RainLightRight : VehiclePartNames.RainLightLeft, new Vector3(tail.X, 0.02f, tail.Z));
            var b = ModelParts.BuilderFor(go.transform);
            Streak(b, new Vector3(tail.X, 0.02f, -d.Length * 0.5f - 0.2f), -3.2f, 0.35f, new Color(0.5f, 0.05f, 0.03f, 0.6f));
            ModelParts.Attach(go, b, ModelMaterials.CarLamp);
            go.SetActive(false);
            k.Rig.RainLights.Add(go);
        }
        var front = ModelParts.Child(k.Root, VehiclePartNames.RainLightFront, new Vector3(0, 0.02f, d.Length * 0.5f));
        var fb = ModelParts.BuilderFor(front.transform);
        for (int side = -1; side <= 1; side += 2)
            Streak(fb, new Vector3(side * MathF.Abs(l.Head.X), 0.02f, d.Length * 0.5f + 0.2f), 3.6f, 0.4f, new Color(0.45f, 0.42f, 0.35f, 0.6f));
        ModelParts.Attach(front, fb, ModelMaterials.CarLamp);
        front.SetActive(false);
        k.Rig.RainLights.Add(front);
    }

    /// <summary>A reflection streak on the wet road: bright at the vehicle, fading along <paramref name="length"/> (negative runs backwards).</summary>
    private static void Streak(MeshBuilder b, Vector3 start, float length, float width, Color color)
    {
        var clear = new Color(0, 0, 0, 0);
        float hw = width * 0.5f;
        var end = start + new Vector3(0, 0, length);
        int i0 = b.Vertex(start + new Vector3(-hw, 0, 0), Vec.Up, color, Vector2.Zero);
        int i1 = b.Vertex(start + new Vector3(hw, 0, 0), Vec.Up, color, Vector2.Zero);
        int i2 = b.Vertex(end + new Vector3(hw * 1.6f, 0, 0), Vec.Up, clear, Vector2.Zero);
        int i3 = b.Vertex(end + new Vector3(-hw * 1.6f, 0, 0), Vec.Up, clear, Vector2.Zero);
        if (length > 0f) { b.Triangle(i0, i2, i1); b.Triangle(i0, i3, i2); }
        else { b.Triangle(i0, i1, i2); b.Triangle(i0, i2, i3); }
    }

    private static readonly Color[] bodyColors =
    {
        // Mostly muted, as traffic is; a few bright ones stand out.
        new(0.82f, 0.83f, 0.84f), new(0.56f, 0.58f, 0.6f), new(0.2f, 0.21f, 0.23f), new(0.08f, 0.08f, 0.09f),
        new(0.93f, 0.93f, 0.9f), new(0.18f, 0.25f, 0.42f), new(0.38f, 0.1f, 0.1f), new(0.3f, 0.36f, 0.3f),
        new(0.52f, 0.46f, 0.38f), new(0.4f, 0.44f, 0.5f), new(0.12f, 0.16f, 0.28f), new(0.6f, 0.6f, 0.56f),
        new(0.85f, 0.12f, 0.1f), new(0.1f, 0.35f, 0.8f), new(0.95f, 0.7f, 0.08f), new(0.1f, 0.55f, 0.3f),
    };

    /// <summary>Number of body colours in <see cref="BodyColor"/>.</summary>
    public static int BodyColorCount => bodyColors.Length;

    /// <summary>A traffic body colour by index (wrapped): the first twelve are muted, the last four bright.</summary>
    public static Color BodyColor(int index) => bodyColors[((index % bodyColors.Length) + bodyColors.Length) % bodyColors.Length];
}
