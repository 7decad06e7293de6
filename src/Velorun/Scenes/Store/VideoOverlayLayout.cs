using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Scenes.Startup;
using Velorun.Store.Video;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Store;

/// <summary>
/// The rewarded video's overlay: a root of its own over every screen (the message box included), a dimming layer that
/// takes every press below it, and a plate with the clip (the evening road with the game's name, speed streaks and a
/// riding bike), a progress bar, the seconds left and the skip button.
/// </summary>
internal static class VideoOverlayLayout
{
    /// <summary>Panel depth: over the menu, the HUD and both message boxes (500); under the in-game loading cover.</summary>
    public const int VideoDepth = 900;

    public const int ClipWidth = 800, ClipHeight = 450;

    public static RewardedVideoOverlay Build()
    {
        // Built as one piece so the overlay wakes with its widgets wired.
        World.BeginBuild();
        try
        {
            return BuildInBuild();
        }
        finally
        {
            World.EndBuild();
        }
    }

    private static RewardedVideoOverlay BuildInBuild()
    {
        StartupArt.Ensure();
        var root = UIRoot.Create("RewardedVideo");
        root.GetComponent<UIPanel>()!.depth = VideoDepth;
        var view = UIRoot.AddChild(root.transform, "View");
        var t = view.transform;
        Dimmer(t, "Dim", new Color(0.02f, 0.03f, 0.06f, 0.86f));
        Plate(t, "Plate", 0, 0, 880, 620, 1);

        var badge = Tinted(t, "AdBadge", -370, 272, 110, 34, Accent, 2);
        Caption(badge.transform, "Caption", "UI_Ad", 20, 0, 0, PlateDark, true).FitTo(102, 30).depth = 3;
        Caption(t, "Title", "UI_RewardedVideo", 30, -300, 272, Color.white, true, UIWidget.Pivot.Left).FitTo(376, 42).depth = 2;
        Caption(t, "Hint", "UI_WatchToEarn", 20, 400, 272, Muted, false, UIWidget.Pivot.Right).FitTo(310, 42).depth = 2;

        var clip = SubPanel(t, "Clip", VideoDepth + 1, 0, 10);
        var panel = clip.GetComponent<UIPanel>()!;
        panel.clipping = UIPanel.Clipping.Clip;
        panel.baseClipRegion = new Vector4(0, 0, ClipWidth, ClipHeight);
        var c = clip.transform;
        UIFactory.Sprite(c, "Black", "white", 0, 0, ClipWidth, ClipHeight, Color.black).depth = 0;
        StartupArt.Sprite(c, "Scene", StartupArt.EveningRoad, 0, 0, ClipWidth, ClipHeight).depth = 1;
        var streaks = new Transform[6];
        for (int i = 0; i < streaks.Length; i++)
        {
            var color = i % 2 == 0 ? Accent.WithAlpha(0.6f) : Color.white.WithAlpha(0.35f);
            var s = StartupArt.Sprite(c, "Streak" + i, StartupArt.Streak, 0, -150 + i * 34, 180 + (i * 70) % 160, 8, color);
            s.depth = 2;
            streaks[i] = s.transform;
        }
        var bike = UIFactory.Sprite(c, "Bike", "BikeIcon", -40, -92, 200, 120, Color.white);
        bike.depth = 3;
        var title = StartupScenes.Title(c, 120, 72);
        title.depth = 4;

        var bar = UIFactory.Bar(t, "Progress", 0, -236, ClipWidth, 14, Accent, 0f);
        SetDepth(bar.gameObject, 2);
        var countdown = Text(t, "LblCountdown", "", 26, -400, -276, Color.white, true, UIWidget.Pivot.Left).FitTo(600, 40);
        countdown.depth = 2;
        var skip = CaptionButton(t, "BtnSkip", "UI_Skip", 316, -276, 168, 64, PlateGrey, Nothing, 26, 3);

        var overlay = root.gameObject.AddComponent<RewardedVideoOverlay>();
        overlay.view = view;
        overlay.progress = bar;
        overlay.lblCountdown = countdown;
        overlay.btnSkip = skip;
        overlay.streaks = streaks;
        overlay.bike = bike.transform;
        return overlay;
    }

    private static void Nothing() { }
}
