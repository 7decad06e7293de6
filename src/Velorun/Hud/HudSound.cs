using Velorun.Core;
using Velorun.Core.Audio;

namespace Velorun.Hud;

/// <summary>
/// The audio manager's sounds as the HUD plays them: through the registered audio manager, silent while there is
/// none (a game scene started on its own in a build without sound; asking the manager's singleton would create a
/// sourceless one).
/// </summary>
public static class HudSound
{
    /// <summary>The registered audio manager, or null.</summary>
    public static AudioManager? Manager => CoreServices.HasAudio ? CoreServices.Audio as AudioManager : null;

    public static void PlayButtonClick() => Manager?.PlayButtonClick();
    public static void PlayClockTick() => Manager?.PlayClockTick();
    public static void StopClockTick() => Manager?.StopClockTick();
    public static void SetClockTickVolume(float volume) => Manager?.SetClockTickVolume(volume);
    public static void PlayHighSpeedMusic() => Manager?.PlayHighSpeedMusic();
    public static void PlayInGameMusic() => Manager?.PlayInGameMusic();
    public static void PlayCountDownMusic() => Manager?.PlayCountDownMusic();
    public static void PlayCountDownPauseMusic() => Manager?.PlayCountDownPauseMusic();
}
