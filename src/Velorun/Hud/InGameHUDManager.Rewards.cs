using System.Collections;
using System.Globalization;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Run;

namespace Velorun.Hud;

// The end of a run without a revive or a continue: what the results credit (cash, experience and level, lifetime
// statistics, local bests, career mission states and fail counters) and the saves three seconds later. Everything
// is written into the player's progress at once, before the results screen counts any number up.
public sealed partial class InGameHUDManager
{
    /// <summary>Seconds from the results' opening to the saves of the missions and of the player's progress.</summary>
    public const float DelayedSaveSeconds = 3f;

    // Cash rates (the scene may change them).
    public float moneyEarnedPerMiles = RunRewards.DefaultPerKilometre;
    public float moneyEarnedPerOvetake = RunRewards.DefaultPerOvertake;
    public float moneyEarnedPerSpeed = RunRewards.DefaultPerHighSpeedSecond;
    public float moneyEarnedPerOpposite = RunRewards.DefaultPerOppositeSecond;

    // What the results show and count up to.
    public int targetGameOverDistanceMoney, targetGameOverOvertakeMoney, targetGameOverHighSpeedMoney;
    public int targetGameOverOppositeMoney, targetGameOverMissionMoney, targetGameOverTotalMoney;
    public bool hasEveningBonusMoney, hasNightBonusMoney, hasDoubleMoney;
    public int targetGameOverTotalMoneyWithEvening, targetGameOverTotalMoneyWithNight, targetGameOverTotalMoneyWithDouble;
    public int targetGameOverTotalMoneyFinal;
    public int levelBefore, expBefore, expToNextLevel, expToNextNextLevel, expAnimateTo, levelAfter, expAfter;
    public bool isLevelUp;

    /// <summary>This run earned its mission's first star: the mission reward panel follows the level bar.</summary>
    public bool missionRewardPanelToBeShown;

    /// <summary>This run set a new local best (the results panel shakes).</summary>
    public bool isNewLocalBest;

    public UILabel? lblGameOverScoreValue, lblGameOverDistanceValue, lblGameOverOvertakeValue, lblGameOverHighSpeedValue;
    public UILabel? lblGameOverOppositeValue, lblGameOverMissionValue, lblMissionRewardPriceGold;
    public UIButton? btnGameOverMissionRestart, btnGameOverMissionRestartGreen, btnGameOverMissionNext;
    public UIButton? btnGameOverLeaderboard, btnGameOverRestart;

    // Credited but not yet written: the delayed saves owe these (written at once when the game quits first).
    private bool pendingRunSave, pendingMissionSave;

    /// <summary>The run's rewards as the results apply them (read by tests and the presentation).</summary>
    public RunRewardResult LastRewards { get; private set; }

    /// <summary>Credits the run and opens the results screen.</summary>
    public void ShowGameOverScreen()
    {
        if (inGameObj != null) inGameObj.SetActive(false);
        isPanelGameOverActive = true;
        HudSound.Manager?.StopAll(true, false);
        if (sparkleCam != null) sparkleCam.SetActive(true);
        hasEveningBonusMoney = hasNightBonusMoney = hasDoubleMoney = missionRewardPanelToBeShown = false;

        var r = Run;
        var mode = GameStateManager.gameMode;
        var mission = currentMission;
        bool completed = r != null && r.isMissionCompleted;
        float score = r != null ? r.GetScore() : 0f;
        int s = (int)score;

        var input = RunRewards.Defaults();
        input.mode = mode;
        input.direction = GameStateManager.difficultyMode;
        input.timeOfDay = GameStateManager.timeOfDay;
        input.score = score;
        input.perKilometre = moneyEarnedPerMiles;
        input.perOvertake = moneyEarnedPerOvetake;
        input.perHighSpeedSecond = moneyEarnedPerSpeed;
        input.perOppositeSecond = moneyEarnedPerOpposite;
        if (r != null)
        {
            input.distanceInMeters = r.distanceInMeters;
            input.overtakeCount = r.overtakeCount;
            input.highSpeedSeconds = r.totalHighSpeedTimer;
            input.oppositeSeconds = r.totalOpposingLaneTimer;
            input.missionCompleted = r.isMissionCompleted;
            input.missionCompletedWithStar = r.isMissionCompletedWithStar;
            input.missionAlreadyCompletedBefore = r.isMissionAlreadyCompletedBefore;
        }
        // Taken before the state changes below, so a first completion pays the full reward.
        input.missionCashReward = mode == GameMode.Career && completed && mission != null ? mission.GetCashReward() : 0;
        var table = Missions();
        if (table != null) input.firstCompletionExperience = Utility.CalculateExpRewardForMission(table.selectedWorldIndex, table.selectedMissionIndex);
        input.permanentDoubleCash = PlayerStats.hasPermanentDoubleCash;
        input.level = PlayerStats.level;
        input.experience = PlayerStats.experience;
        var rw = RunRewards.Calculate(input);
        LastRewards = rw;

        SetRunValueLabels(r, s);
        if (mode != GameMode.Career)
        {
            SetShown(btnGameOverMissionRestart, false);
            SetShown(btnGameOverMissionRestartGreen, false);
            SetShown(btnGameOverMissionNext, false);
        }
        else CareerBookkeeping(r, mission, table, completed, s);

        targetGameOverDistanceMoney = rw.distanceMoney;
        targetGameOverOvertakeMoney = rw.overtakeMoney;
        targetGameOverHighSpeedMoney = rw.highSpeedMoney;
        targetGameOverOppositeMoney = rw.oppositeMoney;
        targetGameOverMissionMoney = rw.missionMoney;
        targetGameOverTotalMoney = rw.totalMoney;
        hasEveningBonusMoney = rw.hasEveningBonus;
        hasNightBonusMoney = rw.hasNightBonus;
        hasDoubleMoney = rw.hasDoubleMoney;
        if (rw.hasEveningBonus) targetGameOverTotalMoneyWithEvening = rw.totalWithEvening;
        if (rw.hasNightBonus) targetGameOverTotalMoneyWithNight = rw.totalWithNight;
        if (rw.hasDoubleMoney) targetGameOverTotalMoneyWithDouble = rw.totalWithDouble;
        targetGameOverTotalMoneyFinal = rw.totalFinal;

        levelBefore = rw.levelBefore;
        expBefore = rw.expBefore;
        expToNextLevel = rw.expToNextLevel;
        isLevelUp = rw.isLevelUp;
        expAnimateTo = rw.expAnimateTo;
        levelAfter = rw.levelAfter;
        expAfter = rw.expAfter;
        if (rw.isLevelUp) expToNextNextLevel = rw.expToNextNextLevel;
        PlayerStats.level = rw.levelAfter;
        PlayerStats.experience = rw.expAfter;
        if (rw.isLevelUp)
        {
            Wallet.Credit(Currency.Cash, rw.levelAwardCash);
            Wallet.Credit(Currency.Gold, rw.levelAwardGold);
            AdjustFeatureUnlockPanel();
        }
        Wallet.Credit(Currency.Cash, rw.totalFinal);

        CountLifetime(r);
        isNewLocalBest = RecordLocalBest(mode, GameStateManager.difficultyMode, s);
        pendingRunSave = true;
        StopCoroutine(delayedRunSave);
        delayedRunSave = StartCoroutine(DelaySaveData_2());

        OpenResultsScreen();
    }

    private void SetRunValueLabels(GameManager? r, int s)
    {
        if (lblGameOverScoreValue != null) lblGameOverScoreValue.text = Utility.IntToStr(s);
        if (r == null) return;
        float km = r.distanceInMeters * 0.001f;
        float shown = Globals.speedUnit == SpeedUnit.Mph ? Utility.KmToMiles(km) : km;
        var c = CultureInfo.CurrentCulture;
        if (lblGameOverDistanceValue != null) lblGameOverDistanceValue.text = shown.ToString("F2", c);
        if (lblGameOverOvertakeValue != null) lblGameOverOvertakeValue.text = r.overtakeCount.ToString(CultureInfo.InvariantCulture);
        if (lblGameOverHighSpeedValue != null) lblGameOverHighSpeedValue.text = r.totalHighSpeedTimer.ToString("F1", c);
        if (GameStateManager.difficultyMode == DifficultyMode.TwoWay && lblGameOverOppositeValue != null)
            lblGameOverOppositeValue.text = r.totalOpposingLaneTimer.ToString("F1", c);
    }

    // Career: the mission's states, its first star's gold, the next mission opened, the best score, the fail counters.
    private void CareerBookkeeping(GameManager? r, Mission? mission, MissionManager? table, bool completed, int s)
    {
        if (lblGameOverMissionValue != null) lblGameOverMissionValue.text = completed ? LanguageHelper.GetOkShortText() : "-";
        bool changed = false;
        if (completed && mission != null)
        {
            bool star = r != null && r.isMissionCompletedWithStar;
            if (star && mission.missionState != MissionState.CompletedWithStar)
            {
                mission.missionState = MissionState.CompletedWithStar;
                int g = mission.GetGoldReward();
                Wallet.Credit(Currency.Gold, g);
                if (lblMissionRewardPriceGold != null) lblMissionRewardPriceGold.text = g.ToString(CultureInfo.InvariantCulture);
                missionRewardPanelToBeShown = true;
                changed = true;
            }
            else if (!star && !mission.IsCompleted())
            {
                mission.missionState = MissionState.Completed;
                changed = true;
            }
            if (table != null && !table.IsSelectedMissionLastMission())
            {
                var next = table.GetNextMission();
                if (next != null && !next.IsCompleted())
                {
                    next.missionState = MissionState.ReadyNormal;
                    changed = true;
                }
            }
            if (mission.highestScore < s)
            {
                mission.highestScore = s;
                changed = true;
            }
            PlayerStats.failCounts = 0;
            failTimes = 0;
        }
        else
        {
            failTimes += 1;
            PlayerStats.failCounts += 1;
        }
        StatisticsInfos.SendPlayerQuitLevelInfo(LevelNumber(), GameStateManager.selectedMotorIndex, completed ? 1 : 0,
            GameStateManager.usedCoinLifeCount, GameStateManager.usedVideoLifeCount, Globals.challengeTimes);
        if (completed) Globals.challengeTimes = 0;
        if (changed)
        {
            pendingMissionSave = true;
            StopCoroutine(delayedMissionSave);
            delayedMissionSave = StartCoroutine(DelaySaveData());
        }
        SetShown(btnGameOverLeaderboard, false);
        SetShown(btnGameOverRestart, false);
        HandleCareerButtons();
        SetShown(btnGameOverMissionRestart, false);
    }

    /// <summary>Career buttons: the green mission restart hidden, the next mission button enabled.</summary>
    public void HandleCareerButtons()
    {
        SetShown(btnGameOverMissionRestartGreen, false);
        if (btnGameOverMissionNext != null) btnGameOverMissionNext.isEnabled = true;
    }

    private static void CountLifetime(GameManager? r)
    {
        PlayerStats.lifetimePlayCount += 1;
        if (r == null) return;
        PlayerStats.lifetimePlayTime += (int)r.gamePlayTime;
        PlayerStats.lifetimeDistanceTraveled += r.distanceInMeters * 0.001f;
        PlayerStats.lifetimeOpposingLaneTimer += r.totalOpposingLaneTimer;
        PlayerStats.lifetimeWheelieTimer += r.totalWheelieTimer;
        PlayerStats.lifetimeOvertakes += r.overtakeCount;
        if (r.maxSpeedAchieved > PlayerStats.lifetimeMaxSpeed) PlayerStats.lifetimeMaxSpeed = r.maxSpeedAchieved;
        if (MotorManager.indexMultistrada >= 0 && GameStateManager.selectedMotorIndex >= MotorManager.indexMultistrada) PlayerStats.lifetimePlayCountAboveMultistrada += 1;
    }

    /// <summary>Endless and time trial keep a best per traffic direction; true when <paramref name="s"/> beat it.</summary>
    public static bool RecordLocalBest(GameMode mode, DifficultyMode direction, int s)
    {
        bool two = direction == DifficultyMode.TwoWay;
        switch (mode)
        {
            case GameMode.Endless when two:
                if (PlayerStats.localMaxScoreEndlessTwoWay >= s) return false;
                PlayerStats.localMaxScoreEndlessTwoWay = s;
                return true;
            case GameMode.Endless:
                if (PlayerStats.localMaxScoreEndlessOneWay >= s) return false;
                PlayerStats.localMaxScoreEndlessOneWay = s;
                return true;
            case GameMode.TimeTrial when two:
                if (PlayerStats.localMaxScoreTimeTrialTwoWay >= s) return false;
                PlayerStats.localMaxScoreTimeTrialTwoWay = s;
                return true;
            case GameMode.TimeTrial:
                if (PlayerStats.localMaxScoreTimeTrialOneWay >= s) return false;
                PlayerStats.localMaxScoreTimeTrialOneWay = s;
                return true;
            default:
                return false;
        }
    }

    private Coroutine? delayedRunSave, delayedMissionSave;
    private static readonly WaitForSeconds DelayedSaveWait = new(DelayedSaveSeconds);

    /// <summary>3 s later: the mission states.</summary>
    public IEnumerator DelaySaveData()
    {
        yield return DelayedSaveWait;
        delayedMissionSave = null;
        SaveManager.SaveMissions();
        pendingMissionSave = false;
    }

    /// <summary>3 s later: the promotion timers and the player's progress, then the store is flushed.</summary>
    public IEnumerator DelaySaveData_2()
    {
        yield return DelayedSaveWait;
        delayedRunSave = null;
        SaveRunProgress();
    }

    private void SaveRunProgress()
    {
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        pendingRunSave = false;
    }

    /// <summary>The game is closing: what the delayed saves still owe is written and flushed now.</summary>
    public void FlushPendingRunSaves()
    {
        if (!pendingRunSave && !pendingMissionSave) return;
        Log.Info("Closing within the results' save delay; the run's progress is saved now");
        if (pendingMissionSave)
        {
            SaveManager.SaveMissions();
            pendingMissionSave = false;
        }
        if (pendingRunSave) SaveRunProgress();
        else SaveManager.SaveAllGameData();
    }

    private static void SetShown(UIButton? b, bool on)
    {
        if (b != null && b.gameObject.activeSelf != on) b.gameObject.SetActive(on);
    }
}
