/*
 * Covers the two loading scenes and the clock that drives the interface. The loading tests go
 * through Utility.LoadScene, which shows the loading scene first, and then read the labels and bar
 * of its SceneLoader while a slow fake scene loads behind it. The clock tests start the main
 * scene, whose MainManager updates the static SmartRealTime and realtime, and compare those with
 * the fixed frame length in Time.FrameTick. Frames advance only through the test host, so times
 * can be expressed as frame counts.
 */
using Velorun.Core;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.Core.Startup;

public class LoadingAndClockTests : StartupTestBase
{
    private const string Target = "loadTarget";
    private const string GameScene = "gameTestDay";

    public LoadingAndClockTests()
    {
        // A scene that takes its time and reports half-way for a while, as a large scene would.
        SceneRegistry.Register(Target, HalfWaySteps);
        SceneRegistry.Register(GameScene, _ => new GameObject("Game"));
    }

    private static IEnumerable<float> HalfWaySteps(Scene s)
    {
        for (int i = 0; i < 90; i++) yield return 0.5f;
    }

    private SceneLoader LoadThroughLoadingScene()
    {
        Utility.LoadScene(Target);
        h.RunUntil(() => IsLoaded(Utility.LoadingSceneName));
        // One frame for the loader to start.
        h.Step();
        return EngineObject.FindObjectOfType<SceneLoader>()!;
    }

    /// <summary>
    /// The percentage is cut off, not rounded: 0.949 shows 94%. Label and bar are both held at
    /// 0.95, so 0.97 and 1 look alike.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%", 0f)]
    [InlineData(0.5f, "50%", 0.5f)]
    [InlineData(0.949f, "94%", 0.949f)]
    [InlineData(0.97f, "95%", 0.95f)]
    [InlineData(1f, "95%", 0.95f)]
    public void TheLoadingLabelShowsWholePercentHeldAtNinetyFive(float progress, string label, float bar)
    {
        var loader = LoadThroughLoadingScene();

        loader.ShowProgress(progress);

        Assert.Equal(label, loader.lblLoading!.text);
        Assert.Equal(bar, loader.sldProgress!.value, 4);
    }

    [Fact]
    public void ARunningLoadShowsItsProgressAndTheDotsCycleEveryFifthOfASecond()
    {
        var loader = LoadThroughLoadingScene();
        var texts = new List<string>();
        // The slow scene reports 0.5 for 90 steps, so it is still loading after these 60 frames.
        // At 13 frames a step they leave room for four changes, which gives the five texts checked
        // below.
        for (int i = 0; i < 60; i++)
        {
            h.Step();
            // A text is added only when it differs from the last one, so the list holds the order
            // of the changes and not one entry per frame.
            if (texts.Count == 0 || texts[^1] != loader.lblPoint!.text) texts.Add(loader.lblPoint!.text);
        }

        Assert.Equal("50%", loader.lblLoading!.text);
        Assert.Equal(0.5f, loader.sldProgress!.value, 4);
        // 13 frames a step (the first step that passes 0.2 s): "", ".", "..", "...", "" ...
        Assert.Equal(new[] { "", ".", "..", "...", "" }, texts.Take(5));
        // The label is centred on its position, so its right edge lies half its printed width
        // further on; the dots start one gap after that.
        float x = loader.lblLoading.transform.LocalPosition.X + loader.lblLoading.printedSize.X * 0.5f + SceneLoader.DotsGap;
        Assert.Equal(x, loader.lblPoint!.transform.LocalPosition.X, 3);

        h.RunUntil(() => IsLoaded(Target), 200);
        Assert.False(IsLoaded(Utility.LoadingSceneName));
    }

    [Fact]
    public void TheSafetyNoticeShowsOnTheFirstLoadingOfARunOnly()
    {
        var first = LoadThroughLoadingScene();
        Assert.True(first.lblDrifeSafelyObj!.activeSelf);
        h.RunUntil(() => IsLoaded(Target), 200);

        var second = LoadThroughLoadingScene();
        Assert.False(second.lblDrifeSafelyObj!.activeSelf);
        h.RunUntil(() => IsLoaded(Target), 200);

        // A new run of the application shows it again.
        Restart();
        Assert.True(LoadThroughLoadingScene().lblDrifeSafelyObj!.activeSelf);
    }

    [Fact]
    public void TheInGameLoadingSceneWaitsThenBringsTheNextGameSceneInUnderItselfAndLeaves()
    {
        SceneManager.LoadScene(Target);
        h.RunUntil(() => IsLoaded(Target), 200);
        Globals.LoadGameSceneName = GameScene;
        SceneManager.LoadScene(Velorun.Core.Startup.InGameLoadScene.SceneName, LoadSceneMode.Additive);
        h.Step();

        // The wait has to last longer than this, so the game scene must still be missing at this
        // point.
        h.RunSeconds(0.75f);
        Assert.False(IsLoaded(GameScene));
        Assert.True(IsLoaded(Velorun.Core.Startup.InGameLoadScene.SceneName));
        h.RunUntil(() => IsLoaded(GameScene), 30);
        h.RunUntil(() => SceneManager.GetSceneByName(Velorun.Core.Startup.InGameLoadScene.SceneName) == null, 10);
        // The scene loaded first is still there, so the game scene was added beside it and did not
        // replace it.
        Assert.True(IsLoaded(Target));
    }

    [Fact]
    public void WhilePausedTheInterfaceClockIsTheRealFrameTimeCappedAtATenth()
    {
        SceneManager.LoadScene(Velorun.Core.Startup.LogoManager.MainSceneName);
        h.Step(2);
        var main = MainManager.Current!;
        Assert.Equal(MainManager.SmartRealTime, CoreServices.SmartRealTime());

        Time.timeScale = 0.5f;
        h.Step();
        // While the game is not paused the interface clock follows the time scale, here half a
        // frame's time.
        Assert.Equal(Time.FrameTick * 0.5f, MainManager.SmartRealTime, 6);

        Utility.PauseGame(false);
        h.Step();
        Assert.Equal(Time.FrameTick, MainManager.SmartRealTime, 6);

        // Half a second of real time between two of its frames (a stall), while paused.
        main.gameObject.SetActive(false);
        h.Step(29);
        main.gameObject.SetActive(true);
        h.Step();
        Assert.Equal(0.5f, MainManager.realtime, 3);
        Assert.Equal(MainManager.PausedStepCap, MainManager.SmartRealTime, 6);
    }

    [Fact]
    public void TheAppLifetimeComponentReopensTheGateAndCountsMenuAdTimeDuringAPause()
    {
        SceneManager.LoadScene(Velorun.Core.Startup.LogoManager.MainSceneName);
        h.Step(2);
        Utility.PauseGame(false);
        float before = Globals.timeElapsedSinceLastMenuAd;

        MenuGlobals.BlockButtons();
        // The gate is still shut after 17 frames and open after 19. The game is paused throughout,
        // so the delay must be counted in real time.
        h.Step(17);
        Assert.False(MenuGlobals.IsButtonsReady());
        h.Step(2);

        Assert.True(MenuGlobals.IsButtonsReady());
        // Both groups of steps count, 17 + 2 = 19 frames, although the game clock stands still.
        Assert.Equal(before + 19 * Time.FrameTick, Globals.timeElapsedSinceLastMenuAd, 4);
    }
}
