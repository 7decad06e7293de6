/*
 * Builds solids with MeshBuilder and MeshKit and checks the resulting meshes by geometry rather
 * than by stored vertex lists. Solids supplies named shapes with a volume range, and the theory
 * builds each one and checks its volume, winding, normals and colours. The other tests cover
 * placement through matrices, merging one builder into another or into itself, and the version
 * number a mesh raises when it changes. Vec3Comparer, at the end, supplies the tolerance for
 * comparing vectors after float arithmetic.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Tests.Rendering;

public class MeshKitTests
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Volume by the divergence theorem: positive only when every face winds clockwise seen from outside.</summary>
    private static float SignedVolume(Mesh m)
    {
        var v = m.Vertices; var t = m.Triangles;
        float vol = 0f;
        // Each triangle forms a tetrahedron with the origin, and the parts outside the solid
        // cancel out. That holds only for a closed surface, but the solid need not contain the
        // origin: the box at (1, 2, 3) still gives 24.
        for (int i = 0; i < t.Length; i += 3)
            vol += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6f;
        return vol;
    }

    public static IEnumerable<object[]> Solids()
    {
        // An L listed counterclockwise; the extrude-cw case reverses it and expects the same
        // positive volume, so Extrude must wind outward for either order.
        var l = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 3), new Vector2(0, 3) };
        yield return new object[] { "box", (Action<MeshBuilder>)(b => b.Box(new Vector3(1, 2, 3), new Vector3(2, 3, 4), Grey)), 24f, 24f };
        // A 2 m cube with 0.2 m chamfers loses 12 edge prisms of 0.02 x 1.6 and, at each corner, 5/6 of a 0.2 m cube.
        yield return new object[] { "bevel", (Action<MeshBuilder>)(b => b.BevelBox(Vector3.Zero, new Vector3(2, 2, 2), 0.2f, Grey)), 7.5626f, 7.5628f };
        // 32-gon of radius 1 has area 16 sin(2 pi / 32) = 3.1214; times a height of 2.
        yield return new object[] { "cylinder", (Action<MeshBuilder>)(b => b.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 0, 2), 1f, 32, Grey)), 6.2426f, 6.2430f };
        // A cone is a third of its cylinder: 3.1214 x 2 / 3 = 2.0809.
        yield return new object[] { "cone", (Action<MeshBuilder>)(b => b.Cylinder(Vector3.Zero, new Vector3(2, 0, 0), 1f, 0f, 32, Grey)), 2.0807f, 2.0811f };
        // The full ball has a volume of 4.1888, and flat facets between points on its surface cut
        // some of that away, hence a range that reaches lower.
        yield return new object[] { "sphere", (Action<MeshBuilder>)(b => b.Sphere(Vector3.Zero, 1f, 32, Grey)), 4.05f, 4.19f };
        // The profile is (radius, height) and starts and ends on the axis, which closes the ends
        // and yields the same 32-sided cylinder as above.
        yield return new object[] { "lathe", (Action<MeshBuilder>)(b => b.Lathe(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 2), new Vector2(0, 2) }, 32, Grey, false)), 6.2426f, 6.2430f };
        // The L has an area of 2 + 2 = 4; extruded 0.5 deep.
        yield return new object[] { "extrude-ccw", (Action<MeshBuilder>)(b => b.Extrude(l, 0.5f, Grey)), 1.9999f, 2.0001f };
        yield return new object[] { "extrude-cw", (Action<MeshBuilder>)(b => b.Extrude(l.Reverse().ToArray(), 0.5f, Grey)), 1.9999f, 2.0001f };
        // A scale of -1 on one axis turns the winding inside out. Unless the builder swaps corners
        // to make up for it, the volume comes out negative and misses the range.
        yield return new object[] { "mirrored", (Action<MeshBuilder>)(b => { b.Matrix = Matrix4x4.CreateScale(-1, 1, 1); b.BevelBox(Vector3.Zero, new Vector3(2, 2, 2), 0.2f, Grey); }), 7.5626f, 7.5628f };
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsAreClosedWindOutwardAndCarryMatchingNormals(string shape, Action<MeshBuilder> build, float minVolume, float maxVolume)
    {
        var b = new MeshBuilder();
        build(b);
        var m = b.ToMesh(shape);

        float vol = SignedVolume(m);
        // The range is above zero, so a solid wound inside out fails here as well as one with a
        // hole or a wrong size.
        Assert.InRange(vol, minVolume, maxVolume);
        Assert.Equal(m.VertexCount, m.Normals.Length);
        Assert.Equal(m.VertexCount, m.Colors.Length);
        var v = m.Vertices; var n = m.Normals; var t = m.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges points out of the front. Its length is twice the
            // triangle's area, so a near-zero value means there is no direction to test.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-10f) continue; // poles of lathes
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, n[t[i + k]]) > 0f, shape + ": a vertex normal faces away from its triangle's front");
        }
        Assert.All(m.Colors, c => Assert.Equal(Grey.ToRgba32(), c));
    }

    [Fact]
    public void BoundsFollowThePlacementAndMergingKeepsEveryPart()
    {
        var wheel = new MeshBuilder();
        wheel.Cylinder(new Vector3(-0.1f, 0, 0), new Vector3(0.1f, 0, 0), 0.3f, 12, Color.black);
        var car = new MeshBuilder();
        car.Box(new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.8f, 4.3f), Color.red);
        // The wheel spans x 0.8 to 1.0 and y 0 to 0.6 once placed, so it sets the lowest y and the
        // highest x of the whole car.
        car.Add(wheel, Matrix4x4.CreateTranslation(0.9f, 0.3f, 1.3f));
        // The pushed matrix applies to what is added until PopMatrix. Without the quarter turn the
        // bar would reach x = -1 and break the expected minimum of -0.9.
        car.PushMatrix(new Vector3(0, 1.2f, 0), Vec.Euler(0, 90, 0));
        car.Box(Vector3.Zero, new Vector3(2, 0.2f, 0.2f), Color.blue); // turned to run along z
        car.PopMatrix();
        var m = car.ToMesh("car");

        // A box has 24 vertices, four for each of its six faces, so that each face can keep its
        // own flat normal.
        Assert.Equal(24 + wheel.VertexCount + 24, m.VertexCount);
        Assert.Equal(new Vector3(-0.9f, 0f, -2.15f), m.bounds.min, new Vec3Comparer(1e-4f));
        Assert.Equal(new Vector3(1.0f, 1.3f, 2.15f), m.bounds.max, new Vec3Comparer(1e-4f));
        Assert.Contains(Color.black.ToRgba32(), m.Colors);
        Assert.Contains(Color.blue.ToRgba32(), m.Colors);
    }

    [Fact]
    public void ABuilderCanAddACopyOfItself()
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, Vector3.One, Color.white);
        // Source and target are the same builder, so the lists being read grow while they are
        // written; the copy must cover only the 24 vertices present at the start.
        b.Add(b, Matrix4x4.CreateTranslation(2, 0, 0));
        var m = b.ToMesh("pair");
        Assert.Equal(48, m.VertexCount);
        Assert.Equal(2.5f, m.bounds.max.X, 4);
    }

    [Fact]
    public void RecalculatedNormalsAndChangesBumpTheVersion()
    {
        var m = MeshKit.Box(Vector3.One, Color.white);
        int v0 = m.Version;
        // Cloned because RecalculateNormals could otherwise overwrite the very array the result is
        // compared with.
        var flat = (Vector3[])m.Normals.Clone();
        m.RecalculateNormals();
        // The box's faces do not share vertices, so smoothing gives back the flat normals.
        for (int i = 0; i < flat.Length; i++) Assert.Equal(flat[i], m.Normals[i], new Vec3Comparer(1e-5f));
        Assert.True(m.Version > v0);
        int v1 = m.Version;
        // Writing to an array element goes past the mesh unnoticed, so MarkChanged must raise the
        // version and RecalculateBounds must be called for the new corner to count.
        m.Vertices[0] = new Vector3(5, 5, 5);
        m.MarkChanged();
        m.RecalculateBounds();
        Assert.True(m.Version > v1);
        Assert.Equal(5f, m.bounds.max.X, 4);
    }
}

/// <summary>Vector equality within a tolerance, for assertions.</summary>
public sealed class Vec3Comparer : IEqualityComparer<Vector3>
{
    private readonly float tolerance;
    public Vec3Comparer(float tolerance) => this.tolerance = tolerance;
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and closeness within a tolerance cannot
    /// be hashed by value, so one constant serves for them all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
