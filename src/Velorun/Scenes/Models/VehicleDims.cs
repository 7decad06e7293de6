/*
 * Holds the fixed measurements that size a vehicle's body, wheels, lamps, shadows and collider.
 * VehicleModels.Build calls For once per vehicle and hands the result to its helpers, so changing
 * a number here moves the matching geometry and collider together.
 */
namespace Velorun.Scenes.Models;

/// <summary>Overall sizes and axle positions of each vehicle kind, in metres (typical of real vehicles).</summary>
internal sealed class VehicleDims
{
    public float Length, Width, Height, WheelRadius;
    /// <summary>Axle z positions from the front.</summary>
    public float[] Axles = Array.Empty<float>();
    /// <summary>Buses and trucks: wide tyres, twin rear wheels.</summary>
    public bool Heavy;

    /// <summary>
    /// Axle z values are measured from the vehicle's middle, positive towards the front, and listed
    /// front to rear: the hatch's 1.27 and -1.28 give a 2.55 m wheelbase. Index 0 must stay the
    /// front axle, because later ones get twin wheels on heavy vehicles. Saloon has no arm and
    /// takes the default.
    /// </summary>
    public static VehicleDims For(VehicleKind kind) => kind switch
    {
        VehicleKind.Hatch => new() { Length = 4.0f, Width = 1.76f, Height = 1.48f, WheelRadius = 0.31f, Axles = new[] { 1.27f, -1.28f } },
        VehicleKind.Estate => new() { Length = 4.7f, Width = 1.82f, Height = 1.5f, WheelRadius = 0.32f, Axles = new[] { 1.42f, -1.4f } },
        VehicleKind.Van => new() { Length = 5.0f, Width = 2.0f, Height = 2.3f, WheelRadius = 0.35f, Axles = new[] { 1.65f, -1.55f } },
        VehicleKind.Pickup => new() { Length = 5.3f, Width = 1.92f, Height = 1.82f, WheelRadius = 0.38f, Axles = new[] { 1.75f, -1.55f } },
        VehicleKind.Bus => new() { Length = 12.0f, Width = 2.55f, Height = 3.15f, WheelRadius = 0.5f, Axles = new[] { 3.35f, -2.9f }, Heavy = true },
        VehicleKind.Truck => new() { Length = 10.0f, Width = 2.5f, Height = 3.6f, WheelRadius = 0.5f, Axles = new[] { 3.7f, -2.2f }, Heavy = true },
        VehicleKind.SemiTruck => new() { Length = 16.5f, Width = 2.55f, Height = 4.0f, WheelRadius = 0.5f, Axles = new[] { 7.1f, 3.5f, -4.9f, -6.2f, -7.5f }, Heavy = true },
        _ => new() { Length = 4.45f, Width = 1.8f, Height = 1.44f, WheelRadius = 0.32f, Axles = new[] { 1.36f, -1.36f } },
    };
}
