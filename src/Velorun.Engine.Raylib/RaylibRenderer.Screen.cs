/*
 * Draws the flat layers of a window: the UI, scaled from its virtual size into a centred
 * rectangle, and overlay images stretched over the full window. DrawOverlays handles either the
 * images above the UI or those below it, so it is meant to be called on both sides of DrawUi. Both
 * use rlgl's own vertex batch with its projection matrices instead of the world shader. As rlgl
 * only queues vertices, the batch is flushed before a change of viewport or scissor, or queued
 * quads would be drawn with the new setting.
 */
using Raylib_cs;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Engine.RaylibBackend;

internal sealed unsafe partial class RaylibRenderer
{
    /// <summary>
    /// Scratch list of overlay indices in drawing order; it grows when needed and is reused between
    /// calls.
    /// </summary>
    private int[] overlayOrder = new int[8];

    /// <summary>Where the 1280 x 720 UI lands in a window: uniform scale, centred, bars on the long sides.</summary>
    internal static void UiLetterbox(int windowW, int windowH, out float scale, out float offsetX, out float offsetTop)
    {
        // The smaller ratio makes the UI fit both ways: a 1920 x 1200 window gives min(1.5, 1.67)
        // = 1.5, leaving offsetX 0 and offsetTop (1200 - 1080) / 2 = 60.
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
        // GL counts the viewport's y from the bottom edge, while the offset is measured from the
        // top.
        int vx = (int)MathF.Round(ox), vyBottom = h - (int)MathF.Round(oy) - vh;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(vx, vyBottom, vw, vh);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Top and bottom are swapped so that y grows downward, as in the UI's coordinates.
        Rlgl.Ortho(0, UIDrawList.VirtualWidth, UIDrawList.VirtualHeight, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);

        var verts = list.Vertices;
        bool scissor = false;
        for (int b = 0; b < batches.Count; b++)
        {
            var bt = batches[b];
            // Empty batches and those that reach past the vertex array are skipped.
            if (bt.VertexCount <= 0 || bt.FirstVertex + bt.VertexCount > verts.Length) continue;
            // A clip width or height of zero or less means no clipping, not that everything is
            // hidden.
            bool clip = bt.ClipW > 0f && bt.ClipH > 0f;
            if (clip)
            {
                Rlgl.DrawRenderBatchActive();
                int sx = (int)MathF.Floor(ox + bt.ClipX * s), sTop = (int)MathF.Floor(oy + bt.ClipY * s);
                int sw = (int)MathF.Ceiling(bt.ClipW * s), sh = (int)MathF.Ceiling(bt.ClipH * s);
                Rlgl.EnableScissorTest();
                // The scissor also counts from the bottom: in a window 720 high, a clip 50 high
                // starting 100 from the top begins at 720 - 100 - 50 = 570.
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
            Rlgl.SetTexture(tex);
            Rlgl.Begin(DrawMode.Quads);
            int end = bt.FirstVertex + bt.VertexCount;
            for (int i = bt.FirstVertex; i < end; i++)
            {
                ref readonly var v = ref verts[i];
                uint c = v.Rgba;
                // Red sits in the lowest byte and alpha in the highest, so 0xFF0000FF is opaque
                // red.
                Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
                Rlgl.TexCoord2f(v.U, flip ? 1f - v.V : v.V);
                Rlgl.Vertex2f(v.X, v.Y);
            }
            Rlgl.End();
            DrawCalls++;
        }
        Rlgl.DrawRenderBatchActive();
        // The last batch may have been clipped, and a scissor left on would cut off later drawing.
        if (scissor) Rlgl.DisableScissorTest();
        Rlgl.SetTexture(0);
        Rlgl.Viewport(0, 0, w, h);
    }

    /// <summary>This frame's full-screen images, highest depth first so the lowest ends on top.</summary>
    private void DrawOverlays(int w, int h, bool aboveUi)
    {
        if (!ScreenOverlay.IsCurrent) return;
        int n = ScreenOverlay.Count;
        // The old contents are not copied, as the list is rebuilt below.
        if (overlayOrder.Length < n) overlayOrder = new int[Math.Max(n, overlayOrder.Length * 2)];
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            // Negative depths belong above the UI, zero and higher below it, so one call takes
            // exactly the images the other leaves.
            if ((ScreenOverlay.Get(i).Depth < 0) != aboveUi) continue;
            int j = k - 1;
            int d = ScreenOverlay.Get(i).Depth;
            // Insertion sort, highest depth first: depths 5, 1, 3 come out as 5, 3, 1. The strict
            // comparison keeps images of equal depth in the order they were added, so the later
            // one ends on top.
            while (j >= 0 && ScreenOverlay.Get(overlayOrder[j]).Depth < d) { overlayOrder[j + 1] = overlayOrder[j]; j--; }
            overlayOrder[j + 1] = i;
            k++;
        }
        if (k == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // One unit is one window pixel, so the images cover the letterbox bars too.
        Rlgl.Ortho(0, w, h, 0, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        for (int i = 0; i < k; i++)
        {
            ref readonly var r = ref ScreenOverlay.Get(overlayOrder[i]);
            uint tex = textures.GetId(r.Texture, out bool flip);
            var c = r.Tint;
            Rlgl.SetTexture(tex);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
            // Swapping the two v values turns a texture stored upside down the right way up.
            float v0 = flip ? 1f : 0f, v1 = flip ? 0f : 1f;
            Rlgl.TexCoord2f(0, v0); Rlgl.Vertex2f(0, 0);
            Rlgl.TexCoord2f(0, v1); Rlgl.Vertex2f(0, h);
            Rlgl.TexCoord2f(1, v1); Rlgl.Vertex2f(w, h);
            Rlgl.TexCoord2f(1, v0); Rlgl.Vertex2f(w, 0);
            Rlgl.End();
            DrawCalls++;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }
}
