/*
 * Turns the player's progress into a flat table of string keys and string values, encodes it for
 * the games service, and boils progress down to the four figures the cloud panel compares. Saving
 * runs from BuildPayloadTable through CloudPayloadCodec to SaveSnapshot. Reading back for display
 * runs from activeLoadedData through the codec and ReadSummary into the loadedData strings. The
 * small text helpers come in pairs, one writing a form and one parsing it, so a change to either
 * side needs the same change in the other. BuildLocalSummary has to run before SaveToCloud, which
 * takes the snapshot's description from the local strings.
 */
using System.Globalization;
using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Store.Cloud;

// The payload's keys and value forms, writing it, and the two summaries the panels compare.
public sealed partial class MenuCloudManager
{
    /// <summary>
    /// These numbers are stored inside saved snapshots, so changing or reusing one makes an
    /// existing snapshot read back wrongly. A key either stands alone ("1") or is a prefix
    /// completed with a bike id, a glove index or a mission position. The prefixes all have two
    /// characters and are always followed by more, so a completed key such as "281" cannot equal a
    /// plain one.
    /// </summary>
    public static readonly string DATE = "0";
    public static readonly string TOTAL_CASH = "1";
    public static readonly string TOTAL_GOLD = "2";
    public static readonly string TOTAL_KEY = "3";
    public static readonly string EXTRA_LIFE_COUNT = "4";
    public static readonly string EXPERIENCE = "5";
    public static readonly string LEVEL = "6";
    public static readonly string MAX_SCORE_ENDLESS_ONE_WAY = "7";
    public static readonly string MAX_SCORE_ENDLESS_TWO_WAY = "8";
    public static readonly string MAX_SCORE_TIME_TRIAL_ONE_WAY = "9";
    public static readonly string MAX_SCORE_TIME_TRIAL_TWO_WAY = "10";
    public static readonly string LIFETIME_CASH = "11";
    public static readonly string LIFETIME_GOLD = "12";
    public static readonly string LIFETIME_PLAY_COUNT = "13";
    public static readonly string LIFETIME_PLAY_TIME = "14";
    public static readonly string LIFETIME_CONTINUED = "15";
    public static readonly string LIFETIME_DISTANCE_TRAVELED = "16";
    public static readonly string LIFETIME_OPPOSING_LANE_TIMER = "17";
    public static readonly string LIFETIME_WHEELIE_TIMER = "18";
    public static readonly string LIFETIME_MAX_SPEED = "19";
    public static readonly string LIFETIME_CRASHES = "20";
    public static readonly string LIFETIME_OVERTAKES = "21";
    public static readonly string HAS_PERMANENT_DOUBLE_CASH = "22";
    public static readonly string HAS_PERMANENT_REMOVE_ADS = "23";
    public static readonly string EVER_LIKED_FACEBOOK = "24";
    public static readonly string EVER_SUBSCRIBED_YOUTUBE = "26";
    /// <summary>
    /// Written with DateText, as DATE is, so its value is a binary date and not a flag or a count.
    /// </summary>
    public static readonly string FIRST_TIME_GAME_OPENED = "27";
    /// <summary>
    /// Prefix followed by the bike's uniqueId: the bike with id 7 gets "287". The id is used
    /// instead of the catalogue position, so reordering the catalogue leaves saved keys valid.
    /// </summary>
    public static readonly string MOTOR_IS_OWNED = "28";
    public static readonly string MOTOR_POWER_UPGRADE_CUR = "29";
    public static readonly string MOTOR_HANDLING_UPGRADE_CUR = "30";
    public static readonly string MOTOR_BRAKING_UPGRADE_CUR = "31";
    /// <summary>
    /// Takes an axis letter before the bike id, because one position needs two entries: "32x7" and
    /// "32y7" for id 7.
    /// </summary>
    public static readonly string MOTOR_COLOR_THUMB_POS = "32";
    public static readonly string GLOVE_IS_OWNED = "33";
    /// <summary>
    /// Completed by MissionSuffix, as is MISSION_SCORE, so both entries of a mission end in the
    /// same text.
    /// </summary>
    public static readonly string MISSION = "34";
    public static readonly string MISSION_SCORE = "35";
    public static readonly string ENDLESS_ONE_WAY_LEVEL_OWNED = "36";
    public static readonly string ENDLESS_TWO_WAY_LEVEL_OWNED = "37";
    public static readonly string TIME_TRIAL_ONE_WAY_LEVEL_OWNED = "38";
    public static readonly string TIME_TRIAL_TWO_WAY_LEVEL_OWNED = "39";
    public static readonly string RELAX_ONE_WAY_LEVEL_OWNED = "40";
    public static readonly string RELAX_TWO_WAY_LEVEL_OWNED = "41";
    public static readonly string HIGHWAY_EVENING_OWNED = "42";
    public static readonly string HIGHWAY_NIGHT_OWNED = "43";
    public static readonly string DESERT_NOON_OWNED = "44";
    public static readonly string DESERT_EVENING_OWNED = "45";
    public static readonly string DESERT_NIGHT_OWNED = "46";
    public static readonly string CITY_NOON_OWNED = "47";
    public static readonly string CITY_EVENING_OWNED = "48";
    public static readonly string CITY_NIGHT_OWNED = "49";
    public static readonly string WINTER_NOON_OWNED = "50";
    public static readonly string WINTER_EVENING_OWNED = "51";
    public static readonly string WINTER_NIGHT_OWNED = "52";
    public static readonly string MOTOR_DECAL1 = "53";
    public static readonly string MOTOR_DECAL2 = "54";
    public static readonly string MOTOR_DECAL3 = "55";
    public static readonly string MOTOR_DECAL4 = "56";
    /// <summary>
    /// The keys have to stay declared above FlagValues. Static initialisers run in textual order,
    /// and a key placed below that table would still be null when the table copies it.
    /// </summary>
    public static readonly string EVER_FOLLOWED_INSTAGRAM = "57";

    /// <summary>
    /// Used for all text that goes into or comes out of the payload, so a snapshot written under
    /// one system language parses under another.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    // The truth values once, in key order, with how each is read and written. The numbers are the player-stats
    // group's own table (PlayerNumbers), which holds them to their ranges; bikes, gloves and missions follow the
    // catalogue and the tables.
    private static readonly (string key, Func<bool> get, Action<bool> set)[] FlagValues =
    {
        (HAS_PERMANENT_DOUBLE_CASH, static () => PlayerStats.hasPermanentDoubleCash, static v => PlayerStats.hasPermanentDoubleCash = v),
        (HAS_PERMANENT_REMOVE_ADS, static () => PlayerStats.hasPermanentRemoveAds, static v => PlayerStats.hasPermanentRemoveAds = v),
        (EVER_LIKED_FACEBOOK, static () => PlayerStats.everLikedFacebook, static v => PlayerStats.everLikedFacebook = v),
        (EVER_SUBSCRIBED_YOUTUBE, static () => PlayerStats.everSubscribedYoutube, static v => PlayerStats.everSubscribedYoutube = v),
        (EVER_FOLLOWED_INSTAGRAM, static () => PlayerStats.everFollowedInstagram, static v => PlayerStats.everFollowedInstagram = v),
        (ENDLESS_ONE_WAY_LEVEL_OWNED, static () => LockInfo.endlessOneWayLevelOwned, static v => LockInfo.endlessOneWayLevelOwned = v),
        (ENDLESS_TWO_WAY_LEVEL_OWNED, static () => LockInfo.endlessTwoWayLevelOwned, static v => LockInfo.endlessTwoWayLevelOwned = v),
        (TIME_TRIAL_ONE_WAY_LEVEL_OWNED, static () => LockInfo.timeTrialOneWayLevelOwned, static v => LockInfo.timeTrialOneWayLevelOwned = v),
        (TIME_TRIAL_TWO_WAY_LEVEL_OWNED, static () => LockInfo.timeTrialTwoWayLevelOwned, static v => LockInfo.timeTrialTwoWayLevelOwned = v),
        (RELAX_ONE_WAY_LEVEL_OWNED, static () => LockInfo.relaxOneWayLevelOwned, static v => LockInfo.relaxOneWayLevelOwned = v),
        (RELAX_TWO_WAY_LEVEL_OWNED, static () => LockInfo.relaxTwoWayLevelOwned, static v => LockInfo.relaxTwoWayLevelOwned = v),
        (HIGHWAY_EVENING_OWNED, static () => LockInfo.highwayEveningOwned, static v => LockInfo.highwayEveningOwned = v),
        (HIGHWAY_NIGHT_OWNED, static () => LockInfo.highwayNightOwned, static v => LockInfo.highwayNightOwned = v),
        (DESERT_NOON_OWNED, static () => LockInfo.desertNoonOwned, static v => LockInfo.desertNoonOwned = v),
        (DESERT_EVENING_OWNED, static () => LockInfo.desertEveningOwned, static v => LockInfo.desertEveningOwned = v),
        (DESERT_NIGHT_OWNED, static () => LockInfo.desertNightOwned, static v => LockInfo.desertNightOwned = v),
        (CITY_NOON_OWNED, static () => LockInfo.cityNoonOwned, static v => LockInfo.cityNoonOwned = v),
        (CITY_EVENING_OWNED, static () => LockInfo.cityEveningOwned, static v => LockInfo.cityEveningOwned = v),
        (CITY_NIGHT_OWNED, static () => LockInfo.cityNightOwned, static v => LockInfo.cityNightOwned = v),
        (WINTER_NOON_OWNED, static () => LockInfo.winterNoonOwned, static v => LockInfo.winterNoonOwned = v),
        (WINTER_EVENING_OWNED, static () => LockInfo.winterEveningOwned, static v => LockInfo.winterEveningOwned = v),
        (WINTER_NIGHT_OWNED, static () => LockInfo.winterNightOwned, static v => LockInfo.winterNightOwned = v),
    };

    /// <summary>The whole progress as the payload's table, in key order (per-bike keys only for owned bikes).</summary>
    public static List<KeyValuePair<string, string>> BuildPayloadTable()
    {
        // 256 is only the starting capacity; the list grows if bikes and missions need more.
        var table = new List<KeyValuePair<string, string>>(256);
        Add(table, DATE, DateText(GameClock.Now));
        // An entry without a CloudKey is not part of the payload and is skipped, here and in the
        // float loop.
        foreach (var n in PlayerNumbers.Ints) if (n.CloudKey != null) Add(table, n.CloudKey, IntText(n.Get()));
        // Floats travel as whole hundredths, so the payload needs no decimal separator: 1.5 is
        // written as "150". Digits beyond the second decimal are lost.
        foreach (var n in PlayerNumbers.Floats) if (n.CloudKey != null) Add(table, n.CloudKey, IntText(Hundredths(n.Get())));
        // The getters run at this moment, so the table holds the live values and not those from
        // when FlagValues was built.
        for (int i = 0; i < FlagValues.Length; i++) Add(table, FlagValues[i].key, FlagText(FlagValues[i].get()));
        Add(table, FIRST_TIME_GAME_OPENED, DateText(PlayerStats.firstTimeTheGameOpened));

        var bikes = CoreServices.Bikes;
        // Without a bike service the loop does not run and the table simply has no bike entries.
        for (int i = 0; bikes != null && i < bikes.BikeCount; i++)
        {
            var b = bikes.GetSaveState(i);
            // An unowned bike leaves no entries at all, so a missing ownership key has to be read
            // as "not owned", as ReadSummary does.
            if (!b.isOwned) continue;
            string id = IntText(b.uniqueId);
            Add(table, MOTOR_IS_OWNED + id, FlagText(true));
            Add(table, MOTOR_POWER_UPGRADE_CUR + id, IntText(b.powerUpgradeCur));
            Add(table, MOTOR_HANDLING_UPGRADE_CUR + id, IntText(b.handlingUpgradeCur));
            Add(table, MOTOR_BRAKING_UPGRADE_CUR + id, IntText(b.brakingUpgradeCur));
            // The position is rounded to hundredths toward zero, like the float statistics: an X
            // of 0.5 becomes "50".
            Add(table, MOTOR_COLOR_THUMB_POS + "x" + id, IntText(Hundredths(b.selectedColorThumbPosition.X)));
            Add(table, MOTOR_COLOR_THUMB_POS + "y" + id, IntText(Hundredths(b.selectedColorThumbPosition.Y)));
            Add(table, MOTOR_DECAL1 + id, IntText(b.decal1Index));
            Add(table, MOTOR_DECAL2 + id, IntText(b.decal2Index));
            Add(table, MOTOR_DECAL3 + id, IntText(b.decal3Index));
            Add(table, MOTOR_DECAL4 + id, IntText(b.decal4Index));
        }
        // Unlike bikes, every glove gets an entry. An index past the end of the owning list counts
        // as not owned: with a count of 3 and a list of 2, glove 2 is written as "False" instead
        // of failing on the index.
        for (int n = 0; n < Globals.gloveCount; n++)
            Add(table, GLOVE_IS_OWNED + IntText(n), FlagText(n < Globals.gloveOwningList.Count && Globals.gloveOwningList[n]));
        var missions = CoreServices.Missions;
        for (int w = 0; missions != null && w < missions.WorldCount; w++)
        {
            // The mission count is asked for per world, so worlds may differ in length.
            for (int m = 0; m < missions.GetMissionCount(w); m++)
            {
                string pos = MissionSuffix(w, m);
                // The state goes out as its enum number, so renumbering that enum would change the
                // meaning of existing snapshots.
                Add(table, MISSION + pos, IntText((int)missions.GetMissionState(w, m)));
                Add(table, MISSION_SCORE + pos, IntText(missions.GetHighestScore(w, m)));
            }
        }
        return table;
    }

    /// <summary>Writes the payload under the active snapshot name, described by the local cash, gold and bike count.</summary>
    public void SaveToCloud()
    {
        // The payload is built from live progress, but the description uses the local strings as
        // BuildLocalSummary last left them. activeSaveGameName must already be set, and an
        // existing name means that snapshot is the one being written. The outcome arrives later
        // through the save events, not from this call.
        string payload = CloudPayloadCodec.Encode(BuildPayloadTable());
        string description = LanguageHelper.GetCloudSummaryText(localTotalCash, localTotalGold, localUnlockedBikes);
        SaveSnapshot(activeSaveGameName, payload, description);
    }

    /// <summary>
    /// A new snapshot's name: the local time as "yyyyMMddHHmmss" and a number. The 24-hour clock, so a morning and an
    /// afternoon snapshot of the same day never share a name and the names sort by time.
    /// </summary>
    public static string NewSnapshotName(DateTime localNow, int number) =>
        localNow.ToString("yyyyMMddHHmmss", Inv) + IntText(number);

    /// <summary>Now, the local cash and gold, and the owned catalogue bikes.</summary>
    public void BuildLocalSummary()
    {
        // Formatted for the player's own culture because it is only displayed; the payload's date
        // goes through DateText instead.
        localDate = GameClock.Now.ToString(CultureInfo.CurrentCulture);
        localTotalCash = Utility.IntToStr(PlayerStats.totalCash);
        localTotalGold = Utility.IntToStr(PlayerStats.totalGold);
        int owned = 0;
        var bikes = CoreServices.Bikes;
        // Counts over the same catalogue as ReadSummary, so the local and cloud bike figures can
        // be compared.
        for (int i = 0; bikes != null && i < bikes.BikeCount; i++)
            if (bikes.GetSaveState(i).isOwned) owned++;
        localUnlockedBikes = Utility.IntToStr(owned);
    }

    /// <summary>The cash, gold, date and owned bikes of the snapshot read back; "-" for all without data.</summary>
    public void BuildCloudSummary()
    {
        if (string.IsNullOrEmpty(activeLoadedData))
        {
            // The dash keeps "nothing read" distinguishable from a snapshot that really holds 0
            // cash.
            loadedDataDate = loadedDataTotalCash = loadedDataTotalGold = loadedDataUnlockedBikes = NoValue;
            return;
        }
        // These starting values are what the panel shows for anything missing or not reached.
        int cash = 0, gold = 0, bikesOwned = 0;
        string date = NoValue;
        // A bad payload is logged but does not stop the summary. With cash "500" and gold "abc",
        // the panel gets cash 500, gold 0, date "-" and 0 bikes, since reading ends at the gold.
        if (!CloudPayloadCodec.TryDecode(activeLoadedData, out var table, out string error)) LogBadPayload(error);
        else if (!ReadSummary(table, ref cash, ref gold, ref date, ref bikesOwned, out error)) LogBadPayload(error);
        loadedDataTotalCash = Utility.IntToStr(cash);
        loadedDataTotalGold = Utility.IntToStr(gold);
        loadedDataDate = date;
        loadedDataUnlockedBikes = Utility.IntToStr(bikesOwned);
    }

    // In the summary's order, so a bad value keeps what was read before it.
    private static bool ReadSummary(Dictionary<string, string> table, ref int cash, ref int gold, ref string date, ref int bikesOwned, out string error)
    {
        error = "";
        // A missing key is no error and leaves the 0 passed in. Only a value that is present but
        // unreadable ends the reading, and TryInt has then set the figure to 0.
        if (table.TryGetValue(TOTAL_CASH, out var text) && !TryInt(text, out cash)) return BadValue(TOTAL_CASH, text, out error);
        if (table.TryGetValue(TOTAL_GOLD, out text) && !TryInt(text, out gold)) return BadValue(TOTAL_GOLD, text, out error);
        // Shown as a load would apply them, so the panel never shows a figure the wallet cannot hold.
        cash = SavedRanges.Balance.Hold(SavedRanges.CloudLabel(nameof(PlayerStats.totalCash), TOTAL_CASH), cash);
        gold = SavedRanges.Balance.Hold(SavedRanges.CloudLabel(nameof(PlayerStats.totalGold), TOTAL_GOLD), gold);
        if (table.TryGetValue(DATE, out text))
        {
            // Parsed into a separate variable, so an unreadable date leaves the dash in place.
            if (!TryDate(text, out var saved)) return BadValue(DATE, text, out error);
            date = saved.ToString(CultureInfo.CurrentCulture);
        }
        var bikes = CoreServices.Bikes;
        for (int i = 0; bikes != null && i < bikes.BikeCount; i++)
        {
            // The catalogue is walked, not the table, so an ownership entry for a bike the
            // catalogue does not have is not counted.
            string key = MOTOR_IS_OWNED + IntText(bikes.GetSaveState(i).uniqueId);
            if (!table.TryGetValue(key, out text)) continue;
            // On an unreadable flag the bikes counted so far stay in bikesOwned, which is passed
            // by reference.
            if (!TryFlag(text, out bool owned)) return BadValue(key, text, out error);
            if (owned) bikesOwned++;
        }
        return true;
    }

    private const string NoValue = "-";

    private static void LogBadPayload(string error) => Log.Warning("Error in json: " + error);

    /// <summary>
    /// Appends without looking for a duplicate; keys stay distinct only through the prefixes and
    /// suffixes the callers build.
    /// </summary>
    private static void Add(List<KeyValuePair<string, string>> table, string key, string value) => table.Add(new KeyValuePair<string, string>(key, value));

    private static string IntText(int value) => value.ToString(Inv);

    /// <summary>
    /// Fixed words that TryFlag accepts, independent of the system language.
    /// </summary>
    private static string FlagText(bool value) => value ? "True" : "False";

    /// <summary>
    /// ToBinary packs the DateTime's kind along with its ticks, so TryDate gets back a local or UTC
    /// time as such and not just a bare number of ticks.
    /// </summary>
    private static string DateText(DateTime value) => value.ToBinary().ToString(Inv);

    /// <summary>A float as whole hundredths, cut toward zero (12.349 is 1234); beyond the integer range it is held at the range's end.</summary>
    public static int Hundredths(float value)
    {
        // Widened to double before multiplying, so a large float is scaled without float rounding
        // and the clamp below can represent both integer limits exactly.
        double h = Math.Truncate((double)value * 100.0);
        // NaN has to be caught first: Math.Clamp passes it through, and casting it to int has no
        // defined result. Infinities need no such case, as the clamp holds them at the limits.
        if (double.IsNaN(h)) return 0;
        return (int)Math.Clamp(h, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// The separators keep positions apart: world 1, mission 12 gives "_1_12" and world 11, mission
    /// 2 gives "_11_2", which would both be "112" without them.
    /// </summary>
    private static string MissionSuffix(int world, int mission) => "_" + IntText(world) + "_" + IntText(mission);

    /// <summary>
    /// Accepts digits with an optional leading sign and nothing else, so " 5", "1,000" and "5.0"
    /// fail, as does a number beyond the int range. A failure leaves value at 0.
    /// </summary>
    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out value);

    private static bool TryFlag(string text, out bool value)
    {
        // The result says whether the text was readable and value says what it was. "false"
        // returns true with value false; "yes" or "1" returns false.
        value = string.Equals(text, "True", StringComparison.OrdinalIgnoreCase);
        return value || string.Equals(text, "False", StringComparison.OrdinalIgnoreCase);
    }

    private static bool TryDate(string text, out DateTime value)
    {
        value = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out long binary)) return false;
        // A number can parse as a long and still lie outside the range of dates. FromBinary throws
        // for that, and the catch turns it into an ordinary unreadable value.
        try { value = DateTime.FromBinary(binary); }
        catch (ArgumentException) { return false; }
        return true;
    }

    /// <summary>
    /// Always returns false, so a reader can set the error and give up in a single return
    /// statement.
    /// </summary>
    private static bool BadValue(string key, string text, out string error)
    {
        error = "the value \"" + text + "\" of key " + key + " cannot be read";
        return false;
    }
}
