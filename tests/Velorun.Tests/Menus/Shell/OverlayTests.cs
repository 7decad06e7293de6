using Velorun.Engine;

namespace Velorun.Tests.Menus.Shell;

public class OverlayTests
{
    [Fact]
    public void ClosingOneOverlayKeepsTheDimmingOfAnotherOpenOne()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        h.Press(m.OnMainSettingsButtonClicked);
        h.Settle();
        h.Press(m.OnProfileButtonClicked);
        h.Settle();
        Assert.Equal(2, MenuModalLayers.Users(1));
        Assert.Equal(MenuManager.ModalMaxAlpha, m.modalBackgroundLevel1Script!.color.a, 3);
        Assert.False(m.cameraRotator != null && m.cameraRotator.enabled);

        h.Press(m.OnSettingsCloseButtonClicked);
        h.Settle();
        Assert.False(MenuGlobals.isSettingsActive);
        Assert.True(MenuGlobals.isModalBackgroundLevel1Active);
        Assert.True(MenuHarness.Shows(m.modalBackgroundLevel1));
        Assert.Equal(MenuManager.ModalMaxAlpha, m.modalBackgroundLevel1Script.color.a, 3);

        // The last user gone, the layer fades out at 2 a second and its object goes off.
        h.Press(m.OnProfileCloseClicked);
        Assert.False(MenuGlobals.isModalBackgroundLevel1Active);
        h.RunSeconds(0.3f);
        Assert.InRange(m.modalBackgroundLevel1Script.color.a, 0.2f, 0.45f);
        h.RunSeconds(0.3f);
        Assert.False(MenuHarness.Shows(m.modalBackgroundLevel1));
    }

    [Fact]
    public void ALowerWithoutARaiseLeavesTheCountAlone()
    {
        using var h = new MenuHarness();
        MenuModalLayers.Raise(1);
        MenuModalLayers.Lower(1);
        MenuModalLayers.Lower(1);
        MenuModalLayers.Raise(1);
        Assert.Equal(1, MenuModalLayers.Users(1));
        Assert.True(MenuGlobals.isModalBackgroundLevel1Active);
        MenuGlobals.isModalBackgroundLevel1Active = false;
        MenuModalLayers.Reassert();
        Assert.True(MenuGlobals.isModalBackgroundLevel1Active);
    }

    [Fact]
    public void TheExitQuestionsYesSavesAndFlushesBeforeQuitting()
    {
        string file = Path.Combine(Path.GetTempPath(), "velorun-menu-exit-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            using var h = new MenuHarness();
            Prefs.Open(file);
            h.OpenMenuPastStartScreen();
            var m = h.Menu;
            h.Tap(KeyCode.Escape);
            h.Settle();
            Assert.True(MenuGlobals.isExitPanelActive);
            Assert.True(MenuHarness.Shows(m.panelExitBottomTweener));
            PlayerStats.totalCash = 4321;
            SaveManager.SavePlayerStats();
            m.OnExitPanelYesClicked();
            Assert.True(Application.QuitRequested);
            Assert.False(Prefs.Store.IsDirty);
            Prefs.Open(file);
            PlayerStats.totalCash = 0;
            SaveManager.LoadPlayerStats();
            Assert.Equal(4321, PlayerStats.totalCash);
        }
        finally
        {
            Prefs.Open(null);
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(file) + "*")) File.Delete(f);
            if (File.Exists(file)) File.Delete(file);
        }
    }

    [Fact]
    public void TheStoreAndSettingsShowTheirFramesUntilTheirScreensAreRegistered()
    {
        using var h = new MenuHarness();
        bool built = false;
        MenuPages.BuildSettings = parent =>
        {
            built = true;
            return new GameObject("TestSettings", parent);
        };
        int refreshed = 0;
        MenuPages.RefreshSettingsComboTexts = () => refreshed++;
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        Assert.True(built);
        Assert.NotNull(m.panelSettingsTweener!.transform.FindDeep("TestSettings"));
        Assert.NotNull(m.panelStoreTweener!.transform.FindDeep("ComingSoon"));
        Assert.Null(m.panelSettingsTweener.transform.FindDeep("ComingSoon"));

        h.Press(m.OnMainSettingsButtonClicked);
        Assert.Equal(1, refreshed);
        h.Press(m.OnMainStoreButtonClicked);
        Assert.True(MenuGlobals.isStoreActive && MenuGlobals.isSettingsActive);
        h.Press(m.OnStoreCloseButtonClicked);
        h.Press(m.OnSettingsCloseButtonClicked);
        Assert.Equal(0, MenuModalLayers.Users(1));
    }
}
