using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// Object helpers for the builders. Models are authored in their root's space while the root sits at the origin
/// unturned, so a part is placed by its world position and rotation and a mesh is written in root coordinates
/// through the part's world-to-local matrix.
/// </summary>
internal static class ModelParts
{
    /// <summary>A child object placed in root coordinates.</summary>
    public static GameObject Child(Transform parent, string name, Vector3 rootPosition, Quaternion rootRotation)
    {
        var go = new GameObject(name, parent);
        go.transform.Position = rootPosition;
        go.transform.Rotation = rootRotation;
        return go;
    }

    public static GameObject Child(Transform parent, string name, Vector3 rootPosition) =>
        Child(parent, name, rootPosition, Quaternion.Identity);

    /// <summary>A builder whose shapes are written in root coordinates and land in <paramref name="part"/>'s space.</summary>
    public static MeshBuilder BuilderFor(Transform part) => new() { Matrix = part.WorldToLocalMatrix };

    /// <summary>Gives <paramref name="go"/> a mesh and a material; empty meshes are skipped (returns null).</summary>
    public static MeshRenderer? Attach(GameObject go, MeshBuilder b, Material material, string? meshName = null)
    {
        if (b.TriangleCount == 0) return null;
        var filter = go.AddComponent<MeshFilter>();
        filter.mesh = b.ToMesh(meshName ?? go.name);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>A child holding one mesh, the child at the root-space placement given.</summary>
    public static GameObject MeshChild(Transform parent, string name, Vector3 rootPosition, Quaternion rootRotation,
        Action<MeshBuilder> draw, Material material)
    {
        var go = Child(parent, name, rootPosition, rootRotation);
        var b = BuilderFor(go.transform);
        draw(b);
        Attach(go, b, material);
        return go;
    }

    /// <summary>A child object whose mesh is already written in root coordinates in <paramref name="b"/>; placed at the origin.</summary>
    public static GameObject MeshChild(Transform parent, string name, MeshBuilder b, Material material)
    {
        var go = new GameObject(name, parent);
        Attach(go, b, material);
        return go;
    }

    /// <summary>Depth-first search for a named descendant (the root itself included).</summary>
    public static Transform? Find(Transform root, string name) =>
        root.gameObject.name == name ? root : root.FindDeep(name);
}
