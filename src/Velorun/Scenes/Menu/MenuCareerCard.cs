/*
 * Compares the selected world and mission with the pair last shown on every update, and rewrites
 * the labels only when they differ.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Menu;

/// <summary>The career page's card of the selected mission (shown while no career map is registered): rewritten when the selection changes.</summary>
internal sealed class MenuCareerCard : Behaviour
{
    public UILabel? lblMission, lblGoal, lblBonus, lblCash, lblGold;

    /// <summary>
    /// The pair last written to the labels; -1 is no valid index, so the first update fills the
    /// card.
    /// </summary>
    private int shownWorld = -1, shownMission = -1;

    /// <summary>
    /// Resetting the world alone is enough, since the early return needs both indices to match.
    /// Showing the card again therefore rebuilds its texts.
    /// </summary>
    protected override void OnEnable() => shownWorld = -1;

    protected override void Update()
    {
        // Without the mission service the labels stay as they are, and the next update tries
        // again.
        if (CoreServices.Missions == null) return;
        var missions = MissionManager.Instance;
        if (missions.selectedWorldIndex == shownWorld && missions.selectedMissionIndex == shownMission) return;
        shownWorld = missions.selectedWorldIndex;
        shownMission = missions.selectedMissionIndex;
        var m = missions.GetSelectedMission();
        if (lblMission != null) lblMission.text = LanguageHelper.GetMissionXText(missions.GetLevelID());
        if (lblGoal != null) lblGoal.text = MissionManager.GetMissionDescription(m);
        if (lblBonus != null) lblBonus.text = MissionManager.GetMissionBonusDescription(m);
        if (lblCash != null) lblCash.text = Utility.IntToStr(m.GetCashReward());
        if (lblGold != null) lblGold.text = Utility.IntToStr(m.GetGoldReward());
    }
}
