using System.Numerics;
using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

internal sealed unsafe partial class RaylibRenderer
{
    private readonly SkyDomeMesh dome = new();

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

    /// <summary>A sphere round the camera with the gradient in its vertex colours (<see cref="SkyDomeMesh"/>), sent only where it reaches into the view.</summary>
    private void DrawSkyDome(Material sky)
    {
        dome.Colour(Rgb(sky.GetColor("_TopColor")), Rgb(sky.GetColor("_HorizonColor")), Rgb(sky.GetColor("_BottomColor")));
        dome.Mark(camPos, framePlanes);

        Use(ShaderVariant.SkyDome);
        WorldShader.Set(shader.Mvp, Matrix4x4.CreateTranslation(camPos) * viewProj);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        var corners = dome.Corners;
        for (int r = 0; r < SkyDomeMesh.Rings; r++)
            for (int s = 0; s < SkyDomeMesh.Segments; s++)
            {
                if (dome.IsOutOfView(r, s)) continue;
                SkyDomeMesh.QuadCorners(r, s, out int a, out int b, out int c, out int d);
                batch.Quad(corners[a], corners[b], corners[c], corners[d]);
            }
        batch.Flush();
        DrawCalls++;
        lastMaterialId = -1;
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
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
