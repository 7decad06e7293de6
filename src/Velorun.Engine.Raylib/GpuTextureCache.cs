using Raylib_cs;
using Velorun.Engine.Rendering;
using EngineTexture = Velorun.Engine.Rendering.Texture;
using EngineTexture2D = Velorun.Engine.Rendering.Texture2D;
using EngineRenderTexture = Velorun.Engine.Rendering.RenderTexture;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// The one owner of textures and render targets on the GPU, keyed by <see cref="EngineTexture.Id"/>. Pixels are
/// uploaded when applied (<see cref="UploadQueue"/>) or first used, and again when <see cref="EngineTexture.Version"/>
/// changes; an image applied as final drops its pixels after the upload. Released or collected textures are freed by
/// <see cref="Sweep"/>. Render targets come out upside down (OpenGL rows start at the bottom), which
/// <see cref="Entry.FlipY"/> tells the drawing code.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    internal sealed class Entry
    {
        public uint GlId;
        /// <summary>
        /// Version starts at -1 so that a new entry differs from a texture whose version is zero or
        /// more, which forces the first upload.
        /// </summary>
        public int Version = -1, Width, Height;
        public bool FlipY;
        public RenderTexture2D Target;
        public bool IsTarget;
        public WeakReference<EngineTexture> Owner = null!;
    }

    private readonly Dictionary<int, Entry> entries = new();
    /// <summary>
    /// Scratch list for Sweep, kept between calls so that a sweep does not allocate a new one.
    /// </summary>
    private readonly List<int> dead = new();

    /// <summary>A 1 x 1 white texture: what untextured draws sample.</summary>
    public uint White { get; private set; }

    /// <summary>A soft round dot for particles without a texture.</summary>
    public uint SoftDot { get; private set; }

    public int Count => entries.Count;

    public void Init()
    {
        uint white = 0xFFFFFFFFu;
        White = Rlgl.LoadTexture(&white, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
        const int n = 32;
        var dot = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            // Pixel centres map to -1..1 on both axes. Pixel 16 gives 16.5 / 32 * 2 - 1 = 0.03125,
            // so the middle of the dot falls between pixels 15 and 16.
            float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
            float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            int i = (y * n + x) * 4;
            dot[i] = dot[i + 1] = dot[i + 2] = 255;
            // Smoothstep of the distance falloff: halfway out a is 0.5 and alpha 127; the corners
            // lie beyond radius 1, so a clamps to 0. Colour stays white even there, so filtering
            // does not darken the rim.
            dot[i + 3] = (byte)(a * a * (3f - 2f * a) * 255f);
        }
        fixed (byte* p = dot) SoftDot = Rlgl.LoadTexture(p, n, n, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(SoftDot, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(SoftDot, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>The GL texture for <paramref name="texture"/> (uploaded or refreshed as needed); white for null or released.</summary>
    public uint GetId(EngineTexture? texture, out bool flipY)
    {
        flipY = false;
        if (texture is null) return White;
        var e = Get(texture);
        if (e == null) return White;
        flipY = e.FlipY;
        return e.GlId;
    }

    public Entry? Get(EngineTexture texture)
    {
        // A released texture is freed here at once, without waiting for Sweep.
        if (texture.IsReleased) { Free(texture.Id); return null; }
        if (!entries.TryGetValue(texture.Id, out var e))
        {
            e = new Entry { Owner = new WeakReference<EngineTexture>(texture) };
            entries.Add(texture.Id, e);
        }
        if (e.Version != texture.Version)
        {
            if (texture is EngineRenderTexture rt) UploadTarget(rt, e);
            else if (texture is EngineTexture2D t2) UploadPixels(t2, e);
            // Recorded even when the upload produced nothing, so unusable pixels are not tried
            // again on each draw but only after the version changes.
            e.Version = texture.Version;
        }
        return e.GlId != 0 ? e : null;
    }

    private readonly List<TexturePatch> patches = new();

    private void UploadPixels(EngineTexture2D t, Entry e)
    {
        // Pixels dropped after their last upload: the GPU copy is all there is, so it stays, changed by the patches
        // written since.
        if (!t.IsReadable)
        {
            if (t.PatchCount > 0 && e.GlId != 0 && !e.IsTarget) UploadPatches(t, e);
            return;
        }
        int w = t.Width, h = t.Height;
        var px = t.Pixels;
        if (w <= 0 || h <= 0 || px.Length < w * h * 4) { FreeGl(e); return; }
        fixed (byte* p = px)
        {
            if (e.GlId != 0 && !e.IsTarget && e.Width == w && e.Height == h)
            {
                Rlgl.UpdateTexture(e.GlId, 0, 0, w, h, PixelFormat.UncompressedR8G8B8A8, p);
            }
            else
            {
                FreeGl(e);
                e.GlId = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
                e.Width = w; e.Height = h;
            }
        }
        int filter = t.Filter == FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        int wrap = t.Wrap == TextureWrapMode.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(e.GlId, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(e.GlId, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(e.GlId, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(e.GlId, Rlgl.TEXTURE_WRAP_T, wrap);
        t.DropPixels();
    }

    private void UploadPatches(EngineTexture2D t, Entry e)
    {
        t.TakePatches(patches);
        foreach (var p in patches)
            fixed (byte* px = p.Pixels) Rlgl.UpdateTexture(e.GlId, p.X, p.Y, p.Width, p.Height, PixelFormat.UncompressedR8G8B8A8, px);
        patches.Clear();
    }

    private static void UploadTarget(EngineRenderTexture rt, Entry e)
    {
        // A new version at the same size keeps the existing target and what was drawn into it.
        if (e.IsTarget && e.Width == rt.Width && e.Height == rt.Height) return;
        FreeGl(e);
        e.Target = Raylib.LoadRenderTexture(rt.Width, rt.Height);
        e.IsTarget = true;
        // This id belongs to Target, so it is freed through Target and not on its own.
        e.GlId = e.Target.Texture.Id;
        e.Width = rt.Width; e.Height = rt.Height;
        e.FlipY = true;
        Rlgl.TextureParameters(e.GlId, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(e.GlId, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>The frame buffer of a render texture (created on first use); 0 when it cannot be made.</summary>
    public uint GetFramebuffer(EngineRenderTexture rt)
    {
        var e = Get(rt);
        return e != null && e.IsTarget ? e.Target.Id : 0u;
    }

    public void Sweep()
    {
        dead.Clear();
        // Ids are gathered first and removed after the loop, which keeps Free from changing the
        // dictionary while it is enumerated.
        foreach (var kv in entries)
            if (!kv.Value.Owner.TryGetTarget(out var t) || t.IsReleased) dead.Add(kv.Key);
        for (int i = 0; i < dead.Count; i++) Free(dead[i]);
    }

    private void Free(int id)
    {
        if (entries.Remove(id, out var e)) FreeGl(e);
    }

    /// <summary>
    /// Leaves the entry as if nothing had been uploaded, so a second call does nothing. Width and
    /// Height stay stale, which is harmless because both size checks also test GlId or IsTarget.
    /// </summary>
    private static void FreeGl(Entry e)
    {
        if (e.IsTarget) Raylib.UnloadRenderTexture(e.Target);
        else if (e.GlId != 0) Rlgl.UnloadTexture(e.GlId);
        e.GlId = 0;
        e.IsTarget = false;
        e.FlipY = false;
        e.Target = default;
    }

    public void Dispose()
    {
        foreach (var kv in entries) FreeGl(kv.Value);
        entries.Clear();
        if (White != 0) Rlgl.UnloadTexture(White);
        if (SoftDot != 0) Rlgl.UnloadTexture(SoftDot);
        White = SoftDot = 0;
    }
}
