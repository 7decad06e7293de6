namespace Velorun.Engine.Rendering;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? current;

    /// <summary>The mesh drawn. Meshes are built in code and never copied implicitly, so this is the shared one.</summary>
    public Mesh? mesh
    {
        get => current;
        set => current = value;
    }

    /// <summary>Same as <see cref="mesh"/>.</summary>
    public Mesh? sharedMesh
    {
        get => current;
        set => current = value;
    }
}
