/*
 * Follows the start of the application from the logo scene through the main and loading scenes to
 * the menu. LogoManager decides when to ask for the main scene: at once for most systems, and
 * after a timer, a button press or the end of the fade when the start screen is shown.
 * MainManager, built by the main scene, outlives scene changes and must exist only once. Static
 * state carries these results between scenes, so the tests check it after stepping frames until
 * the wanted scene is loaded.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Scenes.Startup;

namespace Velorun.Tests.Core.Startup;

public class StartupChainTests : StartupTestBase
{
    [Fact]
    public void AFreshStartRunsLogoMainAndLoadingScenesIntoTheMenuWithItsMusic()
    {
        var seen = new List<string>();
        // Subscribed before the first load so that the logo scene itself is recorded; the list
        // then shows the exact order, with no scene loaded twice.
        SceneManager.sceneLoaded += (s, _) => seen.Add(s.Name);

        SceneManager.LoadScene(StartupScenes.LogoSceneName);
        h.RunUntil(() => IsLoaded(Utility.ClassicMenuSceneName), 120);

        Assert.Equal(new[] { StartupScenes.LogoSceneName, LogoManager.MainSceneName, Utility.LoadingSceneName, Utility.ClassicMenuSceneName }, seen);
        Assert.Equal(new[] { "menu" }, music);
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
        // The start-up load ran once, after the services it writes into existed.
        Assert.NotNull(CoreServices.Bikes);
        Assert.NotNull(CoreServices.Missions);
        Assert.True(CoreServices.HasLocalization);
        Assert.Equal(GameMode.Career, GameStateManager.gameMode);
        Assert.Equal(1, Count<MainManager>());
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// A negative pressAt means the button is never pressed. The last two numbers are the earliest
    /// and latest moment, in seconds, at which the main scene may be loaded.
    /// </summary>
    [Theory]
    // Any other system language goes on in the first frames.
    [InlineData(SystemLanguage.English, -1, 0f, 0.1f)]
    // A Chinese system keeps the start screen up for its 5 seconds...
    [InlineData(SystemLanguage.ChineseSimplified, -1, 4.9f, 5.1f)]
    [InlineData(SystemLanguage.ChineseTraditional, -1, 4.9f, 5.1f)]
    // ...unless its start button is pressed earlier.
    [InlineData(SystemLanguage.ChineseSimplified, 1f, 0.9f, 1.1f)]
    public void TheMainSceneLoadsWhenTheStartScreenIsDone(SystemLanguage system, float pressAt, float notBefore, float byThen)
    {
        Application.systemLanguage = system;
        SceneManager.LoadScene(StartupScenes.LogoSceneName);
        h.Step();
        var logo = EngineObject.FindObjectOfType<LogoManager>()!;

        // Time is counted from the frame after the logo scene came up. The limit of 10 s ends the
        // loop if the main scene never loads, and the range check below then fails.
        float t = 0f;
        bool pressed = false;
        while (!IsLoaded(LogoManager.MainSceneName) && t < 10f)
        {
            if (pressAt >= 0f && !pressed && t >= pressAt)
            {
                pressed = true;
                logo.OnStartButtonClicked();
                // A second press before the scene changes is ignored.
                logo.OnStartButtonClicked();
            }
            h.Step();
            t += Time.FrameTick;
            // After half a second without a main scene, the start screen is what holds things up,
            // so it must be visible.
            if (!pressed && t > 0.5f && !IsLoaded(LogoManager.MainSceneName)) Assert.True(logo.uiStart!.activeSelf);
        }

        Assert.InRange(t, notBefore, byThen);
        // The log line must appear exactly when the system language is one that shows the start
        // screen.
        Assert.Equal(LogoManager.ShowsStartScreen(system), h.Lines.Contains("进入了"));
        // Only the button counts as agreeing to the terms; letting the 5 seconds run out leaves
        // the flag false.
        Assert.Equal(pressed, PlayerStats.hasAgreedTerms);
        h.RunUntil(() => IsLoaded(Utility.ClassicMenuSceneName), 120);
        // The main scene was built once: its component never had to refuse a twin.
        Assert.DoesNotContain(h.Lines, l => l.StartsWith("A second app-lifetime component", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFadeRunsTheLogoFromInvisibleToFullAndBackAndThenAsksForTheMainSceneOnce()
    {
        // A Chinese system keeps the logo scene up for 5 seconds, which leaves time for the fade
        // to finish first.
        Application.systemLanguage = SystemLanguage.ChineseSimplified;
        SceneManager.LoadScene(StartupScenes.LogoSceneName);
        h.Step();
        var logo = EngineObject.FindObjectOfType<LogoManager>()!;
        // The fade is started by hand here, without delay.
        logo.StartPlomvikAnimation(0f);

        h.Step(2);
        Assert.InRange(logo.imgPlomvik!.alpha, 0f, 0.05f);
        // Stops 0.05 s before the middle of the fade, where the logo is almost fully visible. The
        // main scene must not have been asked for yet, as the way back is still to come.
        h.RunSeconds(LogoManager.FadeSeconds * 0.5f - 0.05f);
        Assert.InRange(logo.imgPlomvik.alpha, 0.98f, 1f);
        Assert.False(LogoManager.HasRequestedMainScene);
        // The second half plus 0.1 s goes safely past the end, since the first half stopped 0.05 s
        // short.
        h.RunSeconds(LogoManager.FadeSeconds * 0.5f + 0.1f);
        Assert.True(LogoManager.HasRequestedMainScene);

        // The start screen's own timer asks again later: ignored.
        h.RunUntil(() => IsLoaded(Utility.ClassicMenuSceneName), 600);
        Assert.Equal(1, Count<MainManager>());
    }

    [Fact]
    public void ASecondAppLifetimeComponentRemovesItselfAndTheFirstOneStays()
    {
        SceneManager.LoadScene(LogoManager.MainSceneName);
        h.RunUntil(() => IsLoaded(Utility.ClassicMenuSceneName), 120);
        var first = MainManager.Current;

        // Loading the main scene again builds a second MainManager while the first is still alive.
        // The newcomer has to give way, because the first one holds the running state.
        SceneManager.LoadScene(LogoManager.MainSceneName);
        h.Step(3);

        Assert.Same(first, MainManager.Current);
        Assert.Equal(1, Count<MainManager>());
        Assert.Contains(h.Lines, l => l.StartsWith("A second app-lifetime component", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLogoSceneFixesTheLanguageAndHandsItsTuningToTheGame()
    {
        // The fields are set while the scene is being built, before the component's first frame,
        // so it starts with these values just as it would with values stored in a scene.
        SceneRegistry.Register("tunedLogo", _ =>
        {
            var logo = LogoSceneProbe.Build();
            logo.language = Language.German;
            logo.isNewUi = true;
            logo.useFakeLevel = true;
            logo.fakeLevel = 50;
            logo.crashCountShowAd = 5;
        });
        SceneManager.LoadScene("tunedLogo");
        h.Step();

        // The language reaches the rest of the game as the enum member's name, not as its number.
        Assert.Equal("German", CoreServices.GetLanguage());
        Assert.True(CoreServices.IsNewUI());
        Assert.True(MissionManager.UseFakeLevel());
        Assert.Equal(50, MissionManager.FakeLevel());
        Assert.Equal(5, LogoManager._crashCountShowAd);
        // The test does not set this one, so 2 is the component's own value being passed on along
        // with the changed ones.
        Assert.Equal(2f, LogoManager.brakeTime);

        // The newer menu variant is what the main scene then asks the loading scene for.
        Utility.LoadScene(Utility.ClassicMenuSceneName);
        // The caller asks for the classic menu by name and the swap happens inside LoadScene, so
        // callers need not know which menu is in use.
        Assert.Equal(Utility.NewMenuSceneName, Globals.sceneToBeLoaded);
    }

    private static class LogoSceneProbe
    {
        /// <summary>
        /// Builds the component on a bare object, without the other objects of the real logo scene,
        /// so its start must cope without them.
        /// </summary>
        public static LogoManager Build() => new GameObject("Logo").AddComponent<LogoManager>();
    }
}
