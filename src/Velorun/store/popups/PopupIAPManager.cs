using Velorun.Engine;

namespace Velorun;

/// <summary>
/// The offer popups: a menu or HUD action that lacks cash, gold or a key offers the pack that covers the shortfall
/// and, once the purchase covered it, calls the blocked action again by its class and method name.
/// </summary>
public sealed partial class PopupIAPManager : SceneSingleton<PopupIAPManager>
{
    private static readonly List<MenuMessageManager> boxes = new();

    /// <summary>The message box of the current state: the menu's ("MenuManager") in the menu, else the run's ("UI Root"); null when absent.</summary>
    public static MenuMessageManager? GetMenuMessageManager()
    {
        string wanted = GameStateManager.gameState == GameState.Menu ? SceneSingleton<MenuMessageManager>.MenuObjectName
            : SceneSingleton<MenuMessageManager>.RideObjectName;
        boxes.Clear();
        for (int s = 0; s < SceneManager.sceneCount; s++)
        {
            var roots = SceneManager.GetSceneAt(s).Roots;
            for (int r = 0; r < roots.Count; r++) roots[r].GetComponentsInChildren(boxes, true);
        }
        MenuMessageManager? found = null;
        for (int i = 0; i < boxes.Count; i++)
            if (boxes[i].gameObject.name == wanted) { found = boxes[i]; break; }
        boxes.Clear();
        return found;
    }

    /// <summary>Hides the open message box (a failed purchase ends its waiting box this way).</summary>
    public static void HideMessage() => GetMenuMessageManager()?.HideMessageBox();

    public static void ShowKeyFailMessage() => ShowFail("MessageSpendKeyFail");

    public static void ShowCashFailMessage() => ShowFail("MessageSpendCashFail");

    public static void ShowGoldFailMessage() => ShowFail("MessageSpendGoldFail");

    private static void ShowFail(string key) =>
        GetMenuMessageManager()?.Show(MessageBoxType.Info, LanguageHelper.GetTextFromKey(key), LanguageHelper.GetTextFromKey("Ok"),
            true, false, MessageBoxImage.None, "");
}
