/*
 * Walks the menu to the relax location page and checks the traffic density panel that opens from
 * there. The density lives in GameStateManager while the menu runs and reaches the saved settings
 * only through Play, so both tests overwrite the static field and reload to see what was stored.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Menus.Shell;

namespace Velorun.Tests.Menus.Shell;

public class TrafficDensityTests
{
    private static MenuManager ToRelaxLocation(MenuHarness h)
    {
        // Ownership is set before the menu opens. The same start button then leads from page to
        // page, so the presses must keep this order.
        LockInfo.relaxOneWayLevelOwned = true;
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnGameModeRelaxClicked);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Location, MenuGlobals.menuMode);
        Assert.False(MenuHarness.Shows(m.lblEveningCashBonusObj));
        return m;
    }

    [Fact]
    public void TheSliderActsOnlyOnceThePanelOpenedAndTruncatesToWholePercent()
    {
        using var h = new MenuHarness();
        var m = ToRelaxLocation(h);
        // The panel is still closed here, so the handler must ignore the 0.8 and leave the density
        // at 30.
        m.sldTrafficDensity!.value = 0.8f;
        m.OnTrafficDensitySliderValueChanged();
        Assert.Equal(30, GameStateManager.trafficDensityForRelaxMode);

        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.True(MenuGlobals.isTrafficDensityActive);
        Assert.True(MenuGlobals.isModalBackgroundLevel1Active);
        Assert.Equal("30%", m.lblTrafficDensityValue!.text);
        Assert.Equal(0.3f, m.sldTrafficDensity.value, 3);

        // Setting the value is enough to run the handler now. 0.999 is 99.9 percent, which
        // truncates to 99 where rounding would give 100.
        m.sldTrafficDensity.value = 0.999f;
        Assert.Equal(99, GameStateManager.trafficDensityForRelaxMode);
        Assert.Equal("99%", m.lblTrafficDensityValue.text);

        // Closing keeps the density in the run state without saving it.
        h.Press(m.OnTrafficDensityCloseClicked);
        h.Settle();
        Assert.False(MenuGlobals.isTrafficDensityActive);
        Assert.False(MenuGlobals.isModalBackgroundLevel1Active);
        Assert.Equal(99, GameStateManager.trafficDensityForRelaxMode);
        GameStateManager.trafficDensityForRelaxMode = 0;
        SaveManager.LoadSettings();
        Assert.Equal(30, GameStateManager.trafficDensityForRelaxMode);
    }

    [Fact]
    public void PlaySavesTheDensityAndStartsTheRun()
    {
        using var h = new MenuHarness();
        var m = ToRelaxLocation(h);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        m.sldTrafficDensity!.value = 0.55f;
        h.Press(m.OnTrafficDensityPlayClicked);
        h.RunUntil(() => !m.IsMenuShowing, 300);
        Assert.Equal(GameMode.Relax, GameStateManager.gameMode);
        Assert.False(m.panelTrafficDensityTweener!.gameObject.activeSelf);
        // Starting the run must also release the modal layer that the panel took.
        Assert.Equal(0, MenuModalLayers.Users(1));
        GameStateManager.trafficDensityForRelaxMode = 0;
        SaveManager.LoadSettings();
        Assert.Equal(55, GameStateManager.trafficDensityForRelaxMode);
    }
}
