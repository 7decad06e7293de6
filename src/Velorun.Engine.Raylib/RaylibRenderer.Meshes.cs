/*
 * Draws the mesh part of a camera's picture from the camera state RenderCamera has just set
 * (camPos, viewProj, litVariant). DrawOpaqueAndCollect culls the world's renderers, sorts and
 * draws the opaque ones at once, and puts the blended ones in the transparent list. Effects join
 * that list before DrawTransparent sorts and draws it, so the opaque pass has to come first. Both
 * passes draw meshes through DrawMesh and SetMaterial, which skips material uniforms when the last
 * draw used the same material.
 */
using System.Numerics;
using Raylib_cs;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.RaylibBackend;

internal sealed unsafe partial class RaylibRenderer
{
    /// <summary>
    /// Kept between cameras and frames and only ever grown, so a settled scene fills it without
    /// allocating.
    /// </summary>
    private OpaqueItem[] opaque = new OpaqueItem[256];
    private int opaqueCount;

    private void DrawOpaqueAndCollect(Camera cam, ReadOnlySpan<Plane> planes)
    {
        // Starts the list afresh for this camera; effects are added after this pass, so zeroing it
        // any later would lose them.
        transparentCount = 0;
        // Software GL shades every vertex on one thread: what the fog hides wholly is not sent at all.
        bool fogHides = RenderSettings.fog && RenderSettings.fogHidesBeyondEnd;
        // Squared to match DistanceSquaredToBox and save a root: a fog end of 100 gives 10000.
        float hideBeyondSq = RenderSettings.fogEndDistance * RenderSettings.fogEndDistance;
        var list = RenderWorld.Renderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!cam.SeesLayer(r.gameObject.layer)) continue;
            var mesh = r.Mesh;
            if (mesh == null || mesh.IsReleased) continue;
            var b = r.bounds;
            if (!Camera.TestPlanesAABB(planes, b)) continue;
            // Measured to the nearest point of the box, so a large mesh that reaches back inside
            // the fog's end is still drawn.
            if (fogHides && DistanceSquaredToBox(camPos, b) > hideBeyondSq) continue;
            var mat = r.sharedMaterial ?? defaultMaterial;
            if (mat.Transparent)
            {
                // Drawn later, when all opaque depth is in place; the centre of its bounds decides
                // its distance in the sort.
                AddTransparent(TransparentItem.KindMesh, r, mat.renderQueue, r.sortingOrder, b.center);
                continue;
            }
            if (opaqueCount == opaque.Length) Array.Resize(ref opaque, opaque.Length * 2);
            opaque[opaqueCount++] = new OpaqueItem
            {
                Renderer = r, Mesh = mesh, Material = mat, Queue = mat.renderQueue,
                Distance = Vector3.DistanceSquared(camPos, b.center),
            };
        }
        var items = opaque.AsSpan(0, opaqueCount);
        items.Sort(OpaqueItem.SortOrder);
        for (int i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            DrawMesh(item.Mesh, item.Material, item.Renderer.transform.LocalToWorldMatrix);
            RenderWorld.Observer?.MeshDrawn(cam, item.Renderer);
            // The array outlives the frame, so a used slot is emptied or it would keep destroyed
            // renderers and meshes alive.
            item = default;
        }
        opaqueCount = 0;
    }

    private static float DistanceSquaredToBox(Vector3 p, Bounds b)
    {
        // On each axis at most one difference is positive, and an axis where the point lies within
        // the box counts zero. From the origin to a box from (3,-1,4) to (5,1,6) this gives
        // (3,0,4), so 25; a point inside gives 0.
        var d = Vector3.Max(Vector3.Max(b.min - p, p - b.max), Vector3.Zero);
        return d.LengthSquared();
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

    /// <summary>
    /// Draws the collected items in sorted order and then restores the state of an opaque pass. The
    /// count is left alone; the next DrawOpaqueAndCollect zeroes it.
    /// </summary>
    private void DrawTransparent(Camera cam)
    {
        if (transparentCount == 0) return;
        transparent.AsSpan(0, transparentCount).Sort(TransparentItem.SortOrder);
        Rlgl.EnableColorBlend();
        // Blended items are still tested against opaque depth but write none, so one cannot cut a
        // hole in another drawn after it.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < transparentCount; i++)
        {
            ref var item = ref transparent[i];
            switch (item.Kind)
            {
                case TransparentItem.KindMesh:
                    var r = (MeshRenderer)item.Target;
                    var mesh = r.Mesh;
                    // The mesh is read again from the renderer, since the item holds only the
                    // renderer.
                    if (mesh != null) DrawMesh(mesh, r.sharedMaterial ?? defaultMaterial, r.transform.LocalToWorldMatrix);
                    RenderWorld.Observer?.MeshDrawn(cam, r);
                    break;
                case TransparentItem.KindParticles:
                    DrawParticles((ParticleSystem)item.Target);
                    break;
                default:
                    DrawText((TextMesh)item.Target);
                    RenderWorld.Observer?.TextDrawn(cam, (TextMesh)item.Target);
                    break;
            }
            item.Target = null!;
        }
        // Items may have left additive blending on or culling off; whatever draws next expects
        // neither.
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
        // Set once for all chunks, which share one material and matrix; -1 leaves the choice of
        // program to the material.
        SetMaterial(mat, model, -1);
        var chunks = gpu.Chunks;
        for (int c = 0; c < chunks.Length; c++)
        {
            Rlgl.EnableVertexArray(chunks[c].Vao);
            // The indices come from the buffer bound to the vertex array, hence the null pointer.
            Rlgl.DrawVertexArrayElements(0, chunks[c].IndexCount, null);
            DrawCalls++;
            SoftwareGl.Binned(chunks[c].IndexCount / 3);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Picks the program and sets the per-draw matrices and, when the material differs from the last draw, its
    /// properties, textures and render state. <paramref name="forceMode"/> overrides the shading path (3: the screen
    /// sky quad; 1: unlit and textured, for particles and text).
    /// </summary>
    private void SetMaterial(Material mat, in Matrix4x4 model, int forceMode)
    {
        var decal = forceMode < 0 ? mat.GetTexture("_TransparencyLM") : null;
        var variant = forceMode switch
        {
            3 => ShaderVariant.Sky,
            1 => ShaderVariant.UnlitTextured,
            _ => mat.shading switch { Shading.Unlit => ShaderVariant.Unlit, Shading.Sky => ShaderVariant.Sky, _ => litVariant },
        };
        if (forceMode < 0 && (mat.mainTexture != null || decal != null)) variant = WorldShader.Textured(variant);
        // Use also forgets the last material, so the early return below cannot leave a newly bound
        // program without its uniforms.
        if (shader.Variant != variant) Use(variant);
        var p = shader;
        WorldShader.Set(p.Model, model);
        // System.Numerics multiplies row vectors, so the model matrix stands on the left.
        WorldShader.Set(p.Mvp, model * viewProj);
        if (p.NormalMat >= 0)
        {
            // The inverse transpose keeps normals square to a surface under uneven scale: a model
            // stretched by 2 along x scales the normal's x by 0.5.
            Matrix4x4.Invert(model, out var inv);
            WorldShader.Set(p.NormalMat, Matrix4x4.Transpose(inv));
        }
        // Only the matrices differ between draws of one material. Forced draws always go on and
        // store -1, so the next mesh sets everything again. RenderCamera resets the id too, so a
        // property changed between cameras is picked up.
        if (mat.Id == lastMaterialId && forceMode < 0) return;
        lastMaterialId = forceMode < 0 ? mat.Id : -1;

        WorldShader.Set(p.Color, mat.GetColor("_Color") * mat.GetColor("_TintColor"));
        if (variant == ShaderVariant.Sky)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textures.GetId(mat.mainTexture, out _));
            WorldShader.Set(p.Screen, forceMode == 3 ? 1 : 0);
            WorldShader.SetRgb(p.SkyTop, mat.GetColor("_TopColor"));
            WorldShader.SetRgb(p.SkyHorizon, mat.GetColor("_HorizonColor"));
            WorldShader.SetRgb(p.SkyBottom, mat.GetColor("_BottomColor"));
            WorldShader.Set(p.SkyTex, mat.mainTexture != null ? 1 : 0);
        }
        else
        {
            WorldShader.Set(p.Emission, mat.GetColor("_EmissionColor"));
            bool additive = mat.blendMode == Rendering.BlendMode.Additive;
            WorldShader.Set(p.Additive, additive ? 1 : 0);
            if (mat.Transparent)
            {
                // rlgl flushes its own batch when the blend mode changes, which leaves its shader bound: take ours back.
                Rlgl.SetBlendMode(additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
                Rlgl.EnableShader(p.Id);
            }
            if (WorldShader.IsTextured(variant)) SetTextures(p, mat, decal);
        }
        // The screen sky quad (3) keeps the culling its caller chose, unless its material is
        // double sided.
        if (mat.doubleSided) Rlgl.DisableBackfaceCulling();
        else if (forceMode != 3) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The main texture (white when none; particles and text bind their own after), its placement and the decal.</summary>
    private void SetTextures(WorldShader p, Material mat, Texture? decal)
    {
        uint tex = textures.GetId(mat.mainTexture, out bool flip);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(tex);
        var off = mat.mainTextureOffset;
        var scale = mat.mainTextureScale;
        // The timer is added to the vertical offset, so raising it scrolls the texture.
        float offY = off.Y + mat.GetFloat("_EnvTimer");
        // Offset in xy, scale in zw. A flipped texture needs 1 - (offY + v * scale.Y): with offY
        // 0.25 and scale 1 that is offset 0.75 and scale -1, so v = 0 reads 0.75 instead of 0.25.
        WorldShader.Set(p.UvTransform, flip ? new Vector4(off.X, 1f - offY, scale.X, -scale.Y) : new Vector4(off.X, offY, scale.X, scale.Y));
        // 0 is no decal, 1 a plain one, 2 a tinted one.
        WorldShader.Set(p.UseDecal, decal == null ? 0 : mat.GetFloat("_DecalTinted") > 0f ? 2 : 1);
        Rlgl.ActiveTextureSlot(1);
        // Unit 1 is where SetFrameUniforms points the decal sampler; white replaces a missing
        // decal so the last material's does not stay bound.
        Rlgl.EnableTexture(decal != null ? textures.GetId(decal, out _) : textures.White);
        // Later texture binds count on unit 0 being active.
        Rlgl.ActiveTextureSlot(0);
    }
}
