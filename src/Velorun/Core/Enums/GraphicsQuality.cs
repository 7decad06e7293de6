namespace Velorun.Core.Enums;

/// <summary>Graphics setting; a lower number is the better setting.</summary>
public enum GraphicsQuality
{
    High, Medium, Low,
}
