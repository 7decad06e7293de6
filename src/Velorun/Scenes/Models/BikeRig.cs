using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// A built bike: its root object and the parts that behaviours drive, plus the measured values a bike template
/// needs (gauge ranges and angles, widths). Every part is also a named child (<see cref="BikePartNames"/>).
/// </summary>
public sealed class BikeRig
{
    internal BikeRig(GameObject root, BikeFamily family) { Root = root; Family = family; }

    /// <summary>The bike object: tagged "Motor", with a kinematic rigid body and the contact box.</summary>
    public GameObject Root { get; }
    public BikeFamily Family { get; }

    public Transform CameraAnchor { get; internal set; } = null!;
    public Transform SteeringHead { get; internal set; } = null!;
    public Transform Handlebar { get; internal set; } = null!;
    public Transform WheeliePos { get; internal set; } = null!;
    public Transform ScrapePos { get; internal set; } = null!;
    public Transform FrontWheel { get; internal set; } = null!;
    public Transform RearWheel { get; internal set; } = null!;
    public GameObject HeadLamp { get; internal set; } = null!;
    public Light HeadLampLight { get; internal set; } = null!;
    public Transform SpeedNeedle { get; internal set; } = null!;
    public Transform RpmNeedle { get; internal set; } = null!;
    public TextMesh DigitalSpeed { get; internal set; } = null!;
    public TextMesh DigitalRpm { get; internal set; } = null!;
    public TextMesh DigitalGear { get; internal set; } = null!;
    public GameObject LeftHand { get; internal set; } = null!;
    public GameObject RightHand { get; internal set; } = null!;
    public Transform RightGrip { get; internal set; } = null!;
    public Transform LeftFingers { get; internal set; } = null!;
    public Transform RightFingers { get; internal set; } = null!;
    public Transform BrakeLever { get; internal set; } = null!;
    public Transform ClutchLever { get; internal set; } = null!;
    public Transform MirrorLeft { get; internal set; } = null!;
    public Transform MirrorRight { get; internal set; } = null!;
    /// <summary>The mirror glass material (the bike's night fade reads and writes it).</summary>
    public Material MirrorMaterial { get; internal set; } = null!;
    public BoxCollider Trigger { get; internal set; } = null!;
    public Rigidbody Body { get; internal set; } = null!;

    /// <summary>The paint material (the painter's "materials to be coloured"): its "_Color" is the bike's paint.</summary>
    public Material PaintMaterial { get; internal set; } = null!;
    /// <summary>Objects to hide at Low graphics.</summary>
    public List<GameObject> LowGfxObjects { get; } = new();
    /// <summary>The objects of decal slots 1 to 4 (index 0 is slot 1).</summary>
    public List<GameObject>[] DecalObjects { get; } = { new(), new(), new(), new() };
    /// <summary>Every renderer of the two hands (they wear the glove material).</summary>
    public List<MeshRenderer> HandRenderers { get; } = new();

    /// <summary>Speedometer full scale in km/h and the needle angles (degrees about the needle's z) at zero and at full scale.</summary>
    public float SpeedMax { get; internal set; }
    public float SpeedAngleAtZero { get; internal set; }
    public float SpeedAngleAtMax { get; internal set; }
    /// <summary>Rev counter full scale in rev/min and its needle angles.</summary>
    public float RpmMax { get; internal set; }
    public float RpmAngleAtZero { get; internal set; }
    public float RpmAngleAtMax { get; internal set; }
    /// <summary>Readout colours: black on the pale day display, amber on the dark night one.</summary>
    public Color DigitalColorDay { get; internal set; }
    public Color DigitalColorNight { get; internal set; }

    /// <summary>Half the widest part (bars or cases) in metres, as measured on the model.</summary>
    public float HalfWidth { get; internal set; }
    /// <summary>Half the overall length in metres, as measured on the model.</summary>
    public float FrontLength { get; internal set; }
    public float FrontWheelRadius { get; internal set; }
    public float RearWheelRadius { get; internal set; }
    /// <summary>Eye height above the road at rest.</summary>
    public float EyeHeight { get; internal set; }
}
