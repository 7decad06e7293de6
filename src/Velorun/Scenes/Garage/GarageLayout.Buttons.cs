using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;

namespace Velorun.Scenes.Garage;

// The tab buttons, the browse arrows and the upgrade tab's three buy buttons.
public static partial class GarageLayout
{
    /// <summary>The tab row along the top: upgrade, paint, decals, gloves (x of each button, y of the row).</summary>
    public static readonly float[] TabX = { -520f, -366f, -212f, -58f };
    public const float TabY = 300f;

    private static void BuildTabs(MenuGarageManager g, Transform top, bool newerMenu)
    {
        g.imgGarageUpgradeGlow = Tab(top, 0, "BtnGarageUpgrade", "UI_Upgrade", "ArrowUp", g.OnGarageUpgradeClicked);
        // In the newer menu the upgrade block is always on show: its tab has nothing to open.
        if (newerMenu) top.Find("BtnGarageUpgrade")?.gameObject.SetActive(false);
        g.imgGaragePaintGlow = Tab(top, 1, "BtnGaragePaint", "UI_Paint", "PaintDrop", g.OnGaragePaintClicked);
        g.imgGarageDecalsGlow = Tab(top, 2, "BtnGarageDecals", "UI_Decals", "Star", g.OnGarageDecalsClicked);
        g.imgGarageGlovesGlow = Tab(top, 3, "BtnGarageGloves", "UI_Gloves", "Glove", g.OnGarageGlovesClicked);
    }

    // A tab: a plate with an icon and its caption, and the glow behind it that marks the open tab.
    private static GameObject Tab(Transform top, int i, string name, string key, string icon, Action onClick)
    {
        var glow = UIFactory.Sprite(top, name + "Glow", "Glow", TabX[i], TabY - 4f, 176, 100, GarageStyle.Accent);
        glow.depth = 0;
        var bar = UIFactory.Sprite(glow.transform, "Underline", "white", 0f, -34f, 120, 5, GarageStyle.Accent);
        bar.depth = 3;
        var b = UIFactory.Button(top, name, "", TabX[i], TabY, 150, 64, GarageStyle.Plate, onClick);
        var plate = b.GetComponent<UISprite>()!;
        plate.depth = 1;
        var ic = UIFactory.Sprite(b.transform, "Icon", icon, -58f, 0f, 24, 24);
        ic.depth = 2;
        // The rest of the plate right of the icon: one long word of some languages needs all of it.
        var l = GarageStyle.Text(b.transform, "Label", key, GarageStyle.Small, -42f, 0f, UIWidget.Pivot.Left, Color.white, true).FitTo(114, 40);
        l.depth = 2;
        return glow.gameObject;
    }

    private static void BuildArrows(MenuGarageManager g, Transform left, Transform right)
    {
        g.btnLeftArrow = UIFactory.IconButton(left, "BtnLeftArrow", "ArrowLeft", -588f, 10f, 80, GarageStyle.Plate, g.OnGarageLeftArrowClicked);
        g.btnRightArrow = UIFactory.IconButton(right, "BtnRightArrow", "ArrowRight", 96f, 10f, 80, GarageStyle.Plate, g.OnGarageRightArrowClicked);
        // The hint that there is a better bike to the right: a slow pulse, off until the upgrade panel starts it.
        var pulse = g.btnRightArrow.gameObject.AddComponent<TweenScale>();
        pulse.from = Vector3.One;
        pulse.to = new Vector3(1.18f, 1.18f, 1f);
        pulse.duration = 0.6f;
        pulse.style = UITweener.Style.PingPong;
        pulse.method = UITweener.Method.EaseInOut;
        pulse.enabled = false;
        g.rightBtnTween = pulse;
    }

    private static void BuildUpgradeButtons(MenuGarageManager g, Transform right)
    {
        var panel = UIRoot.AddChild(right, "PanelGarageUpgrade");
        g.panelGarageUpgradeMover = RightMover(panel);
        var p = panel.transform;
        Action[] handlers = { g.OnGarageUpgradePowerClicked, g.OnGarageUpgradeHandlingClicked, g.OnGarageUpgradeBrakingClicked };
        for (int i = 0; i < 3; i++)
        {
            float y = RowY[i];
            var b = UIFactory.Button(p, "BtnUpgrade" + i, "", 576f, y, 104, 64, GarageStyle.Accent, handlers[i]);
            b.GetComponent<UISprite>()!.depth = 10;
            var arrow = UIFactory.Sprite(b.transform, "Icon", "ArrowUp", 0f, 14f, 26, 26);
            arrow.depth = 11;
            var (tag, price) = GarageStyle.PriceTag(b.transform, "PanelUpgradeBuy", "Cash", -18f, -14f, 18, Color.white);
            price.depth = 11;
            tag.transform.GetChild(0).GetComponent<UISprite>()!.depth = 11;
            var tick = UIFactory.Sprite(p, "ImgUpgradeThick" + i, "Button", 576f, y, 104, 64, GarageStyle.BuyGreen, UISprite.Type.Sliced);
            tick.depth = 12;
            UIFactory.Sprite(tick.transform, "Tick", "Checkmark", 0f, 0f, 40, 40).depth = 13;
            switch (i)
            {
                case 0: g.btnUpgradePower = b; g.panelUpgradePowerBuy = tag; g.lblUpgradePowerPrice = price; g.imgUpgradePowerThick = tick.gameObject; break;
                case 1: g.btnUpgradeHandling = b; g.panelUpgradeHandlingBuy = tag; g.lblUpgradeHandlingPrice = price; g.imgUpgradeHandlingThick = tick.gameObject; break;
                default: g.btnUpgradeBraking = b; g.panelUpgradeBrakingBuy = tag; g.lblUpgradeBrakingPrice = price; g.imgUpgradeBrakingThick = tick.gameObject; break;
            }
        }
    }
}
