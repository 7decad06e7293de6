/*
 * Checks what the HUD draws over the ride: darkening layers behind panels, rising close-call
 * texts, crash cracks and blood, and the lightning flash. Apart from the first theory, which calls
 * a static fade function, the tests load a HudHarness scene. Some step whole frames to see the
 * effect inside the running HUD; others pass a time step straight to StepCloseCallTexts or
 * HandleCrashEffects, so that elapsed time is exact and nothing else moves. Constants of
 * InGameHUDManager supply many of the expected values.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Hud;

namespace Velorun.Tests.Hud;

public class HudOverlayTests
{
    /// <summary>
    /// A tenth of a second moves alpha by 0.18. From 0.9 that would reach 1.08, so it stops at the
    /// ceiling; from 0.1 it would fall below zero, so it stops at 0.
    /// </summary>
    [Theory]
    // alpha, active, ceiling, seconds, next
    [InlineData(0f, true, 0.95f, 0.1f, 0.18f)]
    [InlineData(0.9f, true, 0.95f, 0.1f, 0.95f)]
    [InlineData(0.9f, true, 1f, 0.1f, 1f)]
    [InlineData(0.5f, false, 0.95f, 0.1f, 0.32f)]
    [InlineData(0.1f, false, 0.95f, 0.1f, 0f)]
    public void ModalLayersFadeAtOnePointEightPerSecondUpToTheirCeiling(float alpha, bool active, float ceiling, float dt, float next) =>
        Assert.Equal(next, InGameHUDManager.NextModalAlpha(alpha, active, ceiling, dt), 4);

    [Theory]
    [InlineData(false, 0.95f)]
    [InlineData(true, 1f)]
    public void TheFirstLayerDarkensFullyOnlyBehindTheResultsAndFadesWhilePaused(bool results, float ceiling)
    {
        using var h = new HudHarness();
        h.Load();
        h.StartRun();
        // Pausing first means the fade has to advance on frames in which the game itself stands
        // still.
        Utility.PauseGame(true);
        h.Hud.isPanelGameOverActive = results;
        h.Hud.SetModalBackground1Enabled(true);
        // Fifteen frames reach about 0.45, well short of either ceiling, so the next check
        // measures the rate and not the limit.
        h.Step(15);
        var sprite = h.Hud.modalBackgroundLevel1Script!;
        Assert.Equal(15 * InGameHUDManager.ModalFadeRate / 60f, sprite.alpha, 2);
        Assert.True(h.Hud.modalBackgroundLevel1!.activeSelf);
        h.Step(60);
        Assert.Equal(ceiling, sprite.alpha, 3);

        h.Hud.SetModalBackground1Enabled(false);
        // At 0.03 a frame even a full alpha of 1 is gone in 34 frames; 70 leave a margin for the
        // layer's object to be switched off.
        h.Step(70);
        Assert.False(h.Hud.modalBackgroundLevel1.activeSelf);
    }

    /// <summary>
    /// The collider must switch within the call, ahead of the fade. After ten frames the layer is
    /// still partly visible, yet it must stop taking touches immediately.
    /// </summary>
    [Fact]
    public void ALayerTakesTouchesFromTheMomentItIsAskedForAndLetsThemGoAtOnce()
    {
        using var h = new HudHarness();
        h.Load();
        var col = h.Hud.modalBackgroundLevel2!.GetComponent<Velorun.Engine.UI.UICollider>()!;
        h.Hud.SetModalBackground2Enabled(true);
        Assert.True(col.enabled);
        h.Step(10);
        h.Hud.SetModalBackground2Enabled(false);
        Assert.False(col.enabled);
    }

    [Fact]
    public void CloseCallTextsTakeTheLabelsInTurnStartWhereAskedAndRiseAwayToTheirParking()
    {
        using var h = new HudHarness();
        h.Load();
        var hud = h.Hud;
        var orange = hud.textOrangeColor;
        // The first text after a load takes index 1, not 0, which is why the checks below look at
        // index 1 once the labels have gone round.
        for (int k = 0; k < 5; k++) hud.AnimateCloseCall(orange, "+" + k, CloseCallLocation.Left, false, false);
        // The sixth text reuses the label the first one took.
        hud.AnimateCloseCall(hud.textGreenColor, "+0.1", CloseCallLocation.Right, true, true);
        Assert.Equal(1, hud.curCloseCallTextNo);
        var label = hud.closeCallTexts[1];
        Assert.Equal("+0.1", label.text);
        Assert.Equal(hud.textGreenColor, label.gradientTop);
        Assert.Equal(new Vector3(InGameHUDManager.CloseCallSideX, InGameHUDManager.CloseCallBottomY, 0f), hud.closeCallTransforms[1].LocalPosition);
        var seconds = hud.lblSecondsTransforms[1].LocalPosition;
        // The seconds letter is placed from the printed width: a number 40 units wide at X 215
        // puts it at 215 + 20 + 3 = 238.
        Assert.Equal(InGameHUDManager.CloseCallSideX + label.printedSize.X * 0.5f + 3f, seconds.X, 3);
        Assert.Equal(InGameHUDManager.CloseCallBottomY - 8f, seconds.Y, 3);
        Assert.Equal(LanguageHelper.GetFirstLetterOfSecondText(), hud.lblSecondsTexts[1].text);

        h.Step(30);
        Assert.True(label.alpha < 0.99f && label.alpha > 0.05f);
        Assert.True(hud.closeCallTransforms[1].LocalPosition.Y > InGameHUDManager.CloseCallBottomY);
        // The exact comparison works because a finished text is set to ParkedY rather than easing
        // towards it; only its height changes, so X keeps the side it started on.
        h.RunUntil(() => hud.closeCallTransforms[1].LocalPosition.Y == InGameHUDManager.ParkedY, 600);
        Assert.Equal(InGameHUDManager.CloseCallSideX, hud.closeCallTransforms[1].LocalPosition.X);
        Assert.Equal(InGameHUDManager.ParkedY, hud.lblSecondsTransforms[1].LocalPosition.Y);
    }

    /// <summary>
    /// The side sets X and the bottom flag sets Y, independently of each other.
    /// </summary>
    [Theory]
    [InlineData(CloseCallLocation.Left, false, -215f, 0f)]
    [InlineData(CloseCallLocation.Center, false, 0f, 0f)]
    [InlineData(CloseCallLocation.Right, true, 215f, -280f)]
    public void CloseCallTextsStartAtTheirSideAndHeight(CloseCallLocation where, bool bottom, float x, float y)
    {
        using var h = new HudHarness();
        h.Load();
        h.Hud.AnimateCloseCall(Color.white, "+500", where, bottom, false);
        Assert.Equal(new Vector3(x, y, 0f), h.Hud.closeCallTransforms[1].LocalPosition);
    }

    [Fact]
    public void ARisingTextSlowsForItsLastEightyUnitsAndTakesAboutOneAndAHalfSeconds()
    {
        using var h = new HudHarness();
        h.Load();
        var hud = h.Hud;
        hud.AnimateCloseCall(Color.white, "+100", CloseCallLocation.Center, false, false);
        var t = hud.closeCallTransforms[1];
        // The rise takes 60 / 144 = 0.42 s; slowing to 36 units/s takes 0.75 s and covers 67.5
        // units, and the last 12.5 at that speed take 0.35 s. That is about 1.51 s, or 91 frames.
        // The cap of 1000 makes a text that never parks fail the range check instead of hanging.
        int frames = 0;
        while (t.LocalPosition.Y != InGameHUDManager.ParkedY && frames < 1000)
        {
            hud.StepCloseCallTexts(1f / 60f);
            frames++;
        }
        // 60 units at 144 units/s, then 80 units while slowing from 144 to 36 units/s at 144 units/s².
        Assert.InRange(frames / 60f, 1.35f, 1.65f);
    }

    /// <summary>
    /// The crack appears on each crash, while the splatter depends on the blood setting; without it
    /// the splatter index stays negative, so the later blood checks are skipped rather than index
    /// the list with it.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACrashShowsACrackAndABloodSplatterOnlyWithBloodEffects(bool blood, bool splatterShown)
    {
        using var h = new HudHarness();
        h.Load();
        h.StartRun();
        Globals.showBloodEffects = blood;
        h.Hud.StartCrashEffect();
        Assert.False(MenuGlobals.IsButtonsReady());
        Assert.Equal(splatterShown, h.Hud.activeBloodSplatterIndex >= 0);
        bool anySplatter = h.Hud.bloodSplatters.Exists(t => t.gameObject.activeSelf);
        Assert.Equal(splatterShown, anySplatter);
        var crack = h.Hud.glassBreakers[h.Hud.activeGlassBreakerIndex];
        Assert.True(crack.gameObject.activeSelf);
        Assert.Equal(InGameHUDManager.CrashOverlayAlpha, crack.alpha, 4);

        // 125 steps of 0.02 s make 2.5 s. The crack fades from 0.8 over 5 s and is at 0.4; the
        // blood fades over 3 s and is at about 0.13.
        for (int i = 0; i < 125; i++) h.Hud.HandleCrashEffects(0.02f);
        Assert.Equal(0.8f * (1f - 2.5f / 5f), crack.alpha, 3);
        if (blood) Assert.Equal(0.8f * (1f - 2.5f / 3f), h.Hud.bloodSplatters[h.Hud.activeBloodSplatterIndex].alpha, 3);
        // Four more seconds bring the total to 6.5, past both fades, so alpha must hold at 0 and
        // not go negative.
        for (int i = 0; i < 200; i++) h.Hud.HandleCrashEffects(0.02f);
        Assert.Equal(0f, crack.alpha, 3);
        if (blood) Assert.Equal(0f, h.Hud.bloodSplatters[h.Hud.activeBloodSplatterIndex].alpha, 3);
        Assert.True(crack.gameObject.activeSelf);

        // A faded crack stays active although invisible; it is ResetData that switches it off.
        h.Hud.ResetData(false);
        Assert.False(crack.gameObject.activeSelf);
    }

    [Fact]
    public void ALightningFlashLightsTheAmbientAndPutsItBack()
    {
        using var h = new HudHarness();
        h.Load();
        // Taken before the flash, because the light must return to exactly this colour and not
        // merely close to it.
        var start = RenderSettings.ambientLight;
        h.Hud.AnimateThunder();
        h.Step();
        Assert.True(h.Hud.imgWhiteThunder!.gameObject.activeSelf);
        Assert.True(RenderSettings.ambientLight.r > start.r);
        h.RunUntil(() => !h.Hud.imgWhiteThunder.gameObject.activeSelf, 600);
        Assert.Equal(start, RenderSettings.ambientLight);
    }
}
