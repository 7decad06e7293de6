using System.Numerics;

namespace Velorun.Engine.RaylibBackend;

/// <summary>Which part of the depth buffer a camera's draws take: all of it, or the near or far share when two cameras are drawn into one buffer together.</summary>
internal enum DepthRange { Whole, Near, Far }

/// <summary>The depth ranges as the vertex shader's <c>u_depthMap</c>: clip z becomes z * x + w * y.</summary>
internal static class DepthRanges
{
    /// <summary>The share of the depth buffer the far camera takes (its depth values 0.99 to 1).</summary>
    private const float FarShare = 0.01f;

    public static Vector2 Map(DepthRange range) => range switch
    {
        // Window depth d becomes d * (1 - share): NDC z' = (1 - share) z - share.
        DepthRange.Near => new Vector2(1f - FarShare, -FarShare),
        // Window depth d becomes 1 - share + d * share: NDC z' = share z + 1 - share.
        DepthRange.Far => new Vector2(FarShare, 1f - FarShare),
        _ => new Vector2(1f, 0f),
    };
}
