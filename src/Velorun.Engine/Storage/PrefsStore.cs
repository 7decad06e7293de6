using System.Globalization;
using System.Text;

namespace Velorun.Engine;

/// <summary>
/// The key-value store on disk. Held in memory; <see cref="Save"/> writes a temporary file, flushes it to the disk,
/// keeps the previous good file as the backup and renames the new one over it, so a crash mid-save leaves either the
/// old or the new store, never a torn one. Each file ends with a line count and checksum; a damaged file is logged and
/// the backup is tried, then an empty store: the game always starts. Only a file of 1 byte to <see cref="MaxFileBytes"/>
/// is opened, so a special file (a pipe, a device: the system gives them no size) or a runaway one never stalls the
/// start or fills the memory; it counts as damaged and is set aside at the next save.
/// </summary>
public sealed class PrefsStore
{
    private const string Header = "VELORUN-STORE 1";

    /// <summary>Largest store file read: some sixty times a full profile's.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    // The file failed its checks at the last load: the next save must not make it the backup over the good one.
    private bool fileDamaged;

    private readonly struct Entry
    {
        public Entry(char kind, string text) { Kind = kind; Text = text; }
        public char Kind { get; }   // 's', 'i' or 'f'
        public string Text { get; }
    }

    public PrefsStore(string? path) => FilePath = path;

    /// <summary>The file the store is saved to; null keeps it in memory only (tests).</summary>
    public string? FilePath { get; }

    public string? BackupPath => FilePath == null ? null : FilePath + ".bak";

    /// <summary>Where a file that failed its checks is set aside, so the player's data is never deleted.</summary>
    public string? DamagedPath => FilePath == null ? null : FilePath + ".damaged";

    /// <summary>True when changes wait for the next save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Where the last load came from: "file", "backup" or "empty".</summary>
    public string LoadedFrom { get; private set; } = "empty";

    /// <summary>Set when the last save failed (for example a read-only folder); the data stays in memory.</summary>
    public string? LastSaveError { get; private set; }

    public int Count => entries.Count;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key) { if (entries.Remove(key)) IsDirty = true; }

    public void DeleteAll() { if (entries.Count > 0) { entries.Clear(); IsDirty = true; } }

    public void SetString(string key, string value) => Set(key, 's', value ?? "");
    public void SetInt(string key, int value) => Set(key, 'i', value.ToString(CultureInfo.InvariantCulture));
    public void SetFloat(string key, float value) => Set(key, 'f', value.ToString("R", CultureInfo.InvariantCulture));

    private void Set(string key, char kind, string text)
    {
        if (entries.TryGetValue(key, out var old) && old.Kind == kind && old.Text == text) return;
        entries[key] = new Entry(kind, text);
        IsDirty = true;
    }

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Kind == 's' ? e.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == 'i' && int.TryParse(e.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.Kind == 'f' && float.TryParse(e.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    /// <summary>Loads the file, falling back to the backup and then to an empty store.</summary>
    public void Load()
    {
        entries.Clear();
        IsDirty = false;
        LoadedFrom = "empty";
        fileDamaged = false;
        if (FilePath == null) return;
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var why)) { LoadedFrom = "file"; return; }
            fileDamaged = true;
            Log.Error("Saved game " + FilePath + " is damaged (" + why + "); it is kept as " + DamagedPath + " at the next save; trying the backup");
        }
        if (BackupPath != null && File.Exists(BackupPath))
        {
            if (TryRead(BackupPath, out var why)) { LoadedFrom = "backup"; IsDirty = true; return; }
            Log.Error("Backup " + BackupPath + " is damaged too (" + why + "); starting with an empty store");
        }
        entries.Clear();
    }

    private bool TryRead(string path, out string why)
    {
        entries.Clear();
        string[] lines;
        try
        {
            if (!TryReadCapped(path, out var text, out why)) return false;
            lines = text.Split('\n');
        }
        catch (Exception e) { why = e.Message; return false; }
        if (lines.Length < 2 || lines[0] != Header) { why = "unknown format"; return false; }
        int last = lines.Length - 1;
        while (last > 0 && lines[last].Length == 0) last--;
        var footer = lines[last].Split(' ');
        if (footer.Length != 3 || footer[0] != "END") { why = "truncated"; return false; }
        uint sum = 2166136261;
        for (int i = 1; i < last; i++) sum = Fnv(sum, lines[i]);
        if (footer[1] != (last - 1).ToString(CultureInfo.InvariantCulture) || footer[2] != sum.ToString("x8", CultureInfo.InvariantCulture))
        { why = "checksum mismatch"; return false; }
        for (int i = 1; i < last; i++)
        {
            var l = lines[i];
            int tab = l.IndexOf('\t', 2);
            if (l.Length < 3 || l[1] != '\t' || tab < 0 || "sif".IndexOf(l[0]) < 0) { entries.Clear(); why = "bad line " + i; return false; }
            entries[Unescape(l.AsSpan(2, tab - 2))] = new Entry(l[0], Unescape(l.AsSpan(tab + 1)));
        }
        why = "";
        return true;
    }

    // Pipes, sockets and devices report no size, so a file that reports none is never opened: reading a pipe would
    // wait for a writer for ever. The read stops past the cap too, in case the file grows after its size was taken.
    private static bool TryReadCapped(string path, out string text, out string why)
    {
        text = "";
        long length = new FileInfo(path).Length;
        if (length == 0) { why = "empty, or not a regular file"; return false; }
        if (length > MaxFileBytes) { why = length.ToString(CultureInfo.InvariantCulture) + " bytes, over the limit of " + MaxFileBytes.ToString(CultureInfo.InvariantCulture); return false; }
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (!fs.CanSeek) { why = "not a regular file"; return false; }
        var buffer = new byte[length + 1];
        int n = 0;
        while (true)
        {
            if (n == buffer.Length)
            {
                if (n > MaxFileBytes) break;
                Array.Resize(ref buffer, Math.Min(n * 2, MaxFileBytes + 1));
            }
            int got = fs.Read(buffer, n, buffer.Length - n);
            if (got <= 0) break;
            n += got;
        }
        if (n > MaxFileBytes) { why = "over the limit of " + MaxFileBytes.ToString(CultureInfo.InvariantCulture) + " bytes"; return false; }
        text = new UTF8Encoding(false).GetString(buffer, 0, n);
        why = "";
        return true;
    }

    /// <summary>Writes the store atomically; returns false (and logs once per failure) when the disk refuses.</summary>
    public bool Save()
    {
        if (FilePath == null) { IsDirty = false; return true; }
        var sb = new StringBuilder(entries.Count * 32);
        sb.Append(Header).Append('\n');
        uint sum = 2166136261;
        int count = 0;
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);
        foreach (var k in keys)
        {
            var e = entries[k];
            string line = e.Kind + "\t" + Escape(k) + "\t" + Escape(e.Text);
            sum = Fnv(sum, line);
            sb.Append(line).Append('\n');
            count++;
        }
        sb.Append("END ").Append(count.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(sum.ToString("x8", CultureInfo.InvariantCulture)).Append('\n');
        string tmp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            // Whatever stands at the temporary name (a pipe would block the open for ever) goes; then it is ours alone.
            File.Delete(tmp);
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(false).GetBytes(sb.ToString());
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            if (File.Exists(FilePath))
            {
                // The current file passed its checks when it was written; it becomes the backup. A file that failed
                // them is set aside instead, so a crash before the rename below still finds the good backup.
                if (fileDamaged) File.Move(FilePath, DamagedPath!, true);
                else File.Move(FilePath, BackupPath!, true);
            }
            File.Move(tmp, FilePath, true);
            fileDamaged = false;
            IsDirty = false;
            if (LastSaveError != null) Log.Info("Saving works again: " + FilePath);
            LastSaveError = null;
            return true;
        }
        catch (Exception e)
        {
            if (LastSaveError == null) Log.Error("Could not save the game to " + FilePath + ": " + e.Message + " (progress is kept in memory)");
            LastSaveError = e.Message;
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }

    private static uint Fnv(uint h, string s)
    {
        foreach (char c in s) { h ^= c; h *= 16777619; }
        h ^= '\n'; h *= 16777619;
        return h;
    }

    private static string Escape(string s)
    {
        if (s.AsSpan().IndexOfAny('\\', '\n', '\t') < 0 && s.IndexOf('\r') < 0) return s;
        return s.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\t", "\\t").Replace("\r", "\\r");
    }

    private static string Unescape(ReadOnlySpan<char> s)
    {
        if (s.IndexOf('\\') < 0) return s.ToString();
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\\' && i + 1 < s.Length)
            {
                char n = s[++i];
                sb.Append(n switch { 'n' => '\n', 't' => '\t', 'r' => '\r', _ => n });
            }
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
