using Velorun.Engine;
using Velorun.Menus.Career;
using Velorun.Menus.Shell;

namespace Velorun.Store.FreeCash;

/// <summary>Hooks the free-cash screen into the menu: its refresh when the menu starts and the career page's rate-me call.</summary>
public static class FreeCashContent
{
    public static void Register()
    {
        MenuServices.CheckForInternet = CheckForInternet;
        CareerPageHost.UpdateRateMeButton = UpdateRateMeButton;
    }

    private static void CheckForInternet() => Find()?.CheckForInternet();

    private static void UpdateRateMeButton() => Find()?.UpdateRateMeButton();

    // A menu built without the screen (the page's own dev scenes) simply has nothing to refresh.
    private static MenuFreeCashManager? Find() => EngineObject.FindObjectOfType<MenuFreeCashManager>(true);
}
