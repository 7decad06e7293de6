using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Atmosphere;

/// <summary>
/// The far silhouettes round the horizon that say where the ride is even where the fog has swallowed the roadside:
/// rolling hills with a few farm lights (highway), flat-topped mesas and buttes (desert), a skyline of towers with
/// lit windows, highest at the road's end (city), and snow-capped peaks with a village's lights (winter). Each is a
/// ring of vertical strips, clear at the foot so it rises out of the horizon haze; heights are in degrees of
/// elevation seen from the sky camera.
/// </summary>
internal static class SkyBackdrops
{
    private const float Radius = 7.5f, LightRadius = 7.45f, FootElevation = -1.5f;

    /// <summary>The silhouettes of a location, and their night lights into <paramref name="lights"/>.</summary>
    public static MeshBuilder Build(Location location, MeshBuilder lights)
    {
        var b = new MeshBuilder();
        switch (location)
        {
            case Location.Desert: Desert(b); break;
            case Location.City: City(b, lights); break;
            case Location.Winter: Winter(b, lights); break;
            default: Highway(b, lights); break;
        }
        return b;
    }

    private static float N(int seed, int i) => SkyModels.Noise(seed, i);

    private static Vector3 At(float az, float el, float r = Radius) => SkyModels.Dir(az, el) * r;

    /// <summary>One vertical strip from the foot to <paramref name="top"/> between two azimuths, a cap of <paramref name="cap"/> degrees in its own colour.</summary>
    private static void Strip(MeshBuilder b, float az0, float top0, float az1, float top1, Color body, Color capColor, float cap)
    {
        var foot = new Color(body.r, body.g, body.b, 0f);
        var mid = new Color(body.r, body.g, body.b, 0.9f);
        float m0 = MathF.Max(FootElevation + 0.4f, top0 - cap), m1 = MathF.Max(FootElevation + 0.4f, top1 - cap);
        // Foot to the haze line (clear to nearly solid), the body, then the cap.
        float h0 = MathF.Min(m0, 0.6f), h1 = MathF.Min(m1, 0.6f);
        Quad(b, At(az0, FootElevation), At(az1, FootElevation), At(az1, h1), At(az0, h0), foot, foot, mid, mid);
        Quad(b, At(az0, h0), At(az1, h1), At(az1, m1), At(az0, m0), mid, mid, body, body);
        if (cap > 0f) Quad(b, At(az0, m0), At(az1, m1), At(az1, top1), At(az0, top0), capColor, capColor, capColor, capColor);
    }

    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color c0, Color c1, Color c2, Color c3)
    {
        var n = -Vec.Normalized(p0 + p2);
        int a = b.Vertex(p0, n, c0, Vector2.Zero), bb = b.Vertex(p1, n, c1, Vector2.Zero);
        int c = b.Vertex(p2, n, c2, Vector2.Zero), d = b.Vertex(p3, n, c3, Vector2.Zero);
        b.Triangle(a, bb, c);
        b.Triangle(a, c, d);
    }

    /// <summary>Strips round the whole horizon at <paramref name="step"/> degrees along a height profile.</summary>
    private static void Ring(MeshBuilder b, float step, Func<float, float> height, Color body, Color cap, Func<float, float> capDepth)
    {
        for (float az = -180f; az < 180f - 1e-3f; az += step)
        {
            float a1 = az + step;
            float t0 = height(az), t1 = height(a1);
            float c = MathF.Min(capDepth(az), capDepth(a1));
            Strip(b, az, t0, a1, t1, body, cap, c);
        }
    }

    private static void Light(MeshBuilder lights, float az, float el, float size, Color c) =>
        SkyModels.Facing(lights, At(az, el, LightRadius), size, size * 0.8f, c);

    private static void Highway(MeshBuilder b, MeshBuilder lights)
    {
        var hills = new (float c, float w, float h)[14];
        for (int i = 0; i < hills.Length; i++)
            hills[i] = (i * 25.7f + N(31, i) * 18f - 180f, 14f + N(32, i) * 26f, 0.8f + N(33, i) * 2.2f);
        float H(float az)
        {
            float e = 0.35f;
            foreach (var (c, w, h) in hills)
            {
                float d = Wrap(az - c) / w;
                if (MathF.Abs(d) < 1f) e = MathF.Max(e, 0.35f + h * MathF.Cos(d * MathF.PI * 0.5f) * MathF.Cos(d * MathF.PI * 0.5f));
            }
            return e;
        }
        Ring(b, 1.5f, H, Color.white, Color.white, _ => 0f);
        // Farms and a far town: warm points low on the hills.
        for (int i = 0; i < 40; i++)
        {
            float az = N(34, i) * 360f - 180f;
            float el = 0.1f + N(35, i) * MathF.Max(0f, H(az) - 0.5f);
            Light(lights, az, el, 0.025f, new Color(1f, 0.8f, 0.5f));
        }
    }

    private static void Desert(MeshBuilder b)
    {
        var mesas = new (float c, float half, float h, float slope)[12];
        for (int i = 0; i < mesas.Length; i++)
        {
            bool butte = N(41, i) < 0.35f;
            mesas[i] = (i * 30f + N(42, i) * 22f - 180f, butte ? 0.8f + N(43, i) * 1.5f : 3f + N(43, i) * 11f,
                butte ? 2.5f + N(44, i) * 3f : 1.5f + N(44, i) * 3.2f, butte ? 3f : 1.2f + N(45, i) * 1.5f);
        }
        float H(float az)
        {
            float e = 0.25f;
            foreach (var (c, half, h, slope) in mesas)
            {
                float d = MathF.Abs(Wrap(az - c));
                // Flat cap, a steep cliff, then a talus slope out to the plain.
                float top = d <= half ? h : MathF.Max(h * 0.45f - (d - half) * 0.35f * slope, h - (d - half) * slope * 1.6f);
                e = MathF.Max(e, top);
            }
            return e;
        }
        // The cap rock is darker than the cliffs below it.
        Ring(b, 0.75f, H, Color.white, new Color(0.78f, 0.74f, 0.76f), az => H(az) > 1f ? 0.35f : 0f);
    }

    private static void City(MeshBuilder b, MeshBuilder lights)
    {
        float az = -180f;
        int i = 0;
        while (az < 180f)
        {
            float w = 1.2f + N(51, i) * 3.5f;
            // Downtown rises where the road ends, and behind the rider; lower blocks to the sides.
            float ahead = MathF.Max(MathF.Cos(az * Mathf.Deg2Rad), 0f);
            float behind = MathF.Max(-MathF.Cos(az * Mathf.Deg2Rad), 0f) * 0.5f;
            float h = 1.2f + N(52, i) * 2.5f + (ahead * ahead + behind) * N(53, i) * 8f;
            float a0 = az, a1 = MathF.Min(180f, az + w);
            float shade = 0.82f + N(54, i) * 0.18f;
            var c = new Color(shade, shade, shade * 1.02f);
            Strip(b, a0, h, a1, h, c, c, 0f);
            if (h > 5f && N(55, i) < 0.5f)
            {
                // A mast on the tallest towers.
                float m = (a0 + a1) * 0.5f;
                Strip(b, m - 0.08f, h + 1.4f, m + 0.08f, h + 1.4f, c, c, 0f);
                Light(lights, m, h + 1.45f, 0.03f, new Color(1f, 0.2f, 0.15f));
            }
            for (float y = 0.5f; y < h - 0.3f; y += 0.42f)
                for (float x = a0 + 0.25f; x < a1 - 0.2f; x += 0.36f)
                    if (N(56, (int)(x * 100f) * 131 + (int)(y * 10f)) < 0.32f)
                        Light(lights, x, y, 0.022f, N(57, i + (int)(y * 10f)) < 0.8f ? new Color(1f, 0.82f, 0.5f) : new Color(0.7f, 0.85f, 1f));
            az = a1 + N(58, i) * 0.6f;
            i++;
        }
    }

    private static void Winter(MeshBuilder b, MeshBuilder lights)
    {
        var peaks = new (float c, float h, float slope)[22];
        for (int i = 0; i < peaks.Length; i++)
            peaks[i] = (i * 16.4f + N(61, i) * 12f - 180f, 3f + N(62, i) * 7.5f, 0.35f + N(63, i) * 0.5f);
        float H(float az)
        {
            float e = 0.6f;
            foreach (var (c, h, slope) in peaks)
            {
                float d = MathF.Abs(Wrap(az - c));
                // A ridge with a jagged edge.
                float jag = 0.25f * MathF.Sin(az * 1.7f + c) + 0.15f * MathF.Sin(az * 4.3f + h);
                e = MathF.Max(e, h - d * slope + jag);
            }
            return e;
        }
        var rock = new Color(0.62f, 0.66f, 0.74f);
        Ring(b, 0.75f, H, rock, Color.white, az => MathF.Max(0f, (H(az) - 2.2f) * 0.45f));
        // A village in the valley and a lit hut or two on the slopes.
        for (int i = 0; i < 24; i++)
        {
            float az = (i < 16 ? -40f + N(64, i) * 14f : N(65, i) * 360f - 180f);
            Light(lights, az, 0.1f + N(66, i) * 0.5f, 0.024f, new Color(1f, 0.78f, 0.45f));
        }
    }

    private static float Wrap(float d)
    {
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }
}
