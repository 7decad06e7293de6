using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Menus.Garage;
using Velorun.Menus.Shell;
using Velorun.Ride.Bike;
using Velorun.Ride.Run;

namespace Velorun.Scenes.Garage;

/// <summary>
/// Plugs the garage into the menu shell and the ride under it: the garage is built into the menu's five garage
/// panels, with the menu camera turned into the orbit camera (its pivot takes the drag input, the camera the orbit,
/// which the menu then switches on and off as its camera rotator); the menu's page hooks reach the garage, and the
/// garage's seams reach the menu, the run manager of the preloaded ride, the offer popups and the host activity.
/// A hook some owner has set already is left as it is.
/// </summary>
public static class GarageMenuHookup
{
    /// <summary>The bike on show in the menu: the ride's bike on its start mark.</summary>
    public static readonly Vector3 BikePosition = new(MotorMover.StartX, 0f, 0f);

    /// <summary>The menu's top bar (back button, money) ends at this y; the garage starts below it.</summary>
    public const float MenuTopY = 276f;

    /// <summary>The menu's play button takes the bottom right corner from this x; the strip ends short of it.</summary>
    public const float PlayButtonLeft = 384f;

    public static void Register()
    {
        MenuPages.BuildGarage ??= BuildGarage;
        MenuPages.ExitPaintPreview ??= GarageShellLink.ExitPaintPreview;
        MenuPages.AdjustGarageLock ??= GarageShellLink.AdjustGarageLock;
        MenuPages.CheckAndLoadMotor ??= GarageShellLink.CheckAndLoadMotor;
        MenuPages.LastSelectableMotorIndex ??= GarageShellLink.LastSelectableMotorIndex;
        MenuPages.OnGarageThumbnailClicked ??= GarageShellLink.OnGarageThumbnailClicked;
        MenuPages.OnGarageUpgradePowerClicked ??= GarageShellLink.OnGarageUpgradePowerClicked;
        MenuPages.UpdateGarageArrows ??= GarageShellLink.UpdateGarageArrows;
        MenuPages.ShowBikeOnShow ??= GarageShellLink.ShowBikeOnShow;
        MenuPages.InitializeThumbnails ??= GarageShellLink.InitializeThumbnails;
        MenuPages.ScrollThumbnailsToSelectedMotor ??= GarageShellLink.ScrollThumbnailsToSelectedMotor;
        MenuPages.CreateUpgradeBlock ??= CreateUpgradeBlock;

        GarageHost.OnMainStoreButtonClicked ??= static () => Menu()?.OnMainStoreButtonClicked();
        GarageHost.HandleMenuUpgradesUI ??= static m => Menu()?.HandleUpgradesUI(m);
        GarageHost.SetBackMaskShown ??= static on => Menu()?.btnBackMask?.SetActive(on);
        GarageHost.SetStartButtonsShown ??= SetStartButtonsShown;
        GarageHost.LoadChangeMotor ??= static (id, isadd) => Ride()?.LoadChangeMotor(id, isadd);
        GarageHost.AddMotorToList ??= static (id, define) => Ride()?.AddMotorToList(id, define);
        GarageHost.ResetMotor ??= static () => Ride()?.motorMover?.ResetMotor();
        GarageHost.RideBike ??= RideBike;
        GarageHost.ShownRideBike ??= static () => Ride()?.motorMover?.gameObject;
        GarageHost.ShowHostInterstitial ??= static show => MenuServices.ShowHostInterstitial?.Invoke(show);
        GarageHost.HandleCashPopup ??= CashPopup;
        GarageHost.HandleUnlockCashPopup ??= UnlockCashPopup;
        GarageHost.IsResultsScreenUp ??= ResultsScreenUp;
    }

    private static void BuildGarage(MenuGarageHost host)
    {
        GarageLayout.Build(new GaragePanels(host.Right, host.LeftArrow, host.RightArrow, host.TopButtons, host.Thumbnails)
        {
            BikePosition = BikePosition,
            TopY = MenuTopY,
            StripRight = PlayButtonLeft,
            IsNewMenu = host.IsNewMenu,
        });
        // The menu camera sits on a boom under its pivot with no rotation of its own, as the orbit wants it.
        var cam = host.CameraTweener.gameObject;
        var pivot = cam.transform.Parent;
        var orbit = cam.GetComponent<RTSCam>() ?? cam.AddComponent<RTSCam>();
        if (pivot != null && pivot.gameObject.GetComponent<General>() == null) pivot.gameObject.AddComponent<General>();
        var menu = Menu();
        if (menu != null && menu.cameraRotator == null) menu.cameraRotator = orbit;
    }

    // The menu's own block stands where the garage's stat rows are; only the newer menu shows it (the classic
    // garage has its rows), though both keep it refreshed.
    private static Action<MotorProperties>? CreateUpgradeBlock(Transform parent)
    {
        var refresh = GarageShellLink.CreateUpgradeBlock(parent);
        var block = parent.gameObject.GetComponentInChildren<UpgradeManager>(true);
        if (block != null)
        {
            float y = GarageLayout.PropertiesY + MenuTopY - GarageLayout.DesignTopY - 4f;
            block.transform.LocalPosition = new Vector3(GarageLayout.ColumnX + 4f, y, 0f);
            var plate = Velorun.Engine.UI.UIFactory.Panel(parent, "UpgradeBlockPlate", GarageLayout.ColumnX, y, GarageLayout.ColumnWidth, 216);
            plate.depth = -1;
            bool shown = Menu()?.isNewMenu ?? CoreServices.IsNewUI();
            block.gameObject.SetActive(shown);
            plate.gameObject.SetActive(shown);
        }
        return m => refresh(m);
    }

    private static MenuManager? Menu() => EngineObject.FindObjectOfType<MenuManager>(true);

    private static GameManager? Ride() => EngineObject.FindObjectOfType<GameManager>(true);

    private static GameObject? RideBike(int index)
    {
        var ride = Ride();
        if (ride == null) return null;
        var list = ride.allMotor;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null && list[i].motorID == index) return list[i].gameObject;
        return null;
    }

    private static void SetStartButtonsShown(bool on)
    {
        var m = Menu();
        if (m == null) return;
        m.btnStartGame?.SetActive(on);
        m.panelMainBottomButtonsTweener?.gameObject.SetActive(on);
    }

    // The menu's offer popups when the store brings them; until then the garage's own word on what is missing.
    private static void CashPopup(int price, GameObject caller, string className, string method)
    {
        if (MenuServices.HandleCashPopup != null) MenuServices.HandleCashPopup(price, caller, className, method);
        else GarageMessages.ShowInfo(LanguageHelper.GetMessageSpendCashFailText(), true);
    }

    private static void UnlockCashPopup(int price, GameObject caller, string className, string method)
    {
        if (MenuServices.HandleUnlockCashPopup != null) MenuServices.HandleUnlockCashPopup(price, caller, className, method);
        else GarageMessages.ShowInfo(LanguageHelper.GetMessageSpendCashFailText(), true);
    }

    private static bool ResultsScreenUp()
    {
        var hud = EngineObject.FindObjectOfType<InGameHUDManager>(true);
        return hud != null && hud.isPanelGameOverActive;
    }
}
