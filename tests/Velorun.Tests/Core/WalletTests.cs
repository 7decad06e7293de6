/*
 * Checks that balances of cash, gold and keys stay within the rules of Wallet when credited, spent
 * or filled by a purchase. Balances live in static PlayerStats fields, which the tests write
 * directly, so that they can start from values beyond the ceiling or below zero. Credit reports
 * how much was really added, while the spend methods answer whether they took anything. The last
 * test follows the same ceiling through the store to the message box and the top bar.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Tests.Store;

namespace Velorun.Tests.Core;

public sealed class WalletTests : CoreTestBase
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so the rows below need this as a const.
    /// </summary>
    private const int Max = Wallet.MaxBalance;

    [Theory]
    // balance before, amount: balance after, what was added (the lifetime total grows by the same)
    [InlineData(0, 10000, 10000, 10000)]
    [InlineData(Max - 5, 10000, Max, 5)]
    [InlineData(Max, 1, Max, 0)]
    [InlineData(Max - 1, int.MaxValue, Max, 1)]
    [InlineData(int.MaxValue, 1950000, Max, 0)]
    [InlineData(-50, 100, 50, 100)]
    [InlineData(500, 0, 500, 0)]
    [InlineData(500, -20, 500, 0)]
    public void ACreditSaturatesAtTheCeilingAndNeverWraps(int before, int amount, int after, int added)
    {
        foreach (var c in new[] { Currency.Cash, Currency.Gold, Currency.Keys })
        {
            // The lifetime totals are compared as absolute numbers, so each currency needs a run
            // in which nothing has been credited yet.
            Restart();
            SetBalance(c, before);
            Assert.Equal(added, Wallet.Credit(c, amount));
            Assert.Equal(after, Wallet.Balance(c));
            int lifetime = c == Currency.Cash ? PlayerStats.lifetimeCash : c == Currency.Gold ? PlayerStats.lifetimeGold : 0;
            // The lifetime total counts the amount asked for, capped at Max, and not the part that
            // fitted: 10000 credited at Max - 5 adds 5 to the balance but 10000 to the total. Keys
            // have no such total, and a negative amount leaves it at 0.
            Assert.Equal(c == Currency.Keys || amount < 0 ? 0 : Math.Min(amount, Max), lifetime);
        }
        // Only a negative amount is reported as refused; a credit of 0 changes nothing and logs no
        // refusal.
        Assert.Equal(amount < 0, h.Lines.Any(l => l.Contains("is refused", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A price of 0 succeeds even on a negative balance, which it leaves as it is. A negative price
    /// is refused, since subtracting it would raise the balance.
    /// </summary>
    [Theory]
    // balance, price: taken, balance after
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    [InlineData(0, 0, true, 0)]
    [InlineData(-10, 0, true, -10)]
    [InlineData(-10, 5, false, -10)]
    [InlineData(Max, Max, true, 0)]
    [InlineData(100, -5, false, 100)]
    public void ASpendChecksTheBalanceFirstAndTakesAllOrNothing(int balance, int price, bool taken, int after)
    {
        foreach (var c in new[] { Currency.Cash, Currency.Gold, Currency.Keys })
        {
            SetBalance(c, balance);
            Assert.Equal(taken, Wallet.TrySpend(c, price));
            Assert.Equal(after, Wallet.Balance(c));
        }
    }

    /// <summary>
    /// Failing on either side must leave both untouched: 2 keys with 499 cash stay so at a price of
    /// 500. A price of 0 still uses up a key, from 3 to 2.
    /// </summary>
    [Theory]
    // keys, cash, price: taken, keys and cash after
    [InlineData(1, 500, 500, true, 0, 0)]
    [InlineData(0, 500, 500, false, 0, 500)]
    [InlineData(2, 499, 500, false, 2, 499)]
    [InlineData(3, 0, 0, true, 2, 0)]
    [InlineData(1, 500, -1, false, 1, 500)]
    public void AnUnlockTakesAKeyAndThePriceTogetherOrNeither(int keys, int cash, int price, bool taken, int keysAfter, int cashAfter)
    {
        PlayerStats.totalKeys = keys;
        PlayerStats.totalCash = cash;
        Assert.Equal(taken, Wallet.TrySpendWithKey(Currency.Cash, price));
        Assert.Equal((keysAfter, cashAfter), (PlayerStats.totalKeys, PlayerStats.totalCash));
    }

    /// <summary>
    /// In the first row only 3 fit below the ceiling, so the box must name 3 and not the size of
    /// the pack. In the last row nothing fits, and both balances are brought down from int.MaxValue
    /// to Max.
    /// </summary>
    [Theory]
    // A cash pack, a gold pack and the starter kit on balances near the ceiling and beyond it (as a store written
    // before the ceiling may hold): the balances end at the ceiling, the box names what actually came in.
    [InlineData("mf0003", Max - 3, 0, Max, 0, "cash 3")]
    [InlineData("mf0008", 0, Max - 40, 0, Max, "gold 40")]
    [InlineData("mf0011", int.MaxValue, int.MaxValue, Max, Max, "")]
    public void APurchaseOnAFullPurseIsHeldAtTheCeilingAndTheBoxSaysWhatCameIn(string product, int cash, int gold, int cashAfter, int goldAfter, string told)
    {
        UseCulture("en-US");
        using var s = new StoreHarness().Open();
        PlayerStats.totalCash = cash;
        PlayerStats.totalGold = gold;
        s.Box.Show(MessageBoxType.Info, "", "", false, false, MessageBoxImage.None, "");
        s.Store.PurchaseSuccess(product);
        Assert.Equal((cashAfter, goldAfter), (PlayerStats.totalCash, PlayerStats.totalGold));
        // Both prefixes, "cash " and "gold ", are five characters long, so told[5..] leaves the
        // number. An empty text stands for the general success message without an amount.
        string text = told == "" ? LanguageHelper.GetMessagePurchaseSuccessText()
            : told.StartsWith("cash", StringComparison.Ordinal) ? LanguageHelper.GetMessagePurchaseCashText(int.Parse(told[5..]))
            : LanguageHelper.GetMessagePurchaseGoldText(int.Parse(told[5..]));
        Assert.Equal(text, s.Box.lblMessage!.text);
        // The top bar labels are read only after the harness has advanced two steps.
        s.H.Step(2);
        // The top bar shows the ceiling in full.
        Assert.Equal(cashAfter == Max ? "999,999,999" : "0", s.Menu.lblTotalCash!.text);
        Assert.Equal(goldAfter == Max ? "999,999,999" : "0", s.Menu.lblTotalGold!.text);
        Assert.Empty(s.H.Errors);
    }

    /// <summary>
    /// Writes the fields directly instead of going through Wallet, whose Credit would cap the value
    /// and refuse negative ones. Keys are handled by the default branch.
    /// </summary>
    private static void SetBalance(Currency c, int value)
    {
        switch (c)
        {
            case Currency.Cash: PlayerStats.totalCash = value; break;
            case Currency.Gold: PlayerStats.totalGold = value; break;
            default: PlayerStats.totalKeys = value; break;
        }
    }
}
