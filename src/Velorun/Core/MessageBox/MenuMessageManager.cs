using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Core.MessageBox;

/// <summary>
/// The modal message box: a message, an optional pack picture on a coloured plate, a small passive text, an OK button
/// and a close button; its type decides what the two buttons act on. The menu scene holds one (on "MenuManager") and
/// each game scene another (on "UI Root"); <see cref="SceneSingleton{T}.Instance"/> picks by the game state. The box
/// slides in and out with a <see cref="MenuItemMoverOptimized"/> and raises a modal background behind it.
/// </summary>
public sealed partial class MenuMessageManager : SceneSingleton<MenuMessageManager>, IMenuOrRideInstance
{
    /// <summary>True for the menu scene's box.</summary>
    public bool isMenu;

    /// <summary>Slides the box: inside = shown.</summary>
    public MenuItemMoverOptimized? panelMessageBoxMover;

    public UILabel? lblMessage;
    public UILabel? lblMessageOK;
    public UILabel? lblPassiveMessage;
    public GameObject? btnMessageOK;
    public GameObject? btnMessageClose;
    public UISprite? imgPromotionBg;
    public UISprite? imgPromotion;

    private GameObject? imgPromotionBgObj;
    private GameObject? imgPromotionObj;
    private UIButton? btnMessageOkUI;
    private UIButton? btnMessageCloseUI;

    public MessageBoxType messageBoxType = MessageBoxType.Info;

    private bool canBeClosed = true;

    /// <summary>Picture plate behind cash packs.</summary>
    public Color greenColor = new(0.318f, 0.514f, 0.055f, 1f);

    /// <summary>Picture plate behind gold packs and the key.</summary>
    public Color orangeColor = new(1f, 0.53f, 0.125f, 1f);

    // The callback of the next OK of this box. It belongs to one showing: a Show drops it unless it was set since the
    // previous Show, and any hide drops it, so a callback can never fire on a later, unrelated box.
    private Action? closeEvent;
    private bool closeEventForNextShow;

    // The time scale found when the game scene's box opened: its buttons put that back instead of always resuming.
    private float timeScaleAtOpen = 1f;

    private bool initialised;
    private readonly Action onOk;
    private readonly Action onClose;

    public MenuMessageManager()
    {
        onOk = OnOKButtonClicked;
        onClose = OnCloseButtonClicked;
    }

    protected override void Start() => Initialise();

    // Taken once, at the first frame or at the first Show if that comes earlier (a builder may open a box at once).
    private void Initialise()
    {
        if (initialised) return;
        initialised = true;
        imgPromotionBgObj = imgPromotionBg?.gameObject;
        imgPromotionObj = imgPromotion?.gameObject;
        btnMessageOkUI = btnMessageOK?.GetComponent<UIButton>();
        btnMessageCloseUI = btnMessageClose?.GetComponent<UIButton>();
        if (panelMessageBoxMover == null) Log.Error("Message box on " + name + " has no panel mover; it cannot show");
        else panelMessageBoxMover.isInside = false;
        btnMessageOkUI?.onClick.Add(onOk);
        btnMessageCloseUI?.onClick.Add(onClose);
        if (lblPassiveMessage != null) lblPassiveMessage.text = "";
    }

    /// <summary>Fills the box and slides it in.</summary>
    public void Show(MessageBoxType mbType, string message, string lblButton, bool hasOkButton, bool hasCloseButton,
        MessageBoxImage mbi, string passiveMsg)
    {
        Initialise();
        // Whatever opens now replaces the offer that may have promised a free key with its pack.
        MessageBoxActions.ClearBonusKeyFlags?.Invoke();
        SetPicture(mbi);
        canBeClosed = hasOkButton || hasCloseButton;
        messageBoxType = mbType;
        if (lblMessage != null) lblMessage.text = message ?? "";
        if (lblMessageOK != null) lblMessageOK.text = lblButton ?? "";
        if (lblPassiveMessage != null) lblPassiveMessage.text = passiveMsg ?? "";
        btnMessageOK?.SetActive(hasOkButton);
        btnMessageClose?.SetActive(hasCloseButton);
        if (!closeEventForNextShow) closeEvent = null;
        closeEventForNextShow = false;
        ShowMessageBox();
    }

    private void SetPicture(MessageBoxImage mbi)
    {
        string? sprite = PictureSprite(mbi);
        bool shown = sprite != null;
        imgPromotionBgObj?.SetActive(shown);
        imgPromotionObj?.SetActive(shown);
        if (!shown) return;
        if (imgPromotion != null) imgPromotion.spriteName = sprite!;
        if (imgPromotionBg != null) imgPromotionBg.color = IsCashPicture(mbi) ? greenColor : orangeColor;
    }

    /// <summary>Sprite name of a pack picture; null for None.</summary>
    public static string? PictureSprite(MessageBoxImage mbi) => mbi switch
    {
        MessageBoxImage.Cash1x => "PILE OF CASH",
        MessageBoxImage.Cash2x => "BAG OF CASH",
        MessageBoxImage.Cash3x => "TRUCK OF CASH",
        MessageBoxImage.Cash4x => "SACK OF CASH",
        MessageBoxImage.Cash5x => "VAULT OF CASH",
        MessageBoxImage.Gold1x => "PILE OF GOLD",
        MessageBoxImage.Gold2x => "BAG OF GOLD",
        MessageBoxImage.Gold3x => "SACK OF GOLD",
        MessageBoxImage.Gold4x => "CHEST OF GOLD",
        MessageBoxImage.Gold5x => "MINE OF GOLD",
        MessageBoxImage.Key => "KEY",
        _ => null,
    };

    private static bool IsCashPicture(MessageBoxImage mbi) => mbi >= MessageBoxImage.Cash1x && mbi <= MessageBoxImage.Cash5x;

    /// <summary>Raises the modal background and slides the box in with its current contents.</summary>
    public void ShowMessageBox()
    {
        Initialise();
        if (!IsActive()) timeScaleAtOpen = Time.timeScale;
        if (isMenu) MenuGlobals.isModalBackgroundLevel3Active = true;
        else MessageBoxActions.SetRideModalBackground?.Invoke(true);
        if (panelMessageBoxMover != null) panelMessageBoxMover.isInside = true;
    }

    /// <summary>Shows the box again with what it holds.</summary>
    public void ShowTips() => ShowMessageBox();

    /// <summary>Drops the modal background and slides the box out; a stored OK callback is dropped with it.</summary>
    public void HideMessageBox()
    {
        if (isMenu) MenuGlobals.isModalBackgroundLevel3Active = false;
        else MessageBoxActions.SetRideModalBackground?.Invoke(false);
        if (panelMessageBoxMover != null) panelMessageBoxMover.isInside = false;
        closeEvent = null;
        closeEventForNextShow = false;
    }

    /// <summary>True while the box is commanded in.</summary>
    public bool IsActive() => panelMessageBoxMover != null && panelMessageBoxMover.isInside;

    public bool CanBeClosed() => canBeClosed;

    /// <summary>Stores a callback for the next OK of the box that serves the current game state (the menu's or the run's).</summary>
    public static void SetCloseEvent(Action? _event) => Instance.SetOkCallback(_event);

    /// <summary>Stores a callback for the next OK of this box: of the box on screen, or of the next Show when one follows.</summary>
    public void SetOkCallback(Action? callback)
    {
        closeEvent = callback;
        closeEventForNextShow = callback != null;
    }

    /// <summary>True when an OK callback is stored on this box.</summary>
    public bool HasOkCallback => closeEvent != null;
}
