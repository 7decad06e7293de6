using Velorun.Engine;

namespace Velorun.Core.Panels;

/// <summary>Slides its own panel in and out each frame (see <see cref="PanelMover"/>).</summary>
public sealed class MenuItemMover : PanelMover
{
    public bool isAffectedByNotch;

    protected override void Start()
    {
        trans = transform;
        if (isAffectedByNotch && Globals.hasNotch)
        {
            var p = trans.LocalPosition;
            p.X += Globals.notchShiftValue;
            trans.LocalPosition = p;
        }
        ApplyCustomMovement();
    }
}
