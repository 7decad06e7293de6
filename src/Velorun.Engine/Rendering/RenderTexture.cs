namespace Velorun.Engine.Rendering;

/// <summary>An image a camera draws into (bike thumbnails); the backend owns the GPU target and reads it back on request.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth = 24) : base("RenderTexture", Math.Max(1, width), Math.Max(1, height))
    {
        this.depth = depth;
    }

    /// <summary>Depth buffer bits; 0 draws without depth testing.</summary>
    public int depth { get; }

    /// <summary>Frames drawn into it so far (a thumbnail is ready after its first).</summary>
    public int FramesDrawn { get; internal set; }

    /// <summary>Called by the backend after drawing into it.</summary>
    public void MarkDrawn() => FramesDrawn++;

    /// <summary>Changes the size; the backend re-creates its target.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Version++;
    }
}
