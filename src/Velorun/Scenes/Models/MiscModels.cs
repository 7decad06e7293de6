using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// The smaller models: the crash camera's head (a helmet on a rigid body), the career checkpoint gate and finish
/// line, the garage turntable and the garage room that backs the menu.
/// </summary>
public static class MiscModels
{
    private static readonly Color Orange = new(1f, 0.702f, 0f);
    private static readonly Color White = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Black = new(0.06f, 0.06f, 0.07f);

    /// <summary>
    /// The head that carries the camera after a crash: tagged "Head", a free rigid body and a helmet seen only from
    /// outside (the camera sits inside the shell, whose faces point away from it).
    /// </summary>
    public static GameObject BuildHead(Color shell)
    {
        var go = new GameObject("Head") { tag = "Head" };
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = false;
        body.useGravity = true;
        // About a rider's mass, so the crash push of 10000 to 25000 N over one 0.02 s step throws it at 3 to 8 m/s.
        body.mass = 60f;
        body.radius = 0.25f;
        body.drag = 0.1f;
        body.angularDrag = 0.6f;
        body.bounciness = 0.25f;
        body.friction = 0.7f;
        var b = new MeshBuilder();
        var sections = new[]
        {
            new LoftSection(-0.16f, 0.0f, 0.1f, 0.1f, 0.1f, 2.4f),
            new LoftSection(-0.1f, 0.01f, 0.135f, 0.15f, 0.14f, 2.4f),
            new LoftSection(0.02f, 0.01f, 0.14f, 0.155f, 0.15f, 2.4f),
            new LoftSection(0.12f, 0.0f, 0.125f, 0.13f, 0.14f, 2.5f),
            new LoftSection(0.17f, -0.03f, 0.08f, 0.07f, 0.08f, 2.5f),
        };
        var stripe = Color.Lerp(shell, Orange, 0.8f);
        b.Loft(sections, 16, p => MathF.Abs(p.X) < 0.025f && p.Y > 0.05f ? stripe : shell);
        // Visor and chin guard, just outside the shell.
        b.Loft(new[]
        {
            new LoftSection(0.1f, 0.025f, 0.118f, 0.055f, 0.04f, 3f), new LoftSection(0.16f, 0.02f, 0.09f, 0.05f, 0.038f, 3f),
        }, 12, new Color(0.05f, 0.07f, 0.1f), capStart: false);
        b.Box(new Vector3(0, -0.1f, 0.14f), new Vector3(0.16f, 0.05f, 0.05f), Quaternion.Identity, SceneryKit.Shade(shell, 0.8f), 0.015f);
        ModelParts.Attach(go, b, ModelMaterials.Lit, "Helmet");
        return go;
    }

    /// <summary>
    /// A career checkpoint: an inflatable arch in the accent orange over the road and a stripe across the lanes.
    /// Placed at road height + 0.01 m; no collider (the run measures distance).
    /// </summary>
    public static GameObject BuildCheckpointGate()
    {
        var go = new GameObject("CheckpointGate");
        var b = new MeshBuilder();
        const int seg = 18;
        for (int i = 0; i < seg; i++)
        {
            float t0 = MathF.PI * i / seg, t1 = MathF.PI * (i + 1) / seg;
            var p0 = new Vector3(MathF.Cos(t0) * 10.4f, MathF.Sin(t0) * 7.2f, 0);
            var p1 = new Vector3(MathF.Cos(t1) * 10.4f, MathF.Sin(t1) * 7.2f, 0);
            b.Cylinder(p0, p1, 0.55f, 10, i % 3 == 1 ? White : Orange, caps: false);
            b.Sphere(p1, 0.55f, 8, i % 3 == 1 ? White : Orange);
        }
        // A banner under the crown, chequered so it reads at speed without words.
        Chequer(b, new Vector3(0, 5.9f, -0.05f), 6f, 1.1f, 12, 2, Vec.Back);
        Chequer(b, new Vector3(0, 5.9f, 0.05f), 6f, 1.1f, 12, 2, Vec.Forward);
        for (float x = -9.4f; x < 9.4f; x += 1.2f)
            b.GroundQuad(x, x + 0.6f, -0.5f, 0.5f, 0.004f, Orange);
        ModelParts.Attach(go, b, ModelMaterials.Lit);
        return go;
    }

    /// <summary>The finish: a chequered band across the road and a chequered banner on two posts. Placed 0.2 m above the road.</summary>
    public static GameObject BuildFinishLine()
    {
        var go = new GameObject("FinishLine");
        var b = new MeshBuilder();
        const float y0 = -0.195f;
        const int cols = 24;
        float cw = 19f / cols;
        for (int r = 0; r < 2; r++)
        for (int c = 0; c < cols; c++)
        {
            float x = -9.5f + c * cw, z = -1f + r;
            b.GroundQuad(x, x + cw, z, z + 1f, y0, (r + c) % 2 == 0 ? White : Black);
        }
        var steel = new Color(0.6f, 0.62f, 0.65f);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 10.6f, y0 + 3.8f, 0), new Vector3(0.45f, 7.6f, 0.45f), steel);
        b.Box(new Vector3(0, y0 + 7.4f, 0), new Vector3(21.6f, 0.3f, 0.3f), steel);
        Chequer(b, new Vector3(0, y0 + 6.6f, -0.2f), 18f, 1.2f, 24, 2, Vec.Back);
        Chequer(b, new Vector3(0, y0 + 6.6f, 0.2f), 18f, 1.2f, 24, 2, Vec.Forward);
        ModelParts.Attach(go, b, ModelMaterials.Lit);
        return go;
    }

    /// <summary>An upright chequered panel facing <paramref name="facing"/> (+z or -z).</summary>
    private static void Chequer(MeshBuilder b, Vector3 centre, float width, float height, int cols, int rows, Vector3 facing)
    {
        float cw = width / cols, rh = height / rows;
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < cols; c++)
        {
            float x = centre.X - width * 0.5f + c * cw, y = centre.Y - height * 0.5f + r * rh;
            var col = (r + c) % 2 == 0 ? White : Black;
            b.Quad(new Vector3(x, y, centre.Z), new Vector3(x + cw, y, centre.Z), new Vector3(x + cw, y + rh, centre.Z), new Vector3(x, y + rh, centre.Z), facing, col);
        }
    }

    /// <summary>The garage turntable (3 m across, its top level with the origin) with a paddock stand under the rear axle.</summary>
    public static GameObject BuildGarageStand()
    {
        var go = new GameObject("GarageStand");
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, -0.06f, 0), new Vector3(0, 0f, 0), 1.5f, 32, new Color(0.2f, 0.21f, 0.23f));
        b.Arc(new Vector3(0, 0.002f, 0), Vec.Up, Vec.Forward, 1.32f, 1.4f, 0f, 360f, 32, Orange);
        b.Arc(new Vector3(0, 0.002f, 0), Vec.Up, Vec.Forward, 0.3f, 0.34f, 0f, 360f, 16, new Color(0.45f, 0.46f, 0.5f));
        // Paddock stand: two uprights either side of the rear wheel with a cross bar behind it.
        var red = new Color(0.75f, 0.1f, 0.08f);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 0.2f, 0.2f, -0.72f), new Vector3(0.04f, 0.4f, 0.04f), red);
            b.Cylinder(new Vector3(side * 0.2f, 0.03f, -0.72f), new Vector3(side * 0.2f, 0.03f, -1.15f), 0.03f, 6, Black);
        }
        b.Box(new Vector3(0, 0.05f, -1.12f), new Vector3(0.5f, 0.04f, 0.04f), red);
        ModelParts.Attach(go, b, ModelMaterials.Lit);
        return go;
    }

    /// <summary>
    /// The garage room around the stand: floor, walls with a tool board, shelves and stacked tyres, a toolbox, strip
    /// lights and the wall clock. The bike stands at the origin facing +z; the camera orbits it.
    /// </summary>
    public static GarageRig BuildGarage()
    {
        var root = new GameObject("Garage");
        var rig = new GarageRig(root);
        var stand = BuildGarageStand();
        stand.transform.SetParent(root.transform, false);
        rig.Stand = stand;
        var b = new MeshBuilder();
        var floor = new Color(0.3f, 0.31f, 0.33f);
        var wall = new Color(0.56f, 0.58f, 0.6f);
        const float w = 7f, d = 6f, h = 4.2f;
        b.GroundQuad(-w, w, -d, d, -0.06f, floor);
        for (int i = -6; i <= 6; i++) b.GroundQuad(i - 0.01f, i + 0.01f, -d, d, -0.058f, SceneryKit.Shade(floor, 0.8f));
        // Walls face into the room.
        b.Quad(new Vector3(-w, -0.06f, d), new Vector3(w, -0.06f, d), new Vector3(w, h, d), new Vector3(-w, h, d), Vec.Back, wall);
        b.Quad(new Vector3(-w, -0.06f, -d), new Vector3(w, -0.06f, -d), new Vector3(w, h, -d), new Vector3(-w, h, -d), Vec.Forward, wall);
        b.Quad(new Vector3(w, -0.06f, -d), new Vector3(w, -0.06f, d), new Vector3(w, h, d), new Vector3(w, h, -d), Vec.Left, SceneryKit.Shade(wall, 0.92f));
        b.Quad(new Vector3(-w, -0.06f, -d), new Vector3(-w, -0.06f, d), new Vector3(-w, h, d), new Vector3(-w, h, -d), Vec.Right, SceneryKit.Shade(wall, 0.92f));
        b.Quad(new Vector3(-w, h, -d), new Vector3(w, h, -d), new Vector3(w, h, d), new Vector3(-w, h, d), Vec.Down, new Color(0.35f, 0.36f, 0.38f));
        // A dado band in the accent colour round the walls.
        b.Quad(new Vector3(-w, 1.0f, d - 0.01f), new Vector3(w, 1.0f, d - 0.01f), new Vector3(w, 1.15f, d - 0.01f), new Vector3(-w, 1.15f, d - 0.01f), Vec.Back, Orange);
        // Tool board with tools, shelves with tyres, a red tool chest.
        b.Box(new Vector3(-3.5f, 2.2f, d - 0.05f), new Vector3(3f, 1.4f, 0.04f), new Color(0.22f, 0.24f, 0.26f));
        for (int t = 0; t < 9; t++)
            b.Box(new Vector3(-4.7f + t * 0.3f, 2.2f + (t % 2) * 0.2f, d - 0.09f), new Vector3(0.05f, 0.5f + (t % 3) * 0.15f, 0.03f), new Color(0.7f, 0.72f, 0.75f));
        b.Box(new Vector3(4.6f, 1.6f, d - 0.35f), new Vector3(3f, 0.05f, 0.6f), new Color(0.4f, 0.42f, 0.45f));
        b.Box(new Vector3(4.6f, 2.6f, d - 0.35f), new Vector3(3f, 0.05f, 0.6f), new Color(0.4f, 0.42f, 0.45f));
        for (int t = 0; t < 4; t++)
            b.Wheel(new Vector3(3.6f + t * 0.65f, 1.95f, d - 0.35f), 0.3f, 0.18f, 0.2f, 14, new Color(0.07f, 0.07f, 0.075f), new Color(0.3f, 0.3f, 0.32f), new Color(0.5f, 0.5f, 0.52f));
        b.Box(new Vector3(-5.6f, 0.5f, 3f), new Vector3(0.7f, 1.1f, 1.4f), Quaternion.Identity, new Color(0.7f, 0.1f, 0.08f), 0.03f);
        for (int dr = 0; dr < 4; dr++) b.Box(new Vector3(-5.24f, 0.2f + dr * 0.25f, 3f), new Vector3(0.02f, 0.03f, 1f), new Color(0.75f, 0.76f, 0.78f));
        ModelParts.MeshChild(root.transform, "Room", b, ModelMaterials.Lit);
        var lights = new MeshBuilder();
        for (int i = -1; i <= 1; i++)
            lights.Box(new Vector3(i * 3.5f, h - 0.05f, 0), new Vector3(0.25f, 0.05f, 4f), new Color(0.95f, 0.97f, 1f));
        ModelParts.MeshChild(root.transform, "StripLights", lights, ModelMaterials.Instrument);
        Clock(rig, new Vector3(1.5f, 2.9f, d - 0.03f));
        return rig;
    }

    /// <summary>
    /// The wall clock: a face and three hands whose local z points into the room, so that a positive angle turns them
    /// clockwise as the room sees them; at angle 0 they point straight up (12 o'clock).
    /// </summary>
    private static void Clock(GarageRig rig, Vector3 at)
    {
        var face = new GameObject("WallClock", rig.Root.transform);
        face.transform.Position = at;
        face.transform.Rotation = Vec.Euler(0, 180f, 0);
        var b = new MeshBuilder();
        b.Disc(new Vector3(0, 0, 0.01f), Vec.Forward, 0.42f, 28, new Color(0.15f, 0.15f, 0.16f));
        b.Disc(new Vector3(0, 0, 0.02f), Vec.Forward, 0.38f, 28, White);
        for (int i = 0; i < 12; i++)
            b.Arc(new Vector3(0, 0, 0.025f), Vec.Forward, Vec.Up, i % 3 == 0 ? 0.28f : 0.32f, 0.36f, i * 30f - 1.5f, i * 30f + 1.5f, 1, Black);
        ModelParts.Attach(face, b, ModelMaterials.Lit);
        rig.ClockHour = Hand(face.transform, "ClockHour", 0.2f, 0.025f, 0.03f, Black);
        rig.ClockMinute = Hand(face.transform, "ClockMinute", 0.3f, 0.016f, 0.035f, Black);
        rig.ClockSecond = Hand(face.transform, "ClockSecond", 0.33f, 0.006f, 0.04f, new Color(0.85f, 0.1f, 0.05f));
    }

    private static Transform Hand(Transform face, string name, float length, float width, float z, Color c)
    {
        var go = new GameObject(name, face);
        go.transform.LocalPosition = new Vector3(0, 0, z);
        var b = new MeshBuilder();
        b.Quad(new Vector3(-width, -length * 0.15f, 0), new Vector3(width, -length * 0.15f, 0), new Vector3(width * 0.5f, length, 0),
            new Vector3(-width * 0.5f, length, 0), Vec.Forward, c);
        ModelParts.Attach(go, b, ModelMaterials.Lit);
        return go.transform;
    }
}
