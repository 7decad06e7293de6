using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// The freight train that may run beside a railway group: a locomotive and container wagons, about 117 m. Its origin
/// is on the rail tops at the locomotive's nose and it runs towards +z, so placing it at the road's train position
/// (rail x, rail-top height) puts its wheels on the rails.
/// </summary>
public static class TrainModel
{
    public const int Wagons = 6;
    public const float LocoLength = 20f, WagonLength = 15.5f, Gap = 1f;

    /// <summary>Total length from nose to tail.</summary>
    public static float Length => LocoLength + Wagons * (WagonLength + Gap);

    private static readonly Color[] containerColors =
    {
        new(0.2f, 0.35f, 0.6f), new(0.7f, 0.22f, 0.15f), new(0.25f, 0.5f, 0.3f), new(0.85f, 0.6f, 0.15f), new(0.55f, 0.55f, 0.57f), new(0.15f, 0.4f, 0.45f),
    };

    public static GameObject Build()
    {
        var root = new GameObject("Train");
        var b = new MeshBuilder();
        var dark = new Color(0.12f, 0.12f, 0.13f);
        var body = new Color(0.78f, 0.2f, 0.14f);
        var stripe = new Color(0.95f, 0.8f, 0.2f);
        // Locomotive: cab at the nose, long hood behind.
        float z0 = -LocoLength;
        b.Box(new Vector3(0, 0.95f, z0 + LocoLength * 0.5f), new Vector3(2.9f, 0.5f, LocoLength - 0.4f), dark);
        b.Box(new Vector3(0, 2.65f, z0 + LocoLength * 0.5f - 0.5f), new Vector3(2.8f, 2.9f, LocoLength - 2.2f), Quaternion.Identity, body, 0.15f);
        b.Prism(new[] { new Vector2(-1.6f, 1.2f), new Vector2(-1.6f, 4.3f), new Vector2(-0.6f, 4.3f), new Vector2(0f, 2.9f), new Vector2(0f, 1.2f) }, 1.45f, 1.4f, body);
        b.Prism(new[] { new Vector2(-1.45f, 3.05f), new Vector2(-1.45f, 4.0f), new Vector2(-0.68f, 4.0f), new Vector2(-0.12f, 3.05f) }, 1.47f, 1.42f, new Color(0.08f, 0.1f, 0.13f));
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 1.41f, 1.9f, z0 + LocoLength * 0.5f), new Vector3(0.02f, 0.3f, LocoLength - 0.6f), stripe);
        b.Box(new Vector3(0, 1.5f, 0.05f), new Vector3(2.6f, 0.3f, 0.1f), stripe);
        Bogies(b, z0 + 3.5f, z0 + LocoLength - 3.5f, dark);
        float z = z0 - Gap;
        for (int w = 0; w < Wagons; w++)
        {
            float zs = z - WagonLength;
            b.Box(new Vector3(0, 1.05f, zs + WagonLength * 0.5f), new Vector3(2.7f, 0.3f, WagonLength), dark);
            var col = containerColors[w % containerColors.Length];
            b.Box(new Vector3(0, 2.55f, zs + WagonLength * 0.5f), new Vector3(2.5f, 2.6f, WagonLength - 0.6f), col);
            for (float rz = zs + 0.8f; rz < z - 0.6f; rz += 0.9f)
                for (int side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * 1.255f, 2.55f, rz), new Vector3(0.015f, 2.5f, 0.12f), SceneryKit.Shade(col, 0.8f));
            Bogies(b, zs + 2.2f, z - 2.2f, dark);
            z = zs - Gap;
        }
        ModelParts.MeshChild(root.transform, "TrainBody", b, ModelMaterials.Lit);
        var lampGo = new GameObject("TrainLamps", root.transform);
        var lb = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
            lb.Glow(new Vector3(side * 0.9f, 1.9f, 0.06f), Vec.Forward, 0.5f, new Color(1f, 0.95f, 0.8f), 10);
        ModelParts.Attach(lampGo, lb, ModelMaterials.Glow);
        return root;
    }

    private static void Bogies(MeshBuilder b, float zA, float zB, Color dark)
    {
        foreach (float zc in new[] { zA, zB })
        {
            b.Box(new Vector3(0, 0.55f, zc), new Vector3(2.2f, 0.5f, 2.8f), dark);
            for (int a = -1; a <= 1; a += 2)
                // Twelve sides put a corner straight down, on the rail.
                b.Cylinder(new Vector3(-0.78f, 0.46f, zc + a * 0.9f), new Vector3(0.78f, 0.46f, zc + a * 0.9f), 0.46f, 12, new Color(0.25f, 0.25f, 0.26f));
        }
    }
}
