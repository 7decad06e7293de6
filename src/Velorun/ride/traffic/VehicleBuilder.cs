/*
 * Turns one VehicleSpec into a GameObject tree whose measures all follow from the spec's half
 * width, front length, height and wheel radius. Build is the entry: it makes the root and its
 * contact box, hangs the children on it, then adds the TrafficMover and fills in its sizes. Part
 * creates a child with a mesh and a material; Lamp and AddWheelPair go through it and then place
 * the child, while BodyMesh and SignalLamp draw straight in vehicle space and leave theirs at the
 * origin. The materials are static, made on first use and shared by later builds, so paint and
 * lamp colours have to go into the meshes.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun;

/// <summary>
/// Builds a traffic vehicle template: a simple body from boxes (until the vehicle models land), wheels, every lamp
/// child the traffic mover switches, two blob shadows, the ground light, the contact box and the mover with the
/// template's sizes and horn. The vehicle's front is +z, its origin on the road at its centre.
/// </summary>
public static class VehicleBuilder
{
    private static readonly Color Glass = new(0.08f, 0.1f, 0.13f);
    private static readonly Color Rubber = new(0.05f, 0.05f, 0.05f);
    private static readonly Color Trim = new(0.12f, 0.12f, 0.13f);
    private static readonly Color StopRed = new(1f, 0.08f, 0.05f);
    private static readonly Color TailRed = new(0.6f, 0.04f, 0.03f);
    private static readonly Color HeadWhite = new(1f, 0.97f, 0.86f);
    private static readonly Color Amber = new(1f, 0.55f, 0.05f);

    // One material of each kind for every vehicle: colours live in the vertex colours.
    private static Material? bodyMaterial, lampMaterial, shadowMaterial, groundLightMaterial;

    /// <summary>
    /// Bodies and wheels both use this one, so a property changed here reaches the two of them on
    /// each vehicle built.
    /// </summary>
    private static Material BodyMaterial => bodyMaterial ??= new Material("TrafficBody") { shading = Shading.Lit };
    private static Material LampMaterial => lampMaterial ??= new Material("TrafficLamp") { shading = Shading.Unlit };

    /// <summary>
    /// Both shadow planes have white vertex colours, so the black comes from here; the high one
    /// only lowers its vertex alpha to 0.85.
    /// </summary>
    private static Material ShadowMaterial => shadowMaterial ??= new Material("TrafficShadow")
    {
        shading = Shading.Unlit, blendMode = BlendMode.Alpha, color = new Color(0f, 0f, 0f, 0.5f),
    };

    // Each vehicle takes its own copy of this (the mover rewrites its alpha by the distance to the bike).
    private static Material GroundLightMaterial => groundLightMaterial ??= new Material("TrafficGroundLight")
    {
        shading = Shading.Unlit, blendMode = BlendMode.Additive, color = new Color(1f, 0.93f, 0.78f, 0f),
    };

    /// <summary>
    /// halfWidth and frontLength are half measures: 0.9 and 2.2 give a vehicle 1.8 wide and 4.4
    /// long. highGfx decides only whether the mover receives the wheels and the two rain lamps; the
    /// wheels themselves are built either way.
    /// </summary>
    public static GameObject Build(VehicleSpec spec, bool highGfx)
    {
        var root = new GameObject(spec.name) { tag = TrafficMover.Tag };
        float hw = spec.halfWidth, fl = spec.frontLength, h = spec.height, r = spec.wheelRadius;

        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f * hw, h, 2f * fl);
        // Raised by half the height, so the box stands on the road from y = 0 to h instead of
        // being sunk halfway into it.
        box.center = new Vector3(0f, h * 0.5f, 0f);

        Part(root, "body", BodyMesh(spec), BodyMaterial);

        var wheels = new List<Transform>();
        // The tyre reaches 0.11 to each side of this point, which leaves its outer face 0.03
        // inside the body's side.
        float wheelX = hw - 0.14f;
        // Each axle sits back from its end by a fixed minimum or a multiple of the radius,
        // whichever is larger. A radius of 0.3 takes the minimums 0.75 and 0.7; a radius of 0.5
        // gives 1.2 and 1.1.
        float axleFront = fl - MathF.Max(0.75f, r * 2.4f), axleRear = -fl + MathF.Max(0.7f, r * 2.2f);
        AddWheelPair(root, wheels, "front", wheelX, r, axleFront);
        AddWheelPair(root, wheels, "rear", wheelX, r, axleRear);
        // The second rear axle goes ahead of the first. With a radius of 0.5 the axles are 1.2
        // apart, which leaves 0.2 between tyres 1.0 across.
        if (spec.body == VehicleBody.SemiTruck) AddWheelPair(root, wheels, "rear2", wheelX, r, axleRear + 2.2f * r + 0.1f);

        // Lamps follow the height of low vehicles but stop at 0.8 on tall ones: a height of 1.4
        // gives 0.63, a height of 3 gives 0.8.
        float lampY = MathF.Min(0.8f, h * 0.45f);
        float lampX = hw - 0.22f;
        Lamp(root, TrafficMover.StopLeftName, new Vector3(-lampX, lampY, -fl - 0.01f), new Vector3(0.3f, 0.14f, 0.04f), StopRed);
        Lamp(root, TrafficMover.StopRightName, new Vector3(lampX, lampY, -fl - 0.01f), new Vector3(0.3f, 0.14f, 0.04f), StopRed);
        if (spec.body is VehicleBody.Hatch or VehicleBody.Saloon or VehicleBody.Estate)
            Lamp(root, TrafficMover.StopMiddleName, new Vector3(0f, h - 0.12f, -fl * 0.62f), new Vector3(0.4f, 0.05f, 0.04f), StopRed);
        // The tail lamp's lower edge meets the stop lamp's upper edge at lampY + 0.07, so the two
        // can be lit separately without overlapping.
        Lamp(root, TrafficMover.BackLeftName, new Vector3(-lampX, lampY + 0.12f, -fl - 0.005f), new Vector3(0.32f, 0.1f, 0.03f), TailRed);
        Lamp(root, TrafficMover.BackRightName, new Vector3(lampX, lampY + 0.12f, -fl - 0.005f), new Vector3(0.32f, 0.1f, 0.03f), TailRed);
        Lamp(root, TrafficMover.ShortLeftName, new Vector3(-lampX, lampY, fl + 0.01f), new Vector3(0.34f, 0.16f, 0.04f), HeadWhite);
        Lamp(root, TrafficMover.ShortRightName, new Vector3(lampX, lampY, fl + 0.01f), new Vector3(0.34f, 0.16f, 0.04f), HeadWhite);
        SignalLamp(root, TrafficMover.SignalLeftName, -hw, lampY, fl);
        SignalLamp(root, TrafficMover.SignalRightName, hw, lampY, fl);

        // Blob shadows offset a little toward the rear; the mover mirrors them by the sun's side.
        var shadow = Part(root, TrafficMover.ShadowName, MeshKit.Plane(new Vector2(2f * hw + 0.3f, 2f * fl + 0.3f), Color.white, "TrafficShadow"), ShadowMaterial);
        // The plane is 0.15 larger than the vehicle on each side, so this shift shows 0.35 of
        // shadow on the right and 0.4 at the rear. The 0.02 lift keeps it off the road surface.
        shadow.transform.LocalPosition = new Vector3(0.2f, 0.02f, -0.25f);
        var shadowHigh = Part(root, TrafficMover.ShadowHighName, MeshKit.Plane(new Vector2(2f * hw + 0.6f, 2f * fl + 0.6f), new Color(1f, 1f, 1f, 0.85f), "TrafficShadowHigh"), ShadowMaterial);
        shadowHigh.transform.LocalPosition = new Vector3(0.3f, 0.02f, -0.35f);

        // The pool the headlights throw on the road ahead of the vehicle.
        var ground = Part(root, TrafficMover.GroundLightName, MeshKit.Plane(new Vector2(2f * hw + 2.2f, 11f), Color.white, "TrafficGroundLight"), GroundLightMaterial);
        // The plane is 11 long, so it starts 0.2 behind the vehicle's front end and reaches 10.8
        // ahead of it.
        ground.transform.LocalPosition = new Vector3(0f, 0.03f, fl + 5.3f);

        var mover = root.AddComponent<TrafficMover>();
        mover.hornType = spec.horn;
        // These are the same half measures that size the contact box and the body; change them
        // together, or the mover will work with a different size from the one drawn.
        mover.halfWidth = hw;
        mover.frontLength = fl;
        mover.wheelRadiusForHighGfx = r;
        if (highGfx)
        {
            // Order is front left, front right, rear left, rear right, then the rear2 pair on a
            // SemiTruck.
            mover.wheelsForHighGfx = wheels;
            // Fog lamps lit while it rains.
            mover.lightsForHighGfx.Add(Lamp(root, "rainlight_left", new Vector3(-lampX + 0.05f, 0.32f, fl + 0.02f), new Vector3(0.16f, 0.08f, 0.03f), HeadWhite));
            mover.lightsForHighGfx.Add(Lamp(root, "rainlight_right", new Vector3(lampX - 0.05f, 0.32f, fl + 0.02f), new Vector3(0.16f, 0.08f, 0.03f), HeadWhite));
        }
        return root;
    }

    /// <summary>
    /// The child is left at the root's origin. A mesh drawn in vehicle space needs nothing more;
    /// one drawn around its own centre must be moved by the caller.
    /// </summary>
    private static GameObject Part(GameObject root, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, root.transform);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    private static GameObject Lamp(GameObject root, string name, Vector3 at, Vector3 size, Color color)
    {
        var go = Part(root, name, MeshKit.Box(size, color, name), LampMaterial);
        go.transform.LocalPosition = at;
        return go;
    }

    // A turn signal shows at the front and rear corner of its side.
    private static void SignalLamp(GameObject root, string name, float x, float y, float fl)
    {
        // Both corners go into one mesh, so switching this single child switches front and rear
        // together.
        var b = new MeshBuilder();
        // The sign moves the boxes inward from either side. With x = 0.9 the centre is 0.84 and
        // the box spans 0.77 to 0.91, standing 0.01 proud of the body.
        float sx = MathF.Sign(x);
        b.Box(new Vector3(x - sx * 0.06f, y, fl - 0.02f), new Vector3(0.14f, 0.1f, 0.06f), Amber);
        b.Box(new Vector3(x - sx * 0.06f, y, -fl + 0.02f), new Vector3(0.14f, 0.1f, 0.06f), Amber);
        var go = new GameObject(name, root.transform);
        go.AddComponent<MeshFilter>().mesh = b.ToMesh(name);
        go.AddComponent<MeshRenderer>().sharedMaterial = LampMaterial;
    }

    private static void AddWheelPair(GameObject root, List<Transform> wheels, string name, float x, float r, float z)
    {
        // The wheel is symmetrical across its width, so both sides can share one mesh without
        // mirroring.
        var mesh = WheelMesh(r);
        for (int side = -1; side <= 1; side += 2)
        {
            var w = Part(root, "wheel_" + name + (side < 0 ? "_left" : "_right"), mesh, BodyMaterial);
            // A height of one radius puts the bottom of the tyre on the road.
            w.transform.LocalPosition = new Vector3(side * x, r, z);
            wheels.Add(w.transform);
        }
    }

    /// <summary>
    /// The axle runs along x through the mesh's own origin, so a turn about local x spins the wheel
    /// in place.
    /// </summary>
    private static Mesh WheelMesh(float r)
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(-0.11f, 0f, 0f), new Vector3(0.11f, 0f, 0f), r, 14, Rubber);
        // A hub stripe so the spin can be seen.
        b.Box(new Vector3(0f, 0f, 0f), new Vector3(0.24f, r * 1.1f, 0.08f), new Color(0.55f, 0.56f, 0.58f));
        return b.ToMesh("TrafficWheel");
    }

    private static Mesh BodyMesh(VehicleSpec s)
    {
        var b = new MeshBuilder();
        float hw = s.halfWidth, fl = s.frontLength, h = s.height, r = s.wheelRadius;
        // The body's underside lies below the wheel tops, so the body covers the upper part of the
        // wheels. The shapes below need a height well above this, since they use h - sill as a
        // size.
        float sill = r * 0.9f;
        switch (s.body)
        {
            case VehicleBody.Bus:
                b.BevelBox(new Vector3(0f, (h + sill) * 0.5f, 0f), new Vector3(2f * hw, h - sill, 2f * fl), 0.12f, s.paint);
                // Slightly wider than the painted box, so the glass shows 0.01 outside it on both
                // sides.
                b.Box(new Vector3(0f, h * 0.68f, 0f), new Vector3(2f * hw + 0.02f, h * 0.3f, 2f * fl - 0.6f), Glass);
                b.Box(new Vector3(0f, h * 0.6f, fl - 0.05f), new Vector3(2f * hw - 0.2f, h * 0.45f, 0.12f), Glass);
                break;
            case VehicleBody.Truck:
            case VehicleBody.SemiTruck:
            {
                float cab = s.body == VehicleBody.Truck ? 2.1f : 2.4f;
                float cabH = h * 0.78f;
                b.BevelBox(new Vector3(0f, (cabH + sill) * 0.5f, fl - cab * 0.5f), new Vector3(2f * hw, cabH - sill, cab), 0.1f, s.paint);
                b.Box(new Vector3(0f, cabH * 0.72f, fl - 0.02f), new Vector3(2f * hw - 0.25f, cabH * 0.3f, 0.08f), Glass);
                // Leaves a 0.3 gap behind the cab. A Truck with fl = 4 gets a box 5.6 long, from
                // -4 to 1.6, and a cab from 1.9 to 4.
                float boxLen = 2f * fl - cab - 0.3f;
                b.Box(new Vector3(0f, (h + sill) * 0.5f + 0.1f, -fl + boxLen * 0.5f), new Vector3(2f * hw, h - sill - 0.2f, boxLen),
                    s.body == VehicleBody.Truck ? new Color(0.82f, 0.82f, 0.8f) : s.paint * 0.85f);
                b.Box(new Vector3(0f, sill * 0.6f, 0f), new Vector3(2f * hw - 0.3f, 0.3f, 2f * fl - 0.4f), Trim);
                break;
            }
            case VehicleBody.Van:
                b.BevelBox(new Vector3(0f, (h + sill) * 0.5f, -0.2f), new Vector3(2f * hw, h - sill, 2f * fl - 0.4f), 0.12f, s.paint);
                // The nose runs from the sill to 0.1 above half height and overlaps the main box
                // by 0.4, so no gap opens between them.
                b.BevelBox(new Vector3(0f, (sill + h * 0.5f) * 0.5f + 0.05f, fl - 0.4f), new Vector3(2f * hw, h * 0.5f - sill + 0.1f, 0.8f), 0.1f, s.paint);
                b.Box(new Vector3(0f, h * 0.68f, fl - 0.45f), new Vector3(2f * hw - 0.16f, h * 0.3f, 0.1f), Glass);
                break;
            case VehicleBody.Pickup:
                b.BevelBox(new Vector3(0f, sill + 0.35f, 0f), new Vector3(2f * hw, 0.7f, 2f * fl), 0.1f, s.paint);
                // The cab fills the height above the 0.7 lower body and keeps a fixed place, z
                // from -0.5 to 1.2, whatever the vehicle's length.
                b.BevelBox(new Vector3(0f, sill + 0.7f + (h - sill - 0.7f) * 0.5f, 0.35f), new Vector3(2f * hw - 0.1f, h - sill - 0.7f, 1.7f), 0.1f, s.paint);
                b.Box(new Vector3(0f, sill + 0.7f + (h - sill - 0.7f) * 0.5f, 0.35f), new Vector3(2f * hw - 0.08f, (h - sill - 0.7f) * 0.7f, 1.5f), Glass);
                b.Box(new Vector3(0f, sill + 0.75f, -fl + 0.9f), new Vector3(2f * hw - 0.2f, 0.12f, 1.6f), Trim);
                break;
            default:
            {
                // Cars: a lower body and a glass house set back from the bonnet.
                float belt = sill + (h - sill) * 0.5f;
                b.BevelBox(new Vector3(0f, (sill + belt) * 0.5f, 0f), new Vector3(2f * hw, belt - sill, 2f * fl), 0.14f, s.paint);
                float houseFront = s.body == VehicleBody.Hatch ? fl * 0.45f : fl * 0.35f;
                // A Saloon's house stops early to leave a boot; the others run to 0.15 from the
                // tail. With fl = 2.2 the rear is at -1.21 or -2.05.
                float houseRear = s.body == VehicleBody.Saloon ? -fl * 0.55f : -fl + 0.15f;
                float len = houseFront - houseRear;
                b.BevelBox(new Vector3(0f, (belt + h) * 0.5f, (houseFront + houseRear) * 0.5f), new Vector3(2f * hw - 0.16f, h - belt, len), 0.12f, s.paint);
                // Wider than the house but 0.125 shorter at each end, so the glass shows only
                // along the sides.
                b.Box(new Vector3(0f, (belt + h) * 0.5f - 0.02f, (houseFront + houseRear) * 0.5f), new Vector3(2f * hw - 0.12f, (h - belt) * 0.7f, len - 0.25f), Glass);
                break;
            }
        }
        // Bumpers.
        b.Box(new Vector3(0f, sill, fl - 0.06f), new Vector3(2f * hw + 0.04f, 0.22f, 0.16f), Trim);
        b.Box(new Vector3(0f, sill, -fl + 0.06f), new Vector3(2f * hw + 0.04f, 0.22f, 0.16f), Trim);
        return b.ToMesh(s.name);
    }
}
