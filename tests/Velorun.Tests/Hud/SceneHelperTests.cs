/*
 * Checks three small scene components by stepping a headless engine a sixtieth of a second at a
 * time: one that hides its object after a while, one that fades a full-screen overlay, and one
 * that cycles sprite names. Step counts sit just before and just after each limit, so they pin the
 * timing as well as the outcome. Pausing separates the clocks: the hiding delay stands still while
 * the picture animation runs on.
 */
using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Hud;

public class SceneHelperTests
{
    [Fact]
    public void DelaySetFalseHidesItsObjectOnceMoreThanItsTimeHasPassedAndCountsAgainWhenShown()
    {
        using var h = new EngineHarness();
        var go = new GameObject("Tip");
        var d = go.AddComponent<DelaySetFalse>();
        Assert.False(go.activeSelf);

        go.SetActive(true);
        // 120 steps are exactly two seconds, and the object is still there; it takes one step more
        // to pass the limit.
        h.Step(120);
        Assert.True(go.activeSelf);
        h.Step(1);
        Assert.False(go.activeSelf);

        go.SetActive(true);
        Assert.Equal(0f, d.time);
        // 60 steps count before the pause, the 600 paused ones do not, and 62 after it bring the
        // count to 122, just past the 120 that still show the object.
        h.Step(60);
        Utility.PauseGame(false);
        h.Step(600);
        Assert.True(go.activeSelf);
        Utility.ResumeGame();
        h.Step(62);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void DelaySetFalseShownAtStartStaysUntilItsTime()
    {
        using var h = new EngineHarness();
        // Building in a block lets the fields be set before the component acts on them. Added
        // outside one, as in the test above, it hides its object at once.
        World.BeginBuild();
        var go = new GameObject("Shown");
        var d = go.AddComponent<DelaySetFalse>();
        d.showStart = true;
        d.showTime = 0.5f;
        World.EndBuild();
        // 20 steps are 0.33 s, short of the half second; 15 more make 0.58 s.
        h.Step(20);
        Assert.True(go.activeSelf);
        h.Step(15);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void GUIDrawerFadesToTransparentInItsDurationAndIsGoneASecondLater()
    {
        using var h = new EngineHarness();
        var go = new GameObject("Flash");
        var g = go.AddComponent<GUIDrawer>();
        // Half the opacity after 1.5 s means a fade of three seconds. 181 steps pass its end, and
        // 243 pass the further second after which the object is destroyed.
        h.Step(90);
        Assert.Equal(0.5f, g.currentColor.a, 2);
        Assert.True(ScreenOverlay.IsCurrent);
        Assert.Equal(GUIDrawer.DrawDepth, ScreenOverlay.Get(0).Depth);
        h.Step(91);
        Assert.Equal(0f, g.currentColor.a, 4);
        Assert.False(go == null);
        h.Step(62);
        // The variable still holds its reference; the engine's own equality reports a destroyed
        // object as null.
        Assert.True(go == null);
    }

    [Fact]
    public void PictureAnimationCyclesItsFramesOnInterfaceTimeAlsoWhilePaused()
    {
        using var h = new EngineHarness();
        World.BeginBuild();
        var s = UIRoot.AddChild<UISprite>(new GameObject("Root").transform, "Sprite");
        var a = s.gameObject.AddComponent<PictureAnimation>();
        a.target = s;
        a.pictureName = new[] { "a", "b", "c" };
        a.speed = 2f;
        a.startPlay = true;
        World.EndBuild();
        h.Step();
        Assert.Equal("a", s.spriteName);
        Utility.PauseGame(false);
        var seen = new List<string> { s.spriteName };
        var at = new List<int>();
        // At 15 or 16 steps a picture, 70 steps hold four changes and not a fifth, which gives the
        // five names expected below.
        for (int f = 1; f <= 70; f++)
        {
            h.Step();
            if (s.spriteName != seen[^1]) { seen.Add(s.spriteName); at.Add(f); }
        }
        Assert.Equal(new[] { "a", "b", "c", "a", "b" }, seen);
        // 0.25 s of interface time per frame: 15 or 16 ticks of a sixtieth of a second.
        for (int i = 1; i < at.Count; i++) Assert.InRange(at[i] - at[i - 1], 15, 16);
    }

    [Fact]
    public void PictureAnimationWithoutSpeedStillMovesAndWithoutNamesDoesNothing()
    {
        using var h = new EngineHarness();
        World.BeginBuild();
        var s = UIRoot.AddChild<UISprite>(new GameObject("Root").transform, "Sprite");
        s.spriteName = "x";
        var a = s.gameObject.AddComponent<PictureAnimation>();
        a.target = s;
        a.speed = 0f;
        a.startPlay = true;
        World.EndBuild();
        h.Step(5);
        Assert.False(a.hasAnimation);
        // A speed of zero is raised to the minimum even though there are no names to play, and the
        // sprite keeps the name it had.
        Assert.Equal(PictureAnimation.MinSpeed, a.speed);
        Assert.Equal("x", s.spriteName);
    }
}
