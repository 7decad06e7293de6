namespace Velorun.Scenes.Models;

/// <summary>
/// One cross-section of a loft along z: a superellipse ring centred on (<see cref="X"/>, <see cref="Y"/>) reaching
/// <see cref="HalfWidth"/> to the sides, <see cref="Top"/> above and <see cref="Bottom"/> below the centre.
/// <see cref="Square"/> 2 is an ellipse; higher values square the ring off (4 is a rounded box).
/// </summary>
internal readonly struct LoftSection
{
    public readonly float Z, X, Y, HalfWidth, Top, Bottom, Square;

    public LoftSection(float z, float y, float halfWidth, float top, float bottom, float square = 3f, float x = 0f)
    {
        Z = z; Y = y; HalfWidth = halfWidth; Top = top; Bottom = bottom; Square = square; X = x;
    }
}
