using Velorun.Engine.Rendering;

namespace Velorun.Engine.RaylibBackend;

internal sealed partial class RaylibRenderer
{
    private TransparentItem[] heldTransparent = new TransparentItem[256];

    /// <summary>
    /// True when <paramref name="front"/> draws straight over <paramref name="back"/>: the next camera by depth, into
    /// the same window area, clearing only depth (the ride's world over its sky camera). Wherever the front camera
    /// draws an opaque pixel nothing of the back camera's shows.
    /// </summary>
    private static bool IsBackdropOf(Camera back, Camera front) =>
        front.isActiveAndEnabled && front.clearFlags == CameraClearFlags.Depth
        && back.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor
        && back.targetTexture == null && front.targetTexture == null
        && back.pixelRect.Equals(front.pixelRect);

    /// <summary>
    /// Draws a backdrop camera and the camera in front of it as one picture, front first: the front camera's opaque
    /// pass in the near share of the depth buffer, then everything of the back camera in the far share, where the
    /// depth test lets it fill only what the front left empty (software GL pays for every pixel it shades, and the
    /// world covers most of the sky), then the front camera's blended pass over both. The picture is the one the
    /// two cameras make one after the other.
    /// </summary>
    private void RenderWithBackdrop(Camera back, Camera front)
    {
        RenderCamera(back, clear: true, DepthRange.Far, CameraPasses.None);
        RenderCamera(front, clear: false, DepthRange.Near, CameraPasses.Opaque);
        // The front camera's blended items wait while the back camera collects and draws its own.
        (transparent, heldTransparent) = (heldTransparent, transparent);
        int held = transparentCount;
        RenderCamera(back, clear: false, DepthRange.Far, CameraPasses.All);
        (transparent, heldTransparent) = (heldTransparent, transparent);
        transparentCount = held;
        RenderCamera(front, clear: false, DepthRange.Near, CameraPasses.SkyAndBlended);
    }
}
