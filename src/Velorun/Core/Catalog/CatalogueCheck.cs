/*
 * Tests a finished bike list and appends a text for each broken rule to the caller's list, without
 * changing a bike. Check first walks the bikes for rules on one bike or on its neighbours, then
 * tests the named identifiers, the starter bike, the promotion order and the store products.
 * IndexOf gives the later rules their positions; they skip a missing bike because the
 * named-identifier loop has already reported it. MotorManager calls Check in Awake, before Start
 * loads the saved stats.
 */
namespace Velorun.Core.Catalog;

/// <summary>
/// The rules the rest of the game relies on in the catalogue's order and contents. The catalogue runs them when it
/// is created and logs every broken rule; the game still starts, with the lookups' safe defaults.
/// </summary>
public static class CatalogueCheck
{
    private static readonly int[] namedIds =
    {
        BikeCatalogueData.StarterBikeId, BikeCatalogueData.Ninja300Id, BikeCatalogueData.HarleyDavidsonId,
        BikeCatalogueData.S1000RRId, BikeCatalogueData.ZX10RId, BikeCatalogueData.YamahaR1Id,
        BikeCatalogueData.Ducati1098RId, BikeCatalogueData.MultistradaId, BikeCatalogueData.H2RId,
    };

    /// <summary>Adds one line per broken rule to <paramref name="problems"/>; none when the catalogue is sound.</summary>
    public static void Check(IReadOnlyList<MotorProperties> bikes, List<string> problems)
    {
        if (bikes.Count == 0)
        {
            problems.Add("the catalogue has no bikes");
            return;
        }
        for (int i = 0; i < bikes.Count; i++)
        {
            var b = bikes[i];
            // Comparing only with earlier positions reports each clashing pair once. Lookups by
            // identifier stop at the first match, so they would never reach the later bike.
            for (int j = 0; j < i; j++)
            {
                if (bikes[j].uniqueId == b.uniqueId)
                    problems.Add("identifier " + b.uniqueId + " is used at positions " + j + " and " + i);
            }
            // Equal power is reported too. List order has to mean strength, because the ownership
            // flags count every later position as better.
            if (i > 0 && b.powerBase <= bikes[i - 1].powerBase)
                problems.Add("position " + i + " (" + b.nickName + ", power " + b.powerBase + ") is not stronger than position "
                    + (i - 1) + " (" + bikes[i - 1].nickName + ", power " + bikes[i - 1].powerBase + ")");
            CheckBar(b, "power", b.powerBase, b.powerUpgradeMax, problems);
            CheckBar(b, "handling", b.handlingBase, b.handlingUpgradeMax, problems);
            CheckBar(b, "braking", b.brakingBase, b.brakingUpgradeMax, problems);
            if (b.isIAP && b.iapId_Android.Length == 0)
                problems.Add(b.nickName + " is a store bike without a product identifier");
            if (!b.isIAP && !b.isOwned && b.price <= 0)
                problems.Add(b.nickName + " has no price");
            // Paint and decals may cost 0, but the upgrade base may not: GetUpgradePrice scales
            // wholly from it, so 500 gives 500, 750, 1000.
            if (b.baseUpgradePrice <= 0 || b.paintPrice < 0 || b.decalPrice < 0)
                problems.Add(b.nickName + " has a negative or zero garage price");
        }
        foreach (int id in namedIds)
        {
            if (IndexOf(bikes, id) < 0) problems.Add("no bike has the identifier " + id);
        }
        int starter = IndexOf(bikes, BikeCatalogueData.StarterBikeId);
        if (starter >= 0 && !bikes[starter].isOwned)
            problems.Add("the first-start bike (identifier " + BikeCatalogueData.StarterBikeId + ") is not owned");

        // The bike promotion is offered to players who own the touring bike but nothing from the promoted bike on.
        int light = IndexOf(bikes, BikeCatalogueData.Ninja300Id);
        int touring = IndexOf(bikes, BikeCatalogueData.MultistradaId);
        int promoted = IndexOf(bikes, BikeCatalogueData.YamahaR1Id);
        // Positions 1, 4, 6 pass; 1, 6, 4 is reported, since owning the touring bike would then
        // itself count as owning something from the promoted bike on.
        if (light >= 0 && touring >= 0 && promoted >= 0 && !(light < touring && touring < promoted))
            problems.Add("identifiers " + BikeCatalogueData.Ninja300Id + ", " + BikeCatalogueData.MultistradaId + " and "
                + BikeCatalogueData.YamahaR1Id + " are not in ascending catalogue order");

        foreach (string productId in BikeCatalogueData.StoreBikeProductIds)
        {
            int count = 0;
            for (int i = 0; i < bikes.Count; i++)
            {
                if (bikes[i].isIAP && bikes[i].iapId_Android == productId) count++;
            }
            // Zero is reported as well as two: a purchase lookup by product finds nothing, or only
            // the first bike.
            if (count != 1) problems.Add(count + " store bikes carry the product " + productId + " instead of one");
        }
    }

    private static void CheckBar(MotorProperties b, string stat, float statBase, int upgradeMax, List<string> problems)
    {
        // Value with every level bought: 300 with 6 levels gives 330 and just fits, 7 levels give
        // 335 and are reported.
        float full = statBase + upgradeMax * MotorProperties.perUpgradeIncrement;
        if (statBase <= 0f || upgradeMax < 0 || full > MotorProperties.maxUpgrade)
            problems.Add(b.nickName + " " + stat + " " + statBase + " with " + upgradeMax + " upgrades is outside 1 .. " + MotorProperties.maxUpgrade);
    }

    private static int IndexOf(IReadOnlyList<MotorProperties> bikes, int id)
    {
        for (int i = 0; i < bikes.Count; i++)
        {
            if (bikes[i].uniqueId == id) return i;
        }
        // Position 0 is a real bike, so a missing one needs a negative answer.
        return -1;
    }
}
