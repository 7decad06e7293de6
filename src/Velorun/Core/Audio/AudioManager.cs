using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.Audio;

namespace Velorun.Core.Audio;

/// <summary>
/// Every sound effect source and the menu music. Each source has an own volume fixed here; the effects and the music
/// each have a global volume and a mute, applied through two lists of (source, own volume). The clock tick and the
/// two countdown sources are in neither list. Lives for the application run (its object survives scene loads) and
/// registers itself as <see cref="CoreServices.Audio"/>.
/// </summary>
public sealed partial class AudioManager : SceneSingleton<AudioManager>, IAudioSettings
{
    public AudioSource menuMusicSource = null!;
    public readonly List<BikeSoundPair> bikeSounds = new();
    public GameObject? reverbZone;
    public AudioSource carCrash1Source = null!;
    public AudioSource carCrash2Source = null!;
    public AudioSource carCrash3Source = null!;
    public AudioSource carCrash4Source = null!;
    public AudioSource carImpact1Source = null!;
    public AudioSource carImpact2Source = null!;
    public AudioSource carImpact3Source = null!;
    public AudioSource trafficPass1Source = null!;
    public AudioSource trafficPass2Source = null!;
    public AudioSource trafficPass3Source = null!;
    public AudioSource carHorn1Source = null!;
    public AudioSource carHorn2Source = null!;
    public AudioSource busHorn1Source = null!;
    public AudioSource busHorn2Source = null!;
    public AudioSource truckHorn1Source = null!;
    public AudioSource truckHorn2Source = null!;
    public AudioSource metalScrapeLoopSource = null!;
    public AudioSource coinLoopSource = null!;
    public AudioSource explosionSource = null!;
    public AudioSource hitSource = null!;
    public AudioSource levelUpSource = null!;
    public AudioSource featureUnlockSource = null!;
    public AudioSource missionRewardSource = null!;
    public int buySourceIndex;
    public readonly List<AudioSource> buySourceList = new();
    public AudioSource clockTickSource = null!;
    public AudioSource buttonClickSource = null!;
    public AudioSource motorHornSource = null!;
    public AudioSource wheelieEndSource = null!;
    public AudioSource rainSource = null!;
    public AudioSource thunder1Source = null!;
    public AudioSource thunder2Source = null!;
    public AudioSource thunder3Source = null!;
    public AudioSource upgradeMotorSource = null!;
    public AudioSource buyGiftSource = null!;
    public AudioSource buyMotorSource = null!;
    public AudioSource collectCashSource = null!;
    public AudioSource overtakesWinSource = null!;
    public AudioSource overtakesFailSource = null!;
    public AudioSource checkPointSource = null!;
    public AudioSource reviveSource = null!;
    public AudioSource countDownSource = null!;
    public AudioSource countDownPauseSource = null!;
    public AudioSource highSpeedSource = null!;

    // Own volumes: fixed in code so no scene can change the balance between the sounds.
    public const float menuMusicVolume = 1f;
    public const float buyVolume = 0.8f;
    public const float clockTickVolume = 1f;
    public const float upgardeMotorVolume = 1f;
    private const float carCrash1Volume = 0.7f;
    private const float otherCarCrashVolume = 0.6f;
    private const float metalScrapeVolume = 0.4f;
    private const float buttonClickVolume = 0.5f;
    private const float fullVolume = 1f;

    private float sfxVolume = SaveManager.DefaultVolume;
    private bool sfxMute;
    private float musicVolume = SaveManager.DefaultVolume;
    private bool musicMute;

    /// <summary>The effect sources with their own volumes, in the fixed order the stop-all and fades walk.</summary>
    public readonly List<Pair<AudioSource, float>> sfxList = new();

    /// <summary>The music sources with their own volumes (the menu music alone).</summary>
    public readonly List<Pair<AudioSource, float>> musicList = new();

    private bool isVideoShowingAd;
    private bool musicMutedForAd;
    private bool sfxMutedForAd;

    /// <summary>Global effects volume 0..1; writing it sets every listed effect to global x own volume.</summary>
    public float SfxVolume
    {
        get => sfxVolume;
        set
        {
            sfxVolume = ValidVolume(value, "effects");
            ApplyVolume(sfxList, sfxVolume);
        }
    }

    /// <summary>Global music volume 0..1; writing it sets every listed music source to global x own volume.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = ValidVolume(value, "music");
            ApplyVolume(musicList, musicVolume);
        }
    }

    /// <summary>Effects mute; writing it mutes or unmutes every listed effect.</summary>
    public bool SfxMute
    {
        get => sfxMute;
        set
        {
            sfxMute = value;
            ApplyMute(sfxList, value);
        }
    }

    /// <summary>Music mute; writing it mutes or unmutes every listed music source.</summary>
    public bool MusicMute
    {
        get => musicMute;
        set
        {
            musicMute = value;
            ApplyMute(musicList, value);
        }
    }

    /// <summary>True between <see cref="OnVideoStarted"/> and <see cref="OnVideoEnded"/>.</summary>
    public bool IsVideoShowingAd => isVideoShowingAd;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        FillMissingSources();
        if (reverbZone != null) reverbZone.SetActive(false);
        BuildLists();
        CoreServices.Audio = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!ReferenceEquals(CoreServices.Audio, this)) return;
        // Back to the stand-in, which keeps the settings for a manager created later.
        CoreServices.Audio = null!;
        var keep = CoreServices.Audio;
        keep.MusicMute = musicMute;
        keep.SfxMute = sfxMute;
        keep.MusicVolume = musicVolume;
        keep.SfxVolume = sfxVolume;
    }

    private void BuildLists()
    {
        sfxList.Clear();
        musicList.Clear();
        AddSfx(carCrash1Source, carCrash1Volume);
        AddSfx(carCrash2Source, otherCarCrashVolume);
        AddSfx(carCrash3Source, otherCarCrashVolume);
        AddSfx(carCrash4Source, otherCarCrashVolume);
        AddSfx(carImpact1Source, fullVolume);
        AddSfx(carImpact2Source, fullVolume);
        AddSfx(carImpact3Source, fullVolume);
        AddSfx(trafficPass1Source, fullVolume);
        AddSfx(trafficPass2Source, fullVolume);
        AddSfx(trafficPass3Source, fullVolume);
        AddSfx(carHorn1Source, fullVolume);
        AddSfx(carHorn2Source, fullVolume);
        AddSfx(busHorn1Source, fullVolume);
        AddSfx(busHorn2Source, fullVolume);
        AddSfx(truckHorn1Source, fullVolume);
        AddSfx(truckHorn2Source, fullVolume);
        AddSfx(metalScrapeLoopSource, metalScrapeVolume);
        AddSfx(coinLoopSource, fullVolume);
        AddSfx(explosionSource, fullVolume);
        AddSfx(hitSource, fullVolume);
        AddSfx(levelUpSource, fullVolume);
        AddSfx(featureUnlockSource, fullVolume);
        AddSfx(missionRewardSource, fullVolume);
        for (int i = 0; i < buySourceList.Count; i++) AddSfx(buySourceList[i], buyVolume);
        AddSfx(motorHornSource, fullVolume);
        AddSfx(buttonClickSource, buttonClickVolume);
        AddSfx(wheelieEndSource, fullVolume);
        AddSfx(rainSource, fullVolume);
        AddSfx(thunder1Source, fullVolume);
        AddSfx(thunder2Source, fullVolume);
        AddSfx(thunder3Source, fullVolume);
        AddSfx(upgradeMotorSource, upgardeMotorVolume);
        AddSfx(buyGiftSource, fullVolume);
        AddSfx(buyMotorSource, fullVolume);
        AddSfx(collectCashSource, fullVolume);
        AddSfx(overtakesWinSource, fullVolume);
        AddSfx(overtakesFailSource, fullVolume);
        AddSfx(reviveSource, fullVolume);
        AddSfx(checkPointSource, fullVolume);
        AddSfx(highSpeedSource, fullVolume);
        AddMusic(menuMusicSource, menuMusicVolume);
    }

    /// <summary>
    /// Lists an effect source and gives it the stored global volume and mute at once, so settings loaded before the
    /// source was listed are not lost.
    /// </summary>
    public void AddSfx(AudioSource source, float ownVolume)
    {
        sfxList.Add(new Pair<AudioSource, float>(source, ownVolume));
        source.volume = sfxVolume * ownVolume;
        source.mute = sfxMute;
    }

    /// <summary>Lists a music source and gives it the stored global volume and mute at once.</summary>
    public void AddMusic(AudioSource source, float ownVolume)
    {
        musicList.Add(new Pair<AudioSource, float>(source, ownVolume));
        source.volume = musicVolume * ownVolume;
        source.mute = musicMute;
    }

    private static void ApplyVolume(List<Pair<AudioSource, float>> list, float global)
    {
        for (int i = 0; i < list.Count; i++) list[i].First.volume = global * list[i].Second;
    }

    private static void ApplyMute(List<Pair<AudioSource, float>> list, bool mute)
    {
        for (int i = 0; i < list.Count; i++) list[i].First.mute = mute;
    }

    private static float ValidVolume(float value, string which)
    {
        if (value >= 0f && value <= 1f) return value;
        float safe = float.IsNaN(value) ? SaveManager.DefaultVolume : Math.Clamp(value, 0f, 1f);
        Log.Warning("AudioManager: " + which + " volume " + value + " is outside 0..1; using " + safe);
        return safe;
    }

    /// <summary>Stops every listed effect (first flag) and every listed music source (second flag).</summary>
    public void StopAll(bool stopSfx, bool stopMusic)
    {
        if (stopSfx) StopList(sfxList);
        if (stopMusic) StopList(musicList);
    }

    private static void StopList(List<Pair<AudioSource, float>> list)
    {
        for (int i = 0; i < list.Count; i++) list[i].First.Stop();
    }

    /// <summary>An advert video starts: mutes the music and effects that are not muted yet (once per advert).</summary>
    public void OnVideoStarted()
    {
        if (isVideoShowingAd) return;
        isVideoShowingAd = true;
        musicMutedForAd = !musicMute;
        sfxMutedForAd = !sfxMute;
        if (musicMutedForAd) MusicMute = true;
        if (sfxMutedForAd) SfxMute = true;
    }

    /// <summary>The advert video ended: unmutes what <see cref="OnVideoStarted"/> muted.</summary>
    public void OnVideoEnded()
    {
        isVideoShowingAd = false;
        if (musicMutedForAd) MusicMute = false;
        if (sfxMutedForAd) SfxMute = false;
        musicMutedForAd = false;
        sfxMutedForAd = false;
    }
}
