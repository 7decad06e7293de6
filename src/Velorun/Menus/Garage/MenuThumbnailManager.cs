using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Scenes.Garage;

namespace Velorun.Menus.Garage;

/// <summary>
/// The garage's strip of bike thumbnails under the bike: built once from the catalogue, it springs itself to the
/// selected bike, keeps the lock marks and the selection glow, and plays the purchase and upgrade effects.
/// </summary>
public sealed class MenuThumbnailManager : SceneSingleton<MenuThumbnailManager>
{
    /// <summary>Template of one thumbnail.</summary>
    public const string ThumbnailTemplate = "_Menu/Garage/BikeThumbnail";

    /// <summary>Classic menu: the selected thumbnail's target x before the bounds, 611 - 200 x index.</summary>
    public const int ClassicCentre = 611, ClassicStep = 200;

    /// <summary>Spring strength of the strip's scroll.</summary>
    public const float ScrollStrength = 6f;

    /// <summary>Width the classic scroll bounds were laid out for; a wider strip moves them inward by half the difference.</summary>
    public const int DesignWidth = 1152;

    public int maxScroll, minScroll;
    public string thumbnailPrefab = ThumbnailTemplate;
    public string thumbnailSeparatorPrefab = "";
    public GameObject? scrollView;
    public GameObject? scrollViewSizeHelperObj;
    public UISprite? scrollViewSizeHelper;
    public Transform? scrollViewTrans;
    public UIScrollView? scrollViewScript;
    public UIPanel? scrollViewPanel;
    public readonly List<MenuThumbnail> thumbnails = new();
    public int selectedThumbnailIndex = -1;

    /// <summary>Distance between thumbnails.</summary>
    public float pos_x = 200f;

    public float pos_add_x = 400f;
    public ParticleSystem[] upgradeParticles = Array.Empty<ParticleSystem>();
    public ParticleSystem[] buySuccessParticles = Array.Empty<ParticleSystem>();

    /// <summary>The first-frame scroll is pending.</summary>
    public bool can = true;

    private bool built;

    /// <summary>The scene's strip, or null when there is none (never created on demand).</summary>
    public static MenuThumbnailManager? Current => Existing;

    protected override void Awake() => Build();

    /// <summary>Creates one thumbnail per catalogue bike and scrolls to the selected one (once).</summary>
    public void Build()
    {
        if (built) return;
        built = true;
        // The pictures may have been painted before the saved paints were loaded.
        BikePictures.RefreshAll();
        int count = MotorManager.GetMotorCount();
        maxScroll = 100;
        minScroll = 1124 - ClassicStep * count;
        if (scrollView != null)
        {
            scrollViewTrans = scrollView.transform;
            scrollViewScript = scrollView.GetComponent<UIScrollView>();
            scrollViewPanel = scrollView.GetComponent<UIPanel>();
        }
        var content = scrollViewTrans != null && scrollViewTrans.ChildCount > 0 ? scrollViewTrans.GetChild(0) : null;
        if (content == null) Log.Error("Thumbnail strip: the scroll view has no content root; no thumbnails");
        for (int i = 0; content != null && i < count; i++)
        {
            var go = Templates.Instantiate(thumbnailPrefab, content);
            var thumb = go?.GetComponent<MenuThumbnail>();
            if (thumb == null) break;
            go!.transform.LocalPosition = new Vector3(pos_x * i, 0f, 0f);
            go.transform.LocalRotation = Quaternion.Identity;
            go.transform.LocalScale = Vector3.One;
            var drag = go.GetComponent<UIDragScrollView>();
            if (drag != null) drag.scrollView = scrollViewScript;
            var bike = MotorManager.GetMotor(i);
            thumb.SetIndex(i);
            thumb.SetSelected(false);
            thumb.SetSpriteName(bike.thumbnailName);
            thumb.SetText(bike.nickName);
            thumb.SetLocked(!bike.isOwned);
            thumbnails.Add(thumb);
        }
        ScrollThumbnailsToSelectedMotor();
    }

    protected override void Update()
    {
        if (!can) return;
        can = false;
        ScrollThumbnailsToSelectedMotor();
    }

    /// <summary>Moves the glow to the selected bike and springs the strip to it.</summary>
    public void ScrollThumbnailsToSelectedMotor()
    {
        int s = GameStateManager.selectedMotorIndex;
        if (selectedThumbnailIndex != s)
        {
            if (selectedThumbnailIndex >= 0 && selectedThumbnailIndex < thumbnails.Count) thumbnails[selectedThumbnailIndex].SetSelected(false);
            if (s >= 0 && s < thumbnails.Count) thumbnails[s].SetSelected(true);
            selectedThumbnailIndex = s;
        }
        float x = ScrollTarget(s, MotorManager.GetMotorCount(), CoreServices.IsNewUI(), pos_x, minScroll, maxScroll);
        if (scrollViewPanel != null) SpringPanel.Begin(scrollViewPanel.gameObject, new Vector3(x, 0f, 0f), ScrollStrength);
    }

    /// <summary>
    /// The strip's target x for the selected bike: newer menu 325 x count + 675 - distance x index; classic menu
    /// 611 - 200 x index held within the bounds, the lower bound tested first.
    /// </summary>
    public static float ScrollTarget(int selected, int count, bool newerMenu, float distance, int min, int max)
    {
        if (newerMenu) return 325f * count + 675f - distance * selected;
        int v = ClassicCentre - ClassicStep * selected;
        if (v < min) v = min;
        else if (v > max) v = max;
        return v;
    }

    /// <summary>The first time the garage opens: the classic bounds take the real strip width into account.</summary>
    public void InitializeScrollView()
    {
        if (scrollViewSizeHelperObj == null || !scrollViewSizeHelperObj.activeSelf) return;
        int w = scrollViewSizeHelper != null ? scrollViewSizeHelper.width : DesignWidth;
        scrollViewSizeHelperObj.SetActive(false);
        int d = (w - DesignWidth) / 2;
        maxScroll -= d;
        minScroll += d;
        ScrollThumbnailsToSelectedMotor();
    }

    /// <summary>Every lock mark follows its bike's ownership, and every picture its paint (after a cloud load).</summary>
    public void RefreshAllThumbnails()
    {
        for (int i = 0; i < thumbnails.Count; i++) thumbnails[i].SetLocked(!MotorManager.GetMotor(i).isOwned);
        BikePictures.RefreshAll();
    }

    /// <summary>The lock mark of a bought bike goes; in the menu its loading icon spins.</summary>
    public void UnlockThumbnail(int index, bool isMenu)
    {
        if (index < 0 || index >= thumbnails.Count) return;
        thumbnails[index].SetLocked(false);
        if (isMenu) thumbnails[index]._LoadingMotorTween();
    }

    /// <summary>Purchase particles, or the selected thumbnail's upgrade tween with the upgrade particles.</summary>
    public void ShowTween(bool isBuy)
    {
        if (isBuy)
        {
            Burst(buySuccessParticles);
            return;
        }
        GetSelectThumbnail()?.ShowBikeTween();
        Burst(upgradeParticles);
    }

    private static void Burst(ParticleSystem[] systems)
    {
        for (int i = 0; i < systems.Length; i++)
        {
            if (systems[i] == null) continue;
            systems[i].Clear();
            systems[i].Play();
        }
    }

    public MenuThumbnail? GetSelectThumbnail() =>
        selectedThumbnailIndex >= 0 && selectedThumbnailIndex < thumbnails.Count ? thumbnails[selectedThumbnailIndex] : null;

    /// <summary>The strip's drag-finished event.</summary>
    public void ScrollViewDragFinish() => Log.Info("+++ drag");

    public int FindCenterItem() => -1;
}
