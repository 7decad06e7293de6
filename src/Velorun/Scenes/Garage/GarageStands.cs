using System.Numerics;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Menus.Garage;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Garage;

/// <summary>
/// One stand per catalogue bike: the bike's model in its saved paint, sharing the paint material of the ride's bike
/// of the same key (so painting one paints both) and the four decal slot materials, with a painter that lists the
/// model's paint, decal slots and detail parts. A stand is built, put away, the first time the garage wants it or in
/// its turn after the garage has started (one a frame); the garage shows the one on show.
/// </summary>
public static class GarageStands
{
    public static void Build(MenuGarageManager g, Transform? world, Vector3 position)
    {
        var root = new GameObject("GarageStands", world).transform;
        for (int i = 0; i < BikeCatalogueData.Rows.Length; i++) g.motorStands.Add(null);
        g.buildStand = i => Make(root, i, position);
    }

    // The stand is made in an inactive workshop at the world's origin, as the garage once made them all while its
    // scene was built: no part wakes, takes part in the physics or the drawing until the stand is shown.
    private static GameObject Make(Transform root, int index, Vector3 position)
    {
        var workshop = new GameObject("StandWorkshop");
        workshop.SetActive(false);
        var row = BikeCatalogueData.Rows[index];
        var paint = BikePaint.Of(row);
        var rig = BikeModels.Build(row.family, paint, BikePaint.Accent(paint), "Bike_" + row.key, "Stand_" + row.key, workshop.transform);
        rig.HeadLamp.SetActive(false);
        var stand = rig.Root;
        // The stand is scenery: the ride's contact box and body must not take part in the physics.
        if (rig.Trigger != null) rig.Trigger.enabled = false;
        stand.tag = "Untagged";
        var painter = stand.AddComponent<MenuMotorPainter>();
        painter.materialsToBeColored.Add(rig.PaintMaterial);
        painter.toBeDeactivatedOnLowGfx.AddRange(rig.LowGfxObjects);
        for (int s = 1; s <= 4; s++) painter.DecalObjects(s).AddRange(rig.DecalObjects[s - 1]);
        stand.SetActive(false);
        stand.transform.SetParent(root, false);
        stand.transform.SetPositionAndRotation(position, Quaternion.Identity);
        EngineObject.Destroy(workshop);
        return stand;
    }
}
