/*
 * Draws the flat layers of a window, the interface and the full-screen images, as textured quads
 * through rlgl's batch. DrawUi and DrawOverlays both set their coordinates with BeginScreenSpace
 * and then send vertices through EmitQuads. The batch is deferred, so it must be flushed before
 * the viewport, matrices or scissor change, or queued quads would be drawn with the new state.
 * Neither path turns depth testing or culling back on.
 */
using Raylib_cs;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Engine.RaylibBackend;

internal sealed unsafe partial class RaylibRenderer
{
    /// <summary>
    /// Indices into ScreenOverlay in drawing order; grown when needed and reused each frame.
    /// </summary>
    private int[] overlayOrder = new int[8];

    /// <summary>Where the 1280 x 720 UI lands in a window: uniform scale, centred, bars on the long sides.</summary>
    internal static void UiLetterbox(int windowW, int windowH, out float scale, out float offsetX, out float offsetTop)
    {
        // The smaller ratio wins so that both sides fit. A 2560 x 1600 window gives 2 and 2.22, so
        // scale 2, no side offset and (1600 - 1440) / 2 = 80 at the top.
        scale = MathF.Min(windowW / UIDrawList.VirtualWidth, windowH / UIDrawList.VirtualHeight);
        offsetX = (windowW - UIDrawList.VirtualWidth * scale) * 0.5f;
        offsetTop = (windowH - UIDrawList.VirtualHeight * scale) * 0.5f;
    }

    private void DrawUi(int w, int h)
    {
        var list = UIDrawList.Frame;
        var batches = list.Batches;
        if (batches.Count == 0) return;
        UiLetterbox(w, h, out float s, out float ox, out float oy);
        int vw = (int)MathF.Round(UIDrawList.VirtualWidth * s), vh = (int)MathF.Round(UIDrawList.VirtualHeight * s);
        // GL measures the viewport from the bottom edge, the layout from the top, so the vertical
        // offset is turned round.
        int vx = (int)MathF.Round(ox), vyBottom = h - (int)MathF.Round(oy) - vh;
        BeginScreenSpace(vx, vyBottom, vw, vh, UIDrawList.VirtualWidth, UIDrawList.VirtualHeight);

        var verts = list.Vertices;
        bool scissor = false;
        for (int b = 0; b < batches.Count; b++)
        {
            var bt = batches[b];
            // Skips an empty batch or one whose range runs past the vertices, which Slice would
            // throw on.
            if (bt.VertexCount <= 0 || bt.FirstVertex + bt.VertexCount > verts.Length) continue;
            // A clip rectangle without width or height means the batch is not clipped.
            bool clip = bt.ClipW > 0f && bt.ClipH > 0f;
            if (clip)
            {
                // Quads already queued belong to the previous clip state and must be drawn under
                // it.
                Rlgl.DrawRenderBatchActive();
                int sx = (int)MathF.Floor(ox + bt.ClipX * s), sTop = (int)MathF.Floor(oy + bt.ClipY * s);
                int sw = (int)MathF.Ceiling(bt.ClipW * s), sh = (int)MathF.Ceiling(bt.ClipH * s);
                Rlgl.EnableScissorTest();
                // Scissor also counts from the bottom, in window pixels. At scale 2 and top offset
                // 80 in a window 1600 high, a clip at y 100 and 50 high starts 280 from the top
                // and is 100 high, so its lower edge is 1600 - 280 - 100 = 1220.
                Rlgl.Scissor(sx, h - sTop - sh, Math.Max(0, sw), Math.Max(0, sh));
                scissor = true;
            }
            else if (scissor)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
                scissor = false;
            }
            uint tex = textures.GetId(bt.Texture, out bool flip);
            EmitQuads(tex, verts.Slice(bt.FirstVertex, bt.VertexCount), flip);
        }
        // The last quads have to go out while their scissor and letterboxed viewport still hold.
        Rlgl.DrawRenderBatchActive();
        if (scissor) Rlgl.DisableScissorTest();
        Rlgl.SetTexture(0);
        Rlgl.Viewport(0, 0, w, h);
    }

    /// <summary>This frame's full-screen images, highest depth first so the lowest ends on top.</summary>
    private void DrawOverlays(int w, int h, bool aboveUi)
    {
        if (!ScreenOverlay.IsCurrent) return;
        int n = ScreenOverlay.Count;
        if (overlayOrder.Length < n) overlayOrder = new int[Math.Max(n, overlayOrder.Length * 2)];
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            // Negative depths lie above the interface, zero and up beneath it; each call draws one
            // of the two groups.
            if ((ScreenOverlay.Get(i).Depth < 0) != aboveUi) continue;
            int j = k - 1;
            int d = ScreenOverlay.Get(i).Depth;
            // Insertion sort, highest depth first: depths 0, 5, 2 give the order 1, 2, 0. The
            // strict comparison keeps equal depths in the order they were added.
            while (j >= 0 && ScreenOverlay.Get(overlayOrder[j]).Depth < d) { overlayOrder[j + 1] = overlayOrder[j]; j--; }
            overlayOrder[j + 1] = i;
            k++;
        }
        if (k == 0) return;
        // One unit is one window pixel here, so images fill the whole window, bars included.
        BeginScreenSpace(0, 0, w, h, w, h);
        Span<UIVertex> quad = stackalloc UIVertex[4];
        for (int i = 0; i < k; i++)
        {
            ref readonly var r = ref ScreenOverlay.Get(overlayOrder[i]);
            uint tex = textures.GetId(r.Texture, out bool flip);
            uint c = r.Tint.ToRgba32();
            quad[0] = new UIVertex { X = 0, Y = 0, U = 0, V = 0, Rgba = c };
            quad[1] = new UIVertex { X = 0, Y = h, U = 0, V = 1, Rgba = c };
            quad[2] = new UIVertex { X = w, Y = h, U = 1, V = 1, Rgba = c };
            quad[3] = new UIVertex { X = w, Y = 0, U = 1, V = 0, Rgba = c };
            EmitQuads(tex, quad, flip);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Screen-space drawing into a viewport with <paramref name="width"/> x <paramref name="height"/> units, origin
    /// top-left, blended, no depth or culling. The interface and the overlays share it (and <see cref="EmitQuads"/>),
    /// so a path first taken in the middle of a ride (the first lightning's flash) runs no code for the first time.
    /// </summary>
    private static void BeginScreenSpace(int x, int y, int w, int h, float width, float height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Bottom is given as height and top as 0, which makes y grow downwards.
        Rlgl.Ortho(0, width, height, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    /// <summary>Quads of four vertices each through rlgl's batch with one texture (v flipped for render targets).</summary>
    private void EmitQuads(uint texture, ReadOnlySpan<UIVertex> verts, bool flip)
    {
        // Expects a vertex count that is a multiple of four; the texture is chosen before Begin so
        // the quads are queued under it.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < verts.Length; i++)
        {
            ref readonly var v = ref verts[i];
            uint c = v.Rgba;
            // Red sits in the lowest byte and alpha in the highest: 0x80FF0000 is blue 255 at
            // alpha 128.
            Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            Rlgl.TexCoord2f(v.U, flip ? 1f - v.V : v.V);
            Rlgl.Vertex2f(v.X, v.Y);
        }
        Rlgl.End();
        // Counts one per call, however rlgl groups the quads when it flushes.
        DrawCalls++;
    }
}
