using System.Buffers.Binary;
using System.Text;

namespace Velorun.Engine.UI;

// A batch of sprites kept in the generated cache: the sprites a painter adds are recorded (name, size, pixels) and
// stored; a later start with the same key copies each one's pixels into its cell instead of painting it. Cells are
// placed as always, so the atlas comes out the same either way. Neither way holds the batch whole: it is written
// from the cells of the atlas and read back into them, a row at a time.
public sealed partial class UISpriteAtlas
{
    private BatchReplay? replay;
    private List<(byte[] Name, UISpriteData Cell, byte[]? Own)>? recording;

    /// <summary>
    /// Runs <paramref name="paintBatch"/>, whose <see cref="Add(string, int, int, Action{SpriteCanvas}, int)"/> calls
    /// either paint (and are stored in the generated cache as <paramref name="batch"/>) or, when the cache holds the batch
    /// under the key of <paramref name="painter"/> and <paramref name="version"/>, take their pixels from it. A sprite
    /// that does not match the stored batch (another name or size) is painted, and so is the rest of the batch.
    /// </summary>
    public void AddCached(string batch, Type painter, int version, Action paintBatch)
    {
        string item = "atlas-" + texture.Name + "-" + batch;
        var key = GeneratedCache.Key(painter, version, item + "@" + PixelsPerUnit.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var cached = GeneratedCache.OpenPayload(item, key, out int length);
        Log.WriteQueued();
        if (cached != null) replay = new BatchReplay(cached, length);
        else if (GeneratedCache.Folder != null) recording = new();
        try { paintBatch(); }
        finally
        {
            if (replay != null && !replay.Failed && !replay.AtEnd) Log.Warning("UI atlas: cached batch " + batch + " holds more sprites than were added; it is made again next time");
            if (replay != null && (replay.Failed || !replay.AtEnd)) GeneratedCache.Forget(item);
            replay?.Dispose();
            if (recording != null) Store(item, key, recording);
            Log.WriteQueued();
            replay = null;
            recording = null;
        }
    }

    // Paints a cell, or copies it from the cached batch; a recording batch notes the cell, whose pixels are stored
    // when the batch ends, from the atlas (the cells of a batch do not overlap and are not painted again in it) or
    // from the cell's own pixels when the atlas's are no longer on the CPU.
    private void PaintCell(string name, UISpriteData data, Action<SpriteCanvas> paint)
    {
        var cell = CellOf(data);
        if (replay != null && !replay.Failed)
        {
            if (replay.TryCopy(name, data, cell))
            {
                FinishCell(data, cell);
                return;
            }
            Log.Warning("UI atlas: the cached batch does not match at sprite \"" + name + "\"; painting the rest");
        }
        try { paint(cell.Canvas(data)); }
        catch (Exception e) { Log.Error("UI atlas: painting \"" + name + "\" failed: " + e.Message); }
        FinishCell(data, cell);
        recording?.Add((Encoding.UTF8.GetBytes(name), data, cell.Own));
    }

    // The batch's file: per sprite its name's length, width and height, the name, then its rows of pixels.
    private void Store(string item, byte[] key, List<(byte[] Name, UISpriteData Cell, byte[]? Own)> cells)
    {
        long length = 0;
        foreach (var (name, cell, _) in cells) length += 12 + name.Length + cell.width * 4L * cell.height;
        if (length > int.MaxValue) return;
        GeneratedCache.Write(item, key, (int)length, payload =>
        {
            Span<byte> head = stackalloc byte[12];
            foreach (var (name, cell, own) in cells)
            {
                BinaryPrimitives.WriteInt32LittleEndian(head, name.Length);
                BinaryPrimitives.WriteInt32LittleEndian(head[4..], cell.width);
                BinaryPrimitives.WriteInt32LittleEndian(head[8..], cell.height);
                payload.Write(head);
                payload.Write(name);
                int row = cell.width * 4;
                if (own != null) payload.Write(own.AsSpan(0, row * cell.height));
                else
                    for (int y = 0; y < cell.height; y++) payload.Write(texture.Pixels.AsSpan(((cell.y + y) * texture.Width + cell.x) * 4, row));
            }
        });
    }

    /// <summary>Reads a stored batch (its checksum already checked) sprite by sprite, checking each against the sprite being added.</summary>
    private sealed class BatchReplay : IDisposable
    {
        private readonly Stream data;
        private readonly int length;
        private int at;

        public BatchReplay(Stream data, int length)
        {
            this.data = data;
            this.length = length;
        }

        public bool Failed { get; private set; }
        public bool AtEnd => at == length;

        public bool TryCopy(string name, UISpriteData cell, CellPixels into)
        {
            Span<byte> head = stackalloc byte[12];
            if (at + 12 > length || !Read(head)) return Fail();
            int nameLength = BinaryPrimitives.ReadInt32LittleEndian(head);
            int w = BinaryPrimitives.ReadInt32LittleEndian(head[4..]), h = BinaryPrimitives.ReadInt32LittleEndian(head[8..]);
            if (w != cell.width || h != cell.height || nameLength < 0 || at + nameLength > length) return Fail();
            var nameBytes = nameLength <= 256 ? stackalloc byte[nameLength] : new byte[nameLength];
            if (!Read(nameBytes) || Encoding.UTF8.GetString(nameBytes) != name) return Fail();
            int row = w * 4;
            if (at + (long)row * h > length) return Fail();
            var px = into.Pixels;
            for (int y = 0; y < h; y++)
            {
                if (Read(px.AsSpan(((into.Y + y) * into.Stride + into.X) * 4, row))) continue;
                // The file went wrong under the reader: the cell is painted from clear instead.
                for (int r = 0; r < y; r++) Array.Clear(px, ((into.Y + r) * into.Stride + into.X) * 4, row);
                return Fail();
            }
            return true;
        }

        public void Dispose() => data.Dispose();

        private bool Read(Span<byte> into)
        {
            try
            {
                data.ReadExactly(into);
                at += into.Length;
                return true;
            }
            catch (IOException)
            {
                return false;
            }
        }

        private bool Fail()
        {
            Failed = true;
            return false;
        }
    }
}
