using Velorun.Core.Catalog;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.Audio;

namespace Velorun.Core.Audio;

public sealed partial class AudioManager
{
    /// <summary>Name of the manager's object.</summary>
    public const string ObjectName = "AudioManager";

    /// <summary>Name of the hidden reverb-zone object under the manager.</summary>
    public const string ReverbZoneName = "ReverbZone";

    /// <summary>
    /// Volume the sources outside the lists (clock tick, countdowns) start at: the default effects volume, so at the
    /// default settings they sit level with the listed effects.
    /// </summary>
    public const float UnlistedSourceVolume = SaveManager.DefaultVolume;

    /// <summary>The clip name of each single source, in the order of <see cref="SourceSlot"/>.</summary>
    private static readonly string[] slotClips =
    [
        "menuMusic", "carCrash1", "carCrash2", "carCrash3", "carCrash4", "carImpact1",
        "carImpact2", "carImpact3", "trafficPass1", "trafficPass2", "trafficPass3", "carHorn1",
        "carHorn2", "busHorn1", "busHorn2", "truckHorn1", "truckHorn2", "metalScrapeLoop",
        "coinLoop", "explosion", "hit", "levelUp", "featureUnlock", "missionReward",
        "clockTick", "buttonClick", "motorHorn", "wheelieEnd", "rain", "thunder1",
        "thunder2", "thunder3", "upgradeMotor", "buyGift", "buyMotor", "collectCash",
        "overtakesWin", "overtakesFail", "checkPoint", "revive", "countDown", "countDownPause",
        "highSpeed",
    ];

    private const string buy1Clip = "buy1";
    private const string buy2Clip = "buy2";

    private ref AudioSource SourceSlot(int slot)
    {
        switch (slot)
        {
            case 0: return ref menuMusicSource;
            case 1: return ref carCrash1Source;
            case 2: return ref carCrash2Source;
            case 3: return ref carCrash3Source;
            case 4: return ref carCrash4Source;
            case 5: return ref carImpact1Source;
            case 6: return ref carImpact2Source;
            case 7: return ref carImpact3Source;
            case 8: return ref trafficPass1Source;
            case 9: return ref trafficPass2Source;
            case 10: return ref trafficPass3Source;
            case 11: return ref carHorn1Source;
            case 12: return ref carHorn2Source;
            case 13: return ref busHorn1Source;
            case 14: return ref busHorn2Source;
            case 15: return ref truckHorn1Source;
            case 16: return ref truckHorn2Source;
            case 17: return ref metalScrapeLoopSource;
            case 18: return ref coinLoopSource;
            case 19: return ref explosionSource;
            case 20: return ref hitSource;
            case 21: return ref levelUpSource;
            case 22: return ref featureUnlockSource;
            case 23: return ref missionRewardSource;
            case 24: return ref clockTickSource;
            case 25: return ref buttonClickSource;
            case 26: return ref motorHornSource;
            case 27: return ref wheelieEndSource;
            case 28: return ref rainSource;
            case 29: return ref thunder1Source;
            case 30: return ref thunder2Source;
            case 31: return ref thunder3Source;
            case 32: return ref upgradeMotorSource;
            case 33: return ref buyGiftSource;
            case 34: return ref buyMotorSource;
            case 35: return ref collectCashSource;
            case 36: return ref overtakesWinSource;
            case 37: return ref overtakesFailSource;
            case 38: return ref checkPointSource;
            case 39: return ref reviveSource;
            case 40: return ref countDownSource;
            case 41: return ref countDownPauseSource;
            case 42: return ref highSpeedSource;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

    /// <summary>
    /// Builds the manager in code: its object (which survives scene loads), one child object with an
    /// <see cref="AudioSource"/> per sound, the two buy sources, the hidden reverb zone and the engine-sound pairs.
    /// <paramref name="clips"/> gives the clip of a sound name (default: the synthesised <see cref="SoundBank"/>).
    /// A manager that already exists is returned instead of a second one.
    /// </summary>
    public static AudioManager Create(Func<string, AudioClip?>? clips = null)
    {
        var existing = EngineObject.FindObjectOfType<AudioManager>(true);
        if (existing != null)
        {
            Log.Warning("AudioManager.Create: one exists already; keeping it");
            return existing;
        }
        if (clips == null)
        {
            SoundBank.PrepareAll();
            clips = SoundBank.Get;
        }
        World.BeginBuild();
        try
        {
            var root = new GameObject(ObjectName);
            var manager = root.AddComponent<AudioManager>();
            for (int i = 0; i < slotClips.Length; i++) manager.SourceSlot(i) = NewSource(root, slotClips[i], clips);
            manager.buySourceList.Add(NewSource(root, buy1Clip, clips));
            manager.buySourceList.Add(NewSource(root, buy2Clip, clips));
            manager.reverbZone = new GameObject(ReverbZoneName, root.transform);
            AddEngineSounds(manager.bikeSounds);
            return manager;
        }
        finally
        {
            World.EndBuild();
        }
    }

    /// <summary>One pair per engine-sound event of the catalogue; each event plays the engine-sound object of its own name.</summary>
    private static void AddEngineSounds(List<BikeSoundPair> pairs)
    {
        var rows = BikeCatalogueData.Rows;
        for (int i = 0; i < rows.Length; i++)
        {
            string ev = rows[i].soundEventName;
            if (ev.Length == 0) continue;
            bool known = false;
            for (int k = 0; k < pairs.Count && !known; k++) known = pairs[k].eventName == ev;
            if (!known) pairs.Add(new BikeSoundPair(ev, ev));
        }
    }

    private static AudioSource NewSource(GameObject root, string clipName, Func<string, AudioClip?> clips)
    {
        var source = new GameObject(clipName, root.transform).AddComponent<AudioSource>();
        AudioClip? clip = null;
        try { clip = clips(clipName); }
        catch (Exception e) { Log.Error("AudioManager: no clip for " + clipName + ": " + e.Message); }
        if (clip == null) Log.Error("AudioManager: no clip for " + clipName + "; the source stays silent");
        source.clip = clip;
        source.loop = LoopsWhenPlayed(clipName);
        if (clipName is "clockTick" or "countDown" or "countDownPause") source.volume = UnlistedSourceVolume;
        return source;
    }

    /// <summary>
    /// The looping sounds loop, except the coin sound: the results count-up restarts it every 0.05 s, and a looped
    /// coin would go on after the count ends.
    /// </summary>
    private static bool LoopsWhenPlayed(string clipName) => clipName != "coinLoop" && SoundBank.IsLoop(clipName);

    /// <summary>A source the scene left unassigned gets a silent one, so no play operation meets a missing source.</summary>
    private void FillMissingSources()
    {
        int missing = 0;
        for (int i = 0; i < slotClips.Length; i++)
        {
            ref AudioSource slot = ref SourceSlot(i);
            if (slot != null) continue;
            slot = new GameObject(slotClips[i], transform).AddComponent<AudioSource>();
            missing++;
        }
        if (buySourceList.Count == 0)
        {
            buySourceList.Add(new GameObject(buy1Clip, transform).AddComponent<AudioSource>());
            buySourceList.Add(new GameObject(buy2Clip, transform).AddComponent<AudioSource>());
            missing += 2;
        }
        if (missing > 0) Log.Error("AudioManager: " + missing + " sound sources were not assigned; they stay silent");
    }
}
