/*
 * Follows the privacy button of FuHuoPanel from the main page over the game-mode page into a ride.
 * It must be drawn and reachable by a tap while the menu shows, and gone as soon as the menu
 * leaves, before the ride is running.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;

namespace Velorun.Tests.Menus.Shell;

public class PrivacyButtonTests
{
    // The button lives on the revive panel's root, which the menu used to switch off with the ride's interface.
    [Fact]
    public void ThePrivacyButtonIsDrawnOnTheMenusPagesAndLeavesWithTheMenuForTheRidesCountdown()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        var privacy = FuHuoPanel.Instance!.YinSiBtn!.GetComponent<UIButton>()!;
        Assert.True(Drawn(privacy));
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.True(Drawn(privacy));
        // Nothing of the page lies over it: a tap at its place reaches it.
        var over = UICamera.Raycast(ScreenCentre(privacy));
        Assert.True(over != null && over.transform.IsChildOf(privacy.transform) || over == privacy.gameObject, "the tap finds " + over?.name);

        h.Press(m.OnBackButtonClicked);
        h.Settle();
        h.Press(m.OnClickStartGameBtn);
        h.RunUntil(() => !m.IsMenuShowing, 900);
        // The menu is gone but the state is still Menu: this is the countdown, the stretch in
        // which the button could linger unnoticed.
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
        h.Step();
        Assert.False(Drawn(privacy));
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 600);
        Assert.False(Drawn(privacy));
    }

    /// <summary>
    /// An active object is not enough: the widget must be visible and its panel among those in the
    /// frame's list, or nothing reaches the screen.
    /// </summary>
    private static bool Drawn(UIButton b)
    {
        var w = b.GetComponent<UIWidget>()!;
        return b.gameObject.activeInHierarchy && w.isVisible && UISystem.FramePanels.Contains(w.panel!);
    }

    /// <summary>
    /// Takes the widget's centre to world space and then into the space of the panel's root, where
    /// the raycast expects its point. System.Numerics multiplies row vectors, so the left matrix
    /// applies first and the order matters.
    /// </summary>
    private static System.Numerics.Vector2 ScreenCentre(UIButton b)
    {
        var w = b.GetComponent<UIWidget>()!;
        var p = System.Numerics.Vector2.Transform(w.localCenter, b.transform.LocalToWorldMatrix * w.panel!.rootInverse);
        return p;
    }
}
