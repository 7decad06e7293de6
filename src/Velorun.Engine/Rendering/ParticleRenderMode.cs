namespace Velorun.Engine.Rendering;

/// <summary>How a particle is drawn: a square facing the camera, or a streak stretched along its velocity (rain, speed lines).</summary>
public enum ParticleRenderMode { Billboard, Stretched }
