using Velorun.Core.Enums;

namespace Velorun.Menus.Settings;

/// <summary>
/// The item values of the settings' lists (enumeration value names) and how a chosen value maps back to a setting.
/// The menu's settings screen and the ride's settings panel read the lists alike: an unknown value falls to the first
/// choice of each rule (Low graphics, Kmh, Tilt steering, Auto throttle and gears).
/// </summary>
public static class SettingsValues
{
    public static readonly string[] GraphicsItems = { "High", "Medium", "Low" };
    public static readonly string[] SpeedUnitItems = { "Kmh", "Mph" };
    public static readonly string[] SteeringItems = { "Tilt", "Buttons", "Handlebar", "Gamepad" };
    public static readonly string[] ThrottleItems = { "Auto", "Manual" };
    public static readonly string[] GearItems = { "Auto", "Manual" };

    // Cached names so showing a setting allocates nothing.
    private static readonly string[] graphicsNames = { "High", "Medium", "Low" };
    private static readonly string[] speedUnitNames = { "Kmh", "Mph" };
    private static readonly string[] steeringNames = { "Tilt", "Buttons", "Handlebar", "Gamepad" };
    private static readonly string[] autoManualNames = { "Auto", "Manual" };

    public static GraphicsQuality ParseGraphics(string value) => value switch
    {
        "Medium" => GraphicsQuality.Medium,
        "High" => GraphicsQuality.High,
        _ => GraphicsQuality.Low,
    };

    public static SpeedUnit ParseSpeedUnit(string value) => value == "Mph" ? SpeedUnit.Mph : SpeedUnit.Kmh;

    public static SteeringType ParseSteering(string value) => value switch
    {
        "Buttons" => SteeringType.Buttons,
        "Handlebar" => SteeringType.Handlebar,
        "Gamepad" => SteeringType.Gamepad,
        _ => SteeringType.Tilt,
    };

    public static ThrottleType ParseThrottle(string value) => value == "Manual" ? ThrottleType.Manual : ThrottleType.Auto;

    public static GearType ParseGear(string value) => value == "Manual" ? GearType.Manual : GearType.Auto;

    public static string NameOf(GraphicsQuality v) => Pick(graphicsNames, (int)v);
    public static string NameOf(SpeedUnit v) => Pick(speedUnitNames, (int)v);
    public static string NameOf(SteeringType v) => Pick(steeringNames, (int)v);
    public static string NameOf(ThrottleType v) => Pick(autoManualNames, (int)v);
    public static string NameOf(GearType v) => Pick(autoManualNames, (int)v);

    /// <summary>Localisation key of a speed unit's short text ("km/h", "mph").</summary>
    public static string SpeedUnitTextKey(SpeedUnit v) => v == SpeedUnit.Mph ? "UI_Unit_Mph" : "UI_Unit_Kmh";

    private static string Pick(string[] names, int i) => i >= 0 && i < names.Length ? names[i] : names[0];
}
