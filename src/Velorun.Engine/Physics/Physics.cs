/*
 * Keeps the registered colliders and rigid bodies and advances them one step at a time. Step
 * integrates the bodies first, then FindContacts tests collider pairs at their new poses and
 * compares the overlapping pairs with those of the previous step. Differences become enter and
 * exit events, which Notify hands to the behaviours on both sides once the scan is over. The state
 * is static, and the lists and sets are reused between steps.
 */
using System.Numerics;

namespace Velorun.Engine;

/// <summary>
/// The physics step: integrates rigid bodies, then tests trigger contacts (broad phase on bounds, then separating
/// axes on the oriented boxes) and reports each contact's enter once and its exit once.
/// </summary>
public static class Physics
{
    private static readonly List<Collider> colliders = new(128);
    private static readonly List<Rigidbody> bodies = new(16);
    /// <summary>
    /// Pair keys of the previous step and of the one being scanned; the two sets swap roles after
    /// each scan, so neither is reallocated.
    /// </summary>
    private static HashSet<long> contacts = new(), nextContacts = new();
    private static readonly List<(Collider a, Collider b, bool enter)> events = new(16);
    private static readonly List<Behaviour> listenerScratch = new(8);

    public static Vector3 gravity { get; set; }

    /// <summary>Height of the ground plane that bodies rest on.</summary>
    public static float groundHeight { get; set; }

    public static int ColliderCount => colliders.Count;

    static Physics() => StaticState.Register(Reset);

    internal static void Add(Collider c) => colliders.Add(c);
    internal static void Remove(Collider c) => colliders.Remove(c);
    /// <summary>
    /// No duplicate check here: Rigidbody.Sync calls this only when its inWorld flag changes, which
    /// keeps a body from being integrated twice per step.
    /// </summary>
    internal static void AddBody(Rigidbody b) => bodies.Add(b);
    internal static void RemoveBody(Rigidbody b) => bodies.Remove(b);

    /// <summary>
    /// Open contacts are dropped without exit events, since both key sets are emptied along with
    /// the colliders.
    /// </summary>
    private static void Reset()
    {
        colliders.Clear();
        bodies.Clear();
        contacts.Clear();
        nextContacts.Clear();
        events.Clear();
        gravity = new Vector3(0, -9.81f, 0);
        groundHeight = 0f;
    }

    internal static void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].Integrate(dt, gravity, groundHeight);
        FindContacts();
    }

    private static void FindContacts()
    {
        nextContacts.Clear();
        events.Clear();
        int n = colliders.Count;
        for (int i = 0; i < n; i++)
        {
            var a = colliders[i];
            var ra = a.attachedRigidbody;
            a.GetBounds(out var amin, out var amax);
            for (int j = i + 1; j < n; j++)
            {
                var b = colliders[j];
                var rb = b.attachedRigidbody;
                // A pair counts only if at least one side has a body, the two do not share one
                // body, and at least one is a trigger. These cheap checks come before the bounds
                // are computed.
                if (ra == null && rb == null) continue;
                if (ra != null && ra == rb) continue;
                if (!a.isTrigger && !b.isTrigger) continue;
                b.GetBounds(out var bmin, out var bmax);
                if (amax.X < bmin.X || bmax.X < amin.X || amax.Y < bmin.Y || bmax.Y < amin.Y || amax.Z < bmin.Z || bmax.Z < amin.Z) continue;
                if (!Overlap(a, b)) continue;
                long key = Key(a, b);
                nextContacts.Add(key);
                if (!contacts.Contains(key)) events.Add((a, b, true));
            }
        }
        foreach (var key in contacts)
        {
            // Whatever overlapped last step but not now has ended. Find returns null for a
            // collider no longer registered, and such a pair gets no exit event.
            if (nextContacts.Contains(key)) continue;
            var (a, b) = Find(key);
            if (a != null && b != null) events.Add((a, b, false));
        }
        (contacts, nextContacts) = (nextContacts, contacts);
        // Handlers run only after both scans and the set swap, so one that adds or removes
        // colliders cannot disturb the loops above.
        for (int i = 0; i < events.Count; i++)
        {
            var (a, b, enter) = events[i];
            Notify(a, b, enter);
            Notify(b, a, enter);
        }
    }

    /// <summary>
    /// The smaller id goes in the high half, so a pair has one key whichever order it is met in:
    /// ids 7 and 3 give 3 * 2^32 + 7. The uint cast stops a negative low id from sign-extending
    /// over the high half.
    /// </summary>
    private static long Key(Collider a, Collider b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    private static (Collider?, Collider?) Find(long key)
    {
        int x = (int)(key >> 32), y = (int)key;
        Collider? a = null, b = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            int id = colliders[i].InstanceId;
            if (id == x) a = colliders[i]; else if (id == y) b = colliders[i];
        }
        return (a, b);
    }

    private static void Notify(Collider self, Collider other, bool enter)
    {
        listenerScratch.Clear();
        self.gameObject.GetComponents(listenerScratch);
        var body = self.attachedRigidbody;
        // A body on another object is notified too; one on the same object is skipped because its
        // behaviours were already collected.
        if (body != null && body.gameObject != self.gameObject) body.gameObject.GetComponents(listenerScratch);
        for (int i = 0; i < listenerScratch.Count; i++)
        {
            var l = listenerScratch[i];
            if (!l.TypeInfo.HasTrigger || !l.isActiveAndEnabled) continue;
            // An exception is logged per listener, so the remaining listeners still get the event.
            try
            {
                if (enter) l.CallTriggerEnter(other); else l.CallTriggerExit(other);
            }
            catch (Exception e) { Log.Error(l.GetType().Name + " trigger handler failed: " + e); }
        }
    }

    /// <summary>True when the two colliders' world volumes overlap.</summary>
    public static bool Overlap(Collider a, Collider b)
    {
        if (a is SphereCollider sa && b is SphereCollider sb)
        {
            float r = sa.WorldRadius + sb.WorldRadius;
            // Comparing squares avoids a root: radii 0.5 and 0.7 give 1.44, so centres 1 apart
            // overlap.
            return Vector3.DistanceSquared(sa.transform.TransformPoint(sa.center), sb.transform.TransformPoint(sb.center)) <= r * r;
        }
        // Any other pairing, sphere against box included, is tested through world boxes.
        a.GetWorldBox(out var ca, out var ha, out var ma);
        b.GetWorldBox(out var cb, out var hb, out var mb);
        return BoxesOverlap(ca, ha, ma, cb, hb, mb);
    }

    /// <summary>Separating-axis test of two oriented boxes (rows of the matrices are the box axes).</summary>
    internal static bool BoxesOverlap(Vector3 ca, Vector3 ha, in Matrix4x4 ma, Vector3 cb, Vector3 hb, in Matrix4x4 mb)
    {
        Span<Vector3> A = stackalloc Vector3[3];
        Span<Vector3> B = stackalloc Vector3[3];
        A[0] = new Vector3(ma.M11, ma.M12, ma.M13); A[1] = new Vector3(ma.M21, ma.M22, ma.M23); A[2] = new Vector3(ma.M31, ma.M32, ma.M33);
        B[0] = new Vector3(mb.M11, mb.M12, mb.M13); B[1] = new Vector3(mb.M21, mb.M22, mb.M23); B[2] = new Vector3(mb.M31, mb.M32, mb.M33);
        var t = cb - ca;
        for (int i = 0; i < 3; i++)
            if (Separated(A[i], t, ha, hb, A, B)) return false;
        for (int i = 0; i < 3; i++)
            if (Separated(B[i], t, ha, hb, A, B)) return false;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(A[i], B[j]);
                // Near-parallel edges give a cross product close to zero, whose direction is
                // mostly rounding noise and could report a false gap.
                if (axis.LengthSquared() < 1e-8f) continue;
                if (Separated(axis, t, ha, hb, A, B)) return false;
            }
        return true;
    }

    /// <summary>
    /// Compares the projected centre distance with the sum of both projected half extents. The axis
    /// need not be unit length, as both sides scale with it. Touching is not separated: half
    /// extents of 0.5 with centres 1 apart give 1 &gt; 1, false.
    /// </summary>
    private static bool Separated(Vector3 axis, Vector3 t, Vector3 ha, Vector3 hb, Span<Vector3> A, Span<Vector3> B)
    {
        float ra = ha.X * MathF.Abs(Vector3.Dot(A[0], axis)) + ha.Y * MathF.Abs(Vector3.Dot(A[1], axis)) + ha.Z * MathF.Abs(Vector3.Dot(A[2], axis));
        float rb = hb.X * MathF.Abs(Vector3.Dot(B[0], axis)) + hb.Y * MathF.Abs(Vector3.Dot(B[1], axis)) + hb.Z * MathF.Abs(Vector3.Dot(B[2], axis));
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb;
    }
}
