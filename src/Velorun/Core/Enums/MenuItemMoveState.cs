namespace Velorun.Core.Enums;

/// <summary>State of a sliding panel.</summary>
public enum MenuItemMoveState
{
    Inside, Outside, Moving,
}
