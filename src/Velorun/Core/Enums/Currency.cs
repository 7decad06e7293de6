namespace Velorun.Core.Enums;

/// <summary>What the wallet holds: cash, gold and unlock keys.</summary>
public enum Currency
{
    Cash, Gold, Keys,
}
