/*
 * Builds the location page and stores the parts that change later in fields of the MenuManager,
 * whose click handlers do the actual choosing, buying and unlocking. Build makes the location
 * cards, then BuildTimes adds the time cards and lays a TimeLock panel over each of them. All the
 * buttons go into one navigation list, in the order in which they are built. Layering relies on
 * widget depths: glow at the back, then card, selection frame, lock shade and lock buttons.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The location page: four location cards, and the time-of-day panel with noon, evening and night. A locked time
/// shows its lock panel: below its level the level and an unlock for a key and the price, from its level on the
/// price and a buy button. Evening and night note their cash bonus.
/// </summary>
internal static class MenuLocationLayout
{
    public const float CardsY = 110f;
    public const int CardW = 204, CardH = 176;
    /// <summary>
    /// The step of 216 is CardW (204) plus a gap of 12. The first card's left edge, -506 - 102 =
    /// -608, lines up with the page title.
    /// </summary>
    public static readonly float[] CardX = { -506f, -290f, -74f, 142f };
    public const float TimeY = -160f;
    public const int TimeW = 262, TimeH = 150;
    /// <summary>
    /// The step of 274 is TimeW (262) plus a gap of 12, so a change of width needs new centres.
    /// </summary>
    public static readonly float[] TimeX = { -478f, -204f, 70f };

    /// <summary>
    /// Read together by index with DashW and DashH, nearest dash first. The dashes run from y -80
    /// up to -22, inside the ground plate, which ends at 0.
    /// </summary>
    private static readonly float[] DashY = { -70f, -44f, -26f };
    private static readonly int[] DashW = { 10, 7, 5 }, DashH = { 20, 13, 8 };

    private static readonly Color highway = new(0.36f, 0.46f, 0.58f), desert = new(0.78f, 0.6f, 0.34f);
    private static readonly Color city = new(0.5f, 0.42f, 0.62f), winter = new(0.62f, 0.78f, 0.88f);
    private static readonly Color noon = new(0.35f, 0.62f, 0.9f), evening = new(0.88f, 0.48f, 0.32f), night = new(0.14f, 0.18f, 0.38f);

    public static void Build(Transform root, MenuManager menu)
    {
        var panel = SubPanel(root, "PanelLocation", DepthPages);
        // Slides in from the left. The 1400 units take even the last card's right edge, at 244,
        // out to -1156.
        menu.panelLocationTweener = Tweener(panel, ScreenOrientation.Left, 1400f);
        var t = panel.transform;
        var nav = menu.Navigation(MenuNavContext.Location);
        Caption(t, "Title", "UI_Location", 40, -608, 236, Color.white, true, UIWidget.Pivot.Left).FitTo(640, 52).depth = 2;

        // Glow and frame both start on the first card. The menu gets their transforms and the
        // cards' transforms, so one pair can serve as the marker for whichever card is selected.
        var glow = UIFactory.Sprite(t, "ImgLocationGlow", "Glow", CardX[0], CardsY, CardW + 70, CardH + 70, Accent);
        glow.depth = 0;
        var frame = UIFactory.Sprite(t, "ImgLocationSelection", "ButtonOutline", CardX[0], CardsY, CardW + 10, CardH + 10, Accent, UISprite.Type.Sliced);
        frame.depth = 6;
        menu.imgLocationGlowTrans = glow.transform;
        menu.imgLocationSelectionTrans = frame.transform;

        // The label is written straight into the menu through an out argument, so lblHighway and
        // its like must stay fields; C# does not accept a property there.
        var h = LocationCard(t, "BtnHighway", CardX[0], highway, "Highway", menu.OnLocationHighwayClicked, out menu.lblHighway);
        var d = LocationCard(t, "BtnDesert", CardX[1], desert, "Desert", menu.OnLocationDesertClicked, out menu.lblDesert);
        var c = LocationCard(t, "BtnCity", CardX[2], city, "City", menu.OnLocationCityClicked, out menu.lblCity);
        var w = LocationCard(t, "BtnWinter", CardX[3], winter, "Winter", menu.OnLocationWinterClicked, out menu.lblWinter);
        menu.btnHighwayTrans = h.transform;
        menu.btnDesertTrans = d.transform;
        menu.btnCityTrans = c.transform;
        menu.btnWinterTrans = w.transform;
        // Reading order, left to right. The time cards and the lock buttons follow in BuildTimes,
        // which adds to the same list.
        nav.Add(h);
        nav.Add(d);
        nav.Add(c);
        nav.Add(w);
        BuildTimes(t, menu, nav);
        menu.SetNavigationDefault(MenuNavContext.Location, h);
    }

    // A location card: a coloured scene plate with darker ground and a dashed lane line running into it, and its name.
    private static UIButton LocationCard(Transform t, string name, float x, Color tint, string key, Action onClick, out UILabel? label)
    {
        var b = PlateButton(t, name, x, CardsY, CardW, CardH, tint, onClick, 2);
        var bt = b.transform;
        // The ground fills the lower half, from y -80 to 0, in the card's own tint darkened by 38
        // percent: a highway red of 0.36 becomes about 0.22.
        var ground = UIFactory.Sprite(bt, "Ground", "Button", 0, -CardH * 0.25f + 4, CardW - 14, CardH / 2 - 8, Color.Lerp(tint, Color.black, 0.38f),
            UISprite.Type.Sliced);
        ground.depth = 3;
        // Three dashes of the lane line, shorter and closer together toward the horizon.
        for (int i = 0; i < 3; i++)
        {
            var dash = UIFactory.Sprite(bt, "Dash" + i, "white", 0, DashY[i], DashW[i], DashH[i], new Color(1f, 1f, 1f, 0.85f));
            dash.depth = 4;
        }
        // Sits above the ground plate and is held to 184 units, so a long translated name stays
        // within the card.
        label = ChoiceLabel(bt, "Label", key, 30, 0, 38).FitTo(CardW - 20, 40);
        label.depth = 5;
        return b;
    }

    /// <summary>
    /// Adds the time-of-day part to the location page as a group of its own, which starts below the
    /// view and can slide in separately from the location cards. It takes the page's navigation
    /// list so that both rows form one sequence.
    /// </summary>
    private static void BuildTimes(Transform t, MenuManager menu, List<UIButton> nav)
    {
        // Placed at the page's origin, so TimeX and TimeY are page coordinates, just like CardX
        // and CardsY.
        var go = UIRoot.AddChild(t, "PanelTimeOfDay");
        menu.panelTimeOfDayMover = Mover(go, ScreenOrientation.Bottom, 520f, startInside: false);
        var p = go.transform;
        Caption(p, "Title", "UI_TimeOfDay", 28, -608, TimeY + TimeH * 0.5f + 26, Color.white, true, UIWidget.Pivot.Left).FitTo(520, 38).depth = 2;

        var glow = UIFactory.Sprite(p, "ImgTimeOfDayGlow", "Glow", TimeX[0], TimeY, TimeW + 60, TimeH + 60, Accent);
        glow.depth = 0;
        var frame = UIFactory.Sprite(p, "ImgTimeOfDaySelection", "ButtonOutline", TimeX[0], TimeY, TimeW + 10, TimeH + 10, Accent, UISprite.Type.Sliced);
        frame.depth = 6;
        menu.imgTimeOfDayGlowTrans = glow.transform;
        menu.imgTimeOfDaySelectionTrans = frame.transform;
        // Here the objects are stored as well as the transforms, so the marker can be switched off
        // as a whole and not only moved.
        menu.imgTimeOfDayGlowObj = glow.gameObject;
        menu.imgTimeOfDaySelectionObj = frame.gameObject;

        // Noon passes an empty bonus, so TimeCard returns null for its bonus object and the result
        // is discarded.
        var n = TimeCard(p, "BtnNoon", TimeX[0], noon, "Noon", "", menu.OnTimeOfDayNoonClicked, out menu.lblNoon, out _);
        // The percentage is only display text here; changing it alters no payment in this code.
        var e = TimeCard(p, "BtnEvening", TimeX[1], evening, "Evening", "+15%", menu.OnTimeOfDayEveningClicked, out menu.lblEvening, out menu.lblEveningCashBonusObj);
        var ni = TimeCard(p, "BtnNight", TimeX[2], night, "Night", "+30%", menu.OnTimeOfDayNightClicked, out menu.lblNight, out menu.lblNightCashBonusObj);
        menu.btnNoonTrans = n.transform;
        menu.btnEveningTrans = e.transform;
        menu.btnNightTrans = ni.transform;
        nav.Add(n);
        nav.Add(e);
        nav.Add(ni);

        // Built after the cards and at the same centres. Each call adds two buttons to the
        // navigation list, buy and then unlock, even though the panel starts hidden.
        menu.panelNoonLock = TimeLock(p, "Noon", TimeX[0], menu.OnTimeOfDayBuyNoonClicked, menu.OnTimeOfDayUnlockNoonClicked, nav,
            out menu.noonBuyGroup, out menu.noonUnlockGroup, out menu.lblNoonPrice, out menu.lblNoonLevelRequirement, out menu.lblNoonUnlockPrice);
        menu.panelEveningLock = TimeLock(p, "Evening", TimeX[1], menu.OnTimeOfDayBuyEveningClicked, menu.OnTimeOfDayUnlockEveningClicked, nav,
            out menu.eveningBuyGroup, out menu.eveningUnlockGroup, out menu.lblEveningPrice, out menu.lblEveningLevelRequirement, out menu.lblEveningUnlockPrice);
        menu.panelNightLock = TimeLock(p, "Night", TimeX[2], menu.OnTimeOfDayBuyNightClicked, menu.OnTimeOfDayUnlockNightClicked, nav,
            out menu.nightBuyGroup, out menu.nightUnlockGroup, out menu.lblNightPrice, out menu.lblNightLevelRequirement, out menu.lblNightUnlockPrice);
    }

    /// <summary>
    /// Makes one time card and returns its label and bonus group through out arguments. The key
    /// serves both as the text key and as the test for night.
    /// </summary>
    private static UIButton TimeCard(Transform p, string name, float x, Color sky, string key, string bonus, Action onClick, out UILabel? label,
        out GameObject? bonusObj)
    {
        var b = PlateButton(p, name, x, TimeY, TimeW, TimeH, sky, onClick, 2);
        var bt = b.transform;
        // Compares the text key, not the translated name, so it works in any language. Renaming
        // the key would turn the moon back into a sun and drop the star.
        bool isNight = key == "Night";
        var sun = UIFactory.Sprite(bt, "Sun", "Circle", -TimeW * 0.5f + 40, 40, 46, 46, isNight ? new Color(0.9f, 0.92f, 1f) : new Color(1f, 0.9f, 0.45f));
        sun.depth = 3;
        if (isNight) UIFactory.Sprite(bt, "Star", "Star", -TimeW * 0.5f + 76, 58, 20, 20, Color.white).depth = 3;
        // Right of the sun and clear of the lock in the corner.
        label = ChoiceLabel(bt, "Label", key, 30, 20, 40).FitTo(168, 40);
        label.depth = 4;
        // An out argument must be set on every path; it stays null for a time without a bonus.
        bonusObj = null;
        if (bonus.Length > 0)
        {
            var go = UIRoot.AddChild(bt, "LblCashBonus", 0, -36);
            UIFactory.Sprite(go.transform, "Cash", "Cash", -40, 0, 30, 30).depth = 4;
            Text(go.transform, "Value", bonus, 26, -16, 0, Color.white, true, UIWidget.Pivot.Left).depth = 4;
            bonusObj = go;
        }
        return b;
    }

    // A time's lock panel over the lower half of its card (the name stays readable): a lock in the corner, and the
    // buy group (a buy button with the price) or the unlock group (the level needed and a key-and-price button).
    private static GameObject TimeLock(Transform p, string time, float x, Action onBuy, Action onUnlock, List<UIButton> nav,
        out GameObject? buyGroup, out GameObject? unlockGroup, out UILabel? price, out UILabel? requirement, out UILabel? unlockPrice)
    {
        var go = UIRoot.AddChild(p, "Panel" + time + "Lock", x, TimeY);
        var g = go.transform;
        var shade = UIFactory.Sprite(g, "Shade", "Button", 0, 0, TimeW, TimeH, new Color(0.03f, 0.04f, 0.07f, 0.55f), UISprite.Type.Sliced);
        shade.depth = 7;
        // Lets the shade take presses that would otherwise reach the card at depth 2. The buy and
        // unlock buttons are at depth 8, above the shade.
        shade.gameObject.AddComponent<UICollider>();
        // A second, darker layer over the lower half, y -75 to 0. It also covers the spot of the
        // cash bonus at y -36, so the lock's buttons stay readable.
        var lower = UIFactory.Sprite(g, "Lower", "Button", 0, -TimeH * 0.25f, TimeW, TimeH / 2, new Color(0.03f, 0.04f, 0.07f, 0.85f), UISprite.Type.Sliced);
        lower.depth = 7;
        UIFactory.Sprite(g, "Lock", "Lock", TimeW * 0.5f - 28, TimeH * 0.5f - 28, 34, 34, Locked).depth = 8;

        // "Noon" gives the object name "noonBuyGroup"; the invariant form keeps it the same in
        // every system language.
        var buy = UIRoot.AddChild(g, time.ToLowerInvariant() + "BuyGroup");
        var bb = PlateButton(buy.transform, "BtnBuy", 0, -TimeH * 0.25f, TimeW - 24, 64, Color.Lerp(MenuStyle.Cash, Color.black, 0.35f), onBuy, 8);
        // Laid out by hand from left to right: caption -112 to -20, cash icon -16 to 16, price
        // from 22 onward. A wider caption would run into the icon.
        var buyCaption = Caption(bb.transform, "Caption", "Buy", 26, -66, 0, Color.white, true).FitTo(92, 40);
        buyCaption.depth = 9;
        buyCaption.effectStyle = UILabel.Effect.Shadow;
        UIFactory.Sprite(bb.transform, "Cash", "Cash", 0, 0, 32, 32).depth = 9;
        price = Text(bb.transform, "LblPrice", "", 26, 22, 0, Color.white, true, UIWidget.Pivot.Left);
        price.depth = 9;
        nav.Add(bb);
        buyGroup = buy;

        // Takes the same space as the buy group, and both are left active here, so whoever shows
        // the lock panel must also choose which of the two is visible.
        var unlock = UIRoot.AddChild(g, time.ToLowerInvariant() + "UnlockGroup");
        requirement = Text(unlock.transform, "LblLevelRequirement", "", 18, 0, 6, Color.white, true);
        requirement.overflow = UILabel.Overflow.Fit;
        requirement.SetDimensions(TimeW - 24, 24);
        requirement.depth = 9;
        // Set 6 units lower than the buy button to clear the level line. That line ends at y -6
        // and the button's top is at -11.5; without the shift it would be at -5.5 and touch it.
        var ub = PlateButton(unlock.transform, "BtnUnlock", 0, -TimeH * 0.25f - 6, TimeW - 24, 64, Accent, onUnlock, 8);
        UIFactory.Sprite(ub.transform, "Key", "KeyIcon", -80, 0, 32, 32).depth = 9;
        Text(ub.transform, "Plus", "+", 26, -54, 0, Color.white, true).depth = 9;
        UIFactory.Sprite(ub.transform, "Cash", "Cash", -26, 0, 30, 30).depth = 9;
        // Left-aligned so that a longer price grows away from the icons. The text is empty until
        // it is set through the menu's field.
        unlockPrice = Text(ub.transform, "LblUnlockPrice", "", 26, -4, 0, Color.white, true, UIWidget.Pivot.Left);
        unlockPrice.depth = 9;
        nav.Add(ub);
        unlockGroup = unlock;
        // Hidden at first, so a time looks open until its lock panel is switched on.
        go.SetActive(false);
        return go;
    }
}
