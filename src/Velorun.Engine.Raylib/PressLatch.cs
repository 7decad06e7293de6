namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// One button's state as the frame ticks see it: the live state raylib keeps, plus the presses queued since the last
/// tick. raylib keeps only a button's latest state, so a press released before the next tick would never be seen; a
/// queued press the live state missed is shown down for one tick (and up the tick after), so every press counts once.
/// </summary>
internal struct PressLatch
{
    /// <summary>Presses kept for later ticks at most (a burst beyond it is one player's rapid clicking anyway).</summary>
    public const int MaxPending = 3;

    /// <summary>Ticks during which a queued press is taken as the one the live state already showed.</summary>
    public const int MatchTicks = 10;

    private int pending;
    private int unmatchedTicks;
    private bool shown;

    /// <summary>A press came from the queue (any time between two ticks).</summary>
    public void Pressed()
    {
        // A second source of the same press (the queue telling late what the live state already showed) is not a
        // press of its own.
        if (unmatchedTicks > 0) { unmatchedTicks = 0; return; }
        if (pending < MaxPending) pending++;
    }

    /// <summary>The state for this tick from the live state now.</summary>
    public bool Next(bool live)
    {
        if (unmatchedTicks > 0) unmatchedTicks--;
        bool down = shown ? live : live || pending > 0;
        if (down && !shown)
        {
            if (pending > 0) pending--;
            else unmatchedTicks = MatchTicks;
        }
        shown = down;
        return down;
    }

    /// <summary>The state shown by the last tick.</summary>
    public readonly bool Shown => shown;
}
