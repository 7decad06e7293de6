using Velorun.Engine;

namespace Velorun.Core.Panels;

/// <summary>
/// Slides another object (<see cref="targetObj"/>) in and out each frame and keeps it inactive while it is outside,
/// so a hidden panel costs nothing; the mover itself stays active to receive the commands.
/// </summary>
public sealed class MenuItemMoverOptimized : PanelMover
{
    public GameObject? targetObj;

    protected override void Start()
    {
        if (targetObj == null)
        {
            Log.Error("Panel mover on " + name + " has no target object; it stays still");
            enabled = false;
            return;
        }
        trans = targetObj.transform;
        ApplyCustomMovement();
    }

    protected override void OnArrivedOutside() => targetObj!.SetActive(false);

    protected override void OnLeavingOutside() => targetObj!.SetActive(true);
}
