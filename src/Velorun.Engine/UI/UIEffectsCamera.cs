using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>
/// Keeps a camera on its object looking at a <see cref="root"/>'s world space as the interface shows it: orthographic,
/// over the letter-boxed virtual screen, drawn over the interface and seeing only <see cref="Layer"/>. A particle
/// burst placed at a widget's world position (sparkles over a label) so appears on that widget. Aligned in
/// LateUpdate, after the frame's moves of the root.
/// </summary>
public sealed class UIEffectsCamera : Behaviour
{
    /// <summary>The layer of effects shown over the interface; the scene's other cameras leave it out.</summary>
    public const int Layer = 27;

    /// <summary>The bit of <see cref="Layer"/> in a culling mask.</summary>
    public const int LayerBit = 1 << Layer;

    /// <summary>How far in front of the root's plane the camera stands, in world units.</summary>
    private const float Distance = 10f;

    public UIRoot? root;

    private Camera? cam;

    protected override void Awake()
    {
        cam = GetComponent<Camera>() ?? gameObject.AddComponent<Camera>();
        cam.orthographic = true;
        cam.drawOverUI = true;
        cam.clearFlags = CameraClearFlags.Depth;
        cam.cullingMask = LayerBit;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = Distance * 2f;
        Align();
    }

    protected override void LateUpdate() => Align();

    /// <summary>Puts the camera on the root's centre and sizes its view to the virtual screen inside the window.</summary>
    public void Align()
    {
        if (cam == null || root == null) return;
        var rt = root.transform;
        var rot = rt.Rotation;
        transform.SetPositionAndRotation(rt.Position - Vector3.Transform(Vector3.UnitZ, rot) * Distance, rot);
        // The interface is scaled to fit the window and centred; a window of another shape shows more around it.
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        float scale = MathF.Min(w / UIDrawList.VirtualWidth, h / UIDrawList.VirtualHeight);
        cam.orthographicSize = h / scale * 0.5f / UIRoot.UnitsPerWorldUnit;
    }
}
