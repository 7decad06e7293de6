using System.Collections;
using Velorun.Engine;

namespace Velorun.Core.Startup;

/// <summary>
/// The in-game loading scene's component: laid over the finished run, it waits a moment, starts the additive load of
/// the next game scene (<see cref="Globals.LoadGameSceneName"/>) and removes itself once that scene is in.
/// </summary>
public sealed class InGameLoadScene : Behaviour
{
    public const string SceneName = "inGameLoading";

    /// <summary>Game seconds the overlay shows before the load starts, so the player sees it come up.</summary>
    public const float StartDelay = 0.8f;

    protected override void Start() => StartCoroutine(LoadNextGameScene());

    private IEnumerator LoadNextGameScene()
    {
        yield return new WaitForSeconds(StartDelay);
        string target = Globals.LoadGameSceneName;
        if (string.IsNullOrEmpty(target))
        {
            target = Globals.GetLoadScene();
            Log.Warning("In-game loading with no game scene named; loading the selected mission's " + target);
        }
        SceneManager.LoadSceneAsync(target, LoadSceneMode.Additive);
        // Queued behind the load, so the overlay stays until the game scene is in.
        SceneManager.UnloadSceneAsync(SceneName);
    }
}
