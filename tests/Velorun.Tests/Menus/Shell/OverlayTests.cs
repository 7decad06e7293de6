/*
 * Covers what opens over the menu's pages: the dimming layer that settings, profile and store
 * share, the exit question, and the hosting of the settings and store panels. The tests press
 * button handlers or tap Escape on a menu built by MenuHarness, let it settle, then compare the
 * panels with the static state in MenuGlobals and MenuModalLayers. The layer is counted: opening
 * an overlay raises it, closing lowers it, and it may fade only at a count of 0. One test needs no
 * menu and works on the counter alone.
 */
using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Menus.Settings;
using Velorun.Menus.Shell;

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
        // Settings and profile have each raised level 1, so it has two users, yet the alpha stays
        // at ModalMaxAlpha: a second user does not darken the layer further.
        Assert.Equal(2, MenuModalLayers.Users(1));
        Assert.Equal(MenuManager.ModalMaxAlpha, m.modalBackgroundLevel1Script!.color.a, 3);
        Assert.False(m.cameraRotator != null && m.cameraRotator.enabled);

        // This close takes the count from 2 to 1. Flag, object and alpha must all stay, because
        // the profile is still open over the layer.
        h.Press(m.OnSettingsCloseButtonClicked);
        h.Settle();
        Assert.False(MenuGlobals.isSettingsActive);
        Assert.True(MenuGlobals.isModalBackgroundLevel1Active);
        Assert.True(MenuHarness.Shows(m.modalBackgroundLevel1));
        Assert.Equal(MenuManager.ModalMaxAlpha, m.modalBackgroundLevel1Script.color.a, 3);

        // The last user gone, the layer fades out at 2 a second and its object goes off.
        h.Press(m.OnProfileCloseClicked);
        // The flag drops with the press, while the alpha and the object lag behind it.
        Assert.False(MenuGlobals.isModalBackgroundLevel1Active);
        h.RunSeconds(0.3f);
        // After 0.3 s at 2 a second the alpha has lost about 0.6, and the range holds the rest
        // with room for frame steps. Another 0.3 s makes 1.2 in all, enough to reach 0 from any
        // alpha up to 1.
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
        // The count goes 1, 0, 0, 1. If this second lowering took it to -1, the next raise would
        // only reach 0 and an open overlay would have no dimming.
        MenuModalLayers.Lower(1);
        MenuModalLayers.Raise(1);
        Assert.Equal(1, MenuModalLayers.Users(1));
        Assert.True(MenuGlobals.isModalBackgroundLevel1Active);
        // The flag is cleared without touching the count, so Reassert has to restore it from the
        // one user still counted.
        MenuGlobals.isModalBackgroundLevel1Active = false;
        MenuModalLayers.Reassert();
        Assert.True(MenuGlobals.isModalBackgroundLevel1Active);
    }

    [Fact]
    public void TheExitQuestionsYesSavesAndFlushesBeforeQuitting()
    {
        // The GUID keeps this store apart from those of other runs. The name is made outside the
        // try so that the cleanup can use it.
        string file = Path.Combine(Path.GetTempPath(), "velorun-menu-exit-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            using var h = new MenuHarness();
            // The store moves to the file before the menu opens, so what is saved from here on can
            // be read back from disk.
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
            // No frame is stepped after the Yes, so the flush must have happened inside the
            // handler, before the application goes.
            Assert.False(Prefs.Store.IsDirty);
            Prefs.Open(file);
            // With the total zeroed in memory, 4321 can only come back through the reopened file.
            PlayerStats.totalCash = 0;
            SaveManager.LoadPlayerStats();
            Assert.Equal(4321, PlayerStats.totalCash);
        }
        finally
        {
            // The store is static and outlives the harness, so it is taken off the file before the
            // file is deleted.
            Prefs.Open(null);
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(file) + "*")) File.Delete(f);
            if (File.Exists(file)) File.Delete(file);
        }
    }

    [Fact]
    public void TheSettingsScreenIsHostedAndTheStoreShowsItsFrameUntilItsScreenIsRegistered()
    {
        using var h = new MenuHarness();
        bool built = false;
        // The builder has to be set before the menu opens, because building the menu calls it. The
        // named object lets the test find the result under the store panel.
        MenuPages.BuildStore = parent =>
        {
            built = true;
            return new GameObject("TestStore", parent);
        };
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        Assert.True(built);
        Assert.NotNull(m.panelStoreTweener!.transform.FindDeep("TestStore"));
        Assert.Null(m.panelStoreTweener.transform.FindDeep("ComingSoon"));

        // The settings screen's own panel is the menu's settings panel, right under the menu root.
        var settings = EngineObject.FindObjectOfType<MenuSettingsManager>(true);
        Assert.NotNull(settings);
        Assert.Same(m.MenuRoot, m.panelSettingsTweener!.transform.Parent!.gameObject);
        h.Press(m.OnMainSettingsButtonClicked);
        h.Settle();
        Assert.True(MenuGlobals.isSettingsActive);
        Assert.True(m.panelSettingsTweener.gameObject.activeInHierarchy);

        // Back closes an open sub-panel first, then the settings.
        h.Press(settings!.OnSettingsAdvancedButtonClicked);
        h.Settle();
        Assert.True(MenuGlobals.isAdvancedActive);
        h.Tap(KeyCode.Escape);
        h.Settle();
        Assert.False(MenuGlobals.isAdvancedActive);
        Assert.True(MenuGlobals.isSettingsActive);
        h.Tap(KeyCode.Escape);
        h.Settle();
        Assert.False(MenuGlobals.isSettingsActive);
        // A count left above 0 here would keep the menu dimmed with nothing open.
        Assert.Equal(0, MenuModalLayers.Users(1));

        h.Press(m.OnMainStoreButtonClicked);
        // There is no Settle in this part: the flag and the count are expected to follow the
        // presses without waiting for the panel to finish moving.
        Assert.True(MenuGlobals.isStoreActive);
        h.Press(m.OnStoreCloseButtonClicked);
        Assert.Equal(0, MenuModalLayers.Users(1));
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }
}
