namespace Velorun.Engine.Rendering;

/// <summary>A rectangle of RGBA pixels written into a texture after its pixels were dropped (see <see cref="Texture2D.WriteRegion"/>).</summary>
public readonly record struct TexturePatch(int X, int Y, int Width, int Height, byte[] Pixels);
