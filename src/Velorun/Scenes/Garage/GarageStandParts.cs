using Velorun.Engine;
using Velorun.Menus.Garage;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Garage;

/// <summary>
/// Which parts of a bike model the garage's painter drives: its decal slot objects and its detail objects (hidden
/// at Low graphics). A stand's painter lists its own model's parts; once the ride has an instance of that bike, the
/// instance's parts join the list, so decals and details show on the bike the ride displays as well.
/// </summary>
public static class GarageStandParts
{
    /// <summary>Names of the detail parts the bike models hide at Low graphics.</summary>
    public static readonly string[] DetailPartNames = { BikePartNames.Details, "DetailsFront" };

    /// <summary>Adds the parts of a model (found by name) to the painter's lists, each once.</summary>
    public static void AddRideParts(MenuMotorPainter? painter, GameObject? bike)
    {
        if (painter == null || bike == null) return;
        var parts = bike.GetComponentsInChildren<Transform>(true);
        for (int i = 0; i < parts.Length; i++)
        {
            var go = parts[i].gameObject;
            string n = go.name;
            if (Array.IndexOf(DetailPartNames, n) >= 0) AddOnce(painter.toBeDeactivatedOnLowGfx, go);
            else if (n.Length == BikePartNames.DecalPrefix.Length + 1 && n.StartsWith(BikePartNames.DecalPrefix, StringComparison.Ordinal))
            {
                int slot = n[^1] - '0';
                if (slot >= 1 && slot <= 4) AddOnce(painter.DecalObjects(slot), go);
            }
        }
    }

    private static void AddOnce(List<GameObject> list, GameObject go)
    {
        if (!list.Contains(go)) list.Add(go);
    }
}
