namespace Velorun.Engine.Rendering;

public enum FilterMode { Point, Bilinear }
public enum TextureWrapMode { Clamp, Repeat }

/// <summary>Base of every image the backend can draw. The backend owns the GPU copy and re-uploads when <see cref="Version"/> changes.</summary>
public abstract class Texture
{
    [SurvivesReset("identities stay unique for the process: the backend keys its uploads by them, and the shared atlas and the font pages outlive a reset")]
    private static int nextId;

    protected Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>Unique per texture; the backend's cache key.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);
    public string Name { get; set; }
    public int Width { get; protected set; }
    public int Height { get; protected set; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode Wrap { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Increases whenever the pixels change (see <see cref="Texture2D.Apply"/>).</summary>
    public int Version { get; protected set; }

    /// <summary>Set when the texture is no longer used; the backend frees its GPU copy.</summary>
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}

/// <summary>
/// An RGBA image (8 bits a channel, row 0 at the top), readable on the CPU until it is final: applied with
/// <see cref="Apply(bool)"/> and true, or painted by a background job (<see cref="FromJob"/>). A window backend
/// uploads a final image in the next frame and then drops its pixels; headless they stay, unless
/// <see cref="DropWithoutUpload"/> says no backend will ever upload. An image that is changed in parts after
/// its first upload (<see cref="UpdatedInPatches"/>: the sprite atlases) drops its pixels too and takes each later
/// change as a patch (<see cref="WriteRegion"/>) that the backend uploads into its copy.
/// </summary>
public sealed class Texture2D : Texture
{
    [SurvivesReset("set by the process's backend when it is made: a test's headless backend leaves it off")]
    private static volatile bool dropWithoutUpload;
    private byte[] pixels;
    private BackgroundJob<byte[]>? pendingPixels;
    private readonly List<TexturePatch> patches = new();

    public Texture2D(string name, int width, int height) : base(name, width, height)
    {
        pixels = new byte[width * height * 4];
    }

    private Texture2D(string name, int width, int height, BackgroundJob<byte[]> job) : base(name, width, height)
    {
        pixels = Array.Empty<byte>();
        pendingPixels = job;
    }

    /// <summary>
    /// A texture whose pixels a background job paints (RGBA bytes, <paramref name="width"/> x <paramref name="height"/>):
    /// made at once on the main thread, its pixels taken in the first time anything reads <see cref="Pixels"/> (the
    /// backend's upload before its first draw included), so it never shows unpainted.
    /// </summary>
    public static Texture2D FromJob(string name, int width, int height, BackgroundJob<byte[]> job) => new(name, width, height, job);

    /// <summary>True while the pixels are still the background job's (not yet taken in).</summary>
    public bool HasPendingPixels => pendingPixels != null;

    /// <summary>RGBA bytes, row by row from the top; empty once the backend dropped them (see <see cref="IsReadable"/>).</summary>
    public byte[] Pixels
    {
        get
        {
            if (pendingPixels != null) TakePendingPixels();
            return pixels;
        }
        private set => pixels = value;
    }

    /// <summary>False once the backend dropped the pixels after uploading a final image.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Set for a final image (<see cref="Apply(bool)"/> with true, a job's paint): the backend drops the pixels once uploaded.</summary>
    public bool DropPixelsOnUpload { get; private set; }

    /// <summary>
    /// Set by a process whose backend never uploads and never shows a frame (the headless game): pixels a window
    /// would drop after its upload are dropped when the image is applied, and patches are not kept. Off in tests,
    /// which read every image.
    /// </summary>
    public static bool DropWithoutUpload
    {
        get => dropWithoutUpload;
        set => dropWithoutUpload = value;
    }

    /// <summary>
    /// Pixels dropped after the first upload even though the image is changed later: each later change is written
    /// with <see cref="WriteRegion"/>, which patches the GPU copy (an atlas that gains sprites as screens open).
    /// </summary>
    public bool UpdatedInPatches { get; set; }

    /// <summary>Changes written since the pixels were dropped, oldest first, for the backend to upload (<see cref="TakePatches"/>).</summary>
    public int PatchCount => patches.Count;

    /// <summary>
    /// Writes a rectangle of RGBA pixels (<paramref name="w"/> x <paramref name="h"/>, rows from the top, the array
    /// not to be changed afterwards) at (<paramref name="x"/>, <paramref name="y"/>): into the pixels while they are
    /// readable, else as a patch the backend uploads before the next draw that uses the image.
    /// </summary>
    public void WriteRegion(int x, int y, int w, int h, byte[] rgba)
    {
        if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > Width || y + h > Height || rgba.Length < w * h * 4) return;
        if (IsReadable)
        {
            var px = Pixels;
            for (int row = 0; row < h; row++) Array.Copy(rgba, row * w * 4, px, ((y + row) * Width + x) * 4, w * 4);
        }
        else if (!dropWithoutUpload) patches.Add(new TexturePatch(x, y, w, h, rgba));
        Version++;
    }

    /// <summary>Moves the patches written since the last upload into <paramref name="into"/> (the backend, when it uploads them).</summary>
    public void TakePatches(List<TexturePatch> into)
    {
        into.AddRange(patches);
        patches.Clear();
    }

    /// <summary>
    /// Takes the background job's pixels in now, waiting for it if need be (main thread). The job's picture is final:
    /// it goes up in the next frame that is drawn.
    /// </summary>
    public void TakePendingPixels()
    {
        if (pendingPixels == null) return;
        var made = BackgroundJob<byte[]>.TakeOnce(ref pendingPixels, "Texture " + Name);
        if (made != null && made.Length != Width * Height * 4)
        {
            Log.Error("Texture " + Name + ": " + made.Length + " bytes of paint for " + Width + " x " + Height + "; it stays blank");
            made = null;
        }
        pixels = made ?? new byte[Width * Height * 4];
        DropPixelsOnUpload = true;
        Version++;
        UploadQueue.Add(this);
        if (dropWithoutUpload) DropPixels();
    }

    public void SetPixel(int x, int y, Color c)
    {
        if (IsReadable) RgbaImage.Set(Pixels, Width, Height, x, y, c);
    }

    /// <summary>The pixel's colour (clamped to the edges); clear once the pixels were dropped.</summary>
    public Color GetPixel(int x, int y) => IsReadable ? RgbaImage.Get(Pixels, Width, Height, x, y) : Color.clear;

    /// <summary>Bilinear sample at normalised coordinates (0..1, v = 0 at the top), clamped at the edges.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = Math.Clamp(u, 0f, 1f) * (Width - 1), y = Math.Clamp(v, 0f, 1f) * (Height - 1);
        int x0 = (int)x, y0 = (int)y;
        int x1 = Math.Min(x0 + 1, Width - 1), y1 = Math.Min(y0 + 1, Height - 1);
        float fx = x - x0, fy = y - y0;
        var top = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x1, y0), fx);
        var bottom = Color.LerpUnclamped(GetPixel(x0, y1), GetPixel(x1, y1), fx);
        return Color.LerpUnclamped(top, bottom, fy);
    }

    /// <summary>Resizes, clearing the pixels.</summary>
    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        pendingPixels = null;
        Pixels = new byte[width * height * 4];
        Readable();
        Version++;
    }

    /// <summary>
    /// Gives the texture a new size for a redraw in place, all pixels cleared: the pixel buffer is kept while it holds
    /// the new size (it may then be longer than <see cref="Width"/> x <see cref="Height"/> x 4) and grown only when
    /// it does not.
    /// </summary>
    public void Reshape(int width, int height)
    {
        int bytes = width * height * 4;
        if (Pixels.Length < bytes) Pixels = new byte[bytes];
        else Array.Clear(Pixels, 0, bytes);
        Readable();
        Width = width;
        Height = height;
        Version++;
    }

    /// <summary>Marks the pixels changed so the backend uploads them before the next draw that uses the image.</summary>
    public void Apply() => Apply(false);

    /// <summary>
    /// Marks the pixels changed so the backend uploads them before the next draw that uses the image. With
    /// <paramref name="makeNoLongerReadable"/> the image is final: a window backend uploads it in the next frame and
    /// then drops the pixels (headless they stay).
    /// </summary>
    public void Apply(bool makeNoLongerReadable)
    {
        DropPixelsOnUpload = makeNoLongerReadable;
        Version++;
        if (makeNoLongerReadable) UploadQueue.Add(this);
        if (dropWithoutUpload) DropPixels();
    }

    /// <summary>
    /// Called by a window backend once the pixels are on the GPU: drops them when <see cref="DropPixelsOnUpload"/>
    /// or <see cref="UpdatedInPatches"/> is set.
    /// </summary>
    public void DropPixels()
    {
        if (!(DropPixelsOnUpload || UpdatedInPatches) || pendingPixels != null || !IsReadable) return;
        pixels = Array.Empty<byte>();
        IsReadable = false;
    }

    private void Readable()
    {
        IsReadable = true;
        DropPixelsOnUpload = false;
        patches.Clear();
    }
}
