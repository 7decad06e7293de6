using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Menus.Career;

/// <summary>
/// What the career page asks of the screens around it: the menu shell that hosts it (ride preload, run start, the
/// garage jumps), the menu tutorial, the store's promotion checks and the free-cash screen. Each entry is null-safe:
/// while nobody has set it the page does nothing there, so the page runs alone in its development scene. The shell
/// sets the entries when it creates the page.
/// </summary>
public static class CareerPageHost
{
    /// <summary>
    /// A mission was chosen on the map (page opened, world tab, pin): world, index, and whether its game scene differs
    /// from <see cref="Globals.LoadGameSceneName"/>, the ride loaded behind the menu. When it does, the shell loads the
    /// mission's scene behind the menu and keeps the run start closed (<see cref="IsRideReady"/> false) until it is in.
    /// </summary>
    public static Action<int, int, bool>? OnMissionChosen { get; set; }

    /// <summary>True when the ride behind the menu is the selected mission's and a run may start; true while unset.</summary>
    public static Func<bool>? IsRideReady { get; set; }

    /// <summary>The page's play button and the warning's "go on" button: the shell's forward step (the run start).</summary>
    public static Action? OnPlayClicked { get; set; }

    /// <summary>The warning's upgrade button: the shell's jump to the garage's upgrade tab.</summary>
    public static Action? OnUpgradeClicked { get; set; }

    /// <summary>The warning's new-bike button: the shell's jump to the garage showing a strong enough bike.</summary>
    public static Action? OnNewBikeClicked { get; set; }

    /// <summary>The page's garage button.</summary>
    public static Action? OnGarageClicked { get; set; }

    /// <summary>The free-cash screen refreshes its rate-me button.</summary>
    public static Action? UpdateRateMeButton { get; set; }

    /// <summary>Shows the menu tutorial's hint of this kind.</summary>
    public static Action<CareerHint>? ShowTutorial { get; set; }

    /// <summary>The store runs the campaign of this promotion hint; false while unset (no store, no campaign).</summary>
    public static Func<CareerHint, bool>? HasCampaign { get; set; }

    /// <summary>The store's button of this promotion is on screen.</summary>
    public static Func<CareerHint, bool>? IsPromotionButtonInside { get; set; }

    static CareerPageHost() => StaticState.Register(Reset);

    /// <summary>Forgets every entry (the development shell that set them goes).</summary>
    public static void Reset()
    {
        OnMissionChosen = null;
        IsRideReady = null;
        OnPlayClicked = null;
        OnUpgradeClicked = null;
        OnNewBikeClicked = null;
        OnGarageClicked = null;
        UpdateRateMeButton = null;
        ShowTutorial = null;
        HasCampaign = null;
        IsPromotionButtonInside = null;
    }

    internal static bool RideReady() => IsRideReady?.Invoke() ?? true;
}
