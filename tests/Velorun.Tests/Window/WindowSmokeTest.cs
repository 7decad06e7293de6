using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Window;

/// <summary>
/// The real window under Xvfb with software GL: the render test scene is drawn for 120 frames and its screenshot is
/// read back. Where to look is worked out by loading the same scene headless and projecting with the engine's own
/// camera, so a backend that mirrored, flipped or mis-lit the view shows up as wrong pixels. The scene is drawn with
/// its lamp and without it: the programs a lamp-less view takes (the day's ride) work the colour out per vertex.
/// </summary>
public class WindowSmokeTest : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "velorun-window-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private sealed class Expected
    {
        public Vector2 LitFace, ShadowFace, MarkerRight, MarkerLeft, Sparks, Label, GroundNear, GroundFar, PlainDecal, TintedDecal, BehindBox;
    }

    private static Expected Project(string scene)
    {
        using var h = new EngineHarness();
        SceneRegistry.Register(scene, s => RenderTestScene.Build(lamp: scene == RenderTestScene.Name));
        h.LoadScene(scene);
        var cam = Camera.main!;
        Vector2 At(Vector3 world) { var p = cam.WorldToScreenPoint(world); return new Vector2(p.X, p.Y); }
        var box = GameObject.Find("LitBox")!.transform;
        var e = new Expected
        {
            LitFace = At(box.TransformPoint(new Vector3(1f, 0f, 0f))),
            ShadowFace = At(box.TransformPoint(new Vector3(0f, 0f, -1f))),
            MarkerRight = At(GameObject.Find("MarkerRight")!.transform.Position),
            MarkerLeft = At(GameObject.Find("MarkerLeft")!.transform.Position),
            Sparks = At(GameObject.Find("Sparks")!.transform.Position + new Vector3(0f, 0.6f, 0f)),
            Label = At(GameObject.Find("Label")!.transform.Position),
            GroundNear = At(new Vector3(-6f, 0f, 0f)),
            GroundFar = At(new Vector3(-25f, 0f, 60f)), // left of the box, which would hide it
            PlainDecal = At(GameObject.Find("PlainDecal")!.transform.Position),
            TintedDecal = At(GameObject.Find("TintedDecal")!.transform.Position),
            BehindBox = At(GameObject.Find("BehindBox")!.transform.Position),
        };
        return e;
    }

    [WindowTheory]
    [InlineData(RenderTestScene.Name)]
    [InlineData(RenderTestScene.SunOnlyName)]
    public void TheWindowDrawsALitFoggedSceneWithParticlesALabelAndClippedUi(string scene)
    {
        var expected = Project(scene);
        string shot = Path.Combine(dir, "shot.png");
        var run = WindowRun.Run(new[] { "--scene", scene, "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data") },
            TimeSpan.FromSeconds(120));
        string log = string.Join("\n", run.Lines);

        Assert.False(run.TimedOut, "the game did not quit after 120 frames:\n" + log);
        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + ":\n" + log);
        // A machine without a sound server may refuse the audio device: that one warning is allowed when the game
        // says it runs silent; any other raylib warning fails the test.
        bool silent = run.Lines.Exists(l => l.Contains("the game runs silent", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Lines, l => l.StartsWith("[warn] raylib:", StringComparison.Ordinal)
            && !(silent && l.Contains("AUDIO:", StringComparison.Ordinal)));
        Assert.DoesNotContain(run.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains(run.Lines, l => l.StartsWith("Screenshot saved", StringComparison.Ordinal));
        Assert.Contains(run.Lines, l => l.StartsWith("Drawing allocated 0 bytes", StringComparison.Ordinal));
        Assert.Contains(run.Lines, l => l == "Window closed");

        var img = PngImage.Load(shot);
        Assert.Equal(1280, img.Width);
        Assert.Equal(720, img.Height);

        // Not blank: plenty of distinct colours.
        var colours = new HashSet<int>();
        for (int y = 0; y < img.Height; y += 7)
        for (int x = 0; x < img.Width; x += 7)
        {
            var c = img[x, y];
            colours.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
        }
        Assert.True(colours.Count > 60, "only " + colours.Count + " colours in the screenshot");

        // The sun shines towards -x: the face turned to +x is lit, the one turned to -x only gets ambient light.
        float lit = Luma(Average(img, expected.LitFace, 6)), shadow = Luma(Average(img, expected.ShadowFace, 6));
        Assert.True(lit > shadow * 1.8f, $"lit side {lit:0} vs shadowed side {shadow:0}");
        Assert.True(expected.LitFace.X > expected.ShadowFace.X, "the +x face is on the right");

        // +x is on the right of the screen, -x on the left.
        var right = Average(img, expected.MarkerRight, 4);
        var left = Average(img, expected.MarkerLeft, 4);
        Assert.True(right.X > 200 && right.Y < 60 && right.Z < 60, "red marker at " + expected.MarkerRight + " reads " + right);
        Assert.True(left.Z > 200 && left.X < 60 && left.Y < 60, "blue marker at " + expected.MarkerLeft + " reads " + left);

        // Decals over green panels tinted half red: the plain one shows its own white, the tinted one white times the tint.
        var plainDecal = Average(img, expected.PlainDecal, 3);
        var tintedDecal = Average(img, expected.TintedDecal, 3);
        Assert.True(plainDecal.X > 240 && plainDecal.Y > 240 && plainDecal.Z > 240, "plain decal reads " + plainDecal);
        Assert.True(tintedDecal.X is > 110 and < 145 && tintedDecal.Y > 240 && tintedDecal.Z > 240, "tinted decal reads " + tintedDecal);

        // Fog: far ground is much closer to the fog colour than near ground.
        var fog = new Vector3(RenderTestScene.SkyHorizon.r, RenderTestScene.SkyHorizon.g, RenderTestScene.SkyHorizon.b) * 255f;
        float nearToFog = Vector3.Distance(Average(img, expected.GroundNear, 4), fog);
        float farToFog = Vector3.Distance(Average(img, expected.GroundFar, 2), fog);
        Assert.True(farToFog < nearToFog * 0.5f, $"ground near {nearToFog:0} / far {farToFog:0} from the fog colour");

        // Sparks (additive, yellow-white) around the fountain and the orange label.
        Assert.True(Count(img, expected.Sparks, 60, c => c.R > 200 && c.G > 150 && c.B < 160) > 20, "no sparks near " + expected.Sparks);
        Assert.True(Count(img, expected.Label, 80, c => c.R > 230 && c.G is > 150 and < 210 && c.B < 40) > 30, "no label near " + expected.Label);

        // UI: the panel is dark over the sky, the bar is orange inside its clip and cut off past it (UI units = pixels at 1280 x 720).
        var panel = Average(img, new Vector2(30, 100), 2);
        var bar = Average(img, new Vector2(200, 66), 2);
        var clipped = Average(img, new Vector2(330, 66), 2);
        Assert.True(panel.X < 80 && panel.Y < 90 && panel.Z < 110, "panel reads " + panel);
        Assert.True(bar.X > 240 && bar.Y is > 150 and < 200 && bar.Z < 40, "bar reads " + bar);
        Assert.True(Vector3.Distance(clipped, panel) < 20f, "past the clip the bar still shows: " + clipped);

        // The overlay's one opaque cell lands bottom-left; next to it the scene shows through.
        var cell = Average(img, new Vector2(40, 680), 6);
        var beside = Average(img, new Vector2(120, 680), 6);
        Assert.True(cell.X > 230 && cell.Y < 30 && cell.Z > 230, "overlay cell reads " + cell);
        Assert.True(beside.Y > beside.Z, "beside the overlay cell the ground should show: " + beside);

        // The camera over the interface cleared the depth alone: its box behind the lit box shows, and the colour
        // around it is the scene's (the checks above read it).
        var behind = Average(img, expected.BehindBox, 2);
        Assert.True(behind.X > 230 && behind.Y < 30 && behind.Z > 230, "the box behind the lit box reads " + behind);

        // The thumbnail camera's render texture, shown by the UI at (1000, 24, 256 x 144): upright, sky above ground.
        var thumbTop = Average(img, new Vector2(1020, 32), 3);
        var thumbBottom = Average(img, new Vector2(1020, 160), 3);
        Assert.True(thumbTop.Z > thumbTop.X + 20, "thumbnail top should be sky: " + thumbTop);
        Assert.True(thumbBottom.Y > thumbBottom.Z && thumbBottom.Y > thumbBottom.X, "thumbnail bottom should be ground: " + thumbBottom);
    }

    private static Vector3 Average(PngImage img, Vector2 at, int radius)
    {
        var sum = Vector3.Zero;
        int n = 0;
        for (int y = -radius; y <= radius; y++)
        for (int x = -radius; x <= radius; x++)
        {
            var c = img[(int)at.X + x, (int)at.Y + y];
            sum += new Vector3(c.R, c.G, c.B);
            n++;
        }
        return sum / n;
    }

    private static float Luma(Vector3 c) => 0.299f * c.X + 0.587f * c.Y + 0.114f * c.Z;

    private static int Count(PngImage img, Vector2 at, int radius, Func<(int R, int G, int B), bool> match)
    {
        int n = 0;
        for (int y = -radius; y <= radius; y++)
        for (int x = -radius; x <= radius; x++)
            if (match(img[(int)at.X + x, (int)at.Y + y])) n++;
        return n;
    }
}
