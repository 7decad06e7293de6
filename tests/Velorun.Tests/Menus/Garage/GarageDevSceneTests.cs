/*
 * Loads the development garage scene by name and checks that the bike and tab in the name's suffix
 * are the ones open. It then writes raw mouse input frame by frame to show that a drag reaches the
 * orbit camera.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Menus.Garage;
using Velorun.Scenes.Garage;
using Xunit;

namespace Velorun.Tests.Menus.Garage;

public sealed class GarageDevSceneTests : IDisposable
{
    private readonly GarageHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void TheDevelopmentSceneOpensTheGarageOnItsBikeAndTabAndTheViewTurnsUnderADrag()
    {
        GarageContent.Register();
        // The suffix carries the state to open: 3 becomes the selected bike index and "decals" the
        // tab whose panel is inside.
        h.LoadScene(GarageDevScene.SceneName + ".3.decals");
        h.Step(30);
        Assert.Empty(h.Errors);
        var garage = MenuGarageManager.Current!;
        Assert.Equal(3, GameStateManager.selectedMotorIndex);
        Assert.True(garage.panelGarageDecalsMover!.isInside);
        Assert.True(garage.Stand(3)!.activeSelf);
        var orbit = EngineObject.FindObjectOfType<RTSCam>()!;

        var start = new Vector2(450f, 380f);
        Input.Raw.MousePosition = start;
        // One frame with the button still up settles the pointer at the start, so the jump there
        // is not part of the drag.
        h.Step();
        Input.Raw.MouseButtons[0] = true;
        for (int i = 1; i <= 10; i++) { Input.Raw.MousePosition = start + new Vector2(i * 6f, 0f); h.Step(); }
        Input.Raw.MouseButtons[0] = false;
        h.Step();

        Assert.True(orbit.dragged);
        Assert.True(orbit.orbitSpeedY > 0f);
    }
}
