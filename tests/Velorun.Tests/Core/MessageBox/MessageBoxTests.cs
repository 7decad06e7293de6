/*
 * Drives the message box through its public calls and its buttons, once as the menu's box and once
 * as the box shown during a run. The constructor builds both boxes and points the static action
 * hooks at one shared list, so a test reads from that list which actions ran and in what order.
 * Tests open a box, let its slide finish, press OK or close, and then check the box, the stored
 * callback, the modal background flag and the time scale. The game state decides which of the two
 * boxes the static calls reach.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.Core.MessageBox;

public class MessageBoxTests : CoreTestBase
{
    private readonly MenuMessageManager menuBox;
    private readonly MenuMessageManager rideBox;
    private readonly List<string> calls = new();

    /// <summary>
    /// Both boxes exist in every test, on objects named by the SceneSingleton constants. The menu
    /// box gets an object apart from its UI root, while the run box sits on the root object itself.
    /// The hooks are static, so they are pointed at this instance's list again for each test,
    /// before the first frame runs.
    /// </summary>
    public MessageBoxTests()
    {
        var menuRoot = UIRoot.Create("Menu UI");
        menuBox = MessageBoxLayout.Build(new GameObject(SceneSingleton<MenuMessageManager>.MenuObjectName), menuRoot.transform, true);
        var rideRoot = UIRoot.Create(SceneSingleton<MenuMessageManager>.RideObjectName);
        rideBox = MessageBoxLayout.Build(rideRoot.gameObject, rideRoot.transform, false);
        MessageBoxActions.PaintConfirm = () => calls.Add("PaintConfirm");
        MessageBoxActions.PaintCancel = () => calls.Add("PaintCancel");
        MessageBoxActions.SellRequest = () => calls.Add("SellRequest");
        MessageBoxActions.SellResult = () => calls.Add("SellResult");
        MessageBoxActions.GamesServiceInspect = () => calls.Add("GamesServiceInspect");
        MessageBoxActions.ClearBonusKeyFlags = () => calls.Add("ClearBonusKeyFlags");
        MessageBoxActions.SetRideModalBackground = on => calls.Add("RideModal " + on);
        StartupHooks.PlayButtonClick = () => calls.Add("Click");
        GameStateManager.gameState = GameState.Menu;
        h.Step();
    }

    /// <summary>
    /// Runs half a second after Show because presses are ignored while the box slides in; a click
    /// straight after Show would do nothing.
    /// </summary>
    private void Open(MenuMessageManager box, MessageBoxType type, bool ok = true, bool close = true)
    {
        box.Show(type, "Message", "OK", ok, close, MessageBoxImage.None, "");
        h.RunSeconds(0.5f);
    }

    private static void Click(GameObject button) => button.GetComponent<UIButton>()!.OnClick();

    /// <summary>
    /// The strings are the recorded calls joined by spaces, so they check order as well as content:
    /// "Click PaintConfirm" means the button sound came first and the action second.
    /// </summary>
    [Theory]
    [InlineData(MessageBoxType.Info, "Click", "Click")]
    [InlineData(MessageBoxType.ApplyPaint, "Click PaintConfirm", "Click PaintCancel")]
    [InlineData(MessageBoxType.PopupIAPResult, "Click SellResult", "Click SellResult")]
    [InlineData(MessageBoxType.GPGS, "Click GamesServiceInspect", "Click")]
    public void OkAndCloseActOnWhatTheBoxTypeNamesAndCloseTheBox(MessageBoxType type, string afterOk, string afterClose)
    {
        Open(menuBox, type);
        // Drops whatever opening the box recorded, so that only the press is compared.
        calls.Clear();
        Click(menuBox.btnMessageOK!);
        Assert.Equal(afterOk, string.Join(" ", calls));
        // No frame has run since the click, so the box must count as inactive within the press
        // itself, not at the end of its slide.
        Assert.False(menuBox.IsActive());
        Assert.Contains(h.Lines, l => l == MenuMessageManager.OkLogLine + type);

        Open(menuBox, type);
        calls.Clear();
        Click(menuBox.btnMessageClose!);
        Assert.Equal(afterClose, string.Join(" ", calls));
        Assert.False(menuBox.IsActive());
        Assert.False(MenuGlobals.isModalBackgroundLevel3Active);
    }

    [Fact]
    public void OkOnAPurchaseRequestKeepsTheBoxOpenAndItsCallbackForTheBoxThatFollows()
    {
        int ran = 0;
        // The callback is stored before Show and belongs to the next box that opens. SetCloseEvent
        // is static and picks its box through the game state, here the menu.
        MenuMessageManager.SetCloseEvent(() => ran++);
        Open(menuBox, MessageBoxType.PopupIAPRequest);
        // This hook runs on opening a purchase request, before any button is pressed.
        Assert.Contains("ClearBonusKeyFlags", calls);

        menuBox.OnOKButtonClicked();
        // Gives a wrongly started close the time to finish, so the checks below would notice it.
        h.RunSeconds(0.5f);
        Assert.True(menuBox.IsActive());
        Assert.True(MenuGlobals.isModalBackgroundLevel3Active);
        Assert.Equal(0, ran);

        // The purchase road turns the open box into a please-wait box and then its result through the setters.
        menuBox.SetMessage("Please wait");
        menuBox.SetOKButtonActive(false);
        menuBox.SetCloseButtonActive(false);
        menuBox.SetMessageBoxType(MessageBoxType.PopupIAPResult);
        menuBox.SetOKButtonActive(true);
        // Works without another wait: the setters changed the open box in place, so there is no
        // new slide to sit out. With the type now PopupIAPResult, this OK closes the box and runs
        // the callback kept since the request.
        menuBox.OnOKButtonClicked();

        Assert.Equal(1, ran);
        Assert.False(menuBox.IsActive());
        Assert.False(menuBox.HasOkCallback);
    }

    [Fact]
    public void ACallbackNeverOutlivesItsBox()
    {
        int ran = 0;
        // Stored for a box that the player closes: dropped with it, not run by the next box's OK.
        MenuMessageManager.SetCloseEvent(() => ran++);
        Open(menuBox, MessageBoxType.Info);
        menuBox.OnCloseButtonClicked();
        // Lets the closing slide end before the same box is opened again.
        h.RunSeconds(0.5f);
        Open(menuBox, MessageBoxType.Info);
        menuBox.OnOKButtonClicked();
        Assert.Equal(0, ran);

        // Stored for one box, then a new box replaces it before its OK: the new box has none.
        h.RunSeconds(0.5f);
        MenuMessageManager.SetCloseEvent(() => ran++);
        Open(menuBox, MessageBoxType.Info);
        // The second Show arrives while the first box is still up, with no press in between, and
        // must itself discard the stored callback.
        Open(menuBox, MessageBoxType.Info);
        menuBox.OnOKButtonClicked();
        Assert.Equal(0, ran);

        // Stored while a box is open: that box's OK runs it once.
        h.RunSeconds(0.5f);
        Open(menuBox, MessageBoxType.Info);
        // Here the order is turned round: Show has already taken its callback, so this one joins
        // the open box. The later box and its OK leave the count at 1, which shows that the
        // callback is used up.
        MenuMessageManager.SetCloseEvent(() => ran++);
        menuBox.OnOKButtonClicked();
        h.RunSeconds(0.5f);
        Open(menuBox, MessageBoxType.Info);
        menuBox.OnOKButtonClicked();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void TheSameCallsReachTheMenuBoxInTheMenuAndTheRunBoxDuringARun()
    {
        int menuRan = 0, rideRan = 0;
        // The game state is set before each pair of calls because both SetCloseEvent and Instance
        // look at it when called. Setting it between the two would store the callback on one box
        // and open the other.
        GameStateManager.gameState = GameState.Menu;
        MenuMessageManager.SetCloseEvent(() => menuRan++);
        MenuMessageManager.Instance.Show(MessageBoxType.Info, "menu", "OK", true, false, MessageBoxImage.None, "");
        GameStateManager.gameState = GameState.Running;
        MenuMessageManager.SetCloseEvent(() => rideRan++);
        MenuMessageManager.Instance.Show(MessageBoxType.Info, "ride", "OK", true, false, MessageBoxImage.None, "");
        h.RunSeconds(0.5f);

        Assert.Equal("menu", menuBox.lblMessage!.text);
        Assert.Equal("ride", rideBox.lblMessage!.text);
        Assert.Contains("RideModal True", calls);
        rideBox.OnOKButtonClicked();
        // The run box's OK runs its own callback and leaves the menu box's callback and the menu
        // box itself untouched, although both boxes are open.
        Assert.Equal((0, 1), (menuRan, rideRan));
        Assert.True(menuBox.IsActive());
        Assert.Contains("RideModal False", calls);
    }

    [Theory]
    // Opened during play, paused since (a video for the purchase): dismissing resumes.
    [InlineData(1f, Utility.PausedTimeScale, 1f)]
    // Opened on the pause panel: dismissing leaves the game paused for the pause panel to resume.
    [InlineData(Utility.PausedTimeScale, Utility.PausedTimeScale, Utility.PausedTimeScale)]
    public void TheRunBoxPutsBackTheTimeScaleItFoundWhenItOpened(float atOpen, float atClick, float after)
    {
        // The recorder is installed before the box opens, so sound calls from both opening and
        // closing land in its list.
        var audio = new RecordingAudio();
        CoreServices.Audio = audio;
        GameStateManager.gameState = GameState.Running;
        Time.timeScale = atOpen;
        Open(rideBox, MessageBoxType.Info);
        Time.timeScale = atClick;

        rideBox.OnCloseButtonClicked();

        Assert.Equal(after, Time.timeScale);
        // Sound effects fade back in just when dismissing changes the time scale. Opened at 1 and
        // clicked while paused, the call is expected; opened and clicked while paused, it must be
        // absent.
        Assert.Equal(atOpen != atClick, audio.Calls.Contains("FadeInOnlySfx"));
    }

    [Fact]
    public void ABoxWithoutButtonsCannotBeDismissedAndButtonsWaitWhileItSlides()
    {
        menuBox.Show(MessageBoxType.Info, "Please wait", "", false, false, MessageBoxImage.Gold3x, "");
        // One frame is enough to show the box but far too short for the slide, so the presses
        // below arrive while it is still moving.
        h.Step();
        Assert.False(menuBox.btnMessageOK!.activeInHierarchy);
        Assert.False(menuBox.btnMessageClose!.activeInHierarchy);
        Assert.False(menuBox.CanBeClosed());

        // While it slides in, a press (from code or a stray event) is ignored.
        menuBox.SetOKButtonActive(true);
        menuBox.OnOKButtonClicked();
        Assert.True(menuBox.IsActive());
        h.RunSeconds(0.5f);
        // The Gold3x image passed to Show selects both this sprite and the orange background
        // behind it.
        Assert.Equal("SACK OF GOLD", menuBox.imgPromotion!.spriteName);
        Assert.Equal(menuBox.orangeColor, menuBox.imgPromotionBg!.color);
        menuBox.OnOKButtonClicked();
        Assert.False(menuBox.IsActive());
    }

    [Theory]
    [InlineData(MessageBoxType.ApplyPaint, true)]
    [InlineData(MessageBoxType.PopupIAPResult, true)]
    [InlineData(MessageBoxType.PopupIAPResult, false)]
    public void AnActionThatOpensTheBoxAgainLeavesThatBoxUp(MessageBoxType type, bool ok)
    {
        // A paint or a retried action that still lacks cash opens an offer in the same box.
        void Reopen() => menuBox.Show(MessageBoxType.PopupIAPRequest, "Offer", "Buy", true, true, MessageBoxImage.Cash1x, "");
        // Both hooks get the same reopening action, and the box type with the button pressed
        // decides which one runs: PaintConfirm for OK on ApplyPaint, SellResult for either button
        // on PopupIAPResult.
        MessageBoxActions.PaintConfirm = Reopen;
        MessageBoxActions.SellResult = Reopen;
        Open(menuBox, type);
        Click(ok ? menuBox.btnMessageOK! : menuBox.btnMessageClose!);
        // A close left over from the first box would take effect in this half second and hide the
        // offer, so the checks come after it.
        h.RunSeconds(0.5f);
        Assert.True(menuBox.IsActive());
        Assert.Equal(MessageBoxType.PopupIAPRequest, menuBox.messageBoxType);
        Assert.True(MenuGlobals.isModalBackgroundLevel3Active);
    }
}
