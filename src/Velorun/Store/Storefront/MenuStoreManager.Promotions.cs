/*
 * Decides on each physics step which of the four timed offers run, counts their time down and
 * moves their buttons in or out of view. FixedUpdate calls StepPromotion for each offer; it asks
 * HasCampaign, publishes the answer in Globals, reduces the time left, and at intervals checks the
 * page and refreshes the countdown text. The remaining methods map a StorePromotion to its own
 * field, flag or widget, so the stepping, opening, buying and closing code is written once for all
 * four. The cash offer must be stepped before the gold one, because the gold rule reads the flag
 * the cash step has just written.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Menus.Shell;
using Velorun.Store.Iap;

namespace Velorun.Store.Storefront;

// The four timed promotions: when each runs, where its button shows, its countdown, and its offer panel.
public sealed partial class MenuStoreManager
{
    /// <summary>Seconds between two looks at a promotion button's page and countdown.</summary>
    public const float PromotionCheckSeconds = 0.4f;

    /// <summary>The cash promotion's cash and the gold promotion's gold, as their rows of the product table pay them.</summary>
    public static int CashPromAmount => TPIAPManager.CashProm.Cash;
    public static int GoldPromAmount => TPIAPManager.GoldProm.Gold;

    /// <summary>The bike the bike promotion names.</summary>
    public const string BikePromName = "YNH S1";

    /// <summary>Career list index of the mission whose completion opens the gold promotion (mission 41 of the first world).</summary>
    public const int GoldPromMissionIndex = 40;

    /// <summary>
    /// Chosen by Panel(p); OpenOffer slides one in and ClosePanel slides it out only if its object
    /// is active.
    /// </summary>
    public MenuItemTweener? panelStarterKitTweener, panelCashPromTweener, panelGoldPromTweener, panelBikePromTweener;
    public MenuItemMover? btnStarterKitMover, btnCashPromMover, btnGoldPromMover, btnBikePromMover;
    public UILabel? lblStarterKitTimer, lblCashPromTimer, lblGoldPromTimer, lblBikePromTimer;
    /// <summary>
    /// Seconds gathered since each button was last looked at, one per offer so that their intervals
    /// run independently.
    /// </summary>
    public float starterKitCheckTimer, cashPromCheckTimer, goldPromCheckTimer, bikePromCheckTimer;
    public UILabel? lblStarterKitBuy, lblCashPromBuy, lblGoldPromBuy, lblBikePromBuy;
    public GameObject? imgStarterKitRedPoint, imgCashPromRedPoint, imgGoldPromRedPoint, imgBikePromRedPoint;
    public UILabel? lblCashPromBuyDescription, lblGoldPromBuyDescription, lblBikePromBuyDescription;
    /// <summary>
    /// The higher price a deal is compared with; SetOldPrice hides it where a video pays.
    /// </summary>
    public UILabel? lblCashPromBuyOld, lblGoldPromBuyOld, lblBikePromBuyOld;

    /// <summary>
    /// Indexed by the numeric value of StorePromotion, so the enum's values must stay within 0 to
    /// 3; FrontOffer relies on the same range.
    /// </summary>
    private readonly ReadoutText[] countdowns = { new(), new(), new(), new() };

    /// <summary>
    /// Owning remove ads or a bike better than the Ninja 300 ends this offer, even with time left.
    /// </summary>
    public bool HasStarterKitCampaign() =>
        ProductsAvailable() && PlayerStats.starterKitTime > 0f && !PlayerStats.hasPermanentRemoveAds && !MotorManager.hasAnyBikeBetterThanNinja300;

    /// <summary>
    /// The count must exceed 30, so the offer can first run at a lifetime play count of 31.
    /// </summary>
    public bool HasCashPromCampaign() =>
        ProductsAvailable() && PlayerStats.cashPromTime > 0f && !PlayerStats.hasReceivedCashPromRewards && PlayerStats.lifetimePlayCount > 30;

    /// <summary>Never while the cash promotion runs (as the last physics step found it).</summary>
    public bool HasGoldPromCampaign() =>
        ProductsAvailable() && !Globals.cashPromAvailable && PlayerStats.goldPromTime > 0f && !PlayerStats.hasReceivedGoldPromRewards
        && IsGoldPromMissionCompleted();

    /// <summary>
    /// Runs only for a player between two bike tiers: past the Multistrada but not past the Yamaha
    /// R1, with at least 31 plays counted above the Multistrada.
    /// </summary>
    public bool HasBikePromCampaign() =>
        ProductsAvailable() && PlayerStats.bikePromTime > 0f && !PlayerStats.hasReceivedBikePromRewards
        && MotorManager.hasAnyBikeBetterThanMultistrada && !MotorManager.hasAnyBikeBetterThanYamahaR1
        && PlayerStats.lifetimePlayCountAboveMultistrada > 30;

    public bool IsStarterKitButtonInside() => btnStarterKitMover != null && btnStarterKitMover.isInside;
    public bool IsCashPromButtonInside() => btnCashPromMover != null && btnCashPromMover.isInside;
    public bool IsGoldPromButtonInside() => btnGoldPromMover != null && btnGoldPromMover.isInside;
    public bool IsBikePromButtonInside() => btnBikePromMover != null && btnBikePromMover.isInside;

    /// <summary>
    /// Until the product request succeeds no campaign runs, and the time left of all four stands
    /// still.
    /// </summary>
    private static bool ProductsAvailable() => TPIAPManager.requestState == IAPRequestState.RequestSuccess;

    private static bool IsGoldPromMissionCompleted()
    {
        var missions = CoreServices.Missions;
        // Index 40 needs at least 41 missions in world 0; a missing catalogue or a shorter list
        // counts as not completed rather than reading out of range.
        if (missions == null || missions.WorldCount < 1 || missions.GetMissionCount(0) <= GoldPromMissionIndex) return false;
        var state = missions.GetMissionState(0, GoldPromMissionIndex);
        return state is MissionState.Completed or MissionState.CompletedWithStar;
    }

    private bool HasCampaign(StorePromotion p) => p switch
    {
        StorePromotion.StarterKit => HasStarterKitCampaign(),
        StorePromotion.CashProm => HasCashPromCampaign(),
        StorePromotion.GoldProm => HasGoldPromCampaign(),
        _ => HasBikePromCampaign(),
    };

    // The page a promotion's button shows on; none shows over the start screen or the share screen.
    private static bool ShowsOnPage(StorePromotion p)
    {
        // Tested before the page, so these two screens hide all four buttons whatever the menu
        // mode is.
        if (MenuGlobals.isOnStartingScreen || MenuGlobals.isShareScreenActive) return false;
        var mode = MenuGlobals.menuMode;
        // With the mode at Garage and isGarageActive true, the bike button may show but the cash
        // and gold buttons may not.
        return p switch
        {
            StorePromotion.StarterKit => (mode == MenuMode.Garage || mode == MenuMode.Career) && MenuManager.isMenu,
            StorePromotion.BikeProm => mode == MenuMode.Garage || mode == MenuMode.Career,
            _ => mode == MenuMode.Career || (mode == MenuMode.Garage && !MenuGlobals.isGarageActive),
        };
    }

    private void StepPromotion(StorePromotion p, float dt)
    {
        bool available = HasCampaign(p);
        // Written on every step, also when false, so that an ended offer does not leave a stale
        // flag behind.
        AvailableFlag(p) = available;
        var mover = Mover(p);
        if (!available)
        {
            // Only the button leaves here; an offer panel already open stays open until ClosePanel
            // runs.
            SetInside(mover, false);
            return;
        }
        // A reference into PlayerStats, so the subtraction changes the player's own value. Time
        // runs down on any page while the campaign is available, not just where the button shows.
        ref float timeLeft = ref TimeLeft(p);
        // Stops at 0: an ended promotion is saved as 0, inside the timer's range.
        timeLeft = MathF.Max(0f, timeLeft - dt);
        ref float check = ref CheckTimer(p);
        check += dt;
        // With steps of 0.15 s the sum goes 0.15, 0.30, 0.45, so the third step looks; the reset
        // to 0 below drops the extra 0.05.
        if (check < PromotionCheckSeconds) return;
        bool inside = ShowsOnPage(p);
        SetInside(mover, inside);
        if (inside)
        {
            // Truncates: 59.9 shows as 59, and 0.9 becomes 0, which takes the button out shortly
            // before the campaign itself ends.
            int seconds = (int)timeLeft;
            if (seconds < 1) SetInside(mover, false);
            else countdowns[(int)p].Duration(TimerLabel(p), seconds);
        }
        check = 0f;
    }

    /// <summary>
    /// Returns the field itself, not a copy, so StepPromotion can add to it and reset it in place.
    /// </summary>
    private ref float CheckTimer(StorePromotion p)
    {
        switch (p)
        {
            case StorePromotion.StarterKit: return ref starterKitCheckTimer;
            case StorePromotion.CashProm: return ref cashPromCheckTimer;
            case StorePromotion.GoldProm: return ref goldPromCheckTimer;
            default: return ref bikePromCheckTimer;
        }
    }

    private static ref float TimeLeft(StorePromotion p)
    {
        switch (p)
        {
            case StorePromotion.StarterKit: return ref PlayerStats.starterKitTime;
            case StorePromotion.CashProm: return ref PlayerStats.cashPromTime;
            case StorePromotion.GoldProm: return ref PlayerStats.goldPromTime;
            default: return ref PlayerStats.bikePromTime;
        }
    }

    private static ref bool AvailableFlag(StorePromotion p)
    {
        switch (p)
        {
            case StorePromotion.StarterKit: return ref Globals.starterKitAvailable;
            case StorePromotion.CashProm: return ref Globals.cashPromAvailable;
            case StorePromotion.GoldProm: return ref Globals.goldPromAvailable;
            default: return ref Globals.bikePromAvailable;
        }
    }

    /// <summary>
    /// Tells OpenOffer and ClosePanel whether this panel already holds a user of the dimming layer.
    /// Change it only together with the matching Raise or Lower, or the layer's count goes wrong.
    /// </summary>
    private static ref bool PanelFlag(StorePromotion p)
    {
        switch (p)
        {
            case StorePromotion.StarterKit: return ref MenuGlobals.isStartingKitPanelActive;
            case StorePromotion.CashProm: return ref MenuGlobals.isCashPromPanelActive;
            case StorePromotion.GoldProm: return ref MenuGlobals.isGoldPromPanelActive;
            default: return ref MenuGlobals.isBikePromPanelActive;
        }
    }

    /// <summary>
    /// Set when the offer is opened; Start reads the cash, gold and bike flags to keep their red
    /// points hidden.
    /// </summary>
    private static ref bool ClickedFlag(StorePromotion p)
    {
        switch (p)
        {
            case StorePromotion.StarterKit: return ref MenuGlobals.hasClickedStarterKitButton;
            case StorePromotion.CashProm: return ref MenuGlobals.hasClickedCashPromButton;
            case StorePromotion.GoldProm: return ref MenuGlobals.hasClickedGoldPromButton;
            default: return ref MenuGlobals.hasClickedBikePromButton;
        }
    }

    private MenuItemMover? Mover(StorePromotion p) => p switch
    {
        StorePromotion.StarterKit => btnStarterKitMover,
        StorePromotion.CashProm => btnCashPromMover,
        StorePromotion.GoldProm => btnGoldPromMover,
        _ => btnBikePromMover,
    };

    private UILabel? TimerLabel(StorePromotion p) => p switch
    {
        StorePromotion.StarterKit => lblStarterKitTimer,
        StorePromotion.CashProm => lblCashPromTimer,
        StorePromotion.GoldProm => lblGoldPromTimer,
        _ => lblBikePromTimer,
    };

    private MenuItemTweener? Panel(StorePromotion p) => p switch
    {
        StorePromotion.StarterKit => panelStarterKitTweener,
        StorePromotion.CashProm => panelCashPromTweener,
        StorePromotion.GoldProm => panelGoldPromTweener,
        _ => panelBikePromTweener,
    };

    private GameObject? RedPoint(StorePromotion p) => p switch
    {
        StorePromotion.CashProm => imgCashPromRedPoint,
        StorePromotion.GoldProm => imgGoldPromRedPoint,
        StorePromotion.BikeProm => imgBikePromRedPoint,
        _ => null,
    };
}
