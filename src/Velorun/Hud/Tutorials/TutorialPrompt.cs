using Velorun.Core.Panels;
using Velorun.Engine;

namespace Velorun.Hud.Tutorials;

/// <summary>
/// How the in-race tutorial panels open and close: at their anchor, popping open at once with the button gate
/// closed, and shrinking away with a deactivation shortly after.
/// </summary>
public static class TutorialPrompt
{
    /// <summary>Opens <paramref name="panel"/> at the anchor's world position; false when the scene has no such panel.</summary>
    public static bool Open(MenuItemShower? panel, Transform? anchor)
    {
        if (panel == null) return false;
        if (anchor != null) panel.SetPosition(anchor.Position);
        panel.Show(0f, true, true);
        return true;
    }

    /// <summary>Closes <paramref name="panel"/> when it is up.</summary>
    public static void Close(MenuItemShower? panel)
    {
        if (panel != null) panel.Close(0f, true);
    }

    /// <summary>True while the panel is shown (opened and not closing).</summary>
    public static bool IsDisplayed(MenuItemShower? panel) => panel != null && panel.display && panel.gameObject.activeSelf;
}
