using Velorun.Core;
using Velorun.Engine.Host;
using Velorun.Engine;
using Velorun.Store.Iap;

namespace Velorun.Tests.Store;

/// <summary>What a billing service's product list would do if one answered: prices taken over, old packs restored once.</summary>
public class BillingAnswerTests : IDisposable
{
    public BillingAnswerTests() => StaticState.ResetAll();

    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void AProductListSetsPricesByFirstMatchAndRestoresEachBoughtPackOnce()
    {
        var products = new[] { new BillingProduct("mf0016", "EUR 8,99"), new BillingProduct("mf0003", "EUR 27,99") };
        var bought = new[] { "mf0002", "mf0007", "mf0016" };

        TPIAPManager.OnProductQuerySucceeded(products, bought);

        // Each identifier names one product: store bike 1's price does not become the gold deal's.
        Assert.Equal("EUR 8,99", TPIAPManager.Bike1.Price);
        Assert.Equal("USD 9,99", TPIAPManager.GoldProm.Price);
        Assert.Equal("EUR 27,99", TPIAPManager.Cash3.Price);
        // A restored pack pays what buying it pays: cash pack 2 50000, gold pack 2 50 (the bike is no pack).
        Assert.Equal(50000, PlayerStats.totalCash);
        Assert.Equal(50, PlayerStats.totalGold);
        Assert.Equal(50000, PlayerStats.lifetimeCash);
        Assert.Equal(10, BillingHost.Consumed.Count);

        TPIAPManager.OnProductQuerySucceeded(products, bought);
        Assert.Equal(50000, PlayerStats.totalCash);
        Assert.Equal(50, PlayerStats.totalGold);
    }

    [Fact]
    public void AStoreBikePriceIsEmptyForAnyOtherProduct()
    {
        BillingHost.Available = true;
        Assert.Equal("USD 19,99", TPIAPManager.GetBikePrice("mf0017"));
        Assert.Equal("", TPIAPManager.GetBikePrice("mf0015"));
        Assert.True(TPIAPManager.IsProductConsumable("mf0010"));
        Assert.False(TPIAPManager.IsProductConsumable("mf0014"));
    }
}
