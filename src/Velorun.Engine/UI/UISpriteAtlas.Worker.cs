namespace Velorun.Engine.UI;

// Batches painted on the background worker. A batch is queued with AddCachedOnWorker; the worker places its cells as
// the main thread would and paints each in pixels of its own, and keeps its sprites and pixels apart until the main
// thread takes the batch in (the pixels go into the atlas's, or up as patches once those are off the CPU): a look-up
// of a name not yet known takes queued batches in, in order, until one holds it (waiting for one the worker is still
// on, painting one it has not begun), and each frame, drawn or not, takes in the batches of every atlas already
// finished. A batch taken in is let go of at once (the queue drops its job, the job's cells go to the texture), so
// painted pixels are never held for a look-up that may not come (a headless ride never looks up the menu's
// pictures). An add, an alias or the list of names takes every batch in first, so the main thread never places a
// cell while the worker does.
// Batches are painted in the order they were queued, whichever thread runs them, so every start lays the cells out
// alike.
public sealed partial class UISpriteAtlas
{
    private readonly Queue<BackgroundJob<PaintedBatch>> painting = new();
    private readonly HashSet<string> batches = new(StringComparer.Ordinal);
    private readonly object paintTurnGate = new();
    private readonly object spritesGate = new();
    private int batchesQueued, batchesPainted;

    // The sprites and cells of the batch a job is painting, shown to the main thread when the batch is taken in.
    private Dictionary<string, UISpriteData>? batchSprites;
    private List<(UISpriteData Cell, byte[] Pixels)>? batchCells;

    private sealed class PaintedBatch
    {
        public readonly Dictionary<string, UISpriteData> Sprites = new(StringComparer.Ordinal);
        public readonly List<(UISpriteData Cell, byte[] Pixels)> Cells = new();
    }

    // The atlas a batch job is painting on this thread: its adds do not take batches in, and its log lines are queued.
    [ThreadStatic]
    [SurvivesReset("set only while a batch job runs on its thread, and cleared when it ends")]
    private static UISpriteAtlas? paintingHere;

    // The atlases with batches queued and not yet taken in, for each frame's take-in (main thread).
    [SurvivesReset("holds an atlas only while its batches are queued; each frame lets go of those taken in")]
    private static readonly List<UISpriteAtlas> withQueuedBatches = new();

    /// <summary>
    /// Queues <paramref name="paintBatch"/> (a batch as <see cref="AddCached"/> runs it, cached alike) for the
    /// background worker, unless a batch of that name was queued or painted on this atlas before. Its sprites are
    /// there from the first look-up of one of them on the main thread.
    /// </summary>
    public void AddCachedOnWorker(string batch, Type painter, int version, Action paintBatch)
    {
        if (!batches.Add(batch)) return;
        int turn = batchesQueued++;
        if (painting.Count == 0 && !withQueuedBatches.Contains(this)) withQueuedBatches.Add(this);
        painting.Enqueue(new BackgroundJob<PaintedBatch>(() =>
        {
            // The main thread may run an early batch itself while the worker begins the next: the next waits its turn.
            lock (paintTurnGate)
            {
                while (batchesPainted != turn) Monitor.Wait(paintTurnGate);
                var made = new PaintedBatch();
                batchSprites = made.Sprites;
                batchCells = made.Cells;
                paintingHere = this;
                try { AddCached(batch, painter, version, paintBatch); }
                finally
                {
                    paintingHere = null;
                    batchSprites = null;
                    batchCells = null;
                    batchesPainted++;
                    Monitor.PulseAll(paintTurnGate);
                }
                return made;
            }
        }));
    }

    /// <summary>
    /// Queues a batch of the game's atlas (<see cref="Shared"/>) for the worker, unless it was queued or painted before:
    /// how the screens add their sprites ahead of need without waiting for the atlas.
    /// </summary>
    public static void AddSharedOnWorker(string batch, Type painter, int version, Action<UISpriteAtlas> paintBatch)
    {
        PaintSharedOnWorker();
        var atlas = shared!;
        atlas.AddCachedOnWorker(batch, painter, version, () => paintBatch(atlas));
    }

    /// <summary>True while queued batches have not been taken in.</summary>
    public bool HasQueuedBatches => painting.Count > 0;

    /// <summary>
    /// Takes every queued batch in, in order, on the main thread: a batch the worker has not begun is painted here,
    /// one it is painting is waited for.
    /// </summary>
    public void TakePainted()
    {
        if (paintingHere == this) return;
        while (HasQueuedBatches) TakeNext();
    }

    // Takes in the batches at the head of the queue that the worker has finished, without waiting.
    private void TakeFinished()
    {
        while (HasQueuedBatches && painting.Peek().IsDone) TakeNext();
    }

    /// <summary>Takes in the finished batches of every atlas, without waiting (each frame, whether or not the UI is drawn).</summary>
    internal static void TakeFinishedEverywhere()
    {
        for (int i = withQueuedBatches.Count - 1; i >= 0; i--)
        {
            var atlas = withQueuedBatches[i];
            atlas.TakeFinished();
            if (!atlas.HasQueuedBatches) withQueuedBatches.RemoveAt(i);
        }
    }

    private void TakeNext()
    {
        var job = painting.Dequeue();
        PaintedBatch? made = null;
        try { made = job.Result; }
        catch (Exception e) { Log.Error("UI atlas: painting a batch failed: " + e.Message); }
        if (made == null) return;
        foreach (var (cell, pixels) in made.Cells) texture.WriteRegion(cell.x, cell.y, cell.width, cell.height, pixels);
        made.Cells.Clear();
        lock (spritesGate)
        {
            foreach (var pair in made.Sprites) sprites[pair.Key] = pair.Value;
        }
        // Uploaded before the next draw, whether or not this atlas's owner applies it each frame.
        dirty = false;
        texture.Apply();
    }

    // The sprite of that name. On the main thread, queued batches are taken in until one holds it; a batch job sees
    // the sprites taken in and its own.
    private bool Find(string name, out UISpriteData data)
    {
        if (paintingHere == this)
        {
            if (batchSprites!.TryGetValue(name, out data!)) return true;
            lock (spritesGate) return sprites.TryGetValue(name, out data!);
        }
        TakeFinished();
        while (!sprites.TryGetValue(name, out data!))
        {
            if (!HasQueuedBatches) return false;
            TakeNext();
        }
        return true;
    }

    // Adds a sprite: to the batch a job paints, else to the atlas, to be uploaded with the next Apply.
    private void Keep(string name, UISpriteData data)
    {
        if (paintingHere == this)
        {
            batchSprites![name] = data;
            return;
        }
        lock (spritesGate) sprites[name] = data;
        dirty = true;
    }

    // A log line of the atlas: queued for the main thread while a batch job paints, written at once otherwise.
    private void Report(LogLevel level, string message)
    {
        if (paintingHere == this) Log.Queue(level, message);
        else Log.Write(level, message);
    }
}
