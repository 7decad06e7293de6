using System.Collections;
using Velorun.Engine;

namespace Velorun;

/// <summary>
/// Stand-in for the run HUD until it exists: only what the run manager, the traffic and the bike call. It starts the
/// run when the scene starts (the run's distance counts from the bike's position, the gates are shown, a 3 s
/// countdown sets Running), takes the single end of a run (Running to Finished, once), and keeps the last
/// close-call and combo texts instead of drawing them.
/// </summary>
[ExecutionOrder(RideOrder.Hud)]
public sealed class InGameHUDManager : SceneSingleton<InGameHUDManager>
{
    public Color textOrangeColor = new(1f, 0.702f, 0f, 1f);
    public Color textGreenColor = new(0.2353f, 1f, 0f, 1f);
    public Color textWheelieColor = new(1f, 0.5882f, 1f, 1f);

    /// <summary>Failed attempts at the current mission since the last completion (the traffic thins for them).</summary>
    public int failTimes;

    /// <summary>The results screen is up; the stand-in has none.</summary>
    public bool isPanelGameOverActive;

    /// <summary>The rear and front car of the current first-run tutorial pair.</summary>
    public TrafficMover? targetLastAi, targetFrontAi;

    public MotorMover? motorMover;

    /// <summary>Start the run by itself when the scene starts (off for tests that drive the run by hand).</summary>
    public bool startOnSceneStart = true;

    /// <summary>Seconds of the stand-in countdown, real time (the countdown runs through a pause).</summary>
    public float countdownSeconds = 3f;

    /// <summary>The end-of-run entry acts once per run.</summary>
    public bool isGameOverAvailable = true;

    public string comboText = "";
    public string lastCloseCallText = "";
    public CloseCallLocation lastCloseCallLocation;
    public int closeCallTextCount;

    protected override void Awake()
    {
        RideHud.HandleGameOver = HandleGameOver;
        RideHud.IsResultsScreenUp = IsResultsScreenUp;
    }

    protected override void OnDestroy() => RideHud.Reset();

    protected override void Start()
    {
        if (startOnSceneStart) OnStartGameClicked();
    }

    private bool IsResultsScreenUp() => isPanelGameOverActive;

    /// <summary>Starts a run: its distance counts from here, the gates show, and the countdown runs.</summary>
    public void OnStartGameClicked()
    {
        isGameOverAvailable = true;
        var run = GameManager.Instance;
        var bike = motorMover != null ? motorMover : run.motorMover;
        if (bike != null) bike.extraDistance = bike.GetPosZ();
        run.ActiveCheckPoint(true);
        StartCountdownAndRun();
    }

    /// <summary>The countdown; at its end the game state is Running and the first countdown is over.</summary>
    public void StartCountdownAndRun() => StartCoroutine(Countdown());

    private IEnumerator Countdown()
    {
        yield return new WaitForSecondsRealtime(countdownSeconds);
        GameStateManager.gameState = GameState.Running;
        GameManager.Instance.isOnFirstCountdown = false;
    }

    /// <summary>The single end of a run: the first call while Running finishes it; later ones are ignored.</summary>
    public void HandleGameOver()
    {
        if (!isGameOverAvailable) return;
        isGameOverAvailable = false;
        GameStateManager.gameState = GameState.Finished;
        Log.Info("Run over (HUD stand-in): score " + GameManager.Instance.score.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A rising text; the stand-in keeps the last one.</summary>
    public void AnimateCloseCall(Color ccColor, string ccText, CloseCallLocation ccl, bool startAtBottom, bool hasSecondsText)
    {
        lastCloseCallText = ccText;
        lastCloseCallLocation = ccl;
        closeCallTextCount++;
    }

    public void SetComboText(string text) => comboText = text;

    public void UpdateMotor(MotorMover? bike) => motorMover = bike;
}
