namespace Velorun.Core.Enums;

/// <summary>Optional fade of a scaling panel.</summary>
public enum AlphaTweenType
{
    None, ToZero, ToOne,
}
