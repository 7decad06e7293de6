using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Menus.Settings;
using Velorun.Menus.Shell;
using Velorun.Ride.Run;
using Velorun.Tests.Soak;

namespace Velorun.Tests.Flow;

/// <summary>
/// The HUD's six menu seams (the run's calls into the menu) reach the menu of the real game, and the return home
/// makes its count and its come-back look once each, by the one rule of the come-back timer.
/// </summary>
public sealed class MenuLinkFlowTests : IDisposable
{
    private readonly SoakGame game = new();
    private readonly SoakRunner r;
    private readonly SoakPlayer p;
    private readonly List<string> gifts = new();

    public MenuLinkFlowTests()
    {
        Rand.Seed(10);
        r = new SoakRunner(game) { Watch = new RideWatch() };
        p = new SoakPlayer(game, r, 10);
        Log.Message += OnLog;
    }

    public void Dispose()
    {
        Log.Message -= OnLog;
        game.Dispose();
    }

    private void OnLog(LogLevel level, string text)
    {
        if (text.StartsWith("Come-back gift", StringComparison.Ordinal)) gifts.Add(text);
    }

    [Fact]
    public void TheFirstCountdownStartsTheSettingsCalibrationTimerAndTheNextMissionHandsTheMenuCameraBackAtHome()
    {
        p.BootAsItIs();
        var settings = EngineObject.FindObjectOfType<MenuSettingsManager>(true);
        Assert.NotNull(settings);
        Assert.True(settings!.calibrationTime <= 0f);
        p.StartRideBehindMenu();
        p.AnswerFirstTalk();
        p.ThrottleThroughCountdown();
        Assert.True(settings.calibrationTime > 0f, "the first countdown's automatic calibration starts the settings screen's timer");

        var run = GameManager.Instance;
        Assert.True(p.RideToward(() => run.isMissionCompleted, 120f), "mission 1 won");
        p.NextMissionFromResults();
        // The next mission's scene hid the menu camera's object; home brings the menu back with its camera.
        var menuCamera = p.Menu.cameraRotator!.gameObject;
        Assert.False(menuCamera.activeSelf);
        p.RideToward(() => false, 2f);
        p.PauseThen(home: true);
        Assert.True(menuCamera.activeInHierarchy, "the menu camera shows again at home");
        Assert.Contains(menuCamera.GetComponent<Camera>(), Enumerable.Range(0, Camera.allCameras.Count).Select(i => Camera.allCameras[i]));
        Assert.Equal(MissionManager.GetMissionDescription(MissionManager.Instance.GetSelectedMission()), p.Menu.lblCareerInfoCashMission!.text);
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }

    [Fact]
    public void HomeCountsAReturnForTheBikeToastOnceAndLooksAtTheComeBackTimerOnce()
    {
        p.BootAsItIs();
        SoakPlayer.GiveProgressNow();
        var bike = MotorManager.GetSelectedMotor();
        bike.powerUpgradeCur = bike.powerUpgradeMax;
        bike.handlingUpgradeCur = bike.handlingUpgradeMax;
        bike.brakingUpgradeCur = bike.brakingUpgradeMax;
        int times = MenuManager.backHomeTimes;

        // Away for ten minutes by the time the ride ends: one gift, the timer kept.
        p.PlayCareer(2);
        p.RideToward(() => false, 2f);
        Prefs.SetString(Globals.LeftTime, game.Clock.AddMinutes(-10).ToString(ComeBackTimer.DateFormat, System.Globalization.CultureInfo.InvariantCulture));
        p.PauseThen(home: true);
        Assert.Equal(times + 1, MenuManager.backHomeTimes);
        Assert.True(MenuManager.backHome);
        Assert.Equal(new[] { "Come-back gift: away for 10 minutes" }, gifts);
        Assert.True(ComeBackTimer.IsRunning);

        // Away for two minutes: no gift, the timer cleared.
        p.PlayCareer(2);
        p.RideToward(() => false, 2f);
        Prefs.SetString(Globals.LeftTime, game.Clock.AddMinutes(-2).ToString(ComeBackTimer.DateFormat, System.Globalization.CultureInfo.InvariantCulture));
        p.PauseThen(home: true);
        Assert.Equal(times + 2, MenuManager.backHomeTimes);
        Assert.Single(gifts);
        Assert.False(ComeBackTimer.IsRunning);
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }
}
