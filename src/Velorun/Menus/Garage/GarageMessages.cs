using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Menus.Garage;

/// <summary>
/// The garage's and the upgrade panel's message boxes: shown through the box of the current game state when the
/// scene has one, else only logged (a development scene or a test without a box).
/// </summary>
internal static class GarageMessages
{
    /// <summary>An information box with the text; with <paramref name="okButton"/> it has the "Ok" button.</summary>
    public static void ShowInfo(string text, bool okButton)
    {
        var box = Box();
        if (box == null)
        {
            Log.Info("Garage message (no message box in the scene): " + text);
            return;
        }
        box.Show(MessageBoxType.Info, text, LanguageHelper.GetOkText(), okButton, false, MessageBoxImage.None, "");
    }

    /// <summary>Runs <paramref name="onOk"/> at the next OK of the box (dropped when there is no box).</summary>
    public static void SetCloseEvent(Action onOk)
    {
        if (Box() != null) MenuMessageManager.SetCloseEvent(onOk);
    }

    private static MenuMessageManager? Box() =>
        EngineObject.FindObjectOfType<MenuMessageManager>(true) != null ? MenuMessageManager.Instance : null;
}
