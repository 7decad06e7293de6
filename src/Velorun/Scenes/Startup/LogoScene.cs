using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Startup;

/// <summary>
/// The first scene: the maker's emblem and name on the dark backdrop, a quiet loading line, and the start screen with
/// the healthy-gaming notice that a Chinese system shows first.
/// </summary>
internal static class LogoScene
{
    /// <summary>Seconds the start screen stays up on a Chinese system before the game goes on by itself.</summary>
    public const float StartScreenSeconds = 5f;

    public static LogoManager Build()
    {
        var root = StartupScenes.RootWithBackdrop("Logo UI");
        var t = root.transform;
        var logo = root.gameObject.AddComponent<LogoManager>();
        logo.healthyGameShowTime = StartScreenSeconds;

        var maker = UIRoot.AddChild(t, "Maker", 0, 0);
        logo.imgPlomvik = StartupArt.Sprite(maker.transform, "MakerEmblem", StartupArt.MakerEmblem, 0, 70, 200, 200);
        var emblem = logo.imgPlomvik.transform;
        // Children of the emblem, so a fade of the emblem takes the name with it.
        var name = UIFactory.Label(emblem, "MakerName", "PLOMVIK", 60, 0, -160, Color.white, true);
        name.spacingX = 12f;
        var games = UIFactory.Label(emblem, "MakerGames", "GAMES", 22, 0, -208, StartupArt.Accent, true);
        games.spacingX = 16f;

        logo.uiLoading = BuildLoadingLine(t);
        logo.uiStart = BuildStartScreen(t, logo);
        logo.panelTermsRelated = logo.uiStart;
        logo.uiStart.SetActive(false);
        if (LogoManager.ShowsStartScreen(Application.systemLanguage)) maker.SetActive(false);
        return logo;
    }

    private static GameObject BuildLoadingLine(Transform t)
    {
        var go = UIRoot.AddChild(t, "LoadingView", 0, -300);
        var label = StartupScenes.Text(go.transform, "Loading", "UI_Loading", 20, 0, 0, StartupArt.Muted);
        label.spacingX = 3f;
        go.SetActive(false);
        return go;
    }

    private static GameObject BuildStartScreen(Transform t, LogoManager logo)
    {
        var go = UIRoot.AddChild(t, "StartScreen");
        var s = go.transform;
        UIFactory.Panel(s, "Plate", 0, 10, 940, 500).depth = 1;
        StartupScenes.Title(s, 205, 56).depth = 2;
        var heading = StartupScenes.Text(s, "NoticeTitle", "UI_StartNoticeTitle", 40, 0, 125, StartupArt.Accent, true);
        heading.depth = 2;
        var notice = StartupScenes.Text(s, "Notice", "UI_StartNotice", 28, 0, -10);
        notice.overflow = UILabel.Overflow.Fit;
        notice.SetDimensions(840, 210);
        notice.spacingY = 6f;
        notice.depth = 2;
        var start = UIFactory.Button(s, "StartButton", "Start", 0, -175, 300, 80, StartupArt.Accent, logo.OnStartButtonClicked, 32);
        start.GetComponent<UIWidget>()!.depth = 3;
        var caption = start.GetComponentInChildren<UILabel>(true)!;
        caption.depth = 4;
        caption.gameObject.AddComponent<UILocalize>().key = "UI_Start";
        return go;
    }
}
