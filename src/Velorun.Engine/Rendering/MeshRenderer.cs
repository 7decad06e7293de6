namespace Velorun.Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on the same object with one material, for every camera whose
/// culling mask has the object's layer and whose view volume meets <see cref="bounds"/>. Listed for drawing while
/// active and enabled.
/// </summary>
public sealed class MeshRenderer : Behaviour, IRenderListItem
{
    private Material? shared;
    private Material? instance;
    private MeshFilter? filter;
    private Bounds worldBounds;
    private int boundsTransformVersion = -1, boundsMeshVersion = -1, boundsMeshId = -1;

    int IRenderListItem.RenderSlot { get; set; } = -1;

    /// <summary>The material, shared with every renderer that was given it.</summary>
    public Material? sharedMaterial
    {
        get => shared;
        set { shared = value; instance = null; }
    }

    /// <summary>This renderer's own material: the first read copies the shared one, so edits stay on this object.</summary>
    public Material? material
    {
        get
        {
            if (instance == null && shared != null)
            {
                instance = new Material(shared) { name = shared.name + " (Instance)" };
                shared = instance;
            }
            return shared;
        }
        set { shared = value; instance = value; }
    }

    /// <summary>Kept for templates that set it; the renderer draws no shadow maps (blob shadows are quads).</summary>
    public bool castShadows { get; set; }

    public bool receiveShadows { get; set; }

    /// <summary>Order among transparent renderers of equal queue; higher draws later.</summary>
    public int sortingOrder { get; set; }

    /// <summary>The mesh drawn, from the sibling <see cref="MeshFilter"/>.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (filter == null) filter = GetComponent<MeshFilter>();
            return filter?.mesh;
        }
    }

    /// <summary>World-space box around the drawn mesh, recomputed when the transform or mesh changes.</summary>
    public Bounds bounds
    {
        get
        {
            var m = Mesh;
            if (m == null) return new Bounds(transform.Position, default);
            var t = transform;
            if (t.Version != boundsTransformVersion || m.Version != boundsMeshVersion || m.Id != boundsMeshId)
            {
                worldBounds = m.bounds.Transformed(t.LocalToWorldMatrix);
                boundsTransformVersion = t.Version;
                boundsMeshVersion = m.Version;
                boundsMeshId = m.Id;
            }
            return worldBounds;
        }
    }

    protected override void OnEnable() => RenderWorld.Renderers.Add(this);
    protected override void OnDisable() => RenderWorld.Renderers.Remove(this);
}
