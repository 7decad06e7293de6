using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Scenes.Garage;
using Velorun.Scenes.Models;

namespace Velorun.Ride.Bike;

/// <summary>
/// On a ridden bike: whenever the bike shows (a scene starts with it, the selection swaps to it), its four decal slots
/// show the decals the player bought for it. The slot materials are shared by every bike, so the one on show sets
/// them; the garage's previews act on the same objects and materials while it is open.
/// </summary>
public sealed class BikeDecals : Behaviour
{
    /// <summary>The catalogue line of the bike this model is.</summary>
    public int uniqueId;

    /// <summary>The model's objects of each slot (1 to 4 at 0 to 3).</summary>
    public List<GameObject>[] slots = { new(), new(), new(), new() };

    protected override void OnEnable() => Apply();

    /// <summary>Shows the bike's saved decals.</summary>
    public void Apply()
    {
        if (CoreServices.Bikes is not MotorManager bikes) return;
        MotorProperties? m = null;
        var list = bikes.motorProperties;
        for (int i = 0; i < list.Count; i++) if (list[i].uniqueId == uniqueId) m = list[i];
        if (m == null) return;
        var images = DecalImages.All();
        for (int slot = 1; slot <= 4; slot++)
        {
            int index = slot switch { 1 => m.decal1Index, 2 => m.decal2Index, 3 => m.decal3Index, _ => m.decal4Index };
            // A saved index outside the decal list (an older or damaged save) shows no decal, as the garage does.
            bool on = index > 0 && index < images.Count;
            var objects = slots[slot - 1];
            for (int i = 0; i < objects.Count; i++) objects[i].SetActive(on);
            if (on) ModelMaterials.DecalSlot(slot).SetTexture("_TransparencyLM", images[index]);
        }
    }
}
