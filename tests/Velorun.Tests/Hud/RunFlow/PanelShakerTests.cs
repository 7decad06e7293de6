/*
 * Checks that a shake moves the panel around the position it holds when the shake begins, stays
 * within the starting intensity and ends exactly there.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Hud.Ranking;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Hud.RunFlow;

public class PanelShakerTests
{
    [Fact]
    public void AShakeLastsAboutFourTenthsOfASecondAroundWhereThePanelIsWhenItStarts()
    {
        using var h = new EngineHarness();
        var go = new GameObject("Panel");
        var shaker = go.AddComponent<PanelShaker>();
        h.Step();
        // The panel slid somewhere else after the shaker started.
        var here = new Vector3(2f, -1f, 0f);
        go.transform.Position = here;
        shaker.Shake();
        h.Step(5);
        Assert.NotEqual(here, go.transform.Position);
        Assert.True(Vector3.Distance(here, go.transform.Position) <= PanelShaker.StartIntensity);
        // After 26 steps in all the panel is still displaced; by 28 it must be back exactly, with
        // no leftover offset.
        h.Step(21);
        Assert.NotEqual(here, go.transform.Position);
        h.Step(2);
        Assert.Equal(here, go.transform.Position);
    }
}
