/*
 * Drives toggles, sliders, lists, scroll views, grids and sprites through a UITestKit and checks
 * their state or the quads they draw. Input tests place widgets at known UI coordinates, with the
 * origin at the centre and y up, and tap or drag there. Drawing tests step a frame first and then
 * count vertices in the shared draw list, four to a quad. Draw-list coordinates start at the top
 * left, so the UI's centre is at (640, 360) there.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.UI;

public class UIWidgetTests
{
    [Fact]
    public void ChangeEventsFireWhenCodeSetsValuesAsWhenThePlayerDoes()
    {
        using var h = new UITestKit();
        var t = h.Root.transform;
        var log = new List<string>();
        var music = UIFactory.Toggle(t, "Music", "", -300, 0);
        // The handlers take no argument. They find the sender through the static current, which
        // therefore has to be set while they run.
        music.onChange.Add(() => log.Add("toggle " + UIToggle.current!.value));
        var volume = UIFactory.Slider(t, "Volume", 0, -100, 400, 0.5f);
        volume.onChange.Add(() => log.Add("slider " + UIProgressBar.current!.value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)));
        var plate = UIFactory.Sprite(t, "Graphics", "Button", 0, 200, 200, 64);
        var popup = plate.gameObject.AddComponent<UIPopupList>();
        popup.items.AddRange(new[] { "High", "Medium", "Low" });
        popup.onChange.Add(() => log.Add("popup " + UIPopupList.current!.value));

        music.value = true;
        music.value = true; // no change, no event
        volume.value = 0.25f;
        popup.value = "Low";
        Assert.Equal(new[] { "toggle True", "slider 0.25", "popup Low" }, log);

        // Emptied so that the second half compares only what the taps cause. Each tap below has to
        // change a value, since setting an equal one raises no event.
        log.Clear();
        h.Tap(new Vector2(-300, 0));          // the player flips the toggle
        // The slider is 400 wide and centred on 0, so it runs from -200 to 200, and x 100 gives
        // (100 + 200) / 400 = 0.75.
        h.Tap(new Vector2(100, -100));        // and presses three quarters along the slider
        h.Tap(new Vector2(0, 200));           // opens the list
        Assert.True(UIPopupList.isOpen);
        // From the plate's centre at 200, go down half its height (32), a gap of 8, and one and a
        // half rows of 64. That gives y 64, the middle of the second row.
        h.Tap(new Vector2(0, 200 - 32 - 8 - 64 * 1.5f)); // the second row: "Medium"
        Assert.False(UIPopupList.isOpen);
        Assert.Equal(new[] { "toggle False", "slider 0.75", "popup Medium" }, log);
    }

    [Fact]
    public void ToggleGroupsKeepOneOn()
    {
        using var h = new UITestKit();
        var a = UIFactory.Toggle(h.Root.transform, "Kmh", "", -100, 0, group: 3, on: true);
        var b = UIFactory.Toggle(h.Root.transform, "Mph", "", 100, 0, group: 3);
        h.Tap(new Vector2(100, 0));
        Assert.True(b.value);
        Assert.False(a.value);
        h.Tap(new Vector2(100, 0)); // clicking the active one keeps it on
        Assert.True(b.value);
        // The group's active toggle is looked up by number alone, so it must follow the taps and
        // not stay with the one created as on.
        Assert.Same(b, UIToggle.GetActiveToggle(3));
    }

    [Fact]
    public void ScrollViewDragsAndSpringsBackInsideItsContent()
    {
        using var h = new UITestKit();
        var sv = UIFactory.ScrollView(h.Root.transform, "Strip", 0, 0, 400, 200, UIScrollView.Movement.Horizontal, 2);
        var content = sv.transform.GetChild(0);
        for (int i = 0; i < 6; i++)
        {
            // Six items 90 wide and 100 apart reach from -195 to 395. Their 590 units are more
            // than the view's 400, so there is something to scroll.
            var item = UIFactory.Sprite(content, "Item" + i, "white", -150 + i * 100, 0, 90, 90);
            // The items cover the content and so receive the press. They need a collider to be hit
            // and a link to the scroll view to pass the drag on.
            item.gameObject.AddComponent<UICollider>();
            item.gameObject.AddComponent<UIDragScrollView>().scrollView = sv;
        }
        sv.ResetPosition();
        h.Step();
        float start = sv.transform.LocalPosition.X;
        h.Drag(new Vector2(100, 0), new Vector2(-100, 0));
        Assert.True(sv.transform.LocalPosition.X < start - 150f);
        // Dragging far past the start springs back so the content's left edge meets the view's.
        h.Drag(new Vector2(-150, 0), new Vector2(150, 0), 3);
        // The first drag to the right undoes the 200 to the left and goes beyond the start, and
        // this one pulls further still. The two seconds that follow give the spring time to
        // settle.
        h.Drag(new Vector2(-150, 0), new Vector2(150, 0), 3);
        h.RunSeconds(2f);
        // A zero offset means that the content needs no further correction to lie within the
        // view's bounds.
        Assert.Equal(Vector3.Zero, sv.ConstrainOffset());
        Assert.Equal(start, sv.transform.LocalPosition.X, 1f);
    }

    [Fact]
    public void GridPlacesActiveChildrenInCells()
    {
        using var h = new UITestKit();
        var grid = UIRoot.AddChild<UIGrid>(h.Root.transform, "Grid");
        grid.cellWidth = 100; grid.cellHeight = 50; grid.maxPerLine = 2;
        for (int i = 0; i < 5; i++) UIRoot.AddChild(grid.transform, "C" + i);
        // A switched-off child takes no cell: C2 moves up into the second cell at (100, 0), and C3
        // opens the next line at (0, -50). Child indexes still count the inactive one.
        grid.transform.GetChild(1).gameObject.SetActive(false);
        grid.Reposition();
        Assert.Equal(new Vector3(100, 0, 0), grid.transform.GetChild(2).LocalPosition);
        Assert.Equal(new Vector3(0, -50, 0), grid.transform.GetChild(3).LocalPosition);
    }

    [Fact]
    public void FilledSlicedAndUnknownSpritesDraw()
    {
        using var h = new UITestKit();
        var t = h.Root.transform;
        var bar = UIFactory.Sprite(t, "Combo", "BarFill", 0, 0, 200, 20, null, UISprite.Type.Filled);
        bar.fillAmount = 0.5f;
        var plate = UIFactory.Sprite(t, "Plate", "Panel", 0, 100, 300, 120, null, UISprite.Type.Sliced);
        var odd = UIFactory.Sprite(t, "Odd", "NoSuchSprite", 0, -100, 40, 40);
        h.Step();
        var v = Velorun.Engine.UI.UIDrawList.Frame.Vertices;
        // One quad for the filled bar, nine for the sliced plate and one for the unknown sprite,
        // which is drawn as a placeholder and not left out.
        Assert.Equal(1 + 9 + 1, v.Length / 4);
        // The half-filled bar ends at the centre of its rectangle (640 in draw-list x).
        Assert.Equal(540f, v[0].X, 0.01f);
        Assert.Equal(640f, v[1].X, 0.01f);
        Assert.True(odd.GetAtlasSprite().isPlaceholder);
        Assert.Single(h.Lines, l => l.Contains("NoSuchSprite"));
        h.Step();
        Assert.Single(h.Lines, l => l.Contains("NoSuchSprite")); // logged once
    }

    [Fact]
    public void ASlicedOutlineLeavesItsClearCentreOutButAnyInkInTheCentreIsDrawn()
    {
        using var h = new UITestKit();
        var atlas = new UISpriteAtlas("outlines", 128);
        var c = new Color(1f, 1f, 1f, 1f);
        atlas.Add("Frame", 40, 40, k => k.RoundRectOutline(0, 0, 40, 40, 6, 4, c), 10);
        // The same frame with one faint blend at its centre. Even that little ink must keep the
        // centre from being treated as hollow.
        atlas.Add("FrameWithDot", 40, 40, k => { k.RoundRectOutline(0, 0, 40, 40, 6, 4, c); k.Blend(20, 20, c, 0.02f); }, 10);
        Assert.True(atlas.Get("Frame").hollowCenter);
        Assert.False(atlas.Get("FrameWithDot").hollowCenter);

        var t = h.Root.transform;
        foreach (var name in new[] { "Frame", "FrameWithDot" })
        {
            var s = UIFactory.Sprite(t, name, name, 0, 0, 300, 120, null, UISprite.Type.Sliced);
            // The atlas is swapped before the first frame, so the sprites are drawn from the local
            // atlas, where these two names were added.
            s.atlas = atlas;
        }
        h.Step();
        // Eight quads for the hollow frame, whose middle cell is left out, and all nine for the
        // one with the dot.
        Assert.Equal(8 + 9, UIDrawList.Frame.Vertices.Length / 4);
    }

    [Fact]
    public void EverySpriteNameTheScreensUseIsInTheAtlas()
    {
        var atlas = UISpriteAtlas.Shared;
        var names = new List<string> { "speed", "speed3", "Key", "KEY", "LockedEasy", "LockedNormal", "LockedHard", "Completed",
            "CompletedWithStar", "ReadyEasy", "ReadyNormal", "ReadyHard", "PILE OF CASH", "BAG OF CASH", "TRUCK OF CASH",
            "SACK OF CASH", "VAULT OF CASH", "PILE OF GOLD", "BAG OF GOLD", "SACK OF GOLD", "CHEST OF GOLD", "MINE OF GOLD", "dcl0" };
        for (int i = 1; i <= 5; i++) { names.Add("Cash" + i + "x"); names.Add("Gold" + i + "x"); }
        for (int i = 1; i <= 4; i++) names.Add("no" + i);
        // Each known language's name must also be a sprite name, so adding a language without a
        // sprite fails here.
        names.AddRange(Localization.knownLanguages);
        // The name is passed as the message too, so a failure tells which sprite is missing.
        Assert.All(names, n => Assert.True(atlas.Contains(n), n));
    }

    [Fact]
    public void ClippedPanelDropsQuadsOutsideItsWindow()
    {
        using var h = new UITestKit();
        var sv = UIFactory.ScrollView(h.Root.transform, "Strip", 0, 0, 200, 100, UIScrollView.Movement.Horizontal, 2);
        UIFactory.Sprite(sv.transform.GetChild(0), "Inside", "white", 0, 0, 50, 50);
        UIFactory.Sprite(sv.transform.GetChild(0), "Outside", "white", 500, 0, 50, 50);
        h.Step();
        var list = Velorun.Engine.UI.UIDrawList.Frame;
        // The window runs from -100 to 100 and the second sprite from 475 to 525, so only the
        // first one's quad may be left in the list.
        Assert.Equal(1, list.VertexCount / 4);
        var b = list.Batches[0];
        // The clip rectangle is given by its top left corner in draw-list coordinates: 640 - 100 =
        // 540 and 360 - 50 = 310, followed by the view's own size.
        Assert.Equal((540f, 310f, 200f, 100f), (b.ClipX, b.ClipY, b.ClipW, b.ClipH));
    }
}
