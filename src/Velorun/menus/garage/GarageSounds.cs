using Velorun.Engine;

namespace Velorun;

/// <summary>
/// The garage's sounds. The click goes through the app's click hook (as every menu button's does); the purchase
/// sounds go to the audio manager when one exists, else they are silent. Each entry can be pointed elsewhere (tests
/// count them); an assigned entry replaces the audio manager's sound.
/// </summary>
public static class GarageSounds
{
    public static Action? PlayBuy, PlayUpgradeMotorMusic, PlayBuyMotorMusic;

    private static AudioManager? manager;

    internal static void Click() => StartupHooks.PlayButtonClick?.Invoke();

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

    // Looked up on a purchase, never per frame; a destroyed manager compares equal to null and is looked up again.
    private static AudioManager? Manager()
    {
        if (manager == null) manager = EngineObject.FindObjectOfType<AudioManager>(true);
        return manager;
    }

    /// <summary>Every entry back to the audio manager (tests).</summary>
    public static void Reset()
    {
        PlayBuy = PlayUpgradeMotorMusic = PlayBuyMotorMusic = null;
        manager = null;
    }
}
