using System.Numerics;

namespace Velorun.Engine.Rendering;

public sealed partial class MeshBuilder
{
    private static readonly Vector3[] axes = { Vec.Right, Vec.Up, Vec.Forward };

    /// <summary>An axis-aligned box (flat faces, 24 vertices).</summary>
    public void Box(Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        for (int a = 0; a < 3; a++)
        {
            var n = axes[a];
            var u = axes[(a + 1) % 3];
            var v = axes[(a + 2) % 3];
            float hn = Comp(h, a), hu = Comp(h, (a + 1) % 3), hv = Comp(h, (a + 2) % 3);
            for (int s = -1; s <= 1; s += 2)
            {
                var c = center + n * (hn * s);
                Quad(c - u * hu - v * hv, c + u * hu - v * hv, c + u * hu + v * hv, c - u * hu + v * hv, n * s, color);
            }
        }
    }

    /// <summary>A box whose twelve edges are cut at 45 degrees by <paramref name="bevel"/> metres (clamped to half the smallest side).</summary>
    public void BevelBox(Vector3 center, Vector3 size, float bevel, Color color)
    {
        var h = size * 0.5f;
        float b = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.999f);
        if (b <= 0f) { Box(center, size, color); return; }
        var inner = h - new Vector3(b);
        // Faces, inset by the bevel.
        for (int a = 0; a < 3; a++)
        {
            int ia = (a + 1) % 3, ib = (a + 2) % 3;
            for (int s = -1; s <= 1; s += 2)
            {
                Vector3 P(float du, float dv) => center + Set(a, Comp(h, a) * s) + Set(ia, Comp(inner, ia) * du) + Set(ib, Comp(inner, ib) * dv);
                Quad(P(-1, -1), P(1, -1), P(1, 1), P(-1, 1), axes[a] * s, color);
            }
        }
        // Edges: between the face on axis a (side sa) and the face on axis c (side sc), running along axis r.
        for (int r = 0; r < 3; r++)
        {
            int a = (r + 1) % 3, c = (r + 2) % 3;
            for (int sa = -1; sa <= 1; sa += 2)
            for (int sc = -1; sc <= 1; sc += 2)
            {
                Vector3 P(float along, bool onA) => center + Set(r, Comp(inner, r) * along)
                    + Set(a, (onA ? Comp(h, a) : Comp(inner, a)) * sa) + Set(c, (onA ? Comp(inner, c) : Comp(h, c)) * sc);
                var outward = axes[a] * sa + axes[c] * sc;
                Quad(P(-1, true), P(1, true), P(1, false), P(-1, false), outward, color);
            }
        }
        // Corners.
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sy = -1; sy <= 1; sy += 2)
        for (int sz = -1; sz <= 1; sz += 2)
        {
            var s = new Vector3(sx, sy, sz);
            var p0 = center + s * new Vector3(h.X, inner.Y, inner.Z);
            var p1 = center + s * new Vector3(inner.X, h.Y, inner.Z);
            var p2 = center + s * new Vector3(inner.X, inner.Y, h.Z);
            TriangleFacing(p0, p1, p2, s, color);
        }
    }

    /// <summary>
    /// A cylinder or cone from <paramref name="a"/> to <paramref name="b"/> with radii at each end, smooth sides and
    /// optional flat caps (a wheel: a short cylinder along x).
    /// </summary>
    public void Cylinder(Vector3 a, Vector3 b, float radiusA, float radiusB, int segments, Color color, bool caps = true)
    {
        segments = Math.Max(3, segments);
        var axis = b - a;
        float len = axis.Length();
        if (len < 1e-6f) return;
        var d = axis / len;
        var u = Vec.Normalized(Vector3.Cross(MathF.Abs(d.Y) < 0.99f ? Vec.Up : Vec.Right, d));
        var w = Vector3.Cross(d, u);
        float slope = radiusA - radiusB;
        for (int i = 0; i < segments; i++)
        {
            float t0 = i * MathF.Tau / segments, t1 = (i + 1) * MathF.Tau / segments;
            var r0 = u * MathF.Cos(t0) + w * MathF.Sin(t0);
            var r1 = u * MathF.Cos(t1) + w * MathF.Sin(t1);
            var n0 = Vec.Normalized(r0 * len + d * slope);
            var n1 = Vec.Normalized(r1 * len + d * slope);
            Quad(a + r0 * radiusA, a + r1 * radiusA, b + r1 * radiusB, b + r0 * radiusB, n0, n1, n1, n0, color, color);
            if (caps)
            {
                if (radiusA > 0f) TriangleFacing(a, a + r0 * radiusA, a + r1 * radiusA, -d, color);
                if (radiusB > 0f) TriangleFacing(b, b + r0 * radiusB, b + r1 * radiusB, d, color);
            }
        }
    }

    /// <summary>A cylinder of one radius from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Cylinder(Vector3 a, Vector3 b, float radius, int segments, Color color, bool caps = true) =>
        Cylinder(a, b, radius, radius, segments, color, caps);

    /// <summary>A sphere (a lathe of a half circle) with smooth normals.</summary>
    public void Sphere(Vector3 center, float radius, int segments, Color color)
    {
        int rings = Math.Max(2, segments / 2);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float t = -MathF.PI / 2f + MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Cos(t) * radius, MathF.Sin(t) * radius);
        }
        PushMatrix(Matrix4x4.CreateTranslation(center));
        Lathe(profile, segments, color, true);
        PopMatrix();
    }

    /// <summary>
    /// Turns a profile of (radius, height) points about the y axis. Walk the profile with the outside on the right
    /// (bottom to top for a solid); a point of radius 0 closes the shape there. <paramref name="smooth"/> blends the
    /// normals between bands; off gives the faceted low-poly look.
    /// </summary>
    public void Lathe(IReadOnlyList<Vector2> profile, int segments, Color color, bool smooth = true)
    {
        Lathe(profile, segments, color, color, smooth);
    }

    /// <summary>A lathe whose colour runs from <paramref name="bottomColor"/> at the first profile point to <paramref name="topColor"/> at the last.</summary>
    public void Lathe(IReadOnlyList<Vector2> profile, int segments, Color bottomColor, Color topColor, bool smooth = true)
    {
        int n = profile.Count;
        if (n < 2) return;
        segments = Math.Max(3, segments);
        // 2D outward normal per band, then per point (averaged when smooth).
        var band = new Vector2[n - 1];
        for (int i = 0; i < n - 1; i++)
        {
            var t = profile[i + 1] - profile[i];
            var nn = new Vector2(t.Y, -t.X);
            float l = nn.Length();
            band[i] = l > 1e-9f ? nn / l : new Vector2(1, 0);
        }
        for (int i = 0; i < n - 1; i++)
        {
            var p0 = profile[i]; var p1 = profile[i + 1];
            if (p0.X <= 0f && p1.X <= 0f) continue;
            Vector2 nA = band[i], nB = band[i];
            if (smooth)
            {
                if (i > 0) nA = Vector2.Normalize(band[i - 1] + band[i]);
                if (i < n - 2) nB = Vector2.Normalize(band[i] + band[i + 1]);
            }
            var c0 = Color.Lerp(bottomColor, topColor, i / (float)(n - 1));
            var c1 = Color.Lerp(bottomColor, topColor, (i + 1) / (float)(n - 1));
            for (int s = 0; s < segments; s++)
            {
                float a0 = s * MathF.Tau / segments, a1 = (s + 1) * MathF.Tau / segments;
                float cos0 = MathF.Cos(a0), sin0 = MathF.Sin(a0), cos1 = MathF.Cos(a1), sin1 = MathF.Sin(a1);
                var q0 = new Vector3(p0.X * cos0, p0.Y, p0.X * sin0);
                var q1 = new Vector3(p0.X * cos1, p0.Y, p0.X * sin1);
                var q2 = new Vector3(p1.X * cos1, p1.Y, p1.X * sin1);
                var q3 = new Vector3(p1.X * cos0, p1.Y, p1.X * sin0);
                var m0 = new Vector3(nA.X * cos0, nA.Y, nA.X * sin0);
                var m1 = new Vector3(nA.X * cos1, nA.Y, nA.X * sin1);
                var m2 = new Vector3(nB.X * cos1, nB.Y, nB.X * sin1);
                var m3 = new Vector3(nB.X * cos0, nB.Y, nB.X * sin0);
                if (p0.X <= 0f) LatheTip(q0, q2, q3, m0, m2, m3, c0, c1);
                else if (p1.X <= 0f) LatheTip(q2, q0, q1, m2, m0, m1, c1, c0);
                else Quad(q0, q1, q2, q3, m0, m1, m2, m3, c0, c1);
            }
        }
    }

    private void LatheTip(Vector3 tip, Vector3 b, Vector3 c, Vector3 nt, Vector3 nb, Vector3 nc, Color tipColor, Color rimColor)
    {
        var geometric = Vector3.Cross(b - tip, c - tip);
        bool flip = Vector3.Dot(geometric, nt + nb + nc) < 0f;
        int i = Vertex(tip, nt, tipColor, new Vector2(0.5f, 0));
        Vertex(b, nb, rimColor, new Vector2(0, 1));
        Vertex(c, nc, rimColor, new Vector2(1, 1));
        if (flip) Triangle(i, i + 2, i + 1); else Triangle(i, i + 1, i + 2);
    }

    /// <summary>
    /// Extrudes a simple polygon (x, y points in order, either direction, concave allowed) along z from
    /// -depth/2 to +depth/2, with flat sides and both caps. A side silhouette extruded across the bike: place it with
    /// a rotation of 90 degrees about y.
    /// </summary>
    public void Extrude(IReadOnlyList<Vector2> polygon, float depth, Color color)
    {
        int n = polygon.Count;
        if (n < 3) return;
        float hz = depth * 0.5f;
        bool ccw = SignedArea(polygon) > 0f;
        for (int i = 0; i < n; i++)
        {
            var p0 = polygon[i]; var p1 = polygon[(i + 1) % n];
            var e = p1 - p0;
            if (e.LengthSquared() < 1e-12f) continue;
            // Outside is on the right of the edge for a clockwise polygon, on the left for an anticlockwise one.
            var outward2 = ccw ? new Vector2(e.Y, -e.X) : new Vector2(-e.Y, e.X);
            var outward = new Vector3(outward2.X, outward2.Y, 0f);
            Quad(new Vector3(p0, -hz), new Vector3(p1, -hz), new Vector3(p1, hz), new Vector3(p0, hz), outward, color);
        }
        var tris = Triangulate(polygon);
        for (int t = 0; t + 2 < tris.Count; t += 3)
        {
            var a = polygon[tris[t]]; var b = polygon[tris[t + 1]]; var c = polygon[tris[t + 2]];
            TriangleFacing(new Vector3(a, hz), new Vector3(b, hz), new Vector3(c, hz), Vec.Forward, color);
            TriangleFacing(new Vector3(a, -hz), new Vector3(b, -hz), new Vector3(c, -hz), Vec.Back, color);
        }
    }

    /// <summary>A horizontal rectangle facing up (+y), <paramref name="size"/> = (x width, z length).</summary>
    public void Plane(Vector3 center, Vector2 size, Color color)
    {
        float hx = size.X * 0.5f, hz = size.Y * 0.5f;
        Quad(center + new Vector3(-hx, 0, -hz), center + new Vector3(hx, 0, -hz), center + new Vector3(hx, 0, hz),
            center + new Vector3(-hx, 0, hz), Vec.Up, color);
    }

    /// <summary>An upright rectangle facing -z (towards a camera looking down +z), <paramref name="size"/> = (width, height).</summary>
    public void Billboard(Vector3 center, Vector2 size, Color color)
    {
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        // Corners from the bottom left, so the image's top (v = 0) is up.
        int i = Vertex(center + new Vector3(-hx, -hy, 0), Vec.Back, color, new Vector2(0, 1));
        Vertex(center + new Vector3(-hx, hy, 0), Vec.Back, color, new Vector2(0, 0));
        Vertex(center + new Vector3(hx, hy, 0), Vec.Back, color, new Vector2(1, 0));
        Vertex(center + new Vector3(hx, -hy, 0), Vec.Back, color, new Vector2(1, 1));
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    private static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float a = 0f;
        for (int i = 0, n = p.Count; i < n; i++)
        {
            var q0 = p[i]; var q1 = p[(i + 1) % n];
            a += q0.X * q1.Y - q1.X * q0.Y;
        }
        return a * 0.5f;
    }

    /// <summary>Ear clipping; indices into <paramref name="p"/>, three per triangle.</summary>
    private static List<int> Triangulate(IReadOnlyList<Vector2> p)
    {
        int n = p.Count;
        var result = new List<int>((n - 2) * 3);
        var idx = new List<int>(n);
        bool ccw = SignedArea(p) > 0f;
        for (int i = 0; i < n; i++) idx.Add(ccw ? i : n - 1 - i);
        int guard = n * n;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int ia = idx[(i + idx.Count - 1) % idx.Count], ib = idx[i], ic = idx[(i + 1) % idx.Count];
                Vector2 a = p[ia], b = p[ib], c = p[ic];
                float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
                if (cross <= 1e-12f) continue; // reflex or flat corner
                bool inside = false;
                for (int j = 0; j < idx.Count && !inside; j++)
                {
                    int k = idx[j];
                    if (k == ia || k == ib || k == ic) continue;
                    inside = PointInTriangle(p[k], a, b, c);
                }
                if (inside) continue;
                result.Add(ia); result.Add(ib); result.Add(ic);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break; // a self-touching polygon: keep what we have
        }
        if (idx.Count == 3) { result.Add(idx[0]); result.Add(idx[1]); result.Add(idx[2]); }
        return result;
    }

    private static bool PointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
        float d2 = (p.X - c.X) * (b.Y - c.Y) - (b.X - c.X) * (p.Y - c.Y);
        float d3 = (p.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (p.Y - a.Y);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    private static float Comp(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 Set(int axis, float value) => axis == 0 ? new Vector3(value, 0, 0) : axis == 1 ? new Vector3(0, value, 0) : new Vector3(0, 0, value);
}
