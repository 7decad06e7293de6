/*
 * Drives iterator-based routines and timed method calls from two lists that owner code may change
 * while they are being walked. Start runs a routine straight away to its first wait, and Advance
 * records that wait on the Coroutine; on later passes Run asks Ready whether the wait is over and
 * calls Advance again. Stopping or cancelling only marks an entry, and new entries go to the end,
 * so indexes hold during a pass. Compact then removes the marked entries at the end of Run and
 * returns delayed calls to a pool.
 */
using System.Collections;

namespace Velorun.Engine;

/// <summary>
/// Runs routines and delayed calls. Routines resume after Update (frame waits), after each physics step
/// (<see cref="WaitForFixedUpdate"/>) and after LateUpdate (<see cref="WaitForEndOfFrame"/>); they die with their owner.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> routines = new(64);
    private readonly List<DelayedCall> calls = new(32);

    // Finished delayed calls, reused: a bike shifting gear delays a call several times a minute.
    private readonly Stack<DelayedCall> spareCalls = new(32);

    /// <summary>Delayed calls made ahead, so the first ones of a ride (a gear shift, a panel's delay) allocate nothing.</summary>
    private const int SpareCallsAhead = 16;

    public RoutineScheduler()
    {
        for (int i = 0; i < SpareCallsAhead; i++) spareCalls.Push(new DelayedCall());
    }

    /// <summary>
    /// Pooled: Owner and Method are null while an instance lies in spareCalls, and AddDelayedCall
    /// sets every field again before use.
    /// </summary>
    private sealed class DelayedCall
    {
        public Behaviour Owner = null!;
        public Action Method = null!;
        public double Due;
        public float Rate;
        public bool Dead;
    }

    public int Count => routines.Count;
    public int DelayedCallCount => calls.Count;

    /// <summary>
    /// The routine's code up to its first wait runs before this returns. With a destroyed or
    /// inactive owner nothing runs, and the result is already done, so a routine that yields it
    /// goes straight on.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine { Owner = owner };
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning("StartCoroutine on inactive object " + owner.name + " (" + owner.GetType().Name + ") ignored");
            c.IsDone = true;
            return c;
        }
        c.Stack.Push(routine);
        // Listed before it first runs, so a StopAllOf made from inside that first stretch finds
        // it.
        routines.Add(c);
        Advance(c);
        return c;
    }

    public void Stop(Coroutine? c)
    {
        if (c == null || c.IsDone) return;
        c.IsDone = true;
        c.Stack.Clear();
    }

    public void StopAllOf(Behaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].Owner == (object)owner) Stop(routines[i]);
        for (int i = 0; i < calls.Count; i++)
            if (calls[i].Owner == (object)owner) calls[i].Dead = true;
    }

    public void AddDelayedCall(Behaviour owner, Action method, float delay, float rate)
    {
        if (owner.IsDestroyed) return;
        var d = spareCalls.Count > 0 ? spareCalls.Pop() : new DelayedCall();
        d.Owner = owner;
        d.Method = method;
        // A negative delay counts as zero. The call still waits for a Frame pass and never runs
        // from here.
        d.Due = Time.timeAsDouble + Math.Max(0f, delay);
        d.Rate = rate;
        d.Dead = false;
        calls.Add(d);
    }

    public void CancelDelayedCalls(Behaviour owner, Action? method)
    {
        for (int i = 0; i < calls.Count; i++)
            if (calls[i].Owner == (object)owner && (method == null || calls[i].Method.Equals(method))) calls[i].Dead = true;
    }

    public bool HasDelayedCall(Behaviour owner, Action method)
    {
        for (int i = 0; i < calls.Count; i++)
            if (!calls[i].Dead && calls[i].Owner == (object)owner && calls[i].Method.Equals(method)) return true;
        return false;
    }

    /// <summary>Resumes the routines whose wait is over, for the given phase.</summary>
    public void Run(Phase phase)
    {
        // The count is taken first: routines started during this pass have already run to their
        // first wait inside Start.
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var c = routines[i];
            if (c.IsDone) continue;
            // Destruction ends a routine here; an owner that has merely become inactive does not.
            if (c.Owner == null || c.Owner.IsDestroyed) { Stop(c); continue; }
            if (Ready(c, phase)) Advance(c);
        }
        if (phase == Phase.Frame) RunDelayedCalls();
        Compact();
    }

    public enum Phase { Frame, FixedStep, EndOfFrame }

    private static bool Ready(Coroutine c, Phase phase)
    {
        switch (c.Kind)
        {
            case Coroutine.WaitKind.FixedStep: return phase == Phase.FixedStep;
            case Coroutine.WaitKind.EndOfFrame: return phase == Phase.EndOfFrame;
        }
        // A routine advances once per frame through these waits. One started in Update of frame 10
        // that yields null has LastFrame 10, so that frame's pass skips it and it resumes in frame
        // 11. The two waits above are exempt, as several physics steps can fall in one frame.
        if (phase != Phase.Frame || c.LastFrame == Time.frameCount) return false;
        switch (c.Kind)
        {
            case Coroutine.WaitKind.NextFrame: return true;
            case Coroutine.WaitKind.Seconds: return Time.timeAsDouble >= c.WaitUntilTime;
            case Coroutine.WaitKind.Realtime: return Time.unscaledTimeAsDouble >= c.WaitUntilTime;
            case Coroutine.WaitKind.Until: return c.Condition!();
            case Coroutine.WaitKind.While: return !c.Condition!();
            // List order matters: an inner routine started by its waiter stands after it, so if it
            // ends in frame 12's pass, the waiter was already checked and resumes in frame 13.
            case Coroutine.WaitKind.Routine: return c.Inner == null || c.Inner.IsDone;
        }
        return true;
    }

    private static void Advance(Coroutine c)
    {
        while (!c.IsDone)
        {
            var top = c.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error("Routine of " + (c.Owner?.GetType().Name ?? "?") + " failed: " + e);
                c.IsDone = true;
                c.Stack.Clear();
                return;
            }
            // Stop has emptied the stack, so the Pop below would throw.
            if (c.IsDone) return; // stopped from inside
            if (!more)
            {
                // A finished nested iterator hands control back to its parent at once, without
                // losing a frame.
                c.Stack.Pop();
                if (c.Stack.Count == 0) { c.IsDone = true; return; }
                continue;
            }
            c.LastFrame = Time.frameCount;
            switch (top.Current)
            {
                case null:
                    c.Kind = Coroutine.WaitKind.NextFrame; return;
                case WaitForSeconds w:
                    c.Kind = Coroutine.WaitKind.Seconds; c.WaitUntilTime = Time.timeAsDouble + w.Seconds; return;
                case WaitForSecondsRealtime r:
                    c.Kind = Coroutine.WaitKind.Realtime; c.WaitUntilTime = Time.unscaledTimeAsDouble + r.Seconds; return;
                case WaitForFixedUpdate:
                    c.Kind = Coroutine.WaitKind.FixedStep; return;
                case WaitForEndOfFrame:
                    c.Kind = Coroutine.WaitKind.EndOfFrame; return;
                case WaitUntil u:
                    // A condition that already holds costs no frame.
                    if (u.Condition()) continue;
                    c.Kind = Coroutine.WaitKind.Until; c.Condition = u.Condition; return;
                case WaitWhile w2:
                    if (!w2.Condition()) continue;
                    c.Kind = Coroutine.WaitKind.While; c.Condition = w2.Condition; return;
                case Coroutine inner:
                    if (inner.IsDone) continue;
                    c.Kind = Coroutine.WaitKind.Routine; c.Inner = inner; return;
                case IEnumerator nested:
                    c.Stack.Push(nested); continue;
                default:
                    c.Kind = Coroutine.WaitKind.NextFrame; return;
            }
        }
    }

    private void RunDelayedCalls()
    {
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var d = calls[i];
            if (d.Dead) continue;
            if (d.Owner.IsDestroyed) { d.Dead = true; continue; }
            if (Time.timeAsDouble < d.Due) continue;
            // Activity counts only when the call falls due; a repeating call is then dropped for
            // good.
            if (!d.Owner.gameObject.activeInHierarchy) { d.Dead = true; continue; }
            // Settled before the method runs, so the method can cancel its own repeat. Due moves
            // by Rate, not from the present time: with Due 1.0, Rate 0.5 and time 2.2, it runs
            // once now and again on the next two passes, until Due is 2.5.
            if (d.Rate > 0f) d.Due += d.Rate; else d.Dead = true;
            try { d.Method(); }
            catch (Exception e) { Log.Error("Delayed call of " + d.Owner.GetType().Name + " failed: " + e); }
        }
    }

    private void Compact()
    {
        routines.RemoveAll(static c => c.IsDone);
        // Live calls slide down in order: with the middle one of three dead, the third moves to
        // index 1 and the tail is cut. Clearing the references keeps the pool from holding owners
        // in memory.
        int kept = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            var d = calls[i];
            if (!d.Dead) { calls[kept++] = d; continue; }
            d.Owner = null!;
            d.Method = null!;
            spareCalls.Push(d);
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }

    public void Clear()
    {
        routines.Clear();
        calls.Clear();
    }
}
