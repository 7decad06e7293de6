/*
 * Checks the camera's mapping between world and screen, its frustum culling and its registration
 * in the static camera list. Cameras are made by a helper that sets the pose before adding the
 * component, and expected pixels assume a 1280 x 720 window, whose centre is (640, 360). The
 * harness is created and disposed around each test case, which matters for the list test because
 * it counts all cameras.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Rendering;

public class CameraTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    private static Camera MakeCamera(Vector3 position, Quaternion rotation, string tag = "Untagged")
    {
        var go = new GameObject("cam") { tag = tag };
        go.transform.SetPositionAndRotation(position, rotation);
        return go.AddComponent<Camera>();
    }

    // World points seen from a camera at the origin; screen is 1280 x 720 with the origin top-left.
    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 1, 0)]    // looking along +z: +x is on the right
    [InlineData(0f, -5f, 0f, 0f, -1, 0)]
    [InlineData(0f, 0f, 5f, 0f, 0, -1)]   // +y is up, so smaller screen y
    [InlineData(90f, 0f, 0f, -5f, 1, 0)]  // looking along +x: -z is on the right
    [InlineData(90f, 0f, 0f, 5f, -1, 0)]
    [InlineData(180f, 5f, 0f, 0f, -1, 0)] // looking back along -z: +x is on the left
    public void WorldPointsLandOnTheExpectedSideOfTheScreen(float yaw, float x, float y, float z, int sideX, int sideY)
    {
        var cam = MakeCamera(Vector3.Zero, Vec.Euler(0, yaw, 0));
        var forward = cam.transform.Forward;
        // The offsets are at right angles to the view direction, so the depth stays 10 and only
        // the screen position moves.
        var p = cam.WorldToScreenPoint(forward * 10f + new Vector3(x, y, z));
        Assert.Equal(10f, p.Z, 3);
        // Rounding to hundredths comes first, because float noise such as 0.00003 would otherwise
        // give a sign of 1 where 0 is expected.
        Assert.Equal(sideX, Math.Sign(MathF.Round(p.X - 640f, 2)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(p.Y - 360f, 2)));
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(0f, 0f)]
    [InlineData(1279f, 719f)]
    [InlineData(100f, 600f)]
    public void ARayThroughAPixelProjectsBackOntoThatPixel(float px, float py)
    {
        var cam = MakeCamera(new Vector3(1, 2, -3), Vec.Euler(10, 30, 0));
        cam.fieldOfView = 70f;
        var ray = cam.ScreenPointToRay(new Vector2(px, py));
        // The distance along the ray is arbitrary, as each point on it in front of the camera
        // projects to the same pixel.
        var back = cam.WorldToScreenPoint(ray.GetPoint(25f));
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Fact]
    public void AViewportRectMapsTheCentreIntoItsPartOfTheWindow()
    {
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        cam.rect = new Rect(0.5f, 0f, 0.5f, 0.5f); // bottom-right quarter
        var p = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        // The rect is 640 x 360 pixels, so its centre is 640 + 320 = 960 across and 360 + 180 =
        // 540 down. The rect's y counts from the bottom while screen y counts from the top.
        Assert.Equal(960f, p.X, 2);
        Assert.Equal(540f, p.Y, 2);
        Assert.Equal(16f / 9f, cam.aspect, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 50f, true)]
    [InlineData(0f, 0f, -5f, false)]     // behind
    [InlineData(0f, 0f, 1200f, false)]   // past the far plane
    [InlineData(200f, 0f, 50f, false)]   // far to the side
    [InlineData(0f, 0f, 0.1f, true)]     // straddles the near plane
    [InlineData(40f, 0f, 50f, true)]     // partly inside the left-right span
    public void FrustumCullingKeepsBoxesThatReachIntoTheView(float x, float y, float z, bool visible)
    {
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // The caller supplies the buffer, one slot for each of the six frustum planes.
        Span<Plane> planes = stackalloc Plane[6];
        cam.CalculateFrustumPlanes(planes);
        var box = new Bounds(new Vector3(x, y, z), new Vector3(4, 4, 4));
        Assert.Equal(visible, Camera.TestPlanesAABB(planes, box));
    }

    [Fact]
    public void CamerasJoinTheListWhileEnabledAndMainIsTheTaggedOne()
    {
        var other = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var main = MakeCamera(Vector3.One, Quaternion.Identity, "MainCamera");
        Assert.Equal(2, Camera.allCamerasCount);
        Assert.Same(main, Camera.main);

        main.enabled = false;
        // Disabling the tagged camera does not promote the other one: main becomes null while one
        // camera stays listed.
        Assert.Null(Camera.main);
        Assert.Equal(1, Camera.allCamerasCount);
        main.enabled = true;
        Assert.Same(main, Camera.main);

        EngineObject.Destroy(main.gameObject);
        // The destroyed camera is only required to be gone once a frame has run.
        h.Step();
        Assert.Null(Camera.main);
        other.gameObject.SetActive(false);
        Assert.Equal(0, Camera.allCamerasCount);
    }

    [Fact]
    public void OrthographicCamerasMapTheirSizeToTheHalfHeight()
    {
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        cam.orthographic = true;
        cam.orthographicSize = 2f;
        var top = cam.WorldToScreenPoint(new Vector3(0, 2, 30));
        // Half the visible width is size times aspect, 2 x 16/9 = 3.56, which lands on the right
        // edge. The two points have different depths because depth must not affect an orthographic
        // position.
        var right = cam.WorldToScreenPoint(new Vector3(2f * 16f / 9f, 0, 5));
        Assert.Equal(0f, top.Y, 2);
        Assert.Equal(1280f, right.X, 2);
    }
}
