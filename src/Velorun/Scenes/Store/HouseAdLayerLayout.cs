/*
 * Builds the object tree of the house-ad layer and wires its parts to each other, with Build
 * registered as the maker of a template. The facade component on the root receives the panels, the
 * layouts and the one video player. The store page is made first because the card and the video
 * screen both keep a reference to it, and the card comes before the video screen, which refers to
 * it too. What starts switched off is the content (banner slots, card, video screen, store page),
 * not the panels that hold it.
 */
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Store.HouseAds;

namespace Velorun.Scenes.Store;

/// <summary>
/// The house-ad display layer the pacing manager builds under itself: a UI root above every screen with the facade,
/// the nine banner slots, a full-screen card, the video screen and the mock store page, all hidden. The catalogue
/// ships empty, so nothing here is ever opened.
/// </summary>
public static class HouseAdLayerLayout
{
    public const string TemplatePath = "_HouseAds/FakeAdsLayer";

    /// <summary>Above the menu's message box (500): a house ad covers every screen.</summary>
    public const int LayerDepth = 600;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.85f);
    private static readonly Color Plate = new(0.25f, 0.27f, 0.3f, 1f);
    private static readonly Color Accent = new(1f, 0.702f, 0f, 1f);

    public static void Register() => Templates.Register(TemplatePath, Build);

    public static GameObject Build()
    {
        var root = UIRoot.Create("FakeAdsLayer");
        root.GetComponent<UIPanel>()!.depth = LayerDepth;
        var go = root.gameObject;
        var t = go.transform;
        var tool = go.AddComponent<FakeAdsTool>();
        // One player serves both the facade and the video screen, which gets this same component
        // below.
        tool.player = go.AddComponent<VideoPlayer>();

        var banners = UIRoot.AddChild(t, "BannerPanel");
        tool.bannerPanel = banners;
        tool.bannerLayout = BuildBanners(banners.transform);

        tool.store = BuildStore(t);
        tool.fullScreenPanel = UIRoot.AddChild(t, "FullScreenPanel");
        var card = BuildCard(tool.fullScreenPanel.transform, tool.store);
        tool.fullScreenLayouts = new[] { card };
        tool.videoPanel = UIRoot.AddChild(t, "VideoPanel");
        tool.videoLayouts = new[] { BuildVideo(tool.videoPanel.transform, card, tool.store, tool.player) };
        return go;
    }

    // Slots on a 3 x 3 grid in BannerPos order: left to right, top to bottom.
    private static BannerLayoutManager BuildBanners(Transform parent)
    {
        var m = parent.gameObject.AddComponent<BannerLayoutManager>();
        for (int i = 0; i < 9; i++)
        {
            // The remainder gives the column and the whole division the row: slot 0 lands at
            // (-480, 300), slot 5 at (480, 0) and slot 8 at (480, -300).
            float x = (i % 3 - 1) * 480f, y = (1 - i / 3) * 300f;
            var slot = UIFactory.Sprite(parent, "Banner" + i, "PanelWhite", x, y, 640, 100, null, UISprite.Type.Sliced);
            // The name has to be this constant: the layout manager's Start finds the button by it
            // and adds the click handler, so none is attached here.
            UIFactory.IconButton(slot.transform, BannerLayoutManager.CloseButtonName, "Close", 300f, 30f, 40, Plate);
            slot.gameObject.SetActive(false);
            // The index must equal the BannerPos value, because the manager's Show casts the
            // position straight to an index.
            m.layouts[i] = slot;
        }
        return m;
    }

    /// <summary>
    /// The manager sits on the card sprite itself, so its Show switches on the very object that is
    /// switched off here, and closing switches it off again.
    /// </summary>
    private static FullScreenLayoutManager BuildCard(Transform parent, StoreShowManager store)
    {
        var card = UIFactory.Sprite(parent, "FullScreenCard", "white", 0f, 0f, 1280, 720, Dim);
        var m = card.gameObject.AddComponent<FullScreenLayoutManager>();
        // Needed for the download button, which opens this store; a later Show replaces it with
        // the store it is given.
        m.store = store;
        // The picture and the video strip share one place, since Show turns on one and turns off
        // the other according to its video flag.
        m.fullScreenShowObj = UIFactory.Sprite(card.transform, "Picture", "Panel", 0f, 20f, 900, 520, null, UISprite.Type.Sliced).gameObject;
        m.videoShowObj = UIFactory.Sprite(card.transform, "VideoStrip", "Video", 0f, 20f, 200, 200).gameObject;
        m.closeBtn = UIFactory.IconButton(card.transform, "BtnClose", "Close", 580f, 310f, 64, Plate);
        m.downloadBtn = Caption(card.transform, "BtnDownload", "UI_Download", 0f, -290f, Accent);
        card.gameObject.SetActive(false);
        return m;
    }

    /// <summary>
    /// Only creates and connects the widgets; no click handlers are added here. Card, store and
    /// player must already exist when this is called.
    /// </summary>
    private static VideoLayoutManager BuildVideo(Transform parent, FullScreenLayoutManager card, StoreShowManager store, VideoPlayer player)
    {
        var screen = UIFactory.Sprite(parent, "VideoScreen", "white", 0f, 0f, 1280, 720, Dim);
        var s = screen.transform;
        var m = screen.gameObject.AddComponent<VideoLayoutManager>();
        m.fullscreenLayout = card;
        m.store = store;
        m.player = player;
        m.videoShowObj = UIFactory.Sprite(s, "VideoStrip", "Video", -500f, -250f, 120, 120).gameObject;
        m.fullScreenShowObj = UIFactory.Sprite(s, "PictureStrip", "Panel", -500f, -250f, 200, 120, null, UISprite.Type.Sliced).gameObject;
        m.videoSlider = UIFactory.Slider(s, "TimeSlider", 0f, -330f, 1100, 0f);
        m.countDown = UIFactory.Label(s, "CountDown", "", 32, 580f, 310f);
        m.muteBtn = UIFactory.IconButton(s, "BtnMute", "Sound", -580f, 310f, 64, Plate);
        // A child of the mute button, so it moves and hides with it while still being switchable
        // on its own.
        m.muteSprite = UIFactory.Sprite(m.muteBtn.transform, "Muted", "Close", 0f, 0f, 40, 40, Accent).gameObject;
        m.skipBtn = Caption(s, "BtnSkip", "UI_Skip", 480f, 310f, Plate);
        m.downloadBtn = Caption(s, "BtnDownload", "UI_Download", 480f, -250f, Accent);
        m.playBtn = UIFactory.IconButton(s, "BtnPlay", "Play", 0f, 0f, 120, Accent);

        var panel = UIFactory.Panel(s, "SkipPanel", 0f, 0f, 640, 300);
        var text = UIFactory.Label(panel.transform, "Question", "", 30, 0f, 60f);
        text.gameObject.AddComponent<UILocalize>().key = "UI_SkipVideoQuestion";
        m.skipYesBtn = Caption(panel.transform, "BtnYes", "Yes", -150f, -80f, Accent);
        m.skipNoBtn = Caption(panel.transform, "BtnNo", "UI_No", 150f, -80f, Plate);
        // The question and both answers are children of this panel, so switching it shows or hides
        // them together.
        m.skipPanel = panel.gameObject;
        screen.gameObject.SetActive(false);
        return m;
    }

    /// <summary>
    /// The manager sits on the outer object and only the page below it is switched off, so the
    /// component stays active while the page is hidden. The page colour is fully opaque, unlike the
    /// dimmed card and video screen.
    /// </summary>
    private static StoreShowManager BuildStore(Transform parent)
    {
        var go = UIRoot.AddChild(parent, "StorePanel");
        var m = go.AddComponent<StoreShowManager>();
        var page = UIFactory.Sprite(go.transform, "StorePage", "white", 0f, 0f, 1280, 720, new Color(0.1f, 0.11f, 0.13f, 1f));
        m.closeBtn = UIFactory.IconButton(page.transform, "BtnClose", "Close", 580f, 310f, 64, Plate);
        m.storeObj = page.gameObject;
        page.gameObject.SetActive(false);
        return m;
    }

    /// <summary>
    /// The button is made with an empty caption and gets its own label, whose text comes from the
    /// key through UILocalize. The label's 196 x 52 box leaves 24 units of the plate's width and 12
    /// of its height free, and Fit keeps longer translations inside it.
    /// </summary>
    private static UIButton Caption(Transform parent, string name, string key, float x, float y, Color plate)
    {
        var b = UIFactory.Button(parent, name, "", x, y, 220, 64, plate);
        var label = UIFactory.Label(b.transform, "Label", "", 28, 0f, 0f, Color.white, true);
        label.overflow = UILabel.Overflow.Fit;
        label.SetDimensions(196, 52);
        label.depth = 2;
        label.gameObject.AddComponent<UILocalize>().key = key;
        return b;
    }
}
