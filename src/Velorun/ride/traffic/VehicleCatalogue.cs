using Velorun.Engine;

namespace Velorun;

/// <summary>
/// The traffic vehicle templates: cars, vans, pickups, buses and lorries in varied colours, registered under
/// "_Traffic/" (graphics quality Medium and Low) and "_Traffic/HighGfx/" (High: spinning wheels and rain lamps), and
/// the lists the game scenes' traffic catalogue holds. Twenty-four templates, so the largest target a run can reach
/// (three per lane on six lanes plus the slow-bike bonus) always finds an idle vehicle.
/// </summary>
public static class VehicleCatalogue
{
    public const string Prefix = "_Traffic/";
    public const string HighGfxPrefix = "_Traffic/HighGfx/";

    // Sizes are those of ordinary road vehicles: a 3.9 m hatch, a 4.8 m saloon, a 12 m bus, a 16.5 m articulated lorry.
    private static readonly VehicleSpec[] specs =
    {
        Car("Hatch_Red", VehicleBody.Hatch, new Color(0.72f, 0.08f, 0.07f)),
        Car("Saloon_Silver", VehicleBody.Saloon, new Color(0.68f, 0.7f, 0.72f)),
        Car("Estate_Blue", VehicleBody.Estate, new Color(0.1f, 0.2f, 0.48f)),
        Van("Van_White", new Color(0.9f, 0.9f, 0.88f)),
        Car("Saloon_Black", VehicleBody.Saloon, new Color(0.06f, 0.06f, 0.07f)),
        Pickup("Pickup_Green", new Color(0.16f, 0.32f, 0.18f)),
        Car("Hatch_Yellow", VehicleBody.Hatch, new Color(0.9f, 0.72f, 0.1f)),
        Bus("Bus_Orange", new Color(0.88f, 0.45f, 0.08f)),
        Car("Saloon_Grey", VehicleBody.Saloon, new Color(0.32f, 0.33f, 0.35f)),
        Truck("Truck_Blue", VehicleBody.Truck, new Color(0.14f, 0.3f, 0.62f)),
        Car("Estate_Wine", VehicleBody.Estate, new Color(0.4f, 0.06f, 0.12f)),
        Car("Hatch_Teal", VehicleBody.Hatch, new Color(0.05f, 0.45f, 0.45f)),
        Van("Van_Red", new Color(0.6f, 0.1f, 0.08f)),
        Car("Saloon_White", VehicleBody.Saloon, new Color(0.93f, 0.93f, 0.92f)),
        Pickup("Pickup_Sand", new Color(0.7f, 0.6f, 0.42f)),
        Truck("Semi_Red", VehicleBody.SemiTruck, new Color(0.62f, 0.08f, 0.06f)),
        Car("Hatch_Lime", VehicleBody.Hatch, new Color(0.5f, 0.72f, 0.12f)),
        Car("Saloon_Navy", VehicleBody.Saloon, new Color(0.08f, 0.1f, 0.26f)),
        Bus("Bus_Green", new Color(0.14f, 0.5f, 0.26f)),
        Car("Estate_Silver", VehicleBody.Estate, new Color(0.62f, 0.63f, 0.66f)),
        Car("Hatch_Orange", VehicleBody.Hatch, new Color(0.9f, 0.38f, 0.06f)),
        Truck("Truck_White", VehicleBody.Truck, new Color(0.86f, 0.86f, 0.84f)),
        Car("Saloon_Brown", VehicleBody.Saloon, new Color(0.35f, 0.22f, 0.12f)),
        Truck("Semi_Grey", VehicleBody.SemiTruck, new Color(0.4f, 0.42f, 0.45f)),
    };

    /// <summary>The templates' data, in catalogue order.</summary>
    public static IReadOnlyList<VehicleSpec> Specs => specs;

    private static VehicleSpec Car(string name, VehicleBody body, Color paint) => body switch
    {
        VehicleBody.Hatch => new(name, body, paint, HornType.Car, 0.86f, 1.95f, 1.48f, 0.31f),
        VehicleBody.Estate => new(name, body, paint, HornType.Car, 0.9f, 2.42f, 1.5f, 0.33f),
        _ => new(name, body, paint, HornType.Car, 0.9f, 2.4f, 1.44f, 0.33f),
    };

    private static VehicleSpec Van(string name, Color paint) => new(name, VehicleBody.Van, paint, HornType.Car, 1.0f, 2.6f, 2.35f, 0.36f);
    private static VehicleSpec Pickup(string name, Color paint) => new(name, VehicleBody.Pickup, paint, HornType.Car, 0.98f, 2.7f, 1.85f, 0.4f);
    private static VehicleSpec Bus(string name, Color paint) => new(name, VehicleBody.Bus, paint, HornType.Bus, 1.27f, 6f, 3.2f, 0.5f);

    private static VehicleSpec Truck(string name, VehicleBody body, Color paint) => body == VehicleBody.SemiTruck
        ? new(name, body, paint, HornType.Truck, 1.27f, 8.25f, 3.9f, 0.52f)
        : new(name, body, paint, HornType.Truck, 1.25f, 5f, 3.4f, 0.5f);

    /// <summary>Registers every template for both quality lists.</summary>
    public static void Register()
    {
        for (int i = 0; i < specs.Length; i++)
        {
            var spec = specs[i];
            Templates.Register(Prefix + spec.name, () => VehicleBuilder.Build(spec, highGfx: false));
            Templates.Register(HighGfxPrefix + spec.name, () => VehicleBuilder.Build(spec, highGfx: true));
        }
    }

    /// <summary>Fills a game scene's traffic catalogue: both template lists and the four lane layouts.</summary>
    public static void Fill(MainTrafficManager catalogue)
    {
        catalogue.trafficPrefabs.Clear();
        catalogue.trafficPrefabsHighGfx.Clear();
        for (int i = 0; i < specs.Length; i++)
        {
            catalogue.trafficPrefabs.Add(Prefix + specs[i].name);
            catalogue.trafficPrefabsHighGfx.Add(HighGfxPrefix + specs[i].name);
        }
        catalogue.trafficSegmentTypes = TrafficLayouts.BuildAll();
    }
}
