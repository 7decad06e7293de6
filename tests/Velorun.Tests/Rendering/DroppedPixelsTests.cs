using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Tests.Rendering;

/// <summary>
/// An atlas drops its pixels once the backend has its copy; what is painted afterwards goes to that copy as patches,
/// which must leave it exactly as an atlas that kept its pixels. A process that never uploads keeps neither.
/// </summary>
public sealed class DroppedPixelsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "velorun-patch-test-" + Guid.NewGuid().ToString("N"));

    public DroppedPixelsTests() => Log.ToConsole = false;

    public void Dispose()
    {
        GeneratedCache.Folder = null;
        Texture2D.DropWithoutUpload = false;
        try { Directory.Delete(folder, true); } catch (DirectoryNotFoundException) { }
    }

    private static readonly Color Ink = new(0.9f, 0.4f, 0.1f, 0.8f);

    // What happens to the atlas after its first upload: a sprite added, one painted again, a cached batch read back,
    // a batch painted (and stored) with the pixels gone.
    [Theory]
    [InlineData("add")]
    [InlineData("repaint")]
    [InlineData("cached batch read back")]
    [InlineData("batch stored after the drop")]
    public void PatchesLeaveTheUploadedCopyAsAnAtlasThatKeptItsPixels(string step)
    {
        GeneratedCache.Folder = folder;
        if (step == "cached batch read back")
        {
            var maker = new UISpriteAtlas("a", 256);
            First(maker);
            Later(maker, step); // stores the batch
        }

        var kept = new UISpriteAtlas("a", 256);
        var dropped = new UISpriteAtlas("a", 256);
        foreach (var atlas in new[] { kept, dropped }) First(atlas);
        var gpu = (byte[])dropped.texture.Pixels.Clone();
        dropped.texture.DropPixels();
        Assert.False(dropped.texture.IsReadable);

        // The atlas that kept its pixels paints everything itself; the other reads or stores the batch.
        GeneratedCache.Folder = null;
        Later(kept, step);
        GeneratedCache.Folder = folder;
        Later(dropped, step);
        var patches = new List<TexturePatch>();
        dropped.texture.TakePatches(patches);
        Assert.NotEmpty(patches);
        foreach (var p in patches)
            for (int row = 0; row < p.Height; row++)
                Array.Copy(p.Pixels, row * p.Width * 4, gpu, ((p.Y + row) * 256 + p.X) * 4, p.Width * 4);

        Assert.Equal(kept.texture.Pixels, gpu);
        foreach (var name in new[] { "Dot", "Frame", "Ring" })
            Assert.Equal(kept.Get(name).hollowCenter, dropped.Get(name).hollowCenter);

        if (step == "batch stored after the drop")
        {
            // The batch stored from the cells' own pixels reads back into an atlas that kept its pixels.
            var again = new UISpriteAtlas("a", 256);
            First(again);
            Later(again, step);
            Assert.Equal(kept.texture.Pixels, again.texture.Pixels);
        }
    }

    [Fact]
    public void AProcessThatNeverUploadsDropsTheAtlasAndFinalImagesAndKeepsNoPatches()
    {
        Texture2D.DropWithoutUpload = true;
        var atlas = new UISpriteAtlas("b", 128);
        First(atlas);
        atlas.Apply();
        var final = new Texture2D("final", 4, 4);
        final.Apply(true);
        var painted = new Texture2D("painted", 4, 4);
        painted.Apply();

        Assert.False(atlas.texture.IsReadable);
        Assert.False(final.IsReadable);
        Assert.True(painted.IsReadable);
        atlas.Add("Late", 16, 16, c => c.Circle(8, 8, 6, Ink));
        Assert.Equal(0, atlas.texture.PatchCount);
        Assert.NotSame(atlas.placeholder, atlas.Get("Late"));
    }

    private static void First(UISpriteAtlas atlas)
    {
        atlas.Add("Dot", 20, 20, c => c.Circle(10, 10, 7, Ink));
        atlas.Add("Frame", 40, 40, c => c.RoundRectOutline(0, 0, 40, 40, 6, 4, Ink), 10);
    }

    private static void Later(UISpriteAtlas atlas, string step)
    {
        switch (step)
        {
            case "add":
                atlas.Add("Ring", 30, 30, c => c.Ring(15, 15, 10, 3, Ink), 8);
                break;
            case "repaint":
                atlas.Add("Ring", 30, 30, c => c.Ring(15, 15, 10, 3, Ink), 8);
                atlas.Repaint("Frame", c => c.RoundRect(2, 2, 36, 36, 6, Ink));
                break;
            default:
                atlas.AddCached("later", typeof(DroppedPixelsTests), 1, () =>
                {
                    atlas.Add("Ring", 30, 30, c => c.Ring(15, 15, 10, 3, Ink), 8);
                    atlas.Add("Bar", 50, 12, c => c.RoundRect(0, 0, 50, 12, 5, Ink));
                });
                break;
        }
    }
}
