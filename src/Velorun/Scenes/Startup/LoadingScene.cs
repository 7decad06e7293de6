using Velorun.Core;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Startup;

/// <summary>
/// "loadingScene": the game's name over the night backdrop, the safety notice on the first loading of a run of the
/// application (a riding tip on the later ones), the percentage with its dots and the progress bar.
/// </summary>
internal static class LoadingScene
{
    /// <summary>Keys of the riding tips shown instead of the safety notice.</summary>
    private static readonly string[] tipKeys = { "UI_Tip1", "UI_Tip2", "UI_Tip3", "UI_Tip4", "UI_Tip5", "UI_Tip6", "UI_Tip7" };

    public static SceneLoader Build()
    {
        PaintMenuAhead();
        var root = StartupScenes.RootWithBackdrop("Loading UI");
        var t = root.transform;
        var loader = root.gameObject.AddComponent<SceneLoader>();

        var title = StartupScenes.Title(t, 190, 104);
        title.depth = 1;
        StartupScenes.Streaks(t, -title.printedSize.X * 0.5f - 16f, 190, -50);

        loader.lblDrifeSafelyObj = BuildSafetyNotice(t);
        // The loader decides on the notice when it starts; the tip fills the same place on the passes without it.
        if (!Globals.showDriveSafelyLabel) BuildTip(t);

        var caption = StartupScenes.Text(t, "Caption", "UI_Loading", 22, 0, -122, StartupArt.Muted);
        caption.spacingX = 4f;
        loader.lblLoading = UIFactory.Label(t, "Percent", "0%", 40, 0, -165, Color.white, true);
        loader.lblPoint = UIFactory.Label(t, "Dots", "", 40, 30, -165, Color.white, true);
        loader.lblPoint.pivot = UIWidget.Pivot.Left;
        loader.sldProgress = UIFactory.Bar(t, "Progress", 0, -215, 720, 26, StartupArt.Accent, 0f);
        return loader;
    }

    // The player's bikes are known from here on: their pictures are queued for the worker, and behind them the
    // sprites of the ride the menu loads next, so the menu and then the ride find them painted.
    private static void PaintMenuAhead()
    {
        Garage.BikePictures.PaintOnWorker();
        Hud.HudSprites.Ensure();
        Hud.Tutorials.TutorialSprites.Ensure();
    }

    private static GameObject BuildSafetyNotice(Transform t)
    {
        var go = UIRoot.AddChild(t, "DriveSafely", 0, 20);
        var s = go.transform;
        UIFactory.Panel(s, "Plate", 0, 0, 940, 150).depth = 1;
        UIFactory.Sprite(s, "Icon", "Warning", -400, 0, 72, 72, StartupArt.Accent).depth = 2;
        var text = StartupScenes.Text(s, "Text", "UI_DriveSafely", 28, 40, 0);
        text.overflow = UILabel.Overflow.Fit;
        text.SetDimensions(760, 116);
        text.depth = 2;
        return go;
    }

    private static void BuildTip(Transform t)
    {
        var key = tipKeys[Rand.RangeInt(0, tipKeys.Length - 1)];
        var tip = StartupScenes.Text(t, "Tip", key, 28, 0, 20, StartupArt.Muted);
        tip.overflow = UILabel.Overflow.Fit;
        tip.SetDimensions(900, 110);
        tip.depth = 2;
    }
}
