/*
 * Tests the career page's mission card, power warning and reward card by comparing its widgets
 * with expected texts, visibility, colours and sizes. Each test prepares the mission list, the
 * bike or both through CareerPageKit where its case needs it, and then calls Open, which shows the
 * page with a mission already selected. OnMissionPinClicked moves the selection and refreshes the
 * cards, so widgets are read only after it. Worlds, missions and pins are indexed from 0, so
 * mission 19 is index 18 in both the mission list and the pin list.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Career;

namespace Velorun.Tests.Menus.Career;

public class CareerPageCardTests
{
    // Mission 19 (world 0, index 18) has difficulty 100: recommended power 105, needed 90. Strength is the power base
    // plus 5 per bought upgrade; the full power counts every upgrade the bike can take.
    [Theory]
    [InlineData(80, 2, 5, MissionState.ReadyNormal, "Upgrade", "UpgradeRecommended")] // strength 90 (needed, exactly); full 105 reaches the recommendation
    [InlineData(80, 2, 4, MissionState.ReadyNormal, "NewBike", "NewBikeRecommended")] // full power 100 stays below 105
    [InlineData(90, 2, 2, MissionState.ReadyNormal, "NewBike", "NewBikeRecommended")] // every upgrade bought
    [InlineData(70, 1, 4, MissionState.ReadyHard, "Upgrade", "UpgradeNeeded")] // strength 75; full 90 is just possible
    [InlineData(70, 1, 3, MissionState.ReadyHard, "NewBike", "NewBikeNeeded")] // full power 85 stays impossible
    [InlineData(105, 0, 3, MissionState.ReadyEasy, "None", "")] // strength 105, exactly the recommendation
    public void TheWarningAdvisesAnUpgradeOrANewBikeAtThePowerThresholds(float powerBase, int bought, int max, MissionState state, string advice, string key)
    {
        using var k = new CareerPageKit();
        // Completes the missions before index 18, which leaves mission 19 as the ready one that
        // Open selects.
        k.CompleteUpTo(0, 18);
        k.Bike.powerBase = powerBase;
        k.Bike.powerUpgradeCur = bought;
        k.Bike.powerUpgradeMax = max;
        k.Open();

        var p = k.Page;
        Assert.Equal(state, k.Missions.missionList[0][18].missionState);
        // Compared by name because the test data gives the advice as text.
        Assert.Equal(advice, p.currentAdvice.ToString());
        bool warned = advice != "None";
        Assert.Equal(warned, p.panelMissionWarning.activeSelf);
        // The warning takes the place of the play button, so exactly one of the two is active.
        Assert.Equal(!warned, p.btnPlay!.activeSelf);
        if (!warned)
        {
            Assert.False(p.panelPowerInfoObj.activeSelf);
            // The remaining checks concern the warning's own widgets and the power line, which
            // have no expected content here.
            return;
        }
        bool normal = state == MissionState.ReadyNormal;
        Assert.Equal(key, p.lblMissionWarningDescription.text);
        Assert.Equal(advice == "NewBike", p.btnMissionWarningGarage.activeSelf);
        Assert.Equal(advice == "Upgrade", p.btnMissionWarningUpgrade.activeSelf);
        Assert.Equal(normal, p.lblMissionWarningOrange.activeSelf);
        Assert.Equal(!normal, p.lblMissionWarningRed.activeSelf);
        // Below the recommended power the player may still go on from the warning. Below the
        // needed power the button is disabled, so the warning cannot be passed that way.
        Assert.Equal(normal, p.btnMissionWarningNext.isEnabled);
        Assert.True(p.panelPowerInfoObj.activeSelf);
        // The line names the threshold that the bike misses first: the needed power if the
        // strength is under it, otherwise the recommended one.
        Assert.Equal(normal ? "Recommended power: 105" : "Power needed: 90", p.lblPowerInfo.text);
        Assert.Equal(normal ? p.pinBgNormalColor : p.pinBgHardColor, p.lblPowerInfo.color);
        Assert.Equal(normal ? p.pinBgNormalColor : p.pinBgHardColor, p.pinBg.color);
    }

    // Mission 31 (index 30) has difficulty 160: needed 145, recommended 170. It stays locked on a fresh career.
    [Theory]
    [InlineData(25, MissionState.LockedHard, "Power needed: 145")]
    [InlineData(150, MissionState.LockedNormal, "Recommended power: 170")]
    [InlineData(170, MissionState.LockedEasy, "")]
    public void ALockedMissionShowsOnlyItsHeaderAndPowerAndNoWarning(float powerBase, MissionState state, string powerLine)
    {
        using var k = new CareerPageKit();
        k.Bike.powerBase = powerBase;
        k.Open();
        // A locked mission is not the one selected on opening, so its pin has to be clicked. Index
        // 30 is mission 31.
        k.Page.OnMissionPinClicked(k.Pins(0)[30]);

        var p = k.Page;
        Assert.Equal(state, k.Missions.GetSelectedMission().missionState);
        Assert.Equal(MenuCareerManager.LockedCardHeight, p.imgMissionInfoBg.height);
        Assert.False(p.lblMissionInfoHighestScoreValue.gameObject.activeSelf);
        Assert.False(p.lblMissionInfoHighestScoreHeader.activeSelf);
        Assert.False(p.imgMissionImfoSeparator.activeSelf);
        Assert.False(p.panelMissionWarning.activeSelf);
        // Unlike a ready mission that is too hard, a locked one keeps the play button in view and
        // only disables it.
        Assert.True(p.btnPlay!.activeSelf);
        Assert.False(p.btnPlay.GetComponent<UIButton>()!.isEnabled);
        Assert.Equal(powerLine.Length > 0, p.panelPowerInfoObj.activeSelf);
        // With enough power there is no line, so its text and measures are not checked.
        if (powerLine.Length == 0) return;
        Assert.Equal(powerLine, p.lblPowerInfo.text);
        // Local Y grows upwards and the card hangs down from 0, so the line sits 8 units below the
        // card's lower edge.
        Assert.Equal(-MenuCareerManager.LockedCardHeight - 8f, p.panelPowerInfoTrans.LocalPosition.Y);
        // The text width is cut to a whole number before the margin is added: 120.7 would give
        // 136.
        Assert.Equal((int)p.lblPowerInfo.printedSize.X + 16, p.imgPowerInfoBg.width);
    }

    // Every mission of both maps, open with its power line (the card at its tallest): the card stays on the map and
    // leaves the pins before and after the selected one in sight.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheInfoCardNeverCoversTheNextOrThePreviousPin(int world)
    {
        using var k = new CareerPageKit();
        // Completes everything before the first mission of world 1, so that its map can be opened
        // below.
        if (world == 1) k.CompleteUpTo(1, 0);
        var list = k.Missions.missionList[world];
        for (int i = 0; i < list.Count; i++) list[i].missionState = MissionState.ReadyNormal;
        k.Open();
        if (world == 1) k.Page.OnWorld1Clicked();
        var pins = k.Pins(world);
        var map = world == 0 ? k.Page.world0Map : k.Page.world1Map;
        for (int i = 0; i < pins.Count; i++)
        {
            k.Page.OnMissionPinClicked(pins[i]);
            // Read after the click, since the card is placed anew for the selected pin.
            var at = k.Page.panelMissionInfoTrans.LocalPosition;
            var body = k.Page.panelMissionInfoTrans.GetChild(0).LocalPosition;
            // The body is a child of the panel, so its offset is added to get map coordinates. Its
            // X is the card's centre and its Y the top edge, which is why the width is split in
            // halves and the height is only subtracted.
            float x0 = at.X + body.X - MenuCareerManager.CardWidth * 0.5f, x1 = x0 + MenuCareerManager.CardWidth;
            // The power line hangs below the card, so 40 units are added to the covered height
            // while it is active.
            float y1 = at.Y + body.Y, y0 = y1 - k.Page.imgMissionInfoBg.height - (k.Page.panelPowerInfoObj.activeSelf ? 40f : 0f);
            // The map's origin is its centre, so the edges lie at plus and minus half its size. A
            // card that just touches an edge still passes.
            Assert.True(x0 >= -map.width * 0.5f && x1 <= map.width * 0.5f && y0 >= -map.height * 0.5f && y1 <= map.height * 0.5f,
                "the card of mission " + (i + 1) + " leaves the map");
            foreach (int n in new[] { i - 1, i + 1 })
            {
                // The first and the last pin have only one neighbour.
                if (n < 0 || n >= pins.Count) continue;
                var p = pins[n].transform.LocalPosition;
                // A pin's position is the middle of its lower edge, so it reaches half a width to
                // either side and a full height upwards. The comparisons are strict, so a pin that
                // only touches the card does not count as covered.
                bool covers = p.X + CareerPageBuilder.PinWidth * 0.5f > x0 && p.X - CareerPageBuilder.PinWidth * 0.5f < x1
                    && p.Y + CareerPageBuilder.PinHeight > y0 && p.Y < y1;
                Assert.False(covers, "the card of mission " + (i + 1) + " covers the pin of mission " + (n + 1));
            }
        }
    }

    [Fact]
    public void AnOpenMissionShowsItsBestScoreOrADash()
    {
        using var k = new CareerPageKit();
        k.CompleteUpTo(0, 2);
        // Only mission 1 gets a score. The page opens on the third mission, which has none and
        // therefore shows the dash.
        k.Missions.missionList[0][0].highestScore = 1234567;
        k.Open();
        Assert.Equal(MenuCareerManager.OpenCardHeight, k.Page.imgMissionInfoBg.height);
        Assert.Equal("-", k.Page.lblMissionInfoHighestScoreValue.text);

        k.Page.OnMissionPinClicked(k.Pins(0)[0]);
        Assert.Equal(Utility.IntToStr(1234567), k.Page.lblMissionInfoHighestScoreValue.text);
        Assert.True(k.Page.lblMissionInfoHighestScoreHeader.activeSelf);
    }

    // Mission 1 pays 500 cash and 1 gold the first time; a repeat pays a twentieth of the cash, at least 50.
    [Theory]
    [InlineData(MissionState.CompletedWithStar, true, "50")]
    [InlineData(MissionState.Completed, false, "50")]
    [InlineData(MissionState.ReadyEasy, false, "500")]
    public void TheRewardCardStrikesThroughAnEarnedBonusAndShowsTheRepeatCash(MissionState state, bool earned, string cash)
    {
        using var k = new CareerPageKit();
        k.Missions.missionList[0][0].missionState = state;
        // The states are written straight into the list, so the mission that follows a completed
        // one has to be made ready here too.
        if (state != MissionState.ReadyEasy) k.Missions.missionList[0][1].missionState = MissionState.ReadyNormal;
        k.Open();
        k.Page.OnMissionPinClicked(k.Pins(0)[0]);

        var p = k.Page;
        // A twentieth of 500 is 25, so the minimum of 50 decides for both completed states.
        Assert.Equal(cash, p.lblCareerInfoCashValue.text);
        Assert.Equal("1", p.lblCareerInfoGoldValue.text);
        // Only the star counts as the bonus earned. A mission completed without it pays the repeat
        // cash but keeps its bonus open, with the glow on and nothing struck through.
        Assert.Equal(earned, p.imgLine1Obj.activeSelf);
        Assert.Equal(earned, p.imgLine2.activeSelf);
        Assert.Equal(earned, p.imgTick.activeSelf);
        Assert.Equal(earned, p.imgBonusLineObj.activeSelf);
        Assert.Equal(!earned, p.bonusGlow.activeSelf);
        Assert.Equal(earned, p.lblCareerInfoGoldMission.color != Color.white);
        // The icon follows the centred text: half its width plus 30, so a text 40 wide puts the
        // icon at 50.
        Assert.Equal(p.lblCareerInfoCashValue.printedSize.X * 0.5f + 30f, p.imgCashTrans.LocalPosition.X, 2);
        if (!earned) return;
        float bonusWidth = p.lblCareerInfoGoldMission.printedSize.X;
        // The strike-through is 10 longer than the whole part of the text width, and the tick
        // stands 35 beyond the text's right end. A width of 80.6 gives a line of 90 and a tick at
        // 75.3.
        Assert.Equal((int)bonusWidth + 10, p.imgLine1.width);
        Assert.Equal(bonusWidth * 0.5f + 35f, p.imgTickTrans.LocalPosition.X, 2);
        Assert.Equal((int)p.lblBonus.printedSize.X + 10, p.imgBonusLine.width);
    }

    [Fact]
    public void TheRewardCardNamesTheGoalAndTheBonusOfTheSelectedMission()
    {
        using var k = new CareerPageKit();
        k.Open();
        k.Page.OnMissionPinClicked(k.Pins(0)[4]); // 5 overtakes in 50 seconds; 10 seconds left for the star
        // The seconds come first and the number of overtakes second. Building the expected text
        // with CareerTexts ties the test to the mission's numbers and not to the wording.
        Assert.Equal(CareerTexts.GetMissionOvertakeText(50, 5), k.Page.lblCareerInfoCashMission.text);
        Assert.Equal(CareerTexts.GetMissionCompleteEarlyText(10), k.Page.lblCareerInfoGoldMission.text);
    }
}
