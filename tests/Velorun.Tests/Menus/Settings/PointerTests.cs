using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.Menus.Settings;

/// <summary>The screen worked with the pointer: presses reach the front-most panel's widgets and nothing below it.</summary>
public class PointerTests : SettingsTestBase
{
    private static Vector2 UiPosition(GameObject go) =>
        new Vector2(go.transform.Position.X, go.transform.Position.Y) * UIRoot.UnitsPerWorldUnit;

    private void Tap(Vector2 ui)
    {
        MenuGlobals.UnblockButtons();
        Input.Raw.MousePosition = UICamera.UIToScreen(ui);
        h.Step();
        Input.Raw.MouseButtons[0] = true;
        h.Step();
        Input.Raw.MouseButtons[0] = false;
        h.Step();
    }

    private GameObject Find(string path) => screen.Panel.transform.Parent!.Find(path)!.gameObject;

    [Fact]
    public void TheFrontPanelTakesThePressesAndBlocksThePanelUnderIt()
    {
        screen.PanelSettingsTweener.MoveIn(0f, true, true);
        h.RunSeconds(0.5f);
        Tap(UiPosition(Find("SettingsPanel/ControlsButton")));
        Assert.True(MenuGlobals.isControlsActive);
        h.RunSeconds(0.5f);

        Tap(UiPosition(m.comboSteering.transform.Find("Next")!.gameObject));
        Assert.Equal(SteeringType.Buttons, ControllerStates.steeringType);

        // The whole toggle row takes the press, the caption as well as the box.
        Tap(UiPosition(m.lblInvertControls.gameObject) + new Vector2(60f, 0f));
        Assert.True(ControllerStates.invertControls);

        // The settings panel's advanced button lies under the controls panel.
        Tap(UiPosition(Find("SettingsPanel/AdvancedButton")));
        Assert.False(MenuGlobals.isAdvancedActive);

        Tap(UiPosition(Find("ControlsPanel/CloseButton")));
        Assert.False(MenuGlobals.isControlsActive);
        h.RunSeconds(0.5f);
        Assert.False(Find("ControlsPanel").activeSelf);
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }
}
