namespace Velorun.Core.Enums;

/// <summary>The screen side a panel slides out to (not the device orientation).</summary>
public enum ScreenOrientation
{
    Left, Right, Top, Bottom,
}
