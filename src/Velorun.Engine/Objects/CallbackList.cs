/*
 * Calls one kind of frame callback on its behaviours in sorted order, logging an exception and
 * going on to the next entry. While running is set, items keeps its length and indexes: Add
 * diverts to pending and Remove only blanks the slot. Run settles both after its loop, compacting
 * first and then merging pending.
 */
namespace Velorun.Engine;

/// <summary>
/// Behaviours of one callback kind, sorted by execution order then creation. Adds made while the list runs join it
/// after the run; removals leave a hole that is compacted after the run, so iteration never allocates.
/// </summary>
internal sealed class CallbackList
{
    public enum Kind { Update, Fixed, Late }

    private readonly List<Entry> items = new(128);
    private readonly List<Entry> pending = new(16);
    private bool running, holes;

    private struct Entry
    {
        public Behaviour? B;
        public int Order;
        public int Id;
    }

    public int Count => items.Count;

    public void Add(Behaviour b, int order)
    {
        var e = new Entry { B = b, Order = order, Id = b.InstanceId };
        if (running) pending.Add(e);
        else Insert(e);
    }

    private void Insert(Entry e)
    {
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            var m = items[mid];
            // Finds the first entry that sorts after e. With (order, id) entries (0,5), (0,9),
            // (10,2), inserting (0,7) tests index 1, then 0, and lands at 1.
            if (m.Order < e.Order || (m.Order == e.Order && m.Id < e.Id)) lo = mid + 1; else hi = mid;
        }
        items.Insert(lo, e);
    }

    public void Remove(Behaviour b)
    {
        // The cast to object compares references; EngineObject's == would take a destroyed
        // behaviour as equal to null, and so to a blank slot.
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].B == (object)b) { pending.RemoveAt(i); return; }
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].B != (object)b) continue;
            if (running) { items[i] = default; holes = true; }
            else items.RemoveAt(i);
            return;
        }
    }

    public void Run(Kind kind)
    {
        running = true;
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            var b = items[i].B;
            if (b is null || b.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Update: b.CallUpdate(); break;
                    case Kind.Fixed: b.CallFixedUpdate(); break;
                    default: b.CallLateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Error(b.GetType().Name + "." + kind + " failed on " + b.name + ": " + e);
            }
        }
        running = false;
        if (holes)
        {
            // Blank entries carry Order 0 and Id 0, so they must go before Insert runs its binary
            // search, which relies on sorted items.
            items.RemoveAll(static e => e.B is null);
            holes = false;
        }
        for (int i = 0; i < pending.Count; i++) Insert(pending[i]);
        pending.Clear();
    }

    public void Clear()
    {
        items.Clear();
        pending.Clear();
        holes = false;
    }
}
