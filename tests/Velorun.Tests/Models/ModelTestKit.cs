using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Tests.Models;

/// <summary>Measures built models: world-space bounds of their meshes and lookups by name.</summary>
internal static class ModelTestKit
{
    /// <summary>Bounds of every mesh under <paramref name="root"/> (inactive parts too) that passes the filter.</summary>
    public static (Vector3 min, Vector3 max) Bounds(GameObject root, Func<MeshRenderer, bool>? filter = null)
    {
        var lo = new Vector3(float.MaxValue); var hi = new Vector3(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (filter != null && !filter(r)) continue;
            var m = r.Mesh;
            if (m == null) continue;
            var mat = r.transform.LocalToWorldMatrix;
            foreach (var v in m.Vertices)
            {
                var p = Vector3.Transform(v, mat);
                lo = Vector3.Min(lo, p); hi = Vector3.Max(hi, p);
            }
        }
        return (lo, hi);
    }

    public static Transform Named(GameObject root, string name)
    {
        var t = root.name == name ? root.transform : root.transform.FindDeep(name);
        Assert.True(t != null, "missing child \"" + name + "\" under " + root.name);
        return t!;
    }

    /// <summary>Where a world point lands in a 60 degree (vertical) 16:9 view from <paramref name="eye"/>: x and y from -1 to 1 on screen.</summary>
    public static Vector2 Project(Transform eye, Vector3 world)
    {
        var local = eye.InverseTransformPoint(world);
        float t = MathF.Tan(30f * MathF.PI / 180f);
        return new Vector2(local.X / (local.Z * t * 16f / 9f), local.Y / (local.Z * t));
    }
}
