namespace Velorun.Engine.Rendering;

/// <summary>
/// Told by the backend what it draws as it draws it: the eyes of a development report (the real-window tests count
/// cameras and meshes with it). Set on <see cref="RenderWorld.Observer"/>; nothing watches in play.
/// </summary>
public interface IDrawObserver
{
    /// <summary>A camera's view is about to be drawn (on the screen or into its render texture).</summary>
    void CameraDrawn(Camera camera);

    /// <summary>A mesh passed the camera's culling and was drawn, opaque or blended.</summary>
    void MeshDrawn(Camera camera, MeshRenderer renderer);

    /// <summary>A 3D text was drawn by the camera.</summary>
    void TextDrawn(Camera camera, TextMesh text);

    /// <summary>The frame is complete and presented.</summary>
    void FrameDrawn();
}
