using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

/// <summary>
/// The career development scene's stand-in for the menu shell: it opens the page on the first frame, runs the button
/// gate, answers the page's requests with log lines, and shows the selected mission's location, traffic direction,
/// time of day and game scene where the shell's right-hand info cards would be.
/// </summary>
internal sealed class CareerMapDevShell : Behaviour
{
    public MenuCareerManager page = null!;
    public int world;

    private UILabel title = null!;
    private UILabel location = null!;
    private UILabel direction = null!;
    private UILabel timeOfDay = null!;
    private UILabel scene = null!;
    private bool opened;

    public void Build(Transform root)
    {
        var go = UIRoot.AddChild(root, "ShellStandIn");
        go.AddComponent<UIPanel>().depth = 9;
        var t = go.transform;
        title = UIFactory.Label(t, "Title", "Career", 40, -620f, 322f, new Color(1f, 0.702f, 0f), true);
        title.pivot = UIWidget.Pivot.Left;
        UIFactory.Panel(t, "Info", 530f, 52f, 200, 456).depth = 0;
        location = Row(t, "Location", 200f);
        direction = Row(t, "Direction", 120f);
        timeOfDay = Row(t, "TimeOfDay", 40f);
        scene = Row(t, "Scene", -40f);
        scene.fontSize = 18;

        CareerPageHost.OnMissionChosen = Chosen;
        CareerPageHost.OnPlayClicked = () => Log.Info("Career dev: play (the shell starts the run here)");
        CareerPageHost.OnUpgradeClicked = () => Log.Info("Career dev: to the garage's upgrade tab");
        CareerPageHost.OnNewBikeClicked = () => Log.Info("Career dev: to the garage for a stronger bike");
        CareerPageHost.OnGarageClicked = () => Log.Info("Career dev: to the garage");
    }

    private static UILabel Row(Transform t, string name, float y)
    {
        var l = UIFactory.Label(t, name, "", 24, 530f, y, Color.white, true);
        l.overflow = UILabel.Overflow.Fit;
        l.SetDimensions(180, 60);
        return l;
    }

    private void Chosen(int world, int index, bool needsSceneChange)
    {
        location.text = LanguageHelper.GetLocationText(GameStateManager.location);
        direction.text = LanguageHelper.GetDifficultyModeText(GameStateManager.difficultyMode);
        timeOfDay.text = LanguageHelper.GetTimeOfDayText(GameStateManager.timeOfDay);
        string name = Globals.GameSceneName(GameStateManager.location, GameStateManager.timeOfDay);
        scene.text = name;
        // Stands in for the shell's load of the mission's scene behind the menu: the scene counts as loaded at once.
        if (needsSceneChange) Globals.LoadGameSceneName = name;
    }

    protected override void Update()
    {
        MenuGlobals.UpdateButtonGate(CoreServices.SmartRealTime());
        if (opened) return;
        opened = true;
        CareerMapDevScene.MakeProgress(MissionManager.Instance, world);
        page.InitializeCareerMenu();
        page.OnCareerPanelActivated();
    }

    protected override void OnDestroy() => CareerPageHost.Reset();
}
