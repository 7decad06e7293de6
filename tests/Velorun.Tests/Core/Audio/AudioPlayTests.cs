/*
 * Checks which sources each play and stop call of the AudioManager affects, looking at the playing
 * state of the sources and, for the countdowns, at the mixed output as well. Random sounds choose
 * among a group of variants, purchases alternate between two sources, and the clock tick and
 * countdowns follow rules apart from the effect list. StopAll takes two switches, the first for
 * effects and the second for music.
 */
using Velorun.Core.Audio;
using Velorun.Core.Enums;
using Velorun.Engine.Audio;

namespace Velorun.Tests.Core.Audio;

public class AudioPlayTests : AudioTestBase
{
    /// <summary>
    /// Only names are listed, because the play calls and sources belong to a manager that is not
    /// created until the test runs.
    /// </summary>
    public static TheoryData<string> RandomOperations => new() { "crash", "impact", "pass", "thunder", "car", "bus", "truck" };

    private static (Action play, AudioSource[] variants) Operation(AudioManager m, string name) => name switch
    {
        "crash" => (m.PlayCarCrash, [m.carCrash1Source, m.carCrash2Source, m.carCrash3Source, m.carCrash4Source]),
        "impact" => (m.PlayCarImpact, [m.carImpact1Source, m.carImpact2Source, m.carImpact3Source]),
        "pass" => (m.PlayTrafficPass, [m.trafficPass1Source, m.trafficPass2Source, m.trafficPass3Source]),
        "thunder" => (m.PlayThunder, [m.thunder1Source, m.thunder2Source, m.thunder3Source]),
        "car" => (() => m.PlayHorn(HornType.Car), [m.carHorn1Source, m.carHorn2Source]),
        "bus" => (() => m.PlayHorn(HornType.Bus), [m.busHorn1Source, m.busHorn2Source]),
        _ => (() => m.PlayHorn(HornType.Truck), [m.truckHorn1Source, m.truckHorn2Source]),
    };

    [Theory]
    [MemberData(nameof(RandomOperations))]
    public void ARandomVariantPlaysEveryVariantAndNothingElse(string name)
    {
        var m = CreateManager();
        var (play, variants) = Operation(m, name);
        var seen = new HashSet<AudioSource>();

        // With four equally likely variants, the chance that one is still missing after 80 rounds
        // is about 4 × 0.75^80, far below one in a billion.
        for (int i = 0; i < 80; i++)
        {
            // Everything is silenced first, so that whatever plays afterwards was started by this
            // one call.
            m.StopAll(true, true);
            play();
            var playing = m.sfxList.Where(p => p.First.isPlaying).Select(p => p.First).ToList();
            Assert.Single(playing);
            seen.Add(playing[0]);
        }

        // The sets must be equal, so both a variant that never came up and a source from outside
        // the group fail.
        Assert.Equal(variants.ToHashSet(), seen);
    }

    [Fact]
    public void ConsecutivePurchasesUseTheTwoBuySourcesInTurn()
    {
        var m = CreateManager();
        var (first, second) = (m.buySourceList[0], m.buySourceList[1]);

        m.PlayBuy();
        Assert.True(first.isPlaying);
        Assert.False(second.isPlaying);
        m.PlayBuy();
        Assert.True(second.isPlaying);

        // The first source may still be playing from the first purchase, so both are stopped to
        // show that the third one returns to it.
        m.StopAll(true, false);
        m.PlayBuy();
        Assert.True(first.isPlaying);
        Assert.False(second.isPlaying);
    }

    [Fact]
    public void StoppingTheEffectsLeavesTheMusicTheClockTickAndTheCountdownsPlaying()
    {
        var m = CreateManager();
        m.PlayMenuMusic();
        m.PlayClockTick();
        m.PlayCountDownMusic();
        m.PlayCountDownPauseMusic();
        m.PlayRain();
        m.PlayMetalScrapeLoop();
        m.PlayHit();

        m.StopAll(true, false);

        Assert.All(m.sfxList, p => Assert.False(p.First.isPlaying));
        Assert.True(m.menuMusicSource.isPlaying && m.clockTickSource.isPlaying);
        Assert.True(m.countDownSource.isPlaying && m.countDownPauseSource.isPlaying);

        // The clock tick is in neither group, so it survives this call too.
        m.StopAll(false, true);
        Assert.False(m.menuMusicSource.isPlaying);
        Assert.True(m.clockTickSource.isPlaying);
    }

    [Fact]
    public void WithEffectsMutedTheCountdownsStaySilentAndTheEffectsSliderNeverMovesThem()
    {
        var m = CreateManager();
        // The countdown's own volume is kept for comparison, as it must not follow the effects
        // volume.
        float sceneVolume = m.countDownSource.volume;

        m.SfxMute = true;
        m.PlayCountDownMusic();
        m.PlayCountDownPauseMusic();
        h.Step();
        // The effects mute does not reach these sources through the list, so the play calls
        // themselves have to refuse to start them.
        Assert.False(m.countDownSource.isPlaying || m.countDownPauseSource.isPlaying);
        Assert.Equal(0f, HeardPeak());

        m.SfxMute = false;
        m.SfxVolume = 0.2f;
        m.PlayCountDownMusic();
        h.Step();
        Assert.True(m.countDownSource.isPlaying);
        Assert.Equal(sceneVolume, m.countDownSource.volume);
        // The test clips have a constant level, so the peak is that level times the source's
        // volume. The effects volume of 0.2 would show here if it were applied.
        Assert.Equal(ClipLevel * sceneVolume, HeardPeak(), 3);
    }

    /// <summary>
    /// Examples are 0.7 × 0.5 = 0.35 and 0.4 × 0.25 = 0.1. When muted the result is 0 whatever
    /// volume is asked for.
    /// </summary>
    [Theory]
    [InlineData(false, 0.7f, 1f, 0.7f)]
    [InlineData(false, 0.7f, 0.5f, 0.35f)]
    [InlineData(false, 0.4f, 0.25f, 0.1f)]
    [InlineData(true, 0.7f, 1f, 0f)]
    public void TheClockTickVolumeIsZeroWhenMutedElseEffectsVolumeTimesTheAskedVolume(
        bool mute, float sfxVolume, float asked, float expected)
    {
        var m = CreateManager();
        m.SfxVolume = sfxVolume;
        m.SfxMute = mute;

        m.SetClockTickVolume(asked);

        Assert.Equal(expected, m.clockTickSource.volume, 5);
    }

    [Fact]
    public void TheScrapeLoopIsNotRestartedWhileItPlaysAndTheHitPitchVariesWithinItsRange()
    {
        var m = CreateManager();
        m.PlayMetalScrapeLoop();
        // Some frames must pass so that the position moves away from 0; otherwise a restart would
        // look the same as no restart.
        h.Step(10);
        float position = m.metalScrapeLoopSource.time;
        m.PlayMetalScrapeLoop();
        Assert.Equal(position, m.metalScrapeLoopSource.time);
        m.StopMetalScrapeLoop();
        Assert.False(m.metalScrapeLoopSource.isPlaying);

        var pitches = new List<float>();
        for (int i = 0; i < 40; i++) { m.PlayHit(); pitches.Add(m.hitSource.pitch); }
        Assert.All(pitches, p => Assert.InRange(p, 0.7f, 1.3f));
        // The allowed range is 0.6 wide, and 40 random pitches should spread over more than half
        // of it. A fixed pitch would fail.
        Assert.True(pitches.Max() - pitches.Min() > 0.3f);
    }
}
