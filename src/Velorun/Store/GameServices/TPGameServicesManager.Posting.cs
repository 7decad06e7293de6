using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Ride.Run;

namespace Velorun.Store.GameServices;

// The service's screens, the scores of a run and the achievements of the garage and of a run.
public static partial class TPGameServicesManager
{
    public static void ShowAchievements()
    {
        if (IsGameServiceAvailable()) GamesServiceHost.ShowAchievementsUI();
        else SayUnavailable();
    }

    /// <summary>
    /// From the menu every board; from a run the board of its mode and traffic direction (none for the other modes).
    /// Where no games service is signed in (a desktop always) the message box says it is not available.
    /// </summary>
    public static void ShowLeaderboards(bool isMenu)
    {
        if (!IsGameServiceAvailable())
        {
            SayUnavailable();
            return;
        }
        if (isMenu)
        {
            GamesServiceHost.ShowLeaderboardUI("");
            return;
        }
        string? board = ModeBoard(GameStateManager.gameMode, GameStateManager.difficultyMode);
        if (board != null) GamesServiceHost.ShowLeaderboardUI(board);
    }

    /// <summary>The three named bikes' achievements, for the ones the player owns.</summary>
    public static void PostMenuAchievements()
    {
        if (!IsGameServiceAvailable() || CoreServices.Bikes is not MotorManager) return;
        if (Owns(MotorManager.indexHarleyDavidson)) Unlock(GS_ACHIEVEMENT_ANDROID_APE_HANGER);
        if (Owns(MotorManager.indexZX10R)) Unlock(GS_ACHIEVEMENT_ANDROID_RICE_ROCKET);
        if (Owns(MotorManager.indexDucati1098R)) Unlock(GS_ACHIEVEMENT_ANDROID_PASTA_ROCKET);
    }

    // A button of the service pressed where there is none: the box of the current screen (the menu's or the run's) says so.
    private static void SayUnavailable()
    {
        Log.Info("Games service: not signed in; its screens are not available");
        SceneSingleton<MenuMessageManager>.ForGameState()?.Show(MessageBoxType.Info, LanguageHelper.GetGamesServiceUnavailableText(),
            LanguageHelper.GetOkText(), true, false, MessageBoxImage.None, "");
    }

    // A named bike missing from the catalogue (-1) is owned by no one.
    private static bool Owns(int index) => index >= 0 && index < MotorManager.GetMotorCount() && MotorManager.GetMotor(index).isOwned;

    /// <summary>The run's score, distance and best combo to the boards, from the run manager of the scene.</summary>
    public static void PostScores()
    {
        if (!IsGameServiceAvailable()) return;
        var run = EngineObject.FindObjectOfType<GameManager>(true);
        if (run == null) return;
        PostScores(GameStateManager.gameMode, GameStateManager.difficultyMode, run.GetScore(), run.distanceInMeters, run.maxCombo);
    }

    /// <summary>
    /// Endless and time trial post the score to the board of their direction, then the distance (kilometres times
    /// 100, cut) and the best combo; every other mode posts nothing at all.
    /// </summary>
    internal static void PostScores(GameMode mode, DifficultyMode direction, float score, float distanceInMeters, int maxCombo)
    {
        if (!IsGameServiceAvailable()) return;
        string? board = ModeBoard(mode, direction);
        if (board == null) return;
        GamesServiceHost.ReportScore(board, (int)score, "");
        GamesServiceHost.ReportScore(GS_LEADERBOARD_ID_ANDROID_MAX_DISTANCE, (int)(distanceInMeters * 0.001f * 100f), "");
        GamesServiceHost.ReportScore(GS_LEADERBOARD_ID_ANDROID_MAX_OVERTAKE_COMBO, maxCombo, "");
    }

    /// <summary>The run's achievements, from the run manager of the scene and the lifetime totals.</summary>
    public static void PostInGameAchievements()
    {
        if (!IsGameServiceAvailable()) return;
        var run = EngineObject.FindObjectOfType<GameManager>(true);
        if (run == null) return;
        PostInGameAchievements(run.maxSpeedAchieved, run.distanceInMeters, run.speedOnCrash, run.overtakeCount, run.GetScore(),
            run.catwalkerTimer, run.overtakeCountOver200);
    }

    // Speeds in km/h and distance in metres, as the run manager keeps them. The overtake, score and fast-pass rows are
    // chains: a step is checked only after the one before it held.
    internal static void PostInGameAchievements(float maxSpeed, float distanceInMeters, float speedOnCrash, int overtakes, float score,
        float catwalker, int overtakesOver200)
    {
        if (!IsGameServiceAvailable()) return;
        AtLeast(maxSpeed, 120, GS_ACHIEVEMENT_ANDROID_GAG_IT);
        AtLeast(maxSpeed, 180, GS_ACHIEVEMENT_ANDROID_FLOGGING_IT);
        AtLeast(maxSpeed, 250, GS_ACHIEVEMENT_ANDROID_CRACK_IT);
        AtLeast(maxSpeed, 300, GS_ACHIEVEMENT_ANDROID_FLYING_LOW);

        float km = distanceInMeters * 0.001f;
        AtLeast(km, 25, GS_ACHIEVEMENT_ANDROID_POSER);
        AtLeast(km, 50, GS_ACHIEVEMENT_ANDROID_THE_BACKYARD);
        AtLeast(km, 100, GS_ACHIEVEMENT_ANDROID_SWEEPER);
        AtLeast(km, 200, GS_ACHIEVEMENT_ANDROID_NO_FUEL_LEFT);

        AtLeast(speedOnCrash, 100, GS_ACHIEVEMENT_ANDROID_EAT_ASPHALT);
        AtLeast(speedOnCrash, 200, GS_ACHIEVEMENT_ANDROID_BROKEN_WINGS);
        AtLeast(speedOnCrash, 300, GS_ACHIEVEMENT_ANDROID_ROAD_RASH);

        _ = Over(overtakes, 12, GS_ACHIEVEMENT_ANDROID_THIRTEEN)
            && Over(overtakes, 24, GS_ACHIEVEMENT_ANDROID_PUCKER_FACTOR)
            && AtLeast(overtakes, 50, GS_ACHIEVEMENT_ANDROID_STITCH_THE_LINE)
            && AtLeast(overtakes, 100, GS_ACHIEVEMENT_ANDROID_RIPPIN_IT_UP)
            && AtLeast(overtakes, 200, GS_ACHIEVEMENT_ANDROID_RIDE_CAPTAIN);

        int points = (int)score;
        _ = Over(points, 24999, GS_ACHIEVEMENT_ANDROID_BRONZE_MEDAL)
            && Over(points, 99999, GS_ACHIEVEMENT_ANDROID_SILVER_MEDAL)
            && Over(points, 249999, GS_ACHIEVEMENT_ANDROID_GOLD_MEDAL)
            && Over(points, 499999, GS_ACHIEVEMENT_ANDROID_PLATINIUM_MEDAL);

        AtLeast(catwalker, 30, GS_ACHIEVEMENT_ANDROID_CATWALKER);
        AtLeast(catwalker, 100, GS_ACHIEVEMENT_ANDROID_MASTER_CATWALKER);

        Over(PlayerStats.lifetimeContinued, 2, GS_ACHIEVEMENT_ANDROID_RESURRECTOR);
        AtLeast(PlayerStats.lifetimeContinued, 40, GS_ACHIEVEMENT_ANDROID_LIFE_SAVER);
        AtLeast(PlayerStats.lifetimeContinued, 750, GS_ACHIEVEMENT_ANDROID_ANGEL_WINGS);

        Over(PlayerStats.lifetimeCash, 4999, GS_ACHIEVEMENT_ANDROID_CASH_COLLECTOR);
        Over(PlayerStats.lifetimeCash, 49999, GS_ACHIEVEMENT_ANDROID_CASH_HOLDER);
        Over(PlayerStats.lifetimeCash, 499999, GS_ACHIEVEMENT_ANDROID_RICH_BIKER);

        AtLeast(PlayerStats.lifetimeGold, 50, GS_ACHIEVEMENT_ANDROID_GOLD_KEEPER);
        AtLeast(PlayerStats.lifetimeGold, 500, GS_ACHIEVEMENT_ANDROID_TREASURE_HUNTER);

        _ = AtLeast(overtakesOver200, 25, GS_ACHIEVEMENT_ANDROID_DEADLY_PASS)
            && AtLeast(overtakesOver200, 50, GS_ACHIEVEMENT_ANDROID_ALMOST_THERE)
            && AtLeast(overtakesOver200, 100, GS_ACHIEVEMENT_ANDROID_THE_IMPOSSIBLE);
    }

    private static string? ModeBoard(GameMode mode, DifficultyMode direction)
    {
        bool oneWay = direction == DifficultyMode.OneWay;
        return mode switch
        {
            GameMode.Endless => oneWay ? GS_LEADERBOARD_ID_ANDROID_ENDLESS_ONE_WAY : GS_LEADERBOARD_ID_ANDROID_ENDLESS_TWO_WAY,
            GameMode.TimeTrial => oneWay ? GS_LEADERBOARD_ID_ANDROID_TIME_TRIAL_ONE_WAY : GS_LEADERBOARD_ID_ANDROID_TIME_TRIAL_TWO_WAY,
            _ => null,
        };
    }

    private static bool AtLeast(float value, float threshold, string achievement)
    {
        if (value < threshold) return false;
        Unlock(achievement);
        return true;
    }

    private static bool Over(float value, float threshold, string achievement)
    {
        if (value <= threshold) return false;
        Unlock(achievement);
        return true;
    }

    // Each unlock asks the service to show its completion notice.
    private static void Unlock(string achievement) => GamesServiceHost.UnlockAchievement(achievement, true);
}
