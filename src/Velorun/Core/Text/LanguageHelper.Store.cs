/*
 * These getters supply fixed captions and messages, and fill amounts or caller-made strings into
 * the texts that need them. Integer amounts are grouped here through Money, while string
 * parameters go in exactly as given, so their callers decide grouping, culture and date format.
 * Getters without parameters skip the filling step, so a "%1" in their table text would be shown
 * literally. The filling getters share one static builder with the rest of the class and must
 * therefore stay on one thread.
 */
namespace Velorun.Core.Text;

// The store, the free-cash screen, the cloud-save screen, and the texts no screen shows.
public static partial class LanguageHelper
{
    /// <summary>
    /// Keys are grouped like money: 0 reads "0", and 1234 reads "1,234" under an English culture.
    /// </summary>
    public static string GetTotalKeysText(int keys) => Text("TotalKeys", Money(keys));
    public static string GetMessagePurchaseFailText() => Text("MessagePurchaseFail");
    public static string GetMessagePurchaseCashText(int cash) => Text("MessagePurchaseCash", Money(cash));
    public static string GetMessagePurchaseGoldText(int gold) => Text("MessagePurchaseGold", Money(gold));
    /// <summary>
    /// The amount arrives as finished text, unlike the purchase messages above, so a caller with an
    /// integer has to format it first, for instance with Utility.IntToStr.
    /// </summary>
    public static string GetSaleDescriptionText(string cashText) => Text("IAP_Sale_Description", cashText);
    public static string GetSaleDescriptionGoldText(string goldText) => Text("IAP_Sale_Description_Gold", goldText);
    /// <summary>
    /// The key is fixed whichever bike name is passed; only the "%1" part of the sentence changes.
    /// </summary>
    public static string GetBikeSaleText(string bikeName) => Text("Bike3_Sale_Description", bikeName);

    public static string GetFacebookLikeDescText() => Text("FacebookLikeDesc");
    public static string GetInstagramFollowDescText() => Text("InstagramFollowDesc");
    public static string GetYoutubeSubscribeDescText() => Text("YoutubeSubscribeDesc");
    public static string GetWatchVideoDescCashText() => Text("WatchVideoDescCash");
    public static string GetWatchVideoDescGoldText() => Text("WatchVideoDescGold");
    public static string GetAlreadyAwardedText() => Text("AlreadyAwarded");
    public static string GetWatchLaterText() => Text("WatchLater");
    /// <summary>
    /// The gold counterpart of GetAwardCashText, with the same grouping but a key of its own, so
    /// each currency can have its own wording.
    /// </summary>
    public static string GetAwardGoldText(int gold) => Text("AwardGold", Money(gold));
    public static string GetVideoFailText() => Text("VideoFail");
    public static string GetTakenText() => Text("Taken");
    /// <summary>
    /// This key and the two after it are looked up exactly as spelled; no case conversion is
    /// applied to the text that comes back.
    /// </summary>
    public static string GetDailyBonusReadySmallLettersText() => Text("DailyBonusReadySmallLetters");
    public static string GetGettingRustySmallLettersText() => Text("GettingRustySmallLetters");
    public static string GetMissedYouSmallLettersText() => Text("MissedYouSmallLetters");

    public static string GetCloudText() => Text("Cloud");
    public static string GetLocalText() => Text("Local");
    public static string GetSaveText() => Text("Save");
    public static string GetLoadText() => Text("Load");
    public static string GetDeleteText() => Text("Delete");
    public static string GetCloudLoadWarningText() => Text("CloudLoadWarning");
    public static string GetCloudSaveWarningText() => Text("CloudSaveWarning");
    public static string GetCloudDeleteWarningText() => Text("CloudDeleteWarning");
    public static string GetCloudLoadSuccessText() => Text("CloudLoadSuccess");
    public static string GetCloudSaveSuccessText() => Text("CloudSaveSuccess");
    public static string GetCloudDeleteSuccessText() => Text("CloudDeleteSuccess");
    public static string GetCloudLoadFailText() => Text("CloudLoadFail");
    public static string GetCloudSaveFailText() => Text("CloudSaveFail");
    /// <summary>
    /// The date is inserted unchanged, so its format and time zone are settled before this call.
    /// </summary>
    public static string GetCloudDateText(string dateText) => Text("CloudDate", dateText);
    public static string GetCloudTotalCashText(string cashText) => Text("CloudTotalCash", cashText);
    public static string GetCloudTotalGoldText(string goldText) => Text("CloudTotalGold", goldText);
    public static string GetCloudUnlockedBikesText(string bikesText) => Text("CloudUnlockedBikes", bikesText);

    /// <summary>
    /// The order is cash "%1", gold "%2", bike count "%3". All three are strings, so the compiler
    /// would not notice two of them swapped.
    /// </summary>
    public static string GetCloudSummaryText(string cashText, string goldText, string bikeCountText) =>
        Text("CloudSummarySmallLetters", cashText, goldText, bikeCountText);

    /// <summary>
    /// A separate key from the "DoubleCash" of GetDoubleCashText; changing one table entry leaves
    /// the other as it was.
    /// </summary>
    public static string GetMessageDoubleCashText() => Text("MessageDoubleCash");
    public static string GetMessageWatchVideoText() => Text("MessageWatchVideo");
    public static string GetWatchText() => Text("Watch");
    public static string GetMessageRemoveAdsText() => Text("MessageRemoveAds");
    public static string GetRemoveAdsText() => Text("RemoveAds");
    public static string GetFullLevelText() => Text("FullLevel");
    public static string GetMessageQuitText() => Text("MessageQuit");
    public static string GetMessageRestoreSuccessText() => Text("MessageRestoreSuccess");
    public static string GetMessageRestoreFailText() => Text("MessageRestoreFail");
    public static string GetMessageStoreRequestWaitingText() => Text("MessageStoreRequestWaiting");
    public static string GetMessageStoreRequestNotAvailableText() => Text("MessageStoreRequestNotAvailable");
    /// <summary>
    /// Only the number is filled in, so the table text itself has to name what was collected.
    /// </summary>
    public static string GetCollectsuccessText(int amount) => Text("Collectsuccess", Money(amount));
    public static string GetQuitText() => Text("Quit");
    public static string GetHighScoreText() => Text("HighScore");
    public static string GetGameCenterText() => Text("GameCenter");
    public static string GetSocialText() => Text("Social");
    public static string GetEndlessText() => Text("Endless");
    public static string GetTimeTrialText() => Text("TimeTrial");
    public static string GetOneWayText() => Text("OneWay");
    public static string GetTwoWayText() => Text("TwoWay");
    public static string GetComingSoonText() => Text("ComingSoon");
    /// <summary>
    /// Like the other getters here, this one shows its bare key, "CloudDeleteFail", when the lookup
    /// returns null, so a missing entry is visible on screen and throws nothing.
    /// </summary>
    public static string GetCloudDeleteFailText() => Text("CloudDeleteFail");
    public static string GetCloudNoDataText() => Text("CloudNoData");
}
