using Velorun.Engine;

namespace Velorun.Hud.Seams;

/// <summary>
/// What the run's life cycle asks of the menu that shares the game scene: refresh its mission card, show its root
/// again after a run, move its camera rotator, its bike strip and garage arrows, count the returns home for its bike
/// recommendation, and its come-back gift. Each hook is a safe no-op until the menu assigns its own (a game scene
/// started on its own has no menu).
/// </summary>
public static class HudMenuLink
{
    /// <summary>The menu's mission information (the HUD's run reset calls it).</summary>
    public static Action UpdateMissionInfo = Nothing;

    /// <summary>Shows the menu's root object again (the return home).</summary>
    public static Action ShowMenuRoot = Nothing;

    /// <summary>Shows or hides the object of the menu's camera rotator.</summary>
    public static Action<bool> SetCameraRotatorActive = NothingBool;

    /// <summary>Scrolls the garage's bike strip to the selected bike.</summary>
    public static Action ScrollThumbnailsToSelectedMotor = Nothing;

    /// <summary>Refreshes the garage's arrows.</summary>
    public static Action UpdateGarageArrows = Nothing;

    /// <summary>One more return home with a fully upgraded bike beyond the first missions (the bike recommendation counts them).</summary>
    public static Action CountBackHome = Nothing;

    /// <summary>The come-back gift for minutes away.</summary>
    public static Action<int> ShowLeftGiftPanel = NothingInt;

    /// <summary>Stops the come-back timer's count.</summary>
    public static Action ClearCounting = Nothing;

    /// <summary>Starts the settings screen's calibration countdown (seconds).</summary>
    public static Action<float> SetCalibrationTime = NothingFloat;

    /// <summary>True while the menu is on the screen (not only in the menu's game state: a run's first countdown is
    /// in it too, with the menu gone); false where no menu is.</summary>
    public static Func<bool> IsMenuShown = No;

    private static bool No() => false;
    private static void Nothing() { }
    private static void NothingBool(bool _) { }
    private static void NothingInt(int _) { }
    private static void NothingFloat(float _) { }

    static HudMenuLink() => StaticState.Register(Reset);

    /// <summary>Lets go of the menu's on-screen check when the switch it asks goes, so a left menu is not kept alive here.</summary>
    public static void ReleaseMenuShown(object owner)
    {
        if (IsMenuShown.Target == owner) IsMenuShown = No;
    }

    private static void Reset()
    {
        UpdateMissionInfo = Nothing;
        ShowMenuRoot = Nothing;
        SetCameraRotatorActive = NothingBool;
        ScrollThumbnailsToSelectedMotor = Nothing;
        UpdateGarageArrows = Nothing;
        CountBackHome = Nothing;
        ShowLeftGiftPanel = NothingInt;
        ClearCounting = Nothing;
        SetCalibrationTime = NothingFloat;
        IsMenuShown = No;
    }
}
