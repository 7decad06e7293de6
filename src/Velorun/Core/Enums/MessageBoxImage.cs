namespace Velorun.Core.Enums;

/// <summary>Pack picture of the message box.</summary>
public enum MessageBoxImage
{
    None, Cash1x, Cash2x, Cash3x, Cash4x, Cash5x, Gold1x, Gold2x, Gold3x, Gold4x, Gold5x, Key,
}
