using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Startup;
using Velorun.Engine;

namespace Velorun.Menus.Garage;

/// <summary>
/// The garage's sounds, from the audio manager when one exists. Without one the click goes through the app's click
/// hook and the purchase sounds are silent. Each purchase entry can be pointed elsewhere (tests count them); an
/// assigned entry replaces the audio manager's sound.
/// </summary>
public static class GarageSounds
{
    public static Action? PlayBuy, PlayUpgradeMotorMusic, PlayBuyMotorMusic;

    internal static void Click()
    {
        var m = Manager();
        if (m != null) m.PlayButtonClick();
        else StartupHooks.PlayButtonClick?.Invoke();
    }

    internal static void Buy()
    {
        if (PlayBuy != null) PlayBuy();
        else Manager()?.PlayBuy();
    }

    internal static void UpgradeMotorMusic()
    {
        if (PlayUpgradeMotorMusic != null) PlayUpgradeMotorMusic();
        else Manager()?.PlayUpgradeMotorMusic();
    }

    internal static void BuyMotorMusic()
    {
        if (PlayBuyMotorMusic != null) PlayBuyMotorMusic();
        else Manager()?.PlayBuyMotorMusic();
    }

    private static AudioManager? Manager() => CoreServices.HasAudio ? CoreServices.Audio as AudioManager : null;

    static GarageSounds() => StaticState.Register(Reset);

    private static void Reset()
    {
        PlayBuy = PlayUpgradeMotorMusic = PlayBuyMotorMusic = null;
    }
}
