namespace Velorun.Engine.Rendering;

/// <summary>Which point of a 3D text sits on its transform's position.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
