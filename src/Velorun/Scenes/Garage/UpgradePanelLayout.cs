/*
 * Builds the widget tree of the results screen's bike panel and hands its parts to a
 * PanelUpgradeManager. Build makes the root, the dimmed backdrop and the plate, then calls
 * PlayerInfo, UpgradeMode and BuyMode, which each add a subtree and store its widgets in the
 * manager's fields. The two modes overlap in the same area and both are left active here; their
 * roots are in the manager's fields, so one can be shown without the other. Each section ends by
 * lifting its widgets' depths above the plate, so new widgets belong before that call.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;

namespace Velorun.Scenes.Garage;

/// <summary>
/// The results screen's bike panel, 840 x 500 over a dimmed screen: the player's money and level along its top;
/// in upgrade mode the bike's picture beside its upgrade block; in buy mode the selected bike and the offered one
/// side by side with their fully upgraded stats and the differences, and the buy button with the price. A tap on
/// the dimmed screen closes it as the close button does.
/// </summary>
public static class UpgradePanelLayout
{
    public const int Width = 840, Height = 500;

    /// <summary>The panel's own colour, solid: the look's plate colour without its translucency.</summary>
    public static readonly Color FillColor = new(0.10f, 0.12f, 0.17f, 1f);

    /// <summary>Panel depth: over the HUD and the results screen, under the message box.</summary>
    public const int PanelDepth = 420;

    public static PanelUpgradeManager Build(Transform parent)
    {
        // This only queues painting for the background worker, so the bike pictures may still be
        // missing when the widgets below are made.
        GarageSprites.Ensure();
        var root = UIRoot.AddChild(parent, "PanelUpgrade");
        root.AddComponent<UIPanel>().depth = PanelDepth;
        // The manager is added before its fields are filled, so the build is bracketed to hold
        // back its waking until they are. The upgrade block opens a pair of its own inside this
        // one; the finally keeps the pairs balanced if a step throws.
        World.BeginBuild();
        try
        {
            var p = root.AddComponent<PanelUpgradeManager>();
            var t = root.transform;
            var dim = UIFactory.Sprite(t, "Dim", "white", 0f, 0f, UIRoot.manualWidth + 8, UIRoot.manualHeight + 8, new Color(0f, 0f, 0f, 0.72f));
            dim.depth = 0;
            var dimCol = dim.gameObject.AddComponent<UICollider>();
            dimCol.fullScreen = true;
            p.btnClose_2 = dim.gameObject.AddComponent<UIButton>();
            // Hover and pressed repeat the resting colour, so the backdrop does not change shade
            // under the pointer although it is a button.
            p.btnClose_2.defaultColor = dim.color;
            p.btnClose_2.hover = dim.color;
            p.btnClose_2.pressed = dim.color;
            // An opaque fill under the look's translucent plate: the results' texts behind must not show through.
            UIFactory.Sprite(t, "Fill", "PanelWhite", 0f, 0f, Width, Height, FillColor, UISprite.Type.Sliced).depth = 1;
            var plate = UIFactory.Panel(t, "Plate", 0f, 0f, Width, Height);
            plate.depth = 1;
            // The plate takes presses so a tap on it does not count as a tap on the dimmed screen.
            plate.gameObject.AddComponent<UICollider>();
            p.btnClose_1 = UIFactory.IconButton(t, "BtnClose", "Close", Width * 0.5f - 44f, Height * 0.5f - 44f, 64, GarageStyle.Plate);
            // Ten is more than the five the sections get, and keeps the order among the button's
            // own widgets.
            Lift(p.btnClose_1.transform, 10);
            PlayerInfo(p, t);
            UpgradeMode(p, t);
            BuyMode(p, t);
            // The sparks are made after the sections have been lifted, so they keep the depth
            // Burst gives them. This one is centred on the upgrade mode's bike picture.
            p.upgradeParticles = new[] { Burst(t, "UpgradeSparks", -200f, -20f, GarageStyle.Accent) };
            p.buyParticles = new[] { Burst(t, "BuySparks", 200f, 10f, GarageStyle.GoldYellow), Burst(t, "BuySparksWhite", 200f, 10f, Color.white) };
            return p;
        }
        finally
        {
            World.EndBuild();
        }
    }

    private static void PlayerInfo(PanelUpgradeManager p, Transform t)
    {
        // Works out at 250 - 44 = 206, the same height as the close button's centre.
        var info = UIRoot.AddChild(t, "PlayerInfo", 0f, Height * 0.5f - 44f);
        p.playerInfoRoot = info;
        var i = info.transform;
        var (_, cash) = GarageStyle.PriceTag(i, "Cash", "Cash", -350f, 0f, 28, GarageStyle.CashGreen);
        var (_, gold) = GarageStyle.PriceTag(i, "Gold", "Gold", -150f, 0f, 28, GarageStyle.GoldYellow);
        p.lblTotalCash = cash;
        p.lblTotalGold = gold;
        // Starting at 40 and fitted to 64 units, the caption ends at 104, just before the level
        // number at 110, however long the translation is.
        GarageStyle.Text(i, "LevelCaption", "UI_Level", GarageStyle.Small, 40f, 0f, UIWidget.Pivot.Left, GarageStyle.Muted, true).FitTo(64, 28);
        p.lblAvatarLevel = GarageStyle.Left(i, "LblAvatarLevel", "1", 26, 110f, 0f, Color.white, true);
        var slider = UIFactory.Slider(i, "SldAvatarLevel", 250f, 0f, 150, 0f);
        // A progress readout, not a control: no thumb, and it takes no presses.
        var col = slider.GetComponent<UICollider>();
        if (col != null) col.enabled = false;
        slider.thumb?.gameObject.SetActive(false);
        slider.foregroundWidget!.color = GarageStyle.CashGreen;
        p.sldAvatarLevel = slider;
        // Lift reaches only widgets that already exist, inactive ones included, so it must come
        // after the last one is added.
        Lift(i, 5);
    }

    private static void UpgradeMode(PanelUpgradeManager p, Transform t)
    {
        var up = UIRoot.AddChild(t, "UpgradeObjPanel");
        p.upgradeObjPanel = up;
        var u = up.transform;
        GarageStyle.Text(u, "Title", "UI_UpgradeYourBike", 36, 0f, 154f, UIWidget.Pivot.Center, GarageStyle.Accent, true).FitTo(700, 48);
        var car = UIFactory.Sprite(u, "CarSprite", "", -200f, -20f, 300, 168);
        BikePictures.UseThumbnails(car);
        p.carSprite = car;
        // A copy of the picture in the same place, invisible at alpha 0 while its two tweens are
        // disabled. Run together, they grow it to 1.35 times its size while it fades from 0.8 to
        // nothing in 0.6 seconds.
        var copy = UIFactory.Sprite(u, "CarSpriteTween", "", -200f, -20f, 300, 168, new Color(1f, 1f, 1f, 0f));
        BikePictures.UseThumbnails(copy);
        var scale = copy.gameObject.AddComponent<TweenScale>();
        scale.from = Vector3.One;
        scale.to = new Vector3(1.35f, 1.35f, 1f);
        scale.duration = 0.6f;
        scale.enabled = false;
        var fade = copy.gameObject.AddComponent<TweenAlpha>();
        fade.from = 0.8f;
        fade.to = 0f;
        fade.duration = 0.6f;
        fade.enabled = false;
        p.carSpriteTween = copy;
        // At 460 units wide and centred on 170, the block spans -60 to 400, inside the panel's
        // right edge at 420.
        p.upgradeMgr = UpgradeBlockLayout.Build(u, 170f, -30f);
        // The block's widgets are raised too and keep their order: a row's checkmark goes from 9
        // to 14.
        Lift(u, 5);
    }

    private static void BuyMode(PanelUpgradeManager p, Transform t)
    {
        var buy = UIRoot.AddChild(t, "BuyObjPanel");
        p.buyObjPanel = buy;
        var b = buy.transform;
        GarageStyle.Text(b, "Title", "UI_BetterBike", 36, 0f, 154f, UIWidget.Pivot.Center, GarageStyle.Accent, true).FitTo(700, 48);
        p.curMotorSprite = Picture(b, "CurMotorSprite", -230f, 36f);
        p.nextMotorSprite = Picture(b, "NextMotorSprite", 230f, 36f);
        UIFactory.Sprite(b, "Arrow", "ArrowRight", 0f, 36f, 56, 56, GarageStyle.Accent);
        GarageStyle.Text(b, "CurCaption", "UI_Current", GarageStyle.Small, -230f, 96f, UIWidget.Pivot.Center, GarageStyle.Muted, true).FitTo(300, 26);
        GarageStyle.Text(b, "NextCaption", "UI_NewBike", GarageStyle.Small, 230f, 96f, UIWidget.Pivot.Center, GarageStyle.CashGreen, true).FitTo(300, 26);
        p.curName = UIFactory.Label(b, "CurName", "", GarageStyle.Body, -230f, -56f, Color.white, true);
        p.nextName = UIFactory.Label(b, "NextName", "", GarageStyle.Body, 230f, -56f, Color.white, true);
        string[] keys = { "UI_Power", "UI_Handling", "UI_Braking" };
        for (int i = 0; i < 3; i++)
        {
            // Rows fall at -94, -124 and -154; the buy button's top edge is at -206 + 32 = -174,
            // so a fourth row would run into it.
            float y = -94f - i * 30f;
            GarageStyle.Text(b, "Caption" + i, keys[i], GarageStyle.Small, 0f, y, UIWidget.Pivot.Center, GarageStyle.Muted, true).FitTo(300, 28);
            var cur = UIFactory.Label(b, "CurMax" + i, "0", 22, -230f, y, Color.white, true);
            // Centred 30 units left of the offered bike's middle, which leaves room for the
            // difference that starts at 248.
            var next = UIFactory.Label(b, "NextMax" + i, "0", 22, 200f, y, Color.white, true);
            var diff = GarageStyle.Left(b, "Difference" + i, "0", 20, 248f, y, GarageStyle.CashGreen, true);
            // The cases follow the order of keys, so reordering one without the other would put
            // values beside the wrong caption.
            switch (i)
            {
                case 0: p.lblPowerCurMax = cur; p.lblPowerNextMax = next; p.lblPowerDifference = diff; break;
                case 1: p.lblHandlingCurMax = cur; p.lblHandlingNextMax = next; p.lblHandlingDifference = diff; break;
                default: p.lblBrakingCurMax = cur; p.lblBrakingNextMax = next; p.lblBrakingDifference = diff; break;
            }
        }
        p.btnBuy = UIFactory.Button(b, "BtnBuy", "", 0f, -206f, 300, 64, GarageStyle.BuyGreen);
        var bt = p.btnBuy.transform;
        // The three currency icons share one spot and all start active, so they cover each other
        // until the unwanted ones are hidden.
        p.cashIcon = UIFactory.Sprite(bt, "CashIcon", "Cash", -60f, 0f, 34, 34).gameObject;
        p.goldIcon = UIFactory.Sprite(bt, "GoldIcon", "Gold", -60f, 0f, 34, 34).gameObject;
        p.usdIcon = UIFactory.Sprite(bt, "UsdIcon", "Store", -60f, 0f, 34, 34).gameObject;
        p.labelPrice = GarageStyle.Left(bt, "LabelPrice", "0", 30, -36f, 0f, Color.white, true);
        p.labelPrice.effectStyle = UILabel.Effect.Shadow;
        Lift(b, 5);
    }

    private static UISprite Picture(Transform t, string name, float x, float y)
    {
        // The frame takes depth 0 and the picture 1; BuyMode's lift makes them 5 and 6, both above
        // the plate at 1.
        var frame = UIFactory.Sprite(t, name + "Frame", "Panel", x, y, 320, 150, new Color(0.05f, 0.07f, 0.1f, 0.6f), UISprite.Type.Sliced);
        frame.depth = 0;
        var s = UIFactory.Sprite(t, name, "", x, y, 240, 134);
        BikePictures.UseThumbnails(s);
        s.depth = 1;
        return s;
    }

    private static UIBurst Burst(Transform t, string name, float x, float y, Color c)
    {
        var go = UIRoot.AddChild(t, name, x, y);
        // All fourteen sparks start stacked at the burst's centre, and exist before the UIBurst is
        // added to their parent. Depth 30 puts them over the upgrade rows' checkmarks at 14.
        for (int i = 0; i < 14; i++) UIFactory.Sprite(go.transform, "Spark" + i, "Sparkle", 0f, 0f, 28, 28, c).depth = 30;
        var b = go.AddComponent<UIBurst>();
        b.reach = 180f;
        return b;
    }

    private static void Lift(Transform t, int by) => GarageStyle.Lift(t, by);
}
