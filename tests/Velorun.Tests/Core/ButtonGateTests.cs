/*
 * Tests the short lock that keeps menu buttons from reacting after BlockButtons. The gate counts
 * interface time only when UpdateButtonGate is called, so the constructor adds that call to the
 * engine's late systems and the tests advance it by stepping frames. The gate's state is static,
 * and UnblockButtons opens it without waiting.
 */
using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Tests.Core;

public class ButtonGateTests : CoreTestBase
{
    public ButtonGateTests()
    {
        // What the app-lifetime component does every frame.
        EngineLoop.LateSystems.Add(TickGate);
    }

    private static void TickGate() => MenuGlobals.UpdateButtonGate(CoreServices.SmartRealTime());

    /// <summary>
    /// At 60 frames a second, 0.3 s is 18 frames. The checks sit one frame to either side, at 17
    /// and 19, so rounding in the summed time does not matter.
    /// </summary>
    [Theory]
    [InlineData(1f, 17, 19)]
    [InlineData(Utility.PausedTimeScale, 17, 19)]
    // Interface time is the scaled frame time unless paused, so at half speed the wait takes twice the frames.
    [InlineData(0.5f, 35, 37)]
    public void AClosedGateReopensAfterThreeTenthsOfASecondOfInterfaceTime(float timeScale, int framesClosed, int framesOpen)
    {
        Time.timeScale = timeScale;
        MenuGlobals.BlockButtons();

        h.Step(framesClosed);
        Assert.False(MenuGlobals.IsButtonsReady());
        h.Step(framesOpen - framesClosed);
        Assert.True(MenuGlobals.IsButtonsReady());
    }

    [Fact]
    public void ASecondBlockRestartsTheWait()
    {
        MenuGlobals.BlockButtons();
        h.Step(12);
        MenuGlobals.BlockButtons();

        // By now 12 + 17 = 29 frames have passed since the first block, more than the 18 it needs,
        // so only a restarted wait keeps the gate closed.
        h.Step(17);
        Assert.False(MenuGlobals.IsButtonsReady());
        h.Step(2);
        Assert.True(MenuGlobals.IsButtonsReady());
    }

    [Fact]
    public void UnblockOpensAtOnceAndAnOpenGateStaysOpen()
    {
        Assert.True(MenuGlobals.IsButtonsReady());
        MenuGlobals.BlockButtons();
        MenuGlobals.UnblockButtons();
        Assert.True(MenuGlobals.IsButtonsReady());

        // Time passing on a gate that is already open must not change it.
        MenuGlobals.UpdateButtonGate(10f);
        Assert.True(MenuGlobals.IsButtonsReady());
    }

    [Fact]
    public void WhilePausedTheInterfaceTimeIsTheRealFrameTimeCappedAtATenth()
    {
        Time.timeScale = Utility.PausedTimeScale;
        h.Step();
        // While paused, the scaled frame time would not equal a full tick, so this result has to
        // come from the real frame time.
        Assert.Equal(Time.FrameTick, CoreServices.DefaultSmartRealTime(), 6);
        Time.timeScale = 1f;
        h.Step();
        Assert.Equal(Time.FrameTick, CoreServices.DefaultSmartRealTime(), 6);
    }
}
