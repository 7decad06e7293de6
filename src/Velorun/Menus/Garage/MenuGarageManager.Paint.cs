using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Scenes.Garage;

namespace Velorun.Menus.Garage;

// Paint: the picker previews a colour on the bike, the confirm buys it. A bike's paint is kept as the picker's
// thumb position, and its colour is sampled again from the fixed spectrum whenever the thumb is placed.
public sealed partial class MenuGarageManager
{
    /// <summary>The colour picker's change event: while the paint tab is open the bike shows the colour and the confirm panel comes in.</summary>
    public void OnGaragePaintCustomColorSelected()
    {
        if (!MenuGlobals.isPaintActive) return;
        var picker = MyColorPicker.Instance;
        if (picker != null) activeMotorPainter?.SetColor(picker.Value);
        EnterPaintPreview();
    }

    public void EnterPaintPreview()
    {
        SetInside(panelGaragePaintMover, true);
        MenuGlobals.isPaintPreviewActive = true;
    }

    /// <summary>Drops an unpaid colour: the thumb goes back to the bike's paint, and the bike with it.</summary>
    public void ExitPaintPreview()
    {
        var m = SelectedMotor();
        var picker = MyColorPicker.Instance;
        picker?.SetThumbPosition(m.selectedColorThumbPosition);
        if (picker != null) activeMotorPainter?.SetColor(picker.Value);
        SetInside(panelGaragePaintMover, false);
        MenuGlobals.isPaintPreviewActive = false;
    }

    /// <summary>Buys the previewed colour (no gate: the apply-paint message box and the offer popup call it too).</summary>
    public void OnGaragePaintConfirmClicked()
    {
        GarageSounds.Click();
        var m = SelectedMotor();
        if (!Wallet.TrySpend(Currency.Cash, m.paintPrice))
        {
            GarageHost.CashPopup(m.paintPrice, gameObject, ClassName, "OnGaragePaintConfirmClicked");
            return;
        }
        var picker = MyColorPicker.Instance;
        if (picker != null) m.selectedColorThumbPosition = picker.GetThumbPosition();
        // The bike strip's and the upgrade panel's picture show the bike in its new paint.
        BikePictures.Refresh(GameStateManager.selectedMotorIndex);
        ExitPaintPreview();
        SaveManager.SaveMotorStats();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        GarageSounds.Buy();
    }

    public void OnGaragePaintCancelClicked()
    {
        GarageSounds.Click();
        ExitPaintPreview();
    }
}
