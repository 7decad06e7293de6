/*
 * Checks the garage's wall clock and its decal slots. The clock tests replace GameClock's time
 * source and read the hands' rotations or the angles from ClockAngles. The decal tests browse with
 * the arrow handlers, which change a temporary index and the preview on the bike; applying copies
 * that index to the bike and charges for it, with index 0 meaning no decal and costing nothing.
 * Cash and stored indices are set before BuildGarage, which starts from them.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Menus.Garage;
using Xunit;

namespace Velorun.Tests.Menus.Garage;

public sealed class GarageClockAndDecalTests : IDisposable
{
    private readonly GarageHarness h = new();

    public void Dispose()
    {
        // The time source is static and would outlive this test, so it is reset before the harness
        // goes.
        GameClock.Set(null);
        h.Dispose();
    }

    private static float ZAngle(Transform t)
    {
        float z = Vec.ToEuler(t.LocalRotation).Z;
        // Rounding can turn an angle of zero into one just below a full turn, such as 359.995,
        // which would fail a comparison with 0.
        return z > 359.99f ? 0f : z;
    }

    [Fact]
    public void TheHandsReadTheLocalTimeOncePerSecondOfPhysicsTime()
    {
        var now = new DateTime(2024, 6, 11, 10, 30, 15, 500);
        // The lambda reads the local variable, so assigning now later moves the clock.
        GameClock.Set(() => now);
        h.BuildGarage();
        Assert.Equal(315f, ZAngle(h.Garage.clockAkrep!), 2);
        Assert.Equal(181.5f, ZAngle(h.Garage.clockYelkovan!), 2);
        Assert.Equal(93f, ZAngle(h.Garage.clockSaniye!), 2);

        now = new DateTime(2024, 6, 11, 10, 30, 20, 0);
        // Half a second is too soon for a new reading; the next 0.6 s passes the full second, and
        // 20 s gives 20 * 6 = 120.
        h.RunSeconds(0.5f);
        Assert.Equal(93f, ZAngle(h.Garage.clockSaniye!), 2);
        h.RunSeconds(0.6f);
        Assert.Equal(120f, ZAngle(h.Garage.clockSaniye!), 2);
    }

    [Fact]
    public void ClockAnglesWrapAtTwelveHoursAndCreepWithTheSmallerUnit()
    {
        // 22:30 counts as 10.5 hours * 30 = 315. The minute hand adds whole seconds, 180 + 15 *
        // 0.1 = 181.5, and the second hand adds milliseconds, 15.5 * 6 = 93.
        Assert.Equal(new Vector3(315f, 181.5f, 93f), MenuGarageManager.ClockAngles(new DateTime(2024, 1, 1, 22, 30, 15, 500)));
        Assert.Equal(new Vector3(0f, 0f, 0f), MenuGarageManager.ClockAngles(new DateTime(2024, 1, 1, 0, 0, 0, 0)));
    }

    [Fact]
    public void BrowsingLeftFromNoDecalWrapsToTheLastAndPreviewsItOnTheBikeForFree()
    {
        PlayerStats.totalCash = 1000;
        h.BuildGarage(0);
        int last = h.Garage.decals.Count - 1;
        var painter = h.Garage.activeMotorPainter!;
        h.ClearCalls();

        h.Garage.OnDecal2LeftClicked();

        Assert.Equal(last, h.Garage.tmpSelectedDecal2Index);
        Assert.Equal(MenuGarageManager.DecalSpriteName(last), h.Garage.imgDecal2!.spriteName);
        Assert.True(painter.decal2Objects.TrueForAll(o => o.activeSelf));
        Assert.Same(h.Garage.decals[last], h.Garage.decal2Mat!.GetTexture("_TransparencyLM"));
        Assert.True(h.Garage.btnDecal2Apply!.activeSelf);
        Assert.True(h.Garage.panelDecal2Price!.activeSelf);
        Assert.Equal(1000, PlayerStats.totalCash);
        // Browsing changes the temporary index alone; the bike keeps its stored decal.
        Assert.Equal(0, h.Bike(0).decal2Index);
        h.Garage.OnDecal2RightClicked();
        Assert.Equal(0, h.Garage.tmpSelectedDecal2Index);
        Assert.False(h.Garage.btnDecal2Apply.activeSelf);
        Assert.True(painter.decal2Objects.TrueForAll(o => !o.activeSelf));
    }

    [Fact]
    public void ApplyingNoDecalIsFreeAndSavedWhileADecalCostsItsPrice()
    {
        var bike = h.Bike(0);
        // Stored before the garage is built, so two steps to the right lead from 4 to 6.
        bike.decal3Index = 4;
        PlayerStats.totalCash = 1000;
        h.BuildGarage(0);
        h.Garage.OnDecal3RightClicked();
        h.Garage.OnDecal3RightClicked();
        Assert.Equal(6, h.Garage.tmpSelectedDecal3Index);
        h.ClearCalls();
        h.Garage.OnDecal3ApplyClicked();
        Assert.Equal(6, bike.decal3Index);
        Assert.Equal(1000 - bike.decalPrice, PlayerStats.totalCash);
        Assert.Equal(new[] { "Click", "Buy" }, h.Calls);

        // Steps through 7, 8 and 9 and wraps to 0, so the count of four relies on a list of ten
        // entries.
        for (int i = 0; i < 4; i++) h.Garage.OnDecal3RightClicked();
        Assert.Equal(0, h.Garage.tmpSelectedDecal3Index);
        Assert.False(h.Garage.panelDecal3Price!.activeSelf);
        h.ClearCalls();
        h.Garage.OnDecal3ApplyClicked();

        Assert.Equal(0, bike.decal3Index);
        Assert.Equal(1000 - bike.decalPrice, PlayerStats.totalCash);
        // No "Buy" is recorded, since removing a decal is not a purchase.
        Assert.Equal(new[] { "Click" }, h.Calls);
        Assert.Equal(0, h.Restart().motorProperties[0].decal3Index);
    }

    [Fact]
    public void ADecalWithoutTheCashOpensTheOfferNamingItsSlotAndAnUnappliedPreviewGoesWithTheTab()
    {
        PlayerStats.totalCash = 0;
        h.BuildGarage(0);
        // The tab has to be open first, so that closing it below is a change the garage can react
        // to.
        MenuGlobals.isDecalsActive = true;
        h.Settle();
        h.Garage.OnDecal4RightClicked();
        h.ClearCalls();

        h.Garage.OnDecal4ApplyClicked();

        Assert.Equal(new[] { "Click", "CashPopup " + h.Bike(0).decalPrice + " MenuGarageManager.OnDecal4ApplyClicked" }, h.Calls);
        Assert.Equal(1, h.Garage.tmpSelectedDecal4Index);
        MenuGlobals.isDecalsActive = false;
        h.Settle();
        // The preview falls back to the bike's stored index, which is 0 here.
        Assert.Equal(0, h.Garage.tmpSelectedDecal4Index);
    }
}
