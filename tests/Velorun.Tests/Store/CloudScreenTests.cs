using System.Text;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Menus.Settings;
using Velorun.Store.Cloud;
using Velorun.Store.GameServices;

namespace Velorun.Tests.Store;

/// <summary>
/// The cloud screen as the game builds it: beside the real settings screen (whose cloud button opens it), with the
/// real catalogue and career table, the menu's message box and the English texts.
/// </summary>
public class CloudScreenTests : StoreTestBase
{
    private readonly MenuSettingsScreen settings;
    private readonly MenuCloudManager cloud;
    private readonly MenuMessageManager box;

    public CloudScreenTests()
    {
        UseCulture("en-US");
        TextTable.EnsureLoaded();
        Localization.language = "English";
        GameStateManager.gameState = GameState.Menu;
        MotorManager.CreateCatalogue();
        h.Step();
        MissionManager.CreateTable();
        var root = UIRoot.Create("Menu UI");
        box = MessageBoxLayout.Build(new GameObject(SceneSingleton<MenuMessageManager>.MenuObjectName), root.transform, true);
        settings = MenuSettingsLayout.Build(new GameObject("MenuSettings"), root.transform);
        cloud = EngineObject.FindObjectOfType<MenuCloudManager>(true)!;
        h.Step(2);
    }

    // A player's press once the panels have settled: the gate open, the handler, a few frames.
    private void Press(Action handler)
    {
        MenuGlobals.UnblockButtons();
        handler();
        h.Step(30);
    }

    private void PressOk()
    {
        box.OnOKButtonClicked();
        h.Step(30);
    }

    private string Message => box.lblMessage!.text;
    private static string Label(UILabel?[] column, int row) => column[row]!.text;

    [Fact]
    public void WithoutASignedInPlayerTheCloudButtonOnlyAsksForTheSignIn()
    {
        var button = settings.Manager.btnSettingsCloud!;
        Assert.True(button.gameObject.activeSelf);

        Press(button.OnClick);
        h.Step(60);

        Assert.Equal(new[] { "Authenticate" }, GamesServiceHost.CallLog);
        Assert.Contains("Authenticating GPGS..", h.Lines);
        Assert.False(MenuGlobals.isCloudActive || MenuGlobals.isCloudInfoActive || MenuGlobals.isModalBackgroundLevel2Active);
        Assert.False(cloud.panelCloudTweener!.gameObject.activeSelf);
        Assert.Empty(GamesServiceHost.SnapshotNames);
        Assert.False(box.IsActive());
    }

    [Fact]
    public void ASignedInPlayerSavesANewSnapshotLoadsItSavesOverItAndDeletesIt()
    {
        GamesServiceHost.AcceptSignIn = true;
        TPGameServicesManager.AuthenticateGooglePlay();
        h.Step();
        PlayerStats.totalCash = 1234;
        PlayerStats.totalGold = 56;

        Press(settings.Manager.btnSettingsCloud!.OnClick);
        Assert.Contains("ShowSavedGamesUI Velorun - Saved Games 10 add delete", GamesServiceHost.CallLog);

        // A new snapshot from the list: named by the clock, written at once, the box waits for the service.
        GamesServiceHost.RequestNewInList();
        string name = cloud.activeSaveGameName;
        Assert.StartsWith("20240611143015", name);
        Assert.True(box.IsActive() && !box.btnMessageOK!.activeSelf && !box.CanBeClosed());
        h.Step();
        Assert.Equal("Game saved to the cloud.", Message);
        Assert.True(box.btnMessageOK!.activeSelf && box.CanBeClosed());
        Assert.True(PlayerStats.everSavedToCloud);
        Assert.True(GamesServiceHost.TryGetSnapshot(name, out _, out string description));
        Assert.Equal("Cash: 1,234, gold: 56, bikes: 1", description);
        PressOk();

        // Choosing it: the panel waits for the read, then offers its buttons; loading brings the cash back.
        PlayerStats.totalCash = 5;
        GamesServiceHost.ChooseInList(name);
        Assert.True(MenuGlobals.isCloudActive && MenuGlobals.isModalBackgroundLevel2Active);
        Assert.True(cloud.lblCouldPleaseWaitObj!.activeSelf && !cloud.panelCloudButtonGroup!.activeSelf);
        h.Step();
        Assert.True(!cloud.lblCouldPleaseWaitObj.activeSelf && cloud.panelCloudButtonGroup.activeSelf);

        Press(cloud.OnCloudLoadClicked);
        Assert.True(MenuGlobals.isCloudInfoActive && !MenuGlobals.isCloudActive);
        Assert.Equal("Load", cloud.lblCloudInfoHeader!.text);
        Assert.Equal(("Cloud", "Cash: 1,234"), (Label(cloud.leftLabels, 0), Label(cloud.leftLabels, 2)));
        Assert.Equal(("This device", "Cash: 5"), (Label(cloud.rightLabels, 0), Label(cloud.rightLabels, 2)));
        Assert.True(cloud.imgArrow!.activeSelf && cloud.btnCloudInfoLoad!.activeSelf);
        Assert.False(cloud.btnCloudInfoSave!.activeSelf || cloud.btnCloudInfoDelete!.activeSelf || cloud.panelMiddleInfo!.activeSelf);
        Press(cloud.OnCloudInfoLoadClicked);
        Assert.Equal(1234, PlayerStats.totalCash);
        Assert.False(MenuGlobals.isCloudActive || MenuGlobals.isCloudInfoActive || MenuGlobals.isModalBackgroundLevel2Active);
        Assert.Equal("Game loaded from the cloud.", Message);
        PressOk();

        // Saving over it from the panel: local on the left, then the snapshot holds the new cash.
        PlayerStats.totalCash = 2000;
        GamesServiceHost.ChooseInList(name);
        h.Step();
        Press(cloud.OnCloudSaveClicked);
        Assert.Equal(("This device", "Cash: 2,000", "Cloud", "Cash: 1,234"),
            (Label(cloud.leftLabels, 0), Label(cloud.leftLabels, 2), Label(cloud.rightLabels, 0), Label(cloud.rightLabels, 2)));
        Press(cloud.OnCloudInfoSaveClicked);
        Assert.Equal("Game saved to the cloud.", Message);
        GamesServiceHost.TryGetSnapshot(name, out byte[] data, out _);
        Assert.True(CloudPayloadCodec.TryDecode(Encoding.UTF8.GetString(data), out var table, out _));
        Assert.Equal("2000", table[MenuCloudManager.TOTAL_CASH]);
        PressOk();

        // Deleting: the snapshot alone in the middle, no arrow; afterwards it is gone.
        GamesServiceHost.ChooseInList(name);
        h.Step();
        Press(cloud.OnCloudDeleteClicked);
        Assert.True(cloud.panelMiddleInfo!.activeSelf && !cloud.panelLeftInfo!.activeSelf && !cloud.imgArrow.activeSelf);
        Assert.Equal("Cash: 2,000", Label(cloud.middleLabels, 2));
        Press(cloud.OnCloudInfoDeleteClicked);
        Assert.Empty(GamesServiceHost.SnapshotNames);
        Assert.Equal("Cloud save deleted.", Message);
        Assert.False(MenuGlobals.isModalBackgroundLevel2Active);
        PressOk();

        // A snapshot that cannot be read closes the panel with a word.
        GamesServiceHost.ChooseInList(name);
        h.Step();
        Assert.False(MenuGlobals.isCloudActive || MenuGlobals.isModalBackgroundLevel2Active);
        Assert.Equal("Could not load from the cloud.", Message);
        PressOk();

        // A save the service refuses leaves the box closable with the failure.
        GamesServiceHost.FailSnapshots = true;
        GamesServiceHost.RequestNewInList();
        h.Step();
        Assert.Equal("Could not save to the cloud.", Message);
        Assert.True(box.CanBeClosed() && box.btnMessageOK!.activeSelf);
        Assert.Empty(h.Errors);
    }

    // A snapshot that reads but is no whole profile (here one of unknown keys, which would unown every bike and
    // lock every mission) is not applied, and the player is told the load failed.
    [Fact]
    public void LoadingASnapshotThatIsNoWholeProfileChangesNothingAndSaysItFailed()
    {
        GamesServiceHost.AcceptSignIn = true;
        TPGameServicesManager.AuthenticateGooglePlay();
        h.Step();
        PlayerStats.totalCash = 1234;
        var list = new List<KeyValuePair<string, string>> { new("1", "999999"), new("zz", "1") };
        GamesServiceHost.PutSnapshot("foreign", Encoding.UTF8.GetBytes(CloudPayloadCodec.Encode(list)));

        GamesServiceHost.ChooseInList("foreign");
        h.Step();
        Press(cloud.OnCloudLoadClicked);
        Press(cloud.OnCloudInfoLoadClicked);

        Assert.Equal("Could not load from the cloud.", Message);
        Assert.Equal(1234, PlayerStats.totalCash);
        Assert.True(MotorManager.GetMotor(0).isOwned);
        Assert.Contains(h.Lines, l => l.StartsWith("Error in json: the payload has no date", StringComparison.Ordinal));
    }
}
