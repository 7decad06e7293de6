using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Velorun.Engine;

/// <summary>
/// Generated content (painted atlases and maps, synthesised sounds) kept between runs in a folder of the data folder,
/// one file per item, so a start reads what an earlier one made instead of making it again. Each file holds a key:
/// a hash of the generator's inputs, its version and the build of the code that made it, so a changed generator
/// makes its item again. A file that is damaged (short, foreign, failing its checksum) is reported with a log line and
/// made again: it never changes what is shown. Writes go to a temporary file that is renamed over the old one.
/// Safe to call from worker threads; its log lines are queued for the main thread. Off while <see cref="Folder"/> is null
/// (tests, unless they set one).
/// </summary>
public static class GeneratedCache
{
    /// <summary>Version of the file layout below.</summary>
    private const int FormatVersion = 1;

    private static readonly byte[] Magic = "VRGC"u8.ToArray();
    private const int KeyBytes = 32, HeaderBytes = 4 + 4 + KeyBytes + 4, ChecksumBytes = 32;

    /// <summary>The cache folder, or null when nothing is cached. Set once at start-up.</summary>
    public static string? Folder { get; set; }

    static GeneratedCache() => StaticState.Register(Reset);

    private static void Reset() => Folder = null;

    /// <summary>
    /// The key of an item: its generator (type and version), the inputs that change its output, and the build of the
    /// generator's assembly, so that any change to the code that paints or synthesises it makes the item again.
    /// </summary>
    public static byte[] Key(Type generator, int version, string inputs)
    {
        string text = generator.FullName + "\n" + version.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n" + inputs + "\n"
            + generator.Assembly.ManifestModule.ModuleVersionId.ToString("N");
        return SHA256.HashData(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// The cached contents of an item when its file exists and holds <paramref name="key"/>; null otherwise (no file, an
    /// older key, or a damaged file, which is reported). The payload is read straight into the array it returns.
    /// </summary>
    public static T[]? Read<T>(string item, byte[] key) where T : unmanaged
    {
        string? path = PathOf(item);
        if (path == null || !File.Exists(path)) return null;
        try
        {
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            int size = System.Runtime.CompilerServices.Unsafe.SizeOf<T>();
            if (!ReadHeader(f, path, item, key, size, out int length)) return null;
            var items = new T[length / size];
            var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(items.AsSpan());
            Span<byte> sum = stackalloc byte[ChecksumBytes];
            if (f.ReadAtLeast(bytes, length, false) < length || f.ReadAtLeast(sum, ChecksumBytes, false) < ChecksumBytes) return Damaged<T[]>(path, item, "too short");
            if (!SHA256.HashData(bytes).AsSpan().SequenceEqual(sum)) return Damaged<T[]>(path, item, "checksum does not match");
            return items;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Queue(LogLevel.Warning, "Generated cache: cannot read " + path + " (" + e.Message + "); making " + item + " again");
            return null;
        }
    }

    /// <summary>Stores an item under its key (temporary file, then a rename); a folder that refuses is reported.</summary>
    public static void Write<T>(string item, byte[] key, ReadOnlySpan<T> items) where T : unmanaged
    {
        var data = System.Runtime.InteropServices.MemoryMarshal.AsBytes(items);
        using var payload = Payload.Begin(item, key, data.Length);
        if (payload == null) return;
        payload.Write(data);
        payload.Commit();
    }

    /// <summary>
    /// Stores an item of <paramref name="length"/> bytes that <paramref name="writePayload"/> hands over in pieces
    /// (<see cref="Payload.Write"/>), so an item gathered from many places (the cells of an atlas) is never copied
    /// into one buffer first. Handing over another number of bytes than promised stores nothing.
    /// </summary>
    public static void Write(string item, byte[] key, int length, Action<Payload> writePayload)
    {
        using var payload = Payload.Begin(item, key, length);
        if (payload == null) return;
        writePayload(payload);
        payload.Commit();
    }

    /// <summary>
    /// An item being stored: a temporary file that takes the header, then the payload in pieces and its checksum, and
    /// is renamed over the item's file when all of it was written. A failure is reported once and stores nothing.
    /// </summary>
    public sealed class Payload : IDisposable
    {
        private readonly string item, path, temp;
        private readonly int length;
        private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        private FileStream? file;
        private long written;

        private Payload(string item, string path, int length)
        {
            this.item = item;
            this.path = path;
            this.length = length;
            temp = path + "." + Environment.CurrentManagedThreadId + ".tmp";
        }

        // The temporary file with the header written; null when nothing is cached or the folder refuses (reported).
        internal static Payload? Begin(string item, byte[] key, int length)
        {
            string? path = PathOf(item);
            if (path == null) return null;
            var p = new Payload(item, path, length);
            p.Guard(() =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                p.file = new FileStream(p.temp, FileMode.Create, FileAccess.Write, FileShare.None);
                Span<byte> header = stackalloc byte[HeaderBytes];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
                key.CopyTo(header[8..]);
                BinaryPrimitives.WriteInt32LittleEndian(header[(8 + KeyBytes)..], length);
                p.file.Write(header);
            });
            if (p.file != null) return p;
            p.Dispose();
            return null;
        }

        /// <summary>Appends the next bytes of the payload.</summary>
        public void Write(ReadOnlySpan<byte> bytes)
        {
            if (file == null) return;
            try
            {
                file.Write(bytes);
                hash.AppendData(bytes);
                written += bytes.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(e.Message);
            }
        }

        // Ends the file with the checksum and puts it in the item's place, if the whole payload came.
        internal void Commit()
        {
            if (file == null) return;
            if (written != length)
            {
                Fail(written + " bytes written of " + length);
                return;
            }
            Guard(() =>
            {
                file.Write(hash.GetHashAndReset());
                file.Dispose();
                file = null;
                File.Move(temp, path, true);
            });
        }

        public void Dispose()
        {
            hash.Dispose();
            if (file == null) return;
            file.Dispose();
            file = null;
            try { File.Delete(temp); } catch (Exception) { }
        }

        private void Guard(Action step)
        {
            try { step(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(e.Message);
            }
        }

        private void Fail(string why)
        {
            Log.Queue(LogLevel.Warning, "Generated cache: cannot write " + path + " (" + why + "); " + item + " is made again next time");
            Dispose();
        }
    }

    /// <summary>
    /// The payload of an item as a stream, when its file exists, holds <paramref name="key"/> and passes its checksum;
    /// null otherwise (as <see cref="Read{T}"/>). The checksum is checked in a first pass over the file with a small
    /// buffer, so an item read piece by piece into where it goes (an atlas's cells) is never held whole. The caller
    /// disposes the stream; <paramref name="length"/> is the payload's size.
    /// </summary>
    public static Stream? OpenPayload(string item, byte[] key, out int length)
    {
        length = 0;
        string? path = PathOf(item);
        if (path == null || !File.Exists(path)) return null;
        FileStream? f = null;
        try
        {
            f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (!ReadHeader(f, path, item, key, 1, out length)) { f.Dispose(); return null; }
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var buffer = new byte[64 * 1024];
            for (int left = length; left > 0;)
            {
                int n = f.Read(buffer, 0, Math.Min(buffer.Length, left));
                if (n <= 0) { f.Dispose(); return Damaged<Stream>(path, item, "too short"); }
                hash.AppendData(buffer, 0, n);
                left -= n;
            }
            Span<byte> sum = stackalloc byte[ChecksumBytes];
            if (f.ReadAtLeast(sum, ChecksumBytes, false) < ChecksumBytes) { f.Dispose(); return Damaged<Stream>(path, item, "too short"); }
            if (!hash.GetHashAndReset().AsSpan().SequenceEqual(sum)) { f.Dispose(); return Damaged<Stream>(path, item, "checksum does not match"); }
            f.Position = HeaderBytes;
            return f;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            f?.Dispose();
            Log.Queue(LogLevel.Warning, "Generated cache: cannot read " + path + " (" + e.Message + "); making " + item + " again");
            return null;
        }
    }

    // Checks the header of an item's file against its key and the file's length; a damaged file is reported.
    private static bool ReadHeader(FileStream f, string path, string item, byte[] key, int itemSize, out int length)
    {
        length = 0;
        Span<byte> header = stackalloc byte[HeaderBytes];
        if (f.ReadAtLeast(header, HeaderBytes, false) < HeaderBytes) return Damaged<bool>(path, item, "too short");
        if (!header[..4].SequenceEqual(Magic)) return Damaged<bool>(path, item, "not a cache file");
        // A file of another layout was made by another version of the game: replaced, not reported.
        if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion) return false;
        length = BinaryPrimitives.ReadInt32LittleEndian(header[(8 + KeyBytes)..]);
        if (length < 0 || length % itemSize != 0 || length != f.Length - HeaderBytes - ChecksumBytes) return Damaged<bool>(path, item, "wrong length");
        return header.Slice(8, KeyBytes).SequenceEqual(key);
    }

    /// <summary>Removes an item's file (one found not to match what it should hold), so the next start makes it again.</summary>
    public static void Forget(string item)
    {
        string? path = PathOf(item);
        if (path == null) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Queue(LogLevel.Warning, "Generated cache: cannot remove " + path + " (" + e.Message + ")");
        }
    }

    /// <summary>The cached contents of an item, or the output of <paramref name="make"/>, which is then stored.</summary>
    public static T[] ReadOrMake<T>(string item, byte[] key, Func<T[]> make) where T : unmanaged
    {
        var cached = Read<T>(item, key);
        if (cached != null) return cached;
        var made = make();
        Write<T>(item, key, made);
        return made;
    }

    private static string? PathOf(string item) => Folder == null ? null : Path.Combine(Folder, item + ".bin");

    private static T? Damaged<T>(string path, string item, string reason)
    {
        Log.Queue(LogLevel.Warning, "Generated cache: " + path + " is damaged (" + reason + "); making " + item + " again");
        return default;
    }
}
