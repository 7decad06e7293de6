using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Garage;

/// <summary>The garage's title: the selected bike's name, refreshed when the selection changes.</summary>
public sealed class GarageBikeTitle : Behaviour
{
    public UILabel? label;
    private int shown = -1;

    protected override void Update()
    {
        int s = GameStateManager.selectedMotorIndex;
        if (s == shown || label == null || CoreServices.Bikes == null) return;
        shown = s;
        label.text = MotorManager.GetMotor(s).nickName;
    }
}
