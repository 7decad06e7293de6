/*
 * Follows the volume fades frame by frame, both when started directly and through
 * Utility.PauseGame and ResumeGame. A fade moves the volumes of the sources, while the stored
 * volume stays as it was and gives the level to return to. Each source ends at that level times
 * its own factor.
 */
using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Tests.Core.Audio;

public class AudioFadeTests : AudioTestBase
{
    [Fact]
    public void AFadeInDuringAPauseReachesTheDefaultVolumeIn028SecondsOfInterfaceTime()
    {
        var m = CreateManager();
        Pause();
        h.Step();

        // 0.7 / 2.5 per second = 0.28 s: the 17th step of 1/60 s (the first runs at the call) reaches it
        m.FadeIn();
        // With the step made by the call, 16 steps have run: 16 / 60 × 2.5 is about 0.67 for the
        // music, and half of that for the button click.
        h.Step(15);
        Assert.InRange(m.menuMusicSource.volume, 0.6f, 0.69f);
        Assert.InRange(m.buttonClickSource.volume, 0.3f, 0.345f);

        h.Step(1);
        Assert.Equal(0.7f, m.fadingMusicVolume, 5);
        Assert.Equal(0.7f, m.menuMusicSource.volume, 5);
        Assert.Equal(0.7f * 0.6f, m.carCrash2Source.volume, 5);
        Assert.Equal(0.7f * 0.5f, m.buttonClickSource.volume, 5);
        Assert.False(m.IsFading);
    }

    [Fact]
    public void AFadeOutKeepsTheStoredVolumeSoASetterOrFadeInRestoresIt()
    {
        var m = CreateManager();
        Pause();

        m.FadeOutOnlySfx();
        h.Step(30);

        Assert.False(m.IsFading);
        Assert.True(m.carImpact1Source.volume <= 0.02f);
        Assert.Equal(0.7f, m.menuMusicSource.volume, 5);
        // The setting still reads 0.7 although the sources are almost silent.
        Assert.Equal(0.7f, m.SfxVolume);

        m.SfxVolume = 0.6f;
        Assert.Equal(0.6f, m.carImpact1Source.volume, 5);
    }

    /// <summary>
    /// With 0 frames the resume comes before any further frame has run, and with 5 it meets a
    /// fade-out that is under way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AResumeRightAfterAPauseTakesTheFadeOverAndEndsAtTheFullVolume(int framesBetween)
    {
        var m = CreateManager();

        Utility.PauseGame(true);
        h.Step(framesBetween);
        Utility.ResumeGame();
        h.Step(60);

        Assert.False(m.IsFading);
        Assert.Equal(0.7f, m.menuMusicSource.volume, 5);
        Assert.Equal(0.7f * 0.4f, m.metalScrapeLoopSource.volume, 5);
    }

    [Fact]
    public void APauseWithoutMusicFadeLeavesTheMusicAndItsResumeFadesOnlyTheEffects()
    {
        var m = CreateManager();
        // A music volume other than the default of 0.7 would reveal a resume that wrongly fades
        // the music as well.
        m.MusicVolume = 0.5f;

        Utility.PauseGame(false);
        h.Step(30);
        Assert.Equal(0.5f, m.menuMusicSource.volume, 5);
        Assert.True(m.hitSource.volume <= 0.02f);

        Utility.ResumeGame();
        h.Step(1);
        // One step adds 2.5 / 60, about 0.042, so the volume is still low here. A jump straight to
        // 0.7 would fail.
        Assert.InRange(m.hitSource.volume, 0.03f, 0.1f);
        h.Step(30);
        Assert.Equal(0.7f, m.hitSource.volume, 5);
        Assert.Equal(0.5f, m.menuMusicSource.volume, 5);
    }
}
