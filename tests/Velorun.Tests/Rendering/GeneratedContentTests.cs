using System.Security.Cryptography;
using Velorun.Assets.Sounds;
using Velorun.Core.Audio;
using Velorun.Engine;
using Velorun.Engine.Audio;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Menus.Career;
using Velorun.Menus.Settings;
using Velorun.Scenes.Garage;
using Velorun.Scenes.Hud;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Rendering;

/// <summary>
/// Painted textures and synthesised clips come out byte for byte the same whether they are made on the main thread,
/// on the background worker, or read back from the generated cache; a damaged cache file is reported and made again.
/// </summary>
public sealed class GeneratedContentTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "velorun-cache-test-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> warnings = new();

    public GeneratedContentTests()
    {
        Log.ToConsole = false;
        Log.Message += OnLog;
    }

    public void Dispose()
    {
        Log.Message -= OnLog;
        GeneratedCache.Folder = null;
        BackgroundJobs.Enabled = true;
        ForgetAll();
        try { Directory.Delete(folder, true); } catch (DirectoryNotFoundException) { }
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level != LogLevel.Info) warnings.Add(text);
    }

    [Fact]
    public void ContentHashesTheSameOnTheMainThreadOnTheWorkerAndFromTheCache()
    {
        var mainThread = MakeAll(workers: false, cache: null);
        var worker = MakeAll(workers: true, cache: folder);
        Assert.NotEmpty(Directory.GetFiles(folder, "*.bin"));
        var cached = MakeAll(workers: true, cache: folder);

        Assert.Equal(mainThread, worker);
        Assert.Equal(mainThread, cached);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Empty(warnings);
    }

    [Theory]
    // How the file is spoiled, and whether a warning says so (a file from another key is simply made again).
    [InlineData("truncated", true)]
    [InlineData("payload byte flipped", true)]
    [InlineData("foreign file", true)]
    [InlineData("empty", true)]
    [InlineData("another key", false)]
    public void ASpoiledCacheFileIsMadeAgainAndStoredWhole(string spoil, bool reported)
    {
        GeneratedCache.Folder = folder;
        var key = GeneratedCache.Key(typeof(GeneratedContentTests), 1, "item");
        var made = new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        GeneratedCache.Write<byte>("item", key, made);
        string path = Path.Combine(folder, "item.bin");
        var file = File.ReadAllBytes(path);
        switch (spoil)
        {
            case "truncated": File.WriteAllBytes(path, file[..(file.Length - 5)]); break;
            case "payload byte flipped": file[46] ^= 0x40; File.WriteAllBytes(path, file); break;
            case "foreign file": File.WriteAllText(path, "not what the game wrote, but long enough to look like a header and a checksum"); break;
            case "empty": File.WriteAllBytes(path, Array.Empty<byte>()); break;
            case "another key": key = GeneratedCache.Key(typeof(GeneratedContentTests), 2, "item"); break;
        }

        int makes = 0;
        var got = GeneratedCache.ReadOrMake("item", key, () => { makes++; return made; });
        Log.WriteQueued();
        Assert.Equal(made, got);
        Assert.Equal(1, makes);
        Assert.Equal(reported, warnings.Exists(w => w.Contains("damaged", StringComparison.Ordinal)));
        // Made again, it reads back whole.
        Assert.Equal(made, GeneratedCache.Read<byte>("item", key));
    }

    [Fact]
    public void ClipsMixWithinOneSixteenBitStepOfTheirFloatSamples()
    {
        var floats = SoundSynth.Generate("buttonClick");
        var clip = AudioClip.Create("buttonClick", floats, 1, SoundSynth.SampleRate);
        Assert.Equal(floats.Length, clip.samples);
        var step = 1f / AudioClip.FullScale;
        for (int i = 0; i < floats.Length; i++) Assert.InRange(clip.RawData[i] * step, floats[i] - step * 0.5f, floats[i] + step * 0.5f);
    }

    [Theory]
    // Who paints the queued batches: the main thread when it takes them, the worker while the main thread waits for
    // it, or the worker before the main thread looks.
    [InlineData("main thread")]
    [InlineData("taken at once")]
    [InlineData("worker done first")]
    public void BatchesQueuedForTheWorkerLandAsIfPaintedInTurnOnTheMainThread(string how)
    {
        GeneratedCache.Folder = null;
        BackgroundJobs.Enabled = true;
        var inTurn = new UISpriteAtlas("in-turn", 256, 256);
        inTurn.AddCached("first", typeof(GeneratedContentTests), 1, () => PaintBatch(inTurn, "a", 5));
        inTurn.AddCached("second", typeof(GeneratedContentTests), 1, () => PaintBatch(inTurn, "b", 4));
        inTurn.Add("after", 20, 12, c => c.Circle(10, 6, 5, Color.white));

        BackgroundJobs.Enabled = how != "main thread";
        var queued = new UISpriteAtlas("queued", 256, 256);
        queued.AddCachedOnWorker("first", typeof(GeneratedContentTests), 1, () => PaintBatch(queued, "a", 5));
        queued.AddCachedOnWorker("second", typeof(GeneratedContentTests), 1, () => PaintBatch(queued, "b", 4));
        if (how == "worker done first")
        {
            // The one worker runs jobs first made first: once this one is done, so are the batches before it.
            var marker = new BackgroundJob<string>(() => "");
            while (!marker.IsDone) Thread.Yield();
        }
        Assert.True(queued.HasQueuedBatches);
        // An add of the main thread takes the batches in first, so it lands after them.
        queued.Add("after", 20, 12, c => c.Circle(10, 6, 5, Color.white));

        Assert.False(queued.HasQueuedBatches);
        Assert.Equal(inTurn.texture.Pixels, queued.texture.Pixels);
        foreach (var name in inTurn.spriteNames)
        {
            UISpriteData a = inTurn.Get(name), b = queued.Get(name);
            Assert.Equal((a.x, a.y, a.width, a.height), (b.x, b.y, b.width, b.height));
        }
        Assert.Equal(inTurn.spriteNames.Order(StringComparer.Ordinal), queued.spriteNames.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFrameTakesInAFinishedBatchThatNothingLooksUp()
    {
        using var harness = new EngineHarness();
        // The UI's frame, as every scene's root hooks it into the loop.
        UISystem.EnsureRegistered();
        GeneratedCache.Folder = null;
        BackgroundJobs.Enabled = true;
        var atlas = new UISpriteAtlas("unseen", 256, 256);
        atlas.AddCachedOnWorker("only", typeof(GeneratedContentTests), 1, () => PaintBatch(atlas, "a", 3));
        var marker = new BackgroundJob<string>(() => "");
        while (!marker.IsDone) Thread.Yield();
        Assert.True(atlas.HasQueuedBatches);

        harness.Step();

        // Taken in by the frame itself: the worker's pixels are not held until a look-up that a headless ride never makes.
        Assert.False(atlas.HasQueuedBatches);
    }

    // Sprites of varied sizes, so a batch painted out of turn would move every later cell.
    private static void PaintBatch(UISpriteAtlas atlas, string prefix, int count)
    {
        for (int i = 0; i < count; i++)
        {
            int size = 10 + i * 7;
            atlas.Add(prefix + i, size, size + 3, c => c.Ring(size * 0.5f, size * 0.5f, size * 0.4f, 2f, new Color(0.2f * i, 0.5f, 1f)));
        }
    }

    // Every generated texture and clip, by name, as a hash of its bytes.
    private static Dictionary<string, string> MakeAll(bool workers, string? cache)
    {
        ForgetAll();
        BackgroundJobs.Enabled = workers;
        GeneratedCache.Folder = cache;
        // As the game's start queues them, before anything is looked up.
        Velorun.Scenes.Startup.StartupArt.PaintOnWorker();
        UISpriteAtlas.PaintSharedOnWorker();
        Velorun.Scenes.Startup.StartupArt.Ensure();
        HudSprites.Ensure();
        Velorun.Scenes.Hud.Tutorials.TutorialSprites.Ensure();
        Velorun.Scenes.Hud.Results.RunFlowSprites.Ensure();
        SettingsSprites.Ensure();
        GarageSprites.Ensure();
        var atlases = new[] { Velorun.Scenes.Startup.StartupArt.Atlas, UISpriteAtlas.Shared, BikePictures.Atlas };
        foreach (var atlas in atlases) atlas.TakePainted();
        var textures = new List<Texture2D> { atlases[0].texture, atlases[1].texture, atlases[2].texture, CareerMapPainter.GetMap(0), CareerMapPainter.GetMap(1) };
        textures.AddRange(HudOverlayTextures.Blood);
        textures.AddRange(HudOverlayTextures.Cracks);
        var hashes = new Dictionary<string, string>();
        foreach (var t in textures) hashes[t.Name] = Convert.ToHexString(SHA256.HashData(t.Pixels));
        SoundBank.PrepareAll();
        foreach (var name in SoundSynth.Names)
        {
            var data = SoundBank.Get(name).RawData;
            hashes["sound " + name] = Convert.ToHexString(SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(data.AsSpan())));
        }
        return hashes;
    }

    private static void ForgetAll()
    {
        UISpriteAtlas.ResetShared();
        Velorun.Scenes.Startup.StartupArt.Reset();
        BikePictures.Reset();
        CareerMapPainter.Reset();
        HudOverlayTextures.Reset();
        SoundBank.Reset();
    }
}
