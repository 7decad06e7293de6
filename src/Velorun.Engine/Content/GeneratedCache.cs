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
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (f.ReadAtLeast(header, HeaderBytes, false) < HeaderBytes) return Damaged<T>(path, item, "too short");
            if (!header[..4].SequenceEqual(Magic)) return Damaged<T>(path, item, "not a cache file");
            // A file of another layout was made by another version of the game: replaced, not reported.
            if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion) return null;
            int length = BinaryPrimitives.ReadInt32LittleEndian(header[(8 + KeyBytes)..]);
            int size = System.Runtime.CompilerServices.Unsafe.SizeOf<T>();
            if (length < 0 || length % size != 0 || length != f.Length - HeaderBytes - ChecksumBytes) return Damaged<T>(path, item, "wrong length");
            if (!header.Slice(8, KeyBytes).SequenceEqual(key)) return null;
            var items = new T[length / size];
            var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(items.AsSpan());
            Span<byte> sum = stackalloc byte[ChecksumBytes];
            if (f.ReadAtLeast(bytes, length, false) < length || f.ReadAtLeast(sum, ChecksumBytes, false) < ChecksumBytes) return Damaged<T>(path, item, "too short");
            if (!SHA256.HashData(bytes).AsSpan().SequenceEqual(sum)) return Damaged<T>(path, item, "checksum does not match");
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
        string? path = PathOf(item);
        if (path == null) return;
        var data = System.Runtime.InteropServices.MemoryMarshal.AsBytes(items);
        string temp = path + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
                key.CopyTo(header[8..]);
                BinaryPrimitives.WriteInt32LittleEndian(header[(8 + KeyBytes)..], data.Length);
                f.Write(header);
                f.Write(data);
                f.Write(SHA256.HashData(data));
            }
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Queue(LogLevel.Warning, "Generated cache: cannot write " + path + " (" + e.Message + "); " + item + " is made again next time");
            try { File.Delete(temp); } catch (Exception) { }
        }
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

    private static T[]? Damaged<T>(string path, string item, string reason) where T : unmanaged
    {
        Log.Queue(LogLevel.Warning, "Generated cache: " + path + " is damaged (" + reason + "); making " + item + " again");
        return null;
    }
}
