/*
 * Loads every cloud development scene by its step on the headless game, runs frames until the real
 * cloud screen stands at that step, then checks the header text and that no error was logged.
 */
using Velorun.Core;
using Velorun.Engine;
using Velorun.Scenes.Store;
using Velorun.Store.Cloud;

namespace Velorun.Tests.Store;

public class CloudDevSceneTests : StoreTestBase
{
    [Theory]
    [InlineData("panel", "")]
    [InlineData("load", "Load")]
    [InlineData("save", "Save")]
    [InlineData("delete", "Delete")]
    public void EachDevelopmentSceneWalksTheRealScreensToItsStep(string step, string header)
    {
        h.LoadScene(CloudDevScene.Name + "/" + step);
        MenuCloudManager? cloud = null;
        h.RunUntil(() =>
        {
            // The search repeats each frame until a manager exists, then keeps it; 600 bounds the
            // wait.
            cloud ??= EngineObject.FindObjectOfType<MenuCloudManager>(true);
            return cloud != null && (step == "panel" ? cloud.panelCloudButtonGroup!.activeInHierarchy : MenuGlobals.isCloudInfoActive);
        }, 600);

        Assert.Equal(header, cloud!.lblCloudInfoHeader!.text);
        Assert.Empty(h.Errors);
    }
}
