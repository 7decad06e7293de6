using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Clears the window's buffers with the depth and the stencil together. The window's depth buffer shares its words
/// with an 8-bit stencil; clearing the depth alone (what rlgl asks for) leaves the stencil bits to keep, so a software
/// rasteriser reads, masks and writes back every pixel instead of filling, which cost about a third of a millisecond a
/// frame. Nothing draws with the stencil, so clearing it too changes no picture. Falls back to rlgl's own clear when
/// the GL library gives no entry point.
/// </summary>
internal static unsafe class GlClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    [SurvivesReset("the GL library of the process does not change while it runs")]
    private static delegate* unmanaged<uint, void> glClear;

    /// <summary>Once the window's GL is current: takes the clear entry point.</summary>
    public static void Load()
    {
        glClear = null;
        if (SoftwareGl.TryLoadGl(out var lib) && NativeLibrary.TryGetExport(lib, "glClear", out var clear))
            glClear = (delegate* unmanaged<uint, void>)clear;
    }

    /// <summary>
    /// Clears depth and stencil, and the colour too when <paramref name="color"/> (to rlgl's clear colour), inside
    /// the scissor if one is on.
    /// </summary>
    public static void Buffers(bool color)
    {
        // rlgl batches its own geometry; what it holds belongs before the clear.
        Rlgl.DrawRenderBatchActive();
        if (glClear != null)
        {
            glClear((color ? ColorBit : 0u) | DepthBit | StencilBit);
            return;
        }
        if (color)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }
        // rlgl clears colour and depth together; masking colour leaves a depth-only clear.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }
}
