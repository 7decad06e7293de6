using Velorun.Engine;

namespace Velorun.Core.MessageBox;

/// <summary>
/// What the message box's OK and close buttons reach in other screens, by box type. Each screen assigns its entries
/// when it starts (the garage the paint pair, the offer popups the purchase pair, the menu the games-service entry, the
/// HUD its modal background); an entry not assigned yet is skipped.
/// </summary>
public static class MessageBoxActions
{
    /// <summary>ApplyPaint OK: the garage keeps the previewed paint.</summary>
    public static Action? PaintConfirm;

    /// <summary>ApplyPaint close: the garage drops the previewed paint.</summary>
    public static Action? PaintCancel;

    /// <summary>PopupIAPRequest OK: the offer popup starts the purchase (the box stays open as its please-wait box).</summary>
    public static Action? SellRequest;

    /// <summary>PopupIAPResult OK or close: the offer popup finishes the purchase.</summary>
    public static Action? SellResult;

    /// <summary>GPGS OK: the menu's games-service inspection.</summary>
    public static Action? GamesServiceInspect;

    /// <summary>A box is opening, or a purchase request box closed unbought: the store clears its two bonus-key-after-purchase flags.</summary>
    public static Action? ClearBonusKeyFlags;

    /// <summary>The game scene's box raises (true) or drops (false) the HUD's modal background 2.</summary>
    public static Action<bool>? SetRideModalBackground;

    static MessageBoxActions() => StaticState.Register(Reset);

    private static void Reset()
    {
        PaintConfirm = PaintCancel = SellRequest = SellResult = GamesServiceInspect = ClearBonusKeyFlags = null;
        SetRideModalBackground = null;
    }
}
