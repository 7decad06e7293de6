using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// Roadside props drawn into a piece's merged meshes: trees, pines, cacti, rocks, hills, mesas, lamps, rails and
/// poles. Low-poly on purpose (a few dozen triangles each): a piece carries dozens of them and the view holds
/// several pieces at 60 frames a second in software GL.
/// </summary>
internal static class SceneryKit
{
    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>A broadleaf tree: trunk and a faceted round crown, <paramref name="height"/> 5 to 12 m.</summary>
    public static void RoundTree(this MeshBuilder b, Vector3 at, float height, Color crown, Color trunk)
    {
        float crownR = height * 0.3f;
        b.Cylinder(at, at + new Vector3(0, height * 0.45f, 0), height * 0.035f, height * 0.025f, 5, trunk, caps: false);
        var c = at + new Vector3(0, height - crownR, 0);
        var profile = new[]
        {
            new Vector2(0f, -crownR * 0.85f), new Vector2(crownR * 0.75f, -crownR * 0.55f), new Vector2(crownR, 0f),
            new Vector2(crownR * 0.8f, crownR * 0.55f), new Vector2(0f, crownR),
        };
        b.PushMatrix(Matrix4x4.CreateTranslation(c));
        b.Lathe(profile, 7, Shade(crown, 0.8f), crown, smooth: false);
        b.PopMatrix();
    }

    /// <summary>A conifer of stacked cones; with <paramref name="snow"/> each tier carries a white cap.</summary>
    public static void Pine(this MeshBuilder b, Vector3 at, float height, Color needles, Color trunk, bool snow)
    {
        float r = height * 0.24f;
        b.Cylinder(at, at + new Vector3(0, height * 0.25f, 0), height * 0.03f, 5, trunk, caps: false);
        const int tiers = 3;
        for (int t = 0; t < tiers; t++)
        {
            float y0 = height * (0.18f + 0.26f * t);
            float y1 = y0 + height * (0.44f - 0.06f * t);
            float rr = r * (1f - 0.27f * t);
            var col = Shade(needles, 0.85f + 0.1f * t);
            b.Cylinder(at + new Vector3(0, y0, 0), at + new Vector3(0, y1, 0), rr, 0f, 6, col, caps: true);
            if (snow)
                b.Cylinder(at + new Vector3(0, y1 - (y1 - y0) * 0.38f, 0), at + new Vector3(0, y1 + 0.02f, 0), rr * 0.4f, 0f, 6, new Color(0.92f, 0.95f, 1f), caps: true);
        }
    }

    /// <summary>A saguaro: a ribbed trunk and one or two arms.</summary>
    public static void Cactus(this MeshBuilder b, Vector3 at, float height, int seed)
    {
        var green = new Color(0.32f, 0.46f, 0.26f);
        float r = 0.22f + height * 0.02f;
        b.Cylinder(at, at + new Vector3(0, height, 0), r, r * 0.85f, 6, green);
        b.Sphere(at + new Vector3(0, height, 0), r * 0.85f, 6, green);
        int arms = 1 + ModelNoise.RangeInt(seed, 1, 0, 2);
        for (int a = 0; a < arms; a++)
        {
            float side = a == 0 ? 1f : -1f;
            float ang = ModelNoise.Range(seed, 2 + a, 0f, MathF.PI);
            var dir = new Vector3(MathF.Cos(ang) * side, 0, MathF.Sin(ang) * side);
            float y = height * ModelNoise.Range(seed, 4 + a, 0.35f, 0.55f);
            var elbow = at + new Vector3(0, y, 0) + dir * 0.7f;
            b.Cylinder(at + new Vector3(0, y, 0), elbow, r * 0.6f, 5, green);
            var top = elbow + new Vector3(0, height * 0.35f, 0);
            b.Cylinder(elbow - new Vector3(0, 0.15f, 0), top, r * 0.6f, r * 0.5f, 5, green);
            b.Sphere(top, r * 0.5f, 5, green);
        }
    }

    /// <summary>A faceted boulder about <paramref name="size"/> across, squashed and turned by the seed.</summary>
    public static void Rock(this MeshBuilder b, Vector3 at, float size, Color color, int seed, Color? top = null)
    {
        float sx = ModelNoise.Range(seed, 1, 0.7f, 1.3f), sz = ModelNoise.Range(seed, 2, 0.7f, 1.3f);
        float sy = ModelNoise.Range(seed, 3, 0.45f, 0.9f);
        float yaw = ModelNoise.Range(seed, 4, 0f, MathF.Tau);
        var profile = new[]
        {
            new Vector2(0f, -0.1f), new Vector2(0.5f, -0.05f), new Vector2(0.48f, 0.35f), new Vector2(0.28f, 0.75f), new Vector2(0f, 0.85f),
        };
        b.PushMatrix(Matrix4x4.CreateScale(size * sx, size * sy, size * sz) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at));
        b.Lathe(profile, 5, Shade(color, 0.8f), top ?? color, smooth: false);
        b.PopMatrix();
    }

    /// <summary>A low dome of ground, <paramref name="rx"/> by <paramref name="rz"/> at the base.</summary>
    public static void Hill(this MeshBuilder b, Vector3 at, float rx, float rz, float height, Color foot, Color top, int segments = 8)
    {
        var profile = new[]
        {
            new Vector2(1f, -0.02f), new Vector2(0.85f, 0.3f), new Vector2(0.55f, 0.72f), new Vector2(0.25f, 0.95f), new Vector2(0f, 1f),
        };
        b.PushMatrix(Matrix4x4.CreateScale(rx, height, rz) * Matrix4x4.CreateTranslation(at));
        b.Lathe(profile, segments, foot, top, smooth: true);
        b.PopMatrix();
    }

    /// <summary>A flat-topped butte: steep sides in bands of rock colour, its outline jittered by the seed.</summary>
    public static void Mesa(this MeshBuilder b, Vector3 at, float halfX, float halfZ, float height, Color rock, int seed)
    {
        const int n = 7;
        var poly = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            float r = ModelNoise.Range(seed, i, 0.75f, 1.05f);
            poly[i] = new Vector2(MathF.Cos(a) * halfX * r, MathF.Sin(a) * halfZ * r);
        }
        // Layers narrowing upwards: the talus, the cliff, the cap rock.
        float[] heights = { 0.35f, 0.85f, 1f };
        float[] widths = { 1.25f, 1f, 0.92f };
        Color[] cols = { Shade(rock, 1.08f), rock, Shade(rock, 0.78f) };
        float y0 = 0f;
        for (int layer = 0; layer < 3; layer++)
        {
            float y1 = height * heights[layer];
            float wb = widths[layer], wt = layer == 0 ? 1f : widths[layer] * 0.98f;
            for (int i = 0; i < n; i++)
            {
                var p0 = poly[i]; var p1 = poly[(i + 1) % n];
                var q0 = at + new Vector3(p0.X * wb, y0, p0.Y * wb);
                var q1 = at + new Vector3(p1.X * wb, y0, p1.Y * wb);
                var q2 = at + new Vector3(p1.X * wt, y1, p1.Y * wt);
                var q3 = at + new Vector3(p0.X * wt, y1, p0.Y * wt);
                var mid = (q0 + q2) * 0.5f;
                b.Quad(q0, q1, q2, q3, new Vector3(mid.X - at.X, 0, mid.Z - at.Z), cols[layer]);
            }
            y0 = y1;
        }
        var capTop = Shade(rock, 0.9f);
        for (int i = 1; i < n - 1; i++)
            b.TriangleFacing(at + new Vector3(poly[0].X * 0.9f, height, poly[0].Y * 0.9f), at + new Vector3(poly[i].X * 0.9f, height, poly[i].Y * 0.9f),
                at + new Vector3(poly[i + 1].X * 0.9f, height, poly[i + 1].Y * 0.9f), Vec.Up, capTop);
    }

    /// <summary>
    /// A street lamp on the roadside at <paramref name="x"/> with its arm reaching over the road; its head glow and
    /// its pool of light on the road go into the night builders.
    /// </summary>
    public static void StreetLamp(this MeshBuilder b, MeshBuilder glow, MeshBuilder pools, float x, float z, float height, Color pole,
        Color light)
    {
        float side = MathF.Sign(x);
        var foot = new Vector3(x, 0, z);
        b.Cylinder(foot, foot + new Vector3(0, height, 0), 0.09f, 0.06f, 6, pole, caps: false);
        b.Box(foot + new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.8f, 0.3f), pole);
        var armEnd = new Vector3(x - side * 2.2f, height + 0.25f, z);
        b.Cylinder(foot + new Vector3(0, height - 0.1f, 0), armEnd, 0.05f, 5, pole, caps: false);
        var head = armEnd + new Vector3(-side * 0.3f, -0.05f, 0);
        b.Box(head, new Vector3(0.8f, 0.14f, 0.32f), Quaternion.Identity, pole, 0.03f);
        glow.Box(head - new Vector3(0, 0.08f, 0), new Vector3(0.66f, 0.02f, 0.24f), light);
        glow.Glow(head - new Vector3(0, 0.1f, 0), Vec.Down, 0.9f, Shade(light, 0.6f), 8);
        pools.SoftBlob(new Vector3(head.X, 0.035f, z), 6.5f, 6.5f, new Color(light.r * 0.45f, light.g * 0.45f, light.b * 0.42f, 1f), 0.75f, 12);
    }

    /// <summary>A steel guard rail facing the road at <paramref name="x"/> from <paramref name="z0"/> to <paramref name="z1"/>, posts every 4.5 m.</summary>
    public static void GuardRail(this MeshBuilder b, float x, float z0, float z1, Color rail, Color post)
    {
        float side = MathF.Sign(x);
        b.Box(new Vector3(x + side * 0.05f, 0.62f, (z0 + z1) * 0.5f), new Vector3(0.06f, 0.32f, z1 - z0), rail);
        b.Box(new Vector3(x + side * 0.03f, 0.62f, (z0 + z1) * 0.5f), new Vector3(0.02f, 0.12f, z1 - z0), Shade(rail, 0.75f));
        for (float z = z0 + 2.25f; z < z1; z += 4.5f)
            b.Box(new Vector3(x + side * 0.2f, 0.4f, z), new Vector3(0.12f, 0.8f, 0.12f), post);
    }

    /// <summary>A wooden utility pole with its cross arm.</summary>
    public static void UtilityPole(this MeshBuilder b, Vector3 at, float height, Color wood)
    {
        b.Cylinder(at, at + new Vector3(0, height, 0), 0.14f, 0.11f, 5, wood, caps: false);
        b.Box(at + new Vector3(0, height - 0.5f, 0), new Vector3(1.8f, 0.12f, 0.12f), wood);
    }

    /// <summary>A ground quad facing up spanning x0..x1 and z0..z1 at height y.</summary>
    public static void GroundQuad(this MeshBuilder b, float x0, float x1, float z0, float z1, float y, Color c)
    {
        b.Quad(new Vector3(x0, y, z0), new Vector3(x1, y, z0), new Vector3(x1, y, z1), new Vector3(x0, y, z1), Vec.Up, c);
    }
}
