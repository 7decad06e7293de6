using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.RaylibBackend;
using Velorun.Engine.Rendering;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Rendering;

/// <summary>
/// The sky dome sends only the quads that reach into the view. A quad left out that a pixel would have shown is a hole
/// in the sky, so every pixel's view ray must land on a quad that is sent, at every way the eye can look.
/// </summary>
public class SkyDomeCullingTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData(0f, 0f, 60f)]      // the ride's eye, straight down the road
    [InlineData(8f, 0f, 75f)]      // a little down at a wide field of view, as at speed
    [InlineData(-25f, 137f, 60f)]  // up and round, the garage's orbit
    [InlineData(40f, 250f, 100f)]  // well down and wide: the lower dome
    [InlineData(-89f, 10f, 60f)]   // at the zenith, where every segment meets
    [InlineData(89f, 300f, 60f)]   // at the nadir
    public void EveryPixelOfTheViewLandsOnAQuadThatIsSent(float pitch, float yaw, float fov)
    {
        var cam = Eye(new Vector3(3f, 1.25f, -40f), pitch, yaw, fov);
        var dome = MarkedFor(cam);

        for (int py = 0; py <= 720; py += 24)
            for (int px = 0; px <= 1280; px += 32)
            {
                var at = new Vector2(Math.Min(px, 1279), Math.Min(py, 719));
                var ray = cam.ScreenPointToRay(at);
                Assert.True(HitQuad(dome, ray.direction, out int ring, out int segment), "no quad under " + at);
                Assert.False(dome.IsOutOfView(ring, segment), $"pixel {at} shows quad ({ring}, {segment}), which is not sent");
            }
    }

    [Fact]
    public void TheRidersViewSendsLessThanHalfTheDome()
    {
        var dome = MarkedFor(Eye(new Vector3(0f, 1.25f, 0f), 4f, 0f, 60f));
        int sent = 0;
        for (int r = 0; r < SkyDomeMesh.Rings; r++)
            for (int s = 0; s < SkyDomeMesh.Segments; s++)
                if (!dome.IsOutOfView(r, s)) sent++;
        Assert.InRange(sent, 1, SkyDomeMesh.Rings * SkyDomeMesh.Segments / 2 - 1);
    }

    private static Camera Eye(Vector3 at, float pitch, float yaw, float fov)
    {
        var go = new GameObject("eye");
        go.transform.SetPositionAndRotation(at, Vec.Euler(pitch, yaw, 0f));
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        return cam;
    }

    private static SkyDomeMesh MarkedFor(Camera cam)
    {
        Span<Plane> planes = stackalloc Plane[6];
        cam.CalculateFrustumPlanes(planes);
        var dome = new SkyDomeMesh();
        dome.Colour(Vector3.One, new Vector3(0.5f), Vector3.Zero);
        dome.Mark(cam.transform.Position, planes);
        return dome;
    }

    // The quad of the dome (centred on the eye) that a view direction passes through: each quad as its two triangles.
    private static bool HitQuad(SkyDomeMesh dome, Vector3 dir, out int ring, out int segment)
    {
        var c = dome.Corners;
        for (ring = 0; ring < SkyDomeMesh.Rings; ring++)
            for (segment = 0; segment < SkyDomeMesh.Segments; segment++)
            {
                SkyDomeMesh.QuadCorners(ring, segment, out int a, out int b, out int q, out int d);
                if (Hits(dir, c[a].Position, c[b].Position, c[q].Position) || Hits(dir, c[a].Position, c[q].Position, c[d].Position))
                    return true;
            }
        ring = segment = -1;
        return false;
    }

    // Moller-Trumbore from the origin, both windings, with a little slack so a ray along a shared edge counts for both.
    private static bool Hits(Vector3 dir, Vector3 v0, Vector3 v1, Vector3 v2)
    {
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var p = Vector3.Cross(dir, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f) return false;
        float inv = 1f / det;
        var t0 = -v0;
        float u = Vector3.Dot(t0, p) * inv;
        if (u < -1e-4f || u > 1f + 1e-4f) return false;
        var q = Vector3.Cross(t0, e1);
        float v = Vector3.Dot(dir, q) * inv;
        if (v < -1e-4f || u + v > 1f + 1e-4f) return false;
        return Vector3.Dot(e2, q) * inv > 0f;
    }
}
