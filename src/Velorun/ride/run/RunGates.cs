using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun;

/// <summary>
/// The career's checkpoint gate and finish line templates: a lit arch over the whole road and a chequered band
/// across it with its banner, both wider than the widest layout's borders so they read from the saddle at speed.
/// </summary>
public static class RunGates
{
    public const string CheckPointPath = "_Ride/CheckPointGate";
    public const string FinishLinePath = "_Ride/FinishLine";

    /// <summary>Half the span between the posts: past the road borders of every layout (about 9.1 m).</summary>
    public const float HalfSpan = 10.2f;

    private static Material? litMaterial, glowMaterial;
    private static Material Lit => litMaterial ??= new Material("GateLit") { shading = Shading.Lit };
    private static Material Glow => glowMaterial ??= new Material("GateGlow") { shading = Shading.Unlit };

    public static void Register()
    {
        Templates.Register(CheckPointPath, BuildCheckPoint);
        Templates.Register(FinishLinePath, BuildFinishLine);
    }

    private static GameObject BuildCheckPoint()
    {
        var root = new GameObject("CheckPointGate");
        var frame = new MeshBuilder();
        var post = new Color(0.85f, 0.86f, 0.88f);
        frame.BevelBox(new Vector3(-HalfSpan, 3.1f, 0f), new Vector3(0.45f, 6.2f, 0.45f), 0.06f, post);
        frame.BevelBox(new Vector3(HalfSpan, 3.1f, 0f), new Vector3(0.45f, 6.2f, 0.45f), 0.06f, post);
        frame.BevelBox(new Vector3(0f, 6.1f, 0f), new Vector3(2f * HalfSpan + 0.45f, 0.9f, 0.35f), 0.06f, new Color(0.1f, 0.45f, 0.15f));
        Part(root, "frame", frame.ToMesh("CheckPointFrame"), Lit);

        // A bright green band under the beam and stripes on the road mark the line itself.
        var glow = new MeshBuilder();
        glow.Box(new Vector3(0f, 5.6f, 0f), new Vector3(2f * HalfSpan - 0.4f, 0.12f, 0.1f), new Color(0.3f, 1f, 0.2f));
        for (int i = -6; i <= 6; i++)
            glow.Plane(new Vector3(i * 1.48092f, 0.005f, 0f), new Vector2(0.9f, 0.35f), new Color(0.35f, 1f, 0.3f));
        Part(root, "glow", glow.ToMesh("CheckPointGlow"), Glow);
        return root;
    }

    private static GameObject BuildFinishLine()
    {
        var root = new GameObject("FinishLine");
        var band = new MeshBuilder();
        const float cell = 0.74046f; // a quarter of a lane, so the squares line up with the lanes
        for (int row = 0; row < 3; row++)
        {
            for (int col = -14; col < 14; col++)
            {
                var c = ((row + col) & 1) == 0 ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.06f, 0.06f, 0.06f);
                band.Plane(new Vector3((col + 0.5f) * cell, 0f, (row - 1) * cell), new Vector2(cell, cell), c);
            }
        }
        Part(root, "band", band.ToMesh("FinishBand"), Lit);

        var arch = new MeshBuilder();
        arch.BevelBox(new Vector3(-HalfSpan, 3.2f, 0f), new Vector3(0.5f, 6.4f, 0.5f), 0.06f, new Color(0.15f, 0.15f, 0.17f));
        arch.BevelBox(new Vector3(HalfSpan, 3.2f, 0f), new Vector3(0.5f, 6.4f, 0.5f), 0.06f, new Color(0.15f, 0.15f, 0.17f));
        for (int col = -14; col < 14; col++)
        {
            var c = (col & 1) == 0 ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.06f, 0.06f, 0.06f);
            arch.Box(new Vector3((col + 0.5f) * cell, 6.1f, 0f), new Vector3(cell, 1f, 0.3f), c);
        }
        Part(root, "banner", arch.ToMesh("FinishBanner"), Lit);
        return root;
    }

    private static void Part(GameObject root, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, root.transform);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }
}
