/*
 * Checks that SoftwareGl.IsSoftwareRenderer picks out software rasterisers from the renderer name
 * alone.
 */
using Velorun.Engine.RaylibBackend;

namespace Velorun.Tests.Rendering;

public class SoftwareGlTests
{
    /// <summary>
    /// Mesa appears in a true row and in a false one, so that word alone must not decide.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa DRI swrast", true)]
    [InlineData("GDI Generic Software Rasterizer", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void OnlySoftwareRasterisersGetTheirFrameHandedOverInParts(string renderer, bool software) =>
        Assert.Equal(software, SoftwareGl.IsSoftwareRenderer(renderer));
}
