/*
 * Checks two kinds of scenery behaviour in a stepped engine: components that rotate their object,
 * and the choice of the lightmap index a piece ends up with. Each test builds its own objects,
 * steps the harness so that their components run, and then reads the transforms or the
 * LightmapInfo. xUnit makes a new instance of the class for each test case, so no case sees
 * another's harness.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Atmosphere;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Ride.Atmosphere;

public class SceneryTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    [Fact]
    public void RotatorsTurnPerFrameAboutTheWorldUpAndPerSecondFromARandomStart()
    {
        var spinner = new GameObject("Sign");
        spinner.transform.Rotation = Vec.Euler(0f, 0f, 30f);
        spinner.AddComponent<Rotate>();
        var a = new GameObject("A").AddComponent<RandomPhaseRotator>();
        var b = new GameObject("B").AddComponent<RandomPhaseRotator>();
        // With one speed for both, the difference in yaw after ten frames comes from where each of
        // them started.
        a.speed = b.speed = new Vector3(0f, 90f, 0f);
        var tilt = spinner.transform.Up;
        h.Step(10);
        // Ten frames of 2 degrees about the world's up; the object's own tilt stays.
        var expected = Vec.AngleAxis(20f, Vec.Up) * Vec.Euler(0f, 0f, 30f);
        Assert.True(Vec.Angle(expected, spinner.transform.Rotation) < 0.05f);
        Assert.True(Vector3.Distance(Vector3.Transform(tilt, Vec.AngleAxis(20f, Vec.Up)), spinner.transform.Up) < 1e-4f);
        float ya = a.transform.EulerAngles.Y, yb = b.transform.EulerAngles.Y;
        Assert.NotEqual(ya, yb, 1);
        h.RunSeconds(1f);
        // The remainder handles a full turn: a start of 300 degrees gives 390, which must read as
        // 30.
        Assert.Equal((ya + 90f) % 360f, a.transform.EulerAngles.Y % 360f, 0);
    }

    [Theory]
    [InlineData(true, false, 7)]
    [InlineData(false, true, 5)]
    [InlineData(false, false, 3)]
    public void ARendererTakesItsBakedLightingFromTheOverrideTheConnectedRendererOrItsOwnValues(bool useOverride, bool connected, int expected)
    {
        var over = new GameObject("Override");
        over.AddComponent<LightmapInfo>().lightmapIndex = 7;
        var other = new GameObject("Other");
        var otherRenderer = other.AddComponent<MeshRenderer>();
        other.AddComponent<LightmapInfo>().lightmapIndex = 5;
        var go = new GameObject("Piece");
        var c = go.AddComponent<LightmapConnection>();
        c.useoverrideObject = useOverride;
        // The override is assigned in all three cases, so index 7 depends on the flag alone and
        // not on the object being present.
        c.overrideObject = over;
        if (connected) c.AddRendererConnection(otherRenderer);
        c.AddData(3, new Vector4(0.5f, 0.5f, 0.25f, 0f));
        h.Step();
        Assert.Equal(expected, go.GetComponent<LightmapInfo>()!.lightmapIndex);
    }
}
