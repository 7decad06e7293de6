namespace Velorun.Engine.Rendering;

/// <summary>Something that sits in one <see cref="RenderList{T}"/> and remembers its place there.</summary>
public interface IRenderListItem
{
    /// <summary>Index in the list, -1 when not listed. Kept by the list; not for callers.</summary>
    int RenderSlot { get; set; }
}

/// <summary>
/// A flat list of the active drawables of one kind, walked by the backend every frame. Add and remove are O(1)
/// (removal moves the last item into the hole), so the order is not stable; iteration never allocates.
/// </summary>
public sealed class RenderList<T> where T : class, IRenderListItem
{
    // A ride keeps 60 to 120 meshes on the road, more as the traffic fills up: started smaller, the list grew in the
    // middle of a ride the first time the traffic came to a new high.
    private T[] items = new T[256];

    public int Count { get; private set; }

    public T this[int index] => items[index];

    internal void Add(T item)
    {
        if (item.RenderSlot >= 0) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        item.RenderSlot = Count;
        items[Count++] = item;
    }

    internal void Remove(T item)
    {
        int i = item.RenderSlot;
        if (i < 0 || i >= Count || !ReferenceEquals(items[i], item)) return;
        int last = --Count;
        if (i != last)
        {
            items[i] = items[last];
            items[i].RenderSlot = i;
        }
        items[last] = null!;
        item.RenderSlot = -1;
    }

    internal void Clear()
    {
        for (int i = 0; i < Count; i++) items[i].RenderSlot = -1;
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}
