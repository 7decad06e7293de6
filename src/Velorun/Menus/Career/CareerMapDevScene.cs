using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

/// <summary>
/// Development scenes that show the career page alone on its own root, with made-up progress held in memory only
/// (nothing is saved): "careerMapDev" part-way through world 0 on a mid-range bike (the warning shows),
/// "careerMapDevWorld1" in world 1 on the strongest bike. A small stand-in does what the menu shell would: it opens
/// the page, reopens the button gate and shows the selected mission's run settings in the right-hand column.
/// </summary>
public static class CareerMapDevScene
{
    public const string SceneName = "careerMapDev";
    public const string World1SceneName = "careerMapDevWorld1";

    public static void Register()
    {
        SceneRegistry.Register(SceneName, _ => Build(0));
        SceneRegistry.Register(World1SceneName, _ => Build(1));
    }

    private static void Build(int world)
    {
        LoadTextTable();
        GameStateManager.gameState = GameState.Menu;
        if (EngineObject.FindObjectOfType<MotorManager>(true) == null) MotorManager.CreateCatalogue();
        if (EngineObject.FindObjectOfType<MissionManager>(true) == null) MissionManager.CreateTable();

        var root = UIRoot.Create("CareerMapDev Root");
        var backdrop = UIRoot.AddChild(root.transform, "Backdrop");
        backdrop.AddComponent<UIPanel>().depth = 0;
        UIFactory.Sprite(backdrop.transform, "Fill", "white", 0f, 0f, UIRoot.manualWidth, UIRoot.manualHeight, new Color(0.07f, 0.09f, 0.13f)).depth = 0;
        UIFactory.Sprite(backdrop.transform, "Dashes", "Dashed", 0f, 0f, UIRoot.manualWidth, UIRoot.manualHeight, new Color(1f, 1f, 1f, 0.5f)).depth = 1;
        var page = CareerPageBuilder.Build(root.transform, 10);
        MessageBoxLayout.Build(UIRoot.AddChild(root.transform, "MenuManager"), root.transform, true);
        var shell = root.gameObject.AddComponent<CareerMapDevShell>();
        shell.page = page;
        shell.world = world;
        shell.Build(root.transform);
    }

    private static void LoadTextTable()
    {
        TextTable.EnsureLoaded();
        LanguageHelper.Register();
    }

    /// <summary>Made-up progress: world 0 part-way with a mid-range bike, or world 1 begun on the strongest one.</summary>
    internal static void MakeProgress(MissionManager missions, int world)
    {
        int done0 = world == 0 ? 15 : missions.missionList[0].Count;
        for (int i = 0; i < done0; i++) Complete(missions.missionList[0][i], i);
        if (world == 0)
        {
            missions.missionList[0][done0].missionState = MissionState.ReadyNormal;
            GameStateManager.selectedMotorIndex = Math.Min(4, MotorManager.GetMotorCount() - 1);
        }
        else
        {
            for (int i = 0; i < 4; i++) Complete(missions.missionList[1][i], i);
            missions.missionList[1][4].missionState = MissionState.ReadyNormal;
            GameStateManager.selectedMotorIndex = MotorManager.GetMotorCount() - 1;
        }
    }

    private static void Complete(Mission m, int i)
    {
        m.missionState = i % 3 == 1 ? MissionState.Completed : MissionState.CompletedWithStar;
        m.highestScore = 12000 + i * 3150;
    }
}
