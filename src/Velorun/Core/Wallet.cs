using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// The player's purse over the stored balances <see cref="PlayerStats.totalCash"/>, <see cref="PlayerStats.totalGold"/>
/// and <see cref="PlayerStats.totalKeys"/>. Every balance is held between 0 and <see cref="MaxBalance"/>: a credit
/// saturates at the ceiling, so it can never wrap, and a spend checks the balance first and takes nothing when it
/// falls short. Every place that pays or is paid goes through here. Labels follow the balances by comparing them with
/// what they show in their step (the menu's top bar does): the balances are also written by loading and the cloud
/// copy, which a change event would miss, and a comparison needs no subscription to outlive its screen.
/// </summary>
public static class Wallet
{
    /// <summary>The ceiling of every balance; chosen so that "999,999,999" still fits the top bar's labels.</summary>
    public const int MaxBalance = 999_999_999;

    /// <summary>What the player holds of a currency now.</summary>
    public static int Balance(Currency currency) => currency switch
    {
        Currency.Cash => PlayerStats.totalCash,
        Currency.Gold => PlayerStats.totalGold,
        _ => PlayerStats.totalKeys,
    };

    /// <summary>True when the balance covers <paramref name="amount"/> (a price of 0 is always covered).</summary>
    public static bool CanAfford(Currency currency, int amount) => amount <= 0 || Balance(currency) >= amount;

    /// <summary>
    /// Takes <paramref name="amount"/> when the balance covers it and answers true; otherwise takes nothing and answers
    /// false. A negative price would be a credit in disguise: it is refused with a log line.
    /// </summary>
    public static bool TrySpend(Currency currency, int amount)
    {
        if (!IsPrice(currency, amount)) return false;
        if (amount == 0) return true;
        int balance = Balance(currency);
        if (balance < amount) return false;
        Set(currency, balance - amount);
        return true;
    }

    /// <summary>An unlock: one key and <paramref name="amount"/> of a currency, both taken or neither.</summary>
    public static bool TrySpendWithKey(Currency currency, int amount)
    {
        if (currency == Currency.Keys) return amount < MaxBalance && TrySpend(Currency.Keys, amount + 1);
        if (!IsPrice(currency, amount)) return false;
        if (PlayerStats.totalKeys < 1 || !CanAfford(currency, amount)) return false;
        PlayerStats.totalKeys--;
        if (amount > 0) Set(currency, Balance(currency) - amount);
        return true;
    }

    /// <summary>
    /// Pays <paramref name="amount"/> into a balance, saturating at <see cref="MaxBalance"/>; cash and gold also go to
    /// their lifetime totals (held under the same ceiling). Answers what was actually added. A negative amount is
    /// refused with a log line.
    /// </summary>
    public static int Credit(Currency currency, int amount)
    {
        if (amount < 0)
        {
            Log.Warning("Wallet: a credit of " + amount + " " + currency + " is refused");
            return 0;
        }
        if (amount == 0) return 0;
        int before = Balance(currency);
        int after = Add(before, amount);
        Set(currency, after);
        if (currency == Currency.Cash) PlayerStats.lifetimeCash = Add(PlayerStats.lifetimeCash, amount);
        else if (currency == Currency.Gold) PlayerStats.lifetimeGold = Add(PlayerStats.lifetimeGold, amount);
        int added = Math.Max(0, after - before);
        if (added < amount) Log.Info("Wallet: " + currency + " is at its ceiling " + MaxBalance + "; " + (amount - added) + " not added");
        return added;
    }

    /// <summary><paramref name="value"/> + <paramref name="amount"/> (amount not negative), held at <see cref="MaxBalance"/>.</summary>
    public static int Add(int value, int amount)
    {
        if (amount <= 0) return value;
        return value > MaxBalance - amount ? MaxBalance : value + amount;
    }

    private static bool IsPrice(Currency currency, int amount)
    {
        if (amount >= 0) return true;
        Log.Warning("Wallet: a price of " + amount + " " + currency + " is refused");
        return false;
    }

    private static void Set(Currency currency, int value)
    {
        switch (currency)
        {
            case Currency.Cash: PlayerStats.totalCash = value; break;
            case Currency.Gold: PlayerStats.totalGold = value; break;
            default: PlayerStats.totalKeys = value; break;
        }
    }
}
