using Velorun.Engine.Host;

namespace Velorun.Tests.Store;

/// <summary>What a billing service's product list would do if one answered: prices taken over, old packs restored once.</summary>
public class BillingAnswerTests : IDisposable
{
    public BillingAnswerTests() => CoreState.ResetAll();

    public void Dispose() => CoreState.ResetAll();

    [Fact]
    public void A_product_list_sets_prices_by_first_match_and_restores_each_bought_pack_once()
    {
        var products = new[] { new BillingProduct("mf0016", "EUR 8,99"), new BillingProduct("mf0003", "EUR 27,99") };
        var bought = new[] { "mf0002", "mf0007", "mf0016" };

        TPIAPManager.OnProductQuerySucceeded(products, bought);

        // "mf0016" is store bike 1 first in the table, so the gold promotion keeps its own price.
        Assert.Equal("EUR 8,99", TPIAPManager.bike1Price);
        Assert.Equal("USD 9,99", TPIAPManager.goldpromPrice);
        Assert.Equal("EUR 27,99", TPIAPManager.cash3xPrice);
        Assert.Equal(100000, PlayerStats.totalCash);
        Assert.Equal(100, PlayerStats.totalGold);
        Assert.Equal(100000, PlayerStats.lifetimeCash);
        Assert.Equal(10, BillingHost.Consumed.Count);

        TPIAPManager.OnProductQuerySucceeded(products, bought);
        Assert.Equal(100000, PlayerStats.totalCash);
        Assert.Equal(100, PlayerStats.totalGold);
    }

    [Fact]
    public void A_store_bike_price_is_empty_for_any_other_product()
    {
        Assert.Equal("USD 19,99", TPIAPManager.GetBikePrice("mf0017"));
        Assert.Equal("", TPIAPManager.GetBikePrice("mf0015"));
        Assert.True(TPIAPManager.IsProductConsumable("mf0010"));
        Assert.False(TPIAPManager.IsProductConsumable("mf0014"));
    }
}
