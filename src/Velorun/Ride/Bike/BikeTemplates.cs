/*
 * Registration stores factories under string paths, so no model, material or sound object is built
 * while RegisterAll runs. When a bike's factory runs, Build makes the family's model as a rig,
 * adds the components to its root, copies the rig's parts into them through Wire and sets the
 * drive through Tune. Sound factories are keyed by event name instead of by bike, so bikes with
 * the same event use one entry. Each event also gets a pair in the shared RideAudio.bikeSounds
 * list.
 */
using System.Numerics;
using Velorun.Core.Audio;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Cameras;
using Velorun.Scenes.Models;

namespace Velorun.Ride.Bike;

/// <summary>
/// The ride's bike data: one template "_Bikes/Ingame/" + prefabName per catalogue bike (the model of its family in its
/// factory paint, with the ride camera, hands, lamp and gauges wired and its drive tuned from its stats), the glove
/// materials, and one engine-sound object per sound event.
/// </summary>
public static class BikeTemplates
{
    public const string BikesPath = "_Bikes/Ingame/";

    /// <summary>Registers every bike, glove and engine sound.</summary>
    public static void RegisterAll()
    {
        var rows = BikeCatalogueData.Rows;
        for (int i = 0; i < rows.Length; i++)
        {
            // The factory captures this per-iteration local. Capturing i instead would make every
            // factory read it after the loop has ended, when it equals rows.Length and is out of
            // range.
            var row = rows[i];
            Templates.Register(BikesPath + "Bike_" + row.key, () => Build(row));
        }
        for (int n = 1; n <= GloveMaterials.Count; n++)
        {
            // A fresh copy for each pass, as a for loop's variable is shared by its closures: with
            // n captured, every glove path would ask for number Count + 1.
            int number = n;
            BikeResources.RegisterMaterial(BikeResources.GloveMaterialPrefix + number, () => GloveMaterials.Get(number));
        }
        RegisterEngineSounds(rows);
    }

    private static void RegisterEngineSounds(BikeRow[] rows)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            string ev = rows[i].soundEventName;
            // Several catalogue lines may name the same event; the first registers it and the rest
            // skip both the template and the pair.
            if (Templates.Exists(MotorMover.BikeSoundsPath + ev)) continue;
            int cylinders = BikeTuning.CylindersOf(ev);
            Templates.Register(MotorMover.BikeSoundsPath + ev, () =>
            {
                var go = new GameObject("EngineSound_" + ev);
                // The count is set after the component is added; StartEvent hands it to the
                // synthesiser again, so it counts even where Awake has already run.
                go.AddComponent<BikeEngineSound>().cylinders = cylinders;
                return go;
            });
            // The audio manager's pairs, until it brings its own list.
            if (!HasPair(ev)) RideAudio.bikeSounds.Add(new BikeSoundPair(ev, ev));
        }
    }

    /// <summary>
    /// Scans the shared list by exact, case-sensitive name, so a pair already there is kept and not
    /// doubled.
    /// </summary>
    private static bool HasPair(string ev)
    {
        var list = RideAudio.bikeSounds;
        for (int i = 0; i < list.Count; i++) if (list[i].eventName == ev) return true;
        return false;
    }

    /// <summary>Builds the ridden bike of a catalogue line.</summary>
    public static GameObject Build(BikeRow row)
    {
        var paint = BikePaint.Of(row);
        var rig = BikeModels.Build(row.family, paint, BikePaint.Accent(paint), "Bike_" + row.key, "Bike_" + row.key);
        var root = rig.Root;
        var m = root.AddComponent<MotorMover>();
        Wire(m, rig);
        var decals = root.AddComponent<BikeDecals>();
        decals.uniqueId = row.uniqueId;
        // Index s holds the objects of decal slot s + 1, the order BikeDecals.Apply reads them in.
        for (int s = 0; s < 4; s++) decals.slots[s].AddRange(rig.DecalObjects[s]);
        Tune(m, row);
        var cam = root.AddComponent<CameraMover>();
        cam.motorMover = m;
        cam.parentTrans = rig.CameraAnchor;
        return root;
    }

    private static void Wire(MotorMover m, BikeRig rig)
    {
        m.wheeliePos = rig.WheeliePos;
        m.handleWheelTrans = rig.Handlebar;
        m.rotateHandleAroundZ = false;
        // Each "has" flag here and below comes from a null test on the part it guards, so flag and
        // reference agree for models lacking a lamp, needle or display.
        m.hasSpotlight = rig.HeadLamp != null;
        m.spotLight = rig.HeadLamp;
        m.spotLightScript = rig.HeadLampLight;

        m.hasAnalogSpeedIndicator = rig.SpeedNeedle != null;
        m.analogSpeedIndicator = rig.SpeedNeedle;
        m.maxAnalogSpeedIndicatorValue = rig.SpeedMax;
        m.analogSpeedIndicatorAngleAtZero = rig.SpeedAngleAtZero;
        m.analogSpeedIndicatorAngleAtMax = rig.SpeedAngleAtMax;
        m.hasAnalogRpmIndicator = rig.RpmNeedle != null;
        m.analogRpmIndicator = rig.RpmNeedle;
        m.maxAnalogRpmIndicatorValue = rig.RpmMax;
        m.analogRpmIndicatorAngleAtZero = rig.RpmAngleAtZero;
        m.analogRpmIndicatorAngleAtMax = rig.RpmAngleAtMax;

        m.hasDigitalSpeedIndicator = rig.DigitalSpeed != null;
        m.digitalSpeedIndicatorText = rig.DigitalSpeed;
        m.hasDigitalRpmIndicator = rig.DigitalRpm != null;
        m.digitalRpmIndicatorText = rig.DigitalRpm;
        m.hasDigitalGearIndicator = rig.DigitalGear != null;
        m.digitalGearIndicatorText = rig.DigitalGear;
        m.digitalIndicatorColorDay = rig.DigitalColorDay;
        m.digitalIndicatorColorNight = rig.DigitalColorNight;
        m.mirrorMat = rig.MirrorMaterial;

        m.leftHandMesh = rig.LeftHand;
        m.rightHandMesh = rig.RightHand;
        var left = rig.LeftHand.AddComponent<HandAnimator>();
        left.fingers = rig.LeftFingers;
        left.lever = rig.ClutchLever;
        // The clutch lever turns by -14 degrees and the brake lever by +14, since they move in
        // opposite directions.
        left.leverTravel = -BikeTuning.LeverTravel;
        var right = rig.RightHand.AddComponent<HandAnimator>();
        right.grip = rig.RightGrip;
        right.fingers = rig.RightFingers;
        right.lever = rig.BrakeLever;
        right.leverTravel = BikeTuning.LeverTravel;
        m.leftHandAnimator = left;
        m.rightHandAnimator = right;

        // Keeps the footprint in range whatever the model measures: a half width of 0.75 m becomes
        // 0.6, and one of 0.3 becomes 0.4.
        m.halfWidth = Mathf.Clamp(rig.HalfWidth, BikeTuning.MinHalfWidth, BikeTuning.MaxHalfWidth);
        m.frontLength = Mathf.Clamp(rig.FrontLength, BikeTuning.MinFrontLength, BikeTuning.MaxFrontLength);
    }

    private static void Tune(MotorMover m, BikeRow row)
    {
        // Upgrades count here so that the top gear suits the fully upgraded top speed; a six-gear
        // family gets eight entries, the first two zero.
        m.GearRatio = BikeTuning.GearRatios(row.family, row.powerBase, row.upgradeMax);
        m.MaxEngineRPM = BikeTuning.MaxEngineRpm;
        // Only the base power counts: a stat of 165 lies halfway between 25 and 305, giving 160 +
        // 110 x 0.5 = 215.
        m.MaxEngineTorque = BikeTuning.EngineTorque(row.powerBase);
        m.MinEngineRPM = BikeTuning.IdleRpm;
        m.MinSoundRPM = BikeTuning.IdleRpm;
        m.eventName = row.soundEventName;
        m.wheelieCamHeightCoeff = BikeTuning.WheelieCamRisePerDegree;
        m.wheelieCamStrafeCoeff = BikeTuning.WheelieCamLeanPerDegree;
    }
}
