/*
 * Checks the bike catalogue: its order and identifiers, the self-check, lookups, ownership flags,
 * upgrade prices, strength, saved stats and paint positions. Most tests call StartCatalogue on the
 * harness and read the bikes from the returned manager, while the self-check and price tests build
 * bare MotorProperties objects. MotorManager's indexes and flags are static, so they are read only
 * after a catalogue has started, and the flags need UpdateMotorOwningStates after ownership is
 * changed by hand. Position in the list and uniqueId are separate things throughout: position
 * follows strength, and the identifier is what lookups and the self-check go by.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Tests.Catalog;

public class CatalogueTests : IDisposable
{
    private readonly CatalogHarness h = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// each case gets its own harness.
    /// </summary>
    public void Dispose() => h.Dispose();

    [Fact]
    public void TheBuiltCatalogueIsSoundAndNamesItsBikesByIdentifier()
    {
        var m = h.StartCatalogue();
        var bikes = m.motorProperties;

        Assert.Empty(h.Errors);
        Assert.Equal(BikeCatalogueData.Rows.Length, MotorManager.GetMotorCount());
        Assert.InRange(bikes.Count, 20, 30);
        Assert.True(bikes[0].isOwned);
        Assert.Equal(1, bikes[0].uniqueId);
        Assert.All(bikes.Skip(1), b => Assert.False(b.isOwned));
        Assert.Equal(8, bikes[MotorManager.indexNinja300].uniqueId);
        Assert.Equal(10, bikes[MotorManager.indexHarleyDavidson].uniqueId);
        Assert.Equal(14, bikes[MotorManager.indexS1000RR].uniqueId);
        Assert.Equal(16, bikes[MotorManager.indexZX10R].uniqueId);
        Assert.Equal(18, bikes[MotorManager.indexYamahaR1].uniqueId);
        Assert.Equal(19, bikes[MotorManager.indexDucati1098R].uniqueId);
        Assert.Equal(22, bikes[MotorManager.indexMultistrada].uniqueId);
        Assert.Equal(24, bikes[MotorManager.indexH2R].uniqueId);
        // The last position has to be the H2R, so a bike appended after it fails here.
        Assert.Equal(bikes.Count - 1, MotorManager.indexH2R);
        Assert.False(MotorManager.hasAnyBikeBetterThanNinja300 || MotorManager.hasAnyBikeBetterThanMultistrada || MotorManager.hasAnyBikeBetterThanYamahaR1);
        // Only the starter is owned at first, so the logged JSON array holds a single entry with
        // all grades at 0.
        Assert.Contains(h.Lines, l => l == "+++  SendPlayerCarInfo:[{\"carId\":1,\"powerGrade\":0,\"handlingGrade\":0,\"brakingGrade\":0}]");
        // The bikes survive a scene load.
        Assert.True(bikes[0].gameObject.IsPersistent);
    }

    [Theory]
    [InlineData("swap", "is not stronger than")]
    [InlineData("drop18", "no bike has the identifier 18")]
    [InlineData("duplicateId", "is used at positions")]
    [InlineData("secondStore", "2 store bikes carry the product mf0016")]
    [InlineData("promotionOrder", "are not in ascending catalogue order")]
    [InlineData("overBar", "is outside 1 .. 330")]
    [InlineData("starterNotOwned", "is not owned")]
    public void TheSelfCheckNamesWhatIsWrong(string fault, string expected)
    {
        // The bikes are built straight from the rows, without a MotorManager, so that a fault can
        // be put into an otherwise complete list before the check sees it.
        var bikes = BikeCatalogueData.Rows.Select(r =>
        {
            var p = new GameObject(r.nickName).AddComponent<MotorProperties>();
            p.Apply(r);
            return p;
        }).ToList();
        // These two are found by identifier, because the faults below must hit the same bikes
        // wherever they stand in the list.
        int r1 = bikes.FindIndex(b => b.uniqueId == 18);
        int multi = bikes.FindIndex(b => b.uniqueId == 22);
        switch (fault)
        {
            // Exchanging two neighbours puts the weaker bike after the stronger one, which breaks
            // the rising order of strength.
            case "swap": (bikes[4], bikes[5]) = (bikes[5], bikes[4]); break;
            case "drop18": bikes[r1].uniqueId = 99; break;
            case "duplicateId": bikes[3].uniqueId = bikes[2].uniqueId; break;
            // Another bike already carries this product, so giving it to the third bike as well
            // makes the count 2.
            case "secondStore": bikes[2].isIAP = true; bikes[2].iapId_Android = "mf0016"; break;
            // Only the identifiers change places, not the bikes. Bike 22 normally stands before
            // bike 18, so afterwards the named bikes are met in the wrong order although the
            // strengths still rise.
            case "promotionOrder": (bikes[r1].uniqueId, bikes[multi].uniqueId) = (22, 18); break;
            // Each power level adds 5 to the strength, so a maximum of 6 levels lifts the last
            // bike's full strength above the limit of 330.
            case "overBar": bikes[^1].powerUpgradeMax = 6; break;
            case "starterNotOwned": bikes[0].isOwned = false; break;
        }
        var problems = new List<string>();
        CatalogueCheck.Check(bikes, problems);
        // One fault may cause several messages, so the expected one only has to be among them.
        Assert.Contains(problems, p => p.Contains(expected));
    }

    [Fact]
    public void ABrokenCatalogueIsLoggedAsErrorsWhenItIsCreated()
    {
        var go = new GameObject(MotorManager.ObjectName);
        // Row 1 is added before row 0, so the second bike is weaker than the first. With just two
        // bikes, identifiers such as 24 are missing too, and one setup yields both errors.
        for (int i = 0; i < 2; i++)
        {
            var p = new GameObject("bike" + i, go.transform).AddComponent<MotorProperties>();
            p.Apply(BikeCatalogueData.Rows[1 - i]);
        }
        // The manager is added last, so the bikes are already children of its object when it is
        // created and checks them.
        go.AddComponent<MotorManager>();
        Assert.Contains(h.Errors, e => e.StartsWith("Bike catalogue: ") && e.Contains("not stronger than"));
        Assert.Contains(h.Errors, e => e.Contains("no bike has the identifier 24"));
    }

    [Fact]
    public void LookupsClampPositionsAndFallBackForUnknownIdentifiers()
    {
        var bikes = h.StartCatalogue().motorProperties;
        // Positions out of range are clamped: -3 gives the first bike and 999 the last.
        Assert.Equal(bikes[0].uniqueId, MotorManager.GetMotorIdBySelectionIndex(-3));
        Assert.Equal(bikes[^1].uniqueId, MotorManager.GetMotorIdBySelectionIndex(999));
        // An unknown identifier gives 0, which is also the starter's position, so a caller cannot
        // tell the two apart. An unknown store product gives -1 instead and must be tested for
        // before it is used as an index.
        Assert.Equal(0, MotorManager.GetSelectionIndexByMotorId(777));
        Assert.Equal(MotorManager.indexYamahaR1, MotorManager.GetSelectionIndexByMotorId(18));
        Assert.Equal(-1, MotorManager.GetSelectionIndexBy_IAP_Id("mf0099"));
        foreach (string id in BikeCatalogueData.StoreBikeProductIds)
        {
            int index = MotorManager.GetSelectionIndexBy_IAP_Id(id);
            Assert.True(bikes[index].isIAP);
            Assert.True(index < bikes.Count - 1, "a store bike has a stronger bike after it for the bike advice");
        }
        Assert.Equal(MotorManager.indexYamahaR1, MotorManager.GetSelectionIndexBy_IAP_Id("mf0018"));
    }

    /// <summary>
    /// The rows show that list order differs from identifier order: owning bike 22 leaves the R1
    /// flag false, as it stands before bike 18, while owning 18 sets all three flags. The named
    /// bike itself counts, so 8 alone sets the Ninja flag.
    /// </summary>
    [Theory]
    [InlineData(22, true, true, false)]
    [InlineData(8, true, false, false)]
    [InlineData(18, true, true, true)]
    [InlineData(2, false, false, false)]
    public void OwnershipFlagsCountTheNamedBikeAndEverythingAfterIt(int ownedId, bool ninja, bool multi, bool r1)
    {
        var bikes = h.StartCatalogue().motorProperties;
        // The starter is given up so that exactly one bike is owned and the flags depend on it
        // alone.
        bikes[0].isOwned = false;
        bikes[MotorManager.GetSelectionIndexByMotorId(ownedId)].isOwned = true;
        MotorManager.UpdateMotorOwningStates();
        Assert.Equal(ninja, MotorManager.hasAnyBikeBetterThanNinja300);
        Assert.Equal(multi, MotorManager.hasAnyBikeBetterThanMultistrada);
        Assert.Equal(r1, MotorManager.hasAnyBikeBetterThanYamahaR1);
    }

    /// <summary>
    /// The price is base × (1 + level / 2). Base 750 at level 1 gives 750 + 375 = 1125, and base
    /// 6500 at level 4 gives 6500 × 3 = 19500.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 500)]
    [InlineData(500, 1, 750)]
    [InlineData(500, 2, 1000)]
    [InlineData(750, 0, 750)]
    [InlineData(750, 1, 1125)]
    [InlineData(6500, 4, 19500)]
    public void UpgradePriceGrowsByHalfTheBasePerLevel(int basePrice, int level, int expected)
    {
        var p = new GameObject("bike").AddComponent<MotorProperties>();
        p.baseUpgradePrice = basePrice;
        p.powerUpgradeCur = level;
        p.handlingUpgradeCur = level;
        Assert.Equal(expected, p.GetUpgradePrice(level));
        // These two take the level from the bike's own current upgrades, so they must agree with
        // the price for the level passed in.
        Assert.Equal(expected, p.GetPowerUpgradePrice());
        Assert.Equal(expected, p.GetHandlingUpgradePrice());
    }

    /// <summary>
    /// Position 0 has a base of 25, so level 3 gives 25 + 15 = 40. Position 24 reaches 330 at level
    /// 5, which means a base of 305.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 25f)]
    [InlineData(0, 3, 40f)]
    [InlineData(24, 5, 330f)]
    public void StrengthIsPowerBasePlusFivePerPowerLevel(int index, int level, float expected)
    {
        h.StartCatalogue().motorProperties[index].powerUpgradeCur = level;
        // The strength is read for the selected bike, so the selection has to match the bike whose
        // level was just set.
        GameStateManager.selectedMotorIndex = index;
        Assert.Equal(expected, MotorManager.GetSelectedBikeStrength());
    }

    [Fact]
    public void BikeStatsRoundTripThroughTheStoreForEveryBike()
    {
        var bikes = h.StartCatalogue().motorProperties;
        int r1 = MotorManager.indexYamahaR1;
        var paint = PaintSpectrum.PositionOf(120f, 0.25f);
        bikes[r1].isOwned = true;
        // The three levels differ from each other, so values stored under each other's keys would
        // show up after loading.
        bikes[r1].powerUpgradeCur = 2;
        bikes[r1].handlingUpgradeCur = 5;
        bikes[r1].brakingUpgradeCur = 1;
        bikes[r1].selectedColorThumbPosition = paint;
        bikes[r1].decal3Index = 4;
        bikes[0].brakingUpgradeCur = 3;
        GameStateManager.selectedMotorIndex = 0;
        SaveManager.SaveMotorStats();

        // The restart drops the bikes in memory, so whatever the next catalogue shows beyond its
        // defaults was read from the store.
        h.Restart();
        bikes = h.StartCatalogue().motorProperties;
        Assert.True(bikes[r1].isOwned);
        Assert.Equal((2, 5, 1), (bikes[r1].powerUpgradeCur, bikes[r1].handlingUpgradeCur, bikes[r1].brakingUpgradeCur));
        Assert.Equal(paint, bikes[r1].selectedColorThumbPosition);
        // Only the third decal was set; the zeros prove that it did not spill into its neighbours.
        Assert.Equal((0, 0, 4, 0), (bikes[r1].decal1Index, bikes[r1].decal2Index, bikes[r1].decal3Index, bikes[r1].decal4Index));
        Assert.Equal(3, bikes[0].brakingUpgradeCur);
        Assert.True(bikes[0].isOwned);
        // A bike whose paint was not touched comes back with its factory position.
        Assert.Equal(bikes[1].defaultColorThumbPosition, bikes[1].selectedColorThumbPosition);
        // The flag is true without a call to UpdateMotorOwningStates here, so starting the
        // catalogue works it out from the loaded ownership.
        Assert.True(MotorManager.hasAnyBikeBetterThanYamahaR1);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void ASavedUpgradeLevelAboveTheMaximumIsClampedWithAWarning()
    {
        // The value is written directly under the first bike's key, since the level has to be
        // above the maximum before the catalogue loads it.
        SaveHelper.SaveInt(SaveConstants.motorPowerUpgradeCur + "1", 9);
        var bike = h.StartCatalogue().motorProperties[0];
        Assert.Equal(bike.powerUpgradeMax, bike.powerUpgradeCur);
        Assert.Contains(h.Lines, l => l.Contains("Saved bike 1 powerUpgradeCur = 9 is outside 0 .. " + bike.powerUpgradeMax, StringComparison.Ordinal));
    }

    [Fact]
    public void FactoryPaintPositionsSitInsideTheSpectrumAndGiveTheBaseColour()
    {
        var bikes = h.StartCatalogue().motorProperties;
        foreach (var b in bikes)
        {
            // Positions are measured from the centre of the spectrum, so the limits are half the
            // width and half the height on either side.
            Assert.InRange(b.defaultColorThumbPosition.X, -PaintSpectrum.Width / 2, PaintSpectrum.Width / 2);
            Assert.InRange(b.defaultColorThumbPosition.Y, -PaintSpectrum.Height / 2, PaintSpectrum.Height / 2);
        }
        var red = PaintSpectrum.ColorAtPosition(PaintSpectrum.PositionOf(0f, 0f));
        Assert.Equal((1f, 0f, 0f), (red.r, red.g, red.b));
        var blue = PaintSpectrum.ColorAtPosition(PaintSpectrum.PositionOf(240f, 0f));
        Assert.Equal(1f, blue.b, 3);
        Assert.Equal(0f, blue.r, 3);
        var white = PaintSpectrum.ColorAt(0.3f, 1f);
        // A sum of 3 over channels that reach at most 1 means that all three are full, which is
        // white.
        Assert.Equal(3f, white.r + white.g + white.b, 4);
        // Hue 180 is halfway through the 360 degrees and therefore lands on the centre, the
        // origin.
        Assert.Equal(new Vector3(0, 0, 0), PaintSpectrum.PositionOf(180f, 0f));
    }
}
