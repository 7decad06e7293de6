namespace Velorun.Engine.RaylibBackend;

/// <summary>Something drawn in the blended pass of one camera, sorted by queue, then order, then far to near.</summary>
internal struct TransparentItem
{
    public const byte KindMesh = 0, KindParticles = 1, KindText = 2;

    public byte Kind;
    public object Target;
    public int Queue;
    public int Order;
    public float Distance;

    /// <summary>The sort order as one cached delegate, so sorting allocates nothing.</summary>
    public static readonly Comparison<TransparentItem> SortOrder = Compare;

    private static int Compare(TransparentItem a, TransparentItem b)
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return b.Distance.CompareTo(a.Distance);
    }
}
