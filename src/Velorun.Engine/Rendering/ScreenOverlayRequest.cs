namespace Velorun.Engine.Rendering;

/// <summary>One full-screen image requested for this frame.</summary>
public struct ScreenOverlayRequest
{
    /// <summary>The image stretched over the window; null fills with the tint.</summary>
    public Texture? Texture;
    public Color Tint;

    /// <summary>Lower draws on top; below zero also draws over the UI.</summary>
    public int Depth;
}
