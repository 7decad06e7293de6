using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;
using Velorun.Ride.Cameras;
using Velorun.Ride.Controls;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Ride.Bike;

/// <summary>
/// A fresh ride world: core state and the ride's seams reset, the catalogue up, an input controller and a main
/// camera, the game state Running on a road with borders of plus and minus 9 m.
/// </summary>
public sealed class RideHarness : EngineHarness
{
    public InputController Input { get; }
    public Camera MainCamera { get; }

    public RideHarness()
    {
        MotorManager.CreateCatalogue();
        Step();
        BikeTemplates.RegisterAll();
        Input = new GameObject("InputController").AddComponent<InputController>();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        MainCamera = cam.AddComponent<Camera>();
        cam.AddComponent<CameraShaker>();
        GameStateManager.gameState = GameState.Running;
        GameStateManager.terrainLeftBorder = -9f;
        GameStateManager.terrainRightBorder = 9f;
        Step();
    }

    /// <summary>Selects a catalogue bike and puts its template on the road at the start.</summary>
    public MotorMover SpawnBike(int catalogueIndex = 0, float z = 0f)
    {
        GameStateManager.selectedMotorIndex = catalogueIndex;
        var entry = MotorManager.GetMotor(catalogueIndex);
        var go = EngineObject.Instantiate(BikeTemplates.BikesPath + entry.prefabName)!;
        go.transform.LocalPosition = new Vector3(MotorMover.StartX, 0f, z);
        var m = go.GetComponent<MotorMover>()!;
        m.motorID = catalogueIndex;
        return m;
    }

    /// <summary>Holds the throttle the way the keyboard does (under the manual throttle the up arrow).</summary>
    public void Throttle(bool on)
    {
        if (on) Input.OnLeftThrottlePressed(); else Input.OnLeftThrottleReleased();
    }

    public void Brake(bool on)
    {
        if (on) Input.OnLeftBrakePressed(); else Input.OnLeftBrakeReleased();
    }
}
