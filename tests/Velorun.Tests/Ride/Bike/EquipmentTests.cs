/*
 * Tests what a spawned bike carries and drives besides its motion: template parts, gloves, gauges,
 * head lamp, hand poses and engine sound. A test sets static choices such as glove index or time
 * of day before SpawnBike, then steps the harness so that the parts can follow the bike's state.
 * The catalogue test goes through all rows, and the index given to SpawnBike is the same index
 * used in BikeCatalogueData.Rows.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;
using Velorun.Ride.Cameras;

namespace Velorun.Tests.Ride.Bike;

public class EquipmentTests : IDisposable
{
    private readonly RideHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void EveryCatalogueBikeHasItsTemplateWithThePartsTheRideDrives()
    {
        var rows = BikeCatalogueData.Rows;
        for (int i = 0; i < rows.Length; i++)
        {
            var m = h.SpawnBike(i);
            h.Step();
            // The name goes into the assertion messages, so a failure inside the loop tells which
            // bike caused it.
            string n = rows[i].nickName;
            Assert.True(m.gameObject.CompareTag("Motor"), n);
            Assert.NotNull(m.wheeliePos);
            Assert.NotNull(m.handleWheelTrans);
            Assert.NotNull(m.spotLightScript);
            Assert.NotNull(m.analogSpeedIndicator);
            Assert.NotNull(m.analogRpmIndicator);
            Assert.NotNull(m.digitalSpeedIndicatorText);
            Assert.NotNull(m.leftHandAnimator);
            Assert.NotNull(m.rightHandAnimator);
            Assert.NotNull(m.GetComponent<CameraMover>()?.parentTrans);
            Assert.NotNull(m.GetComponent<BoxCollider>());
            Assert.InRange(m.halfWidth, 0.4f, 0.6f);
            Assert.InRange(m.frontLength, 0.9f, 1.2f);
            // Gears fall with the index, and the top gear reaches the top speed with full upgrades under the ceiling.
            var g = m.GearRatio;
            Assert.InRange(g.Length, 7, 8);
            // The comparison starts at gear 3 against gear 2, because lower indexes are not gears
            // the bike can be shifted into.
            for (int k = 3; k < g.Length; k++) Assert.True(g[k] < g[k - 1], n + " gear " + k);
            // Fully upgraded top speed in km/h, with 5 power per level: a base of 100 and 5 levels
            // would give 125 x 0.9 + 84 = 196.5.
            float fullTop = (rows[i].powerBase + rows[i].upgradeMax * 5) * 0.9f + 84f;
            // The margin of 105 is a little more than the 100 at which the gearbox and limiter
            // act, so the limiter cannot hold the bike below its top speed.
            Assert.True(fullTop * 6f * m.FinalGearRatio * 0.5f * g[^1] < m.MaxEngineRPM - 105f, n);
            Assert.True(m.maxAnalogSpeedIndicatorValue >= 200f);
            // The bike is removed at once so that the next pass does not run with two bikes in the
            // scene.
            EngineObject.DestroyImmediate(m.gameObject);
        }
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void TheSelectedGloveGoesOnBothHands()
    {
        // The index counts from zero and the material names from one, so index 4 must load
        // GloveMat5.
        Globals.selectedGloveIndex = 4;
        var m = h.SpawnBike(0);
        h.Step();
        var mat = BikeResources.LoadMaterial("_GloveMats/GloveMat5");
        Assert.NotNull(mat);
        Assert.All(m.leftHandMesh!.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Same(mat, r.sharedMaterial));
        Assert.All(m.rightHandMesh!.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Same(mat, r.sharedMaterial));
        for (int n = 1; n <= 10; n++) Assert.NotNull(BikeResources.LoadMaterial("_GloveMats/GloveMat" + n));
    }

    [Fact]
    public void GaugesShowSpeedRevolutionsAndGearAndTheLampLightsAtNight()
    {
        GameStateManager.timeOfDay = TimeOfDay.Night;
        var m = h.SpawnBike(3);
        h.Step();
        m.curSpeed = 40f;
        h.Step(60);
        // The text may be cut or rounded up to a whole number, so the next higher km/h is accepted
        // too.
        Assert.InRange(int.Parse(m.digitalSpeedIndicatorText!.text), (int)m.GetSpeedKmh(), (int)m.GetSpeedKmh() + 1);
        // Revolutions are shown at the physics step, a frame behind the engine at most.
        Assert.InRange(int.Parse(m.digitalRpmIndicatorText!.text), m.curRpm - 400f, m.curRpm + 400f);
        Assert.Equal((m.curGear - 1).ToString(), m.digitalGearIndicatorText!.text);
        Assert.Equal(SpotLightState.ShortInDark, m.spotLightState);
        Assert.True(m.spotLight!.activeSelf);
        Assert.Equal(4.2f, m.spotLightScript!.intensity);
        // Night gives the short beam; sounding the horn must widen the lamp range to 85 within two
        // frames.
        m.HornPressed();
        h.Step(2);
        Assert.Equal(85f, m.spotLightScript.range);
    }

    [Fact]
    public void ThrottleRollsTheRightGripAndTheBrakePullsTheLever()
    {
        var m = h.SpawnBike(0);
        h.Step();
        var right = m.rightHandAnimator!;
        h.Throttle(true);
        h.Step(30);
        // The poses move over several frames: the grip gets half a second to come near its end,
        // the lever only three frames to show that it has begun.
        Assert.True(right.GripPose > 0.9f);
        h.Throttle(false);
        h.Brake(true);
        h.Step(3);
        Assert.True(right.LeverPose > 0.2f);
    }

    [Fact]
    public void TheEngineSoundLoadsForTheSelectedBikeAndFollowsTheEngine()
    {
        var m = h.SpawnBike(7);
        h.Step();
        // Sound is loaded by an explicit call, and the steps after it give the engine time to
        // report itself started.
        m.LoadAudio();
        h.Step(5);
        Assert.True(m.isStartEngine);
        var voice = Assert.IsType<BikeEngineSound>(m.EngineSound);
        Assert.Equal(BikeCatalogueData.Rows[7].soundEventName, voice.EventName);
        Assert.Equal(4, voice.cylinders);
        // The sound object hangs on the main camera, not on the bike.
        Assert.Same(h.MainCamera.transform, MotorMover.audioObject!.transform.Parent);
        h.Throttle(true);
        h.Step(60);
        // Precision 0 compares whole revolutions. SoundRpm maps engine revolutions to the sound's
        // own scale, on which the engine's minimum is 1000.
        Assert.Equal(m.SoundRpm(m.curRpm), voice.Rpm, 0);
        Assert.True(voice.Volume > 0.5f);
        Assert.Equal(1000f, m.SoundRpm(m.MinEngineRPM), 3);
    }
}
