/*
 * Tests the overtake tutorial video at two levels: the panel with its manager, player and two
 * buttons, and the clip that paints the frames. MakePanel wires a panel by hand, the harness steps
 * it, and the tests press its buttons through OnClick. The manager is reached through the static
 * ins, which the first one created takes and which can outlive a test, so each test that makes a
 * panel clears it before doing so.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Hud.Tutorials;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Hud.Tutorials;

public class OvertakeVideoTests
{
    // A video panel as the layout builds it: the manager and player on one object, the texture with both buttons.
    private static OverTakeTutorialManager MakePanel(out UIButton close, out UIButton replay)
    {
        // The references are wired inside the build block, so they are in place before the
        // components start to run.
        World.BeginBuild();
        var go = new GameObject("OverTakeTutorial");
        var player = go.AddComponent<TutorialVideoPlayer>();
        var target = new GameObject("Target").AddComponent<UITexture>();
        target.transform.SetParent(go.transform, false);
        close = new GameObject("closeBtn").AddComponent<UIButton>();
        replay = new GameObject("replayBtn").AddComponent<UIButton>();
        close.transform.SetParent(target.transform, false);
        replay.transform.SetParent(target.transform, false);
        // The buttons are children of the texture, so hiding it hides them too until the tutorial
        // is shown.
        target.gameObject.SetActive(false);
        var m = go.AddComponent<OverTakeTutorialManager>();
        m.player = player;
        player.target = target;
        m.tutorialVideo = new OvertakeClip();
        m.target = target;
        m.closeBtn = close;
        m.replayBtn = replay;
        World.EndBuild();
        return m;
    }

    [Fact]
    public void CloseShowsAfterThreeRealSecondsOfPlayingAndReplayOnlyOnceTheVideoHasEnded()
    {
        using var h = new EngineHarness();
        OverTakeTutorialManager.ins = null;
        var m = MakePanel(out var close, out var replay);
        h.Step();
        // Reads each button's own flag, because the hidden texture above would make both look
        // hidden whatever the manager had done.
        Assert.False(close.gameObject.activeSelf);
        Assert.False(replay.gameObject.activeSelf);

        // The video runs over a paused ride: its clock is real time.
        Utility.PauseGame(false);
        m.ShowOverTakeTutorial();
        Assert.True(m.target!.gameObject.activeSelf);
        Assert.True(m.player!.isPlaying);
        h.Step(177); // 2.95 s
        Assert.False(close.gameObject.activeSelf);
        // 182 steps in all are 3.03 s, just past the three seconds.
        h.Step(5);
        Assert.True(close.gameObject.activeSelf);
        Assert.False(replay.gameObject.activeSelf);

        float length = m.tutorialVideo!.Length;
        // About 118 steps remain of the five-second clip, so the limit of 200 leaves room without
        // letting a stuck player run on.
        h.RunUntil(() => !m.player.isPlaying, 200);
        Assert.InRange(Time.realtimeSinceStartup - m.time, length, length + 0.1f);
        // The player stops on the last frame, so the picture stays up behind the buttons.
        Assert.Equal(m.tutorialVideo.FrameCount - 1, m.player.frame);
        // The replay button follows one step after the player has stopped, so it cannot be checked
        // straight away.
        h.Step();
        Assert.True(replay.gameObject.activeSelf);
        Assert.True(close.gameObject.activeSelf);

        // Replaying starts at frame 0 at once, and the next step hides the replay button. The
        // close button stays: its three seconds are not waited for again.
        replay.OnClick();
        Assert.True(m.player.isPlaying);
        Assert.Equal(0, m.player.frame);
        h.Step();
        Assert.False(replay.gameObject.activeSelf);
        Assert.True(close.gameObject.activeSelf);
        Utility.ResumeGame();
    }

    [Fact]
    public void ClosingHidesTheVideoStopsItAndResumesTheRideThroughTheCountdown()
    {
        using var h = new EngineHarness();
        OverTakeTutorialManager.ins = null;
        var m = MakePanel(out var close, out _);
        var hudGo = new GameObject("UI Root");
        var hud = hudGo.AddComponent<InGameHUDManager>();
        // Keeps the HUD from starting the run by itself, so the countdown seen below comes from
        // closing the video.
        hud.startOnSceneStart = false;
        m.hud = hud;
        h.Step(2);
        Utility.PauseGame(false);
        m.ShowOverTakeTutorial();
        // 200 steps are 3.33 s: the close button is already out and the five-second video is still
        // playing, so closing really has something to stop.
        h.Step(200);

        close.OnClick();
        Assert.False(m.target!.gameObject.activeSelf);
        Assert.False(m.player!.isPlaying);
        Assert.False(m.playing);
        Assert.False(Utility.IsGamePaused());
        // The countdown has begun: it ends the run's wait in the Running state.
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 400);
        // Closing only hides the panel; the manager stays the one reached through ins.
        Assert.Same(m, OverTakeTutorialManager.ins);
    }

    [Fact]
    public void TheFirstManagerCreatedIsTheOneTheTalkReaches()
    {
        using var h = new EngineHarness();
        OverTakeTutorialManager.ins = null;
        var first = MakePanel(out _, out _);
        var second = MakePanel(out _, out _);
        h.Step();
        Assert.Same(first, OverTakeTutorialManager.ins);
        // Destroying the holder empties ins, but the second manager, which lost its chance when it
        // was created, is not moved up. The next one created takes the place.
        EngineObject.DestroyImmediate(first.gameObject);
        Assert.Null(OverTakeTutorialManager.ins);
        var third = MakePanel(out _, out _);
        h.Step();
        Assert.Same(third, OverTakeTutorialManager.ins);
        Assert.NotSame(second, OverTakeTutorialManager.ins);
    }

    [Fact]
    public void TheClipShowsABikePassingCarsFrameByFrame()
    {
        var clip = new OvertakeClip();
        Assert.Equal(5f, clip.Length, 3);
        var tex = new Texture2D("t", clip.Width, clip.Height);
        var canvas = new ClipCanvas();
        canvas.Begin(tex);

        // Every frame differs from the one before: the road scrolls and the cars fall back.
        byte[] last = Array.Empty<byte>();
        // The comparison starts from an empty array, so frame 0 differs by its length alone.
        for (int f = 0; f < clip.FrameCount; f++)
        {
            clip.RenderFrame(f, canvas);
            Assert.False(last.AsSpan().SequenceEqual(tex.Pixels), "frame " + f + " repeats the one before");
            // Copied because the canvas paints every frame into the same texture; a kept reference
            // would always equal the new frame.
            last = (byte[])tex.Pixels.Clone();
        }
        // Four close passes over the clip, none before its first second.
        Assert.Equal(0, OvertakeClip.PassesBy(0.5f));
        Assert.Equal(4, OvertakeClip.PassesBy(clip.Length));
        // Painting is the same picture every time, and a frame paints every pixel opaque.
        clip.RenderFrame(30, canvas);
        var again = (byte[])tex.Pixels.Clone();
        // Another frame is painted in between, so frame 30 matches again only if it covers
        // everything frame 31 left behind.
        clip.RenderFrame(31, canvas);
        clip.RenderFrame(30, canvas);
        Assert.True(again.AsSpan().SequenceEqual(tex.Pixels));
        // A pixel takes four bytes with its opacity last, hence the start at 3 and the stride of
        // 4.
        for (int i = 3; i < again.Length; i += 4) Assert.Equal(255, again[i]);
    }

    [Fact]
    public void PlayingTheClipAllocatesNothingPerFrame()
    {
        using var h = new EngineHarness();
        OverTakeTutorialManager.ins = null;
        var m = MakePanel(out _, out _);
        h.Step();
        m.ShowOverTakeTutorial();
        // Plays a few frames first, so that what is set up only once is not counted as a cost per
        // frame.
        h.Step(10);
        Assert.Equal(0, SteadyAllocations.Least(() =>
        {
            // Advances the player directly, one second of clip in 60 ticks, so the rest of the
            // engine's step stays out of the measurement.
            for (int i = 0; i < 60; i++) m.player!.Advance(1f / 60f);
        }));
    }
}
