using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Engine;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// What the weather and the effects call outside themselves: the HUD's lightning flash and the audio manager's
/// thunder and rain. Until the HUD exists the flash is the effects' own <see cref="ThunderFlash"/>; the HUD assigns
/// its handler here when it starts (once: nothing here allocates when called).
/// </summary>
public static class WeatherCalls
{
    /// <summary>The HUD's lightning flash (its white screen and the ambient light's rise and fall).</summary>
    public static Action AnimateThunderInner = DefaultFlash;

    public static Action PlayThunder = DefaultThunder;
    public static Action StopRain = DefaultStopRain;

    private static AudioManager? Manager => CoreServices.HasAudio ? CoreServices.Audio as AudioManager : null;

    private static void DefaultFlash() => ThunderFlash.Current?.Begin();
    private static void DefaultThunder() => Manager?.PlayThunder();
    private static void DefaultStopRain() => Manager?.StopRain();

    static WeatherCalls() => StaticState.Register(Reset);

    private static void Reset()
    {
        AnimateThunderInner = DefaultFlash;
        PlayThunder = DefaultThunder;
        StopRain = DefaultStopRain;
    }
}
