using System.Numerics;

namespace Velorun.Engine.Rendering;

/// <summary>
/// A view into the world. Every frame the backend draws the enabled cameras in order of <see cref="depth"/> (lowest
/// first), each into its <see cref="rect"/> of the window (or its <see cref="targetTexture"/>), drawing what its
/// <see cref="cullingMask"/> selects by <see cref="GameObject.layer"/>; then the interface, then the cameras that
/// <see cref="drawOverUI"/>. The camera looks along its transform's +z.
/// </summary>
public sealed partial class Camera : Behaviour, IRenderListItem
{
    private float depthValue;

    int IRenderListItem.RenderSlot { get; set; } = -1;

    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Draw order among cameras: lower first, so higher draws on top.</summary>
    public float depth
    {
        get => depthValue;
        set
        {
            if (depthValue == value) return;
            depthValue = value;
            RenderWorld.CameraOrderVersion++;
        }
    }

    /// <summary>One bit per layer (bit n draws objects whose layer is n); all layers by default.</summary>
    public int cullingMask { get; set; } = -1;

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>The viewport as a fraction of the target (0..1), origin bottom-left.</summary>
    public Rect rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Draws into this texture instead of the window (bike thumbnails).</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>Orthographic projection: <see cref="orthographicSize"/> is half the view height in world units.</summary>
    public bool orthographic { get; set; }

    public float orthographicSize { get; set; } = 5f;

    /// <summary>Drawn after the widget tree instead of before it, so what it sees lies over the interface (effects
    /// that burst over a panel); among such cameras <see cref="depth"/> still orders them.</summary>
    public bool drawOverUI { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera" (lowest instance id when there are several); null when none.</summary>
    public static Camera? main
    {
        get
        {
            Camera? best = null;
            var list = RenderWorld.Cameras;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.gameObject.tag == "MainCamera" && (best is null || c.InstanceId < best.InstanceId)) best = c;
            }
            return best;
        }
    }

    /// <summary>The enabled cameras (unordered; sort by depth if the order matters).</summary>
    public static RenderList<Camera> allCameras => RenderWorld.Cameras;

    public static int allCamerasCount => RenderWorld.Cameras.Count;

    protected override void OnEnable()
    {
        RenderWorld.Cameras.Add(this);
        RenderWorld.CameraOrderVersion++;
    }

    protected override void OnDisable()
    {
        RenderWorld.Cameras.Remove(this);
        RenderWorld.CameraOrderVersion++;
    }

    /// <summary>True when an object on <paramref name="layer"/> is drawn by this camera.</summary>
    public bool SeesLayer(int layer) => (cullingMask & (1 << (layer & 31))) != 0;
}
