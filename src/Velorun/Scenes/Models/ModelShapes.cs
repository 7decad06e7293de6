using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// Composite shapes on top of the engine's mesh builder: lofts for tanks, fairings and helmets, tumblehome prisms for
/// car bodies, tubes, wheels, flat discs and arcs for dials, and soft blobs for shadows and lamp glows.
/// </summary>
internal static class ModelShapes
{
    /// <summary>A smooth skin through superellipse sections ordered by z, coloured per vertex by <paramref name="paint"/>.</summary>
    public static void Loft(this MeshBuilder b, IReadOnlyList<LoftSection> sections, int ring, Func<Vector3, Color> paint,
        bool capStart = true, bool capEnd = true)
    {
        int n = sections.Count;
        if (n < 2 || ring < 3) return;
        var pts = new Vector3[n * ring];
        for (int i = 0; i < n; i++)
        {
            var s = sections[i];
            float e = 2f / MathF.Max(0.5f, s.Square);
            for (int j = 0; j < ring; j++)
            {
                float t = j * MathF.Tau / ring;
                float c = MathF.Cos(t), sn = MathF.Sin(t);
                float px = s.X + s.HalfWidth * SignPow(c, e);
                float py = s.Y + (sn >= 0f ? s.Top : s.Bottom) * SignPow(sn, e);
                pts[i * ring + j] = new Vector3(px, py, s.Z);
            }
        }
        var idx = new int[n * ring];
        for (int i = 0; i < n; i++)
        {
            var s = sections[i];
            var centre = new Vector3(s.X, s.Y, s.Z);
            for (int j = 0; j < ring; j++)
            {
                var p = pts[i * ring + j];
                var along = pts[Math.Min(i + 1, n - 1) * ring + j] - pts[Math.Max(i - 1, 0) * ring + j];
                var around = pts[i * ring + (j + 1) % ring] - pts[i * ring + (j + ring - 1) % ring];
                var radial = p - centre;
                var nn = Vector3.Cross(around, along);
                if (nn.LengthSquared() < 1e-12f || radial.LengthSquared() < 1e-10f)
                    nn = radial.LengthSquared() > 1e-10f ? radial : (i == 0 ? Vec.Back : Vec.Forward);
                else if (Vector3.Dot(nn, radial) < 0f) nn = -nn;
                idx[i * ring + j] = b.Vertex(p, Vec.Normalized(nn), paint(p), new Vector2(j / (float)ring, i / (float)(n - 1)));
            }
        }
        for (int i = 0; i < n - 1; i++)
        for (int j = 0; j < ring; j++)
        {
            int j1 = (j + 1) % ring;
            int a = i * ring + j, bb = i * ring + j1, c = (i + 1) * ring + j1, d = (i + 1) * ring + j;
            var geometric = Vector3.Cross(pts[bb] - pts[a], pts[c] - pts[a]) + Vector3.Cross(pts[c] - pts[a], pts[d] - pts[a]);
            var mid = (pts[a] + pts[c]) * 0.5f;
            var s0 = sections[i];
            var outward = mid - new Vector3(s0.X, s0.Y, mid.Z);
            if (outward.LengthSquared() < 1e-10f) outward = geometric;
            if (Vector3.Dot(geometric, outward) < 0f)
            {
                b.Triangle(idx[a], idx[c], idx[bb]);
                b.Triangle(idx[a], idx[d], idx[c]);
            }
            else
            {
                b.Triangle(idx[a], idx[bb], idx[c]);
                b.Triangle(idx[a], idx[c], idx[d]);
            }
        }
        if (capStart) Cap(b, pts, 0, ring, sections[0], Vec.Back, paint);
        if (capEnd) Cap(b, pts, n - 1, ring, sections[n - 1], Vec.Forward, paint);
    }

    public static void Loft(this MeshBuilder b, IReadOnlyList<LoftSection> sections, int ring, Color color,
        bool capStart = true, bool capEnd = true) => Loft(b, sections, ring, _ => color, capStart, capEnd);

    private static void Cap(MeshBuilder b, Vector3[] pts, int i, int ring, LoftSection s, Vector3 facing, Func<Vector3, Color> paint)
    {
        if (s.HalfWidth <= 1e-4f || s.Top + s.Bottom <= 1e-4f) return;
        var centre = new Vector3(s.X, s.Y + (s.Top - s.Bottom) * 0.5f, s.Z);
        var col = paint(centre);
        for (int j = 0; j < ring; j++)
            b.TriangleFacing(centre, pts[i * ring + j], pts[i * ring + (j + 1) % ring], facing, col);
    }

    private static float SignPow(float v, float e) => MathF.CopySign(MathF.Pow(MathF.Abs(v), e), v);

    /// <summary>
    /// A side profile (z, y points of a convex polygon) extruded across x about <paramref name="x0"/>, narrowing from
    /// <paramref name="halfWidthBottom"/> at its lowest point to <paramref name="halfWidthTop"/> at its highest (car
    /// greenhouses lean in). Flat faces.
    /// </summary>
    public static void Prism(this MeshBuilder b, IReadOnlyList<Vector2> zy, float halfWidthBottom, float halfWidthTop,
        Color color, float x0 = 0f)
    {
        int n = zy.Count;
        if (n < 3) return;
        float yMin = float.MaxValue, yMax = float.MinValue;
        var cen = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            yMin = MathF.Min(yMin, zy[i].Y); yMax = MathF.Max(yMax, zy[i].Y);
            cen += zy[i];
        }
        cen /= n;
        float span = MathF.Max(1e-5f, yMax - yMin);
        float Hw(float y) => halfWidthBottom + (halfWidthTop - halfWidthBottom) * (y - yMin) / span;
        Vector3 L(int i) => new(x0 - Hw(zy[i].Y), zy[i].Y, zy[i].X);
        Vector3 R(int i) => new(x0 + Hw(zy[i].Y), zy[i].Y, zy[i].X);
        var centre3 = new Vector3(x0, cen.Y, cen.X);
        for (int i = 0; i < n; i++)
        {
            int k = (i + 1) % n;
            var edge = zy[k] - zy[i];
            if (edge.LengthSquared() < 1e-12f) continue;
            var mid = (L(i) + R(k)) * 0.5f;
            var outward = mid - centre3;
            outward.X = 0f;
            b.Quad(L(i), R(i), R(k), L(k), outward, color);
        }
        float slope = (halfWidthTop - halfWidthBottom) / span;
        var rightN = new Vector3(1f, -slope, 0f);
        var leftN = new Vector3(-1f, -slope, 0f);
        for (int i = 1; i < n - 1; i++)
        {
            b.TriangleFacing(R(0), R(i), R(i + 1), rightN, color);
            b.TriangleFacing(L(0), L(i), L(i + 1), leftN, color);
        }
    }

    /// <summary>Cylinders through a chain of points (capped at both ends), optionally with balls at the bends.</summary>
    public static void Tube(this MeshBuilder b, IReadOnlyList<Vector3> points, float radius, int segments, Color color,
        bool joints = false)
    {
        for (int i = 0; i < points.Count - 1; i++)
            b.Cylinder(points[i], points[i + 1], radius, segments, color, caps: true);
        if (!joints) return;
        for (int i = 1; i < points.Count - 1; i++) b.Sphere(points[i], radius, Math.Max(6, segments), color);
    }

    /// <summary>
    /// A wheel turning about x: a lathed tyre (<paramref name="round"/> for a bike's round profile, square for a car's)
    /// around a solid rim disc, with a hub and optional spokes on both faces.
    /// </summary>
    public static void Wheel(this MeshBuilder b, Vector3 centre, float radius, float width, float rimRadius, int segments,
        Color tyre, Color rim, Color hub, int spokes = 0, bool round = true, float spokeWidth = 0.14f)
    {
        float w = width;
        Vector2[] profile = round
            ? new[]
            {
                new Vector2(rimRadius, -0.42f * w), new Vector2(radius - 0.3f * w, -0.5f * w), new Vector2(radius - 0.08f * w, -0.4f * w),
                new Vector2(radius, 0f), new Vector2(radius - 0.08f * w, 0.4f * w), new Vector2(radius - 0.3f * w, 0.5f * w),
                new Vector2(rimRadius, 0.42f * w),
            }
            : new[]
            {
                new Vector2(rimRadius, -0.46f * w), new Vector2(radius - 0.05f, -0.5f * w), new Vector2(radius, -0.38f * w),
                new Vector2(radius, 0.38f * w), new Vector2(radius - 0.05f, 0.5f * w), new Vector2(rimRadius, 0.46f * w),
            };
        b.PushMatrix(Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre));
        b.Lathe(profile, segments, tyre, smooth: true);
        b.PopMatrix();
        float rw = 0.4f * w;
        b.Cylinder(centre - new Vector3(rw, 0, 0), centre + new Vector3(rw, 0, 0), rimRadius, segments, rim);
        b.Cylinder(centre - new Vector3(rw + 0.015f, 0, 0), centre + new Vector3(rw + 0.015f, 0, 0), rimRadius * 0.28f,
            Math.Max(6, segments / 2), hub);
        for (int s = 0; s < spokes; s++)
        {
            float a = s * MathF.Tau / spokes;
            var rot = Matrix4x4.CreateRotationX(a) * Matrix4x4.CreateTranslation(centre);
            b.PushMatrix(rot);
            float len = rimRadius * 0.72f;
            b.Box(new Vector3(0, rimRadius * 0.25f + len * 0.5f, 0), new Vector3(2f * rw + 0.01f, len, rimRadius * spokeWidth), hub);
            b.PopMatrix();
        }
    }

    /// <summary>
    /// A curved strip round the x axis through <paramref name="centre"/> (fenders): angles from straight up towards
    /// +z, with an outer and an inner face.
    /// </summary>
    public static void Band(this MeshBuilder b, Vector3 centre, float radius, float halfWidth, float fromDeg, float toDeg,
        int segments, Color color, float thickness = 0.006f)
    {
        for (int i = 0; i < segments; i++)
        {
            float a0 = (fromDeg + (toDeg - fromDeg) * i / segments) * Mathf.Deg2Rad;
            float a1 = (fromDeg + (toDeg - fromDeg) * (i + 1) / segments) * Mathf.Deg2Rad;
            var d0 = new Vector3(0, MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector3(0, MathF.Cos(a1), MathF.Sin(a1));
            var side = new Vector3(halfWidth, 0, 0);
            var o0 = centre + d0 * radius; var o1 = centre + d1 * radius;
            b.Quad(o0 - side, o0 + side, o1 + side, o1 - side, d0 + d1, color);
            var i0 = centre + d0 * (radius - thickness); var i1 = centre + d1 * (radius - thickness);
            b.Quad(i0 - side, i0 + side, i1 + side, i1 - side, -(d0 + d1), color);
        }
    }

    /// <summary>A flat disc facing <paramref name="normal"/>.</summary>
    public static void Disc(this MeshBuilder b, Vector3 centre, Vector3 normal, float radius, int segments, Color color)
    {
        Basis(normal, out var u, out var v);
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            b.TriangleFacing(centre, centre + (u * MathF.Cos(a0) + v * MathF.Sin(a0)) * radius,
                centre + (u * MathF.Cos(a1) + v * MathF.Sin(a1)) * radius, normal, color);
        }
    }

    /// <summary>
    /// A flat ring or arc facing <paramref name="normal"/>, from <paramref name="fromDeg"/> to <paramref name="toDeg"/>
    /// measured from <paramref name="up"/> towards the right-hand side seen from the front (clockwise on a dial).
    /// </summary>
    public static void Arc(this MeshBuilder b, Vector3 centre, Vector3 normal, Vector3 up, float innerRadius, float outerRadius,
        float fromDeg, float toDeg, int segments, Color color)
    {
        var n = Vec.Normalized(normal);
        var upv = Vec.Normalized(up - n * Vector3.Dot(up, n));
        // Seen from the front (looking along -normal) the viewer's right is normal x up: x right, y up, looking +z.
        var right = Vector3.Cross(n, upv);
        for (int i = 0; i < segments; i++)
        {
            float a0 = (fromDeg + (toDeg - fromDeg) * i / segments) * Mathf.Deg2Rad;
            float a1 = (fromDeg + (toDeg - fromDeg) * (i + 1) / segments) * Mathf.Deg2Rad;
            var d0 = upv * MathF.Cos(a0) + right * MathF.Sin(a0);
            var d1 = upv * MathF.Cos(a1) + right * MathF.Sin(a1);
            b.Quad(centre + d0 * innerRadius, centre + d0 * outerRadius, centre + d1 * outerRadius, centre + d1 * innerRadius, n, color);
        }
    }

    /// <summary>A soft ground blob facing up: solid <paramref name="inner"/> out to (1 - feather) of the radii, fading to clear at the rim.</summary>
    public static void SoftBlob(this MeshBuilder b, Vector3 centre, float halfX, float halfZ, Color inner, float feather, int segments,
        float square = 2f)
    {
        float e = 2f / MathF.Max(0.5f, square);
        var clear = new Color(inner.r, inner.g, inner.b, 0f);
        int c = b.Vertex(centre, Vec.Up, inner, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        float k = 1f - Math.Clamp(feather, 0.05f, 1f);
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var d = new Vector3(SignPow(MathF.Cos(a), e) * halfX, 0, SignPow(MathF.Sin(a), e) * halfZ);
            b.Vertex(centre + d * k, Vec.Up, inner, new Vector2(0.5f, 0.5f));
            b.Vertex(centre + d, Vec.Up, clear, new Vector2(0.5f, 0.5f));
        }
        for (int i = 0; i < segments; i++)
        {
            int i0 = first + 2 * i, i1 = first + 2 * ((i + 1) % segments);
            UpTriangle(b, centre, c, i0, i1, centre + new Vector3(MathF.Cos(i * MathF.Tau / segments), 0, MathF.Sin(i * MathF.Tau / segments)),
                centre + new Vector3(MathF.Cos((i + 1) * MathF.Tau / segments), 0, MathF.Sin((i + 1) * MathF.Tau / segments)));
            int o0 = i0 + 1, o1 = i1 + 1;
            // Outer band: inner ring i0,i1 and outer ring o0,o1.
            UpQuad(b, i0, o0, o1, i1, i, segments);
        }
    }

    // Angles grow from +x towards +z, which seen from above (+y) runs anticlockwise; up-facing triangles go the other way.
    private static void UpTriangle(MeshBuilder b, Vector3 centre, int c, int i0, int i1, Vector3 p0, Vector3 p1)
    {
        if (Vector3.Cross(p0 - centre, p1 - centre).Y > 0f) b.Triangle(c, i0, i1);
        else b.Triangle(c, i1, i0);
    }

    private static void UpQuad(MeshBuilder b, int i0, int o0, int o1, int i1, int seg, int segments)
    {
        float a0 = seg * MathF.Tau / segments, a1 = (seg + 1) * MathF.Tau / segments;
        var p0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
        var p1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
        if (Vector3.Cross(p0, p1).Y > 0f)
        {
            b.Triangle(i0, o0, o1);
            b.Triangle(i0, o1, i1);
        }
        else
        {
            b.Triangle(i0, o1, o0);
            b.Triangle(i0, i1, o1);
        }
    }

    /// <summary>A round glow facing <paramref name="normal"/>: <paramref name="color"/> at the centre fading to black and clear at the rim (for additive lamps).</summary>
    public static void Glow(this MeshBuilder b, Vector3 centre, Vector3 normal, float radius, Color color, int segments = 10,
        float stretchUp = 1f)
    {
        Basis(normal, out var u, out var v);
        var n = Vec.Normalized(normal);
        int c = b.Vertex(centre, n, color, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            b.Vertex(centre + (u * MathF.Cos(a) + v * MathF.Sin(a) * stretchUp) * radius, n, new Color(0, 0, 0, 0), new Vector2(0.5f, 0.5f));
        }
        for (int i = 0; i < segments; i++)
        {
            int i0 = first + i, i1 = first + (i + 1) % segments;
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            var p0 = u * MathF.Cos(a0) + v * MathF.Sin(a0);
            var p1 = u * MathF.Cos(a1) + v * MathF.Sin(a1);
            if (Vector3.Dot(Vector3.Cross(p0, p1), n) > 0f) b.Triangle(c, i0, i1); else b.Triangle(c, i1, i0);
        }
    }

    /// <summary>Two unit vectors across <paramref name="normal"/>.</summary>
    public static void Basis(Vector3 normal, out Vector3 u, out Vector3 v)
    {
        var n = Vec.Normalized(normal);
        u = Vec.Normalized(Vector3.Cross(MathF.Abs(n.Y) < 0.95f ? Vec.Up : Vec.Right, n));
        v = Vector3.Cross(n, u);
    }

    /// <summary>A box turned by <paramref name="rotation"/> about its centre.</summary>
    public static void Box(this MeshBuilder b, Vector3 centre, Vector3 size, Quaternion rotation, Color color, float bevel = 0f)
    {
        b.PushMatrix(centre, rotation);
        if (bevel > 0f) b.BevelBox(Vector3.Zero, size, bevel, color);
        else b.Box(Vector3.Zero, size, color);
        b.PopMatrix();
    }

    /// <summary>A box spanning from <paramref name="a"/> to <paramref name="b"/> (its length axis), <paramref name="width"/> across and <paramref name="height"/> up.</summary>
    public static void Beam(this MeshBuilder mb, Vector3 a, Vector3 b, float width, float height, Color color)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-5f) return;
        var rot = Vec.LookRotation(d, MathF.Abs(d.Y / len) > 0.95f ? Vec.Forward : Vec.Up);
        mb.Box((a + b) * 0.5f, new Vector3(width, height, len), rot, color);
    }
}
