using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Core.MessageBox;

/// <summary>
/// Builds a message box under a UI parent and wires a <see cref="MenuMessageManager"/> on the host object ("MenuManager"
/// in the menu scene, "UI Root" in a game scene): a dark plate with the message, a round pack badge straddling its top
/// edge, the passive text, an orange OK button and a close button in the corner. It slides up from below the screen.
/// </summary>
public static class MessageBoxLayout
{
    /// <summary>Size of the box plate in UI units.</summary>
    public const int Width = 720, Height = 360;

    /// <summary>Panel depth: above the screens of its scene.</summary>
    public const int PanelDepth = 500;

    private static readonly Color Accent = new(1f, 0.702f, 0f);
    private static readonly Color PlateGrey = new(0.3f, 0.36f, 0.46f);
    private static readonly Color PassiveGrey = new(0.72f, 0.76f, 0.82f);

    public static MenuMessageManager Build(GameObject host, Transform uiParent, bool isMenu)
    {
        var moverGo = UIRoot.AddChild(uiParent, "MessageBoxMover");
        var box = UIRoot.AddChild(uiParent, "MessageBox");
        box.AddComponent<UIPanel>().depth = PanelDepth;
        var t = box.transform;

        UIFactory.Panel(t, "Plate", 0, 0, Width, Height).depth = 0;

        var badge = UIFactory.Sprite(t, "PictureBg", "Circle", 0, Height * 0.5f, 150, 150);
        badge.depth = 1;
        var picture = UIFactory.Sprite(t, "Picture", "BAG OF CASH", 0, Height * 0.5f, 112, 112);
        picture.depth = 2;

        // Between the picture's badge and the passive line: a few lines of a message, smaller type for long ones.
        var message = UIFactory.Label(t, "Message", "", 28, 0, 35).FitTo(Width - 80, 120);
        message.depth = 3;

        var passive = UIFactory.Label(t, "PassiveMessage", "", 20, 0, -62, PassiveGrey);
        passive.overflow = UILabel.Overflow.Fit;
        passive.SetDimensions(Width - 80, 40);
        passive.depth = 3;

        var ok = UIFactory.Button(t, "OKButton", "OK", 0, -122, 280, 72, Accent);
        var close = UIFactory.IconButton(t, "CloseButton", "Close", Width * 0.5f - 20, Height * 0.5f - 20, 64, PlateGrey);
        SetDepth(ok.gameObject, 4);
        SetDepth(close.gameObject, 4);

        var mover = moverGo.AddComponent<MenuItemMoverOptimized>();
        mover.targetObj = box;
        mover.startOutside = true;
        mover.screenOrientation = ScreenOrientation.Bottom;
        mover.hasCustomMovement = true;
        // From the middle to fully below the 720-unit screen (half the screen plus the box and its badge).
        mover.customMoveVertical = 360f + Height * 0.5f + 80f;
        // 6 world units a second: 2160 UI units, about a quarter of a second for the slide.
        mover.moveSpeed = 6f;

        var m = host.AddComponent<MenuMessageManager>();
        m.isMenu = isMenu;
        m.panelMessageBoxMover = mover;
        m.lblMessage = message;
        m.lblMessageOK = ok.GetComponentInChildren<UILabel>(true);
        m.lblPassiveMessage = passive;
        m.btnMessageOK = ok.gameObject;
        m.btnMessageClose = close.gameObject;
        m.imgPromotionBg = badge;
        m.imgPromotion = picture;
        return m;
    }

    // Buttons carry a plate and a label or icon; both go above the box plate, the label or icon above its plate.
    private static void SetDepth(GameObject button, int depth)
    {
        var plate = button.GetComponent<UIWidget>();
        if (plate != null) plate.depth = depth;
        for (int i = 0; i < button.transform.ChildCount; i++)
        {
            var w = button.transform.GetChild(i).gameObject.GetComponent<UIWidget>();
            if (w != null) w.depth = depth + 1;
        }
    }
}
