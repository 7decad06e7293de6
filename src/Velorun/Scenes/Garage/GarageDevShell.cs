/*
 * Whoever creates the shell sets the bike, tab and panel and calls Build, which makes the money
 * labels and answers the garage's store hooks. Start then writes the made-up progress into the
 * shared statics and the catalogue's bikes, from which the garage reads its state. The first
 * Update opens whatever needs a finished garage, and each Update runs the button gate and
 * refreshes the money when it has changed.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;

namespace Velorun.Scenes.Garage;

/// <summary>
/// The garage development scene's stand-in for the menu shell: made-up progress, the garage page opened on the
/// requested bike and tab, the button gate, the store answered with log lines (and a cash grant, so purchases can be
/// tried), and the player's money in the top corner. Started before the garage, after the catalogue.
/// </summary>
internal sealed class GarageDevShell : Behaviour
{
    public int bike;
    /// <summary>
    /// Besides the tab names this takes "painted", "panelUpgrade" and "panelBuy", which open no tab
    /// but choose a variant.
    /// </summary>
    public string tab = "";

    /// <summary>The results screen's bike panel, opened over the garage in the panel variants.</summary>
    public PanelUpgradeManager? panel;

    /// <summary>
    /// Filled by Build and used by Start and Update without a check, so Build has to run before
    /// either.
    /// </summary>
    private UILabel money = null!, gold = null!;
    private GarageOrbitRig.Rig orbit = null!;
    /// <summary>
    /// No real amount is -1, so the first Update always writes both labels.
    /// </summary>
    private int shownCash = -1, shownGold = -1;
    private bool opened;

    public void Build(Transform root, GarageOrbitRig.Rig rig)
    {
        orbit = rig;
        var go = UIRoot.AddChild(root, "DevTopBar");
        go.AddComponent<UIPanel>().depth = 30;
        UIFactory.Sprite(go.transform, "Cash", "Cash", -618f, 344f, 24, 24);
        money = GarageStyle.Left(go.transform, "Money", "", GarageStyle.Small, -600f, 344f, Color.white, true);
        money.effectStyle = UILabel.Effect.Shadow;
        UIFactory.Sprite(go.transform, "Gold", "Gold", -470f, 344f, 24, 24);
        gold = GarageStyle.Left(go.transform, "GoldAmount", "", GarageStyle.Small, -452f, 344f, Color.white, true);
        gold.effectStyle = UILabel.Effect.Shadow;
        // The hooks are static and are assigned, not added: they replace earlier handlers and
        // outlive this scene until something sets them again.
        GarageHost.OnMainStoreButtonClicked = () =>
        {
            Log.Info("Garage dev: the store screen would open here; granting 100,000 cash and 200 gold instead");
            Wallet.Credit(Currency.Cash, 100000);
            Wallet.Credit(Currency.Gold, 200);
        };
        GarageHost.IsProductRequestSuccess = () => true;
        GarageHost.GetBikePrice = _ => "$4.99";
        // Reports success but changes no ownership; all that follows is the message box closing
        // after 1.5 seconds.
        GarageHost.PurchaseNonconsumableProduct = id =>
        {
            Log.Info("Garage dev: store purchase of " + id + " (no store here)");
            Invoke(() => MenuMessageManager.Instance.HideMessageBox(), 1.5f);
            return true;
        };
    }

    protected override void Start()
    {
        // The catalogue must exist by now and hold at least three bikes, since the first and third
        // are changed by index.
        var bikes = MotorManager.Instance.motorProperties;
        PlayerStats.totalCash = 250000;
        PlayerStats.totalGold = 600;
        PlayerStats.totalKeys = 2;
        PlayerStats.level = 12;
        // Owned are the bikes at 0 to 4, 7 and 12; the rest show the garage's locked state.
        for (int i = 0; i < bikes.Count; i++) bikes[i].isOwned = i <= 4 || i == 7 || i == 12;
        // The first bike is fully upgraded and the third only partly, so both looks of the upgrade
        // tab can be seen.
        var first = bikes[0];
        first.powerUpgradeCur = first.powerUpgradeMax;
        first.handlingUpgradeCur = first.handlingUpgradeMax;
        first.brakingUpgradeCur = first.brakingUpgradeMax;
        bikes[2].powerUpgradeCur = 2;
        bikes[2].handlingUpgradeCur = 1;
        int s = Math.Clamp(bike, 0, bikes.Count - 1);
        if (tab == "painted")
        {
            // Writes the paint and decals straight into the bike, as if already bought, so there
            // is nothing to confirm.
            var m = bikes[s];
            m.selectedColorThumbPosition = PaintSpectrum.PositionOf(285f, 0.25f);
            m.decal1Index = 3;
            m.decal2Index = 1;
            m.decal3Index = 7;
        }
        // Comes after the ownership flags above have been set, so that it works from the new ones.
        MotorManager.UpdateMotorOwningStates();
        // Emptied first so that the list ends up with exactly one entry per glove. The first three
        // are owned, and the selected one, index 2, is the last of them.
        Globals.gloveOwningList.Clear();
        for (int i = 0; i < Globals.gloveCount; i++) Globals.gloveOwningList.Add(i < 3);
        Globals.selectedGloveIndex = 2;
        GameStateManager.selectedMotorIndex = s;
        MenuGlobals.isOnStartingScreen = false;
        MenuGlobals.menuMode = MenuMode.Garage;
        MenuGlobals.isGarageActive = true;
        // A tab opens only on an owned bike: "garageDev.5.paint" leaves all four flags off because
        // the bike at 5 is not owned. The painted and panel variants leave them off too.
        bool owned = bikes[s].isOwned;
        MenuGlobals.isUpgradeActive = owned && (tab == "upgrade" || tab == "");
        MenuGlobals.isPaintActive = owned && tab == "paint";
        MenuGlobals.isDecalsActive = owned && tab == "decals";
        MenuGlobals.isGlovesActive = owned && tab == "gloves";
        orbit.Tweener.MoveToClose(0f, false);
    }

    protected override void Update()
    {
        MenuGlobals.UpdateButtonGate(CoreServices.SmartRealTime());
        // Done once, in the first frame and not in Start, because the garage starts after this
        // shell and its thumbnails and picker are needed here.
        if (!opened)
        {
            opened = true;
            MenuThumbnailManager.Current?.RefreshAllThumbnails();
            MenuThumbnailManager.Current?.InitializeScrollView();
            if (tab == "paint") PreviewPaint();
            if (panel != null) OpenPanel(panel, tab == "panelBuy");
        }
        // Skips building the texts while the amounts stand still. Anything added below this line
        // runs only when the money changes.
        if (PlayerStats.totalCash == shownCash && PlayerStats.totalGold == shownGold) return;
        shownCash = PlayerStats.totalCash;
        shownGold = PlayerStats.totalGold;
        money.text = Utility.IntToStr(shownCash);
        gold.text = Utility.IntToStr(shownGold);
    }

    private static void OpenPanel(PanelUpgradeManager p, bool buy)
    {
        // Set only for the panel variants, and before Show, so the panel finds a results screen
        // when it opens.
        GarageHost.IsResultsScreenUp = () => true;
        p.SetCloseAction(() => Log.Info("Garage dev: the results screen would go on here"));
        int s = GameStateManager.selectedMotorIndex;
        // Upgrade mode shows the selected bike itself; buy mode offers the one three places on: 2
        // + 3 = 5, the sixth.
        p.Show(buy, MotorManager.GetMotor(buy ? s + 3 : s));
    }

    // The paint tab with a colour under the thumb that the bike does not have yet: the confirm panel shows.
    private static void PreviewPaint()
    {
        var picker = MyColorPicker.Instance;
        // With no colour picker in the scene the paint tab just opens without a preview.
        if (picker == null) return;
        var p = PaintSpectrum.PositionOf(330f, 0.1f);
        picker.SetThumbPosition(new Vector3(p.X, p.Y, 0f));
    }
}
