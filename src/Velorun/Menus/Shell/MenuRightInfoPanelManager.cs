/*
 * Turns the run set-up state into slide-in cards by writing one flag, isInside, on each card's
 * mover. Each physics step reads the page from MenuGlobals and the choices from GameStateManager,
 * then passes a visibility and a value to one setter per card group. No choice is stored here, so
 * a change elsewhere shows at the next step, and a flag written from outside lasts only until a
 * step writes that group again. The bike picture and name stand apart from this loop: they change
 * only when their setters are called.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Shell;

/// <summary>
/// The right-hand info cards of the run set-up pages: the chosen game mode, traffic direction, location and time of
/// day, each a card that slides in while it is the chosen one and the page shows its group, and the bike's picture
/// and name. The cards follow the run state and the page every physics step.
/// </summary>
public sealed class MenuRightInfoPanelManager : SceneSingleton<MenuRightInfoPanelManager>
{
    /// <summary>Stands in for a bike picture the atlas does not have yet.</summary>
    public const string DefaultBikeSprite = "BikeThumb";

    public UISprite? imgInfoBikeThumbnail;
    public UILabel? lblInfoBikeName;

    /// <summary>
    /// Each mover may be left unassigned; Set skips a missing one, so a page without some card
    /// still works.
    /// </summary>
    public MenuItemMover? panelRightInfoGameModeCareerMover;
    public MenuItemMover? panelRightInfoGameModeEndlessMover;
    public MenuItemMover? panelRightInfoGameModeTimeTrialMover;
    public MenuItemMover? panelRightInfoGameModeRelaxMover;
    public MenuItemMover? panelRightInfoDifficultyOneWayMover;
    public MenuItemMover? panelRightInfoDifficultyTwoWayMover;
    public MenuItemMover? panelRightInfoLocationHighwayMover;
    public MenuItemMover? panelRightInfoLocationDesertMover;
    public MenuItemMover? panelRightInfoLocationCityMover;
    public MenuItemMover? panelRightInfoLocationWinterMover;
    public MenuItemMover? panelRightInfoTimeOfDayNoonMover;
    public MenuItemMover? panelRightInfoTimeOfDayEveningMover;
    public MenuItemMover? panelRightInfoTimeOfDayNightMover;

    /// <summary>
    /// Sends every card out before the first step decides. With shown false the enum argument has
    /// no effect, so the values passed here and in the garage case are only fillers.
    /// </summary>
    protected override void Start()
    {
        SetModeCards(false, GameMode.Career);
        SetDirectionCards(false, DifficultyMode.OneWay);
        SetLocationCards(false, Location.Highway);
        SetTimeCards(false, TimeOfDay.Noon);
    }

    protected override void FixedUpdate()
    {
        switch (MenuGlobals.menuMode)
        {
            case MenuMode.Garage:
                SetModeCards(false, GameMode.Career);
                SetDirectionCards(false, DifficultyMode.OneWay);
                SetLocationCards(false, Location.Highway);
                SetTimeCards(false, TimeOfDay.Noon);
                break;
            case MenuMode.GameMode:
                ActivateRightInfoPanelGameMode();
                ActivateRightInfoPanelDifficultyMode();
                SetLocationCards(false, Location.Highway);
                SetTimeCards(false, TimeOfDay.Noon);
                break;
            // Covers every page but the garage and the game mode page. Outside the career the mode
            // and direction cards are not written here and keep their last state: coming from the
            // game mode page in Endless, the Endless card stays in; coming from the garage, both
            // groups stay out.
            default:
                if (GameStateManager.gameMode == GameMode.Career)
                {
                    SetModeCards(true, GameMode.Career);
                    // Calls the setter directly because ActivateRightInfoPanelDifficultyMode hides
                    // the direction in the career, while these pages show it.
                    SetDirectionCards(true, GameStateManager.difficultyMode);
                }
                ActivateRightInfoPanelLocation();
                ActivateRightInfoPanelTimeOfDay();
                break;
        }
    }

    /// <summary>The sprite of the bike picture; a name the atlas lacks shows the generic bike picture.</summary>
    public void SetBikeImage(string spriteName)
    {
        if (imgInfoBikeThumbnail == null) return;
        imgInfoBikeThumbnail.spriteName = UISpriteAtlas.Shared.Contains(spriteName) ? spriteName : DefaultBikeSprite;
    }

    public void SetBikeName(string bikeName)
    {
        if (lblInfoBikeName != null) lblInfoBikeName.text = bikeName;
    }

    public void ActivateRightInfoPanelGameMode() => SetModeCards(true, GameStateManager.gameMode);

    /// <summary>The direction card shows outside the career when the chosen direction may be played.</summary>
    public void ActivateRightInfoPanelDifficultyMode() =>
        SetDirectionCards(GameStateManager.gameMode != GameMode.Career && MenuGlobals.isDifficultyModeAvailable, GameStateManager.difficultyMode);

    public void ActivateRightInfoPanelLocation() => SetLocationCards(true, GameStateManager.location);

    /// <summary>
    /// The career shows its time of day whatever isTimeOfDayAvailable says; in other modes a false
    /// flag sends all three time cards out.
    /// </summary>
    public void ActivateRightInfoPanelTimeOfDay() =>
        SetTimeCards(GameStateManager.gameMode == GameMode.Career || MenuGlobals.isTimeOfDayAvailable, GameStateManager.timeOfDay);

    /// <summary>
    /// Writes the whole group on each call, so choosing one card also sends the previous one out. A
    /// mode without a card here would leave all four out.
    /// </summary>
    private void SetModeCards(bool shown, GameMode mode)
    {
        Set(panelRightInfoGameModeCareerMover, shown && mode == GameMode.Career);
        Set(panelRightInfoGameModeEndlessMover, shown && mode == GameMode.Endless);
        Set(panelRightInfoGameModeTimeTrialMover, shown && mode == GameMode.TimeTrial);
        Set(panelRightInfoGameModeRelaxMover, shown && mode == GameMode.Relax);
    }

    private void SetDirectionCards(bool shown, DifficultyMode direction)
    {
        Set(panelRightInfoDifficultyOneWayMover, shown && direction == DifficultyMode.OneWay);
        Set(panelRightInfoDifficultyTwoWayMover, shown && direction == DifficultyMode.TwoWay);
    }

    /// <summary>
    /// Example: shown with Desert gives Desert true and Highway, City and Winter false; not shown
    /// gives four times false.
    /// </summary>
    private void SetLocationCards(bool shown, Location location)
    {
        Set(panelRightInfoLocationHighwayMover, shown && location == Location.Highway);
        Set(panelRightInfoLocationDesertMover, shown && location == Location.Desert);
        Set(panelRightInfoLocationCityMover, shown && location == Location.City);
        Set(panelRightInfoLocationWinterMover, shown && location == Location.Winter);
    }

    private void SetTimeCards(bool shown, TimeOfDay time)
    {
        Set(panelRightInfoTimeOfDayNoonMover, shown && time == TimeOfDay.Noon);
        Set(panelRightInfoTimeOfDayEveningMover, shown && time == TimeOfDay.Evening);
        Set(panelRightInfoTimeOfDayNightMover, shown && time == TimeOfDay.Night);
    }

    private static void Set(MenuItemMover? mover, bool inside)
    {
        if (mover != null) mover.isInside = inside;
    }
}
