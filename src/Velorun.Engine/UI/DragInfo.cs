using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>One drag sample of the gesture hub: who dragged, where the pointer is and how far it moved (pixels).</summary>
public struct DragInfo
{
    /// <summary>0 touch, 1 first mouse button, 2 second mouse button; -1 until set.</summary>
    public int type;

    /// <summary>Current screen position in pixels.</summary>
    public Vector2 pos;

    /// <summary>Movement in pixels since the previous sample.</summary>
    public Vector2 delta;

    public DragInfo()
    {
        type = -1;
        pos = default;
        delta = default;
    }

    public DragInfo(int type, Vector2 position, Vector2 delta)
    {
        this.type = type;
        pos = position;
        this.delta = delta;
    }
}
