using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Engine;
using Velorun.Ride.Bike;

namespace Velorun.Ride.Run;

/// <summary>
/// The run manager of a game scene: loads the bikes the player may ride, prepares the run (mission clock, checkpoint
/// gates, lane layout, road borders) and on every physics step counts score, combo, overtakes and timers, runs the
/// mode's clock and checks the career goal. It ends no run itself: every end condition goes to the HUD's end-of-run
/// entry. Set-up and bikes are in GameManager.Setup.cs, the physics step in GameManager.Scoring.cs. Its constants are
/// the game's rules.
/// </summary>
[ExecutionOrder(RideOrder.RunManager)]
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    /// <summary>Resource path of the bike templates, followed by the catalogue entry's template name.</summary>
    public const string BikeTemplatePrefix = "_Bikes/Ingame/";

    /// <summary>Name of the holder object that keeps the scrape effect while bikes are swapped.</summary>
    public const string HolderName = "empty";

    /// <summary>Seconds after the last close pass at which the combo lapses.</summary>
    public const float ComboTime = 3.5f;

    /// <summary>Seconds without throttle that end an endless run under manual throttle; the HUD reads 180 or more as this ending.</summary>
    public const float EndlessIdleLimit = 180f;
    public const float EndlessIdleEnded = 200f;

    /// <summary>timeLeft outside career and time trial.</summary>
    public const float DefaultTimeLeft = 100f;

    /// <summary>Below this the clock counts as run out.</summary>
    public const float TimeUpThreshold = 0.01f;

    /// <summary>Seconds a career close pass adds: plain and while wheeling.</summary>
    public const float CareerPassSeconds = 0.1f, CareerWheeliePassSeconds = 0.3f;

    /// <summary>Displayed speed from which a close pass counts among the fast ones.</summary>
    public const float FastPassKmh = 200f;

    /// <summary>Wheeling at or above this speed counts as catwalking, km/h.</summary>
    public const float CatwalkKmh = 150f;

    /// <summary>Opposite-lane time counts from this speed, km/h.</summary>
    public const float OpposingLaneKmh = 30f;

    public string checkPointPrefab = "";
    public string finishLinePrefab = "";
    public bool isOnFirstCountdown = true;
    public float score;
    public float distanceInMeters;
    public int combo;
    public int maxCombo;
    public int overtakeCount;
    public int overtakeCountOver200;
    public float maxSpeedAchieved;
    public float speedOnCrash = -1f;
    public float catwalkerTimer;
    public float totalWheelieTimer;
    public ScoreBoostState scoreBoostState;
    public float curHighSpeedTimer, totalHighSpeedTimer;
    public float curOpposingLaneTimer, totalOpposingLaneTimer;
    public float timeLeft;
    public float gamePlayTime;
    public bool isMissionCompleted, isMissionCompletedWithStar;
    public bool isMissionAlreadyCompletedBefore;
    public float comboTimer = ComboTime;
    public float endlessNonThrottleTime;
    public MotorMover? motorMover;
    public List<MotorMover> allMotor = new();
    public Mission? currentMission;
    public List<float> checkPointZList = new();
    public List<bool> checkPointPassedList = new();
    public List<GameObject> checkPointObjList = new();
    public Transform? emptyObject;
    public GameObject? finishLineObj;
    public MotorMover? BeLoadMotor;

    /// <summary>The run's score (results, ranking, games service).</summary>
    public float GetScore() => score;
}
