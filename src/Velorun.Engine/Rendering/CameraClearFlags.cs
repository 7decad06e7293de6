namespace Velorun.Engine.Rendering;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Draws <see cref="RenderSettings.skybox"/> (or the background colour without one) and clears depth.</summary>
    Skybox,

    /// <summary>Fills with <see cref="Camera.backgroundColor"/> and clears depth.</summary>
    SolidColor,

    /// <summary>Clears depth only: draws over the cameras before it (the ride over the sky).</summary>
    Depth,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
