using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Store.Cloud;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Store;

/// <summary>
/// The cloud-save screen beside the settings: the cloud panel (its "please wait" line while the snapshot is read,
/// then the save, load and delete buttons) and the info panel that asks for the confirmation (header, warning, the
/// cloud summary alone or the two sides with an arrow from the source to the side it replaces, and one of the three
/// confirmation buttons). Both slide down from the top over modal level 2, like the settings' own sub-panels, and
/// start outside and switched off. The <see cref="MenuCloudManager"/> sits on its own object and is wired here.
/// </summary>
public static class CloudPanelLayout
{
    public const int PanelWidth = 640, PanelHeight = 380;
    public const int InfoWidth = 900, InfoHeight = 560;

    /// <summary>Column centres of the info panel: the two sides and the arrow between them.</summary>
    public const float SideX = 250f;

    public static MenuCloudManager Build(Transform uiParent, UIButton? btnSettingsCloud)
    {
        World.BeginBuild();
        try
        {
            var host = UIRoot.AddChild(uiParent, "MenuCloud");
            var m = host.AddComponent<MenuCloudManager>();
            BuildCloudPanel(uiParent, m);
            BuildInfoPanel(uiParent, m);
            m.btnSettingsCloud = btnSettingsCloud;
            btnSettingsCloud?.onClick.Add(m.OnSettingsCloudButtonClicked);
            return m;
        }
        finally
        {
            World.EndBuild();
        }
    }

    private static void BuildCloudPanel(Transform parent, MenuCloudManager m)
    {
        var go = Framed(parent, "PanelCloud", "Cloud", PanelWidth, PanelHeight, m.OnCloudCloseClicked);
        m.panelCloudTweener = Tweener(go, ScreenOrientation.Top, 820f);
        var t = go.transform;
        UIFactory.Sprite(t, "Icon", "Cloud", 0, 70, 72, 72, Muted).depth = 2;

        var wait = Caption(t, "LblPleaseWait", "MessagePleaseWait", 30, 0, -40, Muted, true);
        wait.depth = 2;
        m.lblCouldPleaseWaitObj = wait.gameObject;

        var group = UIRoot.AddChild(t, "ButtonGroup", 0, -60);
        var g = group.transform;
        CaptionButton(g, "BtnCloudSave", "Save", -200, 0, 180, 80, Accent, m.OnCloudSaveClicked, 30, 3);
        CaptionButton(g, "BtnCloudLoad", "Load", 0, 0, 180, 80, PlateGrey, m.OnCloudLoadClicked, 30, 3);
        CaptionButton(g, "BtnCloudDelete", "Delete", 200, 0, 180, 80, Warning, m.OnCloudDeleteClicked, 30, 3);
        m.panelCloudButtonGroup = group;
    }

    private static void BuildInfoPanel(Transform parent, MenuCloudManager m)
    {
        var go = Framed(parent, "PanelCloudInfo", "", InfoWidth, InfoHeight, m.OnCloudInfoCloseClicked);
        m.panelCloudInfoTweener = Tweener(go, ScreenOrientation.Top, 900f);
        var t = go.transform;
        var header = Text(t, "LblCloudInfoHeader", "", 40, 0, InfoHeight * 0.5f - 44, Accent, true);
        header.depth = 2;
        m.lblCloudInfoHeader = header;
        var warning = Text(t, "LblCloudInfoWarning", "", 24, 0, 170, Color.white);
        warning.overflow = UILabel.Overflow.Fit;
        warning.SetDimensions(InfoWidth - 120, 70);
        warning.depth = 2;
        m.lblCloudInfoWarning = warning;

        m.panelMiddleInfo = Column(t, "PanelMiddleInfo", 0, m.middleLabels);
        m.panelLeftInfo = Column(t, "PanelLeftInfo", -SideX, m.leftLabels);
        m.panelRightInfo = Column(t, "PanelRightInfo", SideX, m.rightLabels);
        var arrow = UIFactory.Sprite(t, "ImgArrow", "ArrowRight", 0, 20, 72, 72, Accent);
        arrow.depth = 3;
        m.imgArrow = arrow.gameObject;

        const float y = -InfoHeight * 0.5f + 70;
        m.btnCloudInfoDelete = CaptionButton(t, "BtnCloudInfoDelete", "Delete", 0, y, 300, 80, Warning, m.OnCloudInfoDeleteClicked, 30, 3).gameObject;
        m.btnCloudInfoSave = CaptionButton(t, "BtnCloudInfoSave", "Save", 0, y, 300, 80, Accent, m.OnCloudInfoSaveClicked, 30, 3).gameObject;
        m.btnCloudInfoLoad = CaptionButton(t, "BtnCloudInfoLoad", "Load", 0, y, 300, 80, Accent, m.OnCloudInfoLoadClicked, 30, 3).gameObject;
    }

    // An overlay over modal level 2: it takes every press outside its plate, as the settings' sub-panels do.
    private static GameObject Framed(Transform parent, string name, string titleKey, int w, int h, Action onClose)
    {
        var go = SubPanel(parent, name, DepthSubOverlay);
        var t = go.transform;
        UIRoot.AddChild<UIInputBlocker>(t, "Blocker").depth = -5;
        UIFactory.Sprite(t, "Backing", "PanelWhite", 0, 0, w, h, new Color(0.06f, 0.07f, 0.1f, 0.95f), UISprite.Type.Sliced).depth = -1;
        if (titleKey.Length > 0) OverlayFrame(t, titleKey, w, h, onClose);
        else
        {
            Plate(t, "Plate", 0, 0, w, h);
            CloseButton(t, w * 0.5f - 44, h * 0.5f - 44, onClose);
        }
        return go;
    }

    // A summary column on its own plate: the side's name, then date, cash, gold and bikes.
    private static GameObject Column(Transform t, string name, float x, UILabel?[] labels)
    {
        var go = UIRoot.AddChild(t, name, x, 20);
        var c = go.transform;
        Tinted(c, "Plate", 0, 0, 360, 250, PlateDark, 1);
        for (int i = 0; i < labels.Length; i++)
        {
            bool title = i == 0;
            var l = Text(c, title ? "LblTitle" : "LblValue" + i, "", title ? 30 : 22, 0, 90 - i * 45, title ? Accent : Color.white, title);
            l.overflow = UILabel.Overflow.Fit;
            l.SetDimensions(330, 40);
            l.depth = 2;
            labels[i] = l;
        }
        return go;
    }
}
