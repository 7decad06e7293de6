namespace Velorun.Core.Enums;

/// <summary>What the message box's OK and close buttons act on.</summary>
public enum MessageBoxType
{
    Info, ApplyPaint, PopupIAPRequest, PopupIAPResult, GPGS,
}
