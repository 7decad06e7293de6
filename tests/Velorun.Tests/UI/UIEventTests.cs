/*
 * Drives simulated mouse, key and drag input through a UITestKit and checks which widget or
 * handler receives it. Tap and Drag place the pointer in UI units, with the origin at the centre
 * of a 1280 by 720 area and y up, then step frames so the UI sees each press and release. Handlers
 * append to local lists and variables, which the assertions read afterwards. UICamera and
 * DragEventHub are used through static members, so each test creates its own kit first and
 * disposes it at the end.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.UI;

public class UIEventTests
{
    /// <summary>
    /// Sizes are 200 by 80 around the given centre, and each click appends the button's name, so
    /// the list shows both who was clicked and in what order.
    /// </summary>
    private static UIButton Button(Transform parent, string name, float x, float y, int depth, List<string> clicks)
    {
        var b = UIFactory.Button(parent, name, "", x, y, 200, 80, Color.white);
        b.GetComponent<UISprite>()!.depth = depth;
        b.onClick.Add(() => clicks.Add(name));
        return b;
    }

    [Theory]
    [InlineData("topmost", "Front")]
    [InlineData("disabled front", "Back")]
    [InlineData("hidden front", "Back")]
    [InlineData("blocked", "")]
    [InlineData("blocker below", "Front")]
    public void ClickGoesToTopmostEnabledVisibleWidget(string setup, string expected)
    {
        using var h = new UITestKit();
        var clicks = new List<string>();
        Button(h.Root.transform, "Back", 0, 0, 1, clicks);
        // Front spans x from -80 to 120 and Back from -100 to 100, so the tap at x = 10 lies on
        // both and depth 5 must beat depth 1.
        var front = Button(h.Root.transform, "Front", 20, 0, 5, clicks);
        if (setup == "disabled front") front.isEnabled = false;
        if (setup == "hidden front") front.GetComponent<UISprite>()!.alpha = 0f;
        if (setup.StartsWith("block"))
        {
            var overlay = new GameObject("Modal", h.Root.transform).AddComponent<UIPanel>();
            // Depth 10 puts the blocker over both buttons, so nothing is logged and the join gives
            // an empty string. Depth -10 puts it behind them, so Front still gets the click.
            overlay.depth = setup == "blocked" ? 10 : -10;
            UIRoot.AddChild<UIInputBlocker>(overlay.transform, "Blocker");
        }
        h.Tap(new Vector2(10, 0));
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void PressDragAndReleaseReachThePressedObjectWithThePointerPosition()
    {
        using var h = new UITestKit();
        var pad = UIFactory.Sprite(h.Root.transform, "Pad", "white", 0, 0, 300, 300);
        var l = UIEventListener.Get(pad.gameObject);
        var log = new List<string>();
        Vector2 dragSum = default, pressPos = default;
        l.onPress = (go, down) => { log.Add(down ? "down" : "up"); if (down) pressPos = UICamera.lastTouchPosition; };
        l.onDrag = (go, d) => dragSum += d;
        l.onClick = go => log.Add("click");
        h.Drag(new Vector2(-50, 0), new Vector2(60, 40));
        Assert.Equal(new[] { "down", "up" }, log); // travelled too far to click
        Assert.Equal(-50f, pressPos.X, 0.5f);
        // The drag deltas must add up to the whole path: 60 - (-50) = 110 across and 40 - 0 = 40
        // up.
        Assert.Equal(110f, dragSum.X, 0.5f);
        Assert.Equal(40f, dragSum.Y, 0.5f);
        Assert.Equal(60f, UICamera.lastTouchPosition.X, 0.5f);
    }

    [Fact]
    public void ScreenToUIConvertsThroughTheLetterBox()
    {
        using var h = new UITestKit();
        // The scale is the smaller of 1920/1280 and 1200/720, which is 1.5. The UI is then 1080
        // pixels high, leaving a 60 pixel bar at top and bottom, so screen point (0, 60) is the
        // UI's top-left corner.
        h.Backend.Width = 1920; h.Backend.Height = 1200; // 16:10: bars above and below
        h.Step();
        var centre = UICamera.ScreenToUI(new Vector2(960, 600));
        Assert.Equal(Vector2.Zero, centre);
        var topLeft = UICamera.ScreenToUI(new Vector2(0, 60));
        Assert.Equal(-640f, topLeft.X, 0.01f);
        Assert.Equal(360f, topLeft.Y, 0.01f);
        Assert.Equal(new Vector2(0, 60), UICamera.UIToScreen(new Vector2(-640, 360)));
    }

    [Fact]
    public void KeyboardMovesTheHighlightClicksWithEnterAndEscapeGoesBack()
    {
        using var h = new UITestKit();
        var clicks = new List<string>();
        Button(h.Root.transform, "Left", -300, 0, 1, clicks);
        Button(h.Root.transform, "Right", 300, 0, 1, clicks);
        bool back = false;
        UICamera.onBack = () => back = true;
        h.Step();
        h.Tap(KeyCode.RightArrow); // first press lands on the top-left button
        Assert.Equal("Left", UICamera.highlighted?.name);
        h.Tap(KeyCode.RightArrow);
        Assert.Equal("Right", UICamera.highlighted?.name);
        h.Tap(KeyCode.Return);
        h.Tap(KeyCode.Escape);
        Assert.Equal(new[] { "Right" }, clicks);
        Assert.True(back);
    }

    [Fact]
    public void GestureHubRaisesDragsAtOnceToItsSubscribers()
    {
        using var h = new UITestKit();
        h.Step();
        var seen = new List<DragInfo>();
        Action<DragInfo> handler = seen.Add;
        DragEventHub.onDrag += handler;
        DragEventHub.FirstButtonDown(new Vector2(640, 360));
        DragEventHub.Drag(new DragInfo(1, new Vector2(650, 360), new Vector2(10, 0)));
        // The second drag comes after unsubscribing, so only the first may be in the list.
        DragEventHub.onDrag -= handler;
        DragEventHub.Drag(new DragInfo(1, new Vector2(660, 360), new Vector2(10, 0)));
        Assert.Single(seen);
        Assert.Equal(new Vector2(10, 0), seen[0].delta);
        Assert.Equal(-1, new DragInfo().type);
        Assert.False(DragEventHub.startedOverUI);
    }
}
