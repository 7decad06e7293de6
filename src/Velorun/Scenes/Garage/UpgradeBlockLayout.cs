using System.Numerics;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;

namespace Velorun.Scenes.Garage;

/// <summary>
/// The three-row upgrade block (power, handling, braking), 460 x 230 units: per row the caption and the level, the
/// current value with an arrow to the next one (or a dash for a bike not owned, or the maximum alone when done),
/// the bar on the garage's 346-unit scale, and the buy button with its price, red dot and "done" badge.
/// </summary>
public static class UpgradeBlockLayout
{
    public const int Width = 460, Height = 230;

    /// <summary>Row centres, top to bottom.</summary>
    public static readonly float[] RowY = { 74f, 0f, -74f };

    private const float Left = -222f;

    /// <summary>Builds a block under a parent (null: a free-standing object for a template).</summary>
    public static UpgradeManager Build(Transform? parent, float x = 0f, float y = 0f)
    {
        // The block binds its rows' buttons when it wakes: the rows must be wired first.
        World.BeginBuild();
        try { return BuildBlock(parent, x, y); }
        finally { World.EndBuild(); }
    }

    private static UpgradeManager BuildBlock(Transform? parent, float x, float y)
    {
        var go = new GameObject("UpgradeManager", parent);
        go.transform.LocalPosition = new Vector3(x, y, 0f);
        var block = go.AddComponent<UpgradeManager>();
        string[] keys = { "UI_Power", "UI_Handling", "UI_Braking" };
        var rows = new UpgradeItemManager[3];
        for (int i = 0; i < 3; i++) rows[i] = Row(go.transform, "Upgrade" + keys[i].Substring(3), keys[i], RowY[i]);
        block.power = rows[0];
        block.handling = rows[1];
        block.braking = rows[2];
        return block;
    }

    private static UpgradeItemManager Row(Transform parent, string name, string key, float y)
    {
        var rowGo = UIRoot.AddChild(parent, name, 0f, y);
        var t = rowGo.transform;
        var row = rowGo.AddComponent<UpgradeItemManager>();
        // Up to the level readout.
        GarageStyle.Text(t, "Caption", key, 22, Left, 18f, UIWidget.Pivot.Left, GarageStyle.Muted, true).FitTo(124, 30).depth = 2;
        row.lblLevelCur = GarageStyle.Right(t, "LblLevelCur", "0", GarageStyle.Small, -74f, 17f, Color.white, true);
        UIFactory.Label(t, "LevelSlash", "/", GarageStyle.Small, -66f, 17f, GarageStyle.Muted);
        row.lblLevelMax = GarageStyle.Left(t, "LblLevelMax", "0", GarageStyle.Small, -58f, 17f, GarageStyle.Muted);
        row.lblCurValue = GarageStyle.Right(t, "LblCurValue", "0", 22, 40f, 18f, Color.white, true);
        row.obj_jiantou = UIFactory.Sprite(t, "ObjJiantou", "ArrowRight", 58f, 18f, 22, 22, GarageStyle.CashGreen).gameObject;
        row.obj_gang = UIFactory.Sprite(t, "ObjGang", "Minus", 58f, 18f, 22, 22, GarageStyle.Muted).gameObject;
        row.lblMaxValue = GarageStyle.Left(t, "LblMaxValue", "0", 22, 74f, 18f, GarageStyle.CashGreen, true);
        row.lblMaxLevelValue = GarageStyle.Right(t, "LblMaxLevelValue", "0", 22, 40f, 18f, GarageStyle.GoldYellow, true);

        var track = UIFactory.Sprite(t, "BarTrack", "Bar", Left, -14f, (int)MenuGlobals.garageUiBarSize, 14, GarageStyle.Track, UISprite.Type.Sliced);
        track.pivot = UIWidget.Pivot.Left;
        track.depth = 1;
        row.barMax = Bar(t, "BarMax", new Color(1f, 1f, 1f, 0.25f), 2);
        row.barNext = Bar(t, "BarNext", new Color(1f, 0.85f, 0.45f, 0.8f), 3);
        row.barCur = Bar(t, "BarCur", GarageStyle.Accent, 4);

        var b = UIFactory.Button(t, "BtnUpgrade", "", 176f, 0f, 100, 64, GarageStyle.Accent);
        b.GetComponent<UISprite>()!.depth = 5;
        row.btnUpgrade = b;
        UIFactory.Sprite(b.transform, "Icon", "ArrowUp", 0f, 14f, 24, 24).depth = 6;
        var (tag, price) = GarageStyle.PriceTag(b.transform, "PanelUpgradeBuy", "Cash", -16f, -14f, 17, Color.white);
        price.depth = 6;
        tag.transform.GetChild(0).GetComponent<UISprite>()!.depth = 6;
        row.panelUpgradeBuy = tag;
        row.lblUpgradePrice = price;
        var dot = UIFactory.Sprite(b.transform, "RedDot", "Circle", 46f, 28f, 18, 18, GarageStyle.Warning);
        dot.depth = 8;
        row.RedDot = dot.gameObject;
        var done = UIFactory.Sprite(b.transform, "MaxObj", "Button", 0f, 0f, 100, 64, GarageStyle.BuyGreen, UISprite.Type.Sliced);
        done.depth = 7;
        UIFactory.Sprite(done.transform, "Tick", "Checkmark", 0f, 0f, 36, 36).depth = 8;
        row.maxObj = done.gameObject;
        var thick = UIFactory.Sprite(t, "ImgUpgradeThick", "Checkmark", 176f, 0f, 32, 32, GarageStyle.CashGreen);
        thick.depth = 9;
        row.imgUpgradeThick = thick.gameObject;
        foreach (var l in rowGo.GetComponentsInChildren<UILabel>(true)) l.depth = Math.Max(l.depth, 2);
        return row;
    }

    private static UISprite Bar(Transform t, string name, Color c, int depth)
    {
        var s = UIFactory.Sprite(t, name, "BarFill", Left, -14f, 0, 14, c, UISprite.Type.Sliced);
        s.pivot = UIWidget.Pivot.Left;
        s.depth = depth;
        return s;
    }
}
