/*
 * Picks at most one hint for an opening of the career page and plays it as a coroutine. ChooseHint
 * tests saved flags, play counts and promotion switches in priority order, and StartFirstHint
 * records the result and starts the matching routine. The routine waits, blocks the buttons, shows
 * the hint through CareerPageHost, then sets the hint's flag in PlayerStats and saves it, which
 * lets a later opening move on to the next hint. The message for a finished career is separate and
 * limited by a flag in MenuGlobals.
 */
using System.Collections;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Menus.Career;

public sealed partial class MenuCareerManager
{
    /// <summary>Seconds before the career and impossible-mission hints show.</summary>
    private const float HintDelay = 0.5f;

    /// <summary>Seconds before a promotion hint looks at its promotion.</summary>
    private const float PromotionHintDelay = 0.1f;

    /// <summary>Plays counted before the starter-kit hint, and before the cash and bike promotion hints.</summary>
    private const int StarterKitPlays = 5;
    /// <summary>
    /// Compared with &gt;=, so the 36th play is enough. The cash hint counts lifetimePlayCount, the
    /// bike hint lifetimePlayCountAboveMultistrada.
    /// </summary>
    private const int PromotionPlays = 36;

    /// <summary>The hint the last opening started (None when it started none).</summary>
    public CareerHint startedHint { get; private set; }

    /// <summary>The first hint whose condition holds now, in the order of their priority; None when none does.</summary>
    public CareerHint ChooseHint()
    {
        var missions = Missions;
        // Needs at least one play, and is skipped for good once the player has opened the career
        // help unprompted.
        if (!PlayerStats.everOpenedCareerHelpMenu && !PlayerStats.everShownTutorialCareer && PlayerStats.lifetimePlayCount > 0)
            return CareerHint.Career;
        if (!PlayerStats.everShownTutorialImpossibleMission && missions.GetSelectedMission().IsHard())
            return CareerHint.ImpossibleMission;
        // Order settles ties: with 40 plays and both the starter kit and the cash promotion
        // available, the starter kit wins and cash waits for a later opening.
        if (!PlayerStats.everShownTutorialStarterKit && Globals.starterKitAvailable && PlayerStats.lifetimePlayCount >= StarterKitPlays)
            return CareerHint.StarterKit;
        if (!PlayerStats.everShownTutorialCashProm && Globals.cashPromAvailable && PlayerStats.lifetimePlayCount >= PromotionPlays)
            return CareerHint.CashProm;
        // This promotion depends on progress, not on plays: both indices count from zero, so it is
        // the second entry of the second list.
        if (!PlayerStats.everShownTutorialGoldProm && Globals.goldPromAvailable && missions.missionList[1][1].IsCompleted())
            return CareerHint.GoldProm;
        if (!PlayerStats.everShownTutorialBikeProm && Globals.bikePromAvailable && PlayerStats.lifetimePlayCountAboveMultistrada >= PromotionPlays)
            return CareerHint.BikeProm;
        return CareerHint.None;
    }

    /// <summary>
    /// True means a routine was started, not that a hint appeared: a promotion routine may still
    /// end without showing anything.
    /// </summary>
    private bool StartFirstHint()
    {
        startedHint = ChooseHint();
        switch (startedHint)
        {
            case CareerHint.None: return false;
            case CareerHint.Career: StartTutorialCareer(); break;
            case CareerHint.ImpossibleMission: StartTutorialImpossibleMission(); break;
            case CareerHint.StarterKit: HandleStarterKitTutorial(); break;
            case CareerHint.CashProm: HandleCashPromTutorial(); break;
            case CareerHint.GoldProm: HandleGoldPromTutorial(); break;
            case CareerHint.BikeProm: HandleBikePromTutorial(); break;
        }
        return true;
    }

    public void StartTutorialCareer() => StartCoroutine(ShowHintAfterDelay(CareerHint.Career));

    public void StartTutorialImpossibleMission() => StartCoroutine(ShowHintAfterDelay(CareerHint.ImpossibleMission));

    public void HandleStarterKitTutorial() => StartCoroutine(PromotionHint(CareerHint.StarterKit));

    public void HandleCashPromTutorial() => StartCoroutine(PromotionHint(CareerHint.CashProm));

    public void HandleGoldPromTutorial() => StartCoroutine(PromotionHint(CareerHint.GoldProm));

    public void HandleBikePromTutorial() => StartCoroutine(PromotionHint(CareerHint.BikeProm));

    private static IEnumerator ShowHintAfterDelay(CareerHint hint)
    {
        // Runs as soon as the coroutine starts, before the first yield, so the buttons are already
        // blocked during the half-second delay.
        MenuGlobals.BlockButtons();
        yield return new WaitForSeconds(HintDelay);
        CareerPageHost.ShowTutorial?.Invoke(hint);
        MarkHintShown(hint);
        SaveManager.SaveTutorials();
    }

    private static IEnumerator PromotionHint(CareerHint hint)
    {
        yield return new WaitForSeconds(PromotionHintDelay);
        // A promotion whose time has run out is marked as shown without being shown. Otherwise
        // ChooseHint would pick it on every opening and hold back the hints after it.
        if (PromotionTimeLeft(hint) <= 0f)
        {
            MarkHintShown(hint);
            SaveManager.SaveTutorials();
            yield break;
        }
        // An unset entry counts as no campaign. The flag stays false here, so the hint can be
        // chosen again on another opening.
        if (!(CareerPageHost.HasCampaign?.Invoke(hint) ?? false)) yield break;
        var inside = CareerPageHost.IsPromotionButtonInside;
        // Checks once per frame until the promotion's button is on screen. The entry is read again
        // each time because the shell may set or clear it meanwhile, and the buttons stay usable
        // since blocking comes only afterwards.
        while (inside == null || !inside(hint))
        {
            yield return null;
            inside = CareerPageHost.IsPromotionButtonInside;
        }
        MenuGlobals.BlockButtons();
        // Waits 0.1 seconds longer than one menu animation before the hint is shown.
        yield return new WaitForSeconds(MenuGlobals.animationDuration + 0.1f);
        CareerPageHost.ShowTutorial?.Invoke(hint);
        MarkHintShown(hint);
        SaveManager.SaveTutorials();
    }

    /// <summary>
    /// Hints that are not promotions give 0, which PromotionHint would treat as run out.
    /// </summary>
    private static float PromotionTimeLeft(CareerHint hint) => hint switch
    {
        CareerHint.StarterKit => PlayerStats.starterKitTime,
        CareerHint.CashProm => PlayerStats.cashPromTime,
        CareerHint.GoldProm => PlayerStats.goldPromTime,
        CareerHint.BikeProm => PlayerStats.bikePromTime,
        _ => 0f,
    };

    /// <summary>
    /// Sets the same flags that ChooseHint tests. A new hint needs a case here as well as in
    /// ChooseHint and StartFirstHint, or it would be chosen again on every opening.
    /// </summary>
    private static void MarkHintShown(CareerHint hint)
    {
        switch (hint)
        {
            case CareerHint.Career: PlayerStats.everShownTutorialCareer = true; break;
            case CareerHint.ImpossibleMission: PlayerStats.everShownTutorialImpossibleMission = true; break;
            case CareerHint.StarterKit: PlayerStats.everShownTutorialStarterKit = true; break;
            case CareerHint.CashProm: PlayerStats.everShownTutorialCashProm = true; break;
            case CareerHint.GoldProm: PlayerStats.everShownTutorialGoldProm = true; break;
            case CareerHint.BikeProm: PlayerStats.everShownTutorialBikeProm = true; break;
        }
    }

    // Once per application run, and only when no hint started on this opening.
    private static void ShowMissionsCompletedMessageOnce()
    {
        if (MenuGlobals.hasShownMissionsFinishedMessage || !Missions.AreAllMissionsCompleted()) return;
        // Set before the box is looked up, so a missing box is logged once per run and not on each
        // opening.
        MenuGlobals.hasShownMissionsFinishedMessage = true;
        // Asking for the box by type would make an empty one when the scene has none; the page runs without it.
        if (FindObjectOfType<MenuMessageManager>() == null)
        {
            Log.Warning("Career: every mission is completed, but no message box is loaded to say so");
            return;
        }
        MenuMessageManager.Instance.Show(MessageBoxType.Info, LanguageHelper.GetMessageMissionsCompletedText(), LanguageHelper.GetOkText(),
            true, false, MessageBoxImage.None, "");
    }
}
