namespace Velorun.Engine.Rendering;

/// <summary>
/// Draws <paramref name="text"/> at <paramref name="pixelSize"/> into an image: into <paramref name="previous"/> when
/// one is given (resized in place, see <see cref="Texture2D.Reshape"/>), else into a new one. Returns the image, or
/// null when there is nothing to draw.
/// </summary>
public delegate Texture2D? TextRasterizer(string text, int pixelSize, Texture2D? previous);
