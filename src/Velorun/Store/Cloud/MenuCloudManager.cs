/*
 * Drives the cloud-save panels from button clicks and from the games service's events. The
 * settings button opens the service's list; choosing an entry stores its name, asks for its data
 * and opens the cloud panel, whose buttons stay hidden until the data arrives and is summarised.
 * Save, load and delete each pass through the info panel, which confirms them before anything is
 * done. Requests and answers are separate: the calls return at once to the menu, and the event
 * handlers report the result. The two MenuGlobals flags say which panel is open, and holdsModal
 * keeps raising and lowering of the modal level in balance.
 */
using System.Text;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Panels;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using Velorun.Store.GameServices;

namespace Velorun.Store.Cloud;

/// <summary>
/// The cloud-save screen of the menu: the settings screen's cloud button opens the games service's list of saved
/// games; a chosen snapshot is read back and compared with the local progress on the cloud panel, from which the
/// player saves over it, loads it or deletes it after a confirmation on the info panel. Without a signed-in player
/// (always, on a desktop) the button only asks the service to sign in.
/// </summary>
public sealed partial class MenuCloudManager : SceneSingleton<MenuCloudManager>
{
    /// <summary>Title and length of the service's saved-games list.</summary>
    public const string SavedGamesTitle = "Velorun - Saved Games";
    public const int SavedGamesMaxEntries = 10;

    /// <summary>
    /// The snapshot the panels act on, set by choosing an entry or asking for a new one. Saving and
    /// deleting both use it, and closing the panels does not clear it.
    /// </summary>
    public string activeSaveGameName = "";
    /// <summary>
    /// The decoded payload text of the last snapshot that loaded successfully; BuildCloudSummary
    /// derives the loadedData strings below from it.
    /// </summary>
    public string activeLoadedData = "";
    public string loadedDataDate = "", loadedDataTotalCash = "", loadedDataTotalGold = "", loadedDataUnlockedBikes = "";
    /// <summary>
    /// Display text filled by BuildLocalSummary. It is a copy from that moment and does not follow
    /// later changes to the wallet.
    /// </summary>
    public string localDate = "", localTotalCash = "", localTotalGold = "", localUnlockedBikes = "";

    public UIButton? btnSettingsCloud;
    /// <summary>
    /// The scene references may be null, and the code reaches them through a null test, so a
    /// missing one only drops that piece of the display.
    /// </summary>
    public MenuItemTweener? panelCloudTweener, panelCloudInfoTweener;
    public GameObject? lblCouldPleaseWaitObj, panelCloudButtonGroup;
    public UILabel? lblCloudInfoHeader, lblCloudInfoWarning;
    public GameObject? btnCloudInfoDelete, btnCloudInfoSave, btnCloudInfoLoad;
    public GameObject? panelMiddleInfo, panelLeftInfo, panelRightInfo, imgArrow;

    /// <summary>The five labels of each column: its title (cloud or local), date, cash, gold and bikes.</summary>
    public UILabel?[] middleLabels = new UILabel?[5], leftLabels = new UILabel?[5], rightLabels = new UILabel?[5];

    // The cloud panel holds modal level 2 from its opening until the last of the two panels closes.
    private bool holdsModal;

    protected override void Start()
    {
        // The panel starts in its waiting state, so its buttons cannot be used before a snapshot
        // has been read.
        ShowWaiting(true);
        // The events belong to the GamesServiceHost type and outlive this object. Each
        // subscription made here needs its counterpart in OnDestroy, or a destroyed screen would
        // still be called.
        GamesServiceHost.SnapshotListUserSelected += OnSnapshotListUserSelected;
        GamesServiceHost.SnapshotListUserRequestedNew += OnSnapshotListUserRequestedNew;
        GamesServiceHost.SnapshotListCanceled += OnSnapshotListCanceled;
        GamesServiceHost.LoadSnapshotSucceeded += OnLoadSnapshotSucceeded;
        GamesServiceHost.LoadSnapshotFailed += OnLoadSnapshotFailed;
        GamesServiceHost.SaveSnapshotSucceeded += OnSaveSnapshotSucceeded;
        GamesServiceHost.SaveSnapshotFailed += OnSaveSnapshotFailed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GamesServiceHost.SnapshotListUserSelected -= OnSnapshotListUserSelected;
        GamesServiceHost.SnapshotListUserRequestedNew -= OnSnapshotListUserRequestedNew;
        GamesServiceHost.SnapshotListCanceled -= OnSnapshotListCanceled;
        GamesServiceHost.LoadSnapshotSucceeded -= OnLoadSnapshotSucceeded;
        GamesServiceHost.LoadSnapshotFailed -= OnLoadSnapshotFailed;
        GamesServiceHost.SaveSnapshotSucceeded -= OnSaveSnapshotSucceeded;
        GamesServiceHost.SaveSnapshotFailed -= OnSaveSnapshotFailed;
        // The screen can be destroyed while a panel is open; giving the level back here keeps it
        // from staying raised with no panel left to lower it.
        if (holdsModal) MenuModalLayers.Lower(2);
        holdsModal = false;
    }

    public void OnSettingsCloudButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        // Must come before the list opens: asking for a new snapshot there saves straight away,
        // and its description is made from these strings.
        BuildLocalSummary();
        // Signing in does not lead on to the list from here; the player has to press the button
        // again.
        if (TPGameServicesManager.IsGameServiceAvailable()) ShowSavedGamesUI();
        else TPGameServicesManager.AuthenticateGooglePlay();
    }

    public void ShowSavedGamesUI() => GamesServiceHost.ShowSavedGamesUI(SavedGamesTitle, SavedGamesMaxEntries, true, true);

    /// <summary>
    /// UTF-8 here has to match the decoding in OnLoadSnapshotSucceeded.
    /// </summary>
    public void SaveSnapshot(string saveName, string data, string description) =>
        GamesServiceHost.SaveSnapshot(saveName, Encoding.UTF8.GetBytes(data), description, 0, -1);

    /// <summary>
    /// The data comes back through OnLoadSnapshotSucceeded or OnLoadSnapshotFailed.
    /// </summary>
    public void LoadSnapshot(string saveName) => GamesServiceHost.LoadSnapshot(saveName);

    public void DeleteSnapshot(string saveName) => GamesServiceHost.DeleteSnapshot(saveName);

    // --- The service's answers ----------------------------------------------------------------------------

    private void OnSnapshotListUserSelected(string name)
    {
        activeSaveGameName = name;
        // Set before the load is requested, because the success handler ends the waiting state. In
        // the other order, an immediate answer would be followed by a wait that nothing ends.
        ShowWaiting(true);
        LoadSnapshot(name);
        // Taken again because time has passed since the button was pressed, and the panel compares
        // against these figures.
        BuildLocalSummary();
        // Raised only when not yet held, so choosing a second snapshot with the panel open does
        // not raise a level that one closing could not undo.
        if (!holdsModal) MenuModalLayers.Raise(2);
        holdsModal = true;
        panelCloudTweener?.MoveIn(0f, true, true);
        MenuGlobals.isCloudActive = true;
        MenuGlobals.isCloudInfoActive = false;
        Log.Info("Snapshot chosen: " + name);
        Log.Info("............SnapshotListUserSelectedSnapshotEvent");
    }

    private void OnSnapshotListUserRequestedNew()
    {
        // The time alone has a resolution of one second; the random number makes a clash within
        // the same second unlikely.
        activeSaveGameName = NewSnapshotName(GameClock.Now, Rand.RangeInt(1, 9999));
        SaveToCloud();
        // Opened without an OK text; FinishWaitBox completes it when one of the two save events
        // arrives.
        Box()?.Show(MessageBoxType.Info, LanguageHelper.GetMessagePleaseWaitText(), "", false, false, MessageBoxImage.None, "");
        Log.Info("............SnapshotListUserRequestedNewSnapshotEvent");
    }

    /// <summary>
    /// Nothing to undo: the panel and the modal level only come with a chosen snapshot.
    /// </summary>
    private void OnSnapshotListCanceled() => Log.Info("............SnapshotListCanceledEvent");

    private void OnLoadSnapshotSucceeded(byte[] data)
    {
        Log.Info("............LoadSnapshotSucceededEvent");
        ShowWaiting(false);
        // Stored before the summary is built, since BuildCloudSummary reads this field and takes
        // no argument.
        activeLoadedData = Encoding.UTF8.GetString(data);
        BuildCloudSummary();
    }

    private void OnLoadSnapshotFailed(string error)
    {
        // With no data there is nothing to compare or load, so the panel closes instead of waiting
        // on.
        CloseCloudPanels();
        ShowInfo(LanguageHelper.GetCloudLoadFailText());
        Log.Info("............LoadSnapshotFailedEvent: " + error);
    }

    private void OnSaveSnapshotSucceeded()
    {
        FinishWaitBox(LanguageHelper.GetCloudSaveSuccessText());
        Log.Info("............SaveSnapshotSucceededEvent");
        // Set only once the service confirms, not when the save is requested, and before
        // SavePlayerActions so the flag is in place when that runs.
        PlayerStats.everSavedToCloud = true;
        SaveManager.SavePlayerActions();
    }

    private void OnSaveSnapshotFailed(string error)
    {
        FinishWaitBox(LanguageHelper.GetCloudSaveFailText());
        Log.Info("............SaveSnapshotFailedEvent: " + error);
    }

    // --- Cloud panel ----------------------------------------------------------------------------------------

    public void OnCloudCloseClicked()
    {
        if (!Pressed()) return;
        CloseCloudPanels();
    }

    public void OnCloudDeleteClicked()
    {
        if (!Pressed()) return;
        OpenInfo(LanguageHelper.GetDeleteText(), LanguageHelper.GetCloudDeleteWarningText(), btnCloudInfoDelete);
        // Deleting replaces nothing, so there is one column, with the cloud figures, in the
        // middle. The four switches below are the reverse of those in Compare, since both share
        // the same info panel.
        Fill(middleLabels, LanguageHelper.GetCloudText(), true);
        panelMiddleInfo?.SetActive(true);
        panelLeftInfo?.SetActive(false);
        panelRightInfo?.SetActive(false);
        imgArrow?.SetActive(false);
    }

    public void OnCloudSaveClicked()
    {
        if (!Pressed()) return;
        OpenInfo(LanguageHelper.GetSaveText(), LanguageHelper.GetCloudSaveWarningText(), btnCloudInfoSave);
        // Local figures on the left, the snapshot about to be overwritten on the right.
        Compare(false);
    }

    public void OnCloudLoadClicked()
    {
        if (!Pressed()) return;
        OpenInfo(LanguageHelper.GetLoadText(), LanguageHelper.GetCloudLoadWarningText(), btnCloudInfoLoad);
        Compare(true);
    }

    // --- Info panel -----------------------------------------------------------------------------------------

    public void OnCloudInfoDeleteClicked()
    {
        if (!Pressed()) return;
        DeleteSnapshot(activeSaveGameName);
        CloseCloudPanels();
        ShowInfo(LanguageHelper.GetCloudDeleteSuccessText());
    }

    public void OnCloudInfoSaveClicked()
    {
        if (!Pressed()) return;
        // activeSaveGameName is still the chosen snapshot, so this writes over it instead of
        // creating a new one.
        SaveToCloud();
        CloseCloudPanels();
        Box()?.Show(MessageBoxType.Info, LanguageHelper.GetMessagePleaseWaitText(), "", false, false, MessageBoxImage.None, "");
    }

    public void OnCloudInfoLoadClicked()
    {
        if (!Pressed()) return;
        // The result is kept because the panels close either way and only the message depends on
        // it.
        bool applied = LoadFromCloud();
        CloseCloudPanels();
        // A payload that could not be used changed nothing; the player is told so instead of being told it worked.
        ShowInfo(applied ? LanguageHelper.GetCloudLoadSuccessText() : LanguageHelper.GetCloudLoadFailText());
    }

    public void OnCloudInfoCloseClicked()
    {
        if (!Pressed()) return;
        // Goes back one step, so holdsModal and the modal level stay as they are; only closing the
        // cloud panel releases them.
        panelCloudInfoTweener?.MoveOut(0f, true);
        panelCloudTweener?.MoveIn(0f, true, true);
        MenuGlobals.isCloudActive = true;
        MenuGlobals.isCloudInfoActive = false;
    }

    /// <summary>The back key: the info panel returns to the cloud panel, the cloud panel closes; false when neither is open.</summary>
    public bool HandleBack()
    {
        // The handlers called here check Pressed themselves. While buttons are not ready nothing
        // moves, yet the key still counts as handled because a panel is open.
        if (MenuGlobals.isCloudInfoActive) OnCloudInfoCloseClicked();
        else if (MenuGlobals.isCloudActive) OnCloudCloseClicked();
        else return false;
        return true;
    }

    // --- Helpers --------------------------------------------------------------------------------------------

    private static bool Pressed()
    {
        // A false result means the press is to be ignored, so handlers return before changing
        // anything; the click sounds only for accepted presses.
        if (!MenuGlobals.IsButtonsReady()) return false;
        MenuSound.Click();
        return true;
    }

    private void ShowWaiting(bool waiting)
    {
        // Buttons and waiting label are opposites, so they are switched together.
        panelCloudButtonGroup?.SetActive(!waiting);
        lblCouldPleaseWaitObj?.SetActive(waiting);
    }

    private void OpenInfo(string header, string warning, GameObject? confirm)
    {
        if (lblCloudInfoHeader != null) lblCloudInfoHeader.text = header;
        if (lblCloudInfoWarning != null) lblCloudInfoWarning.text = warning;
        // The caller passes the button it wants, and comparing it with each one leaves the other
        // two off. If the wanted one is null, all that exist are switched off.
        btnCloudInfoDelete?.SetActive(confirm == btnCloudInfoDelete);
        btnCloudInfoSave?.SetActive(confirm == btnCloudInfoSave);
        btnCloudInfoLoad?.SetActive(confirm == btnCloudInfoLoad);
        panelCloudTweener?.MoveOut(0f, true);
        panelCloudInfoTweener?.MoveIn(0f, true, true);
        // Exactly one flag is set after the switch. HandleBack and CloseCloudPanels rely on this
        // to know which panel to act on.
        MenuGlobals.isCloudInfoActive = true;
        MenuGlobals.isCloudActive = false;
    }

    // The source on the left, the side it replaces on the right, an arrow between them.
    private void Compare(bool cloudFirst)
    {
        // Title and figures take the same choice, and the right column takes its opposite.
        // Compare(true), used for loading, puts the cloud on the left and the local progress on
        // the right.
        Fill(leftLabels, cloudFirst ? LanguageHelper.GetCloudText() : LanguageHelper.GetLocalText(), cloudFirst);
        Fill(rightLabels, cloudFirst ? LanguageHelper.GetLocalText() : LanguageHelper.GetCloudText(), !cloudFirst);
        panelMiddleInfo?.SetActive(false);
        panelLeftInfo?.SetActive(true);
        panelRightInfo?.SetActive(true);
        imgArrow?.SetActive(true);
    }

    private void Fill(UILabel?[] labels, string title, bool cloud)
    {
        Set(labels, 0, title);
        Set(labels, 1, LanguageHelper.GetCloudDateText(cloud ? loadedDataDate : localDate));
        Set(labels, 2, LanguageHelper.GetCloudTotalCashText(cloud ? loadedDataTotalCash : localTotalCash));
        Set(labels, 3, LanguageHelper.GetCloudTotalGoldText(cloud ? loadedDataTotalGold : localTotalGold));
        Set(labels, 4, LanguageHelper.GetCloudUnlockedBikesText(cloud ? loadedDataUnlockedBikes : localUnlockedBikes));
    }

    private static void Set(UILabel?[] labels, int i, string text)
    {
        // An array shorter than five or an unset label is passed over, so a column may lack some
        // of its lines.
        var l = i < labels.Length ? labels[i] : null;
        if (l != null) l.text = text;
    }

    // Both panels out, modal level 2 and both flags off.
    private void CloseCloudPanels()
    {
        // The flags are read before they are cleared below, so only the panel that is showing
        // moves out. A second call finds flags and holdsModal off and does nothing.
        if (MenuGlobals.isCloudActive) panelCloudTweener?.MoveOut(0f, true);
        if (MenuGlobals.isCloudInfoActive) panelCloudInfoTweener?.MoveOut(0f, true);
        if (holdsModal) MenuModalLayers.Lower(2);
        holdsModal = false;
        MenuGlobals.isCloudActive = false;
        MenuGlobals.isCloudInfoActive = false;
    }

    private static void ShowInfo(string text) =>
        Box()?.Show(MessageBoxType.Info, text, LanguageHelper.GetOkText(), true, false, MessageBoxImage.None, "");

    // The waiting box becomes closable with the outcome and its OK.
    private static void FinishWaitBox(string text)
    {
        // Without a box the outcome is not shown to the player, though the save handlers still log
        // it.
        var box = Box();
        if (box == null) return;
        box.SetCanBeClosed(true);
        box.SetMessage(text);
        box.SetOKButtonActive(true);
        box.SetOKButtonText(LanguageHelper.GetOkText());
    }

    private static MenuMessageManager? Box()
    {
        // The scene is searched before Instance is touched, so Instance is used only when a
        // manager exists. Otherwise this returns null, which callers must allow for.
        if (EngineObject.FindObjectOfType<MenuMessageManager>(true) != null) return MenuMessageManager.Instance;
        Log.Info("Cloud save: no message box in the scene");
        return null;
    }
}
