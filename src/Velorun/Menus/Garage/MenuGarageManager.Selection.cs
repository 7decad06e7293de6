using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Scenes.Garage;

namespace Velorun.Menus.Garage;

// Browsing the catalogue: the arrows, the thumbnails and the shell's jumps; loading a bike onto the page; the lock panel.
public sealed partial class MenuGarageManager
{
    public void OnGarageLeftArrowClicked()
    {
        if (!PassGate()) return;
        if (GameStateManager.selectedMotorIndex <= 0) return;
        SelectMotor(GameStateManager.selectedMotorIndex - 1);
        LoadMotor(GameStateManager.selectedMotorIndex);
    }

    public void OnGarageRightArrowClicked()
    {
        if (!PassGate()) return;
        if (GameStateManager.selectedMotorIndex >= MotorManager.GetMotorCount() - 1) return;
        if (rightBtnTween != null && rightBtnTween.enabled) ShowOrHideRightBtnTween(false);
        SelectMotor(GameStateManager.selectedMotorIndex + 1);
        LoadMotor(GameStateManager.selectedMotorIndex);
        GarageHost.ShowHostInterstitial?.Invoke(true);
    }

    /// <summary>A thumbnail or the recommended-bike toast selects a bike; out-of-range and unchanged indices are ignored.</summary>
    public void OnGarageThumbnailClicked(int mIndex, bool playAudio)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        if (playAudio) GarageSounds.Click();
        if (!IsNewSelection(mIndex)) return;
        SelectMotor(mIndex);
        LoadMotor(mIndex);
    }

    /// <summary>
    /// The shell's jump to a bike (career page, share screen, feature view): selects it like a thumbnail, without
    /// gate or sound, and brings the same bike on show.
    /// </summary>
    public void CheckAndLoadMotor(int selectedMotor)
    {
        if (!IsNewSelection(selectedMotor)) return;
        SelectMotor(selectedMotor);
        // The ride's bike follows the selection here too, so the page never describes one bike over another's model.
        GarageHost.LoadChangeMotor?.Invoke(selectedMotor, false);
        MenuThumbnailManager.Current?.ScrollThumbnailsToSelectedMotor();
    }

    private static bool IsNewSelection(int index) =>
        index >= 0 && index <= MotorManager.GetMotorCount() - 1 && index != GameStateManager.selectedMotorIndex;

    // The shared part of every selection change. The bike stats group holds every bike, so saving before the move
    // keeps the state of the bike being left whichever bike was touched.
    private void SelectMotor(int index)
    {
        if (activeStand != null) activeStand.SetActive(false);
        if (SelectedMotor().isOwned) SaveManager.SaveMotorStats();
        GameStateManager.selectedMotorIndex = index;
        SaveManager.SaveSelectedMotorIndex();
        LoadSelectedMotor();
        HandleArrows();
    }

    /// <summary>Puts the selected bike on the page: its icon, paint, decals, lock panel and the model on show.</summary>
    public void LoadSelectedMotor()
    {
        int s = GameStateManager.selectedMotorIndex;
        var m = SelectedMotor();
        if (m.isOwned) lastSelectableMotorIndex = s;
        activeStand = Stand(s);
        activeStand?.SetActive(false);
        if (btnGarageSprite != null) btnGarageSprite.spriteName = m.iconName;
        var picker = MyColorPicker.Instance;
        picker?.SetThumbPosition(m.selectedColorThumbPosition);
        activeMotorPainter = activeStand != null ? activeStand.GetComponent<MenuMotorPainter>() : null;
        GarageStandParts.AddRideParts(activeMotorPainter, GarageHost.RideBike?.Invoke(s));
        if (activeMotorPainter != null)
        {
            activeMotorPainter.AdjustGraphics();
            activeMotorPainter.SetColor(picker != null ? picker.Value : PaintSpectrum.ColorAtPosition(m.selectedColorThumbPosition));
        }
        if (lblPaintConfirmPrice != null) lblPaintConfirmPrice.text = Digits(m.paintPrice);
        ExitPaintPreview();
        AdjustGarageLock();
        ResetDecals();
        RefreshBikeOnShow();
        GarageHost.HandleMenuUpgradesUI?.Invoke(null);
    }

    /// <summary>
    /// Puts the selected bike on show: a bike the ride has not loaded (one not owned) stands on its own stand and the
    /// ride's bike steps aside for it; a bike the ride has loaded is the ride's, and the stand is put away.
    /// </summary>
    public void RefreshBikeOnShow()
    {
        if (activeStand == null) return;
        bool rideHasIt = GarageHost.RideBike?.Invoke(GameStateManager.selectedMotorIndex) != null;
        if (rideHasIt)
        {
            activeStand.SetActive(false);
            return;
        }
        GarageHost.ShownRideBike?.Invoke()?.SetActive(false);
        activeStand.SetActive(true);
    }

    /// <summary>
    /// The bike on show follows the screen: while a ride has it, no stand is shown (a stand stands on the ride's start
    /// mark and would draw as a second cockpit); when the menu is back (or a ride has just loaded behind it) the
    /// selected bike is put on show again, on its stand only when the ride has no model of it.
    /// </summary>
    public void ShowBikeOnShow(bool menuShows)
    {
        if (menuShows)
        {
            RefreshBikeOnShow();
            return;
        }
        for (int i = 0; i < motorStands.Count; i++)
        {
            var stand = motorStands[i];
            if (stand != null && stand.activeSelf) stand.SetActive(false);
        }
    }

    /// <summary>After a selection by arrow or thumbnail: the menu's buttons for this bike, the strip, and the ride's bike.</summary>
    public void LoadMotor(int mIndex)
    {
        bool owned = SelectedMotor().isOwned;
        GarageHost.SetBackMaskShown?.Invoke(!owned);
        if (CoreServices.IsNewUI())
        {
            GarageHost.SetStartButtonsShown?.Invoke(owned);
            GarageHost.HandleMenuUpgradesUI?.Invoke(null);
        }
        MenuThumbnailManager.Current?.ScrollThumbnailsToSelectedMotor();
        GarageHost.LoadChangeMotor?.Invoke(mIndex, false);
    }

    /// <summary>Shows the lock panel with the price while the selected bike is not owned and the garage page shows.</summary>
    public void AdjustGarageLock()
    {
        panelGarageMotorPropertiesTransToBeSet = true;
        var m = SelectedMotor();
        if (!m.isOwned && IsGaragePageShown())
        {
            panelGarageLock?.SetActive(true);
            ClearTabs();
            btnBuyBike?.SetActive(true);
            btnUnlockBike?.SetActive(false);
            lblBikeLevelRequirement?.gameObject.SetActive(false);
            if (!m.isIAP)
            {
                if (lblBikePrice != null) lblBikePrice.text = Utility.IntToStr(m.price);
                lblBikePriceObj?.SetActive(true);
                imgMoneyObj?.SetActive(!m.isGold);
                imgGoldObj?.SetActive(m.isGold);
                lblBikePriceIAPObj?.SetActive(false);
                SetEnabled(buyBikeButton, true);
            }
            else if (!GarageHost.ProductRequestSucceeded())
            {
                lblBikePriceObj?.SetActive(false);
                lblBikePriceIAPObj?.SetActive(false);
                imgMoneyObj?.SetActive(false);
                imgGoldObj?.SetActive(false);
                SetEnabled(buyBikeButton, false);
            }
            else
            {
                if (lblBikePriceIAP != null) lblBikePriceIAP.text = GarageHost.BikePrice(m.iapId_Android);
                lblBikePriceIAPObj?.SetActive(true);
                lblBikePriceObj?.SetActive(false);
                imgMoneyObj?.SetActive(false);
                imgGoldObj?.SetActive(false);
                SetEnabled(buyBikeButton, true);
            }
            return;
        }
        panelGarageLock?.SetActive(false);
        if (CoreServices.IsNewUI())
        {
            GarageHost.SetStartButtonsShown?.Invoke(true);
            GarageHost.HandleMenuUpgradesUI?.Invoke(null);
        }
    }

    public void HandleArrows() => _HandleArrows(GameStateManager.selectedMotorIndex);

    public void UpdateArrows() => _HandleArrows(GameStateManager.selectedMotorIndex);

    /// <summary>The left arrow is off on the first bike, the right arrow on the last.</summary>
    public void _HandleArrows(int id)
    {
        SetEnabled(btnLeftArrow, id != 0);
        SetEnabled(btnRightArrow, id != MotorManager.GetMotorCount() - 1);
    }

    /// <summary>The pulsing hint on the right arrow (the upgrade panel's "fully upgraded" message starts it).</summary>
    public void ShowOrHideRightBtnTween(bool isShow)
    {
        if (rightBtnTween == null) return;
        if (isShow)
        {
            rightBtnTween.enabled = true;
            return;
        }
        rightBtnTween.enabled = false;
        rightBtnTween.transform.LocalScale = System.Numerics.Vector3.One;
    }

    private static void ClearTabs()
    {
        MenuGlobals.isPaintActive = false;
        MenuGlobals.isUpgradeActive = false;
        MenuGlobals.isGlovesActive = false;
        MenuGlobals.isDecalsActive = false;
    }

    private static void SetEnabled(UIButton? b, bool on)
    {
        if (b != null) b.isEnabled = on;
    }

    private static string Digits(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
