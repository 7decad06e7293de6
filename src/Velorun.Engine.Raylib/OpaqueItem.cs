namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// An opaque mesh of one camera's view, drawn by queue, then near to far: software GL tests depth before it shades
/// a pixel, so what is drawn first hides the pixels behind it from the shader (the bike over the road, the traffic
/// over the buildings).
/// </summary>
internal struct OpaqueItem
{
    public Velorun.Engine.Rendering.MeshRenderer Renderer;
    public Velorun.Engine.Rendering.Mesh Mesh;
    public Velorun.Engine.Rendering.Material Material;
    public int Queue;
    public float Distance;

    /// <summary>The sort order as one cached delegate, so sorting allocates nothing.</summary>
    public static readonly Comparison<OpaqueItem> SortOrder = Compare;

    private static int Compare(OpaqueItem a, OpaqueItem b)
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        return a.Distance.CompareTo(b.Distance);
    }
}
