using Velorun.Scenes.Models;
using Velorun.Engine;

namespace Velorun.Ride.Traffic;

/// <summary>
/// The traffic vehicle templates: cars, vans, pickups, buses and lorries in varied colours, registered under
/// "_Traffic/" (graphics quality Medium and Low) and "_Traffic/HighGfx/" (High: spinning wheels and rain lamps), and
/// the lists the game scenes' traffic catalogue holds. Twenty-four templates, so the largest target a run can reach
/// (three per lane on six lanes, the slow-bike bonus of 3 and a mission's addition of 1: 22) always finds an idle vehicle.
/// </summary>
public static class VehicleCatalogue
{
    public const string Prefix = "_Traffic/";
    public const string HighGfxPrefix = "_Traffic/HighGfx/";

    // Mostly cars, as on a real road, with a van, a pickup, a bus or a lorry every few vehicles; paints from the
    // common car colours (greys, white, black, blue, red) with a few bright ones.
    private static readonly VehicleEntry[] entries =
    {
        new("Hatch_Red", VehicleKind.Hatch, new Color(0.72f, 0.08f, 0.07f)),
        new("Saloon_Silver", VehicleKind.Saloon, new Color(0.68f, 0.7f, 0.72f)),
        new("Estate_Blue", VehicleKind.Estate, new Color(0.1f, 0.2f, 0.48f)),
        new("Van_White", VehicleKind.Van, new Color(0.9f, 0.9f, 0.88f)),
        new("Saloon_Black", VehicleKind.Saloon, new Color(0.06f, 0.06f, 0.07f)),
        new("Pickup_Green", VehicleKind.Pickup, new Color(0.16f, 0.32f, 0.18f)),
        new("Hatch_Yellow", VehicleKind.Hatch, new Color(0.9f, 0.72f, 0.1f)),
        new("Bus_Orange", VehicleKind.Bus, new Color(0.88f, 0.45f, 0.08f)),
        new("Saloon_Grey", VehicleKind.Saloon, new Color(0.32f, 0.33f, 0.35f)),
        new("Truck_Blue", VehicleKind.Truck, new Color(0.14f, 0.3f, 0.62f)),
        new("Estate_Wine", VehicleKind.Estate, new Color(0.4f, 0.06f, 0.12f)),
        new("Hatch_Teal", VehicleKind.Hatch, new Color(0.05f, 0.45f, 0.45f)),
        new("Van_Red", VehicleKind.Van, new Color(0.6f, 0.1f, 0.08f)),
        new("Saloon_White", VehicleKind.Saloon, new Color(0.93f, 0.93f, 0.92f)),
        new("Pickup_Sand", VehicleKind.Pickup, new Color(0.7f, 0.6f, 0.42f)),
        new("Semi_Red", VehicleKind.SemiTruck, new Color(0.62f, 0.08f, 0.06f)),
        new("Hatch_Lime", VehicleKind.Hatch, new Color(0.5f, 0.72f, 0.12f)),
        new("Saloon_Navy", VehicleKind.Saloon, new Color(0.08f, 0.1f, 0.26f)),
        new("Bus_Green", VehicleKind.Bus, new Color(0.14f, 0.5f, 0.26f)),
        new("Estate_Silver", VehicleKind.Estate, new Color(0.62f, 0.63f, 0.66f)),
        new("Hatch_Orange", VehicleKind.Hatch, new Color(0.9f, 0.38f, 0.06f)),
        new("Truck_White", VehicleKind.Truck, new Color(0.86f, 0.86f, 0.84f)),
        new("Saloon_Brown", VehicleKind.Saloon, new Color(0.35f, 0.22f, 0.12f)),
        new("Semi_Grey", VehicleKind.SemiTruck, new Color(0.4f, 0.42f, 0.45f)),
    };

    /// <summary>The templates' data, in catalogue order.</summary>
    public static IReadOnlyList<VehicleEntry> Entries => entries;

    /// <summary>Registers every template for both quality lists.</summary>
    public static void Register()
    {
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            Templates.Register(Prefix + entry.name, () => VehicleBuilder.Build(entry, highGfx: false));
            Templates.Register(HighGfxPrefix + entry.name, () => VehicleBuilder.Build(entry, highGfx: true));
        }
    }

    /// <summary>Fills a game scene's traffic catalogue: both template lists and the four lane layouts.</summary>
    public static void Fill(MainTrafficManager catalogue)
    {
        catalogue.trafficPrefabs.Clear();
        catalogue.trafficPrefabsHighGfx.Clear();
        for (int i = 0; i < entries.Length; i++)
        {
            catalogue.trafficPrefabs.Add(Prefix + entries[i].name);
            catalogue.trafficPrefabsHighGfx.Add(HighGfxPrefix + entries[i].name);
        }
        catalogue.trafficSegmentTypes = TrafficLayouts.BuildAll();
    }
}
