using System.Globalization;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Store.Cloud;
using Velorun.Tests.Soak;
using static Velorun.Tests.Faults.FuzzCases;

namespace Velorun.Tests.Faults;

/// <summary>
/// The game started headless on thousands of damaged stores (cut, bit-flipped, foreign, oversized files; hand-edited
/// entries with values out of range or not finite, lone copies, missing and unknown keys; good, missing or damaged
/// backups), each followed by a damaged cloud payload applied to what was loaded. After every start and every apply:
/// no exception, no error line but the damaged-file ones, the state within its rules (<see cref="LoadedStateRules"/>),
/// and a refused payload changed nothing. One booted process serves every case: each start reads its store afresh
/// into fresh holders and a fresh catalogue and career table, as a new process would, and runs the frame that
/// loads the bikes. <c>VELORUN_FUZZ_SEED</c> and <c>VELORUN_FUZZ_CASES</c> explore further.
/// </summary>
public class SavedInputFuzzTests : IDisposable
{
    private const int DefaultSeed = 22;
    private const int DefaultCases = 10_000;

    private readonly SoakGame game = new();
    private readonly string dir = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "velorun-fuzz-" + Guid.NewGuid().ToString("N"));
    private string StorePath => Path.Combine(dir, Boot.StoreFileName);

    public void Dispose()
    {
        Prefs.Open(null);
        game.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private static int FromEnvironment(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;

    [Fact]
    public void DamagedStoresAndPayloadsNeverBreakTheStartOrTheState()
    {
        int seed = FromEnvironment("VELORUN_FUZZ_SEED", DefaultSeed), cases = FromEnvironment("VELORUN_FUZZ_CASES", DefaultCases);
        Directory.CreateDirectory(dir);
        Application.presentationSkipped = true;
        AppServices.Create();
        game.Step();
        byte[] good = RichStore();
        var logicalKeys = LogicalKeys(good);
        var payload = MenuCloudManager.BuildPayloadTable();
        var extraKeys = PerBikeKeys();
        var master = new Random(seed);
        int applied = 0, fromFile = 0, fromBackup = 0;

        for (int i = 0; i < cases; i++)
        {
            int caseSeed = master.Next();
            var r = new Random(caseSeed);
            string at = "case " + i + " (seed " + caseSeed + ")";
            try
            {
                string store = StartOnDamagedStore(good, logicalKeys, r);
                if (Prefs.Store.LoadedFrom == "file") fromFile++;
                else if (Prefs.Store.LoadedFrom == "backup") fromBackup++;
                AssertSound(at + ", " + store, allowDamagedFiles: true);

                var damage = PickPayloadDamage(r);
                if (ApplyDamagedPayload(DamagePayload(damage, payload, extraKeys, r), at + ", payload " + damage)) applied++;
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                throw new Xunit.Sdk.XunitException(at + " threw " + e);
            }
        }

        // The cases reach every road: the store's file, its backup, none; payloads applied and refused.
        Assert.InRange(fromFile, cases / 4, cases);
        Assert.InRange(fromBackup, cases / 20, cases);
        Assert.InRange(applied, cases / 5, cases - cases / 20);
    }

    // One start: the store's files written with the case's damage, then the start-up's loads in the game's order
    // (the logo scene's, the app-lifetime component's, the first frame's), into fresh holders and services.
    private string StartOnDamagedStore(byte[] good, IReadOnlyList<string> logicalKeys, Random r)
    {
        var damage = PickFileDamage(r);
        var backup = PickBackup(r);
        File.WriteAllBytes(StorePath, DamageFile(damage, good, r));
        if (backup == BackupState.Missing) File.Delete(StorePath + ".bak");
        else File.WriteAllBytes(StorePath + ".bak", backup == BackupState.Good ? good : good[..r.Next(good.Length)]);
        game.Lines.Clear();
        game.Errors.Clear();

        Prefs.Open(StorePath);
        int edits = Prefs.Store.Count > 0 ? r.Next(0, 7) : 0;
        for (int k = 0; k < edits; k++) DamageEntry(r, logicalKeys);
        FreshProcessState();
        SaveManager.LoadLanguage();
        SaveManager.LoadPlayerTerms();
        AppServices.Create();
        Globals.InitializeSettings();
        game.Step();
        return "store " + damage + ", backup " + backup + ", " + edits + " edits";
    }

    // What a new process starts with: the holders' first values, a catalogue and a career table not loaded yet. The
    // text table, the audio manager and the scene registry stay booted.
    private static void FreshProcessState()
    {
        EngineObject.DestroyImmediate(MotorManager.Instance.gameObject);
        EngineObject.DestroyImmediate(MissionManager.Instance.gameObject);
        CoreState.ResetHolders();
    }

    private bool ApplyDamagedPayload(string text, string at)
    {
        // The apply saves and flushes; its store stays in memory, the state it works on is the start's.
        Prefs.Open(null);
        var before = LoadedStateRules.Snapshot();
        game.Lines.Clear();
        game.Errors.Clear();

        bool applied = MenuCloudManager.ApplyPayload(text);

        AssertSound(at + (applied ? ", applied" : ", refused"), allowDamagedFiles: false);
        if (applied)
        {
            Assert.True(CloudPayloadCodec.TryDecode(text, out var table, out _), at);
            Assert.True(table.ContainsKey(MenuCloudManager.DATE), at + ": applied without a date");
        }
        else Assert.True(before.SequenceEqual(LoadedStateRules.Snapshot()), at + ": a refused payload changed the state");
        return applied;
    }

    private void AssertSound(string at, bool allowDamagedFiles)
    {
        var errors = game.Errors.Where(e => !(allowDamagedFiles && e.StartsWith("Saved game ", StringComparison.Ordinal) && e.Contains(" is damaged (", StringComparison.Ordinal))
            && !(allowDamagedFiles && e.StartsWith("Backup ", StringComparison.Ordinal) && e.Contains(" is damaged too", StringComparison.Ordinal))).ToList();
        Assert.True(errors.Count == 0, at + ": " + string.Join(" | ", errors));
        var problems = LoadedStateRules.Problems();
        Assert.True(problems.Count == 0, at + ": " + string.Join(", ", problems));
    }

    // A player well into the game: money, levels, several bikes tuned, painted and decorated, missions won, locks
    // bought, settings and timers of their own; saved as the game saves it.
    private byte[] RichStore()
    {
        Prefs.Open(Path.Combine(dir, "rich.txt"));
        PlayerStats.totalCash = 1_234_567;
        PlayerStats.totalGold = 4321;
        PlayerStats.totalKeys = 7;
        PlayerStats.extraLifeCount = 1;
        PlayerStats.experience = 5000;
        PlayerStats.level = 23;
        PlayerStats.localMaxScoreEndlessTwoWay = 88_000;
        PlayerStats.lifetimePlayCount = 140;
        PlayerStats.lifetimeCash = 3_000_000;
        PlayerStats.lifetimeDistanceTraveled = 812.25f;
        PlayerStats.lifetimeMaxSpeed = 287.5f;
        PlayerStats.lastTakenDailyBonusDay = 3;
        PlayerStats.cashPromTime = 5000.5f;
        PlayerStats.starterKitTime = 0f;
        ControllerStates.sensitivity = 0.8f;
        ControllerStates.calibrationOffset = -0.2f;
        ControllerStates.steeringType = SteeringType.Buttons;
        CoreServices.Audio.MusicVolume = 0.4f;
        GameStateManager.trafficDensityForRelaxMode = 55;
        Globals.selectedGloveIndex = 2;
        LockInfo.cityNightOwned = LockInfo.endlessTwoWayLevelOwned = true;
        var bikes = MotorManager.Instance.motorProperties;
        foreach (int i in new[] { 3, 8, 14 })
        {
            var b = bikes[i];
            b.isOwned = true;
            b.powerUpgradeCur = b.powerUpgradeMax;
            b.handlingUpgradeCur = 1;
            b.decal1Index = i % MotorProperties.DecalCount;
            b.decal4Index = 9;
            b.selectedColorThumbPosition = new Vector3(-100f + i, 40f, 0f);
        }
        GameStateManager.selectedMotorIndex = 8;
        var missions = CoreServices.Missions!;
        for (int m = 0; m < 20; m++) missions.SetSavedMission(0, m, MissionState.Completed, 1000 * m);
        missions.SetSavedMission(1, 0, MissionState.ReadyNormal, 0);
        SaveManager.SaveSettings();
        SaveManager.SaveLanguage();
        SaveManager.SaveControllerStates();
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerTerms();
        SaveManager.SavePlayerActions();
        SaveManager.SaveTutorials();
        SaveManager.SaveAdStats();
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();
        SaveManager.SaveMotorStats();
        SaveManager.SaveSelectedMotorIndex();
        SaveManager.SaveGloves();
        SaveManager.SaveSelections();
        SaveManager.SaveLockInfo();
        SaveManager.SaveMissions();
        SaveManager.SaveNotificationIds();
        Assert.True(Prefs.Save());
        return File.ReadAllBytes(Path.Combine(dir, "rich.txt"));
    }

    // Every value the store holds, by its logical key: a key whose value-copy scrambling gives back the stored key.
    private static List<string> LogicalKeys(byte[] store)
    {
        var keys = new List<string>();
        foreach (var line in System.Text.Encoding.UTF8.GetString(store).Split('\n'))
        {
            var parts = line.Split('\t');
            if (parts.Length != 3) continue;
            string logical = StringEncryptor.DecryptStr(parts[1]);
            if (StringEncryptor.EncryptStr(logical) == parts[1]) keys.Add(logical);
        }
        Assert.True(keys.Count > 300, "the rich store holds " + keys.Count + " values");
        return keys;
    }

    // The payload keys a profile may carry for each catalogue bike, owned or not.
    private static List<string> PerBikeKeys()
    {
        var keys = new List<string>();
        foreach (var b in MotorManager.Instance.motorProperties)
        {
            string id = b.uniqueId.ToString(CultureInfo.InvariantCulture);
            foreach (var k in new[]
            {
                MenuCloudManager.MOTOR_IS_OWNED, MenuCloudManager.MOTOR_POWER_UPGRADE_CUR, MenuCloudManager.MOTOR_HANDLING_UPGRADE_CUR,
                MenuCloudManager.MOTOR_BRAKING_UPGRADE_CUR, MenuCloudManager.MOTOR_COLOR_THUMB_POS + "x", MenuCloudManager.MOTOR_COLOR_THUMB_POS + "y",
                MenuCloudManager.MOTOR_DECAL1, MenuCloudManager.MOTOR_DECAL2, MenuCloudManager.MOTOR_DECAL3, MenuCloudManager.MOTOR_DECAL4,
            })
                keys.Add(k + id);
        }
        return keys;
    }
}
