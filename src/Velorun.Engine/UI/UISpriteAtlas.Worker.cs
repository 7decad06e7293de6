namespace Velorun.Engine.UI;

// Batches painted on the background worker. A batch is queued with AddCachedOnWorker and taken in by the atlas's next
// use on the main thread (a look-up, an add, a repaint, an upload), which waits for a batch the worker is still on;
// until then the main thread never touches the atlas, so worker and main thread never paint in it at once. Batches
// are painted in the order they were queued, whichever thread runs them, so every start lays the cells out alike.
public sealed partial class UISpriteAtlas
{
    private readonly List<BackgroundJob<string>> painting = new();
    private readonly object paintTurnGate = new();
    private int batchesQueued, batchesPainted;

    // The atlas a batch job is painting on this thread: its adds do not wait for batches, and its log lines are queued.
    [ThreadStatic]
    [SurvivesReset("set only while a batch job runs on its thread, and cleared when it ends")]
    private static UISpriteAtlas? paintingHere;

    /// <summary>
    /// Queues <paramref name="paintBatch"/> (a batch as <see cref="AddCached"/> runs it, cached alike) for the
    /// background worker. Its sprites exist once the batch is taken in: by <see cref="TakePainted"/> or the atlas's
    /// next look-up, add or upload on the main thread.
    /// </summary>
    public void AddCachedOnWorker(string batch, Type painter, int version, Action paintBatch)
    {
        int turn = batchesQueued++;
        painting.Add(new BackgroundJob<string>(() =>
        {
            // The main thread may run an early batch itself while the worker begins the next: the next waits its turn.
            lock (paintTurnGate)
            {
                while (batchesPainted != turn) Monitor.Wait(paintTurnGate);
                paintingHere = this;
                StartupTrace.Mark("TMP begun " + batch);
                try { AddCached(batch, painter, version, paintBatch); }
                finally
                {
                    paintingHere = null;
                    StartupTrace.Mark("TMP done " + batch);
                    batchesPainted++;
                    Monitor.PulseAll(paintTurnGate);
                }
            }
            return batch;
        }));
    }

    /// <summary>True while queued batches have not been taken in.</summary>
    public bool HasQueuedBatches => painting.Count > 0;

    /// <summary>
    /// Takes every queued batch in, in order, on the main thread: a batch the worker has not begun is painted here,
    /// one it is painting is waited for. Then the atlas is uploaded before the next draw.
    /// </summary>
    public void TakePainted()
    {
        if (painting.Count == 0 || paintingHere == this) return;
        for (int i = 0; i < painting.Count; i++)
        {
            try { _ = painting[i].Result; }
            catch (Exception e) { Log.Error("UI atlas: painting a batch failed: " + e.Message); }
        }
        painting.Clear();
        Apply();
    }

    // A log line of the atlas: queued for the main thread while a batch job paints, written at once otherwise.
    private void Report(LogLevel level, string message)
    {
        if (paintingHere == this) Log.Queue(level, message);
        else Log.Write(level, message);
    }
}
