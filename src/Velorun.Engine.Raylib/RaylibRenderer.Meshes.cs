using System.Numerics;
using Raylib_cs;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.RaylibBackend;

internal sealed unsafe partial class RaylibRenderer
{
    private void DrawOpaqueAndCollect(Camera cam, ReadOnlySpan<Plane> planes)
    {
        transparentCount = 0;
        var list = RenderWorld.Renderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!cam.SeesLayer(r.gameObject.layer)) continue;
            var mesh = r.Mesh;
            if (mesh == null || mesh.IsReleased) continue;
            var b = r.bounds;
            if (!Camera.TestPlanesAABB(planes, b)) continue;
            var mat = r.sharedMaterial ?? defaultMaterial;
            if (mat.Transparent)
            {
                AddTransparent(TransparentItem.KindMesh, r, mat.renderQueue, r.sortingOrder, b.center);
                continue;
            }
            DrawMesh(mesh, mat, r.transform.LocalToWorldMatrix);
        }
    }

    private void AddTransparent(byte kind, object target, int queue, int order, Vector3 center)
    {
        if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = new TransparentItem
        {
            Kind = kind, Target = target, Queue = queue, Order = order,
            Distance = Vector3.DistanceSquared(center, camPos),
        };
    }

    private void DrawTransparent(Camera cam)
    {
        if (transparentCount == 0) return;
        Array.Sort(transparent, 0, transparentCount, TransparentItem.Comparer.Instance);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparentCount; i++)
        {
            ref var item = ref transparent[i];
            switch (item.Kind)
            {
                case TransparentItem.KindMesh:
                    var r = (MeshRenderer)item.Target;
                    var mesh = r.Mesh;
                    if (mesh != null) DrawMesh(mesh, r.sharedMaterial ?? defaultMaterial, r.transform.LocalToWorldMatrix);
                    break;
                case TransparentItem.KindParticles:
                    DrawParticles((ParticleSystem)item.Target);
                    break;
                default:
                    DrawText((TextMesh)item.Target);
                    break;
            }
            item.Target = null!;
        }
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
    }

    private void DrawMesh(Mesh mesh, Material mat, in Matrix4x4 model)
    {
        var gpu = meshes.Get(mesh);
        if (gpu == null) return;
        SetMaterial(mat, model, -1);
        var chunks = gpu.Chunks;
        for (int c = 0; c < chunks.Length; c++)
        {
            Rlgl.EnableVertexArray(chunks[c].Vao);
            Rlgl.DrawVertexArrayElements(0, chunks[c].IndexCount, null);
            DrawCalls++;
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Sets the per-draw matrices and, when the material differs from the last draw, its properties, textures and
    /// render state. <paramref name="forceMode"/> overrides the shading path (3: screen sky quad; 1: unlit).
    /// </summary>
    private void SetMaterial(Material mat, in Matrix4x4 model, int forceMode)
    {
        LitShader.Set(shader.Model, model);
        LitShader.Set(shader.Mvp, model * viewProj);
        Matrix4x4.Invert(model, out var inv);
        LitShader.Set(shader.NormalMat, Matrix4x4.Transpose(inv));
        if (mat.Id == lastMaterialId && forceMode < 0) return;
        lastMaterialId = forceMode < 0 ? mat.Id : -1;

        int mode = forceMode >= 0 ? forceMode : mat.shading switch { Shading.Unlit => 1, Shading.Sky => 2, _ => 0 };
        LitShader.Set(shader.Mode, mode);
        var c = mat.GetColor("_Color") * mat.GetColor("_TintColor");
        LitShader.Set(shader.Color, c);
        LitShader.Set(shader.Emission, mat.GetColor("_EmissionColor"));
        bool additive = mat.blendMode == Rendering.BlendMode.Additive;
        LitShader.Set(shader.Additive, additive ? 1 : 0);
        if (mat.Transparent)
        {
            // rlgl flushes its own batch when the blend mode changes, which leaves its shader unbound: take ours back.
            Rlgl.SetBlendMode(additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            Rlgl.EnableShader(shader.Id);
        }

        uint tex = textures.GetId(mat.mainTexture, out bool flip);
        var off = mat.mainTextureOffset;
        var scale = mat.mainTextureScale;
        float offY = off.Y + mat.GetFloat("_EnvTimer");
        LitShader.Set(shader.UvTransform, flip ? new Vector4(off.X, 1f - offY, scale.X, -scale.Y) : new Vector4(off.X, offY, scale.X, scale.Y));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(tex);
        var decal = mat.GetTexture("_TransparencyLM");
        LitShader.Set(shader.UseDecal, decal != null ? 1 : 0);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(decal != null ? textures.GetId(decal, out _) : textures.White);
        Rlgl.ActiveTextureSlot(0);

        if (mode >= 2)
        {
            LitShader.SetRgb(shader.SkyTop, mat.GetColor("_TopColor"));
            LitShader.SetRgb(shader.SkyHorizon, mat.GetColor("_HorizonColor"));
            LitShader.SetRgb(shader.SkyBottom, mat.GetColor("_BottomColor"));
            LitShader.Set(shader.SkyTex, mat.mainTexture != null ? 1 : 0);
        }
        if (mat.doubleSided) Rlgl.DisableBackfaceCulling();
        else if (forceMode != 3) Rlgl.EnableBackfaceCulling();
    }
}
