using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Career;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Menus.Career;

/// <summary>
/// A fresh application run with the bike catalogue, the mission table and the career page on a UI root. The text table
/// holds only the page's numbered texts, so every other text reads as its key.
/// </summary>
public sealed class CareerPageKit : EngineHarness
{
    public UIRoot Root { get; }
    public MenuCareerManager Page { get; }
    public MissionManager Missions { get; }

    /// <summary>Every (world, index, needsSceneChange) the page told the shell.</summary>
    public List<(int world, int index, bool needsSceneChange)> Chosen { get; } = new();

    public CareerPageKit()
    {
        Localization.Set("English", "MissionX", "Mission %1");
        Localization.Set("English", "PowerNeeded", "Power needed: %1");
        Localization.Set("English", "PowerRecommended", "Recommended power: %1");
        CoreServices.RegisterLocalization(() => Localization.language, n => Localization.language = n, Localization.Get);
        LanguageHelper.Register();
        GameStateManager.gameState = GameState.Menu;
        MotorManager.CreateCatalogue();
        Step();
        Missions = MissionManager.CreateTable();
        Root = UIRoot.Create();
        Page = CareerPageBuilder.Build(Root.transform);
        CareerPageHost.OnMissionChosen = (w, i, change) => Chosen.Add((w, i, change));
        Step();
    }

    public List<MissionPin> Pins(int world) => world == 0 ? Page.missionPins_World0 : Page.missionPins_World1;

    public MotorProperties Bike => MotorManager.GetSelectedMotor();

    /// <summary>Missions 0 .. count-1 of a world completed, the next one open (its difficulty follows the bike when the page opens).</summary>
    public void CompleteUpTo(int world, int count)
    {
        if (world == 1) CompleteUpTo(0, Missions.missionList[0].Count);
        var list = Missions.missionList[world];
        for (int i = 0; i < count && i < list.Count; i++) list[i].missionState = MissionState.Completed;
        if (count < list.Count) list[count].missionState = MissionState.ReadyNormal;
    }

    /// <summary>Opens the page as the shell does, lets its tweens and the map spring finish and reopens the button gate.</summary>
    public void Open()
    {
        Page.OnCareerPanelActivated();
        Settle();
    }

    public void Settle()
    {
        Step();
        Tweener.FinishAll();
        MenuGlobals.UnblockButtons();
    }

    /// <summary>The map panel of a world.</summary>
    public UIPanel MapPanel(int world) => world == 0 ? Page.scrollViewPanelW0 : Page.scrollViewPanelW1;

    /// <summary>A pin's position in the visible area's units (the view's centre at the origin).</summary>
    public Vector2 PinInView(MissionPin pin)
    {
        var p = Page.scrollViewContainer.transform.InverseTransformPoint(pin.transform.Position);
        return new Vector2(p.X, p.Y);
    }
}
