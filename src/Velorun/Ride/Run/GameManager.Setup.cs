using System.Collections;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Ride.Bike;
using Velorun.Ride.Traffic;

namespace Velorun.Ride.Run;

public sealed partial class GameManager
{
    /// <summary>Height of a checkpoint gate and of the finish line above the road, metres.</summary>
    public const float GateY = 0.01f, FinishLineY = 0.2f;

    /// <summary>Seconds after set-up at which an interstitial is cached.</summary>
    public const float AdCacheDelay = 4f;

    private static readonly WaitForSeconds AdCacheWait = new(AdCacheDelay);

    /// <summary>Lane x of every bike placement: the first lane right of the centre, mirrored with left-hand traffic.</summary>
    public static float StartX => Globals.driveOnLeft ? -MotorMover.StartX : MotorMover.StartX;

    protected override void Awake()
    {
        BindRideHooks();
        MakeHolder();
        ClearRunValues();
        LoadAllMotor();
        PrepareRun(createGates: true);
    }

    protected override void Start() => RunHooks.SetRandomWeather();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(RideRun.IsOnFirstCountdown.Target, this)) RideRun.Reset();
    }

    // The bike and the input reach the run through these; bound once, so their per-frame calls allocate nothing.
    private void BindRideHooks()
    {
        RideRun.IsOnFirstCountdown = IsOnFirstCountdown;
        RideRun.SetSpeedOnCrash = SetSpeedOnCrash;
        RideRun.AddTimeLeft = AddTimeLeft;
    }

    private bool IsOnFirstCountdown() => isOnFirstCountdown;
    private void SetSpeedOnCrash(float kmh) => speedOnCrash = kmh;
    private void AddTimeLeft(float seconds) => timeLeft += seconds;

    /// <summary>Prepares the next run in the same scene (restart, or back to the menu).</summary>
    public void ResetData()
    {
        MakeHolder();
        ClearRunValues();
        if (motorMover == null) LoadAllMotor();
        else
        {
            RideSelectedBike();
            motorMover.transform.Position = new Vector3(StartX, 0f, 0f);
            motorMover.transform.Rotation = Quaternion.Identity;
        }
        PrepareRun(createGates: false);
        if (motorMover != null)
        {
            motorMover.ResetData();
            TrafficManager.Instance.UpdateMotor(motorMover);
        }
        RunHooks.UpdateLevelUI();
    }

    // The run is the selected bike's: a selection the ride has no instance of yet (a bike owned since the set-up,
    // the menu reusing its ride) is loaded and ridden. A reset no longer keeps the active bike.
    private void RideSelectedBike()
    {
        int selected = GameStateManager.selectedMotorIndex;
        if (motorMover != null && motorMover.motorID == selected && motorMover.gameObject.activeSelf) return;
        if (selected < 0 || selected >= MotorManager.GetMotorCount() || !MotorManager.GetMotor(selected).isOwned) return;
        AddMotorToList(selected, false);
        LoadChangeMotor(selected, false);
    }

    private void MakeHolder()
    {
        if (emptyObject != null) return;
        var go = new GameObject(HolderName, transform);
        go.transform.LocalPosition = Vector3.Zero;
        go.transform.LocalScale = Vector3.One;
        emptyObject = go.transform;
    }

    private void ClearRunValues()
    {
        isOnFirstCountdown = true;
        score = distanceInMeters = 0f;
        combo = maxCombo = overtakeCount = overtakeCountOver200 = 0;
        maxSpeedAchieved = gamePlayTime = endlessNonThrottleTime = 0f;
        curHighSpeedTimer = totalHighSpeedTimer = curOpposingLaneTimer = totalOpposingLaneTimer = 0f;
        catwalkerTimer = totalWheelieTimer = 0f;
        isMissionCompleted = isMissionCompletedWithStar = false;
        scoreBoostState = ScoreBoostState.None;
        speedOnCrash = -1f;
    }

    // Set-up steps shared by the scene's creation and the reset: run state, mission clock and gates, layout, borders.
    private void PrepareRun(bool createGates)
    {
        GameStateManager.Reset();
        RideAudio.FadeIn();
        currentMission = MissionManager.Instance.GetSelectedMission();

        if (GameStateManager.gameMode != GameMode.Career)
        {
            timeLeft = DefaultTimeLeft;
        }
        else
        {
            timeLeft = currentMission.duration;
            isMissionAlreadyCompletedBefore = currentMission.IsCompleted();
        }
        PrepareGates(createGates);

        var traffic = TrafficManager.Instance;
        traffic.SetTrafficSegment(TrafficLayouts.NameFor(GameStateManager.location, GameStateManager.difficultyMode));
        var layout = traffic.GetTrafficSegment();
        if (layout != null)
        {
            GameStateManager.terrainRightBorder = layout.RightBorder();
            GameStateManager.terrainLeftBorder = layout.LeftBorder();
        }
        else
        {
            Log.Error("Run: no lane layout; the road keeps its borders " + GameStateManager.terrainLeftBorder + " to " + GameStateManager.terrainRightBorder);
        }

        Globals.gamesPlayed++;
        PlayerStats.gamesPlayedAfterLastAd++;
        SaveManager.SaveAdStats();
        StopCoroutine(adCacher);
        adCacher = StartCoroutine(PopupAdCacher());
        if (createGates) RunHooks.UpdateLevelUI();
    }

    private Coroutine? adCacher;

    private IEnumerator PopupAdCacher()
    {
        yield return AdCacheWait;
        RunHooks.CacheInterstitial();
    }

    // The mission the gates and finish line standing now were laid for (null: none stand).
    private Mission? gatesMission;

    // The gates and finish line are always those of the run's own mission row, never those of an earlier set-up:
    // the menu reuses the ride behind it for another mission of the same location and time, so a reset for another mission, another mode or a mission without gates takes the old
    // ones away and lays the row's own; a restart of the same mission keeps them and only clears their passes.
    private void PrepareGates(bool atSetUp)
    {
        var m = GameStateManager.gameMode == GameMode.Career ? currentMission : null;
        bool wanted = m != null && m.missionType == MissionType.Finish_in_Time;
        if (!atSetUp && wanted && ReferenceEquals(m, gatesMission) && checkPointZList.Count == Math.Max(0, m!.cpCount))
        {
            for (int i = 0; i < checkPointPassedList.Count; i++) checkPointPassedList[i] = false;
            return;
        }
        RemoveGates();
        if (wanted) CreateGates(m!);
    }

    private void RemoveGates()
    {
        for (int i = 0; i < checkPointObjList.Count; i++)
            if (checkPointObjList[i] != null) Destroy(checkPointObjList[i]);
        if (finishLineObj != null) Destroy(finishLineObj);
        finishLineObj = null;
        checkPointZList.Clear();
        checkPointPassedList.Clear();
        checkPointObjList.Clear();
        gatesMission = null;
    }

    private void CreateGates(Mission m)
    {
        gatesMission = m;
        checkPointZList.Clear();
        checkPointPassedList.Clear();
        checkPointObjList.Clear();
        int gates = m.cpCount;
        if (gates < 0)
        {
            Log.Error("Run: the mission has " + gates + " checkpoints; laying none");
            gates = 0;
        }
        float spacing = m.totalDistanceInMeters / (gates + 1);
        for (int i = 1; i <= gates; i++)
        {
            var gate = EngineObject.Instantiate(checkPointPrefab, transform);
            float z = spacing * i;
            checkPointZList.Add(z);
            checkPointPassedList.Add(false);
            if (gate != null)
            {
                gate.transform.LocalPosition = new Vector3(0f, GateY, z);
                gate.SetActive(false);
                checkPointObjList.Add(gate);
            }
        }
        finishLineObj = EngineObject.Instantiate(finishLinePrefab, transform);
        if (finishLineObj != null)
        {
            finishLineObj.transform.LocalPosition = new Vector3(0f, FinishLineY, m.totalDistanceInMeters);
            finishLineObj.SetActive(false);
        }
    }

    /// <summary>Shows (moved to the run's start) or hides the checkpoint gates and the finish line of a Finish_in_Time mission.</summary>
    public void ActiveCheckPoint(bool isActive)
    {
        if (currentMission == null || currentMission.missionType != MissionType.Finish_in_Time || gatesMission == null) return;
        float extra = motorMover != null ? motorMover.extraDistance : 0f;
        for (int i = 0; i < checkPointObjList.Count && i < checkPointZList.Count; i++)
        {
            var gate = checkPointObjList[i];
            if (gate == null) continue;
            if (isActive) gate.transform.LocalPosition = new Vector3(0f, GateY, checkPointZList[i] + extra);
            gate.SetActive(isActive);
        }
        if (finishLineObj == null) return;
        if (isActive) finishLineObj.transform.LocalPosition = new Vector3(0f, FinishLineY, currentMission.totalDistanceInMeters + extra);
        finishLineObj.SetActive(isActive);
    }
}
