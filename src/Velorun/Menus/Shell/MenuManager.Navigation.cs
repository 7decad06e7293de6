using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine.UI;

namespace Velorun.Menus.Shell;

// Keyboard use: the arrows walk the buttons of what is on top (an overlay, else the page), Enter presses the one
// highlighted, Escape goes back.
public sealed partial class MenuManager
{
    private readonly List<UIButton>[] navigation = MakeNavigation();
    private readonly UIButton?[] navigationDefault = new UIButton?[(int)MenuNavContext.Count];
    private MenuNavContext navContext = MenuNavContext.None;

    private static List<UIButton>[] MakeNavigation()
    {
        var lists = new List<UIButton>[(int)MenuNavContext.Count];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<UIButton>();
        return lists;
    }

    /// <summary>The buttons of a context in keyboard order (the scene builder fills them).</summary>
    public List<UIButton> Navigation(MenuNavContext context) => navigation[(int)context];

    /// <summary>The button the keyboard highlight moves to when the context comes on top.</summary>
    public void SetNavigationDefault(MenuNavContext context, UIButton? button) => navigationDefault[(int)context] = button;

    /// <summary>What the keyboard works on now.</summary>
    public MenuNavContext CurrentNavContext()
    {
        if (isOnStartScreen) return MenuNavContext.StartScreen;
        if (MenuGlobals.isExitPanelActive) return MenuNavContext.Exit;
        if (MenuGlobals.isTrafficDensityActive) return MenuNavContext.Density;
        if (MenuGlobals.isProfileActive) return MenuNavContext.Profile;
        if (MenuGlobals.isSocialActive) return MenuNavContext.Social;
        if (MenuGlobals.isStoreActive) return MenuNavContext.Store;
        if (MenuGlobals.isSettingsActive) return MenuNavContext.Settings;
        if (MenuGlobals.isShareScreenActive) return MenuNavContext.Share;
        return MenuGlobals.menuMode switch
        {
            MenuMode.GameMode => MenuNavContext.GameMode,
            MenuMode.Location => MenuNavContext.Location,
            MenuMode.Career => MenuNavContext.Career,
            _ => MenuGlobals.isGarageActive ? MenuNavContext.Garage : MenuNavContext.Main,
        };
    }

    private void UpdateNavigation()
    {
        UICamera.onBack = onEscape;
        var context = CurrentNavContext();
        // The career map page walks its pins with the arrows and plays with Enter itself.
        UICamera.keyboardNavigation = !(context == MenuNavContext.Career && hasCareerPage);
        if (context == navContext) return;
        navContext = context;
        var list = navigation[(int)context];
        UICamera.navigationOrder = list.Count > 0 ? list : null;
        // A keyboard player keeps a highlight: it moves to the new context's main button.
        if (UICamera.highlighted != null) UICamera.SetHighlight(navigationDefault[(int)context]);
    }

    /// <summary>The menu gives the keyboard back when a run takes the screen (the ride steers with the arrows).</summary>
    internal void ReleaseKeyboard()
    {
        if (ReferenceEquals(UICamera.onBack, onEscape)) UICamera.onBack = null;
        UICamera.navigationOrder = null;
        UICamera.SetHighlight(null);
        UICamera.keyboardNavigation = false;
        navContext = MenuNavContext.None;
    }

    /// <summary>The menu takes the keyboard again when it shows.</summary>
    internal void TakeKeyboard()
    {
        UICamera.keyboardNavigation = true;
        navContext = MenuNavContext.None;
    }
}
