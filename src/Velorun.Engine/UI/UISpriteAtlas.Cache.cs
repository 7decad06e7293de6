using System.Buffers.Binary;
using System.Text;

namespace Velorun.Engine.UI;

// A batch of sprites kept in the generated cache: the sprites a painter adds are recorded (name, size, pixels) and
// stored; a later start with the same key copies each one's pixels into its cell instead of painting it. Cells are
// placed as always, so the atlas comes out the same either way.
public sealed partial class UISpriteAtlas
{
    private BatchReplay? replay;
    private MemoryStream? recording;

    /// <summary>
    /// Runs <paramref name="paintBatch"/>, whose <see cref="Add(string, int, int, Action{SpriteCanvas}, int)"/> calls
    /// either paint (and are stored in the generated cache as <paramref name="batch"/>) or, when the cache holds the batch
    /// under the key of <paramref name="painter"/> and <paramref name="version"/>, take their pixels from it. A sprite
    /// that does not match the stored batch (another name or size) is painted, and so is the rest of the batch.
    /// </summary>
    public void AddCached(string batch, Type painter, int version, Action paintBatch)
    {
        if (paintingHere != this) batches.Add(batch);
        string item = "atlas-" + texture.Name + "-" + batch;
        var key = GeneratedCache.Key(painter, version, item + "@" + PixelsPerUnit.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var cached = GeneratedCache.Read<byte>(item, key);
        if (paintingHere != this) Log.WriteQueued();
        if (cached != null) replay = new BatchReplay(cached);
        else if (GeneratedCache.Folder != null) recording = new MemoryStream();
        try { paintBatch(); }
        finally
        {
            if (replay != null && !replay.Failed && !replay.AtEnd) Report(LogLevel.Warning, "UI atlas: cached batch " + batch + " holds more sprites than were added; it is made again next time");
            if (replay != null && (replay.Failed || !replay.AtEnd)) GeneratedCache.Forget(item);
            if (recording != null) GeneratedCache.Write<byte>(item, key, recording.GetBuffer().AsSpan(0, (int)recording.Length));
            if (paintingHere != this) Log.WriteQueued();
            replay = null;
            recording = null;
        }
    }

    // Paints a cell, or copies it from the cached batch; a recording batch keeps the painted pixels.
    private void PaintCell(string name, UISpriteData data, Action<SpriteCanvas> paint)
    {
        if (replay != null && !replay.Failed)
        {
            if (replay.TryCopy(name, data, texture)) return;
            Report(LogLevel.Warning, "UI atlas: the cached batch does not match at sprite \"" + name + "\"; painting the rest");
        }
        try { paint(new SpriteCanvas(texture, data.x, data.y, data.width, data.height)); }
        catch (Exception e) { Report(LogLevel.Error, "UI atlas: painting \"" + name + "\" failed: " + e.Message); }
        if (recording != null) Record(recording, name, data);
    }

    private void Record(MemoryStream to, string name, UISpriteData data)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        Span<byte> head = stackalloc byte[12];
        BinaryPrimitives.WriteInt32LittleEndian(head, nameBytes.Length);
        BinaryPrimitives.WriteInt32LittleEndian(head[4..], data.width);
        BinaryPrimitives.WriteInt32LittleEndian(head[8..], data.height);
        to.Write(head);
        to.Write(nameBytes);
        int row = data.width * 4;
        for (int y = 0; y < data.height; y++) to.Write(texture.Pixels, ((data.y + y) * texture.Width + data.x) * 4, row);
    }

    /// <summary>Reads a stored batch sprite by sprite, checking each against the sprite being added.</summary>
    private sealed class BatchReplay
    {
        private readonly byte[] data;
        private int at;

        public BatchReplay(byte[] data) => this.data = data;

        public bool Failed { get; private set; }
        public bool AtEnd => at == data.Length;

        public bool TryCopy(string name, UISpriteData cell, Rendering.Texture2D texture)
        {
            var s = data.AsSpan();
            if (at + 12 > s.Length) return Fail();
            int nameLength = BinaryPrimitives.ReadInt32LittleEndian(s[at..]);
            int w = BinaryPrimitives.ReadInt32LittleEndian(s[(at + 4)..]), h = BinaryPrimitives.ReadInt32LittleEndian(s[(at + 8)..]);
            if (w != cell.width || h != cell.height || nameLength < 0 || at + 12 + nameLength > s.Length) return Fail();
            if (Encoding.UTF8.GetString(s.Slice(at + 12, nameLength)) != name) return Fail();
            int pixelsAt = at + 12 + nameLength, row = w * 4;
            if ((long)pixelsAt + (long)row * h > s.Length) return Fail();
            for (int y = 0; y < h; y++) Array.Copy(data, pixelsAt + y * row, texture.Pixels, ((cell.y + y) * texture.Width + cell.x) * 4, row);
            at = pixelsAt + row * h;
            return true;
        }

        private bool Fail()
        {
            Failed = true;
            return false;
        }
    }
}
