using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Scenes.Garage;

namespace Velorun.Menus.Garage;

/// <summary>
/// The garage's entry points for the menu shell, each safe to call while the menu has no garage (it then does
/// nothing, or answers for the selected bike). The shell points its page hooks at these and builds the garage with
/// <see cref="GarageLayout.Build"/>; the results screen builds its bike panel with <see cref="UpgradePanelLayout.Build"/>.
/// </summary>
public static class GarageShellLink
{
    public static void ExitPaintPreview() => MenuGarageManager.Current?.ExitPaintPreview();

    public static void AdjustGarageLock() => MenuGarageManager.Current?.AdjustGarageLock();

    public static void CheckAndLoadMotor(int index) => MenuGarageManager.Current?.CheckAndLoadMotor(index);

    /// <summary>The last owned bike the garage showed; the selected bike while there is no garage.</summary>
    public static int LastSelectableMotorIndex() =>
        MenuGarageManager.Current?.lastSelectableMotorIndex ?? GameStateManager.selectedMotorIndex;

    public static void OnGarageThumbnailClicked(int index, bool playAudio) => MenuGarageManager.Current?.OnGarageThumbnailClicked(index, playAudio);

    public static void OnGarageUpgradePowerClicked() => MenuGarageManager.Current?.OnGarageUpgradePowerClicked();

    public static void UpdateGarageArrows() => MenuGarageManager.Current?.UpdateArrows();

    /// <summary>A ride takes the screen (false: every stand is put away) or the menu is back (true: the bike on show again).</summary>
    public static void ShowBikeOnShow(bool menuShows) => MenuGarageManager.Current?.ShowBikeOnShow(menuShows);

    /// <summary>The shell opens the garage: the strip's bounds are corrected the first time.</summary>
    public static void InitializeThumbnails() => MenuThumbnailManager.Current?.InitializeScrollView();

    public static void ScrollThumbnailsToSelectedMotor() => MenuThumbnailManager.Current?.ScrollThumbnailsToSelectedMotor();

    /// <summary>Creates the menu's own upgrade block under a parent and answers its refresh (null: the selected bike).</summary>
    public static Action<MotorProperties?> CreateUpgradeBlock(Transform parent)
    {
        var go = Templates.Instantiate(GarageContent.UpgradeBlockTemplate, parent);
        var block = go?.GetComponent<UpgradeManager>();
        return m =>
        {
            if (block != null) block.HandleUpgradesUI(m ?? MotorManager.GetSelectedMotor(), null);
        };
    }
}
