namespace Velorun.Scenes.Models;

/// <summary>The names of the bike model's children that behaviours look up (with <c>Transform.FindDeep</c>).</summary>
public static class BikePartNames
{
    /// <summary>The eye point the ride camera follows; its rotation looks slightly down the road.</summary>
    public const string CameraAnchor = "CameraAnchor";
    /// <summary>Tilted by the rake so that the handlebar's local y is the steering axis.</summary>
    public const string SteeringHead = "SteeringHead";
    /// <summary>Bars, fork, front wheel, hands (and the dash on naked bikes); turned about its local y to steer, rest rotation identity.</summary>
    public const string Handlebar = "Handlebar";
    /// <summary>The rear tyre's contact point on the road.</summary>
    public const string WheeliePos = "wheeliePos";
    /// <summary>The roadside spark anchor, on the right footpeg (x is mirrored for the left side).</summary>
    public const string ScrapePos = "ScrapePos";
    public const string FrontWheel = "FrontWheel";
    public const string RearWheel = "RearWheel";
    /// <summary>The head lamp object with its spot light (switched off by the bike at enable).</summary>
    public const string HeadLamp = "HeadLamp";
    /// <summary>Needles turn about their local z: positive angles run anticlockwise as the rider sees them.</summary>
    public const string SpeedNeedle = "SpeedNeedle";
    public const string RpmNeedle = "RpmNeedle";
    public const string DigitalSpeed = "DigitalSpeed";
    public const string DigitalRpm = "DigitalRpm";
    public const string DigitalGear = "DigitalGear";
    /// <summary>The hand meshes: every renderer below them wears the glove material.</summary>
    public const string LeftHand = "LeftHand";
    public const string RightHand = "RightHand";
    /// <summary>The right hand's throttle twist: turns about its local x (negative rolls the knuckles back).</summary>
    public const string RightGrip = "RightGrip";
    /// <summary>Finger groups that reach for the levers: both turn about their local x (which points right on both hands) the same way.</summary>
    public const string LeftFingers = "LeftFingers";
    public const string RightFingers = "RightFingers";
    /// <summary>Levers pivot about their local y: a positive angle pulls the brake lever in, a negative one the clutch lever.</summary>
    public const string BrakeLever = "BrakeLever";
    public const string ClutchLever = "ClutchLever";
    public const string MirrorLeft = "MirrorLeft";
    public const string MirrorRight = "MirrorRight";
    /// <summary>Parts shown only above Low graphics (discs, chain, radiator fins, rear-set linkages).</summary>
    public const string Details = "Details";
    /// <summary>The painted bodywork (its renderers use the paint material).</summary>
    public const string Paint = "Paint";
    public const string Frame = "Frame";
    /// <summary>Decal slots 1 to 4: "Decal1" .. "Decal4", each with a left and a right quad.</summary>
    public const string DecalPrefix = "Decal";
}
