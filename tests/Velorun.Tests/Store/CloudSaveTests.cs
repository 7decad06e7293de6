/*
 * Takes a player's progress through the cloud payload and back, using a fake bike catalogue and
 * mission table hooked into CoreServices. RichState sets up a player far into the game; Payload
 * and Profile encode chosen key and value pairs, while Raw, Text and Entry write bytes by hand for
 * objects the encoder would not be asked to make. The tests then apply these through
 * MenuCloudManager and look at three places: the static player state, the fakes, and the save
 * store. Settings are initialised before RichState, as it fills the glove list by its current
 * length.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Store.Cloud;
using Velorun.Tests.Core;
using K = Velorun.Core.Save.SaveConstants;

namespace Velorun.Tests.Store;

/// <summary>The cloud payload: what it carries, what applying it restores and saves, and that a damaged one changes nothing.</summary>
public class CloudSaveTests : CoreTestBase
{
    /// <summary>
    /// Not zero, so a bike put back to its factory paint can be told from one whose paint was only
    /// cleared.
    /// </summary>
    private static readonly Vector3 FactoryPaint = new(0.5f, 0.25f, 0f);
    /// <summary>
    /// A bike's place and its id differ: index 0 is bike 1, index 1 is bike 7, index 2 is bike 12.
    /// Payload and save keys end in the id, while selectedMotorIndex holds the place.
    /// </summary>
    private readonly FakeBikeCatalogue bikes = new(1, 7, 12);
    private readonly FakeMissionTable missions = new(3, 2);

    public CloudSaveTests()
    {
        // Each entry is changed in a local and stored back, so the catalogue gets the paint even
        // where the local is a copy.
        for (int i = 0; i < bikes.Bikes.Count; i++)
        {
            var b = bikes.Bikes[i];
            b.defaultColorThumbPosition = b.selectedColorThumbPosition = FactoryPaint;
            bikes.Bikes[i] = b;
        }
        CoreServices.Bikes = bikes;
        CoreServices.Missions = missions;
    }

    // A player well into the game: two bikes owned and tuned, gloves, missions done, locks bought.
    private void RichState()
    {
        PlayerStats.totalCash = 123456;
        PlayerStats.totalGold = 789;
        PlayerStats.totalKeys = 3;
        PlayerStats.level = 17;
        PlayerStats.experience = 4321;
        PlayerStats.localMaxScoreTimeTrialTwoWay = 98765;
        PlayerStats.lifetimeOvertakes = 2222;
        // The third decimal shows how hundredths are made: 12.349 is 1234.9 hundredths, written as
        // 1234 when cut but 1235 if rounded.
        PlayerStats.lifetimeDistanceTraveled = 12.349f;
        PlayerStats.lifetimeMaxSpeed = 287.5f;
        PlayerStats.hasPermanentRemoveAds = true;
        PlayerStats.everFollowedInstagram = true;
        PlayerStats.firstTimeTheGameOpened = new DateTime(2023, 2, 3, 4, 5, 6, DateTimeKind.Local);
        // This is bike 7. Its negative paint y tells cutting from flooring (-45.6 becomes -45, not
        // -46), and its z of 0.9 is a part the payload does not carry.
        bikes.Bikes[1] = bikes.Bikes[1] with
        {
            isOwned = true, powerUpgradeCur = 3, handlingUpgradeCur = 2, brakingUpgradeCur = 1,
            selectedColorThumbPosition = new Vector3(0.123f, -0.456f, 0.9f),
            decal1Index = 4, decal2Index = 0, decal3Index = 2, decal4Index = 7,
        };
        // Gloves 0 and 3 only, so a shifted or inverted list would show; a list still empty here
        // would get no gloves at all.
        for (int n = 0; n < Globals.gloveOwningList.Count; n++) Globals.gloveOwningList[n] = n == 0 || n == 3;
        missions.SetSavedMission(0, 0, MissionState.CompletedWithStar, 5000);
        missions.SetSavedMission(0, 1, MissionState.ReadyNormal, 0);
        missions.SetSavedMission(1, 1, MissionState.Completed, 777);
        LockInfo.desertNightOwned = true;
        LockInfo.relaxTwoWayLevelOwned = true;
    }

    /// <summary>
    /// Encodes just the pairs given, adding neither date nor owned bike, so a test can also build a
    /// profile that ApplyPayload must refuse. Use Profile where the rest has to be valid.
    /// </summary>
    private static string Payload(params (string key, string value)[] pairs)
    {
        var list = new List<KeyValuePair<string, string>>();
        foreach (var (k, v) in pairs) list.Add(new(k, v));
        return CloudPayloadCodec.Encode(list);
    }

    // The least a saved profile holds: its date and one owned bike (bike 1, the starter).
    private static readonly (string, string)[] WholeProfile = { ("0", Now.ToBinary().ToString()), ("281", "True") };

    /// <summary>A whole profile with these values added (or replacing its own).</summary>
    private static string Profile(params (string key, string value)[] pairs) =>
        Payload(WholeProfile.Where(w => pairs.All(p => p.key != w.Item1)).Concat(pairs).ToArray());

    /// <summary>The state of a catalogue bike as the factory made it: not owned, no upgrades or decals, its factory paint.</summary>
    private static BikeSaveState FactoryBike(int id) => new FakeBikeCatalogue(id).Bikes[0] with
    {
        isOwned = false, defaultColorThumbPosition = FactoryPaint, selectedColorThumbPosition = FactoryPaint,
    };

    /// <summary>
    /// One full round: build the table, encode it, restart, apply it, then compare memory, fakes
    /// and store with what RichState set.
    /// </summary>
    [Fact]
    public void ARichProgressSurvivesThePayloadAndIsSaved()
    {
        Globals.InitializeSettings();
        RichState();
        var table = MenuCloudManager.BuildPayloadTable();
        string payload = CloudPayloadCodec.Encode(table);
        // ToDictionary throws on a repeated key, so this also proves that the table names each key
        // once.
        var written = table.ToDictionary(p => p.Key, p => p.Value);

        // The exchange form: hundredths cut toward zero, truth words, per-bike keys only for owned bikes.
        Assert.Equal("1234", written["16"]);
        // A per-bike key is the field's number followed directly by the bike's id: 28 and 7 make
        // 287, 28 and 12 make 2812, and 56 and 7 make 567.
        Assert.Equal("True", written["287"]);
        Assert.Equal("12", written["32x7"]);
        Assert.Equal("-45", written["32y7"]);
        Assert.Equal("7", written["567"]);
        Assert.False(written.ContainsKey("2812"));
        // Mission keys carry two zero-based indices after the field's number, and the state
        // travels as the enum's integer.
        Assert.Equal(((int)MissionState.Completed).ToString(), written["34_1_1"]);
        Assert.Equal("777", written["35_1_1"]);
        Assert.Equal(Now.ToBinary().ToString(), written["0"]);

        Restart();
        Globals.InitializeSettings();
        // The fakes are the same objects as before the restart, so what is changed on them below
        // is what the payload meets when it is applied.
        CoreServices.Bikes = bikes;
        CoreServices.Missions = missions;
        // Bought after the payload was built, so the snapshot knows nothing of bike 12 and
        // applying it has to take the bike away again.
        bikes.Bikes[2] = bikes.Bikes[2] with { isOwned = true, powerUpgradeCur = 2 };
        missions.SetSavedMission(0, 2, MissionState.ReadyHard, 10);

        Assert.True(MenuCloudManager.ApplyPayload(payload));

        Assert.Equal((123456, 789, 3, 17, 4321, 98765, 2222), (PlayerStats.totalCash, PlayerStats.totalGold, PlayerStats.totalKeys,
            PlayerStats.level, PlayerStats.experience, PlayerStats.localMaxScoreTimeTrialTwoWay, PlayerStats.lifetimeOvertakes));
        // 1234 hundredths come back as 12.34; the cut 0.009 is lost for good, while 287.5 below
        // has no third decimal and returns whole.
        Assert.Equal(12.34f, PlayerStats.lifetimeDistanceTraveled);
        Assert.Equal(287.5f, PlayerStats.lifetimeMaxSpeed);
        Assert.True(PlayerStats.hasPermanentRemoveAds && PlayerStats.everFollowedInstagram);
        Assert.Equal(new DateTime(2023, 2, 3, 4, 5, 6, DateTimeKind.Local), PlayerStats.firstTimeTheGameOpened);

        var tuned = bikes.Bikes[1];
        Assert.True(tuned.isOwned);
        Assert.Equal((3, 2, 1), (tuned.powerUpgradeCur, tuned.handlingUpgradeCur, tuned.brakingUpgradeCur));
        Assert.Equal((4, 0, 2, 7), (tuned.decal1Index, tuned.decal2Index, tuned.decal3Index, tuned.decal4Index));
        // From 0.123, -0.456 and 0.9: x and y return as 12 and -45 hundredths, and z ends at 0
        // because no key holds it.
        Assert.Equal(new Vector3(0.12f, -0.45f, 0f), tuned.selectedColorThumbPosition);
        // A bike owned only here is not in the snapshot: it goes back to the factory's state.
        Assert.Equal(FactoryBike(12), bikes.Bikes[2]);

        // Only the first four are compared, enough to cover both owned gloves and the two between
        // them.
        Assert.Equal(new[] { true, false, false, true }, Globals.gloveOwningList.Take(4));
        Assert.Equal(MissionState.CompletedWithStar, missions.States[0][0]);
        Assert.Equal(5000, missions.Scores[0][0]);
        Assert.Equal(MissionState.ReadyNormal, missions.States[0][1]);
        Assert.Equal(MissionState.Completed, missions.States[1][1]);
        Assert.True(LockInfo.desertNightOwned && LockInfo.relaxTwoWayLevelOwned && !LockInfo.cityNightOwned);

        // The groups are in the store for the next start.
        Assert.Equal(123456, SaveHelper.LoadInt(K.totalCash, 0));
        // Each default here is the opposite of the expected value, or one no state has (-1), so a
        // key that was never saved fails the check instead of passing by its default.
        Assert.True(SaveHelper.LoadBool(K.motorIsOwned + "7", false));
        Assert.False(SaveHelper.LoadBool(K.motorIsOwned + "12", true));
        Assert.Equal((int)MissionState.Completed, SaveHelper.LoadInt(K.mission + "_1_1", -1));
        Assert.True(SaveHelper.LoadBool(K.desertNightOwned, false));
    }

    /// <summary>
    /// Absence means two things: bikes, gloves and missions missing from a profile are reset, while
    /// a missing single value such as cash or a lock keeps what the player has.
    /// </summary>
    [Fact]
    public void AProfileWithoutGlovesMissionsOrOtherBikesResetsThemAndKeepsTheRest()
    {
        Globals.InitializeSettings();
        RichState();
        bikes.Bikes[0] = bikes.Bikes[0] with { decal2Index = 3 };

        // The whole payload is a date, ownership of bike 1 and 5 gold.
        Assert.True(MenuCloudManager.ApplyPayload(Profile(("2", "5"))));

        Assert.Equal(5, PlayerStats.totalGold);
        Assert.Equal(123456, PlayerStats.totalCash);
        // The starter is the profile's one bike; what the payload does not say of it stays.
        Assert.True(bikes.Bikes[0].isOwned);
        // Bike 1 is listed as owned but without a decal key, so the decal set above stays; bikes 7
        // and 12 are not listed and lose everything.
        Assert.Equal(3, bikes.Bikes[0].decal2Index);
        Assert.Equal(new[] { FactoryBike(7), FactoryBike(12) }, bikes.Bikes.Skip(1));
        Assert.False(SaveHelper.LoadBool(K.motorIsOwned + "7", true));
        Assert.All(Globals.gloveOwningList, Assert.False);
        // LockedHard with score 0 is the state of a mission the payload does not name.
        Assert.All(missions.States.SelectMany(w => w), s => Assert.Equal(MissionState.LockedHard, s));
        Assert.All(missions.Scores.SelectMany(w => w), s => Assert.Equal(0, s));
        Assert.True(LockInfo.desertNightOwned);
    }

    [Fact]
    public void AProfileThatDoesNotOwnTheSelectedBikeSelectsItsFirstOwnedOne()
    {
        Globals.InitializeSettings();
        RichState();
        // Selects bike 7 by its index and saves the choice, so both the running state and the
        // store have something to correct.
        GameStateManager.selectedMotorIndex = 1;
        SaveManager.SaveSelectedMotorIndex();

        // Payload and not Profile: Profile would add bike 1 as owned, and the first owned bike
        // would then be index 0 instead of bike 12 at index 2.
        Assert.True(MenuCloudManager.ApplyPayload(Payload(("0", Now.ToBinary().ToString()), ("2812", "True"))));

        Assert.Equal(2, GameStateManager.selectedMotorIndex);
        // The store keeps the bike's id, 12, not its index, 2.
        Assert.Equal(12, SaveHelper.LoadInt(K.lastSelectedMotorId, -1));
        Assert.Contains(h.Lines, l => l.Contains("selected bike 7 is not owned", StringComparison.Ordinal));
    }

    // Each value outside its range is held (an amount at the nearer end, an index or a code at its default) with
    // one warning naming its key and what was read; the rest of the payload applies as it is.
    [Theory]
    [InlineData("1", "-50000", "totalCash", 0)]
    [InlineData("1", "2147483647", "totalCash", Wallet.MaxBalance)]
    [InlineData("3", "-2", "totalKeys", 0)]
    [InlineData("4", "7", "extraLifeCount", 1)]
    [InlineData("6", "-3", "level", 1)]
    [InlineData("6", "100000", "level", SavedRanges.MaxLevel)]
    [InlineData("10", "-1", "localMaxScoreTimeTrialTwoWay", 0)]
    [InlineData("16", "-250", "lifetimeDistanceTraveled", 0)]
    [InlineData("297", "99", "power", FakeBikeCatalogue.UpgradeMax)]
    [InlineData("307", "-7", "handling", 0)]
    [InlineData("537", "999", "decal1", 0)]
    [InlineData("32x7", "99999", "paint x", 128)]
    [InlineData("34_0_1", "99", "mission state", (int)MissionState.LockedHard)]
    [InlineData("35_0_1", "-99999", "mission score", 0)]
    public void AValueOutsideItsRangeIsHeldToItWithAWarningNamingIt(string key, string value, string what, int expected)
    {
        Globals.InitializeSettings();
        // A valid base for every row: bike 7 is owned and mission 0_1 has a state, so rows about
        // an upgrade, paint or a score have something to belong to. The gold is the bystander that
        // must still arrive.
        var pairs = new Dictionary<string, string> { ["2"] = "789", ["287"] = "True", ["34_0_1"] = "1" };
        // Adds the row's key or replaces the base's own, as the mission state row does with
        // 34_0_1.
        pairs[key] = value;
        string payload = Profile(pairs.Select(p => (p.Key, p.Value)).ToArray());

        // A number that parses but lies out of range does not refuse the payload; text that does
        // not parse does, as the damaged payloads show.
        Assert.True(MenuCloudManager.ApplyPayload(payload), what);

        var bike = bikes.Bikes[1];
        float read = what switch
        {
            "totalCash" => PlayerStats.totalCash,
            "totalKeys" => PlayerStats.totalKeys,
            "extraLifeCount" => PlayerStats.extraLifeCount,
            "level" => PlayerStats.level,
            "localMaxScoreTimeTrialTwoWay" => PlayerStats.localMaxScoreTimeTrialTwoWay,
            "lifetimeDistanceTraveled" => PlayerStats.lifetimeDistanceTraveled,
            "power" => bike.powerUpgradeCur,
            "handling" => bike.handlingUpgradeCur,
            "decal1" => bike.decal1Index,
            "paint x" => bike.selectedColorThumbPosition.X,
            "mission state" => (int)missions.States[0][1],
            _ => missions.Scores[0][1],
        };
        Assert.Equal(expected, read);
        Assert.Equal(789, PlayerStats.totalGold);
        // Single fails on a second such line too, so the valid values beside the bad one must
        // raise no warning.
        string warning = Assert.Single(h.Lines, l => l.StartsWith("Cloud ", StringComparison.Ordinal));
        // Hundredths show as the float they carry.
        string shown = key is "16" or "32x7" ? (int.Parse(value) * 0.01f).ToString("R", System.Globalization.CultureInfo.InvariantCulture) : value;
        // The spaces on both sides keep a short value from matching inside a longer one. For key
        // 16, -250 is shown as -2.5.
        Assert.Contains(" = " + shown + " ", warning);
        // A warning may name either the payload key or the bike, since per-bike values can be
        // reported by the bike's id.
        Assert.True(warning.Contains("key " + key, StringComparison.Ordinal) || warning.Contains("bike 7", StringComparison.Ordinal), warning);
    }

    // The codec's own layout, to build damaged objects: "VRCP", version, count, length-prefixed texts.
    private static byte[] Raw(byte version, int count, params byte[][] parts)
    {
        // The header is nine bytes: four of ASCII, one version byte and a four-byte count. The
        // count is written as given and not checked against the parts, which is how the huge and
        // negative counts are made.
        var bytes = new List<byte>(Encoding.ASCII.GetBytes("VRCP")) { version };
        var n = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(n, count);
        bytes.AddRange(n);
        foreach (var p in parts) bytes.AddRange(p);
        return bytes.ToArray();
    }

    /// <summary>
    /// The prefix counts UTF-8 bytes, not characters.
    /// </summary>
    private static byte[] Text(string s) => Entry(Encoding.UTF8.GetBytes(s));

    private static byte[] Entry(byte[] body, int? claimedLength = null)
    {
        var n = new byte[4];
        // A claimed length replaces the true one, so a body of 8 bytes can announce 0x7FFFFFF0 or
        // -4.
        BinaryPrimitives.WriteInt32LittleEndian(n, claimedLength ?? body.Length);
        return n.Concat(body).ToArray();
    }

    /// <summary>
    /// Three kinds of damage: a container that cannot be decoded, a value whose text does not fit
    /// its key's type, and a readable profile without a valid date or without an owned bike the
    /// catalogue knows. Many rows set cash to 999 beside the damage, so a load that applied values
    /// before finding the fault would be seen.
    /// </summary>
    public static TheoryData<string, string> DamagedPayloads()
    {
        string good = Profile(("1", "999"), ("2", "999"));
        byte[] goodBytes = Convert.FromBase64String(good);
        string B(byte[] b) => Convert.ToBase64String(b);
        return new TheoryData<string, string>
        {
            { "empty", "" },
            { "not Base64", "this is not a snapshot!" },
            { "foreign Base64", B(Encoding.UTF8.GetBytes("{\"1\":\"999\"}")) },
            { "truncated", B(goodBytes[..^3]) },
            { "trailing bytes", B(goodBytes.Concat(new byte[] { 0 }).ToArray()) },
            { "unknown version", B(Raw(9, 1, Text("1"), Text("999"))) },
            { "huge count", B(Raw(1, int.MaxValue, Text("1"), Text("999"))) },
            { "negative count", B(Raw(1, -1)) },
            { "huge entry", B(Raw(1, 1, Entry(new byte[8], 0x7FFFFFF0))) },
            { "negative entry", B(Raw(1, 1, Entry(new byte[8], -4))) },
            { "bad UTF-8", B(Raw(1, 1, Entry(new byte[] { 0xC3, 0x28 }), Text("1"))) },
            { "key twice", B(Raw(1, 2, Text("1"), Text("999"), Text("1"), Text("5"))) },
            { "bad integer", Profile(("1", "999"), ("2", "12abc")) },
            { "bad hundredths", Profile(("1", "999"), ("16", "1.5")) },
            { "bad truth value", Profile(("1", "999"), ("287", "yes")) },
            { "bad upgrade", Profile(("1", "999"), ("287", "True"), ("297", "")) },
            { "bad date", Profile(("1", "999"), ("27", "tomorrow")) },
            { "date out of range", Profile(("1", "999"), ("27", long.MaxValue.ToString())) },
            { "bad glove", Profile(("1", "999"), ("333", "1")) },
            { "no date", Payload(("1", "999"), ("281", "True")) },
            { "a date that is none", Profile(("0", "soon"), ("1", "999")) },
            { "no owned bike", Profile(("281", "False"), ("287", "false"), ("1", "999")) },
            { "only a bike the catalogue lacks", Profile(("281", "False"), ("2899", "True"), ("1", "999")) },
            { "unknown keys only", Payload(("zz", "1"), ("99", "2"), ("28x", "True")) },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedPayloads))]
    public void ADamagedPayloadChangesNothingAndIsLogged(string damage, string payload)
    {
        // Nothing in this setup saves the cash, which the last check relies on.
        Globals.InitializeSettings();
        RichState();
        var bikesBefore = bikes.Bikes.ToArray();
        var glovesBefore = Globals.gloveOwningList.ToArray();
        // The inner lists are copied too; copying only the outer one would compare the states with
        // themselves.
        var statesBefore = missions.States.Select(w => w.ToArray()).ToArray();

        Assert.False(MenuCloudManager.ApplyPayload(payload), damage);

        Assert.Contains(h.Lines, l => l.StartsWith("Error in json: ", StringComparison.Ordinal));
        Assert.Equal((123456, 789), (PlayerStats.totalCash, PlayerStats.totalGold));
        // Even applying the same progress would leave 12.34 here, so the third decimal proves the
        // value was not touched.
        Assert.Equal(12.349f, PlayerStats.lifetimeDistanceTraveled);
        Assert.Equal(bikesBefore, bikes.Bikes);
        Assert.Equal(glovesBefore, Globals.gloveOwningList);
        Assert.Equal(statesBefore, missions.States);
        // A refused payload must not save either, or the next start would load state the player
        // never accepted.
        Assert.False(SaveHelper.HasKey(K.totalCash));
    }

    [Fact]
    public void TheCloudSummaryShowsWhatTheSnapshotHoldsAndDashesWithoutData()
    {
        // A new manager has no loaded data yet, which must give dashes and not zeros.
        var cloud = new Velorun.Engine.GameObject("Cloud").AddComponent<MenuCloudManager>();
        cloud.BuildCloudSummary();
        Assert.Equal(new[] { "-", "-", "-", "-" }, new[] { cloud.loadedDataDate, cloud.loadedDataTotalCash, cloud.loadedDataTotalGold, cloud.loadedDataUnlockedBikes });

        // The date and the thousands separators follow the current culture, so it is fixed before
        // the texts are compared.
        UseCulture("en-US");
        var saved = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Local);
        // Two bikes count: 281 and 2812, whose lower-case word is accepted too, but not 287, which
        // is False. Gold has no key and shows as 0, not as a dash. A summary also needs no whole
        // profile.
        cloud.activeLoadedData = Payload(("0", saved.ToBinary().ToString()), ("1", "1234567"), ("281", "True"), ("2812", "true"), ("287", "False"));
        cloud.BuildCloudSummary();
        Assert.Equal((saved.ToString(), "1,234,567", "0", "2"), (cloud.loadedDataDate, cloud.loadedDataTotalCash, cloud.loadedDataTotalGold, cloud.loadedDataUnlockedBikes));

        // Figures the wallet cannot hold show as a load would apply them.
        cloud.activeLoadedData = Payload(("1", "-50000"), ("2", "2147483647"));
        // The same component is used again: -50000 shows as 0 and 2147483647 as the wallet's upper
        // end.
        cloud.BuildCloudSummary();
        Assert.Equal(("0", "999,999,999"), (cloud.loadedDataTotalCash, cloud.loadedDataTotalGold));

        // A bad value keeps what was read before it.
        cloud.activeLoadedData = Payload(("1", "50"), ("2", "x"));
        cloud.BuildCloudSummary();
        // Reading stops at the bad gold, after cash was read as 50. Gold shows 0 and not the
        // 999,999,999 of the call before, so each summary starts afresh. Unlike applying, a
        // summary keeps the part it could read.
        Assert.Equal(("-", "50", "0", "0"), (cloud.loadedDataDate, cloud.loadedDataTotalCash, cloud.loadedDataTotalGold, cloud.loadedDataUnlockedBikes));
        Assert.Contains(h.Lines, l => l.StartsWith("Error in json: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Year, month, day, hour, minute and second are padded to fixed width, but the number is
    /// appended without padding, so names differ in length: 15:04:05 with 42 ends in 15040542, and
    /// 09:00:59 with 1 ends in 0900591.
    /// </summary>
    [Theory]
    [InlineData(15, 4, 5, 42, "2024061115040542")]
    [InlineData(0, 30, 0, 9999, "202406110030009999")]
    [InlineData(9, 0, 59, 1, "202406110900591")]
    public void ANewSnapshotIsNamedByTheTwentyFourHourClockAndANumber(int hour, int minute, int second, int number, string expected) =>
        Assert.Equal(expected, MenuCloudManager.NewSnapshotName(new DateTime(2024, 6, 11, hour, minute, second), number));
}
