/*
 * Draws particle systems and 3D texts as camera-dependent or transformed quads in the blended
 * pass. CollectEffects adds the visible ones to the same list as the transparent meshes, and
 * DrawTransparent later calls DrawParticles or DrawText for each in sorted order. Both build
 * world-space vertices on the CPU, so they pass an identity model matrix to SetMaterial. Both also
 * change render state beyond what the material says, and so leave lastMaterialId at -1 to make the
 * next draw set its state in full.
 */
using System.Numerics;
using Raylib_cs;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.RaylibBackend;

internal sealed unsafe partial class RaylibRenderer
{
    private readonly Material particleDefault = new("Particles") { shading = Shading.Unlit, blendMode = Rendering.BlendMode.Alpha };
    /// <summary>
    /// Shared by the 3D texts: DrawText writes colour and image into it just before each draw.
    /// </summary>
    private readonly Material textMaterial = new("Text") { shading = Shading.Unlit, blendMode = Rendering.BlendMode.Alpha, doubleSided = true };

    /// <summary>Particle systems and 3D texts that this camera sees join the blended pass.</summary>
    private void CollectEffects(Camera cam)
    {
        var systems = RenderWorld.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (ps.particleCount == 0 || !cam.SeesLayer(ps.gameObject.layer)) continue;
            var m = ps.material;
            // A system is sorted as a whole by its transform's position, not particle by particle.
            // Without a material it gets queue 3000, the same as ordinary text.
            AddTransparent(TransparentItem.KindParticles, ps, m?.renderQueue ?? 3000, 0, ps.transform.Position);
        }
        var texts = RenderWorld.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            var tm = texts[i];
            if (tm.text.Length == 0 || !cam.SeesLayer(tm.gameObject.layer)) continue;
            AddTransparent(TransparentItem.KindText, tm, tm.alwaysOnTop ? 4000 : 3000, 0, tm.transform.Position);
        }
    }

    private void DrawParticles(ParticleSystem ps)
    {
        var mat = ps.material ?? particleDefault;
        SetMaterial(mat, Matrix4x4.Identity, forceMode: 1);
        lastMaterialId = -1;
        // An untextured material shows the SoftDot image instead, with the UV transform reset to
        // offset 0 and scale 1.
        if (mat.mainTexture == null)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textures.SoftDot);
            WorldShader.Set(shader.UvTransform, new Vector4(0, 0, 1, 1));
        }
        Rlgl.DisableBackfaceCulling();
        bool local = ps.simulationSpace == ParticleSimulationSpace.Local;
        var toWorld = ps.transform.LocalToWorldMatrix;
        bool stretched = ps.renderMode == ParticleRenderMode.Stretched;
        var parts = ps.Particles;
        for (int i = 0; i < parts.Length; i++)
        {
            ref readonly var p = ref parts[i];
            ps.Evaluate(p, out var color, out float size);
            if (color.a <= 0f || size <= 0f) continue;
            // Local particles move with their system and need its matrix; the others already store
            // world positions.
            var pos = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            uint rgba = color.ToRgba32();
            float half = size * 0.5f;
            Vector3 right, up;
            if (stretched)
            {
                var vel = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
                float speed = vel.Length();
                // A particle that hardly moves has no usable direction, so the camera's up axis
                // stands in and the division by a near-zero speed is avoided.
                var axis = speed > 1e-4f ? vel / speed : camUp;
                // The cross product is perpendicular to both the motion and the line of sight,
                // which turns the streak's flat side to the camera. It vanishes when the particle
                // moves straight along the line of sight; camRight is used then.
                var side = Vector3.Cross(axis, pos - camPos);
                float sl = side.Length();
                side = sl > 1e-6f ? side / sl : camRight;
                right = side * half;
                // Half the streak's length, growing with speed: size 0.1, lengthScale 2, speed 10
                // and velocityScale 0.05 give 0.5 * (0.2 + 0.5) = 0.35, so 0.7 from end to end.
                up = axis * (0.5f * (size * ps.lengthScale + speed * ps.velocityScale));
            }
            else
            {
                right = camRight * half;
                up = camUp * half;
            }
            // A quad wholly outside the view would only cost vertex work: the rain falls all round the camera.
            if (!InView(pos, MathF.Sqrt(right.LengthSquared() + up.LengthSquared()))) continue;
            var n = -camForward;
            batch.Quad(
                new GpuVertex(pos - right - up, n, new Vector2(0, 1), rgba),
                new GpuVertex(pos - right + up, n, new Vector2(0, 0), rgba),
                new GpuVertex(pos + right + up, n, new Vector2(1, 0), rgba),
                new GpuVertex(pos + right - up, n, new Vector2(1, 1), rgba));
        }
        // When the loop skipped every particle the batch is empty and no draw call is counted.
        if (batch.Count > 0) DrawCalls++;
        batch.Flush();
    }

    /// <summary>False when a sphere lies wholly outside the view volume of the camera being drawn.</summary>
    private bool InView(Vector3 center, float radius)
    {
        // The normals point inward, so a signed distance below -radius to a single plane proves
        // the sphere is outside. Near a corner a sphere can pass though it is not visible, which
        // costs a little work but never drops a visible quad.
        var planes = framePlanes;
        for (int i = 0; i < planes.Length; i++)
            if (Vector3.Dot(planes[i].Normal, center) + planes[i].D < -radius) return false;
        return true;
    }

    private void DrawText(TextMesh tm)
    {
        var image = tm.Image;
        // Also guards the division by image.Height below.
        if (image == null || image.Width <= 0 || image.Height <= 0) return;
        textMaterial.color = tm.color;
        textMaterial.mainTexture = image;
        SetMaterial(textMaterial, Matrix4x4.Identity, forceMode: 1);
        lastMaterialId = -1;
        Rlgl.DisableBackfaceCulling();
        if (tm.alwaysOnTop) Rlgl.DisableDepthTest();
        // Converts pixels to world units, with characterSize as the height of fontSize pixels:
        // characterSize 0.5, font size 32 and an image of 256 x 64 give a quad 4 wide and 1 high.
        float h = tm.characterSize * image.Height / Math.Max(1, tm.fontSize);
        float w = h * image.Width / image.Height;
        // The anchor counts row by row, three to a row: the remainder picks left, centre or right
        // and the quotient top, middle or bottom. Anchor 4 gives x0 = -w / 2 and y1 = h / 2,
        // centring the quad on the transform; anchor 0 hangs it down and to the right.
        int a = (int)tm.anchor;
        float x0 = (a % 3) switch { 0 => 0f, 1 => -w * 0.5f, _ => -w };
        float y1 = (a / 3) switch { 0 => 0f, 1 => h * 0.5f, _ => h };
        float x1 = x0 + w, y0 = y1 - h;
        var m = tm.transform.LocalToWorldMatrix;
        var n = Vector3.TransformNormal(Vec.Back, m);
        batch.Quad(
            new GpuVertex(Vector3.Transform(new Vector3(x0, y0, 0), m), n, new Vector2(0, 1), 0xFFFFFFFFu),
            new GpuVertex(Vector3.Transform(new Vector3(x0, y1, 0), m), n, new Vector2(0, 0), 0xFFFFFFFFu),
            new GpuVertex(Vector3.Transform(new Vector3(x1, y1, 0), m), n, new Vector2(1, 0), 0xFFFFFFFFu),
            new GpuVertex(Vector3.Transform(new Vector3(x1, y0, 0), m), n, new Vector2(1, 1), 0xFFFFFFFFu));
        batch.Flush();
        DrawCalls++;
        // Lets go of the image so the shared material does not keep it alive.
        textMaterial.mainTexture = null;
        // Later items in the blended pass still need to be hidden by what stands before them.
        if (tm.alwaysOnTop) Rlgl.EnableDepthTest();
    }
}
