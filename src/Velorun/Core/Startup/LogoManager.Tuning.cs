using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core.Startup;

// The logo scene's tuning values and the app-wide copies that the ride, the HUD and the menus read. The statics start
// at the same defaults as the scene values, so a scene started directly (development) still gets sane tuning.
public sealed partial class LogoManager
{
    public bool debug;
    public bool isNewUi;

    /// <summary>A fixed language for every start; None keeps the saved or system language.</summary>
    public Language language = Language.None;

    public bool useFakeLevel;
    public int fakeLevel = 3;

    /// <summary>Seconds the start screen stays up for a Chinese system language.</summary>
    public float healthyGameShowTime;

    public bool lockControllSetting = true;
    public float tutorial_1_time;
    public float tutorial_2_meter = 50f;
    public float tutorial_3_meter = 70f;
    /// <summary>Metres ahead of the bike at which the first-run tutorial puts the pair of cars to steer round
    /// (past the HUD's 50 m prompt window, so the prompt comes while the pair is still well ahead).</summary>
    public float ai_Turn_meter = 150f;
    public float dragValue = 1f;
    public float tiltDifference = 0.8f;
    public float beforeBrakingTime;
    public float beforeBrakingSpeedRange;
    public float tipsDealyTime = 2f;
    public int crashCountShowAd = 3;
    public float missionShowTime = 2.8f;
    public Color highSpeedColor = DefaultHighSpeedColor;
    public bool loadAllMotor;
    public float checkPointIconY;
    public float motorIconY;

    /// <summary>The HUD's high-speed colour unless the scene sets another: the look's warning red.</summary>
    public static readonly Color DefaultHighSpeedColor = new(1f, 0.176f, 0.176f, 1f);

    public static bool isDebug;
    public static bool isNewUI;
    public static bool _useFakeLevel;
    public static int _fakeLevel;
    public static bool isLockControllSetting;
    public static float tutorial_1_Time;
    public static float tutorial_2_Meter;
    public static float tutorial_3_Meter;
    public static float ai_Turn_Meter;

    /// <summary>Seconds the brake must be held in the brake tutorial; the HUD replaces it from the bike's speed.</summary>
    public static float brakeTime;

    public static float _dragValue;
    public static float _tiltDifference;
    public static float _beforeBrakingTime;
    public static float _beforeBrakingSpeedRange;
    public static float _tipsDealyTime;
    public static int _crashCountShowAd;
    public static float _missionShowTime;
    public static Color _highSpeedColor;
    public static bool _loadAllMotor;
    public static float _checkPointIconY;
    public static float _motorIconY;

    /// <summary>Real seconds since start-up when the logo screen was created.</summary>
    public static float loadingTime;

    private static bool mainSceneRequested;

    private static readonly Func<bool> isNewUIGetter = () => isNewUI;
    private static readonly Func<bool> useFakeLevelGetter = () => _useFakeLevel;
    private static readonly Func<int> fakeLevelGetter = () => _fakeLevel;

    static LogoManager() => StaticState.Register(ResetStatics);

    /// <summary>Copies every tuning value of the scene into its app-wide static.</summary>
    public void InitStaticNumber()
    {
        CopyTuning();
        ConnectStatics();
    }

    private void CopyTuning()
    {
        isDebug = debug;
        isNewUI = isNewUi;
        _useFakeLevel = useFakeLevel;
        _fakeLevel = fakeLevel;
        isLockControllSetting = lockControllSetting;
        tutorial_1_Time = tutorial_1_time;
        tutorial_2_Meter = tutorial_2_meter;
        tutorial_3_Meter = tutorial_3_meter;
        ai_Turn_Meter = ai_Turn_meter;
        _dragValue = dragValue;
        _tiltDifference = tiltDifference;
        _beforeBrakingTime = beforeBrakingTime;
        _beforeBrakingSpeedRange = beforeBrakingSpeedRange;
        _tipsDealyTime = tipsDealyTime;
        _crashCountShowAd = crashCountShowAd;
        _missionShowTime = missionShowTime;
        _highSpeedColor = highSpeedColor;
        _loadAllMotor = loadAllMotor;
        _checkPointIconY = checkPointIconY;
        _motorIconY = motorIconY;
    }

    // The core and the career table read the menu variant and the developer level through these.
    private static void ConnectStatics()
    {
        CoreServices.IsNewUI = isNewUIGetter;
        MissionManager.UseFakeLevel = useFakeLevelGetter;
        MissionManager.FakeLevel = fakeLevelGetter;
    }

    // The statics as a fresh application run has them before the logo screen. The core and the career table keep
    // their own stand-ins until the screen connects them.
    private static void ResetStatics()
    {
        // A detached instance carries exactly the scene defaults.
        var defaults = new LogoManager();
        defaults.CopyTuning();
        brakeTime = 2f;
        loadingTime = 0f;
        mainSceneRequested = false;
    }
}
