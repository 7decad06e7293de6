using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;
using Velorun.Scenes.Garage;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Menus.Garage;

/// <summary>
/// A fresh application run with the bike catalogue started and the garage page open: the garage built as the game
/// builds it (its panels on a UI root, the stands, the strip, a message box), every seam and sound recorded in
/// <see cref="Calls"/>, and an empty store.
/// </summary>
public sealed class GarageHarness : EngineHarness
{
    public readonly List<string> Calls = new();
    public MotorManager Bikes { get; }
    public MenuGarageManager Garage { get; private set; } = null!;
    public MenuThumbnailManager Strip { get; private set; } = null!;
    public MenuMessageManager Box { get; private set; } = null!;
    public UIRoot Root { get; private set; } = null!;

    public GarageHarness()
    {
        Bikes = MotorManager.CreateCatalogue();
        Step();
        GameStateManager.gameState = GameState.Menu;
        MenuGlobals.isOnStartingScreen = false;
        MenuGlobals.menuMode = MenuMode.Garage;
        MenuGlobals.isGarageActive = true;
        StartupHooks.PlayButtonClick = () => Calls.Add("Click");
        GarageSounds.PlayBuy = () => Calls.Add("Buy");
        GarageSounds.PlayUpgradeMotorMusic = () => Calls.Add("UpgradeMusic");
        GarageSounds.PlayBuyMotorMusic = () => Calls.Add("BuyMotorMusic");
        GarageHost.HandleCashPopup = (price, go, cls, method) => Calls.Add("CashPopup " + price + " " + cls + "." + method);
        GarageHost.HandleGoldPopup = (price, go, cls, method) => Calls.Add("GoldPopup " + price + " " + cls + "." + method);
        GarageHost.OnMainStoreButtonClicked = () => Calls.Add("Store");
        GarageHost.LoadChangeMotor = (id, isadd) => Calls.Add("LoadChangeMotor " + id);
        GarageHost.AddMotorToList = (id, define) => Calls.Add("AddMotorToList " + id);
        GarageHost.ResetMotor = () => Calls.Add("ResetMotor");
    }

    public MotorProperties Bike(int i) => Bikes.motorProperties[i];

    /// <summary>Builds the garage (its first frame runs) with bike <paramref name="selected"/> selected.</summary>
    public MenuGarageManager BuildGarage(int selected = 0)
    {
        GameStateManager.selectedMotorIndex = selected;
        World.BeginBuild();
        try
        {
            Root = UIRoot.Create("Garage Test Root");
            var t = Root.transform;
            var panels = new GaragePanels(Child(t, "Right"), Child(t, "Left"), Child(t, "RightArrow"), Child(t, "Top"), Child(t, "Strip"))
            {
                Room = Scenes.Models.MiscModels.BuildGarage(),
            };
            Garage = GarageLayout.Build(panels);
            Box = MessageBoxLayout.Build(UIRoot.AddChild(t, SceneSingleton<MenuMessageManager>.MenuObjectName), t, true);
        }
        finally
        {
            World.EndBuild();
        }
        Strip = EngineObject.FindObjectOfType<MenuThumbnailManager>(true)!;
        Step();
        return Garage;
    }

    private static Transform Child(Transform t, string name)
    {
        var go = UIRoot.AddChild(t, name);
        go.AddComponent<UIPanel>();
        return go.transform;
    }

    /// <summary>Runs physics steps until the tab panels and flags have caught up.</summary>
    public void Settle() => Step(3);

    /// <summary>Forgets the calls seen so far.</summary>
    public void ClearCalls() => Calls.Clear();

    /// <summary>An application restart: the catalogue and every holder start again from the store.</summary>
    public new MotorManager Restart()
    {
        base.Restart();
        var fresh = MotorManager.CreateCatalogue();
        Step();
        SaveManager.LoadPlayerStats();
        SaveManager.LoadGloves();
        return fresh;
    }
}
