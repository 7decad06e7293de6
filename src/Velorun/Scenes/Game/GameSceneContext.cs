using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;
using Velorun.Ride.Controls;
using Velorun.Ride.Road;

namespace Velorun.Scenes.Game;

/// <summary>What a game scene's builder made, for the contributors that add to it (traffic, the run manager, the HUD).</summary>
public sealed class GameSceneContext
{
    public GameSceneContext(Scene scene, Location location, bool night)
    {
        Scene = scene;
        Location = location;
        Night = night;
    }

    public Scene Scene { get; }
    public Location Location { get; }

    /// <summary>The night scene of the location (else the day scene, for noon and evening).</summary>
    public bool Night { get; }

    public Camera MainCamera { get; internal set; } = null!;
    public Camera SkyCamera { get; internal set; } = null!;
    public Light Sun { get; internal set; } = null!;
    public TerrainManager Terrain { get; internal set; } = null!;
    public InputController Input { get; internal set; } = null!;
    public ControllerGUIManager ControllerGui { get; internal set; } = null!;

    /// <summary>The HUD's root object ("UI Root"); the HUD builds under it.</summary>
    public GameObject HudRoot { get; internal set; } = null!;

    /// <summary>The crash camera's head body (tagged "Head").</summary>
    public GameObject Head { get; internal set; } = null!;

    /// <summary>
    /// Set by a contributor that loads and places the bikes itself (the run manager). Otherwise the builder puts the
    /// selected catalogue bike at the start and a stand-in starts the run.
    /// </summary>
    public bool BikesPlacedByRunManager { get; set; }

    /// <summary>Set by a contributor that starts runs (the HUD's countdown). Otherwise a stand-in starts the run.</summary>
    public bool RunStartedByHud { get; set; }

    /// <summary>The bike the builder placed when no run manager does; null otherwise.</summary>
    public MotorMover? StandInBike { get; internal set; }
}
