using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Core;

public static partial class Globals
{
    /// <summary>Plain store entry of the run attempts reported in the analytics lines.</summary>
    public const string ChallengeTimesKey = "levelChallengeTimes";

    /// <summary>Frames per second every graphics setting aims at.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>Run attempts of the current career mission (plain store entry; persists at the next flush).</summary>
    public static int challengeTimes
    {
        get => Prefs.GetInt(ChallengeTimesKey, 0);
        set => Prefs.SetInt(ChallengeTimesKey, value);
    }

    /// <summary>
    /// The start-up load, once per application run, in a fixed order: gloves, the app-wide saved groups, the guest
    /// avatar, full screen, then Career mode forced and the next-mission entry cleared. The text table, the audio
    /// manager and the bike catalogue should be registered first; one that is not gets its values handed over later.
    /// </summary>
    public static void InitializeSettings()
    {
        WarnAboutMissingServices();

        gloveOwningList.Clear();
        gloveOwningList.Add(true);
        for (int i = 1; i < gloveCount; i++) gloveOwningList.Add(false);

        // The screen's sleep timeout belongs to a phone; a desktop window never sleeps on its own.

        SaveManager.LoadSettings();
        SaveManager.LoadControllerStates();
        SaveManager.LoadPlayerStats();
        SaveManager.LoadPlayerActions();
        SaveManager.LoadSelectedMotorIndex();
        SaveManager.LoadSelections();
        SaveManager.LoadLockInfo();
        SaveManager.LoadGloves();
        SaveManager.LoadAdStats();
        SaveManager.LoadTutorials();
        SaveManager.LoadStarterKitTime();
        SaveManager.LoadCashPromTime();
        SaveManager.LoadGoldPromTime();
        SaveManager.LoadBikePromTime();

        CoreServices.SetGuestAvatar?.Invoke(CoreServices.Localize("Guest"));

        ApplyImmersiveMode();

        // Every start opens on the career, whatever mode was last chosen; persists at the next flush.
        GameStateManager.gameMode = GameMode.Career;
        SaveHelper.SaveInt(SaveConstants.lastSelectedGameMode, (int)GameMode.Career);

        Prefs.SetInt(SaveManager.NextMissionKey, 0);
    }

    private static void WarnAboutMissingServices()
    {
        if (!CoreServices.HasLocalization) Log.Warning("Start-up load before the text table: the language and the guest name are handed over when it registers");
        if (!CoreServices.HasAudio) Log.Warning("Start-up load before the audio manager: the saved volumes and mutes are handed over when it registers");
        if (CoreServices.Bikes == null) Log.Warning("Start-up load before the bike catalogue: the saved bike is selected when it registers");
    }

    /// <summary>Immersive full screen is a phone's; the window has its own full-screen toggle, so this does nothing.</summary>
    public static void ApplyImmersiveMode() { }

    /// <summary>Applies <see cref="graphicsQuality"/>: 60 frames per second at every setting; Medium and Low also turn the weather effects off.</summary>
    public static void AdjustGraphicsQuality()
    {
        Application.targetFrameRate = TargetFrameRate;
        if (graphicsQuality != GraphicsQuality.High) showWeatherEffects = false;
    }

    /// <summary>
    /// Copies the selected career mission's location, traffic direction and time of day into the run state and
    /// answers the game scene to load for it.
    /// </summary>
    public static string GetLoadScene()
    {
        var missions = CoreServices.Missions;
        if (missions != null)
        {
            missions.GetSelectedMissionSetting(out var location, out var direction, out var timeOfDay);
            GameStateManager.location = location;
            GameStateManager.difficultyMode = direction;
            GameStateManager.timeOfDay = timeOfDay;
        }
        else
        {
            Log.Warning("Game scene asked for before the mission table exists; keeping the run state's location and time");
        }
        return GameSceneName(GameStateManager.location, GameStateManager.timeOfDay);
    }

    /// <summary>"game" + location + "Night" at night, else "Day" (noon and evening share the day scene).</summary>
    public static string GameSceneName(Location location, TimeOfDay timeOfDay) =>
        (location, timeOfDay == TimeOfDay.Night) switch
        {
            (Location.Highway, false) => "gameHighwayDay",
            (Location.Highway, true) => "gameHighwayNight",
            (Location.Desert, false) => "gameDesertDay",
            (Location.Desert, true) => "gameDesertNight",
            (Location.City, false) => "gameCityDay",
            (Location.City, true) => "gameCityNight",
            (Location.Winter, false) => "gameWinterDay",
            (Location.Winter, true) => "gameWinterNight",
            _ => "game" + location + (timeOfDay == TimeOfDay.Night ? "Night" : "Day"),
        };
}
