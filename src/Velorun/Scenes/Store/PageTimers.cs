using Velorun.Engine;
using Velorun.Hud;
using Velorun.Hud.Ranking;
using Velorun.Menus.Shell;
using Velorun.Scenes.Game;
using Velorun.Store.HouseAds;
using Timer = Velorun.Store.HouseAds.Timer;

namespace Velorun.Scenes.Store;

/// <summary>
/// Puts the page-stay timers on the screens: the menu root (the menu page), its settings and store overlays (inner
/// pages of the menu), and in a game scene the pause panel and the results' ranking panel (win or fail by the run).
/// Panels that hide themselves when they start get the default first-show exemption; the menu root's first show is
/// a real stay.
/// </summary>
public static class PageTimers
{
    /// <summary>Adds the menu's timers to a menu scene being built.</summary>
    public static void AddMenuTimers(MenuManager menu)
    {
        var root = menu.MenuRoot;
        if (root == null) return;
        var menuTimer = Add(root, PageIdEnum.menu, null);
        menuTimer.ignoreFirstTimer = false;
        if (menu.panelSettingsTweener != null) Add(menu.panelSettingsTweener.gameObject, PageIdEnum.menuSetting, menuTimer);
        if (menu.panelStoreTweener != null) Add(menu.panelStoreTweener.gameObject, PageIdEnum.store, menuTimer);
    }

    /// <summary>Game scene contributor: the pause and results timers on the HUD's panels.</summary>
    public static void ContributeHud(Scene scene, GameSceneContext ctx)
    {
        var hud = ctx.HudRoot != null ? ctx.HudRoot.GetComponent<InGameHUDManager>() : null;
        if (hud == null) return;
        if (hud.panelPauseTweener != null) Add(hud.panelPauseTweener.gameObject, PageIdEnum.pause, null);
        var ranking = ctx.HudRoot!.GetComponentInChildren<NewGameOvermanager>(true);
        if (ranking != null) ranking.overTime = Add(ranking.gameObject, PageIdEnum.win, null);
    }

    private static Timer Add(GameObject go, PageIdEnum page, Timer? subTimer)
    {
        var t = go.GetComponent<Timer>() ?? go.AddComponent<Timer>();
        t.pageID = page;
        t.subTimer = subTimer;
        return t;
    }
}
