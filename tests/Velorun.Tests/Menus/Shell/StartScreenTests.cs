/*
 * Checks which hint the menu picks and how the start screen gives way to the main menu. Player
 * progress, running offers and menu state sit in static fields, so each test creates its
 * MenuHarness before it writes them. The picker tests then call MenuHintPicker.Pick directly,
 * while the others open the menu and step the harness so that the hint coroutines can run and set
 * their flags.
 */
using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Menus.Shell;

namespace Velorun.Tests.Menus.Shell;

public class StartScreenTests
{
    /// <summary>
    /// The order shows where rows compete: at 36 plays with cash and gold both on offer, cash wins.
    /// The starter kit is picked at 5 plays but not at 4.
    /// </summary>
    [Theory]
    [InlineData(5, true, false, false, false, MenuHint.StarterKit)]
    [InlineData(4, true, false, false, false, MenuHint.None)]
    [InlineData(36, false, true, true, false, MenuHint.CashProm)]
    [InlineData(36, false, false, true, true, MenuHint.GoldProm)]
    [InlineData(5, false, false, false, false, MenuHint.Profile)]
    [InlineData(13, false, false, false, false, MenuHint.Profile)]
    public void TheHintPickerTakesTheFirstRowThatHolds(int plays, bool starterKit, bool cash, bool gold, bool world1Second, MenuHint expected)
    {
        using var h = new MenuHarness();
        PlayerStats.lifetimePlayCount = plays;
        Globals.starterKitAvailable = starterKit;
        Globals.cashPromAvailable = cash;
        Globals.goldPromAvailable = gold;
        Assert.Equal(expected, MenuHintPicker.Pick(world1Second));
    }

    [Fact]
    public void ShownAndOpenedFlagsMoveThePickerDownTheTable()
    {
        using var h = new MenuHarness();
        PlayerStats.lifetimePlayCount = 40;
        Globals.starterKitAvailable = Globals.bikePromAvailable = true;
        PlayerStats.lifetimePlayCountAboveMultistrada = 36;
        // Both offers are on, so only this flag takes the starter kit out of the running and lets
        // the bike row win.
        PlayerStats.everShownTutorialStarterKit = true;
        Assert.Equal(MenuHint.BikeProm, MenuHintPicker.Pick(false));
        PlayerStats.everShownTutorialBikeProm = true;
        PlayerStats.everOpenedProfileMenu = true;
        Assert.Equal(MenuHint.Cloud, MenuHintPicker.Pick(false));
        PlayerStats.everSavedToCloud = true;
        Assert.Equal(MenuHint.None, MenuHintPicker.Pick(false));
    }

    [Fact]
    public void TheStartScreenWaitsForTheRideThenOpensTheMenuAndRunsThePickedHint()
    {
        using var h = new MenuHarness();
        PlayerStats.lifetimePlayCount = 6;
        h.LoadScene(Velorun.Scenes.Menu.MenuSceneBuilder.ClassicSceneName);
        var m = h.Menu;
        h.Step(2);
        Assert.True(m.IsOnStartScreen);
        Assert.True(MenuHarness.Shows(m.panelStartScreenLeftTweener));
        Assert.False(MenuHarness.Shows(m.panelMainBottomButtonsTweener));

        // Before the ride stands ready a touch does nothing.
        Assert.False(m.IsRideReady);
        m.OnTouchToStartButtonClicked();
        Assert.True(m.IsOnStartScreen);

        h.RunUntil(() => m.IsRideReady, 900);
        h.Press(m.OnTouchToStartButtonClicked);
        Assert.False(m.IsOnStartScreen);
        Assert.True(MenuGlobals.hasShownStartScreen);
        h.Settle();
        Assert.True(MenuHarness.Shows(m.panelMainBottomButtonsTweener));
        Assert.False(MenuHarness.Shows(m.btnTouchToStartObj));
        Assert.False(MenuGlobals.isOnStartingScreen);

        // Six rides and the profile never opened: the profile hint ran and its flag is saved.
        h.Step(60);
        Assert.True(PlayerStats.everShownTutorialProfile);
        // Clearing the flag in memory first makes the reload prove the save: only a stored value
        // can turn it true again.
        PlayerStats.everShownTutorialProfile = false;
        SaveManager.LoadTutorials();
        Assert.True(PlayerStats.everShownTutorialProfile);
    }

    [Fact]
    public void APromotionWhoseOfferRanOutIsMarkedShownAndOneWithoutCampaignIsNot()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        // Zero time left stands for an offer that ran out, and the coroutine marks it shown. The
        // cash offer below still has time but no campaign, so its flag must stay false.
        PlayerStats.starterKitTime = 0f;
        m.StartCoroutine(m.HandleStarterKitTutorial());
        h.Step(12);
        Assert.True(PlayerStats.everShownTutorialStarterKit);

        PlayerStats.cashPromTime = 100f;
        MenuServices.HasCashPromCampaign = () => false;
        m.StartCoroutine(m.HandleCashPromTutorial());
        h.Step(30);
        Assert.False(PlayerStats.everShownTutorialCashProm);

        // With a campaign the hint waits until the store's button is on screen.
        bool inside = false;
        MenuServices.HasCashPromCampaign = () => true;
        // The lambda captures the variable, not its value, so setting inside to true later reaches
        // the coroutine that is already waiting.
        MenuServices.IsCashPromButtonInside = () => inside;
        m.StartCoroutine(m.HandleCashPromTutorial());
        h.Step(60);
        Assert.False(PlayerStats.everShownTutorialCashProm);
        inside = true;
        h.Step(40);
        Assert.True(PlayerStats.everShownTutorialCashProm);
    }
}
