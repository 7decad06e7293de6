/*
 * Lays out one fixed screen by calling UIFactory with hard-coded positions, measured from the
 * screen centre with y up, so x runs from -640 to 640 and y from -360 to 360. Text samples stand
 * on the left, controls in the middle, and the scroll view, icons and pictures on the right. Build
 * hangs them all under one new root and keeps no reference to it, so the caller must hold the
 * returned root.
 */
namespace Velorun.Engine.UI;

/// <summary>
/// A development scene of the toolkit: labels in Latin, Cyrillic, Devanagari and CJK, buttons, toggles, a slider,
/// a filled bar, a scroll view of map pins, a popup list, icons and flags. The game can show it by scene name; the
/// toolkit's screenshot test draws it.
/// </summary>
public static class UIGallery
{
    /// <summary>Builds the gallery under a new root and returns the root.</summary>
    public static UIRoot Build()
    {
        var root = UIRoot.Create("UI Gallery");
        var t = root.transform;
        var accent = new Color(1f, 0.702f, 0f);
        UIFactory.Panel(t, "Backdrop", 0, 0, 1240, 680).depth = -10;
        var title = UIFactory.Label(t, "Title", "Velorun widgets", 40, -600, 320, accent, true);
        title.pivot = UIWidget.Pivot.TopLeft;
        title.applyGradient = true;
        title.gradientTop = Color.white;
        // The gradient multiplies the label's own colour: white leaves accent unchanged at the
        // top, while accent times accent darkens the bottom, its green falling from 0.702 to about
        // 0.49.
        title.gradientBottom = accent;

        string[] samples = { "Speed 245 km/h", "Скорость 245", "गति 245", "速度 245 公里", "スピード 245", "속도 245" };
        for (int i = 0; i < samples.Length; i++)
        {
            // Rows step down 46 units, from y 250 to y 20 for the sixth, which ends above the
            // wrapped text at -60.
            var l = UIFactory.Label(t, "Sample" + i, samples[i], 28, -600, 250 - i * 46);
            l.pivot = UIWidget.Pivot.Left;
        }

        var wrap = UIFactory.Label(t, "Wrapped", "A long line that wraps inside its box, 长文本也会换行。", 20, -600, -60);
        wrap.pivot = UIWidget.Pivot.TopLeft;
        // Under the default Resize mode, layout would overwrite width with the text's own; Wrap
        // keeps the 300 and lets only the height follow, growing down from the top-left pivot.
        wrap.overflow = UILabel.Overflow.Wrap;
        wrap.width = 300;

        var big = UIFactory.Label(t, "Readout", "188", 96, -450, -200, Color.white, true);
        big.effectStyle = UILabel.Effect.Outline;

        UIFactory.Button(t, "Play", "Play", -120, 240, 220, 72, new Color(0.25f, 0.7f, 0.25f));
        UIFactory.Button(t, "Store", "商店", 120, 240, 220, 72, accent);
        var off = UIFactory.Button(t, "Locked", "Locked", -120, 150, 220, 72, new Color(0.25f, 0.5f, 0.9f));
        off.isEnabled = false;
        UIFactory.IconButton(t, "Settings", "Settings", 80, 150, 72, new Color(0.3f, 0.36f, 0.46f));
        UIFactory.IconButton(t, "Home", "Home", 170, 150, 72, new Color(0.3f, 0.36f, 0.46f));

        UIFactory.Toggle(t, "Music", "Music", -200, 60, 0, true);
        // These two share group 7 and just one starts on; Music stays in group 0.
        UIFactory.Toggle(t, "Kmh", "km/h", -200, 0, 7, true);
        UIFactory.Toggle(t, "Mph", "mph", 0, 0, 7, false);

        UIFactory.Slider(t, "Volume", -60, -70, 320, 0.65f);
        UIFactory.Bar(t, "Experience", -60, -130, 320, 28, new Color(0.3f, 0.72f, 0.22f), 0.4f);

        var popupPlate = UIFactory.Sprite(t, "Graphics", "Button", -60, -210, 260, 64, new Color(0.3f, 0.36f, 0.46f), UISprite.Type.Sliced);
        var popup = popupPlate.gameObject.AddComponent<UIPopupList>();
        popup.items.AddRange(new[] { "High", "Medium", "Low" });
        popup.textLabel = UIFactory.Label(popupPlate.transform, "Value", "", 28, 0, 0);
        popup.textLabel.depth = 1;
        popup.value = "High";

        var sv = UIFactory.ScrollView(t, "Pins", 430, 150, 360, 260, UIScrollView.Movement.Horizontal, 5);
        UIFactory.Sprite(sv.transform, "ViewFrame", "Panel", 0, 0, 372, 272, null, UISprite.Type.Sliced).depth = -1;
        // ScrollView adds Content before it returns, so index 0 holds even though ViewFrame was
        // added since.
        var content = sv.transform.GetChild(0);
        string[] pins = { "ReadyEasy", "ReadyNormal", "ReadyHard", "Completed", "CompletedWithStar", "LockedEasy", "LockedNormal", "LockedHard" };
        for (int i = 0; i < pins.Length; i++)
        {
            // Centres run from -130 to 640, so the last pin's right edge is at 688, far beyond the
            // clip edge at 180, which gives the view something to scroll.
            var p = UIFactory.Sprite(content, "MissionPin " + (i + 1), pins[i], -130 + i * 110, 0, 96, 112);
            p.gameObject.AddComponent<UICollider>();
            p.gameObject.AddComponent<UIDragScrollView>().scrollView = sv;
        }

        string[] icons = { "speed", "speed3", "Cash", "Gold", "KeyIcon", "Lock", "Star", "Trophy", "no1", "no2", "no3", "no4" };
        // Six to a row: i = 7 gives column 1, row 1, at (310, -100).
        for (int i = 0; i < icons.Length; i++) UIFactory.Sprite(t, "Icon " + icons[i], icons[i], 250 + (i % 6) * 60, -40 - (i / 6) * 60, 48, 48);
        string[] flags = { "English", "Russian", "Hindi", "Chinese", "Japanese", "Korean" };
        for (int i = 0; i < flags.Length; i++) UIFactory.Sprite(t, "Flag " + flags[i], flags[i], 250 + i * 60, -180, 54, 36);
        UIFactory.Sprite(t, "Picture", "BAG OF GOLD", 290, -270, 80, 80);
        UIFactory.Sprite(t, "Picture2", "TRUCK OF CASH", 380, -270, 80, 80);
        var radial = UIFactory.Sprite(t, "Radial", "Circle", 480, -270, 72, 72, new Color(1f, 0.176f, 0.176f), UISprite.Type.Filled);
        radial.fillDirection = UISprite.FillDirection.Radial360;
        radial.fillAmount = 0.7f;
        return root;
    }
}
