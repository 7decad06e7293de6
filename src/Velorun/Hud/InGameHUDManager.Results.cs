/*
 * Runs the results screen from its opening until the player leaves it. OpenResultsScreen first
 * clears what an earlier screen left, then picks one of three result texts and starts the timed
 * sequences through StartResultsRoutine, so that StopResultsRoutines can cancel them together.
 * Several of these coroutines only wait and then raise a flag, such as isHandlingLeveling or
 * missionLineGrowing; StepResultsFrame reads the flags each frame and moves the bar or the line. A
 * finished step starts the next: level bar, level reward panel, then mission reward panel.
 * DismissResults stops the sequences, clears the flags and moves out the open panels.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Hud.Ranking;
using Velorun.Hud.Seams;
using Velorun.Ride.Atmosphere;

namespace Velorun.Hud;

// The results screen presents what the rewards already credited: the result texts, the level bar with the level-up
// and its reward panel, and the mission reward panel after a first star. The count-up is in Results.Counting, the
// button row, offers and promotions in Results.Buttons.
public sealed partial class InGameHUDManager
{
    /// <summary>Level bar fill per second, as a share of where it stops.</summary>
    public const float LevelFillRate = 0.7f;

    /// <summary>Extra wait of the level bar after a new best and after a completed mission.</summary>
    public const float NewBestLevelDelay = 0.3f, MissionLevelDelay = 1.25f;

    /// <summary>Colour of the mission text under a completed mission's strike line.</summary>
    public static readonly Color CompletedMissionTextColor = new(0.8f, 0.8f, 0.8f, 1f);

    public UILabel? lblGameOverPositiveResult, lblGameOverNegativeResult;
    public Transform? lblGameOverNegativeResultTrans;
    public MenuItemScaler? lblGameOverPositiveResultScaler, lblGameOverNegativeResultScaler;
    public UILabel? lblGameOverLevel, lblGameOverLevelUpper;
    public Transform? lblGameOverLevelTrans;
    public MenuItemScaler? lblGameOverLevelUpperScaler;
    public UIProgressBar? sldGameOverLevelLeft, sldGameOverLevelRight;
    public MenuItemTweener? panelLevelRewardTweener, panelMissionRewardTweener;
    public UILabel? lblLevelRewardDesc, lblLevelRewardPriceCash, lblLevelRewardPriceGold;
    public UIButton? btnLevelRewardOk, btnMissionRewardOk;
    public MenuItemTweener? panelGameOverSummaryTweener, panelGameOverButtonsTweener, panelGameOverLevelTweener;
    public PanelShaker? panelShaker;
    public ParticleSystem? sparkles;
    public Transform? sparklesTrans;
    public NewGameOvermanager? newGameOverMgr;

    /// <summary>
    /// The two phases of the level bar: filling within the old level, then, only after a level-up,
    /// filling within the new one.
    /// </summary>
    public bool isHandlingLeveling, isHandlingAfterLeveling;
    /// <summary>
    /// Experience points the bar shows now, kept as a float so that small per-frame steps add up.
    /// Both phases use it; a level-up sets it back to 0 between them.
    /// </summary>
    public float expTemp;
    /// <summary>
    /// Set when a reward panel moves in and cleared when it goes. The OK handlers ignore clicks
    /// while their flag is false, and DismissResults moves out only the panels whose flag is set.
    /// </summary>
    public bool isPanelLevelRewardActive, isPanelMissionRewardActive;

    // The timed sequences of the screen now up; leaving it stops them all, so nothing pops up over what comes next.
    private readonly List<Coroutine> resultsRoutines = new();
    /// <summary>
    /// The negative label's own colour, put back on each reset because a completed mission greys
    /// the label.
    /// </summary>
    private Color negativeResultColor = Color.white;
    private bool negativeColorTaken;

    private void StartResultsSetup()
    {
        // The colour is read only once: a later read could pick up the grey of a completed mission
        // and keep it as the label's own.
        if (lblGameOverNegativeResult != null && !negativeColorTaken)
        {
            negativeResultColor = lblGameOverNegativeResult.color;
            negativeColorTaken = true;
        }
        lblGameOverNegativeResultTrans ??= lblGameOverNegativeResult != null ? lblGameOverNegativeResult.transform : null;
        lblGameOverLevelTrans ??= lblGameOverLevel != null ? lblGameOverLevel.transform : null;
        if (imgMissionCompletedLine != null) missionLineSprite = imgMissionCompletedLine.GetComponent<UISprite>();
    }

    private void BindResultsEvents()
    {
        Click(btnGameOverHome, OnHomeButtonClicked);
        Click(btnGameOverHome_2, OnHomeButtonClicked);
        Click(btnGameOverMissionHome, OnHomeButtonClicked);
        Click(btnGameOverLeaderboard, OnLeaderboardsButtonClicked);
        Click(btnGameOverRestart, OnRestartButtonClicked);
        Click(btnGameOverMissionRestart, OnRestartButtonClicked);
        Click(btnGameOverMissionRestartGreen, OnRestartButtonClicked);
        Click(btnGameOverMissionNext, OnNextMissionButtonClicked);
        Click(btnGameOverMissionNext_2, OnNextMissionButtonClicked);
        Click(btnOverDoubleReward, Btn_DoubleRewardClick);
        Click(btnLevelRewardOk, OnPanelRewardOkClicked);
        Click(btnMissionRewardOk, OnMissionRewardOkClicked);
        Click(btnPromotionOk, OnPromotionClicked);
        Click(btnScoreDetail, Btn_ScoreDetailOnClick);
        Click(btnScoreDetailClose, Btn_ScoreDetailCloseClick);
        Click(btnUpgrade, Btn_UpgradeOnClick);
        Click(btnBuy, Btn_BuyOnClick);
    }

    /// <summary>
    /// Sequences of the results must start here and not through StartCoroutine alone, or leaving
    /// the screen would not stop them. Finished routines stay in the list until the next
    /// StopResultsRoutines.
    /// </summary>
    private Coroutine StartResultsRoutine(IEnumerator routine)
    {
        var c = StartCoroutine(routine);
        resultsRoutines.Add(c);
        return c;
    }

    // Each frame (the HUD's frame): the counters of the screen.
    private void StepResultsFrame()
    {
        if (isHandlingCoinCounting) HandleCoinCounting();
        // Only one phase runs per frame: when HandleLeveling ends with a level-up, the second
        // phase takes its first step on the next frame.
        if (isHandlingLeveling) HandleLeveling();
        else if (isHandlingAfterLeveling) HandleAfterLeveling();
        if (missionLineGrowing) GrowMissionLine();
    }

    // The end of ShowGameOverScreen: every results screen starts from the same presentation.
    private void OpenResultsScreen()
    {
        var r = Run;
        bool completed = r != null && r.isMissionCompleted;
        // Must come before any sequence is started, since it stops every routine in the list and
        // clears the flags.
        ResetResultsPresentation();
        newGameOverMgr?.Show();
        panelGameOverButtonsTweener?.MoveIn(5f * MenuGlobals.animationDelay, true, true);
        if (panelGameOverLevelTweener != null) panelGameOverLevelTweener.gameObject.SetActive(true);

        float e = 0f;
        var mode = GameStateManager.gameMode;
        // A new best wins over a completed mission: the mission text and its strike line are then
        // left out, even in career mode.
        if (isNewLocalBest)
        {
            StartResultsRoutine(ShakePanel(MenuGlobals.animationDuration + 0.5f, SparkleLocation.HighScore));
            e = NewBestLevelDelay;
            SetResultLabel(lblGameOverNegativeResult, false);
            if (lblGameOverPositiveResult != null) lblGameOverPositiveResult.text = LanguageHelper.GetTextFromKey("UI_NewBest");
        }
        else if (mode == GameMode.Career && completed && currentMission != null)
        {
            if (lblGameOverNegativeResult != null)
            {
                lblGameOverNegativeResult.color = CompletedMissionTextColor;
                // Set before StartMissionCompletion measures the label, because the strike line
                // takes its length from the printed text.
                lblGameOverNegativeResult.text = LanguageHelper.GetMissionText() + ":  " + MissionManager.GetMissionDescription(currentMission);
            }
            if (lblGameOverPositiveResult != null) lblGameOverPositiveResult.text = LanguageHelper.GetMissionCompletedText();
            StartResultsRoutine(StartMissionCompletion());
            // Gives the strike line time to finish first: it appears after 1.2 s and grows for
            // just under a second, while the bar starts at 1.2 + 1.25 = 2.45 s.
            e = MissionLevelDelay;
        }
        else
        {
            if (lblGameOverNegativeResult != null) lblGameOverNegativeResult.text = EndReasonText();
            SetResultLabel(lblGameOverPositiveResult, false);
        }

        StartResultsRoutine(StartHandlingLevel(e));
        StartResultsRoutine(StartCoinCounting());
        StartResultsRoutine(StartPromotions());
        StartResultsRoutine(ShowBtnHome(completed));
        AdManager.instance.ShowYuanSheng(false);
    }

    private void ResetResultsPresentation()
    {
        StopResultsRoutines();
        SetResultLabel(lblGameOverPositiveResult, true);
        SetResultLabel(lblGameOverNegativeResult, true);
        // Undoes the grey of a completed mission, so that an end reason shown next has the normal
        // colour.
        if (lblGameOverNegativeResult != null && negativeColorTaken) lblGameOverNegativeResult.color = negativeResultColor;
        if (imgMissionCompletedLine != null) imgMissionCompletedLine.SetActive(false);
        missionLineGrowing = false;
        ResetCountUp();
        isHandlingLeveling = isHandlingAfterLeveling = false;
        if (lblGameOverLevel != null) lblGameOverLevel.gameObject.SetActive(true);
        if (lblGameOverLevelUpper != null) lblGameOverLevelUpper.gameObject.SetActive(false);
        isPanelLevelRewardActive = isPanelMissionRewardActive = false;
        // A level-up of an earlier screen left these disabled when it was left before its reward panel closed.
        SetEnabled(btnGameOverHome, true);
        SetEnabled(btnGameOverMissionHome, true);
        SetEnabled(btnGameOverLeaderboard, true);
        SetEnabled(btnGameOverRestart, true);
        SetEnabled(btnGameOverMissionRestart, true);
        SetEnabled(btnGameOverMissionRestartGreen, true);
    }

    private static void SetResultLabel(UILabel? label, bool on)
    {
        if (label != null) label.gameObject.SetActive(on);
    }

    private void StopResultsRoutines()
    {
        for (int i = 0; i < resultsRoutines.Count; i++) StopCoroutine(resultsRoutines[i]);
        resultsRoutines.Clear();
    }

    /// <summary>
    /// Leaving the results (home, restart, next): every sequence of the screen stops and its panels go, so no
    /// reward panel or promotion pops up over the menu or over the next run. The delayed saves keep running.
    /// </summary>
    public void DismissResults()
    {
        // Goes first: a routine still waiting, such as OpenLevelRewardPanel, would otherwise bring
        // its panel in after the flags below were cleared.
        StopResultsRoutines();
        // Stopping the coroutines is not enough, because StepResultsFrame works from these flags
        // and would go on counting and filling.
        isHandlingCoinCounting = isHandlingLeveling = isHandlingAfterLeveling = false;
        missionLineGrowing = false;
        if (isPanelLevelRewardActive) panelLevelRewardTweener?.MoveOut(0f, true);
        if (isPanelMissionRewardActive) panelMissionRewardTweener?.MoveOut(0f, true);
        isPanelLevelRewardActive = isPanelMissionRewardActive = false;
        if (promotionShown) panelPromotionTweener?.MoveOut(0f, true);
        promotionShown = false;
        // The steps below take down the results screen itself; when it is not up, the second modal
        // background is left as it is.
        if (!isPanelGameOverActive) return;
        SetModalBackground2Enabled(false);
        panelGameOverSummaryTweener?.MoveOut(0f, false);
        if (panelGameOverLevelTweener != null) panelGameOverLevelTweener.gameObject.SetActive(false);
        panelGameOverButtonsTweener?.MoveOut(0f, true);
        newGameOverMgr?.ShowOrHidePanel(false);
        SetInside(lblGameOverTotalTimeOfDayMover, false);
        SetInside(lblGameOverTotalDoubleMover, false);
    }

    // --- Level bar and reward panels -----------------------------------------------------------------------

    /// <summary>Shows the level before the run, then after 1.2 s + <paramref name="delay"/> fills the bar.</summary>
    public IEnumerator StartHandlingLevel(float delay)
    {
        if (lblGameOverLevel != null) lblGameOverLevel.text = levelBefore.ToString(CultureInfo.InvariantCulture);
        // The share of the old level already earned, for example 150 of 600 points gives 0.25.
        // With no points to the next level the bar stays empty instead of dividing by zero.
        SetLevelBars(expToNextLevel > 0 ? (float)expBefore / expToNextLevel : 0f);
        // With a level-up coming, the player is held on the screen until the reward panel has been
        // answered; the OK handlers give the buttons back.
        if (isLevelUp)
        {
            SetEnabled(btnGameOverHome, false);
            SetEnabled(btnGameOverMissionHome, false);
            SetEnabled(btnGameOverLeaderboard, false);
            SetEnabled(btnGameOverRestart, false);
            SetEnabled(btnGameOverMissionRestart, false);
            SetEnabled(btnGameOverMissionRestartGreen, false);
        }
        // With a duration of 0.3 s this is 1.2 s for a plain result, 1.5 s after a new best and
        // 2.45 s after a completed mission.
        yield return new WaitForSeconds(4f * MenuGlobals.animationDuration + delay);
        // Set before the flag, so the first frame of HandleLeveling counts on from the old
        // experience and not from the value an earlier screen left.
        expTemp = expBefore;
        isHandlingLeveling = true;
    }

    private void SetLevelBars(float v)
    {
        if (sldGameOverLevelLeft != null) sldGameOverLevelLeft.value = v;
        if (sldGameOverLevelRight != null) sldGameOverLevelRight.value = v;
    }

    /// <summary>The bar fills to the old level's end (a level-up) or to the new experience.</summary>
    public void HandleLeveling()
    {
        // The speed follows the end value, not the distance left. With expAnimateTo at 600 the bar
        // gains 420 points a second, so from 150 it needs about 1.07 s. An end value of 0 finishes
        // on the first frame.
        expTemp += Time.deltaTime * expAnimateTo * LevelFillRate;
        if (expTemp >= expAnimateTo)
        {
            expTemp = expAnimateTo;
            if (isLevelUp)
            {
                // The second phase counts from zero, and the SetLevelBars call at the end of this
                // method already draws the bar empty on this frame, together with the new level
                // number.
                expTemp = 0f;
                if (lblGameOverLevel != null) lblGameOverLevel.gameObject.SetActive(false);
                if (lblGameOverLevelUpper != null)
                {
                    lblGameOverLevelUpper.gameObject.SetActive(true);
                    lblGameOverLevelUpper.text = levelAfter.ToString(CultureInfo.InvariantCulture);
                }
                if (lblGameOverLevelUpperScaler != null && lblGameOverLevelTrans != null)
                {
                    lblGameOverLevelUpperScaler.SetorjPos(lblGameOverLevelTrans.LocalPosition);
                    lblGameOverLevelUpperScaler.ScaleToSmall(MenuGlobals.animationDelay, true, false, AlphaTweenType.ToOne);
                }
                // Waits out the same delay as the label's scaling plus one animation length, so
                // the hit comes after the new number has begun to scale.
                StartResultsRoutine(ShakePanel(MenuGlobals.animationDelay + MenuGlobals.animationDuration, SparkleLocation.Level));
                if (lblLevelRewardDesc != null) lblLevelRewardDesc.text = LanguageHelper.GetLevelUpDescText(levelAfter);
                if (lblLevelRewardPriceCash != null) lblLevelRewardPriceCash.text = Utility.CalculateLevelAwardCash(levelAfter).ToString(CultureInfo.InvariantCulture);
                if (lblLevelRewardPriceGold != null) lblLevelRewardPriceGold.text = Utility.CalculateLevelAwardGold(levelAfter).ToString(CultureInfo.InvariantCulture);
                StartResultsRoutine(OpenLevelRewardPanel());
                // Both phase flags are true only until the end of this block; clearing
                // isHandlingLeveling below lets StepResultsFrame reach the second phase.
                isHandlingAfterLeveling = true;
            }
            else if (missionRewardPanelToBeShown) StartResultsRoutine(OpenMissionRewardPanel());
            isHandlingLeveling = false;
        }
        SetLevelBars(expToNextLevel > 0 ? expTemp / expToNextLevel : 0f);
    }

    /// <summary>After a level-up the bar fills again to the carried experience of the new level.</summary>
    public void HandleAfterLeveling()
    {
        // Starts from 0 and moves by a share of expAfter, so the fill takes about 1 / 0.7 = 1.43 s
        // whatever the amount; with nothing carried over it ends at once.
        expTemp += Time.deltaTime * expAfter * LevelFillRate;
        if (expTemp >= expAfter)
        {
            expTemp = expAfter;
            isHandlingAfterLeveling = false;
        }
        // Measured against the new level's length, expToNextNextLevel, where the first phase used
        // expToNextLevel.
        SetLevelBars(expToNextNextLevel > 0 ? expTemp / expToNextNextLevel : 0f);
    }

    /// <summary>
    /// Waits 1.2 s after the level-up while the bar is refilling. The refill takes about 1.43 s, so
    /// it can still be running when the panel moves in.
    /// </summary>
    public IEnumerator OpenLevelRewardPanel()
    {
        yield return new WaitForSeconds(4f * MenuGlobals.animationDuration);
        SetModalBackground2Enabled(true);
        panelLevelRewardTweener?.MoveIn(0f, true, true);
        isPanelLevelRewardActive = true;
        // If the screen is left during this short wait, the routine is stopped, and neither the
        // music stop nor the level-up sound follows.
        yield return new WaitForSeconds(0.1f);
        HudSound.Manager?.StopInGameMusic();
        HudSound.Manager?.PlayLevelUp();
    }

    /// <summary>
    /// Started by HandleLeveling when there was no level-up, or by the level panel's OK when there
    /// was one.
    /// </summary>
    public IEnumerator OpenMissionRewardPanel()
    {
        yield return new WaitForSeconds(0.1f);
        SetModalBackground2Enabled(true);
        panelMissionRewardTweener?.MoveIn(0f, true, true);
        isPanelMissionRewardActive = true;
        yield return new WaitForSeconds(0.1f);
        HudSound.Manager?.StopInGameMusic();
        HudSound.Manager?.PlayMissionReward();
    }

    /// <summary>The level reward's OK: the mission reward follows after a first star, else the buttons come back.</summary>
    public void OnPanelRewardOkClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        // Makes a second click during the move-out do nothing, so the mission panel is not started
        // twice.
        if (!isPanelLevelRewardActive) return;
        HudSound.PlayButtonClick();
        panelLevelRewardTweener?.MoveOut(0f, false);
        isPanelLevelRewardActive = false;
        if (missionRewardPanelToBeShown)
        {
            StartResultsRoutine(OpenMissionRewardPanel());
            // Leaves the modal background on and the buttons disabled, as another panel follows;
            // OnMissionRewardOkClicked finishes the job.
            return;
        }
        SetModalBackground2Enabled(false);
        SetEnabled(btnGameOverHome, true);
        SetEnabled(btnGameOverMissionHome, true);
        SetEnabled(btnGameOverLeaderboard, true);
        SetEnabled(btnGameOverRestart, true);
        if (GameStateManager.gameMode == GameMode.Career) HandleCareerButtons();
        ShowOverScreenNativeAd(true);
    }

    public void OnMissionRewardOkClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        if (!isPanelMissionRewardActive) return;
        HudSound.PlayButtonClick();
        SetModalBackground2Enabled(false);
        panelMissionRewardTweener?.MoveOut(0f, false);
        isPanelMissionRewardActive = false;
        // After a level-up these are still disabled, because the level panel's OK returned before
        // enabling them.
        SetEnabled(btnGameOverHome, true);
        SetEnabled(btnGameOverMissionHome, true);
        SetEnabled(btnGameOverLeaderboard, true);
        SetEnabled(btnGameOverRestart, true);
        ShowOverScreenNativeAd(true);
    }

    // --- Shake and strike line -----------------------------------------------------------------------------

    // The sparkles' camera goes until the next results, and the sparkles are the scene's burst (the scene's holder
    // of the sky and the lens flare keeps them).
    private void HideSparkles()
    {
        if (sparkleCam != null) sparkleCam.SetActive(false);
        var holder = SceneObjectHolder.Existing;
        var burst = holder != null ? holder.menuSparkle : null;
        // Looked up anew on each call, and null when the scene has no holder or burst; ShakePanel
        // then still shakes and plays its sounds.
        sparkles = burst != null ? burst.GetComponent<ParticleSystem>() : null;
        sparklesTrans = sparkles != null ? sparkles.transform : null;
    }

    /// <summary>After <paramref name="dly"/> seconds the results panel shakes with a hit, at the level or the result text.</summary>
    public IEnumerator ShakePanel(float dly, SparkleLocation sLoc)
    {
        yield return new WaitForSeconds(dly);
        panelShaker?.Shake();
        HudSound.Manager?.PlayHit();
        HudSound.Manager?.PlayExplosion();
        if (sparkles == null || sLoc == SparkleLocation.None) yield break;
        // Any place other than Level means the result text. After a new best the negative label is
        // hidden, but its transform still gives the position.
        var at = sLoc == SparkleLocation.Level ? lblGameOverLevelTrans : lblGameOverNegativeResultTrans;
        if (at != null && sparklesTrans != null) sparklesTrans.Position = at.Position;
        sparkles.Play();
    }

    private UISprite? missionLineSprite;
    private bool missionLineGrowing;
    /// <summary>
    /// The width is a float because the sprite takes whole numbers: at 320 per second and 60 frames
    /// a second a step is 5.33, and the fraction would be lost each frame.
    /// </summary>
    private float missionLineWidth, missionLineTarget;

    /// <summary>After 1.2 s a line strikes the completed mission's text, growing from its left end, then the panel shakes.</summary>
    public IEnumerator StartMissionCompletion()
    {
        yield return new WaitForSeconds(1.2f);
        // Without a line object nothing grows, so the closing shake, which GrowMissionLine starts,
        // does not come either.
        if (imgMissionCompletedLine == null) yield break;
        imgMissionCompletedLine.SetActive(true);
        missionLineWidth = 2f;
        float printed = lblGameOverNegativeResult != null ? lblGameOverNegativeResult.printedSize.X : 0f;
        // The added 20 makes the line longer than the text and keeps the divisor of the angle
        // above zero when there is no label.
        missionLineTarget = printed + 20f;
        var t = imgMissionCompletedLine.transform;
        t.LocalPosition = new Vector3(-missionLineTarget / 2f, -20f, 0f);
        // Tilts the line so that it rises about 40 units over its length, from 20 below to about
        // 20 above. A text 300 wide gives a target of 320, a left end at -160 and an angle of
        // atan(0.125), about 7 degrees.
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan(40f / missionLineTarget));
        // Set before growing starts, so a line left at full width by an earlier mission does not
        // show.
        if (missionLineSprite != null) missionLineSprite.width = (int)missionLineWidth;
        missionLineGrowing = true;
    }

    private void GrowMissionLine()
    {
        // Adds the whole target per second, so the line takes just under a second at any length.
        // The cap lies 2 above the target, which lets the width reach the target and end the
        // growth.
        missionLineWidth = MathF.Min(missionLineTarget + 2f, missionLineWidth + missionLineTarget * Time.deltaTime);
        if (missionLineSprite != null) missionLineSprite.width = (int)missionLineWidth;
        if (missionLineWidth < missionLineTarget) return;
        // Cleared before the shake is started, so the shake starts once and not again on the next
        // frame.
        missionLineGrowing = false;
        StartResultsRoutine(ShakePanel(MenuGlobals.animationDuration, SparkleLocation.HighScore));
    }
}
