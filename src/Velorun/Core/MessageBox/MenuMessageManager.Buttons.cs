using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;

namespace Velorun.Core.MessageBox;

// The box's two buttons and the setters the purchase road uses while a box is open.
public sealed partial class MenuMessageManager
{
    /// <summary>Log line of every OK, followed by the box type's name.</summary>
    public const string OkLogLine = "当前的信息确认为";

    private bool IsMoving => panelMessageBoxMover != null && panelMessageBoxMover.state == MenuItemMoveState.Moving;

    public void OnOKButtonClicked()
    {
        if (IsMoving) return;
        Log.Info(OkLogLine + messageBoxType);
        StartupHooks.PlayButtonClick?.Invoke();
        if (!isMenu) RestoreTimeScale();
        if (messageBoxType == MessageBoxType.PopupIAPRequest)
        {
            // The offer turns this box into its please-wait box: it stays open and keeps its callback.
            MessageBoxActions.SellRequest?.Invoke();
            return;
        }
        var type = messageBoxType;
        var callback = closeEvent;
        // Hidden before the type's action runs: the action may open this box again (a paint or a retried action
        // that still lacks cash opens an offer), and that box must stay up.
        HideMessageBox();
        switch (type)
        {
            case MessageBoxType.ApplyPaint:
                MessageBoxActions.PaintConfirm?.Invoke();
                break;
            case MessageBoxType.PopupIAPResult:
                MessageBoxActions.SellResult?.Invoke();
                break;
            case MessageBoxType.GPGS:
                MessageBoxActions.GamesServiceInspect?.Invoke();
                break;
        }
        callback?.Invoke();
    }

    public void OnCloseButtonClicked()
    {
        if (IsMoving) return;
        StartupHooks.PlayButtonClick?.Invoke();
        if (!isMenu) RestoreTimeScale();
        var type = messageBoxType;
        HideMessageBox();
        switch (type)
        {
            case MessageBoxType.PopupIAPResult:
                MessageBoxActions.SellResult?.Invoke();
                break;
            case MessageBoxType.PopupIAPRequest:
                // An offer closed without a purchase: the free key it promised goes with it.
                MessageBoxActions.ClearBonusKeyFlags?.Invoke();
                break;
            case MessageBoxType.ApplyPaint:
                MessageBoxActions.PaintCancel?.Invoke();
                break;
        }
    }

    /// <summary>
    /// The back key on this box: its close button when it shows one, else OK on a plain notice (an Info box with
    /// nothing but OK); a box with neither (please wait) stays. True while the box is open, so the key goes no
    /// further: the box is modal.
    /// </summary>
    public bool OnBackKey()
    {
        if (!IsActive()) return false;
        if (canBeClosed && btnMessageClose != null && btnMessageClose.activeSelf) OnCloseButtonClicked();
        else if (messageBoxType == MessageBoxType.Info && btnMessageOK != null && btnMessageOK.activeSelf) OnOKButtonClicked();
        return true;
    }

    // A box opened during play resumes the game it may have found paused since; one opened during a pause leaves the
    // pause to whoever made it (the pause panel behind the box resumes it itself).
    private void RestoreTimeScale()
    {
        if (timeScaleAtOpen < Utility.PausedTimeScaleLimit) return;
        if (Utility.IsGamePaused()) Utility.ResumeGame();
        Time.timeScale = timeScaleAtOpen;
    }

    /// <summary>Replaces the message and clears the passive text.</summary>
    public void SetMessage(string text)
    {
        if (lblMessage != null) lblMessage.text = text ?? "";
        ResetPassiveMessage();
    }

    public void ResetPassiveMessage()
    {
        if (lblPassiveMessage != null) lblPassiveMessage.text = "";
    }

    public void SetOKButtonActive(bool active) => btnMessageOK?.SetActive(active);

    public void SetCloseButtonActive(bool active) => btnMessageClose?.SetActive(active);

    public void SetOKButtonText(string text)
    {
        if (lblMessageOK != null) lblMessageOK.text = text ?? "";
    }

    public void SetCanBeClosed(bool canClose) => canBeClosed = canClose;

    public void SetMessageBoxType(MessageBoxType mbType) => messageBoxType = mbType;
}
