/*
 * Checks how an AudioManager is built and how settings reach its sources. The effect and music
 * lists pair each source with its own volume, and the setters write global volume times own volume
 * to the listed sources. The clock tick and the two countdowns are kept outside those lists and
 * must stay untouched. Further tests cover settings loaded before or after the manager exists, a
 * manager without assigned sources, and the temporary mute during a video.
 */
using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Catalog;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.Audio;

namespace Velorun.Tests.Core.Audio;

public class AudioListsAndSettingsTests : AudioTestBase
{
    /// <summary>The effects in the order the stop-all and fades walk them, with their own volumes.</summary>
    private static readonly (string clip, float own)[] expectedEffects =
    [
        ("carCrash1", 0.7f), ("carCrash2", 0.6f), ("carCrash3", 0.6f), ("carCrash4", 0.6f),
        ("carImpact1", 1f), ("carImpact2", 1f), ("carImpact3", 1f),
        ("trafficPass1", 1f), ("trafficPass2", 1f), ("trafficPass3", 1f),
        ("carHorn1", 1f), ("carHorn2", 1f), ("busHorn1", 1f), ("busHorn2", 1f), ("truckHorn1", 1f), ("truckHorn2", 1f),
        ("metalScrapeLoop", 0.4f), ("coinLoop", 1f), ("explosion", 1f), ("hit", 1f),
        ("levelUp", 1f), ("featureUnlock", 1f), ("missionReward", 1f), ("buy1", 0.8f), ("buy2", 0.8f),
        ("motorHorn", 1f), ("buttonClick", 0.5f), ("wheelieEnd", 1f), ("rain", 1f),
        ("thunder1", 1f), ("thunder2", 1f), ("thunder3", 1f),
        ("upgradeMotor", 1f), ("buyGift", 1f), ("buyMotor", 1f), ("collectCash", 1f),
        ("overtakesWin", 1f), ("overtakesFail", 1f), ("revive", 1f), ("checkPoint", 1f), ("highSpeed", 1f),
    ];

    [Fact]
    public void TheListsHoldEverySourceInOrderAndTheSettersApplyGlobalTimesOwnVolumeToThemOnly()
    {
        var m = CreateManager();

        // Each test clip carries the name it was requested by, so comparing clip names checks both
        // the order and that every source got the right sound.
        Assert.Equal(expectedEffects.Select(e => e.clip), m.sfxList.Select(p => p.First.clip!.name));
        Assert.Equal(expectedEffects.Select(e => e.own), m.sfxList.Select(p => p.Second));
        Assert.Equal(["menuMusic"], m.musicList.Select(p => p.First.clip!.name));
        Assert.Equal(1f, m.musicList[0].Second);

        // Taken before the setters run, as the later comparison has to show that these volumes did
        // not move.
        float tickBefore = m.clockTickSource.volume, countBefore = m.countDownSource.volume;
        m.SfxVolume = 0.5f;
        m.MusicVolume = 0.3f;
        m.SfxMute = true;

        // For example, carCrash1 ends at 0.5 × 0.7 = 0.35.
        Assert.All(m.sfxList, p => Assert.Equal(0.5f * p.Second, p.First.volume, 5));
        Assert.All(m.sfxList, p => Assert.True(p.First.mute));
        Assert.Equal(0.3f, m.menuMusicSource.volume, 5);
        Assert.False(m.menuMusicSource.mute);
        foreach (var outside in new[] { m.clockTickSource, m.countDownSource, m.countDownPauseSource })
        {
            Assert.DoesNotContain(m.sfxList, p => p.First == outside);
            Assert.False(outside.mute);
        }
        Assert.Equal(tickBefore, m.clockTickSource.volume);
        Assert.Equal(countBefore, m.countDownSource.volume);
        // Both countdowns start from the same volume, so one remembered value serves for the two.
        Assert.Equal(countBefore, m.countDownPauseSource.volume);
        Assert.Equal((0.5f, 0.3f, true, false), (m.SfxVolume, m.MusicVolume, m.SfxMute, m.MusicMute));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASavedMuteAndVolumeReachEverySourceWhetherTheSettingsLoadBeforeOrAfterTheManager(bool loadFirst)
    {
        // No manager has been created yet, but CoreServices.Audio already holds settings, and
        // these are what gets saved.
        CoreServices.Audio.SfxMute = true;
        CoreServices.Audio.MusicVolume = 0.4f;
        SaveManager.SaveSettings();
        Restart();

        AudioManager m;
        // Loading first means the new manager has to take over settings that were applied before
        // it existed. Loading second means the setters have to reach its existing sources.
        if (loadFirst)
        {
            SaveManager.LoadSettings();
            m = CreateManager();
        }
        else
        {
            m = CreateManager();
            SaveManager.LoadSettings();
        }

        Assert.Same(m, CoreServices.Audio);
        Assert.All(m.sfxList, p => Assert.True(p.First.mute));
        Assert.Equal(0.4f, m.menuMusicSource.volume, 5);

        // a source listed later gets the stored settings as well
        var late = new GameObject("late").AddComponent<AudioSource>();
        m.AddSfx(late, 0.5f);
        Assert.True(late.mute);
        // The effects volume was never changed, so it is the default of 0.7 times the source's own
        // 0.5.
        Assert.Equal(0.7f * 0.5f, late.volume, 5);

        m.PlayCarCrash();
        // A frame has to run before the peak is read, because it is taken from the last mixed
        // block.
        h.Step();
        Assert.Equal(0f, HeardPeak());
        // The muted crash goes on playing in silence, and its two-second clip is long enough to be
        // heard once the mute is lifted.
        m.SfxMute = false;
        h.Step();
        Assert.True(HeardPeak() > 0f);
    }

    [Fact]
    public void CreateBuildsOnePersistentRegisteredManagerWhoseLoopingSoundsLoop()
    {
        SceneRegistry.Register("otherScene", _ => new GameObject("Scenery"));
        var m = CreateManager();

        // A second call hands back the existing manager instead of building another.
        Assert.Same(m, AudioManager.Create(TestClip));
        h.LoadScene("otherScene");
        h.Step();

        Assert.False(m == null);
        Assert.Same(m, AudioManager.Instance);
        Assert.Same(m, CoreServices.Audio);
        Assert.NotNull(m.reverbZone);
        Assert.False(m.reverbZone!.activeSelf);
        Assert.Equal(2, m.buySourceList.Count);
        Assert.True(m.menuMusicSource.loop && m.rainSource.loop && m.metalScrapeLoopSource.loop && m.motorHornSource.loop && m.clockTickSource.loop);
        // the count-up restarts the coin every 0.05 s; a looped coin would run on after the count
        Assert.False(m.coinLoopSource.loop);
        Assert.False(m.carCrash1Source.loop);
        // Bikes may share a sound, so there is one entry for each distinct event name and not one
        // per bike.
        Assert.Equal(BikeCatalogueData.Rows.Select(r => r.soundEventName).Distinct().Order(), m.bikeSounds.Select(p => p.eventName).Order());
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void CreateAsksTheClipProviderForEverySoundOfTheBankOnce()
    {
        var asked = new List<string>();
        AudioManager.Create(name => { asked.Add(name); return TestClip(name); });

        // Sorting keeps duplicates, so a clip requested twice makes the lists differ just as a
        // missing one does.
        Assert.Equal(Velorun.Assets.Sounds.SoundSynth.Names.Order(), asked.Order());
    }

    [Fact]
    public void AManagerTheSceneLeftWithoutSourcesGetsSilentOnesAndLogsOnce()
    {
        // The component is added directly instead of through Create, so no clips or sources have
        // been supplied to it.
        var m = new GameObject("Bare").AddComponent<AudioManager>();

        m.PlayCarCrash();
        m.PlayBuy();
        m.StopAll(true, true);

        Assert.Single(h.Errors, e => e.Contains("were not assigned"));
        // The 41 entries match the length of expectedEffects, so the filled-in sources make a
        // complete list.
        Assert.Equal(41, m.sfxList.Count);
    }

    [Fact]
    public void AVideoMutesOnlyWhatWasAudibleAndGivesBackOnlyThat()
    {
        var m = CreateManager();
        m.MusicMute = true;

        m.OnVideoStarted();
        // A repeated start must not record the state again: by now the effects are muted by the
        // video, and remembering that would leave them muted at the end.
        m.OnVideoStarted();
        Assert.True(m.IsVideoShowingAd);
        Assert.True(m.SfxMute && m.MusicMute);

        m.OnVideoEnded();
        Assert.False(m.IsVideoShowingAd);
        Assert.False(m.SfxMute);
        Assert.True(m.MusicMute);
    }
}
