using Velorun.Core;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Startup;

/// <summary>The scenes of the start-up chain, by name, and the pieces of screen they share.</summary>
public static class StartupScenes
{
    /// <summary>The first scene of the game (never loaded by name in play; the command line may).</summary>
    public const string LogoSceneName = "logoScene";

    /// <summary>UI units a backdrop reaches past the screen on both axes together.</summary>
    internal const int BackdropMargin = 48;

    /// <summary>Registers the logo, main, loading and in-game loading scenes and the menu scenes the chain leads to.</summary>
    public static void Register()
    {
        SceneRegistry.Register(LogoSceneName, _ => LogoScene.Build());
        SceneRegistry.Register(LogoManager.MainSceneName, _ => MainScene.Build());
        SceneRegistry.Register(Utility.LoadingSceneName, _ => LoadingScene.Build());
        SceneRegistry.Register(InGameLoadScene.SceneName, _ => InGameLoadingScene.Build());
        Menu.MenuSceneBuilder.Register();
    }

    /// <summary>A UI root with the dark start-up backdrop filling the screen.</summary>
    internal static UIRoot RootWithBackdrop(string name, string backdrop = StartupArt.NightBackdrop)
    {
        StartupArt.Ensure();
        var root = UIRoot.Create(name);
        // Larger than the virtual screen: a stretched sprite's outermost texels fade into the atlas padding.
        StartupArt.Sprite(root.transform, "Backdrop", backdrop, 0, 0, UIRoot.manualWidth + BackdropMargin, UIRoot.manualHeight + BackdropMargin).depth = -100;
        return root;
    }

    /// <summary>A label that shows the text of <paramref name="key"/> and follows later language changes.</summary>
    internal static UILabel Text(Transform parent, string name, string key, int size, float x, float y, Color? color = null, bool bold = false)
    {
        TextTable.EnsureLoaded();
        var label = UIFactory.Label(parent, name, "", size, x, y, color, bold);
        label.gameObject.AddComponent<UILocalize>().key = key;
        return label;
    }

    /// <summary>The game's name as the start-up screens show it: bold, white into orange, outlined.</summary>
    internal static UILabel Title(Transform parent, float y, int size)
    {
        var title = UIFactory.Label(parent, "Title", "VELORUN", size, 0, y, Color.white, true);
        title.applyGradient = true;
        title.gradientTop = Color.white;
        title.gradientBottom = StartupArt.Accent;
        title.effectStyle = UILabel.Effect.Shadow;
        title.effectColor = new Color(0f, 0f, 0f, 0.55f);
        title.effectDistance = new System.Numerics.Vector2(3f, -3f);
        title.spacingX = size * 0.06f;
        return title;
    }

    /// <summary>
    /// Soft speed trails that run out of the left edge and end at <paramref name="endX"/>, as if the name had just
    /// ridden in; rows are offsets from <paramref name="y"/>.
    /// </summary>
    internal static void Streaks(Transform parent, float endX, float y, int depth)
    {
        ReadOnlySpan<float> rows = [26f, 4f, -20f, -40f];
        ReadOnlySpan<int> lengths = [300, 420, 240, 360];
        ReadOnlySpan<float> gaps = [40f, 10f, 30f, 0f];
        for (int i = 0; i < rows.Length; i++)
        {
            var c = i % 2 == 0 ? StartupArt.Accent.WithAlpha(0.55f) : Color.white.WithAlpha(0.3f);
            float right = endX - gaps[i];
            var s = StartupArt.Sprite(parent, "Streak" + i, StartupArt.Streak, right, y + rows[i], lengths[i], 8, c);
            s.pivot = UIWidget.Pivot.Right;
            s.depth = depth;
        }
    }
}
