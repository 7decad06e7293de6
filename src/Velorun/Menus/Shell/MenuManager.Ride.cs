using System.Collections;
using System.Globalization;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Ride.Controls;
using Velorun.Ride.Road;
using Velorun.Ride.Run;

namespace Velorun.Menus.Shell;

// The ride behind the menu: the preload of the selected career mission's game scene, a new load when a run needs
// another location or time of day, and the hand-over of the run to the ride's HUD.
public sealed partial class MenuManager
{
    /// <summary>The plain store entry the HUD reads to show its first talk once per game-scene load.</summary>
    public const string FirstLoadingToGameKey = "FirstLoadingToGame";

    /// <summary>Seconds the classic start waits behind its black layer before it goes on.</summary>
    public const float ClassicStartDelay = 0.1f;

    /// <summary>Shown progress while the load itself runs never passes this; the tail shows the rest.</summary>
    public const float LoadShownCap = 0.95f;

    /// <summary>
    /// The tail after a load a run start asked for: bar values, their texts and the seconds each stays (0.5 s in all).
    /// The start-up's own preload has none: the start screen follows it at once and nothing waits on the bar.
    /// </summary>
    public static readonly float[] PreloadTailValues = { 0.96f, 0.98f, 0.99f, 1f };
    public static readonly string[] PreloadTailTexts = { "96%", "98%", "99%", "100%" };
    public static readonly float[] PreloadTailSeconds = { 0.1f, 0.2f, 0.1f, 0.1f };

    private static readonly WaitForSeconds[] tailWaits =
    {
        new(PreloadTailSeconds[0]), new(PreloadTailSeconds[1]), new(PreloadTailSeconds[2]), new(PreloadTailSeconds[3]),
    };
    private static readonly WaitForSeconds classicStartWait = new(ClassicStartDelay);

    private static readonly string[] loadPercents = MakePercents();

    private bool preloadStarted;
    private bool preloadDone;
    private bool isStartingRun;
    private string preloadedScene = "";

    // What the ride was last set up for: a run with other values needs a new scene (location, time of day) or the
    // ride's own reset (anything else its set-up reads: mode, direction, career mission, the bike and its
    // upgrades, the relax density).
    private Location rideLocation;
    private TimeOfDay rideTime;
    private RideSetup rideSetup;

    private readonly record struct RideSetup(GameMode Mode, DifficultyMode Direction, int World, int Mission, int Bike,
        int Power, int Handling, int Braking, int Density)
    {
        public static RideSetup Now()
        {
            var missions = CoreServices.Missions != null ? MissionManager.Instance : null;
            var bike = CoreServices.Bikes != null && CoreServices.Bikes.BikeCount > 0 ? MotorManager.GetSelectedMotor() : null;
            return new RideSetup(GameStateManager.gameMode, GameStateManager.difficultyMode,
                missions?.selectedWorldIndex ?? 0, missions?.selectedMissionIndex ?? 0, GameStateManager.selectedMotorIndex,
                bike?.powerUpgradeCur ?? 0, bike?.handlingUpgradeCur ?? 0, bike?.brakingUpgradeCur ?? 0,
                GameStateManager.gameMode == GameMode.Relax ? GameStateManager.trafficDensityForRelaxMode : 0);
        }
    }

    private Color modalLevel3Color = new(0.02f, 0.03f, 0.06f, 1f);

    /// <summary>True once the preloaded ride stands ready behind the menu (the load and its tail are over).</summary>
    public bool IsRideReady => preloadDone;

    /// <summary>The game scene loaded behind the menu.</summary>
    public string PreloadedSceneName => preloadedScene;

    /// <summary>True between a run start request and the hand-over.</summary>
    public bool IsStartingRun => isStartingRun;

    private static string[] MakePercents()
    {
        var p = new string[101];
        for (int i = 0; i <= 100; i++) p[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return p;
    }

    private void StartPreload()
    {
        if (preloadStarted) return;
        preloadStarted = true;
        StartCoroutine(DelayTime());
    }

    /// <summary>Loads the selected career mission's game scene behind the menu (the start-up's preload: no tail).</summary>
    public IEnumerator DelayTime()
    {
        preloadDone = false;
        loadingBg?.SetActive(true);
        string scene = Globals.GetLoadScene();
        Globals.LoadGameSceneName = scene;
        yield return LoadRide(scene, false);
        StatisticsInfos.SendLoadingEnd(Time.realtimeSinceStartup - LogoManager.loadingTime);
    }

    // One load of a game scene behind the menu for the run state as it is now, with the progress and, when asked, the tail.
    private IEnumerator LoadRide(string scene, bool tail)
    {
        preloadDone = false;
        loadingBg?.SetActive(true);
        ShowLoad(0f, loadPercents[0]);
        if (preloadedScene.Length > 0 && SceneManager.IsLoaded(preloadedScene)) SceneManager.UnloadSceneAsync(preloadedScene);
        RememberRide();
        preloadedScene = scene;
        var op = SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
        aa = op;
        while (!op.isDone)
        {
            float shown = Math.Clamp(op.progress, 0f, LoadShownCap);
            ShowLoad(shown, loadPercents[(int)(shown * 100f + 1e-4f)]);
            yield return null;
        }
        for (int i = 0; tail && i < PreloadTailValues.Length; i++)
        {
            ShowLoad(PreloadTailValues[i], PreloadTailTexts[i]);
            // A wait made on purpose; before the first interactive frame it counts as one.
            Bench.BenchMarks.AddDesignedWait(PreloadTailSeconds[i]);
            yield return tailWaits[i];
        }
        loadingBg?.SetActive(false);
        cameraSwitch?.HideRideCameras();
        // For every game scene the menu loads (the preload and a run's new scene alike): the
        // HUD shows its first talk once per load.
        Prefs.SetInt(FirstLoadingToGameKey, 1);
        // The ride's own bike now stands on the start mark: a stand the garage put out before it existed goes.
        if (IsMenuShowing) MenuPages.ShowBikeOnShow?.Invoke(true);
        preloadDone = true;
    }

    private void ShowLoad(float value, string text)
    {
        if (loadingSlider != null) loadingSlider.value = value;
        SetLabel(loadinglbl, text);
    }

    private void RememberRide()
    {
        rideLocation = GameStateManager.location;
        rideTime = GameStateManager.timeOfDay;
        rideSetup = RideSetup.Now();
    }

    /// <summary>Start button: hands the run to the preloaded ride (no gate, no click; the play rule applies).</summary>
    public void OnClickStartGameBtn()
    {
        if (!IsStartButtonEnabled()) return;
        BeginRun(false);
    }

    /// <summary>The classic start of the forward chain: a black layer, then the same hand-over as the start button.</summary>
    public void PrepareToStartGame() => BeginRun(true);

    private void BeginRun(bool classic)
    {
        if (isStartingRun) return;
        isStartingRun = true;
        StartCoroutine(RunStart(classic));
    }

    private IEnumerator RunStart(bool classic)
    {
        if (classic)
        {
            MenuGlobals.BlockButtons();
            MenuModalLayers.Raise(3);
            if (modalBackgroundLevel3Script != null) modalBackgroundLevel3Script.color = Color.black;
            lblPleaseWaitObj?.SetActive(true);
            yield return classicStartWait;
        }
        PrepareRunState();
        while (!preloadDone) yield return null;
        if (NeedsAnotherScene())
        {
            MenuGlobals.BlockButtons();
            string scene = Globals.GameSceneName(GameStateManager.location, GameStateManager.timeOfDay);
            Globals.LoadGameSceneName = scene;
            yield return LoadRide(scene, true);
        }
        else if (NeedsRideReset())
        {
            ResetRide();
        }
        if (classic)
        {
            lblPleaseWaitObj?.SetActive(false);
            MenuModalLayers.Lower(3);
            DropModalLayerAtOnce(3);
        }
        // The relax density panel stays under the black layer until the run takes over; the return finds the
        // location page without it.
        if (panelTrafficDensityTweener != null && panelTrafficDensityTweener.gameObject.activeSelf)
        {
            panelTrafficDensityTweener.MoveOutImmediately();
            panelTrafficDensityTweener.gameObject.SetActive(false);
        }
        isStartingRun = false;
        StartGame();
    }

    /// <summary>The run state of the run about to start: the career mission's values in the career, else the player's free ride.</summary>
    private static void PrepareRunState()
    {
        if (GameStateManager.gameMode == GameMode.Career) ApplySelectedMissionToRunState();
        else FreeRideChoice.ApplyToRunState();
    }

    private bool NeedsAnotherScene() =>
        !SceneManager.IsLoaded(preloadedScene) || GameStateManager.location != rideLocation || GameStateManager.timeOfDay != rideTime;

    private bool NeedsRideReset()
    {
        var now = RideSetup.Now();
        // Another career mission matters only in the career; outside it the mission fields are not read.
        if (now.Mode != GameMode.Career) now = now with { World = rideSetup.World, Mission = rideSetup.Mission };
        return now != rideSetup;
    }

    // The ride's own reset, as its restart does (run manager, road, HUD), sets the run up again from the chosen
    // mission, mode and bike: the gates, the finish line, the time limit, the traffic and the HUD's mission.
    private void ResetRide()
    {
        var run = FindObjectOfType<GameManager>();
        if (run == null) return;
        run.ResetData();
        FindObjectOfType<TerrainManager>()?.ResetData();
        FindObjectOfType<InGameHUDManager>()?.ResetData(false);
        RememberRide();
    }

    /// <summary>Hands the run to the preloaded ride: the menu root goes off and the ride's HUD starts the run.</summary>
    private void StartGame()
    {
        FindObjectOfType<InputController>()?.ClearMaxMinTilt();
        // The ride's bike is the one ridden: no garage stand stays out on its start mark.
        MenuPages.ShowBikeOnShow?.Invoke(false);
        var root = MenuRoot;
        root?.SetActive(false);
        var hud = FindObjectOfType<InGameHUDManager>();
        if (hud != null) hud.OnStartGameClicked();
        else Log.Warning("Run start: the ride behind the menu has no HUD; the ride runs on its own");
        RememberRide();
        StartCounting();
    }

    /// <summary>
    /// The menu's part of the return from a run (the run flow's home step calls it after resetting the ride): the menu
    /// root shows again with the page and every flag as they were, the garage strip and arrows follow the selected
    /// bike, a return with a fully upgraded bike past the first two missions counts for the bike toast, and the
    /// come-back timer is looked at. The preloaded ride stays loaded.
    /// </summary>
    public void ShowMenuAfterRun()
    {
        AdoptSwappedRide();
        // A next mission hid the menu camera's object; the menu shows with its camera again.
        SetCameraRotatorActive(true);
        MenuRoot?.SetActive(true);
        MenuPages.ScrollThumbnailsToSelectedMotor?.Invoke();
        MenuPages.UpdateGarageArrows?.Invoke();
        MenuPages.ShowBikeOnShow?.Invoke(true);
        UpdateLevelUI();
        UpdateMissionInfo();
        MenuSound.StartMenuAudio();
        // The return's count for the bike toast and the come-back look are the HUD's (its menu link), once each.
    }

    /// <summary>One more return home with a fully upgraded bike past the first missions (the HUD's return decides; the bike toast reads it).</summary>
    public void CountBackHome()
    {
        backHomeTimes++;
        backHome = true;
    }

    /// <summary>Shows or hides the object of the menu's camera rotator (the menu camera; the next mission's hand-over).</summary>
    public void SetCameraRotatorActive(bool active)
    {
        var go = cameraRotator != null ? cameraRotator.gameObject : null;
        if (go != null && go.activeSelf != active) go.SetActive(active);
    }

    // The next-mission button swaps the game scene under the menu for the next mission's. The ride the player comes
    // back from is then the one behind the menu: the next run start must replace that scene (not load a second one
    // beside it) or reset it in place, so it is taken as the preloaded ride with the run state it was set up for.
    private void AdoptSwappedRide()
    {
        string current = Globals.LoadGameSceneName;
        if (string.IsNullOrEmpty(current) || current == preloadedScene || !SceneManager.IsLoaded(current)) return;
        preloadedScene = current;
        RememberRide();
    }

    // The black layer of the classic start stays behind when the run takes over; it is taken down at once so the
    // menu comes back as it was, and its sprite gets its dimming colour back for the message box.
    private void DropModalLayerAtOnce(int level)
    {
        if (level != 3 || MenuModalLayers.GetFlag(3)) return;
        if (modalBackgroundLevel3Script != null)
        {
            var c = modalLevel3Color;
            modalBackgroundLevel3Script.color = new Color(c.r, c.g, c.b, 0f);
        }
        modalBackgroundLevel3?.SetActive(false);
    }
}
