/*
 * Runs tweens, a value tween and a spring for a given stretch of game time and checks where they
 * have moved their target. Each test starts the motion on an object, sets options on the returned
 * tween before the first frame, advances the harness and then reads the transform, alpha or
 * reported values. The times are chosen either to stop in the middle of a motion or to pass its
 * end with some room. The pause tests lower the global time scale to nearly zero, and so depend on
 * the tween's choice between scaled and unscaled time.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.UI;

public class UITweenTests
{
    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 0f)]
    public void WhilePausedOnlyUnscaledTweensRun(bool unscaled, float expectedX)
    {
        using var h = new UITestKit();
        var go = UIRoot.AddChild(h.Root.transform, "Panel");
        // A pause is a tiny scale and not zero: half a second of play adds only 0.00000005 s of
        // scaled time, far too little to move the panel by the tolerance of 0.01.
        Time.timeScale = 0.0000001f;
        var t = TweenPosition.Begin(go, 0.3f, new Vector3(100, 0, 0));
        t.ignoreTimeScale = unscaled;
        t.method = UITweener.Method.EaseInOut;
        h.RunSeconds(0.5f);
        Assert.Equal(expectedX, go.transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ATweenStartedAtFullSpeedFreezesWhenPaused()
    {
        using var h = new UITestKit();
        var go = UIRoot.AddChild(h.Root.transform, "Panel");
        var t = TweenPosition.Begin(go, 0.3f, new Vector3(100, 0, 0));
        t.ignoreTimeScale = false;
        h.Step(6);
        Time.timeScale = 0.0000001f;
        float x = go.transform.LocalPosition.X;
        h.RunSeconds(1f);
        // Proves that the pause came in mid-flight. At 0 or 100 the panel would stand still anyway
        // and the next check would say nothing.
        Assert.InRange(x, 1f, 99f);
        Assert.Equal(x, go.transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void RestartingATweenReplacesItsTargetAndDropsItsCompletionHandlers()
    {
        using var h = new UITestKit();
        var go = UIRoot.AddChild(h.Root.transform, "Panel");
        bool deactivated = false, arrived = false;
        var outTween = TweenPosition.Begin(go, 0.3f, new Vector3(-1000, 0, 0));
        outTween.onFinished.Add(() => { deactivated = true; go.SetActive(false); });
        h.Step(3);
        var inTween = TweenPosition.Begin(go, 0.3f, Vector3.Zero);
        inTween.onFinished.Add(() => arrived = true);
        // Begin hands back the tween already on the object. Its earlier handler must be gone by
        // then, or arriving at the new target would switch the panel off.
        Assert.Same(outTween, inTween);
        h.RunSeconds(0.6f);
        Assert.False(deactivated);
        Assert.True(arrived);
        Assert.True(go.activeSelf);
        Assert.Equal(Vector3.Zero, go.transform.LocalPosition);
    }

    [Fact]
    public void DelayWaitsAndFinishAllCompletesAtOnce()
    {
        using var h = new UITestKit();
        var s = UIFactory.Sprite(h.Root.transform, "S", "white", 0, 0, 10, 10);
        var a = TweenAlpha.Begin(s.gameObject, 0.2f, 0f);
        a.delay = 0.5f;
        int done = 0;
        a.onFinished.Add(() => done++);
        h.RunSeconds(0.4f);
        // At 0.4 s the delay of 0.5 s is still running, so the alpha is untouched. FinishAll must
        // then skip both the rest of the delay and the fade, and run the handler exactly once,
        // without a frame.
        Assert.Equal(1f, s.alpha);
        Tweener.FinishAll();
        Assert.Equal(0f, s.alpha);
        Assert.Equal(1, done);
    }

    [Fact]
    public void PingPongAndReverse()
    {
        using var h = new UITestKit();
        var go = UIRoot.AddChild(h.Root.transform, "Marker");
        var sc = TweenScale.Begin(go, 1f, new Vector3(1.2f, 1.2f, 1.2f));
        sc.style = UITweener.Style.PingPong;
        h.RunSeconds(1.5f);
        // The scale reaches 1.2 after one second and turns round. At 1.5 s it is halfway back,
        // near 1.1.
        Assert.InRange(go.transform.LocalScale.X, 1.05f, 1.15f); // on its way back
        var card = UIRoot.AddChild(h.Root.transform, "Card");
        var tp = TweenPosition.Begin(card, 0.5f, new Vector3(0, 100, 0));
        h.RunSeconds(0.6f);
        // The card has already arrived at 100, as 0.6 s is more than the tween's 0.5 s. Reversing
        // takes it back to where it began.
        tp.PlayReverse();
        h.RunSeconds(0.6f);
        Assert.Equal(0f, card.transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void ValueTweenReportsValuesThenCompletes()
    {
        using var h = new UITestKit();
        var owner = new GameObject("Logo");
        var seen = new List<float>();
        bool complete = false;
        ValueTween.Start(owner, -90f, 90f, 2.3f, v => seen.Add(v), () => complete = true, delay: 0.5f);
        h.RunSeconds(0.4f);
        // This also passes on an empty list: during the delay the tween may report nothing or its
        // start value, but no progress.
        Assert.All(seen, v => Assert.Equal(-90f, v));
        // Brings the total to 2.9 s, just past the 0.5 s delay plus the 2.3 s run.
        h.RunSeconds(2.5f);
        Assert.True(complete);
        Assert.Equal(90f, seen[^1], 0.01f);
        // Pairs each value with the next one, so a single step backwards anywhere fails.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
    }

    [Fact]
    public void SpringPanelMovesContentButKeepsTheClipWindowInPlace()
    {
        using var h = new UITestKit();
        var sv = UIFactory.ScrollView(h.Root.transform, "Strip", 0, 0, 400, 200, UIScrollView.Movement.Horizontal, 1);
        var panel = sv.panel;
        // The window's place is the panel's position plus its clip offset. When the content moves
        // 285 to the left, the offset must grow by 285 to keep this sum the same.
        var window = new Vector2(panel.transform.LocalPosition.X, 0) + panel.clipOffset;
        SpringPanel.Begin(sv.gameObject, new Vector3(-300, 0, 0), 6f);
        h.RunSeconds(0.5f);
        float x = sv.transform.LocalPosition.X;
        Assert.InRange(x, -300f, -270f); // a strength of 6 covers about 95 % in half a second
        Assert.Equal(window, new Vector2(x, 0) + panel.clipOffset);
        h.RunSeconds(1.5f);
        Assert.Equal(-300f, sv.transform.LocalPosition.X, 0.01f);
    }
}
