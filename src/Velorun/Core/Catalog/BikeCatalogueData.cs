namespace Velorun.Core.Catalog;

/// <summary>
/// The bike catalogue's data, weakest to strongest: the order the ownership flags, the named positions and the
/// career's bike advice rely on. Power runs from just above the first mission's recommendation (25) to the top bike,
/// whose full upgrades (305 + 5 x 5) fill the stat bar's 330 scale. Identifiers are the save-key suffixes and never
/// change once released; they are not in catalogue order because bikes were added between older ones.
/// </summary>
public static class BikeCatalogueData
{
    /// <summary>Identifier of the bike owned at a first start (the selected-bike load default).</summary>
    public const int StarterBikeId = 1;

    public const int Ninja300Id = 8;
    public const int HarleyDavidsonId = 10;
    public const int S1000RRId = 14;
    public const int ZX10RId = 16;
    public const int YamahaR1Id = 18;
    public const int Ducati1098RId = 19;
    public const int MultistradaId = 22;
    public const int H2RId = 24;

    /// <summary>Store product identifiers of the three store bikes, weakest first.</summary>
    public static readonly string[] StoreBikeProductIds = { "mf0016", "mf0017", "mf0018" };

    /// <summary>Every bike in catalogue order.</summary>
    public static readonly BikeRow[] Rows = WithPrices(new[]
    {
        /*  0 */ Bike(1, "Brakka 125", "brakka125", BikeFamily.Naked, "Engine_Single", level: 1, power: 25, handling: 40, braking: 35, upgradeMax: 3, owned: true, hue: 0),
        /*  1 */ Bike(2, "Dusko 200", "dusko200", BikeFamily.Supermoto, "Engine_Single", level: 3, power: 40, handling: 55, braking: 40, upgradeMax: 3, cash: 4000, hue: 50),
        /*  2 */ Bike(3, "Kestrel 250", "kestrel250", BikeFamily.Sport, "Engine_Twin", level: 5, power: 55, handling: 50, braking: 45, upgradeMax: 3, cash: 9000, hue: 210),
        /*  3 */ Bike(8, "Kestrel 300", "kestrel300", BikeFamily.Sport, "Engine_Twin", level: 7, power: 70, handling: 60, braking: 55, upgradeMax: 3, cash: 15000, hue: 120),
        /*  4 */ Bike(4, "Brakka 390", "brakka390", BikeFamily.Naked, "Engine_Single", level: 9, power: 85, handling: 70, braking: 60, upgradeMax: 3, cash: 22000, hue: 30),
        /*  5 */ Bike(5, "Dusko 450 SM", "dusko450sm", BikeFamily.Supermoto, "Engine_Single", level: 11, power: 95, handling: 90, braking: 65, upgradeMax: 3, cash: 30000, hue: 0, shade: 0.9f),
        /*  6 */ Bike(6, "Solenne 500 T", "solenne500t", BikeFamily.Touring, "Engine_Twin", level: 13, power: 105, handling: 70, braking: 80, upgradeMax: 3, cash: 40000, hue: 200, shade: -0.5f),
        /*  7 */ Bike(7, "Vortan 600", "vortan600", BikeFamily.Sport, "Engine_Four", level: 15, power: 115, handling: 85, braking: 80, upgradeMax: 3, gold: 40, hue: 0, shade: -0.3f),
        /*  8 */ Bike(10, "Grimmund 1200", "grimmund1200", BikeFamily.Cruiser, "Engine_VTwin", level: 17, power: 125, handling: 55, braking: 95, upgradeMax: 4, cash: 65000, hue: 0, shade: -0.92f),
        /*  9 */ Bike(9, "Brakka 700", "brakka700", BikeFamily.Naked, "Engine_Triple", level: 19, power: 135, handling: 95, braking: 90, upgradeMax: 4, cash: 80000, hue: 75),
        /* 10 */ Bike(11, "Dusko 650 SM", "dusko650sm", BikeFamily.Supermoto, "Engine_Twin", level: 21, power: 145, handling: 110, braking: 95, upgradeMax: 4, store: "mf0016", hue: 30),
        /* 11 */ Bike(12, "Vortan 750 R", "vortan750r", BikeFamily.Sport, "Engine_Four", level: 23, power: 155, handling: 105, braking: 100, upgradeMax: 4, cash: 110000, hue: 230),
        /* 12 */ Bike(13, "Solenne 900", "solenne900", BikeFamily.Touring, "Engine_Triple", level: 25, power: 165, handling: 95, braking: 115, upgradeMax: 4, cash: 135000, hue: 0, shade: 0.85f),
        /* 13 */ Bike(22, "Altamar 1200 GT", "altamar1200gt", BikeFamily.Touring, "Engine_VTwin", level: 27, power: 175, handling: 110, braking: 125, upgradeMax: 4, cash: 160000, hue: 355),
        /* 14 */ Bike(14, "Aquilar RR", "aquilarrr", BikeFamily.Sport, "Engine_Four", level: 29, power: 185, handling: 125, braking: 130, upgradeMax: 4, cash: 190000, hue: 220, shade: 0.3f),
        /* 15 */ Bike(15, "Grimmund 1800", "grimmund1800", BikeFamily.Cruiser, "Engine_VTwin", level: 31, power: 195, handling: 80, braking: 140, upgradeMax: 4, gold: 150, hue: 280, shade: -0.6f),
        /* 16 */ Bike(16, "Vortan RS", "vortanrs", BikeFamily.Sport, "Engine_Four", level: 33, power: 205, handling: 135, braking: 140, upgradeMax: 4, cash: 240000, hue: 110),
        /* 17 */ Bike(17, "Brakka 1000 R", "brakka1000r", BikeFamily.Naked, "Engine_Four", level: 35, power: 215, handling: 140, braking: 145, upgradeMax: 5, store: "mf0017", hue: 60),
        /* 18 */ Bike(20, "Dusko 900 SM R", "dusko900smr", BikeFamily.Supermoto, "Engine_Twin", level: 37, power: 225, handling: 160, braking: 145, upgradeMax: 5, cash: 320000, hue: 15),
        /* 19 */ Bike(18, "YNH S1", "ynhs1", BikeFamily.Sport, "Engine_Four", level: 39, power: 235, handling: 150, braking: 155, upgradeMax: 5, store: "mf0018", hue: 235, shade: -0.2f),
        /* 20 */ Bike(21, "Solenne 1300 GT", "solenne1300gt", BikeFamily.Touring, "Engine_Four", level: 41, power: 245, handling: 145, braking: 170, upgradeMax: 5, cash: 450000, hue: 0, shade: -0.8f),
        /* 21 */ Bike(19, "Tessaro 1100 R", "tessaro1100r", BikeFamily.Sport, "Engine_VTwin", level: 43, power: 255, handling: 160, braking: 170, upgradeMax: 5, cash: 550000, hue: 0),
        /* 22 */ Bike(23, "Brakka 1300 SR", "brakka1300sr", BikeFamily.Naked, "Engine_VTwin", level: 45, power: 270, handling: 170, braking: 175, upgradeMax: 5, gold: 500, hue: 180, shade: -0.3f),
        /* 23 */ Bike(25, "Vortan RS Evo", "vortanrsevo", BikeFamily.Sport, "Engine_Four", level: 47, power: 285, handling: 180, braking: 180, upgradeMax: 5, cash: 800000, hue: 300),
        /* 24 */ Bike(24, "Orvanta X", "orvantax", BikeFamily.Sport, "Engine_FourCharged", level: 49, power: 305, handling: 190, braking: 190, upgradeMax: 5, gold: 1200, hue: 160, shade: -0.7f),
    });

    private static BikeRow Bike(int id, string name, string key, BikeFamily family, string sound, int level,
        float power, float handling, float braking, int upgradeMax, bool owned = false, int cash = 0,
        int gold = 0, string store = "", float hue = 0f, float shade = 0f) => new()
    {
        uniqueId = id,
        nickName = name,
        key = key,
        family = family,
        soundEventName = sound,
        requiredLevel = level,
        isOwned = owned,
        isIAP = store.Length > 0,
        iapId_Android = store,
        isGold = gold > 0,
        price = gold > 0 ? gold : cash,
        powerBase = power,
        handlingBase = handling,
        brakingBase = braking,
        upgradeMax = upgradeMax,
        paintHue = hue,
        paintShade = shade,
    };

    // Garage prices grow with the catalogue position so that upgrading a strong bike costs about what the missions
    // it is meant for pay: the first bike's upgrade starts at the 500 default, the top bike's at 6500.
    // Store bikes carry one continue more, the reason given to buy them over a currency bike of the same power.
    private static BikeRow[] WithPrices(BikeRow[] rows)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = rows[i] with
            {
                baseUpgradePrice = 500 + 250 * i,
                paintPrice = 500 + 100 * i,
                decalPrice = 100 + 20 * i,
                lifeCount = rows[i].isIAP ? 2 : 1,
            };
        }
        return rows;
    }
}
