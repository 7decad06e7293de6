/*
 * Supplies the strings that tell the games service which board or achievement a call is about.
 * ModeBoard picks one of the four mode boards, both for posting a run's score and for opening the
 * leaderboard screen from a run. PostMenuAchievements and PostInGameAchievements pair the
 * achievement strings with their conditions and pass them through Unlock to GamesServiceHost. An
 * identifier goes out only while a player is signed in.
 */
namespace Velorun.Store.GameServices;

// The service's identifiers of the boards and achievements, as the games-service console assigned them for this game.
// They are configuration, never shown; a build for another service account replaces them here.
public static partial class TPGameServicesManager
{
    /// <summary>
    /// ModeBoard returns this only for Endless with DifficultyMode.OneWay; any other direction
    /// value falls to the two-way board.
    /// </summary>
    public static readonly string GS_LEADERBOARD_ID_ANDROID_ENDLESS_ONE_WAY = "velorun.board.endless_one_way";
    public static readonly string GS_LEADERBOARD_ID_ANDROID_ENDLESS_TWO_WAY = "velorun.board.endless_two_way";
    public static readonly string GS_LEADERBOARD_ID_ANDROID_TIME_TRIAL_ONE_WAY = "velorun.board.time_trial_one_way";
    public static readonly string GS_LEADERBOARD_ID_ANDROID_TIME_TRIAL_TWO_WAY = "velorun.board.time_trial_two_way";
    /// <summary>
    /// Takes hundredths of a kilometre as a whole number: 12,345 m is posted as 1234. Only Endless
    /// and TimeTrial runs reach it.
    /// </summary>
    public static readonly string GS_LEADERBOARD_ID_ANDROID_MAX_DISTANCE = "velorun.board.max_distance";
    public static readonly string GS_LEADERBOARD_ID_ANDROID_MAX_OVERTAKE_COMBO = "velorun.board.max_overtake_combo";

    /// <summary>
    /// This and the next two depend on owning a bike, not on a run, and are checked by
    /// PostMenuAchievements.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_APE_HANGER = "velorun.achievement.ape_hanger";
    public static readonly string GS_ACHIEVEMENT_ANDROID_RICE_ROCKET = "velorun.achievement.rice_rocket";
    public static readonly string GS_ACHIEVEMENT_ANDROID_PASTA_ROCKET = "velorun.achievement.pasta_rocket";
    /// <summary>
    /// Top speed steps at 120, 180, 250 and 300 km/h, each tested by itself: a peak of 260 unlocks
    /// the first three.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_GAG_IT = "velorun.achievement.gag_it";
    public static readonly string GS_ACHIEVEMENT_ANDROID_FLOGGING_IT = "velorun.achievement.flogging_it";
    public static readonly string GS_ACHIEVEMENT_ANDROID_CRACK_IT = "velorun.achievement.crack_it";
    public static readonly string GS_ACHIEVEMENT_ANDROID_FLYING_LOW = "velorun.achievement.flying_low";
    /// <summary>
    /// Distance of one run, from 25, 50, 100 and 200 km, limits included.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_POSER = "velorun.achievement.poser";
    public static readonly string GS_ACHIEVEMENT_ANDROID_THE_BACKYARD = "velorun.achievement.the_backyard";
    public static readonly string GS_ACHIEVEMENT_ANDROID_SWEEPER = "velorun.achievement.sweeper";
    public static readonly string GS_ACHIEVEMENT_ANDROID_NO_FUEL_LEFT = "velorun.achievement.no_fuel_left";
    /// <summary>
    /// Speed at the crash, from 100, 200 and 300 km/h.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_EAT_ASPHALT = "velorun.achievement.eat_asphalt";
    public static readonly string GS_ACHIEVEMENT_ANDROID_BROKEN_WINGS = "velorun.achievement.broken_wings";
    public static readonly string GS_ACHIEVEMENT_ANDROID_ROAD_RASH = "velorun.achievement.road_rash";
    /// <summary>
    /// Overtakes in one run: more than 12, more than 24, then from 50, 100 and 200. Exactly 24
    /// unlocks only this one.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_THIRTEEN = "velorun.achievement.thirteen";
    public static readonly string GS_ACHIEVEMENT_ANDROID_PUCKER_FACTOR = "velorun.achievement.pucker_factor";
    public static readonly string GS_ACHIEVEMENT_ANDROID_STITCH_THE_LINE = "velorun.achievement.stitch_the_line";
    public static readonly string GS_ACHIEVEMENT_ANDROID_RIPPIN_IT_UP = "velorun.achievement.rippin_it_up";
    public static readonly string GS_ACHIEVEMENT_ANDROID_RIDE_CAPTAIN = "velorun.achievement.ride_captain";
    /// <summary>
    /// Score medals start at 25,000, 100,000, 250,000 and 500,000. The fraction is cut first, so
    /// 24,999.9 earns none.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_BRONZE_MEDAL = "velorun.achievement.bronze_medal";
    public static readonly string GS_ACHIEVEMENT_ANDROID_SILVER_MEDAL = "velorun.achievement.silver_medal";
    public static readonly string GS_ACHIEVEMENT_ANDROID_GOLD_MEDAL = "velorun.achievement.gold_medal";
    public static readonly string GS_ACHIEVEMENT_ANDROID_PLATINIUM_MEDAL = "velorun.achievement.platinium_medal";
    /// <summary>
    /// Reached when the run's catwalkerTimer is at least 30; the master step needs 100.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_CATWALKER = "velorun.achievement.catwalker";
    public static readonly string GS_ACHIEVEMENT_ANDROID_MASTER_CATWALKER = "velorun.achievement.master_catwalker";
    /// <summary>
    /// Lifetime count, not one run's: unlocked from 3, then 40 and 750.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_RESURRECTOR = "velorun.achievement.resurrector";
    public static readonly string GS_ACHIEVEMENT_ANDROID_LIFE_SAVER = "velorun.achievement.life_saver";
    public static readonly string GS_ACHIEVEMENT_ANDROID_ANGEL_WINGS = "velorun.achievement.angel_wings";
    /// <summary>
    /// Lifetime cash from 5,000, 50,000 and 500,000.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_CASH_COLLECTOR = "velorun.achievement.cash_collector";
    public static readonly string GS_ACHIEVEMENT_ANDROID_CASH_HOLDER = "velorun.achievement.cash_holder";
    public static readonly string GS_ACHIEVEMENT_ANDROID_RICH_BIKER = "velorun.achievement.rich_biker";
    /// <summary>
    /// Lifetime gold from 50, then 500.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_GOLD_KEEPER = "velorun.achievement.gold_keeper";
    public static readonly string GS_ACHIEVEMENT_ANDROID_TREASURE_HUNTER = "velorun.achievement.treasure_hunter";
    /// <summary>
    /// Counts the run's overtakesOver200: 25, 50 and 100, so 60 unlocks two.
    /// </summary>
    public static readonly string GS_ACHIEVEMENT_ANDROID_DEADLY_PASS = "velorun.achievement.deadly_pass";
    public static readonly string GS_ACHIEVEMENT_ANDROID_ALMOST_THERE = "velorun.achievement.almost_there";
    public static readonly string GS_ACHIEVEMENT_ANDROID_THE_IMPOSSIBLE = "velorun.achievement.the_impossible";
}
