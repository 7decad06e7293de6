namespace Velorun.Core.Text;

// The menu and run set-up, the garage and upgrade panel, and the offer popups.
public static partial class LanguageHelper
{
    public static string GetNextText() => Text("Next");
    public static string GetPlayText() => Text("Play");
    public static string GetInspectText() => Text("Inspect");
    public static string GetYesText() => Text("Yes");
    public static string GetOkText() => Text("Ok");
    public static string GetRequireLevelText(int level) => Text("RequireLevel", Digits(level));
    public static string GetMessageApplyColorText() => Text("MessageApplyColor");
    public static string GetGooglePlayText() => Text("GooglePlay");
    public static string GetGuestText() => Text("Guest");
    public static string GetMessage_GGS_ErrorText() => Text("Message_GGS_Error");
    public static string GetMessage_GGS_Error_ShortText() => Text("Message_GGS_Error_Short");

    public static string GetMessagePleaseWaitText() => Text("MessagePleaseWait");
    public static string GetMessagePurchaseSuccessText() => Text("MessagePurchaseSuccess");
    public static string GetBikelevelmaxText() => Text("Bikelevelmax");

    public static string GetBuyText() => Text("Buy");
    public static string GetUnlockText() => Text("Unlock");
    public static string GetMessageUnlockNeedKeyText() => Text("MessageUnlockNeedKey");
    public static string GetMessageUnlockNeedKeyAndCashText(int cashNeeded) => Text("MessageUnlockNeedKeyAndCash", Money(cashNeeded));
    public static string GetMessageUnlockNeedCashText(int cashNeeded) => Text("MessageUnlockNeedCash", Money(cashNeeded));
    public static string GetMessageUnlockNeedKeyAndGoldText(int goldNeeded) => Text("MessageUnlockNeedKeyAndGold", Money(goldNeeded));
    public static string GetMessageUnlockNeedGoldText(int goldNeeded) => Text("MessageUnlockNeedGold", Money(goldNeeded));
    public static string GetMessageUnlockKeyFreeText() => Text("MessageUnlockKeyFree");

    /// <summary>The cash offer: the cash still needed, the pack's amount and its price text (shown as given).</summary>
    public static string GetMessageStoreSellCashText(int cashNeeded, int packAmount, string priceText) =>
        Text("MessageStoreSellCash", Money(cashNeeded), Money(packAmount), priceText);

    /// <summary>The gold offer, as <see cref="GetMessageStoreSellCashText"/> for gold.</summary>
    public static string GetMessageStoreSellGoldText(int goldNeeded, int packAmount, string priceText) =>
        Text("MessageStoreSellGold", Money(goldNeeded), Money(packAmount), priceText);

    /// <summary>The cash offer where a video pays for the pack: the cash still needed and the pack's amount.</summary>
    public static string GetMessageStoreSellCashVideoText(int cashNeeded, int packAmount) =>
        Text("MessageStoreSellCashVideo", Money(cashNeeded), Money(packAmount));

    /// <summary>The gold offer where a video pays for the pack: the gold still needed and the pack's amount.</summary>
    public static string GetMessageStoreSellGoldVideoText(int goldNeeded, int packAmount) =>
        Text("MessageStoreSellGoldVideo", Money(goldNeeded), Money(packAmount));

    /// <summary>The caption of a price button where a video pays for the product.</summary>
    public static string GetWatchVideoText() => Text("UI_WatchVideo");

    public static string GetGamesServiceUnavailableText() => Text("MessageGamesServiceUnavailable");

    public static string GetMessageSpendKeyFailText() => Text("MessageSpendKeyFail");
    public static string GetMessageSpendCashFailText() => Text("MessageSpendCashFail");
    public static string GetMessageSpendGoldFailText() => Text("MessageSpendGoldFail");
}
