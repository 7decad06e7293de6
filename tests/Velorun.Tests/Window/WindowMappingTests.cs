/*
 * Checks the letter-box arithmetic and the key and pad tables by plain calls and lookups, then
 * runs the whole game headless inside the test process. That last test changes process-wide state,
 * so it resets it in a finally block for the tests that follow.
 */
using Velorun.Engine;
using Velorun.Engine.RaylibBackend;
using Velorun.Engine.Rendering;

namespace Velorun.Tests.Window;

/// <summary>The backend's pure mappings (no native calls): UI letter-boxing and the key and pad tables.</summary>
public class WindowMappingTests
{
    /// <summary>
    /// The expected values follow from a 1280x720 canvas: for 1000x1000 the scale is min(1000/1280,
    /// 1000/720) = 0.78125, the canvas is 562.5 high, and half of the remaining 437.5 gives 218.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(2560, 720, 1f, 640f, 0f)]     // wide: bars left and right
    [InlineData(1000, 1000, 0.78125f, 0f, 218.75f)] // tall: bars top and bottom
    [InlineData(640, 360, 0.5f, 0f, 0f)]
    public void TheUiIsScaledUniformlyAndCentred(int w, int h, float scale, float offsetX, float offsetTop)
    {
        RaylibRenderer.UiLetterbox(w, h, out float s, out float ox, out float oy);
        Assert.Equal(scale, s, 4);
        Assert.Equal(offsetX, ox, 3);
        Assert.Equal(offsetTop, oy, 3);
    }

    [Fact]
    public void EveryKeyTheGameReadsMapsToItsOwnDeviceKey()
    {
        var seen = new HashSet<Raylib_cs.KeyboardKey>();
        for (int k = 1; k < (int)KeyCode.Count; k++)
        {
            var key = RaylibKeyMap.Keys[k];
            Assert.True(key != Raylib_cs.KeyboardKey.Null, (KeyCode)k + " has no device key");
            // Add returns false for a device key already in the set, so the message names the
            // later of the two clashing keys.
            Assert.True(seen.Add(key), (KeyCode)k + " shares its device key");
        }
        Assert.Equal(Raylib_cs.KeyboardKey.F11, RaylibKeyMap.Keys[(int)KeyCode.F11]);
        Assert.Equal(Raylib_cs.KeyboardKey.Enter, RaylibKeyMap.Keys[(int)KeyCode.Return]);
        // The pad tables are indexed by enum value, so their lengths must match Count.
        Assert.Equal((int)GamepadButton.Count, RaylibKeyMap.PadButtons.Length);
        Assert.Equal((int)GamepadAxis.Count, RaylibKeyMap.PadAxes.Length);
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceDown, RaylibKeyMap.PadButtons[(int)GamepadButton.South]);
    }

    [Fact]
    public void AHeadlessRunOfTheRenderSceneNeverLoadsRaylib()
    {
        if (!OperatingSystem.IsLinux()) return;
        string data = Path.Combine(Path.GetTempPath(), "velorun-headless-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            int rc = Program.Main(new[] { "--headless", "--frames", "30", "--scene", Scenes.RenderTestScene.Name, "--data-dir", data });
            Assert.Equal(0, rc);
            // The maps file lists every library mapped into this process, so a native raylib load
            // by any earlier test here would fail this too.
            Assert.DoesNotContain("libraylib", File.ReadAllText("/proc/self/maps"));
        }
        finally
        {
            StaticState.ResetAll();
            // The headless game's backend drops the images' pixels for the whole process; the tests read them.
            Texture2D.DropWithoutUpload = false;
            Prefs.Open(null);
            // A folder that was never created raises a subclass of IOException, so it is ignored
            // as well.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
