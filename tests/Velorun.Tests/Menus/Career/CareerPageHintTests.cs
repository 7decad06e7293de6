/*
 * Checks when the career page raises its hints, its all-missions-completed message and its help
 * panel, and how closing the page puts its parts away. Conditions go into static state such as
 * PlayerStats, or into the kit's mission table, before the page opens, because activation is when
 * startedHint gets its value. The tests then advance simulated time and read the page, MenuGlobals
 * or the CareerPageHost callbacks. CareerPageKit.Open finishes tweens and reopens the button gate,
 * so the test of the gate closing on activation calls OnCareerPanelActivated itself.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Career;

namespace Velorun.Tests.Menus.Career;

public class CareerPageHintTests
{
    private static MenuMessageManager BuildMessageBox(CareerPageKit k) =>
        MessageBoxLayout.Build(new GameObject(SceneSingleton<MenuMessageManager>.MenuObjectName), k.Root.transform, true);

    [Fact]
    public void TheAllCompletedMessageShowsOncePerRunAndWaitsForAnOpeningWithoutAHint()
    {
        using var k = new CareerPageKit();
        var box = BuildMessageBox(k);
        foreach (var world in k.Missions.missionList)
            foreach (var m in world) m.missionState = MissionState.Completed;
        PlayerStats.lifetimePlayCount = 3; // the career hint comes first

        k.Open();
        Assert.Equal(CareerHint.Career, k.Page.startedHint);
        Assert.False(box.IsActive());
        Assert.False(MenuGlobals.hasShownMissionsFinishedMessage);
        // Longer than the half second the career hint waits, so the hint has been shown and the
        // next opening is free of it.
        k.RunSeconds(0.6f);

        k.Page.OnCareerPanelDeactivated();
        k.Open();
        Assert.Equal(CareerHint.None, k.Page.startedHint);
        Assert.True(box.IsActive());
        Assert.Equal("MessageMissionsCompleted", box.lblMessage!.text);
        Assert.Equal("Ok", box.lblMessageOK!.text);
        Assert.False(box.btnMessageClose!.activeSelf);
        Assert.True(MenuGlobals.hasShownMissionsFinishedMessage);

        // The third opening has no hint either, so only hasShownMissionsFinishedMessage can keep
        // the box shut.
        box.HideMessageBox();
        k.Page.OnCareerPanelDeactivated();
        k.Open();
        Assert.False(box.IsActive());
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void TheCareerHintClosesTheGateThenShowsAfterHalfASecondAndIsSaved()
    {
        using var k = new CareerPageKit();
        var shown = new List<CareerHint>();
        CareerPageHost.ShowTutorial = shown.Add;
        PlayerStats.lifetimePlayCount = 1;

        // Activated directly, because Open would unblock the buttons and hide the closed gate
        // checked below.
        k.Page.OnCareerPanelActivated();
        k.Step();
        Assert.False(MenuGlobals.IsButtonsReady());
        // One frame plus 0.4 s is still short of the half second; the further 0.2 s passes it.
        k.RunSeconds(0.4f);
        Assert.Empty(shown);
        k.RunSeconds(0.2f);

        Assert.Equal(new[] { CareerHint.Career }, shown);
        Assert.True(PlayerStats.everShownTutorialCareer);
        // Clearing the flag in memory first means that only the saved value can make it true
        // again.
        PlayerStats.everShownTutorialCareer = false;
        SaveManager.LoadTutorials();
        Assert.True(PlayerStats.everShownTutorialCareer);
    }

    // The starter-kit hint: after 0.1 s an expired promotion only marks the hint; without a campaign nothing happens;
    // with one, the hint waits for the store's button to be on screen.
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, true)]
    public void APromotionHintEndsQuietlyWithoutItsCampaign(bool expired, bool campaign, bool expectShown, bool expectMarked)
    {
        // Row one has an expired promotion and is marked but not shown. Row two has no campaign
        // and is neither. Row three has a campaign and is both, once the button is inside.
        using var k = new CareerPageKit();
        var shown = new List<CareerHint>();
        CareerPageHost.ShowTutorial = shown.Add;
        CareerPageHost.HasCampaign = _ => campaign;
        bool buttonInside = false;
        CareerPageHost.IsPromotionButtonInside = _ => buttonInside;
        // With these values activation picks the starter-kit hint, which is asserted before any
        // time passes.
        PlayerStats.everOpenedCareerHelpMenu = true;
        PlayerStats.lifetimePlayCount = 5;
        Globals.starterKitAvailable = true;
        if (expired) PlayerStats.starterKitTime = 0f;

        k.Page.OnCareerPanelActivated();
        Assert.Equal(CareerHint.StarterKit, k.Page.startedHint);
        k.RunSeconds(0.5f);
        // Holds for every row: the first two show nothing, and the third is still waiting for its
        // button.
        Assert.Empty(shown);
        buttonInside = true;
        k.RunSeconds(0.6f);

        Assert.Equal(expectShown, shown.Count == 1);
        Assert.Equal(expectMarked, PlayerStats.everShownTutorialStarterKit);
    }

    [Fact]
    public void TheImpossibleMissionHintFollowsAHardActiveMission()
    {
        using var k = new CareerPageKit();
        k.CompleteUpTo(0, 18); // difficulty 100 against the starter bike
        k.Open();
        // The kit left mission 18 at ReadyNormal, so ReadyHard shows that opening the page graded
        // it against the selected bike.
        Assert.Equal(MissionState.ReadyHard, k.Missions.GetSelectedMission().missionState);
        Assert.Equal(CareerHint.ImpossibleMission, k.Page.startedHint);
    }

    [Fact]
    public void TheHelpPanelOpensOverTheMapAndCloses()
    {
        using var k = new CareerPageKit();
        k.Open();
        var help = k.Page.panelCareerHelpTweener.gameObject;
        Assert.False(help.activeSelf);

        k.Page.OnCareerHelpButtonClicked();
        Assert.True(help.activeSelf);
        Assert.True(MenuGlobals.isCareerHelpActive);
        Assert.True(MenuGlobals.isModalBackgroundLevel1Active);
        // Read before Settle, which unblocks the buttons.
        Assert.False(MenuGlobals.IsButtonsReady());
        // Reset in memory so that the load below proves the click also saved the flag.
        PlayerStats.everOpenedCareerHelpMenu = false;
        SaveManager.LoadPlayerActions();
        Assert.True(PlayerStats.everOpenedCareerHelpMenu);
        k.Settle();
        Assert.Equal(k.Page.panelCareerHelpTweener.InPosition, help.transform.LocalPosition);

        k.Page.OnCareerHelpCloseClicked();
        k.Settle();
        Assert.False(help.activeSelf);
        Assert.False(MenuGlobals.isCareerHelpActive);
        Assert.False(MenuGlobals.isModalBackgroundLevel1Active);
    }

    [Fact]
    public void TheHelpTextShowsInFullInEveryLanguage()
    {
        using var k = new CareerPageKit();
        // The kit registers just a few texts, so the real table is loaded before the page opens;
        // otherwise the help text would read as its key.
        Assert.True(Localization.Load(TextTable.DefaultPath));
        k.Open();
        k.Page.OnCareerHelpButtonClicked();
        var text = k.Page.panelCareerHelpTweener.transform.Find("LblText")!.gameObject.GetComponent<UILabel>()!;
        foreach (var language in Localization.knownLanguages)
        {
            Localization.language = language;
            // A frame must pass for the label to take the new language's text and lay it out
            // again.
            k.Step();
            Assert.Equal(LanguageHelper.GetTextFromKey(CareerPageTexts.HelpText), text.text);
            Assert.True(text.lineCount >= 4, language + ": " + text.lineCount + " lines");
            // A text taller than its room is accepted only when the label has already shrunk to
            // its smallest size.
            Assert.True(text.printedSize.Y <= CareerPageBuilder.HelpTextRoom || text.fontSize == CareerPageBuilder.HelpTextMinSize, language + " runs into the legend");
        }
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void ClosingThePageSendsItsButtonsAndRewardCardAway()
    {
        using var k = new CareerPageKit();
        k.Open();
        k.Step(30);
        Assert.Equal(MenuItemMoveState.Inside, k.Page.btnCareerHelpMover.state);
        k.Page.OnCareerPanelDeactivated();
        k.Step(30);
        // Ends any tween still running after the 30 frames, so the states below are final.
        Tweener.FinishAll();
        Assert.Equal(MenuItemMoveState.Outside, k.Page.btnCareerHelpMover.state);
        Assert.Equal(MenuItemMoveState.Outside, k.Page.btnInfoToGarageMover.state);
        Assert.False(k.Page.panelCareerInfoAlpha.gameObject.activeSelf);
    }
}
