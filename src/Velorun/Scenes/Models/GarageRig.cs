using Velorun.Engine;

namespace Velorun.Scenes.Models;

/// <summary>The garage backdrop: the room, the turntable the bike stands on, and the wall clock's hands.</summary>
public sealed class GarageRig
{
    internal GarageRig(GameObject root) => Root = root;

    public GameObject Root { get; }
    /// <summary>The turntable with the paddock stand; its top is level with the origin, where the bike's wheels rest.</summary>
    public GameObject Stand { get; internal set; } = null!;
    /// <summary>Clock hands turn about their local z; positive angles run clockwise as seen from the room.</summary>
    public Transform ClockHour { get; internal set; } = null!;
    public Transform ClockMinute { get; internal set; } = null!;
    public Transform ClockSecond { get; internal set; } = null!;
}
