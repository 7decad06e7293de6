/*
 * Shapes the bodies of the bus, the rigid truck and the articulated lorry. Build chooses the
 * builder, which adds geometry to k.Body and returns the lamp positions that Build uses
 * afterwards. The two lorries share Cab, CargoBody and HeavyLamps and differ in the heights and
 * lengths they pass. Windows, stripes and plates are flat quads from SideQuad and FaceQuad, set a
 * few millimetres off the face behind them so that the two surfaces don't flicker. None of these
 * layouts sets HighStop, so BuildLamps adds no middle brake lamp.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class VehicleModels
{
    private static readonly Color CargoBox = new(0.86f, 0.86f, 0.84f);

    /// <summary>A 12 m city bus: window band, front door, big windscreen with the destination sign, roof unit.</summary>
    private static LampLayout BuildBus(Kit k)
    {
        var d = k.D;
        float h = d.Length * 0.5f, hw = d.Width * 0.5f;
        var b = k.Body;
        // The shell runs from 0.35 m to 3.15 m above the road, so its top matches the bus height
        // in VehicleDims; change both together.
        b.Box(new Vector3(0, 1.75f, 0), new Vector3(d.Width, 2.8f, d.Length), Quaternion.Identity, k.Paint, k.High ? 0.12f : 0f);
        // Windows down both sides; the door on the kerb side (right) at the front.
        for (int side = -1; side <= 1; side += 2)
        {
            // Overlapping quads on a side need different offsets: glass at 4 mm, the dark band at
            // 6 mm and the window posts at 8 mm, so the posts show in front of the glass.
            float x = side * (hw + 0.004f);
            // The right-hand window band stops 1.45 m short of the front instead of 0.9 m, which
            // leaves room for the door that starts 1.35 m from it.
            SideQuad(b, x, side, -h + 0.5f, h - (side > 0 ? 1.45f : 0.9f), 1.35f, 2.65f, Glass);
            // With h at 6 the posts start at z -4.3 and step by 1.6 m up to 3.7, six on each side.
            for (float z = -h + 1.7f; z < h - 1.5f; z += 1.6f)
                SideQuad(b, side * (hw + 0.008f), side, z - 0.05f, z + 0.05f, 1.35f, 2.65f, k.Paint);
            SideQuad(b, side * (hw + 0.006f), side, -h + 0.2f, h - 0.2f, 0.85f, 1.0f, k.Darker(0.55f));
        }
        SideQuad(b, hw + 0.004f, 1, h - 1.35f, h - 0.3f, 0.4f, 2.7f, Glass);
        FaceQuad(b, h + 0.004f, 1, -hw + 0.1f, hw - 0.1f, 1.05f, 2.78f, Glass);
        // The sign lies above the windscreen, whose glass ends at 2.78 m.
        FaceQuad(b, h + 0.006f, 1, -0.95f, 0.95f, 2.84f, 3.04f, new Color(0.95f, 0.62f, 0.12f));
        FaceQuad(b, -h - 0.004f, -1, -hw + 0.25f, hw - 0.25f, 1.9f, 2.7f, Glass);
        FaceQuad(b, -h - 0.004f, -1, -0.7f, 0.7f, 0.55f, 1.0f, TrimBlack);
        b.Box(new Vector3(0, 0.45f, h - 0.02f), new Vector3(d.Width + 0.02f, 0.3f, 0.1f), TrimBlack);
        b.Box(new Vector3(0, 0.45f, -h + 0.02f), new Vector3(d.Width + 0.02f, 0.3f, 0.1f), TrimBlack);
        // The roof unit rests on the shell and rises to 3.35 m, 20 cm above the height that the
        // rig and the collider use.
        b.Box(new Vector3(0, 3.25f, -1.2f), new Vector3(1.6f, 0.2f, 2.8f), Quaternion.Identity, new Color(0.75f, 0.76f, 0.78f), k.High ? 0.05f : 0f);
        FaceQuad(b, -h - 0.006f, -1, -0.25f, 0.25f, 0.62f, 0.73f, Plate);
        Arches(k, hw, 0.06f);
        if (k.High)
            for (int side = -1; side <= 1; side += 2)
            {
                k.Body.Beam(new Vector3(side * (hw - 0.05f), 2.7f, h - 0.1f), new Vector3(side * (hw + 0.25f), 2.6f, h + 0.05f), 0.03f, 0.03f, TrimBlack);
                k.Body.Box(new Vector3(side * (hw + 0.27f), 2.3f, h + 0.05f), new Vector3(0.1f, 0.38f, 0.16f), Quaternion.Identity, TrimBlack, 0.02f);
            }
        var l = new LampLayout
        {
            Head = new Vector3(hw - 0.3f, 0.7f, h + 0.01f), HeadSize = new Vector2(0.32f, 0.16f),
            Tail = new Vector3(hw - 0.12f, 1.1f, -h - 0.01f), TailSize = new Vector2(0.16f, 0.36f),
            SignalFront = new Vector3(hw - 0.12f, 0.92f, h + 0.01f), SignalRear = new Vector3(hw - 0.12f, 1.45f, -h - 0.01f),
        };
        LensBoxes(k, l, 0.03f);
        return l;
    }

    /// <summary>A 10 m rigid truck: cab-over cab and a cargo box on a dark chassis.</summary>
    private static LampLayout BuildTruck(Kit k)
    {
        var d = k.D;
        float h = d.Length * 0.5f;
        Cab(k, h, 0.55f, 3.0f);
        // The cab is 2.3 m long, so starting the box 2.45 m behind the nose leaves a 15 cm gap:
        // cab back at z 2.7, box front at 2.55.
        float boxFront = h - 2.45f;
        CargoBody(k, -h, boxFront, 0.95f, d.Height);
        // Reaches from z -4.7 to 3.9, under both box and cab, and so bridges the gap between them.
        // Its top at 0.9 m stays below the box floor at 0.95 m.
        k.Body.Box(new Vector3(0, 0.72f, -0.4f), new Vector3(1.0f, 0.36f, d.Length - 1.4f), Chassis);
        return HeavyLamps(k, h);
    }

    /// <summary>A 16.5 m articulated lorry: the tractor's cab and chassis, a 13.6 m box trailer.</summary>
    private static LampLayout BuildSemi(Kit k)
    {
        var d = k.D;
        float h = d.Length * 0.5f;
        Cab(k, h, 0.6f, 3.3f);
        // The detailed version adds a wedge on the cab roof, rising from 3.3 m to 3.95 m towards
        // the trailer, just under the trailer's 4 m top.
        if (k.High)
            k.Body.Prism(new Vector2[] { new(h - 2.3f, 3.3f), new(h - 2.3f, 3.95f), new(h - 1.6f, 3.95f), new(h - 0.5f, 3.3f) }, 1.2f, 1.15f, k.Paint);
        // With h at 8.25 the trailer begins at z 5.35, 60 cm behind the cab, and is 13.6 m long to
        // the tail.
        float trailerFront = h - 2.9f;
        CargoBody(k, -h, trailerFront, 1.25f, d.Height);
        var b = k.Body;
        // Two overlapping frames: the tractor's, from z -1.3 to 5.7, and above it the trailer's,
        // from -8 to 5.2, whose top at 1.23 m lies just under the trailer floor at 1.25 m.
        b.Box(new Vector3(0, 0.85f, 2.2f), new Vector3(1.0f, 0.3f, 7.0f), Chassis);
        b.Box(new Vector3(0, 1.12f, -1.4f), new Vector3(1.1f, 0.22f, 13.2f), Chassis);
        for (int side = -1; side <= 1; side += 2)
        {
            // Fuel tank and the trailer's landing legs.
            b.Cylinder(new Vector3(side * 0.95f, 0.75f, 4.6f), new Vector3(side * 0.95f, 0.75f, 5.7f), 0.3f, k.High ? 12 : 6, new Color(0.7f, 0.72f, 0.75f));
            // The legs end 7 cm above the road and reach up into the trailer frame's height.
            b.Box(new Vector3(side * 0.8f, 0.62f, 2.6f), new Vector3(0.1f, 1.1f, 0.1f), Chassis);
        }
        return HeavyLamps(k, h);
    }

    /// <summary>
    /// Builds a flat-fronted cab whose nose is at h, between the heights bottom and top. Glass and
    /// mirrors are placed down from the top, grille and bumper up from the bottom, so a taller cab
    /// only widens the space between: the truck's grille ends at 1.55 m and its windscreen starts
    /// at 1.9 m.
    /// </summary>
    private static void Cab(Kit k, float h, float bottom, float top)
    {
        var d = k.D;
        float hw = d.Width * 0.5f;
        var b = k.Body;
        float len = 2.3f;
        b.Box(new Vector3(0, (bottom + top) * 0.5f, h - len * 0.5f), new Vector3(d.Width, top - bottom, len), Quaternion.Identity, k.Paint, k.High ? 0.12f : 0f);
        FaceQuad(b, h + 0.004f, 1, -hw + 0.12f, hw - 0.12f, top - 1.1f, top - 0.18f, Glass);
        FaceQuad(b, h + 0.004f, 1, -0.8f, 0.8f, bottom + 0.4f, bottom + 1.0f, TrimBlack);
        for (int side = -1; side <= 1; side += 2)
            SideQuad(b, side * (hw + 0.004f), side, h - 1.25f, h - 0.25f, top - 1.05f, top - 0.2f, Glass);
        b.Box(new Vector3(0, bottom + 0.1f, h - 0.02f), new Vector3(d.Width + 0.02f, 0.3f, 0.1f), TrimBlack);
        if (k.High)
            for (int side = -1; side <= 1; side += 2)
            {
                k.Body.Beam(new Vector3(side * (hw - 0.02f), top - 0.7f, h - 0.3f), new Vector3(side * (hw + 0.22f), top - 0.75f, h - 0.25f), 0.03f, 0.03f, TrimBlack);
                k.Body.Box(new Vector3(side * (hw + 0.25f), top - 1.0f, h - 0.25f), new Vector3(0.08f, 0.42f, 0.16f), Quaternion.Identity, TrimBlack, 0.02f);
            }
    }

    /// <summary>A box body from z0 to z1 with a stripe of the body colour along the sides and the rear doors' seam.</summary>
    private static void CargoBody(Kit k, float z0, float z1, float bottom, float top)
    {
        var d = k.D;
        float hw = d.Width * 0.5f;
        var b = k.Body;
        b.Box(new Vector3(0, (bottom + top) * 0.5f, (z0 + z1) * 0.5f), new Vector3(d.Width, top - bottom, z1 - z0), Quaternion.Identity, CargoBox, k.High ? 0.05f : 0f);
        for (int side = -1; side <= 1; side += 2)
            SideQuad(b, side * (hw + 0.004f), side, z0 + 0.3f, z1 - 0.3f, bottom + 0.25f, bottom + 0.55f, k.Paint);
        FaceQuad(b, z0 - 0.004f, -1, -0.015f, 0.015f, bottom + 0.05f, top - 0.05f, TrimBlack);
        b.Box(new Vector3(0, bottom - 0.3f, z0 + 0.1f), new Vector3(d.Width - 0.1f, 0.12f, 0.12f), TrimBlack);
        // The plate hangs below the box floor. The mudguards that follow start at axle 1, because
        // axle 0 is under the cab, and sit 8 cm above the tyre tops.
        FaceQuad(b, z0 - 0.004f, -1, -0.25f, 0.25f, bottom - 0.2f, bottom - 0.08f, Plate);
        // Mudguards over the rear wheels.
        for (int a = 1; a < d.Axles.Length; a++)
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * (hw - 0.3f), d.WheelRadius * 2f + 0.08f, d.Axles[a]), new Vector3(0.6f, 0.04f, 1.1f), TrimBlack);
    }

    /// <summary>
    /// Serves both lorries. The lamp heights depend on the kind because the semi's load floor is
    /// higher, 1.25 m against 0.95 m, and the rear lamps have to stay below it. The rear signals
    /// sit inboard of the tail lamps with 10 cm between their lenses.
    /// </summary>
    private static LampLayout HeavyLamps(Kit k, float h)
    {
        float hw = k.D.Width * 0.5f;
        bool semi = k.Rig.Kind == VehicleKind.SemiTruck;
        float tailY = semi ? 0.95f : 0.7f;
        var l = new LampLayout
        {
            Head = new Vector3(hw - 0.3f, semi ? 1.0f : 0.95f, h + 0.01f), HeadSize = new Vector2(0.34f, 0.16f),
            Tail = new Vector3(hw - 0.25f, tailY, -h - 0.06f), TailSize = new Vector2(0.3f, 0.14f),
            SignalFront = new Vector3(hw - 0.08f, semi ? 1.0f : 0.95f, h + 0.01f), SignalRear = new Vector3(hw - 0.55f, tailY, -h - 0.06f),
        };
        LensBoxes(k, l, 0.03f);
        return l;
    }

    /// <summary>An upright quad on a side face at <paramref name="x"/>, facing +x (<paramref name="side"/> 1) or -x.</summary>
    private static void SideQuad(MeshBuilder b, float x, int side, float z0, float z1, float y0, float y1, Color c) =>
        b.Quad(new Vector3(x, y0, z0), new Vector3(x, y0, z1), new Vector3(x, y1, z1), new Vector3(x, y1, z0), new Vector3(side, 0, 0), c);

    /// <summary>An upright quad on a front (<paramref name="facing"/> 1) or rear face at <paramref name="z"/>.</summary>
    private static void FaceQuad(MeshBuilder b, float z, int facing, float x0, float x1, float y0, float y1, Color c) =>
        b.Quad(new Vector3(x0, y0, z), new Vector3(x1, y0, z), new Vector3(x1, y1, z), new Vector3(x0, y1, z), new Vector3(0, 0, facing), c);
}
