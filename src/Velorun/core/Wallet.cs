namespace Velorun;

/// <summary>
/// The player's purse. Every balance (cash, gold, keys) is held between 0 and <see cref="MaxBalance"/>, so a credit
/// can never wrap and every label has room for the largest figure.
/// </summary>
public static class Wallet
{
    /// <summary>The ceiling of every balance; chosen so that "999,999,999" still fits the top bar's labels.</summary>
    public const int MaxBalance = 999_999_999;
}
