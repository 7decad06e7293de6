/*
 * Supplies the missions that MissionManager keeps as missionList and then changes in place. Build
 * writes one row per mission and passes each through M, which turns the positional columns into a
 * Mission. MissionManager.Awake calls Build first, then readies the first mission of world 0,
 * loads the saved states and only then works out the active mission and the difficulties. Saved
 * states and scores are addressed by world and index, so moving or inserting a row hands them to
 * another mission. The two count constants also feed level numbering and the fixed-level clamp, so
 * they must equal the number of rows.
 */
using Velorun.Core.Enums;
using static Velorun.Core.Enums.DifficultyMode;
using static Velorun.Core.Enums.Location;
using static Velorun.Core.Enums.TimeOfDay;

namespace Velorun.Core.Career;

/// <summary>
/// The career's fixed mission table: world 0 (levels 1 to 42) and world 1 (levels 43 to 78), in play order.
/// Each call builds fresh missions, every one LockedHard with no best score.
/// </summary>
public static class MissionTable
{
    /// <summary>Number of worlds.</summary>
    public const int WorldCount = 2;

    /// <summary>Missions of world 0; world 1's level numbers start after them.</summary>
    public const int World0Count = 42;

    /// <summary>Missions of world 1.</summary>
    public const int World1Count = 36;

    /// <summary>
    /// GetMissionDescription passes no numbers of the row for this type, so the duration and target
    /// columns of an F row stay out of its goal text: the target 3 of level 4 does not appear
    /// there, nor does the -1 of level 1.
    /// </summary>
    private const MissionType F = MissionType.Finish_in_Time;
    /// <summary>
    /// The goal text is made from the duration and target columns, so each O row needs a real
    /// target, not -1. Level 5 hands over 50 and 5; its 3 km are not part of the goal text.
    /// </summary>
    private const MissionType O = MissionType.Y_Overtakes_in_X_Secs;
    /// <summary>
    /// Duration and target go into the goal text as they do for overtakes, but through a separate
    /// text method: level 16 hands over 45 and 8. A target of -1 would be passed on unchecked.
    /// </summary>
    private const MissionType C = MissionType.Y_MaxCombo_in_X_Secs;
    /// <summary>
    /// The goal text takes its amount from the km column, not from the target. Level 7 therefore
    /// hands over 50 and 2, although its target column holds 3, and level 28 can carry a target of
    /// -1 with its 6 km. Changing the length of a D row changes the stated goal too.
    /// </summary>
    private const MissionType D = MissionType.Y_Distance_in_X_Secs;

    /// <summary>Appends the missions of both worlds to two new lists, world 0 first.</summary>
    public static List<List<Mission>> Build()
    {
        // Columns: type, location, direction, time of day, difficulty, km, checkpoints, seconds per checkpoint,
        // duration s, target, gold, cash, star time s, traffic min and max added. The comment is the level number.
        var world0 = new List<Mission>(World0Count)
        {
            /*  1 */ M(F, City, OneWay, Noon, 15, 2, 1, 30, 40, -1, 1, 500, 20, 0, 0),
            /*  2 */ M(F, Desert, OneWay, Noon, 20, 2, 1, 32, 35, -1, 1, 750, 15, 1, 1),
            /*  3 */ M(F, Highway, TwoWay, Noon, 25, 2, 1, 25, 40, -1, 1, 1000, 10, -1, -1),
            /*  4 */ M(F, City, OneWay, Evening, 30, 2, 2, 17, 30, 3, 1, 1000, 20, -1, 0),
            /*  5 */ M(O, Desert, OneWay, Evening, 30, 3, 2, 10, 50, 5, 1, 1000, 10, 0, 0),
            /*  6 */ M(O, Highway, OneWay, Evening, 35, 3, 2, 10, 65, 10, 1, 1000, 10, 0, 0),
            /*  7 */ M(D, Highway, TwoWay, Noon, 40, 2, 2, 10, 50, 3, 1, 1200, 10, 0, 0),
            /*  8 */ M(D, Highway, OneWay, Noon, 45, 3, 2, 10, 70, 5, 2, 1500, 15, 0, 0),
            /*  9 */ M(F, Highway, TwoWay, Evening, 50, 3, 2, 20, 25, 3, 2, 1500, 15, 0, 0),
            /* 10 */ M(F, Desert, OneWay, Noon, 55, 3, 1, 30, 34, 3, 2, 1500, 20, 0, 0),
            /* 11 */ M(F, City, OneWay, Noon, 60, 6, 5, 18, 30, 3, 2, 2000, 20, 0, 0),
            /* 12 */ M(F, City, OneWay, Evening, 65, 7, 2, 40, 50, 3, 2, 2000, 20, 0, 0),
            /* 13 */ M(D, Desert, OneWay, Night, 70, 4, 2, 10, 75, 3, 2, 2000, 20, 0, 0),
            /* 14 */ M(O, Desert, TwoWay, Evening, 75, 3, 2, 10, 65, 15, 3, 2500, 10, 0, 0),
            /* 15 */ M(D, Highway, TwoWay, Noon, 80, 6, 2, 10, 110, 3, 3, 3000, 20, 0, 0),
            /* 16 */ M(C, City, OneWay, Noon, 85, 2, 2, 10, 45, 8, 3, 3500, 10, 0, 0),
            /* 17 */ M(D, Highway, TwoWay, Evening, 90, 2, 2, 10, 40, 3, 3, 4000, 10, 0, 0),
            /* 18 */ M(F, Desert, OneWay, Evening, 95, 5, 3, 15, 36, -1, 3, 4500, 15, 0, 0),
            /* 19 */ M(D, Desert, OneWay, Night, 100, 8, 2, 10, 130, 3, 4, 5000, 25, 0, 0),
            /* 20 */ M(O, Highway, OneWay, Night, 105, 3, 2, 10, 50, 15, 4, 5500, 5, 0, 0),
            /* 21 */ M(O, Highway, OneWay, Noon, 110, 3, 2, 30, 90, 30, 4, 6000, 20, 0, 0),
            /* 22 */ M(F, City, OneWay, Noon, 115, 6, 5, 14, 20, -1, 5, 6000, 15, 0, 0),
            /* 23 */ M(F, Highway, TwoWay, Noon, 120, 4, 2, 18, 25, -1, 5, 6500, 15, 0, 0),
            /* 24 */ M(F, City, TwoWay, Evening, 125, 8, 5, 19, 27, -1, 5, 7000, 20, -1, -1),
            /* 25 */ M(F, Highway, OneWay, Night, 130, 8, 2, 38, 50, -1, 5, 7000, 20, -3, -5),
            /* 26 */ M(F, Highway, OneWay, Evening, 135, 3, 2, 12, 18, -1, 5, 8000, 5, 0, 0),
            /* 27 */ M(F, Highway, OneWay, Noon, 140, 10, 6, 15, 40, -1, 6, 8000, 20, 0, 0),
            /* 28 */ M(D, Desert, TwoWay, Noon, 145, 6, 2, 30, 80, -1, 6, 10000, 10, 0, 0),
            /* 29 */ M(C, Desert, TwoWay, Noon, 150, 3, 2, 30, 50, 20, 6, 10000, 10, 0, 0),
            /* 30 */ M(C, Highway, OneWay, Evening, 155, 3, 2, 30, 70, 30, 6, 12000, 10, 0, 0),
            /* 31 */ M(D, City, OneWay, Noon, 160, 8, 2, 30, 100, -1, 8, 12000, 20, 0, 0),
            /* 32 */ M(O, Highway, OneWay, Evening, 165, 3, 2, 30, 100, 40, 8, 12000, 20, 0, 0),
            /* 33 */ M(F, Desert, TwoWay, Evening, 170, 5, 2, 18, 25, -1, 8, 15000, 15, 0, 0),
            /* 34 */ M(C, City, OneWay, Noon, 175, 3, 2, 30, 75, 40, 10, 15000, 10, 0, 0),
            /* 35 */ M(D, Highway, OneWay, Night, 180, 6, 2, 30, 70, -1, 10, 15000, 15, 0, 0),
            /* 36 */ M(O, Highway, OneWay, Noon, 185, 10, 2, 30, 120, 50, 10, 20000, 20, 0, 0),
            /* 37 */ M(D, Highway, OneWay, Noon, 190, 10, 2, 30, 100, -1, 12, 20000, 15, 0, 0),
            /* 38 */ M(O, Desert, TwoWay, Evening, 200, 3, 2, 30, 80, 30, 12, 25000, 10, 0, 0),
            /* 39 */ M(F, City, OneWay, Noon, 205, 12, 2, 40, 46, -1, 15, 25000, 20, 0, 0),
            /* 40 */ M(F, Desert, OneWay, Evening, 210, 15, 5, 25, 35, -1, 15, 30000, 20, 0, 0),
            /* 41 */ M(F, City, TwoWay, Evening, 220, 12, 1, 55, 65, -1, 15, 35000, 20, 0, 0),
            /* 42 */ M(F, Highway, TwoWay, Night, 230, 18, 6, 28, 30, -1, 18, 40000, 20, 0, 0),
        };
        // Indexes restart at 0 here, so level 43 is index 0 (0 + 42 + 1) and level 78 is index 35.
        // The constructor argument only reserves room and does not check the row count; a row
        // added without raising World1Count would lie beyond LastLevel. Difficulty never falls
        // from row to row, though neighbours may share a value. For the last row, 320 gives a
        // margin of 16, so the mission is easy from power 340 (336 rounded up) and impossible
        // below 290 (288 rounded up).
        var world1 = new List<Mission>(World1Count)
        {
            /* 43 */ M(F, Desert, OneWay, Noon, 235, 12, 3, 28, 38, -1, 20, 22000, 20, 0, 0),
            /* 44 */ M(F, City, OneWay, Evening, 240, 15, 5, 20, 32, -1, 20, 25000, 15, 0, 0),
            /* 45 */ M(F, Desert, TwoWay, Evening, 240, 12, 1, 50, 65, -1, 22, 25000, 20, 0, 0),
            /* 46 */ M(F, City, TwoWay, Night, 245, 12, 6, 18, 30, -1, 22, 28000, 15, 0, 0),
            /* 47 */ M(O, Highway, OneWay, Noon, 245, 3, 2, 10, 85, 40, 25, 30000, 10, 0, 0),
            /* 48 */ M(O, Highway, OneWay, Noon, 250, 3, 2, 10, 100, 50, 25, 30000, 15, 0, 0),
            /* 49 */ M(D, Highway, OneWay, Evening, 250, 8, 2, 30, 75, -1, 25, 32000, 10, 0, 0),
            /* 50 */ M(D, Desert, TwoWay, Evening, 255, 15, 2, 30, 150, -1, 28, 35000, 15, 0, 0),
            /* 51 */ M(O, Desert, OneWay, Noon, 255, 3, 2, 10, 140, 60, 28, 35000, 20, 0, 0),
            /* 52 */ M(F, Desert, OneWay, Night, 260, 14, 2, 40, 50, -1, 28, 38000, 20, 0, 0),
            /* 53 */ M(C, Highway, OneWay, Noon, 260, 3, 2, 30, 100, 50, 30, 40000, 15, 0, 0),
            /* 54 */ M(F, Highway, OneWay, Evening, 260, 18, 6, 20, 34, -1, 30, 40000, 20, 0, 0),
            /* 55 */ M(F, Desert, TwoWay, Evening, 265, 20, 3, 40, 55, -1, 30, 42000, 20, 0, 0),
            /* 56 */ M(F, Highway, TwoWay, Night, 265, 20, 1, 100, 90, -1, 35, 45000, 20, 0, 0),
            /* 57 */ M(O, Highway, OneWay, Noon, 270, 3, 2, 10, 50, 20, 35, 48000, 10, 0, 0),
            /* 58 */ M(O, Desert, OneWay, Noon, 270, 3, 2, 10, 100, 50, 40, 50000, 20, 0, 0),
            /* 59 */ M(D, Highway, OneWay, Evening, 275, 18, 2, 30, 150, -1, 40, 50000, 25, 0, 0),
            /* 60 */ M(F, City, TwoWay, Evening, 275, 12, 6, 14, 19, -1, 40, 50000, 20, 0, 0),
            /* 61 */ M(F, City, TwoWay, Night, 275, 18, 5, 26, 35, -1, 45, 55000, 20, 0, 0),
            /* 62 */ M(O, Highway, OneWay, Noon, 280, 3, 2, 10, 120, 70, 45, 55000, 20, 0, 0),
            /* 63 */ M(C, City, OneWay, Noon, 280, 12, 2, 40, 120, 60, 50, 58000, 20, 0, 0),
            /* 64 */ M(D, City, OneWay, Evening, 280, 14, 2, 30, 120, -1, 50, 60000, 20, 0, 0),
            /* 65 */ M(D, City, TwoWay, Evening, 285, 22, 2, 30, 210, -1, 50, 65000, 25, 0, 0),
            /* 66 */ M(F, Highway, OneWay, Night, 285, 18, 2, 48, 58, -1, 55, 70000, 20, 0, 0),
            /* 67 */ M(F, City, TwoWay, Evening, 290, 22, 4, 38, 42, -1, 55, 75000, 20, 0, 0),
            /* 68 */ M(F, City, OneWay, Noon, 290, 26, 6, 28, 33, -1, 60, 80000, 25, 0, 0),
            /* 69 */ M(O, Highway, OneWay, Noon, 295, 3, 2, 10, 90, 60, 65, 85000, 20, 0, 0),
            /* 70 */ M(D, Desert, OneWay, Evening, 295, 20, 2, 30, 160, -1, 65, 85000, 25, 0, 0),
            /* 71 */ M(F, Desert, TwoWay, Evening, 300, 12, 6, 12, 22, -1, 70, 90000, 20, 0, 0),
            /* 72 */ M(F, Highway, TwoWay, Night, 300, 18, 5, 24, 34, -1, 75, 90000, 20, 0, 0),
            /* 73 */ M(O, Highway, OneWay, Noon, 305, 3, 2, 10, 120, 80, 75, 100000, 20, 0, 0),
            /* 74 */ M(D, City, OneWay, Evening, 305, 15, 2, 30, 120, -1, 80, 100000, 20, 0, 0),
            /* 75 */ M(D, City, TwoWay, Evening, 310, 25, 2, 30, 220, -1, 85, 100000, 25, 0, 0),
            /* 76 */ M(F, City, OneWay, Night, 310, 18, 2, 45, 55, -1, 85, 110000, 20, 0, 0),
            /* 77 */ M(F, Desert, TwoWay, Evening, 315, 22, 4, 35, 40, -1, 90, 120000, 20, 0, 0),
            /* 78 */ M(F, City, OneWay, Noon, 320, 31, 6, 30, 40, -1, 100, 150000, 25, 0, 0),
        };
        // The position in this outer list is the world index. CalculateActiveIndex reads the last
        // mission of list 0 to decide whether world 1 is active, and AreAllMissionsCompleted takes
        // the final list as the end of the career. Neither list may be empty, because the
        // selection is clamped to Count - 1. A third list would also need a change in GetLevelID,
        // which gives every world other than 0 the same offset of 42.
        return new List<List<Mission>> { world0, world1 };
    }

    /// <summary>
    /// Ten int parameters follow the difficulty, so two swapped columns in a row still compile;
    /// check a new row against the column list in Build. Both distance fields come from the one km
    /// value, so they agree: 2 km becomes 2000 m. LockedHard is only a starting state:
    /// CalculateDifficulties replaces its Hard part from the selected bike's strength, while the
    /// Locked part stays until something makes the mission ready. For level 1, difficulty 15 has
    /// the minimum margin of 5, so a strength of 20 or more makes it easy.
    /// </summary>
    private static Mission M(MissionType type, Location location, DifficultyMode direction, TimeOfDay time,
        float difficulty, int km, int checkpoints, int secondsPerCheckpoint, int duration, int target, int gold,
        int cash, int starTime, int addMinAi, int addMaxAi) => new()
    {
        missionType = type,
        missionState = MissionState.LockedHard,
        highestScore = 0,
        totalDistanceInKm = km,
        totalDistanceInMeters = km * 1000f,
        cpCount = checkpoints,
        cpTimeIncrement = secondsPerCheckpoint,
        duration = duration,
        targetCount = target,
        goldReward = gold,
        cashReward = cash,
        timeForGold = starTime,
        location = location,
        difficultyMode = direction,
        timeOfDay = time,
        missionDifficulty = difficulty,
        addMinAiCount = addMinAi,
        addMaxAiCount = addMaxAi,
    };
}
