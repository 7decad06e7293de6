using System.Numerics;

namespace Velorun.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>Width and height in pixels of what the camera draws into: its target texture, else the window.</summary>
    public Vector2 TargetSize => targetTexture != null
        ? new Vector2(targetTexture.Width, targetTexture.Height)
        : new Vector2(Screen.width, Screen.height);

    /// <summary>The viewport in target pixels, origin bottom-left (as <see cref="rect"/>).</summary>
    public Rect pixelRect
    {
        get
        {
            var s = TargetSize;
            var r = rect;
            float x0 = Math.Clamp(r.x, 0f, 1f), y0 = Math.Clamp(r.y, 0f, 1f);
            float x1 = Math.Clamp(r.x + r.width, 0f, 1f), y1 = Math.Clamp(r.y + r.height, 0f, 1f);
            return new Rect(MathF.Round(x0 * s.X), MathF.Round(y0 * s.Y), MathF.Round((x1 - x0) * s.X), MathF.Round((y1 - y0) * s.Y));
        }
    }

    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;

    /// <summary>Width over height of the viewport (1 for an empty one).</summary>
    public float aspect
    {
        get
        {
            var p = pixelRect;
            return p.width > 0 && p.height > 0 ? p.width / p.height : 1f;
        }
    }

    /// <summary>World to camera space: x right, y up, z forward along the view (scale of the transform ignored).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var m = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }
    }

    /// <summary>
    /// Camera space to clip space, OpenGL style (x, y, z in -w..w; w = view distance for perspective). Camera space
    /// is left-handed like the world, so the image is not mirrored, and front faces come out clockwise on screen.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float n = MathF.Max(1e-4f, nearClipPlane), f = MathF.Max(n + 1e-3f, farClipPlane);
            float a = aspect;
            if (orthographic)
            {
                float h = MathF.Max(1e-6f, orthographicSize);
                return new Matrix4x4(
                    1f / (h * a), 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            float fy = 1f / MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * Mathf.Deg2Rad * 0.5f);
            return new Matrix4x4(
                fy / a, 0, 0, 0,
                0, fy, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    /// <summary>World to clip space (row vectors: clip = (p, 1) x matrix).</summary>
    public Matrix4x4 viewProjectionMatrix => worldToCameraMatrix * projectionMatrix;

    /// <summary>
    /// Window pixels of a world point, origin top-left, y down (as <see cref="Input.mousePosition"/>); z is the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var p = pixelRect;
        var s = TargetSize;
        return new Vector3(p.x + v.X * p.width, s.Y - (p.y + v.Y * p.height), v.Z);
    }

    /// <summary>Viewport coordinates of a world point: 0..1 across the viewport, origin bottom-left, z = view distance.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var cam = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(cam, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, cam.Z);
    }

    /// <summary>The ray from the camera through a window pixel (origin top-left, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var p = pixelRect;
        var s = TargetSize;
        float vx = p.width > 0 ? (screen.X - p.x) / p.width : 0.5f;
        float vy = p.height > 0 ? (s.Y - screen.Y - p.y) / p.height : 0.5f;
        float nx = vx * 2f - 1f, ny = vy * 2f - 1f;
        var t = transform;
        if (orthographic)
        {
            float h = orthographicSize;
            var origin = t.Position + t.Right * (nx * h * aspect) + t.Up * (ny * h) + t.Forward * nearClipPlane;
            return new Ray(origin, t.Forward);
        }
        float tanY = MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
        var dirCam = new Vector3(nx * tanY * aspect, ny * tanY, 1f);
        return new Ray(t.Position, Vector3.Transform(dirCam, t.Rotation));
    }

    /// <summary>The six planes of the view volume (normals point inside), for culling by bounds.</summary>
    public void CalculateFrustumPlanes(Span<Plane> planes)
    {
        var m = viewProjectionMatrix;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Norm(c4 + c1); planes[1] = Norm(c4 - c1);
        planes[2] = Norm(c4 + c2); planes[3] = Norm(c4 - c2);
        planes[4] = Norm(c4 + c3); planes[5] = Norm(c4 - c3);
    }

    private static Plane Norm(Vector4 v)
    {
        float l = new Vector3(v.X, v.Y, v.Z).Length();
        return l > 1e-12f ? new Plane(v.X / l, v.Y / l, v.Z / l, v.W / l) : new Plane(0, 0, 0, 1);
    }

    /// <summary>False when the box lies wholly outside one of the planes.</summary>
    public static bool TestPlanesAABB(ReadOnlySpan<Plane> planes, in Bounds b)
    {
        for (int i = 0; i < planes.Length; i++)
        {
            var n = planes[i].Normal;
            float r = MathF.Abs(n.X) * b.extents.X + MathF.Abs(n.Y) * b.extents.Y + MathF.Abs(n.Z) * b.extents.Z;
            if (Vector3.Dot(n, b.center) + planes[i].D + r < 0f) return false;
        }
        return true;
    }
}
