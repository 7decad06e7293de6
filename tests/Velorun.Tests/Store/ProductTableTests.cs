/*
 * Buys every product once and compares the player's whole state before and after with a table of
 * promises. The cases come from TPIAPManager.Products and the expected payments from Promised, so
 * the two lists must name the same identifiers. Snapshot reads the state by reflection, and BikeOf
 * turns a promise's bike into the catalogue index under which Snapshot stores its ownership; both
 * need the catalogue that the store harness sets up. Two further tests call the store's grant
 * directly, with an unknown identifier and with a bike that is missing, and expect the state to
 * stay as it was.
 */
using System.Reflection;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Store.Iap;

namespace Velorun.Tests.Store;

/// <summary>
/// The whole product table bought once each from a fresh profile through the purchase road: every product pays
/// exactly its own row and nothing else of the player's state changes.
/// </summary>
public class ProductTableTests
{
    /// <summary>What a product pays, as the store promises it: money, keys, lives, permanent flags, a bike, a reward flag.</summary>
    public sealed record Pays(string Id, int Cash = 0, int Gold = 0, int Keys = 0, int Lives = 0, bool RemoveAds = false,
        bool DoubleCash = false, string Bike = "", string Flag = "");

    // Bikes: "" none, a catalogue index, a named bike of the catalogue, or a store identifier.
    private static readonly Pays[] Promised =
    {
        new("mf0001", Cash: 10000), new("mf0002", Cash: 50000), new("mf0003", Cash: 350000), new("mf0004", Cash: 500000),
        new("mf0005", Cash: 1950000),
        new("mf0006", Gold: 10), new("mf0007", Gold: 50), new("mf0008", Gold: 350), new("mf0009", Gold: 500), new("mf0010", Gold: 1950),
        new("mf0011", Cash: 20000, Gold: 20, Bike: "3", Flag: nameof(PlayerStats.hasReceivedStarterKitRewards)),
        new("mf0012", DoubleCash: true),
        new("mf0013", RemoveAds: true),
        new("mf0019", Lives: 1),
        new("holidaykit", Cash: 20000, Gold: 20, Lives: 1, RemoveAds: true, Flag: nameof(PlayerStats.hasReceivedHolidayKitRewards)),
        new("premiumkit", Cash: 60000, Gold: 60, RemoveAds: true, Bike: "S1000RR", Flag: nameof(PlayerStats.hasReceivedPremiumKitRewards)),
        new("bestofkit", Cash: 250000, Gold: 250, RemoveAds: true, Bike: "H2R", Flag: nameof(PlayerStats.hasReceivedBestofKitRewards)),
        new("mf0016", Bike: "mf0016"), new("mf0017", Bike: "mf0017"), new("mf0018", Bike: "mf0018"),
        new("mf0014", Keys: 1),
        new("mf0020", Cash: 120000, Flag: nameof(PlayerStats.hasReceivedCashPromRewards)),
        new("mf0021", Gold: 250, Flag: nameof(PlayerStats.hasReceivedGoldPromRewards)),
        new("mf0015", Bike: "YamahaR1", Flag: nameof(PlayerStats.hasReceivedBikePromRewards)),
    };

    /// <summary>
    /// Takes the cases from the product table itself, so a product added there is tested without a
    /// change here; until it has a row in Promised, its case fails at the Single lookup.
    /// </summary>
    public static TheoryData<string> Products()
    {
        var data = new TheoryData<string>();
        foreach (var p in TPIAPManager.Products) data.Add(p.Id);
        return data;
    }

    /// <summary>
    /// Sorted lists are compared, so order does not matter, but a missing, extra or repeated
    /// identifier on either side fails. The Android list must name the same products.
    /// </summary>
    [Fact]
    public void EveryProductHasAnIdentifierOfItsOwnAndAPromiseHere()
    {
        var ids = TPIAPManager.Products.Select(p => p.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal(ids.Order(), Promised.Select(p => p.Id).Order());
        Assert.Equal(ids.Order(), TPIAPManager.androidSkus.Order());
    }

    /// <summary>
    /// The expectation is the snapshot from before with the promised entries replaced, so anything
    /// a product changes beyond its row shows up as a difference. For mf0011 that means 20,000
    /// cash, 20 gold, bike 3 owned and its reward flag set, with all other entries as before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Products))]
    public void EachProductBoughtFromAFreshProfilePaysExactlyItsOwnRow(string id)
    {
        using var s = new StoreHarness().Open();
        var product = TPIAPManager.Find(id)!;
        var pays = Promised.Single(p => p.Id == id);
        // The menu's own once-a-second checks (the free-cash screen re-arms its daily award) run first.
        s.H.RunSeconds(2f);
        var before = Snapshot();

        // Consumable and permanent products are bought through different calls, and both must
        // report that the purchase started.
        bool started = product.Consumable ? TPIAPManager.PurchaseConsumableProduct(id, 1) : TPIAPManager.PurchaseNonconsumableProduct(id);
        Assert.True(started);
        // Opens the waiting box without OK or close, as the buyer would see it; OK showing at the
        // end therefore comes from the answer.
        s.Box.Show(MessageBoxType.Info, LanguageHelper.GetMessagePleaseWaitText(), LanguageHelper.GetOkText(), false, false, MessageBoxImage.None, "");
        s.Answer();

        var expected = new Dictionary<string, object?>(before);
        // These are totals, not sums added to the old values, which is right because the profile
        // starts with none of them. Writing all eight also makes a zero or false promise a check
        // of its own.
        expected[nameof(PlayerStats.totalCash)] = pays.Cash;
        expected[nameof(PlayerStats.lifetimeCash)] = pays.Cash;
        expected[nameof(PlayerStats.totalGold)] = pays.Gold;
        expected[nameof(PlayerStats.lifetimeGold)] = pays.Gold;
        expected[nameof(PlayerStats.totalKeys)] = pays.Keys;
        expected[nameof(PlayerStats.extraLifeCount)] = pays.Lives;
        expected[nameof(PlayerStats.hasPermanentRemoveAds)] = pays.RemoveAds;
        expected[nameof(PlayerStats.hasPermanentDoubleCash)] = pays.DoubleCash;
        if (pays.Flag != "") expected[pays.Flag] = true;
        int bike = BikeOf(pays.Bike);
        // Index 0 is refused as well as -1, so a lookup that falls back to the first bike cannot
        // pass as the promised one.
        if (pays.Bike != "") Assert.True(bike > 0, "the catalogue has the bike " + pays.Bike);
        // A product without a bike gives -1 and adds no entry, so every bike's ownership must then
        // stay as it was.
        if (bike >= 0) expected["bike " + bike] = true;
        var after = Snapshot();
        foreach (var key in expected.Keys) Assert.True(Equals(expected[key], after[key]), id + ": " + key + " is " + after[key] + ", expected " + expected[key]);
        Assert.Equal(IAPPurchaseState.PurchaseAvailable, TPIAPManager.purchaseState);
        Assert.True(s.Box.btnMessageOK!.activeSelf);
        // A failed purchase also ends with OK shown, so the text has to be checked to tell the two
        // apart.
        Assert.NotEqual(LanguageHelper.GetMessagePurchaseFailText(), s.Box.lblMessage!.text);
        Assert.Empty(s.H.Errors);
    }

    /// <summary>
    /// Calls the grant directly, with no purchase started. The waiting box is shown first because
    /// the failure must turn it into one the player can answer.
    /// </summary>
    [Fact]
    public void AGrantForAnIdentifierNoRowNamesSaysThePurchaseFailedAndChangesNothing()
    {
        using var s = new StoreHarness().Open();
        var before = Snapshot();
        s.Box.Show(MessageBoxType.Info, LanguageHelper.GetMessagePleaseWaitText(), LanguageHelper.GetOkText(), false, false, MessageBoxImage.None, "");
        s.Store.PurchaseSuccess("mf0099");
        Assert.Equal(LanguageHelper.GetMessagePurchaseFailText(), s.Box.lblMessage!.text);
        Assert.True(s.Box.btnMessageOK!.activeSelf);
        Assert.Contains(s.H.Lines, l => l.Contains("no product is sold as \"mf0099\"", StringComparison.Ordinal));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void TheBikeDealWithItsBikeMissingFromTheCatalogueIsRefusedRatherThanPayingTheFirstBike()
    {
        // The harness is created but not yet opened, because the bike has to be gone before
        // opening; the index is checked to be -1 afterwards.
        using var s = new StoreHarness();
        // A catalogue without the deal's bike (as an update that dropped it would leave it).
        var bikes = MotorManager.Instance.motorProperties;
        int at = bikes.FindIndex(b => b.uniqueId == BikeCatalogueData.YamahaR1Id);
        EngineObject.DestroyImmediate(bikes[at].gameObject);
        bikes.RemoveAt(at);
        s.Open();
        Assert.Equal(-1, MotorManager.indexYamahaR1);
        var before = Snapshot();

        s.Box.Show(MessageBoxType.Info, LanguageHelper.GetMessagePleaseWaitText(), LanguageHelper.GetOkText(), false, false, MessageBoxImage.None, "");
        s.Store.PurchaseSuccess(TPIAPManager.bikepromStr);
        Assert.Equal(before, Snapshot());
        Assert.False(PlayerStats.hasReceivedBikePromRewards);
        Assert.Equal(LanguageHelper.GetMessagePurchaseFailText(), s.Box.lblMessage!.text);
        Assert.Contains(s.H.Lines, l => l.Contains("the bike deal's bike is not in the catalogue", StringComparison.Ordinal));
    }

    /// <summary>
    /// Call this once the store is open, since the named bikes and store identifiers are looked up
    /// in the loaded catalogue. The arms are tried in order: empty gives -1, then the three names,
    /// then an identifier such as mf0016, and what is left is parsed as a number, so "3" gives 3
    /// and a misspelt name throws.
    /// </summary>
    private static int BikeOf(string bike) => bike switch
    {
        "" => -1,
        "S1000RR" => MotorManager.indexS1000RR,
        "H2R" => MotorManager.indexH2R,
        "YamahaR1" => MotorManager.indexYamahaR1,
        _ when bike.StartsWith("mf", StringComparison.Ordinal) => MotorManager.GetSelectionIndexBy_IAP_Id(bike),
        _ => int.Parse(bike, System.Globalization.CultureInfo.InvariantCulture),
    };

    // The player's whole state: every progress field, every lock and every bike's ownership. The promotions' timers
    // run down while the store steps, so they are left out.
    private static readonly string[] running = { nameof(PlayerStats.starterKitTime), nameof(PlayerStats.cashPromTime),
        nameof(PlayerStats.goldPromTime), nameof(PlayerStats.bikePromTime) };

    /// <summary>
    /// Reads public static fields only, so a new field of that kind is covered by itself, while
    /// state kept in a property or a private field would go unnoticed. Constants are skipped
    /// because they cannot change.
    /// </summary>
    private static Dictionary<string, object?> Snapshot()
    {
        var state = new Dictionary<string, object?>();
        foreach (var f in typeof(PlayerStats).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (!f.IsLiteral && !running.Contains(f.Name)) state[f.Name] = f.GetValue(null);
        // The prefix keeps a lock field from overwriting a stats field of the same name.
        foreach (var f in typeof(LockInfo).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (!f.IsLiteral) state["LockInfo." + f.Name] = f.GetValue(null);
        // The "bike " keys must be built the same way as in the purchase test, which sets its
        // expected ownership under them.
        for (int i = 0; i < MotorManager.GetMotorCount(); i++) state["bike " + i] = MotorManager.GetMotor(i).isOwned;
        return state;
    }
}
