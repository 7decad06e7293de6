using System.Numerics;
using Raylib_cs;
using Velorun.Engine.Backend;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Draws what the engine holds each frame: every enabled camera by depth (sky, opaque meshes, then blended meshes,
/// particles and 3D text far to near), the full-screen overlays, then the UI draw list letter-boxed over the window.
/// Owns the shader and the GPU caches; nothing here allocates in a steady frame.
/// </summary>
internal sealed unsafe partial class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>Frames between sweeps that free the GPU copies of released or collected meshes and textures.</summary>
    private const int SweepInterval = 120;

    /// <summary>
    /// Bytes waiting for upload in one frame from which the heap is collected before and after: 4 MB, a load's worth
    /// (a scene of the ride brings 15 to 20 MB; a mesh or an image made in a running scene stays far below).
    /// </summary>
    private const long CollectAround = 4L << 20;

    /// <summary>Frames drawn before allocation counting starts: the first frames upload meshes and make text images.</summary>
    private const int WarmUpFrames = 30;

    private readonly RaylibInput input;
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly DynamicBatch batch = new();
    private readonly WorldShader?[] programs = new WorldShader?[WorldShader.VariantCount];
    private WorldShader shader = null!;
    private readonly Material defaultMaterial = new("Default");
    private Camera[] cameraOrder = new Camera[8];
    private TransparentItem[] transparent = new TransparentItem[256];
    private int transparentCount;
    private int frame;
    private bool initialised;

    public RaylibRenderer(RaylibInput input) => this.input = input;

    /// <summary>Meshes and textures currently on the GPU (the benchmark reports them).</summary>
    public int GpuMeshCount => meshes.Count;
    public int GpuTextureCount => textures.Count;

    /// <summary>Draw calls issued in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Frames shown so far (each present polls the window's events).</summary>
    public int FramesPresented { get; private set; }

    /// <inheritdoc/>
    public long LastPresentTicks { get; private set; }

    /// <summary>Managed bytes allocated while drawing, summed over the frames after the warm-up (should stay 0).</summary>
    public long SteadyAllocatedBytes { get; private set; }

    /// <summary>Frames counted in <see cref="SteadyAllocatedBytes"/>.</summary>
    public int SteadyFrames { get; private set; }

    public void Init()
    {
        for (int i = 0; i < programs.Length; i++)
        {
            var p = new WorldShader((ShaderVariant)i);
            if (!p.IsValid) Log.Error("The " + (ShaderVariant)i + " world shader did not compile; what uses it will not draw");
            programs[i] = p;
        }
        shader = programs[0]!;
        textures.Init();
        batch.Init();
        UploadQueue.Enabled = true;
        initialised = true;
    }

    private readonly List<Mesh> meshUploads = new();
    private readonly List<Rendering.Texture2D> textureUploads = new();

    /// <summary>
    /// Uploads what was finished since the last frame, so the frame that first shows it pays nothing. A load's worth
    /// (see <see cref="CollectAround"/>) is framed by two collections: the load's own building left garbage that
    /// would otherwise stay resident beside the new GPU copies, and the CPU copies the uploads drop are old enough
    /// to sit in the oldest generation, where a collection may not come for minutes. Either way they would set the
    /// memory's peak.
    /// </summary>
    private void UploadFinished()
    {
        UploadQueue.TakeAll(meshUploads, textureUploads);
        if (meshUploads.Count + textureUploads.Count == 0) return;
        long pending = 0;
        for (int i = 0; i < meshUploads.Count; i++) pending += CpuBytes(meshUploads[i]);
        for (int i = 0; i < textureUploads.Count; i++) pending += textureUploads[i].Pixels.Length;
        bool load = pending >= CollectAround;
        if (load) Collect();
        for (int i = 0; i < meshUploads.Count; i++) meshes.Get(meshUploads[i]);
        for (int i = 0; i < textureUploads.Count; i++) textures.Get(textureUploads[i]);
        meshUploads.Clear();
        textureUploads.Clear();
        if (!load) return;
        Collect();
        FreeUnused();
    }

    /// <summary>
    /// Uploads the images that change while they show (3D text, the interface's atlases after a patch) before any of
    /// the frame is drawn: software GL finishes every part of the frame already handed to its workers before it lets
    /// a texture be written (see <see cref="SoftwareGl"/>), so an upload in the middle of the frame would wait for them.
    /// </summary>
    private void UploadChangedImages()
    {
        var texts = RenderWorld.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            var tm = texts[i];
            if (tm.text.Length == 0) continue;
            var image = tm.Image;
            if (image != null) textures.Get(image);
        }
        var batches = UIDrawList.Frame.Batches;
        for (int b = 0; b < batches.Count; b++)
        {
            var tex = batches[b].Texture;
            if (tex != null) textures.Get(tex);
        }
    }

    public void FreeUnused()
    {
        if (!initialised) return;
        // What the collections found unreachable (a scene left behind) has GPU copies still; and software GL's
        // heap keeps what it freed, resident, for later allocations.
        meshes.Sweep();
        textures.Sweep();
        NativeHeap.GiveBackFreePages();
    }

    // The arrays' bytes: position, normal, uv and colour a vertex, an index a corner.
    private static long CpuBytes(Mesh m) => m.IsReadable ? m.VertexCount * 36L + m.TriangleCount * 12L : 0;

    private static void Collect() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    public void DrawFrame()
    {
        if (!initialised) return;
        if (++frame % SweepInterval == 0)
        {
            meshes.Sweep();
            textures.Sweep();
        }
        UploadFinished();
        long before = GC.GetAllocatedBytesForCurrentThread();
        UploadChangedImages();
        SoftwareGl.BeginFrame();
        Raylib.BeginDrawing();
        RenderAll();
        // What rlgl still holds goes over first, so the present's time is only the wait and the showing.
        Rlgl.DrawRenderBatchActive();
        long presentStart = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        LastPresentTicks = System.Diagnostics.Stopwatch.GetTimestamp() - presentStart;
        FramesPresented++;
        input.AfterEventPoll();
        if (frame > WarmUpFrames)
        {
            SteadyAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            SteadyFrames++;
        }
        RenderWorld.Observer?.FrameDrawn();
    }

    public bool SaveScreenshot(string path)
    {
        if (!initialised) return false;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e)
        {
            Log.Error("Screenshot folder for " + path + " cannot be made: " + e.Message);
            return false;
        }
        // Draw the current state again and read it back before presenting: after a swap the back buffer is undefined.
        Raylib.BeginDrawing();
        RenderAll();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        FramesPresented++;
        input.AfterEventPoll();
        bool ok = false;
        if (image.Width > 0 && image.Height > 0)
        {
            // Blending leaves alpha below one in places; a screenshot is opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            ok = Raylib.ExportImage(image, path);
        }
        Raylib.UnloadImage(image);
        if (!ok) Log.Error("Screenshot could not be written to " + path);
        return ok;
    }

    private void RenderAll()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        DrawCalls = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 255);
        GlClear.Buffers(color: true);

        int n = SortCameras();
        RenderCameras(n, overUi: false);
        RestoreDefaultState(w, h);

        DrawOverlays(w, h, aboveUi: false);
        DrawUi(w, h);
        RestoreDefaultState(w, h);
        RenderCameras(n, overUi: true);
        Array.Clear(cameraOrder, 0, n);
        RestoreDefaultState(w, h);
        DrawOverlays(w, h, aboveUi: true);
        RestoreDefaultState(w, h);
    }

    // The sorted cameras that draw before the interface, or those that draw over it; a camera that only clears depth
    // over the one before it is drawn with it (see RenderWithBackdrop).
    private void RenderCameras(int n, bool overUi)
    {
        for (int i = 0; i < n; i++)
        {
            var cam = cameraOrder[i];
            if (cam == null || !cam.isActiveAndEnabled || cam.drawOverUI != overUi) continue;
            var next = i + 1 < n ? cameraOrder[i + 1] : null;
            try
            {
                if (next != null && next.drawOverUI == overUi && IsBackdropOf(cam, next))
                {
                    RenderWithBackdrop(cam, next);
                    i++;
                }
                else RenderCamera(cam);
            }
            catch (Exception e) { Log.Error("Drawing camera " + cam.name + " failed: " + e.Message); }
        }
    }

    /// <summary>Puts rlgl back the way raylib's own drawing expects it: full viewport, screen matrices, blending on, no depth or culling.</summary>
    private static void RestoreDefaultState(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.DisableScissorTest();
        Rlgl.SetTexture(0);
    }

    /// <summary>Copies the enabled cameras and sorts them by depth, then creation, into <see cref="cameraOrder"/>.</summary>
    private int SortCameras()
    {
        var list = RenderWorld.Cameras;
        int n = list.Count;
        if (cameraOrder.Length < n) cameraOrder = new Camera[Math.Max(n, cameraOrder.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && (cameraOrder[j].depth > c.depth || (cameraOrder[j].depth == c.depth && cameraOrder[j].InstanceId > c.InstanceId)))
            {
                cameraOrder[j + 1] = cameraOrder[j];
                j--;
            }
            cameraOrder[j + 1] = c;
        }
        return n;
    }

    public void Dispose()
    {
        if (!initialised) return;
        initialised = false;
        UploadQueue.Enabled = false;
        if (SteadyFrames > 0)
            Log.Info("Drawing allocated " + SteadyAllocatedBytes + " bytes over " + SteadyFrames + " steady frames");
        batch.Dispose();
        meshes.Dispose();
        textures.Dispose();
        for (int i = 0; i < programs.Length; i++) programs[i]?.Dispose();
    }
}
