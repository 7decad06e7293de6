using Velorun.Core.Catalog;
using Velorun.Engine;

namespace Velorun.Hud.Seams;

/// <summary>
/// What the run's end asks of the store, the garage's upgrade panel and the games service, none of which is in the
/// game yet: the gold offer popup that retries an action by name, the bike upgrade or buy panel offered on the results
/// and its close action, and the leaderboards. Until they exist the popup only logs (the caller's offer stays up),
/// there is no upgrade panel (so the results never offer one and act at once), and the leaderboards do nothing.
/// </summary>
public static class HudStoreLink
{
    /// <summary>Opens the gold offer for a shortfall: price, the caller's object, its class name and the method to call again after a purchase.</summary>
    public static Action<int, GameObject, string, string> HandleGoldPopup = NoGoldPopup;

    /// <summary>An upgrade panel exists to offer the bike upgrade or purchase from the results.</summary>
    public static Func<bool> HasUpgradePanel = No;

    /// <summary>Opens the upgrade panel (false) or the buy panel (true) for a bike.</summary>
    public static Action<bool, MotorProperties> ShowUpgradePanel = NoPanel;

    /// <summary>What the upgrade panel calls when it closes.</summary>
    public static Action<Action> SetUpgradeCloseAction = NoCloseAction;

    /// <summary>The upgrade panel's object, or null (the results watcher hides its target while it shows).</summary>
    public static Func<GameObject?> UpgradePanelObject = NoObject;

    /// <summary>Closes the upgrade panel as its close button does (the back key on the results).</summary>
    public static Action CloseUpgradePanel = NoClose;

    /// <summary>Shows a leaderboard of the games service.</summary>
    public static Action<int> ShowLeaderboards = NoLeaderboard;

    private static void NoGoldPopup(int price, GameObject caller, string className, string method) =>
        Log.Info("Gold offer for " + price + " gold (" + className + "." + method + "): no store yet");

    private static bool No() => false;
    private static void NoPanel(bool buy, MotorProperties bike) { }
    private static void NoCloseAction(Action _) { }
    private static GameObject? NoObject() => null;
    private static void NoClose() { }
    private static void NoLeaderboard(int _) { }

    static HudStoreLink() => StaticState.Register(Reset);

    private static void Reset()
    {
        HandleGoldPopup = NoGoldPopup;
        HasUpgradePanel = No;
        ShowUpgradePanel = NoPanel;
        SetUpgradeCloseAction = NoCloseAction;
        UpgradePanelObject = NoObject;
        CloseUpgradePanel = NoClose;
        ShowLeaderboards = NoLeaderboard;
    }
}
