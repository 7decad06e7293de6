/*
 * Brings the cloud-save screen to a chosen step by calling its click handlers from code. Start
 * puts a message box in place when none is found and launches the Walk coroutine, which signs in,
 * stores a demonstration snapshot, opens the cloud screen and calls the handler that step names.
 * Its waits keep that order, holding the walk until sign-in or the menu buttons are ready.
 */
using System.Collections;
using System.Text;
using Velorun.Core;
using Velorun.Core.MessageBox;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Store.Cloud;
using Velorun.Store.GameServices;

namespace Velorun.Scenes.Store;

/// <summary>Drives a cloud development scene to its step (see <see cref="CloudDevScene"/>).</summary>
public sealed class CloudDevDirector : Behaviour
{
    /// <summary>Cash the demonstration snapshot holds above the local progress, so the two sides differ.</summary>
    public const int SnapshotExtraCash = 25000;

    public const string SnapshotName = "demo";

    public string step = "panel";

    protected override void Start()
    {
        var root = EngineObject.FindObjectOfType<UIRoot>();
        if (root != null && EngineObject.FindObjectOfType<MenuMessageManager>(true) == null)
            MessageBoxLayout.Build(new GameObject(SceneSingleton<MenuMessageManager>.MenuObjectName), root.transform, true);
        StartCoroutine(Walk());
    }

    private IEnumerator Walk()
    {
        GamesServiceHost.AcceptSignIn = true;
        TPGameServicesManager.AuthenticateGooglePlay();
        yield return new WaitUntil(TPGameServicesManager.IsGameServiceAvailable);

        // The payload is built from the live stats, so the cash is raised only while it is
        // encoded: 1,000 local gives 26,000 in the snapshot. No yield may come before the restore,
        // or a frame would run with the raised amount.
        int cash = PlayerStats.totalCash;
        PlayerStats.totalCash = cash + SnapshotExtraCash;
        string payload = CloudPayloadCodec.Encode(MenuCloudManager.BuildPayloadTable());
        PlayerStats.totalCash = cash;
        GamesServiceHost.PutSnapshot(SnapshotName, Encoding.UTF8.GetBytes(payload));

        var cloud = EngineObject.FindObjectOfType<MenuCloudManager>(true);
        if (cloud == null)
        {
            Log.Error("Cloud development scene: the settings built no cloud screen");
            yield break;
        }
        yield return new WaitUntil(MenuGlobals.IsButtonsReady);
        cloud.OnSettingsCloudButtonClicked();
        GamesServiceHost.ChooseInList(SnapshotName);
        yield return new WaitUntil(MenuGlobals.IsButtonsReady);
        // "panel" matches no case, so the walk ends with the cloud panel open.
        switch (step)
        {
            case "load": cloud.OnCloudLoadClicked(); break;
            case "save": cloud.OnCloudSaveClicked(); break;
            case "delete": cloud.OnCloudDeleteClicked(); break;
        }
    }
}
