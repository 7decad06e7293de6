using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Startup;

/// <summary>"inGameLoading": an opaque overlay over the finished run (a spinner and "Loading") while the next game scene comes in.</summary>
internal static class InGameLoadingScene
{
    /// <summary>Panel depth of the overlay: above the HUD of the game scene it covers.</summary>
    public const int OverlayDepth = 1000;

    public static InGameLoadScene Build()
    {
        var root = StartupScenes.RootWithBackdrop("In-game Loading UI");
        root.GetComponent<UIPanel>()!.depth = OverlayDepth;
        var t = root.transform;
        var loader = root.gameObject.AddComponent<InGameLoadScene>();
        // The finished run's buttons lie below: nothing gets through while the next scene comes in.
        UIRoot.AddChild<UIInputBlocker>(t, "Blocker").depth = -101;

        var title = StartupScenes.Title(t, 40, 88);
        title.depth = 1;
        StartupScenes.Streaks(t, -title.printedSize.X * 0.5f - 16f, 40, -50);
        UIFactory.Sprite(t, "SpinnerTrack", "Ring", 0, -150, 64, 64, Color.white.WithAlpha(0.12f)).depth = 1;
        var arc = UIFactory.Sprite(t, "Spinner", "Ring", 0, -150, 64, 64, StartupArt.Accent, UISprite.Type.Filled);
        arc.fillDirection = UISprite.FillDirection.Radial360;
        arc.fillAmount = 0.3f;
        arc.depth = 2;
        arc.gameObject.AddComponent<LoadingSpinner>();
        var caption = StartupScenes.Text(t, "Caption", "UI_Loading", 22, 0, -215, StartupArt.Muted);
        caption.spacingX = 4f;
        return loader;
    }
}
