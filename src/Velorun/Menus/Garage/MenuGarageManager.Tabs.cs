/*
 * Opens and closes the garage's tabs in two stages. A click only changes the shared flags in
 * MenuGlobals; HandleTopButtonsUI, run from FixedUpdate, compares each flag with its old copy and
 * moves the glow and panel when they differ. Code that clears the flags elsewhere, such as the
 * lock panel, therefore closes the panels without touching them.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Engine;

namespace Velorun.Menus.Garage;

// The four tabs (upgrade, paint, gloves, decals): their buttons set the flags, the physics step makes the panels follow.
public sealed partial class MenuGarageManager
{
    public void OnGarageUpgradeClicked() => TabClicked(ref MenuGlobals.isUpgradeActive);

    public void OnGaragePaintClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        GarageSounds.Click();
        ToggleTab(ref MenuGlobals.isPaintActive);
        // The thumb returns to the bike's stored position whether the click opened or closed the
        // tab.
        MyColorPicker.Instance?.SetThumbPosition(SelectedMotor().selectedColorThumbPosition);
        ExitPaintPreview();
    }

    public void OnGarageGlovesClicked() => TabClicked(ref MenuGlobals.isGlovesActive);

    public void OnGarageDecalsClicked() => TabClicked(ref MenuGlobals.isDecalsActive);

    private void TabClicked(ref bool flag)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        GarageSounds.Click();
        ToggleTab(ref flag);
        ExitPaintPreview();
    }

    // At most one tab is open. A bike that is not owned keeps every tab closed: its lock panel takes their place.
    private static void ToggleTab(ref bool flag)
    {
        // The new state must be read before ClearTabs, because flag refers to one of the fields
        // ClearTabs resets. With paint open, a click on gloves gives true, clears paint, then sets
        // gloves; a second click on gloves gives false and leaves all four closed.
        bool open = !flag && MotorManager.GetSelectedMotor().isOwned;
        ClearTabs();
        flag = open;
    }

    /// <summary>Each tab whose flag changed since the last step brings its glow and panel along.</summary>
    public void HandleTopButtonsUI()
    {
        if (MenuGlobals.isPaintActive != oldIsPaintActive)
        {
            oldIsPaintActive = MenuGlobals.isPaintActive;
            imgGaragePaintGlow?.SetActive(oldIsPaintActive);
            SetInside(colorPickerMover, oldIsPaintActive);
        }
        if (MenuGlobals.isUpgradeActive != oldIsUpgradeActive)
        {
            oldIsUpgradeActive = MenuGlobals.isUpgradeActive;
            imgGarageUpgradeGlow?.SetActive(oldIsUpgradeActive);
            SetInside(panelGarageUpgradeMover, oldIsUpgradeActive);
            // The rows show their buy buttons and ticks only while this flag is set, so they are
            // redrawn when it changes.
            HandleUpgradesUI();
            GarageHost.HandleMenuUpgradesUI?.Invoke(null);
        }
        if (MenuGlobals.isGlovesActive != oldIsGlovesActive)
        {
            oldIsGlovesActive = MenuGlobals.isGlovesActive;
            imgGarageGlovesGlow?.SetActive(oldIsGlovesActive);
            SetInside(panelGarageGlovesMover, oldIsGlovesActive);
        }
        if (MenuGlobals.isDecalsActive != oldIsDecalsActive)
        {
            oldIsDecalsActive = MenuGlobals.isDecalsActive;
            imgGarageDecalsGlow?.SetActive(oldIsDecalsActive);
            SetInside(panelGarageDecalsMover, oldIsDecalsActive);
            ResetDecals();
        }
        if (MenuGlobals.isGlovesActive) MoveGloveMarker(Time.fixedDeltaTime);
    }

    private void MoveGloveMarker(float dt)
    {
        int i = Globals.selectedGloveIndex;
        if (imgGloveSelectionTrans == null || i < 0 || i >= gloveButtons.Count || gloveButtons[i] == null) return;
        // Each step covers a share of the remaining distance, so the marker slows as it nears the
        // button: a 0.02 second step moves it 0.2 of the way.
        imgGloveSelectionTrans.LocalPosition = Vector3.Lerp(imgGloveSelectionTrans.LocalPosition, gloveButtons[i].LocalPosition,
            Mathf.Clamp01(dt * GloveMarkerRate));
    }
}
