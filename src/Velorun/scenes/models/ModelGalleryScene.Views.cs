/*
 * Registers one scene per traffic view, whose suffix ends the scene name and is the builder's only
 * input. The builder reads lighting, camera side, detail and lamps from that text, so a new suffix
 * must fit its string tests. Vehicles are then placed along x in enum order.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class ModelGalleryScene
{
    private static void RegisterMore()
    {
        foreach (var v in new[] { "", ".rear", ".night", ".nightrear", ".low", ".brake" })
        {
            var view = v;
            SceneRegistry.Register(Name + ".traffic" + view, _ => BuildTraffic(view));
        }
    }

    /// <summary>Every vehicle kind side by side; at night with the lamps lit as the traffic lights them.</summary>
    private static void BuildTraffic(string view)
    {
        bool night = view.StartsWith(".night", StringComparison.Ordinal);
        // ".nightrear" passes both tests: night lighting, seen from behind.
        bool rear = view.EndsWith("rear", StringComparison.Ordinal) || view == ".brake";
        Lighting(night ? "night" : "noon");
        Ground(new Color(0.3f, 0.31f, 0.33f));
        float x = -14f;
        int i = 0;
        foreach (VehicleKind kind in Enum.GetValues<VehicleKind>())
        {
            var rig = VehicleModels.Build(kind, VehicleModels.BodyColor(i * 5 + 1), view != ".low");
            // Added before and after placing, so neighbours stand 1.8 apart whatever their widths.
            x += rig.HalfWidth + 0.9f;
            // Relies on enum order: kinds from Bus up shift along z by their front length, so a
            // FrontLength of 6 gives z = -3.5.
            rig.Root.transform.Position = new Vector3(x, 0, kind >= VehicleKind.Bus ? -rig.FrontLength + 2.5f : 0);
            x += rig.HalfWidth + 0.9f;
            rig.ShadowHigh.gameObject.SetActive(view != ".low");
            rig.Shadow.gameObject.SetActive(view == ".low");
            if (night)
            {
                rig.ShortLightLeft.SetActive(!rear); rig.ShortLightRight.SetActive(!rear);
                rig.BackLightLeft.SetActive(true); rig.BackLightRight.SetActive(true);
                rig.LightGroundMaterial.color = new Color(1, 1, 1, 1);
            }
            else rig.LightGround.SetActive(false);
            if (view == ".brake")
            {
                // StopMiddle may be null, hence the conditional call.
                rig.StopLeft.SetActive(true); rig.StopRight.SetActive(true); rig.StopMiddle?.SetActive(true);
                rig.SignalLeft.SetActive(true);
            }
            i++;
        }
        if (rear) Camera(new Vector3(-6f, 3.2f, -16f), new Vector3(-1f, 1.2f, 0f), 50f);
        else Camera(new Vector3(-6f, 3.4f, 16f), new Vector3(-1f, 1.0f, 0f), 50f);
    }
}
