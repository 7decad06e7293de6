using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride;
using Velorun.Ride.Atmosphere;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Atmosphere;

/// <summary>
/// The sky camera's scenery, built round the sky camera a few metres out (nearer than any fog starts): a star field,
/// the moon, a ring of soft clouds, the location's far silhouettes with their lit windows, and the sun's glow of
/// the lens flare. The sky camera turns but never moves, so these stand at the horizon however far the ride goes.
/// Radii run from the silhouettes (nearest) out to the stars, so each hides what lies behind it, and the blended
/// pass draws them in that order: the additive stars, moon and sun glow, then the clouds, the silhouettes and their
/// lights. Each part is cut into sectors round the horizon, so only the third or so in view is drawn.
/// </summary>
internal static class SkyModels
{
    private const float BackdropRadius = 7.5f, CloudRadius = 8.4f, StarRadius = 9.4f, MoonRadius = 9.2f;

    /// <summary>Sectors round the horizon, 30 degrees each.</summary>
    private const int Sectors = 12;

    // Draw order in the blended pass: the sun glow and the additive parts keep 0 (adding is the same in any order);
    // the blended clouds and silhouettes keep the order they were built in, run by run.
    private const int CloudOrder = 1, BackdropOrder = 1 << 20, LightsOrder = 2 << 20;

    /// <summary>Builds the dome for a location round <paramref name="skyCamera"/>; every part is hidden until a sky colours it.</summary>
    public static SkyDome BuildDome(Location location, Camera skyCamera)
    {
        var root = new GameObject("SkyDome") { layer = WeatherLayers.Sky };
        root.transform.Position = skyCamera.transform.Position;
        var dome = root.AddComponent<SkyDome>();
        dome.stars = Sectored(root, "Stars", Stars(), Additive("Sky/Stars"), 0, blended: false);
        dome.moon = Sectored(root, "Moon", Moon(), Additive("Sky/Moon"), 0, blended: false);
        var clouds = Blended("Sky/Clouds");
        clouds.mainTexture = CloudPuffImage.Get();
        dome.clouds = Sectored(root, "Clouds", Clouds((int)location), clouds, CloudOrder, blended: true);
        var drift = dome.clouds.Root.AddComponent<RandomPhaseRotator>();
        // A slow drift, about a degree every six seconds.
        drift.speed = new Vector3(0f, 0.16f, 0f);
        var lights = new MeshBuilder();
        dome.backdrop = Sectored(root, "Backdrop", SkyBackdrops.Build(location, lights), Blended("Sky/Backdrop"), BackdropOrder, blended: true);
        dome.backdropLights = Sectored(root, "BackdropLights", lights, Additive("Sky/BackdropLights"), LightsOrder, blended: false);
        dome.Refresh(null);
        return dome;
    }

    /// <summary>The lens flare object ("LensFlare") with its glow on the sky layer; hidden until the weather shows it.</summary>
    public static GameObject BuildLensFlare(Camera skyCamera)
    {
        var go = new GameObject(RideScene.LensFlareName);
        var flare = go.AddComponent<LensFlare>();
        flare.skyCamera = skyCamera;
        var glow = Part(go, "SunGlow", SunGlow(), Additive("Sky/SunGlow"));
        glow.gameObject.layer = WeatherLayers.Sky;
        flare.glow = glow.transform;
        go.SetActive(false);
        return go;
    }

    private static MeshRenderer Part(GameObject parent, string name, MeshBuilder b, Material m)
    {
        var go = new GameObject(name, parent.transform) { layer = WeatherLayers.Sky };
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh("Sky/" + name);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = m;
        return r;
    }

    /// <summary>
    /// A part cut into sectors by azimuth, one child each, drawn at <paramref name="order"/> in the blended pass. An
    /// additive part is cut freely; a <paramref name="blended"/> one into runs of consecutive triangles over at most two
    /// sectors, drawn one after the other as built, so it blends as one mesh would.
    /// </summary>
    private static SkyPart Sectored(GameObject parent, string name, MeshBuilder b, Material m, int order, bool blended)
    {
        var go = new GameObject(name, parent.transform) { layer = WeatherLayers.Sky };
        var pieces = blended ? b.SplitInRuns(SectorOf) : b.SplitBy(SectorOf, Sectors);
        for (int i = 0; i < pieces.Count; i++)
        {
            var r = Part(go, name + i, pieces[i], m);
            r.sortingOrder = order + (blended ? i : 0);
        }
        return new SkyPart(go, m);
    }

    private static int SectorOf(Vector3 p)
    {
        float turn = (MathF.Atan2(p.X, p.Z) + MathF.PI) / MathF.Tau;
        return Math.Clamp((int)(turn * Sectors), 0, Sectors - 1);
    }

    private static Material Additive(string name) => new(name) { shading = Shading.Unlit, blendMode = BlendMode.Additive, doubleSided = true };

    private static Material Blended(string name) => new(name) { shading = Shading.Unlit, blendMode = BlendMode.Alpha, doubleSided = true };

    /// <summary>A direction by azimuth (degrees from straight ahead, + to the right) and elevation.</summary>
    public static Vector3 Dir(float azimuth, float elevation)
    {
        float a = azimuth * Mathf.Deg2Rad, e = elevation * Mathf.Deg2Rad;
        return new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(a) * MathF.Cos(e));
    }

    /// <summary>A quad centred on <paramref name="p"/> facing the dome's centre, <paramref name="w"/> by <paramref name="h"/>.</summary>
    public static void Facing(MeshBuilder b, Vector3 p, float w, float h, Color c)
    {
        var d = Vec.Normalized(p);
        var right = Vec.Normalized(Vector3.Cross(Vec.Up, d)) * (w * 0.5f);
        var up = Vector3.Cross(d, Vec.Normalized(right)) * (h * 0.5f);
        b.Quad(p - right - up, p - right + up, p + right + up, p + right - up, -d, c);
    }

    /// <summary>Small hash noise 0..1, the same for the same seed and index.</summary>
    public static float Noise(int seed, int i)
    {
        uint x = (uint)(seed * 73856093) ^ (uint)(i * 19349663) ^ 0x9E3779B9u;
        x ^= x >> 16; x *= 0x7feb352du; x ^= x >> 15; x *= 0x846ca68bu; x ^= x >> 16;
        return (x & 0xFFFFFF) / 16777215f;
    }

    private static MeshBuilder Stars()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 1100; i++)
        {
            float az = Noise(11, i) * 360f;
            // Even over the sphere above 4 degrees; faint ones outnumber the bright.
            float el = MathF.Asin(0.07f + 0.93f * Noise(12, i)) * Mathf.Rad2Deg;
            float k = Noise(13, i);
            float size = 0.016f + 0.03f * k * k * k;
            float bright = 0.35f + 0.65f * k;
            var tone = Noise(14, i) < 0.2f ? new Color(1f, 0.86f, 0.7f) : Noise(14, i) > 0.85f ? new Color(0.75f, 0.85f, 1f) : Color.white;
            Facing(b, Dir(az, el) * StarRadius, size, size, tone * bright);
        }
        return b;
    }

    private static MeshBuilder Moon()
    {
        var b = new MeshBuilder();
        var at = Dir(-24f, 17f) * MoonRadius;
        var n = -Vec.Normalized(at);
        b.Glow(at, n, 2.6f, new Color(0.18f, 0.2f, 0.26f), 20);
        b.Glow(at, n, 0.9f, new Color(0.35f, 0.37f, 0.42f), 20);
        // The disc: solid out to its rim.
        ModelShapes.Basis(n, out var u, out var v);
        int c = b.Vertex(at, n, new Color(1f, 1f, 0.95f), Vector2.Zero);
        int first = b.VertexCount;
        const int seg = 20;
        for (int i = 0; i < seg; i++)
        {
            float a = i * MathF.Tau / seg;
            b.Vertex(at + (u * MathF.Cos(a) + v * MathF.Sin(a)) * 0.32f, n, new Color(0.92f, 0.92f, 0.88f), Vector2.Zero);
        }
        for (int i = 0; i < seg; i++) b.Triangle(c, first + i, first + (i + 1) % seg);
        return b;
    }

    private static MeshBuilder Clouds(int seed)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 16; i++)
        {
            float az = i * 22.5f + Noise(seed + 21, i) * 14f;
            float el = 4f + Noise(seed + 22, i) * 16f;
            float w = 1.4f + Noise(seed + 23, i) * 1.8f;
            var centre = Dir(az, el) * CloudRadius;
            var d = Vec.Normalized(centre);
            var right = Vec.Normalized(Vector3.Cross(Vec.Up, d));
            var up = Vector3.Cross(d, right);
            // Three to five puffs per cloud, the middle ones higher; brighter tops, greyer bases.
            int puffs = 3 + (int)(Noise(seed + 24, i) * 3f);
            for (int p = 0; p < puffs; p++)
            {
                float t = puffs == 1 ? 0f : p / (puffs - 1f) - 0.5f;
                float rise = (0.25f - t * t) * w * 0.35f;
                var at = centre + right * (t * w) + up * rise;
                float r = w * (0.28f + 0.12f * Noise(seed + 25, i * 8 + p));
                Puff(b, at, -d, r, r * 0.55f);
            }
        }
        return b;
    }

    /// <summary>
    /// A soft elliptical puff: one quad facing the sky camera with the painted puff over it (<see cref="CloudPuffImage"/>),
    /// its v along the sky's up.
    /// </summary>
    private static void Puff(MeshBuilder b, Vector3 at, Vector3 n, float rx, float ry)
    {
        ModelShapes.Basis(n, out var u, out var v);
        if (v.Y < 0f) v = -v;
        if (Vector3.Dot(Vector3.Cross(u, v), n) < 0f) u = -u;
        int c = b.Vertex(at - u * rx - v * ry, n, Color.white, new Vector2(0f, 0f));
        b.Vertex(at + u * rx - v * ry, n, Color.white, new Vector2(1f, 0f));
        b.Vertex(at + u * rx + v * ry, n, Color.white, new Vector2(1f, 1f));
        b.Vertex(at - u * rx + v * ry, n, Color.white, new Vector2(0f, 1f));
        b.Triangle(c, c + 1, c + 2);
        b.Triangle(c, c + 2, c + 3);
    }

    private static MeshBuilder SunGlow()
    {
        var b = new MeshBuilder();
        // Built facing -z round the origin: the flare turns it to face the sky camera.
        var n = Vec.Back;
        b.Glow(Vector3.Zero, n, 3.4f, new Color(0.22f, 0.18f, 0.12f), 24);
        b.Glow(Vector3.Zero, n, 1.3f, new Color(0.45f, 0.4f, 0.3f), 24);
        b.Glow(Vector3.Zero, n, 0.42f, new Color(1f, 0.95f, 0.85f), 20);
        b.Glow(Vector3.Zero, n, 0.22f, new Color(1f, 1f, 1f), 16);
        // A faint horizontal streak across the sun, as a lens draws it.
        b.Glow(Vector3.Zero, n, 2.6f, new Color(0.25f, 0.22f, 0.18f), 16, stretchUp: 0.04f);
        return b;
    }
}
