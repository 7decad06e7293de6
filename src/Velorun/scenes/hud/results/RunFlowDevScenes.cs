using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Scenes.Game;

namespace Velorun.Scenes.Hud.Results;

/// <summary>
/// Development scenes of the run's life cycle, each a real game scene with the run-flow panels on the HUD and a
/// director that takes the run to one state: "runFlowDev" rides career mission 2 from its countdown,
/// "runFlowDevPause" pauses it, "runFlowDevRevive" crashes it with time left (the revive panel), and
/// "runFlowDevResults" ends an evening endless run with no continues left (the results).
/// </summary>
public static class RunFlowDevScenes
{
    public const string Ride = "runFlowDev", Pause = "runFlowDevPause", Revive = "runFlowDevRevive", Results = "runFlowDevResults";

    public static void Register()
    {
        RideRunContent.RegisterTemplates();
        SceneRegistry.Register(Ride, s => Build(s, RunFlowDevDirector.Script.Ride));
        SceneRegistry.Register(Pause, s => Build(s, RunFlowDevDirector.Script.Pause));
        SceneRegistry.Register(Revive, s => Build(s, RunFlowDevDirector.Script.Revive));
        SceneRegistry.Register(Results, s => Build(s, RunFlowDevDirector.Script.Results));
    }

    private static void Build(Scene scene, RunFlowDevDirector.Script script)
    {
        TextTable.EnsureLoaded();
        Location location;
        if (script == RunFlowDevDirector.Script.Results)
        {
            GameStateManager.gameMode = GameMode.Endless;
            GameStateManager.difficultyMode = DifficultyMode.OneWay;
            GameStateManager.timeOfDay = TimeOfDay.Evening;
            location = Location.Highway;
        }
        else
        {
            // Career mission 2 (world 0, index 1): the desert at noon, one way. The table the scene makes selects it.
            GameStateManager.gameMode = GameMode.Career;
            MissionManager.UseFakeLevel = static () => true;
            MissionManager.FakeLevel = static () => 2;
            GameStateManager.difficultyMode = DifficultyMode.OneWay;
            GameStateManager.timeOfDay = TimeOfDay.Noon;
            location = Location.Desert;
        }
        void Contribute(Scene s, GameSceneContext ctx)
        {
            RideRunContent.Build(startRunOnSceneStart: true);
            ctx.BikesPlacedByRunManager = true;
            ctx.RunStartedByHud = true;
            var hud = EngineObject.FindObjectOfType<InGameHUDManager>(true);
            if (hud == null) return;
            var root = MakeUiRoot(hud.gameObject);
            var camera = UIRoot.AddChild(root, "Camera");
            hud.hudCamera = camera;
            hud.modalBackgroundLevel1 = ModalLayer(camera.transform, "ModalBackgroundLevel1", 20, out hud.modalBackgroundLevel1Script);
            hud.modalBackgroundLevel2 = ModalLayer(camera.transform, "ModalBackgroundLevel2", 30, out hud.modalBackgroundLevel2Script);
            RunFlowLayoutBuilder.Build(camera.transform, hud);
            hud.gameObject.AddComponent<RunFlowDevDirector>().script = script;
        }
        Action<Scene, GameSceneContext> contributor = Contribute;
        GameSceneBuilder.Contributors.Add(contributor);
        try { GameSceneBuilder.Build(scene, location, false); }
        finally { GameSceneBuilder.Contributors.Remove(contributor); }
    }

    private static Transform MakeUiRoot(GameObject go)
    {
        if (go.GetComponent<UIRoot>() != null) return go.transform;
        float k = 1f / UIRoot.UnitsPerWorldUnit;
        go.transform.LocalScale = new Vector3(k, k, k);
        if (go.GetComponent<UIPanel>() == null) go.AddComponent<UIPanel>();
        go.AddComponent<UIRoot>();
        return go.transform;
    }

    // A full-screen dimming layer with a touch blocker, as the HUD's layout makes them.
    private static GameObject ModalLayer(Transform parent, string name, int depth, out UISprite? sprite)
    {
        var panel = RunFlowWidgets.Layer(parent, name + "Panel", depth);
        var s = RunFlowWidgets.Sprite(panel, name, "white", 0, 0, UIRoot.manualWidth * 2, UIRoot.manualHeight * 2, new Color(0f, 0f, 0f, 0f), 0);
        var col = s.gameObject.AddComponent<UICollider>();
        col.fullScreen = true;
        col.requireVisible = false;
        col.enabled = false;
        s.gameObject.SetActive(false);
        sprite = s;
        return s.gameObject;
    }
}
