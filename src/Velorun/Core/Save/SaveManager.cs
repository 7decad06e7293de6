using Velorun.Core.Enums;
using Velorun.Engine;
using K = Velorun.Core.Save.SaveConstants;

namespace Velorun.Core.Save;

/// <summary>
/// Save and load of each group of saved values between the state holders and the scrambled store. No save flushes by
/// itself: <see cref="SaveAllGameData"/> does, after the saves a change needs. Every load gives each field a default,
/// so a missing or damaged value never leaves a holder half-set.
/// </summary>
public static partial class SaveManager
{
    /// <summary>Plain entry that starts the next career run by itself after a scene reload.</summary>
    public const string NextMissionKey = "nextMission";

    /// <summary>Default audio volume of music and effects.</summary>
    public const float DefaultVolume = 0.7f;

    /// <summary>Relax mode's traffic density until the player chooses one.</summary>
    public const int DefaultRelaxDensity = 30;

    public static void SaveSettings()
    {
        var audio = CoreServices.Audio;
        SaveHelper.SaveBool(K.musicMute, audio.MusicMute);
        SaveHelper.SaveBool(K.sfxMute, audio.SfxMute);
        SaveHelper.SaveFloat(K.musicVolume, audio.MusicVolume);
        SaveHelper.SaveFloat(K.sfxVolume, audio.SfxVolume);
        SaveHelper.SaveBool(K.driveOnLeft, Globals.driveOnLeft);
        SaveHelper.SaveBool(K.showWeatherEffects, Globals.showWeatherEffects);
        SaveHelper.SaveBool(K.showBloodEffects, Globals.showBloodEffects);
        SaveHelper.SaveInt(K.trafficDensityForRelaxMode, GameStateManager.trafficDensityForRelaxMode);
        SaveHelper.SaveInt(K.speedUnit, (int)Globals.speedUnit);
        SaveHelper.SaveInt(K.graphics, (int)Globals.graphicsQuality);
    }

    public static void LoadSettings()
    {
        var audio = CoreServices.Audio;
        audio.MusicMute = SaveHelper.LoadBool(K.musicMute, false);
        audio.SfxMute = SaveHelper.LoadBool(K.sfxMute, false);
        audio.MusicVolume = LoadHeld("musicVolume", K.musicVolume, DefaultVolume, SavedRanges.Volume);
        audio.SfxVolume = LoadHeld("sfxVolume", K.sfxVolume, DefaultVolume, SavedRanges.Volume);
        Globals.driveOnLeft = SaveHelper.LoadBool(K.driveOnLeft, false);
        Globals.showWeatherEffects = SaveHelper.LoadBool(K.showWeatherEffects, true);
        Globals.showBloodEffects = SaveHelper.LoadBool(K.showBloodEffects, false);
        GameStateManager.trafficDensityForRelaxMode = LoadHeld(nameof(GameStateManager.trafficDensityForRelaxMode), K.trafficDensityForRelaxMode,
            DefaultRelaxDensity, SavedRanges.RelaxDensity);
        Globals.speedUnit = LoadEnum(K.speedUnit, SpeedUnit.Kmh);
        // A phone's screen is its display; a desktop window is smaller than the display it opens on (720 pixels of a
        // 1080 display would turn the weather off), so the display decides.
        if (!SaveHelper.HasKey(K.graphics))
            Log.Info("Graphics " + DefaultGraphicsQuality(Screen.displayHeight) + " by default: the display is " + Screen.displayHeight + " pixels high");
        Globals.graphicsQuality = LoadEnum(K.graphics, DefaultGraphicsQuality(Screen.displayHeight));
        Globals.AdjustGraphicsQuality();
    }

    /// <summary>Graphics default by display height: High from 1080 pixels, Low below 500, else Medium.</summary>
    public static GraphicsQuality DefaultGraphicsQuality(int screenHeight) =>
        screenHeight >= 1080 ? GraphicsQuality.High : screenHeight < 500 ? GraphicsQuality.Low : GraphicsQuality.Medium;

    public static void SaveLanguage() => SaveHelper.SaveString(K.language, CoreServices.GetLanguage());

    /// <summary>The saved language, else the system's (saved at once); an unknown saved name also falls back to the system's.</summary>
    public static void LoadLanguage()
    {
        if (SaveHelper.HasKey(K.language))
        {
            string saved = SaveHelper.LoadString(K.language, CoreServices.DefaultLanguage);
            if (IsLanguageName(saved))
            {
                CoreServices.SetLanguage(saved);
                return;
            }
            Log.Warning("Saved language \"" + saved + "\" is unknown; using the system language");
        }
        CoreServices.SetLanguage(LanguageFromSystem(Application.systemLanguage));
        SaveLanguage();
    }

    /// <summary>The text table's language for a system language: its own name where the game has it, Chinese for every Chinese, else English.</summary>
    public static string LanguageFromSystem(SystemLanguage system) => system switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => "Chinese",
        SystemLanguage.Danish => "Danish",
        SystemLanguage.Dutch => "Dutch",
        SystemLanguage.French => "French",
        SystemLanguage.German => "German",
        SystemLanguage.Hungarian => "Hungarian",
        SystemLanguage.Indonesian => "Indonesian",
        SystemLanguage.Italian => "Italian",
        SystemLanguage.Japanese => "Japanese",
        SystemLanguage.Korean => "Korean",
        SystemLanguage.Polish => "Polish",
        SystemLanguage.Portuguese => "Portuguese",
        SystemLanguage.Romanian => "Romanian",
        SystemLanguage.Russian => "Russian",
        SystemLanguage.Spanish => "Spanish",
        SystemLanguage.Swedish => "Swedish",
        SystemLanguage.Turkish => "Turkish",
        _ => "English",
    };

    private static bool IsLanguageName(string name) =>
        name != nameof(Language.None) && Enum.TryParse<Language>(name, false, out var l) && Enum.IsDefined(l) && l.ToString() == name;

    public static void SaveControllerStates()
    {
        SaveHelper.SaveInt(K.steeringType, (int)ControllerStates.steeringType);
        SaveHelper.SaveInt(K.throttleType, (int)ControllerStates.throttleType);
        SaveHelper.SaveInt(K.gearType, (int)ControllerStates.gearType);
        SaveHelper.SaveBool(K.detachBrakes, ControllerStates.detachBrakes);
        SaveHelper.SaveBool(K.invertControls, ControllerStates.invertControls);
        SaveHelper.SaveFloat(K.sensitivity, ControllerStates.sensitivity);
        SaveHelper.SaveFloat(K.calibrationOffset, ControllerStates.calibrationOffset);
    }

    public static void LoadControllerStates()
    {
        ControllerStates.steeringType = LoadEnum(K.steeringType, SteeringType.Tilt);
        ControllerStates.throttleType = LoadEnum(K.throttleType, ThrottleType.Manual);
        ControllerStates.gearType = LoadEnum(K.gearType, GearType.Auto);
        ControllerStates.detachBrakes = SaveHelper.LoadBool(K.detachBrakes, true);
        ControllerStates.invertControls = SaveHelper.LoadBool(K.invertControls, false);
        ControllerStates.sensitivity = LoadHeld(nameof(ControllerStates.sensitivity), K.sensitivity, ControllerStates.DefaultSensitivity, SavedRanges.Sensitivity);
        ControllerStates.calibrationOffset = LoadHeld(nameof(ControllerStates.calibrationOffset), K.calibrationOffset, 0f, SavedRanges.CalibrationOffset);
    }

    public static void SavePlayerTerms() => SaveHelper.SaveBool(K.hasAgreedTerms, PlayerStats.hasAgreedTerms);

    public static void LoadPlayerTerms() => PlayerStats.hasAgreedTerms = SaveHelper.LoadBool(K.hasAgreedTerms, false);

    public static void SaveStarterKitTime() => SaveHelper.SaveFloat(K.starterKitTime, PlayerStats.starterKitTime);
    public static void LoadStarterKitTime() => PlayerStats.starterKitTime = LoadPromotionTime(nameof(PlayerStats.starterKitTime), K.starterKitTime);
    public static void SaveCashPromTime() => SaveHelper.SaveFloat(K.cashPromTime, PlayerStats.cashPromTime);
    public static void LoadCashPromTime() => PlayerStats.cashPromTime = LoadPromotionTime(nameof(PlayerStats.cashPromTime), K.cashPromTime);
    public static void SaveGoldPromTime() => SaveHelper.SaveFloat(K.goldPromTime, PlayerStats.goldPromTime);
    public static void LoadGoldPromTime() => PlayerStats.goldPromTime = LoadPromotionTime(nameof(PlayerStats.goldPromTime), K.goldPromTime);
    public static void SaveBikePromTime() => SaveHelper.SaveFloat(K.bikePromTime, PlayerStats.bikePromTime);
    public static void LoadBikePromTime() => PlayerStats.bikePromTime = LoadPromotionTime(nameof(PlayerStats.bikePromTime), K.bikePromTime);

    private static float LoadPromotionTime(string name, string key) => LoadHeld(name, key, PlayerStats.PromotionSeconds, SavedRanges.PromotionTime);

    public static void SaveNotificationIds()
    {
        SaveHelper.SaveInt(K.notificationDailyBonusId, Globals.notificationDailyBonusId);
        SaveHelper.SaveInt(K.notificationGettingRustyId, Globals.notificationGettingRustyId);
        SaveHelper.SaveInt(K.notificationMissedYouId, Globals.notificationMissedYouId);
    }

    public static void LoadNotificationIds()
    {
        Globals.notificationDailyBonusId = SaveHelper.LoadInt(K.notificationDailyBonusId, Globals.NoNotificationId);
        Globals.notificationGettingRustyId = SaveHelper.LoadInt(K.notificationGettingRustyId, Globals.NoNotificationId);
        Globals.notificationMissedYouId = SaveHelper.LoadInt(K.notificationMissedYouId, Globals.NoNotificationId);
    }

    public static void SetConsumablePurchaseRestored(string productId) => SaveHelper.SaveBool(K.isConsumablePurchaseRestored + productId, true);

    public static bool GetConsumablePurchaseRestored(string productId) => SaveHelper.LoadBool(K.isConsumablePurchaseRestored + productId, false);

    /// <summary>Flushes the store to disk (atomically); writes nothing itself.</summary>
    public static void SaveAllGameData() => SaveHelper.WriteToDisc();

    /// <summary>Deletes every entry of the store.</summary>
    public static void ResetGameData() => SaveHelper.DeleteAllKeys();

    /// <summary>An enumeration saved as its number; a number the enumeration does not have is logged and gives the default.</summary>
    internal static T LoadEnum<T>(string key, T defaultValue) where T : struct, Enum
    {
        int fallback = Convert.ToInt32(defaultValue);
        int n = SaveHelper.LoadInt(key, fallback);
        return n == fallback ? defaultValue : SavedRanges.HoldEnum(SavedRanges.StoreLabel(typeof(T).Name, key), n, defaultValue);
    }

    /// <summary>A saved whole number held to its range (<see cref="SavedRanges"/>); missing, it is the default.</summary>
    internal static int LoadHeld(string name, string key, int fallback, IntRange range) =>
        range.Hold(SavedRanges.StoreLabel(name, key), SaveHelper.LoadInt(key, fallback));

    /// <summary>A saved float held to its range; missing or not finite, it is the default.</summary>
    internal static float LoadHeld(string name, string key, float fallback, FloatRange range) =>
        range.Hold(SavedRanges.StoreLabel(name, key), SaveHelper.LoadFloat(key, fallback), fallback);
}
