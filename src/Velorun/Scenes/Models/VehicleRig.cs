using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// A built traffic vehicle: the root (tagged "TrafficVehicle", with its contact box), its lamp, shadow, ground-light,
/// rain-light and wheel children (all lamps start switched off), and the template values measured on the model.
/// </summary>
public sealed class VehicleRig
{
    internal VehicleRig(GameObject root, VehicleKind kind, bool highDetail)
    {
        Root = root; Kind = kind; HighDetail = highDetail;
    }

    public GameObject Root { get; }
    public VehicleKind Kind { get; }
    /// <summary>True for the High graphics list (spinning wheel children, mirrors, finer shapes).</summary>
    public bool HighDetail { get; }
    public BoxCollider Collider { get; internal set; } = null!;

    /// <summary>Half the body width in metres.</summary>
    public float HalfWidth { get; internal set; }
    /// <summary>Half the length: the front is at z + this, the rear at z - this.</summary>
    public float FrontLength { get; internal set; }
    public float Height { get; internal set; }
    public float WheelRadius { get; internal set; }
    /// <summary>Horn sound: 0 car, 1 bus, 2 truck (the order of the game's horn type).</summary>
    public int HornIndex { get; internal set; }

    public GameObject StopLeft { get; internal set; } = null!;
    public GameObject StopRight { get; internal set; } = null!;
    /// <summary>High-mounted brake lamp; null on buses and trucks.</summary>
    public GameObject? StopMiddle { get; internal set; }
    public GameObject ShortLightLeft { get; internal set; } = null!;
    public GameObject ShortLightRight { get; internal set; } = null!;
    public GameObject BackLightLeft { get; internal set; } = null!;
    public GameObject BackLightRight { get; internal set; } = null!;
    public GameObject SignalLeft { get; internal set; } = null!;
    public GameObject SignalRight { get; internal set; } = null!;
    public GameObject LightGround { get; internal set; } = null!;
    public Material LightGroundMaterial { get; internal set; } = null!;
    public Transform Shadow { get; internal set; } = null!;
    public Transform ShadowHigh { get; internal set; } = null!;
    public List<GameObject> RainLights { get; } = new();
    /// <summary>Wheel transforms, turned about their local x (empty at Low detail, where wheels are part of the body).</summary>
    public List<Transform> Wheels { get; } = new();
}
