using System.Numerics;
using Velorun.Engine;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// One weather preset of a scene's lists: the sky material's name, fog, ambient light and material tint, the sky
/// camera's background, the lens flare, the sun's side and whether rain or snow may come.
/// </summary>
public sealed class Weather
{
    /// <summary>Selects the sky material "_Skybox/SkyboxMat_" + this name.</summary>
    public string weatherName = "";
    public Color fogColor = Color.white;
    public Color ambientColor = Color.yellow;

    /// <summary>Colour of the common and location materials (and the effects' tint).</summary>
    public Color diffuseColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Background colour of the sky camera (seen only where no sky material draws).</summary>
    public Color bottomColor = Color.black;
    public bool hasLensFlare = true;

    /// <summary>World position of the flare; the bike keeps its z far ahead, x and y stay.</summary>
    public Vector3 lensFlarePosition;
    public SunOrientation sunOrientation = SunOrientation.Middle;

    /// <summary>Rain (or snow in winter) may be chosen with this preset.</summary>
    public bool hasWeatherEffects;

    /// <summary>
    /// Metres from the camera where the fog starts and where it is total; 0 keeps the scene's own. The end stays
    /// short of the 250 m at which traffic appears, so cars and the road's end fade in rather than pop in.
    /// </summary>
    public float fogStartDistance, fogEndDistance;

    public Weather() { }

    public Weather(string name) => weatherName = name;

    public override string ToString() => weatherName;
}
