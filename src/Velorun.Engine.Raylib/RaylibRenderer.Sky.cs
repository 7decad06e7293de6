using System.Numerics;
using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

internal sealed unsafe partial class RaylibRenderer
{
    /// <summary>Rings of the sky dome from the horizon to the zenith, and from the horizon to the nadir.</summary>
    private const int DomeRingsUp = 8, DomeRingsDown = 4;

    /// <summary>Segments round the dome: 32 keep its outline out of sight at the widest view.</summary>
    private const int DomeSegments = 32;

    private const int DomeRings = DomeRingsUp + DomeRingsDown;

    /// <summary>The dome's corners, (rings + 1) x (segments + 1), coloured for <see cref="domeColors"/>.</summary>
    private readonly GpuVertex[] dome = new GpuVertex[(DomeRings + 1) * (DomeSegments + 1)];
    private Vector3 domeTop = new(-1f), domeHorizon, domeBottom;

    /// <summary>
    /// The sky behind everything, drawn after the opaque pass at the far plane so it fills only what nothing covered.
    /// A gradient sky is a dome of vertex colours, which costs a pixel next to nothing; a panorama (or an orthographic
    /// camera) takes the screen quad that works out each pixel's view direction.
    /// </summary>
    private void DrawSky(Camera cam, Material sky)
    {
        if (sky.mainTexture == null && !cam.orthographic) DrawSkyDome(sky);
        else DrawSkyQuad(cam, sky);
    }

    /// <summary>
    /// A sphere round the camera with the gradient in its vertex colours: horizon to top over the upper half, horizon
    /// to bottom over the lower. The rings stand where the gradient's square root is evenly spaced (the colour changes
    /// fastest just above the horizon), so interpolating between them follows the screen quad's per-pixel curve.
    /// </summary>
    private void DrawSkyDome(Material sky)
    {
        var top = Rgb(sky.GetColor("_TopColor"));
        var horizon = Rgb(sky.GetColor("_HorizonColor"));
        var bottom = Rgb(sky.GetColor("_BottomColor"));
        if (top != domeTop || horizon != domeHorizon || bottom != domeBottom) BuildDome(top, horizon, bottom);

        Use(ShaderVariant.SkyDome);
        WorldShader.Set(shader.Mvp, Matrix4x4.CreateTranslation(camPos) * viewProj);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        MarkDomeOutside();
        const int row = DomeSegments + 1;
        for (int r = 0; r < DomeRings; r++)
            for (int s = 0; s < DomeSegments; s++)
            {
                int a = r * row + s;
                // A quad whose corners all lie beyond one side of the view is wholly out of it: software GL would
                // shade, clip and throw away its corners on one thread (two thirds of the dome at the widest view).
                if ((domeOutside[a] & domeOutside[a + row] & domeOutside[a + row + 1] & domeOutside[a + 1]) != 0) continue;
                batch.Quad(dome[a], dome[a + row], dome[a + row + 1], dome[a + 1]);
            }
        batch.Flush();
        DrawCalls++;
        lastMaterialId = -1;
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>For each corner of the dome, a bit for each side of the view (left, right, bottom, top) it lies beyond.</summary>
    private readonly byte[] domeOutside = new byte[(DomeRings + 1) * (DomeSegments + 1)];

    /// <summary>
    /// Fills <see cref="domeOutside"/> for the camera being drawn. The dome stands round the eye, so only the four
    /// side planes count: the near and far planes say nothing of a sphere drawn at the far plane whatever its size.
    /// </summary>
    private void MarkDomeOutside()
    {
        for (int i = 0; i < dome.Length; i++)
        {
            var p = camPos + dome[i].Position;
            int bits = 0;
            for (int k = 0; k < 4; k++)
                if (Vector3.Dot(framePlanes[k].Normal, p) + framePlanes[k].D < 0f) bits |= 1 << k;
            domeOutside[i] = (byte)bits;
        }
    }

    private void BuildDome(Vector3 top, Vector3 horizon, Vector3 bottom)
    {
        domeTop = top; domeHorizon = horizon; domeBottom = bottom;
        const int row = DomeSegments + 1;
        for (int r = 0; r <= DomeRings; r++)
        {
            // Ring 0 is the nadir, ring DomeRingsDown the horizon, the last the zenith; t is the gradient's position.
            bool up = r >= DomeRingsDown;
            float t = up ? (r - DomeRingsDown) / (float)DomeRingsUp : (DomeRingsDown - r) / (float)DomeRingsDown;
            float y = (up ? 1f : -1f) * t * t;
            float across = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
            var c = Vector3.Lerp(horizon, up ? top : bottom, t);
            uint rgba = new Color(c.X, c.Y, c.Z).ToRgba32();
            for (int s = 0; s <= DomeSegments; s++)
            {
                float az = s * (MathF.PI * 2f / DomeSegments);
                var dir = new Vector3(MathF.Sin(az) * across, y, MathF.Cos(az) * across);
                dome[r * row + s] = new GpuVertex(dir, -dir, default, rgba);
            }
        }
    }

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>The sky behind everything: a screen quad whose corners carry the view directions.</summary>
    private void DrawSkyQuad(Camera cam, Material sky)
    {
        SetMaterial(sky, Matrix4x4.Identity, forceMode: 3);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        float tanY = MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad * 0.5f), aspect = cam.aspect;
        var rot = cam.transform.Rotation;
        uint white = 0xFFFFFFFFu;
        GpuVertex Corner(float nx, float ny)
        {
            var dir = cam.orthographic ? camForward : Vector3.Transform(new Vector3(nx * tanY * aspect, ny * tanY, 1f), rot);
            return new GpuVertex(new Vector3(nx, ny, 0f), dir, default, white);
        }
        batch.Quad(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1));
        batch.Flush();
        DrawCalls++;
        lastMaterialId = -1;
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
