using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Audio;

namespace Velorun.Core.Audio;

public sealed partial class AudioManager
{
    // Pitch spread of the results panel's hit, so repeated shakes do not sound identical.
    private const float hitPitchMin = 0.7f;
    private const float hitPitchMax = 1.3f;

    public void PlayMenuMusic() => menuMusicSource.Play();
    public void StopMenuMusic() => menuMusicSource.Stop();

    /// <summary>One of the four crashes, picked at random.</summary>
    public void PlayCarCrash()
    {
        switch (Rand.RangeInt(0, 3))
        {
            case 0: carCrash1Source.Play(); break;
            case 1: carCrash2Source.Play(); break;
            case 2: carCrash3Source.Play(); break;
            default: carCrash4Source.Play(); break;
        }
    }

    /// <summary>One of the three impacts, picked at random.</summary>
    public void PlayCarImpact() => PlayOneOf(carImpact1Source, carImpact2Source, carImpact3Source);

    /// <summary>One of the three close-pass sounds, picked at random.</summary>
    public void PlayTrafficPass() => PlayOneOf(trafficPass1Source, trafficPass2Source, trafficPass3Source);

    /// <summary>One of the three thunders, picked at random.</summary>
    public void PlayThunder() => PlayOneOf(thunder1Source, thunder2Source, thunder3Source);

    /// <summary>The horn of the vehicle kind.</summary>
    public void PlayHorn(HornType hornType)
    {
        switch (hornType)
        {
            case HornType.Bus: PlayBusHorn(); break;
            case HornType.Truck: PlayTruckHorn(); break;
            default: PlayCarHorn(); break;
        }
    }

    public void PlayCarHorn() => PlayOneOf(carHorn1Source, carHorn2Source);
    public void PlayBusHorn() => PlayOneOf(busHorn1Source, busHorn2Source);
    public void PlayTruckHorn() => PlayOneOf(truckHorn1Source, truckHorn2Source);

    /// <summary>Starts the scrape loop unless it already runs (called every frame of a scrape).</summary>
    public void PlayMetalScrapeLoop()
    {
        if (!metalScrapeLoopSource.isPlaying) metalScrapeLoopSource.Play();
    }

    public void StopMetalScrapeLoop()
    {
        if (metalScrapeLoopSource.isPlaying) metalScrapeLoopSource.Stop();
    }

    public void PlayCoinCounter() => coinLoopSource.Play();
    public void PlayExplosion() => explosionSource.Play();

    /// <summary>The hit, at a random pitch.</summary>
    public void PlayHit()
    {
        hitSource.pitch = Rand.Range(hitPitchMin, hitPitchMax);
        hitSource.Play();
    }

    public void PlayLevelUp() => levelUpSource.Play();
    public void PlayFeatureUnlock() => featureUnlockSource.Play();
    public void PlayMissionReward() => missionRewardSource.Play();

    /// <summary>The purchase sound on the two buy sources in turn, so quick purchases do not cut each other off.</summary>
    public void PlayBuy()
    {
        int count = buySourceList.Count;
        if (count == 0) return;
        if (buySourceIndex < 0 || buySourceIndex >= count) buySourceIndex = 0;
        buySourceList[buySourceIndex].Play();
        buySourceIndex = (buySourceIndex + 1) % count;
    }

    public void PlayClockTick() => clockTickSource.Play();
    public void StopClockTick() => clockTickSource.Stop();

    /// <summary>
    /// The clock tick is in neither list, so the effects settings reach it only here: silent while effects are
    /// muted, else effects volume x <paramref name="volume"/> x its own volume.
    /// </summary>
    public void SetClockTickVolume(float volume) =>
        clockTickSource.volume = sfxMute ? 0f : sfxVolume * volume * clockTickVolume;

    public void PlayButtonClick() => buttonClickSource.Play();
    public void PlayMotorHorn() => motorHornSource.Play();
    public void StopMotorHorn() => motorHornSource.Stop();
    public void PlayWheelieEnd() => wheelieEndSource.Play();
    public void PlayRain() => rainSource.Play();
    public void StopRain() => rainSource.Stop();
    public void PlayUpgradeMotorMusic() => upgradeMotorSource.Play();
    public void PlayBuyGiftMusic() => buyGiftSource.Play();
    public void PlayBuyMotorMusic() => buyMotorSource.Play();
    public void PlayCollectCashMusic() => collectCashSource.Play();
    public void PlayOverTakesWinMusic() => overtakesWinSource.Play();
    public void PlayOvertakesFailMusic() => overtakesFailSource.Play();
    public void PlayCheckPointMusic() => checkPointSource.Play();
    public void PlayReviveMusic() => reviveSource.Play();

    /// <summary>The start countdown; it is in neither list, so it checks the effects mute itself.</summary>
    public void PlayCountDownMusic()
    {
        if (!sfxMute) countDownSource.Play();
    }

    /// <summary>The countdown after a pause; checks the effects mute itself.</summary>
    public void PlayCountDownPauseMusic()
    {
        if (!sfxMute) countDownPauseSource.Play();
    }

    public void PlayHighSpeedMusic() => highSpeedSource.Play();

    /// <summary>The ride has no music of its own; the HUD still calls this at run start.</summary>
    public void PlayInGameMusic() { }

    public void StopInGameMusic() { }

    /// <summary>No effect loops with the ride; the reward panels still call this.</summary>
    public void StartLoopSfx() { }

    private static void PlayOneOf(AudioSource a, AudioSource b, AudioSource c)
    {
        switch (Rand.RangeInt(0, 2))
        {
            case 0: a.Play(); break;
            case 1: b.Play(); break;
            default: c.Play(); break;
        }
    }

    private static void PlayOneOf(AudioSource a, AudioSource b)
    {
        if (Rand.RangeInt(0, 1) == 0) a.Play();
        else b.Play();
    }
}
