using System.Numerics;
using Raylib_cs;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.RaylibBackend;

internal sealed unsafe partial class RaylibRenderer
{
    private readonly Vector4[] lampPos = new Vector4[Light.MaxLamps];
    private readonly Vector4[] lampColor = new Vector4[Light.MaxLamps];
    private readonly Vector4[] lampDir = new Vector4[Light.MaxLamps];
    private readonly float[] lampScore = new float[Light.MaxLamps];
    private Matrix4x4 viewProj;
    private Vector3 camPos, camRight, camUp, camForward;
    private int lastMaterialId;
    private DepthRange depthRange;

    /// <summary>The view volume of the camera being drawn, normals inward (particles are culled one by one against it).</summary>
    private readonly Plane[] framePlanes = new Plane[6];

    private void RenderCamera(Camera cam) => RenderCamera(cam, clear: true, DepthRange.Whole, CameraPasses.All);

    /// <summary>
    /// Draws one camera's view into its target and viewport: clears when asked, takes its view, frustum and lights
    /// into the programs with its depth in <paramref name="range"/>, then the passes asked for: opaque meshes near to
    /// far, then the sky (for a camera that clears to it) and what blends (meshes, particles and 3D text far to near).
    /// </summary>
    private void RenderCamera(Camera cam, bool clear, DepthRange range, CameraPasses passes)
    {
        var rt = cam.targetTexture;
        if (rt != null)
        {
            if (rt.IsReleased) return;
            uint fb = textures.GetFramebuffer(rt);
            if (fb == 0) return;
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(fb);
        }
        var pr = cam.pixelRect;
        int x = (int)pr.x, y = (int)pr.y, w = (int)pr.width, h = (int)pr.height;
        if (w <= 0 || h <= 0)
        {
            if (rt != null) Rlgl.DisableFramebuffer();
            return;
        }
        Rlgl.Viewport(x, y, w, h);
        if (clear) Clear(cam, x, y, w, h);
        // Once a frame for each camera: a camera drawn in two goes reports with its opaque pass.
        if ((passes & CameraPasses.Opaque) != 0) RenderWorld.Observer?.CameraDrawn(cam);

        var t = cam.transform;
        camPos = t.Position;
        var rot = t.Rotation;
        camRight = Vector3.Transform(Vec.Right, rot);
        camUp = Vector3.Transform(Vec.Up, rot);
        camForward = Vector3.Transform(Vec.Forward, rot);
        viewProj = cam.viewProjectionMatrix;
        var planes = framePlanes.AsSpan();
        cam.CalculateFrustumPlanes(planes);

        depthRange = range;
        SetFrameUniforms();
        Use(litVariant);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Front faces wind clockwise in our left-handed world and stay clockwise on screen: cull what GL calls front.
        Rlgl.SetCullFace(0);
        Rlgl.DisableColorBlend();
        if ((passes & CameraPasses.Opaque) != 0) DrawOpaqueAndCollect(cam, planes);
        if ((passes & CameraPasses.SkyAndBlended) != 0)
        {
            // The sky after the opaque pass, at the far plane: it only fills what nothing else covered (software GL pays per pixel).
            if (cam.clearFlags == CameraClearFlags.Skybox && RenderSettings.skybox != null) DrawSky(cam, RenderSettings.skybox);
            CollectEffects(cam);
            DrawTransparent(cam);
        }

        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        if (rt != null)
        {
            Rlgl.DisableFramebuffer();
            rt.MarkDrawn();
        }
    }

    private static void Clear(Camera cam, int x, int y, int w, int h)
    {
        var flags = cam.clearFlags;
        if (flags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.EnableDepthMask();
        if (flags == CameraClearFlags.Depth) GlClear.Buffers(color: false);
        else
        {
            var c = cam.backgroundColor;
            Rlgl.ClearColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), 255);
            GlClear.Buffers(color: true);
        }
        Rlgl.DisableScissorTest();
    }

    /// <summary>Switches to a program of the world shader; material uniforms must be set again afterwards.</summary>
    private void Use(ShaderVariant variant)
    {
        var p = programs[(int)variant]!;
        Rlgl.EnableShader(p.Id);
        shader = p;
        lastMaterialId = -1;
    }

    /// <summary>The lit program of the camera being drawn: with the lamp loop only while a lamp shines.</summary>
    private ShaderVariant litVariant = ShaderVariant.Lit;

    private static void SetSunAndAmbient(WorldShader p, Vector3 sunDir, Vector3 sunColor)
    {
        Rlgl.EnableShader(p.Id);
        WorldShader.SetRgb(p.Ambient, RenderSettings.ambientLight);
        WorldShader.Set(p.SunDir, sunDir);
        WorldShader.Set(p.SunColor, sunColor);
    }

    /// <summary>The camera's view, fog, ambient light, sun and lamps, into every program that reads them.</summary>
    private void SetFrameUniforms()
    {
        // The fog's reciprocal range rides along, so a pixel multiplies rather than divides.
        float fogStart = RenderSettings.fogStartDistance, fogEnd = RenderSettings.fogEndDistance;
        var fog = new Vector4(fogStart, fogEnd, RenderSettings.fog ? 1f : 0f, 1f / MathF.Max(fogEnd - fogStart, 0.001f));
        for (int i = 0; i < programs.Length; i++)
        {
            var p = programs[i]!;
            Rlgl.EnableShader(p.Id);
            WorldShader.Set(p.CamPos, camPos);
            WorldShader.SetRgb(p.FogColor, RenderSettings.fogColor);
            WorldShader.Set(p.Fog, fog);
            WorldShader.Set(p.Tex, 0);
            WorldShader.Set(p.Decal, 1);
            WorldShader.Set(p.DepthMap, DepthRanges.Map(depthRange));
        }
        // The sun: the brightest enabled directional light.
        Light? sun = null;
        float sunPower = 0f;
        int lamps = 0;
        var lights = RenderWorld.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            var c = l.color;
            float power = l.intensity * MathF.Max(c.r, MathF.Max(c.g, c.b));
            if (l.type == LightType.Directional)
            {
                if (sun == null || power > sunPower) { sun = l; sunPower = power; }
                continue;
            }
            if (power <= 0f || l.range <= 0f) continue;
            var p = l.transform.Position;
            // Nearest lamps win: what reaches the camera's surroundings matters most.
            float score = Vector3.Distance(p, camPos) - l.range;
            int slot;
            if (lamps < Light.MaxLamps) slot = lamps++;
            else
            {
                slot = 0;
                for (int k = 1; k < lamps; k++) if (lampScore[k] > lampScore[slot]) slot = k;
                if (lampScore[slot] <= score) continue;
            }
            lampScore[slot] = score;
            lampPos[slot] = new Vector4(p, l.range);
            lampColor[slot] = new Vector4(c.r * l.intensity, c.g * l.intensity, c.b * l.intensity, 1f);
            var d = l.transform.Forward;
            lampDir[slot] = l.type == LightType.Spot
                ? new Vector4(d, MathF.Cos(Math.Clamp(l.spotAngle, 1f, 179f) * 0.5f * Mathf.Deg2Rad))
                : new Vector4(d, -2f);
        }
        var sunDir = sun != null ? sun.transform.Forward : Vec.Down;
        var sunColor = Vector3.Zero;
        if (sun != null)
        {
            var c = sun.color * sun.intensity;
            sunColor = new Vector3(c.r, c.g, c.b);
        }
        for (int i = 0; i < programs.Length; i++)
        {
            var p = programs[i]!;
            if (!WorldShader.IsLit(p.Variant)) continue;
            SetSunAndAmbient(p, sunDir, sunColor);
            if (!WorldShader.HasLamps(p.Variant)) continue;
            WorldShader.Set(p.LampCount, lamps);
            WorldShader.Set(p.LampPos, lampPos, lamps);
            WorldShader.Set(p.LampColor, lampColor, lamps);
            WorldShader.Set(p.LampDir, lampDir, lamps);
        }
        litVariant = lamps > 0 ? ShaderVariant.LitLamps : ShaderVariant.Lit;
    }

    /// <summary>
    /// Adding 0.5 rounds to the nearest step: 0.5 gives 128 and 1 gives 255. Values outside 0..1
    /// are clamped rather than wrapped.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
