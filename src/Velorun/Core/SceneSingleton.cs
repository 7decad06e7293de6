using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// Base of the single-instance scene managers. <see cref="Instance"/> answers the cached component, else the first
/// scene object's component of type <typeparamref name="T"/>, else a new object named after the type (logged as an
/// error: a manager missing from its scene is a content fault). A type that implements
/// <see cref="IMenuOrRideInstance"/> is chosen anew on every call: the one on "MenuManager" in the menu, the one on
/// "UI Root" during a run.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : Behaviour, new()
{
    private static T? instance;

    // Reused by the menu-or-ride lookup so a per-frame caller allocates nothing.
    private static readonly List<T> candidates = new();

    private static readonly bool chosenByGameState = typeof(IMenuOrRideInstance).IsAssignableFrom(typeof(T));

    static SceneSingleton() => StaticState.Register(ClearCache);

    /// <summary>Name of the object whose instance serves the menu.</summary>
    public const string MenuObjectName = "MenuManager";

    /// <summary>Name of the object whose instance serves a run.</summary>
    public const string RideObjectName = "UI Root";

    /// <summary>The single instance, found or created on first use.</summary>
    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                instance = EngineObject.FindObjectOfType<T>();
                if (instance == null)
                {
                    var go = new GameObject(typeof(T).Name);
                    instance = go.AddComponent<T>();
                    Log.Error("No " + typeof(T).Name + " in the loaded scenes; created one on a new object");
                }
            }
            if (chosenByGameState) ChooseMenuOrRideInstance();
            return instance!;
        }
    }

    /// <summary>
    /// The instance if the loaded scenes hold one, switched off or not; null otherwise, and none is made. A manager
    /// under the menu root, which is switched off during a run, is found this way where <see cref="Instance"/>'s
    /// lookup of active objects would make a new, empty one.
    /// </summary>
    public static T? Existing
    {
        get
        {
            if (instance == null) instance = EngineObject.FindObjectOfType<T>(true);
            if (instance == null) return null;
            if (chosenByGameState) ChooseMenuOrRideInstance();
            return instance;
        }
    }

    /// <summary>True while no live instance is cached (hides the per-object flag on purpose: managers are asked by type).</summary>
    public static new bool IsDestroyed => instance == null;

    /// <summary>
    /// The component on the object named for the game state ("MenuManager" in the menu, "UI Root" during a run),
    /// switched off or not; null when the loaded scenes hold none there. Nothing is cached or made.
    /// </summary>
    public static T? ForGameState()
    {
        string wanted = GameStateManager.gameState == GameState.Menu ? MenuObjectName : RideObjectName;
        candidates.Clear();
        for (int s = 0; s < SceneManager.sceneCount; s++)
        {
            var roots = SceneManager.GetSceneAt(s).Roots;
            for (int r = 0; r < roots.Count; r++) roots[r].GetComponentsInChildren(candidates, true);
        }
        T? found = null;
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].gameObject.name == wanted) found = candidates[i];
        candidates.Clear();
        return found;
    }

    private static void ChooseMenuOrRideInstance()
    {
        var found = ForGameState();
        if (found != null) instance = found;
    }

    /// <summary>
    /// Forgets the cached instance when it is this one, so a scene left behind is not kept alive through the cache. A
    /// manager that has its own OnDestroy calls this first.
    /// </summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private static void ClearCache() => instance = null;
}
