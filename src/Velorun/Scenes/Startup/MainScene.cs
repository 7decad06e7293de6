using Velorun.Core.Startup;
using Velorun.Engine;

namespace Velorun.Scenes.Startup;

/// <summary>"mainScene": the app-lifetime component, over the start-up backdrop so the hand-over to the loading screen shows no black frame.</summary>
internal static class MainScene
{
    public static void Build()
    {
        StartupScenes.RootWithBackdrop("Main UI");
        new GameObject("MainManager").AddComponent<MainManager>();
    }
}
