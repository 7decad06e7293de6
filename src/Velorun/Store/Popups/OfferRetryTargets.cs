/*
 * Resolves a recorded class and method name to a delegate in a fixed table, so a blocked action
 * can run again without reflection. The table is built once by On, which ties each name pair to a
 * typed component lookup and a typed call. PopupIAPManager keeps the pair and the caller's object
 * when an offer opens, then passes them to Call once the player can pay. Call goes through
 * IndexOf, the same match that answers IsKnown, then finds the component and runs the handler.
 */
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Menus.Garage;
using Velorun.Menus.Shell;

namespace Velorun.Store.Popups;

/// <summary>
/// The actions an offer may call again, by the class and method names their callers hand over: each entry finds the
/// component of that class on the caller's object and calls the handler on it, without arguments. Only the names
/// listed here can be called; any other name, or an object without that component, calls nothing.
/// </summary>
public static class OfferRetryTargets
{
    /// <summary>
    /// One row of the table. Its delegates are typed on Behaviour rather than the concrete
    /// component, which lets rows for different component classes share one array.
    /// </summary>
    private sealed class Target
    {
        public readonly string ClassName, MethodName;
        public readonly Func<GameObject, Behaviour?> Find;
        /// <summary>
        /// Expects the component returned by this same row's Find, because it casts back to the
        /// row's own type.
        /// </summary>
        public readonly Action<Behaviour> Call;

        public Target(string className, string methodName, Func<GameObject, Behaviour?> find, Action<Behaviour> call)
        {
            ClassName = className;
            MethodName = methodName;
            Find = find;
            Call = call;
        }
    }

    /// <summary>
    /// A handler that passes its own names to an offer needs a row here; without one, the retry
    /// after a purchase only logs a warning and the blocked action does not run.
    /// </summary>
    private static readonly Target[] targets =
    {
        On<InGameHUDManager>(nameof(InGameHUDManager.OnContinueYesClicked), static h => h.OnContinueYesClicked()),
        On<InGameHUDManager>(nameof(InGameHUDManager.OnSkipMissionClicked), static h => h.OnSkipMissionClicked()),
        On<PanelUpgradeManager>(nameof(PanelUpgradeManager.NullFunction), static p => p.NullFunction()),
        On<MenuGarageManager>(nameof(MenuGarageManager.OnGaragePaintConfirmClicked), static g => g.OnGaragePaintConfirmClicked()),
        On<MenuGarageManager>(nameof(MenuGarageManager.OnGarageUpgradePowerClicked), static g => g.OnGarageUpgradePowerClicked()),
        On<MenuGarageManager>(nameof(MenuGarageManager.OnGarageUpgradeHandlingClicked), static g => g.OnGarageUpgradeHandlingClicked()),
        On<MenuGarageManager>(nameof(MenuGarageManager.OnGarageUpgradeBrakingClicked), static g => g.OnGarageUpgradeBrakingClicked()),
        On<MenuGarageManager>(nameof(MenuGarageManager.ClickLastSelectedGlove), static g => g.ClickLastSelectedGlove()),
        On<MenuGarageManager>(nameof(MenuGarageManager.OnDecal1ApplyClicked), static g => g.OnDecal1ApplyClicked()),
        On<MenuGarageManager>(nameof(MenuGarageManager.OnDecal2ApplyClicked), static g => g.OnDecal2ApplyClicked()),
        On<MenuGarageManager>(nameof(MenuGarageManager.OnDecal3ApplyClicked), static g => g.OnDecal3ApplyClicked()),
        On<MenuGarageManager>(nameof(MenuGarageManager.OnDecal4ApplyClicked), static g => g.OnDecal4ApplyClicked()),
        On<MenuGarageManager>(nameof(MenuGarageManager.OnGarageUnlockBikeClicked), static g => g.OnGarageUnlockBikeClicked()),
        On<MenuManager>(nameof(MenuManager.OnDifficultyModeUnlockOneWayClicked), static m => m.OnDifficultyModeUnlockOneWayClicked()),
        On<MenuManager>(nameof(MenuManager.OnDifficultyModeUnlockTwoWayClicked), static m => m.OnDifficultyModeUnlockTwoWayClicked()),
        On<MenuManager>(nameof(MenuManager.OnTimeOfDayBuyNoonClicked), static m => m.OnTimeOfDayBuyNoonClicked()),
        On<MenuManager>(nameof(MenuManager.OnTimeOfDayBuyEveningClicked), static m => m.OnTimeOfDayBuyEveningClicked()),
        On<MenuManager>(nameof(MenuManager.OnTimeOfDayBuyNightClicked), static m => m.OnTimeOfDayBuyNightClicked()),
        On<MenuManager>(nameof(MenuManager.OnTimeOfDayUnlockNoonClicked), static m => m.OnTimeOfDayUnlockNoonClicked()),
        On<MenuManager>(nameof(MenuManager.OnTimeOfDayUnlockEveningClicked), static m => m.OnTimeOfDayUnlockEveningClicked()),
        On<MenuManager>(nameof(MenuManager.OnTimeOfDayUnlockNightClicked), static m => m.OnTimeOfDayUnlockNightClicked()),
    };

    /// <summary>
    /// The key is the short type name without its namespace, so callers must hand over
    /// "MenuGarageManager", not the full name. Taking the lookup type, the cast and the name from
    /// one T keeps the three in step.
    /// </summary>
    private static Target On<T>(string method, Action<T> call) where T : Behaviour =>
        new(typeof(T).Name, method, static go => go.GetComponent<T>(), b => call((T)b));

    /// <summary>True when the pair names an action an offer may call again.</summary>
    public static bool IsKnown(string className, string methodName) => IndexOf(className, methodName) >= 0;

    /// <summary>Every (class, method) pair of the table, in table order.</summary>
    public static IEnumerable<(string className, string methodName)> Names()
    {
        for (int i = 0; i < targets.Length; i++) yield return (targets[i].ClassName, targets[i].MethodName);
    }

    /// <summary>Calls the named handler on the component of that class on <paramref name="obj"/>; false (logged) when it cannot.</summary>
    public static bool Call(GameObject? obj, string className, string methodName)
    {
        // The names are checked before the object, so an unlisted pair is reported as such even
        // when the object is null.
        int i = IndexOf(className, methodName);
        if (i < 0)
        {
            Log.Warning("Offer retry: no action " + className + "." + methodName + " may be called again");
            return false;
        }
        if (obj == null)
        {
            Log.Warning("Offer retry: the object of " + className + "." + methodName + " is gone");
            return false;
        }
        // The component is looked up at call time, since it may have gone from the object while
        // the offer was open.
        var component = targets[i].Find(obj);
        if (component == null)
        {
            Log.Warning("Offer retry: \"" + obj.name + "\" has no " + className + " for " + methodName);
            return false;
        }
        targets[i].Call(component);
        // True means the handler was called, not that its action succeeded: handlers return
        // nothing to check.
        return true;
    }

    private static int IndexOf(string className, string methodName)
    {
        // Both names must match exactly, including case. "InGameHUDManager" with
        // "OnSkipMissionClicked" gives 1, while "MenuManager" with "OnDecal1ApplyClicked" gives -1
        // because that handler is listed under another class.
        for (int i = 0; i < targets.Length; i++)
            if (targets[i].ClassName == className && targets[i].MethodName == methodName) return i;
        return -1;
    }
}
