/*
 * Lets the player set up a ride by mode, direction, location and time of day, and shows what is
 * still locked. A click handler checks that buttons are ready, writes the choice to the static
 * GameStateManager, calls the matching Handle method to redraw from that state, and ends in
 * SaveChoice. Mode is handled before direction and location before time of day, because the first
 * of each pair decides which values of the second are open and may replace the current one.
 * LockInfo decides what is open; the answers for the current direction and time are kept in
 * MenuGlobals flags, recomputed before the marks are drawn.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Shell;

// Run set-up: the game mode, traffic direction, location and time of day choices with their marks and lock panels.
public sealed partial class MenuManager
{
    private static readonly Color white = Color.white;

    /// <summary>
    /// Widget references may be null: Mark and Tint skip the missing ones, so a menu layout without
    /// some of these widgets still works.
    /// </summary>
    public Transform? imgGameModeGlowTrans, imgGameModeSelectionTrans;
    public UILabel? lblCareer, lblEndless, lblTimeTrial, lblRelax;
    public Transform? btnCareerTrans, btnEndlessTrans, btnTimeTrialTrans, btnRelaxTrans;

    public Transform? imgDifficultyModeGlowTrans, imgDifficultyModeSelectionTrans;
    public GameObject? imgDifficultyModeGlowObj, imgDifficultyModeSelectionObj;
    public UILabel? lblOneWay, lblTwoWay;
    public Transform? btnOneWayTrans, btnTwoWayTrans;
    public GameObject? panelOneWayLock, panelTwoWayLock;
    public UILabel? lblOneWayLevelRequirement, lblTwoWayLevelRequirement;
    public UILabel? lblDifficultyModeHighScoreValue;

    public Transform? imgLocationGlowTrans, imgLocationSelectionTrans;
    public UILabel? lblHighway, lblDesert, lblCity, lblWinter;
    public Transform? btnHighwayTrans, btnDesertTrans, btnCityTrans, btnWinterTrans;

    public Transform? imgTimeOfDayGlowTrans, imgTimeOfDaySelectionTrans;
    public GameObject? imgTimeOfDayGlowObj, imgTimeOfDaySelectionObj;
    public UILabel? lblNoon, lblEvening, lblNight;
    public Transform? btnNoonTrans, btnEveningTrans, btnNightTrans;
    public GameObject? panelNoonLock, noonBuyGroup, noonUnlockGroup;
    public UILabel? lblNoonPrice, lblNoonLevelRequirement, lblNoonUnlockPrice;
    public GameObject? panelEveningLock, eveningBuyGroup, eveningUnlockGroup;
    public UILabel? lblEveningPrice, lblEveningLevelRequirement, lblEveningUnlockPrice;
    public GameObject? panelNightLock, nightBuyGroup, nightUnlockGroup;
    public UILabel? lblNightPrice, lblNightLevelRequirement, lblNightUnlockPrice;

    /// <summary>The "+15 %" and "+30 %" cash notes of evening and night, hidden in relax (which pays no time-of-day bonus).</summary>
    public GameObject? lblEveningCashBonusObj, lblNightCashBonusObj;

    /// <summary>
    /// Fills the marker objects from their transforms, and ??= keeps an object that is already set.
    /// The Handle methods hide markers through these objects with ?., so without this step an unset
    /// object would leave its marker visible on a locked choice.
    /// </summary>
    private void CacheChoiceWidgets()
    {
        if (imgDifficultyModeGlowTrans != null) imgDifficultyModeGlowObj ??= imgDifficultyModeGlowTrans.gameObject;
        if (imgDifficultyModeSelectionTrans != null) imgDifficultyModeSelectionObj ??= imgDifficultyModeSelectionTrans.gameObject;
        if (imgTimeOfDayGlowTrans != null) imgTimeOfDayGlowObj ??= imgTimeOfDayGlowTrans.gameObject;
        if (imgTimeOfDaySelectionTrans != null) imgTimeOfDaySelectionObj ??= imgTimeOfDaySelectionTrans.gameObject;
    }

    // The group's two markers go to the chosen button; its label takes the selection colour, the others white.
    private void Mark(Transform? glow, Transform? selection, Transform? chosenButton, UILabel? chosenLabel,
        UILabel? a, UILabel? b, UILabel? c, UILabel? d)
    {
        // Without a button the markers stay where they were, while the labels below are still
        // recoloured.
        if (chosenButton != null)
        {
            // Local positions are copied, so the marker lines up with the button only while both
            // sit in the same parent space.
            if (glow != null) glow.LocalPosition = chosenButton.LocalPosition;
            if (selection != null) selection.LocalPosition = chosenButton.LocalPosition;
        }
        // Groups with fewer than four labels pass null for the spare slots. If chosenLabel is null
        // too, the comparison is true for those slots, but Tint ignores a null label, so only real
        // labels change.
        Tint(a, a == chosenLabel);
        Tint(b, b == chosenLabel);
        Tint(c, c == chosenLabel);
        Tint(d, d == chosenLabel);
    }

    private void Tint(UILabel? label, bool chosen)
    {
        if (label != null) label.gradientTop = chosen ? selectionColor : white;
    }

    /// <summary>Marks the mode, shows the direction locks of the mode, falls back to an open direction and marks it.</summary>
    public void HandleGameModeSelection()
    {
        var mode = GameStateManager.gameMode;
        Mark(imgGameModeGlowTrans, imgGameModeSelectionTrans, ModeButton(mode), ModeLabel(mode), lblCareer, lblEndless, lblTimeTrial, lblRelax);
        // The career skips this block, so the lock panels and requirement texts keep their last
        // state and the direction is not changed.
        if (mode != GameMode.Career)
        {
            bool oneLocked = !IsOneWayAvailable();
            bool twoLocked = !IsTwoWayAvailable();
            panelOneWayLock?.SetActive(oneLocked);
            panelTwoWayLock?.SetActive(twoLocked);
            if (oneLocked) SetLabel(lblOneWayLevelRequirement, LanguageHelper.GetRequireLevelText(DirectionRequirement(mode, DifficultyMode.OneWay)));
            if (twoLocked) SetLabel(lblTwoWayLevelRequirement, LanguageHelper.GetRequireLevelText(DirectionRequirement(mode, DifficultyMode.TwoWay)));
            // The direction moves only when exactly one is locked. With one-way locked and two-way
            // open, a chosen OneWay becomes TwoWay; the next line cannot turn it back, as it needs
            // two-way locked. With both locked the direction stays and its marks are hidden below.
            if (oneLocked && !twoLocked && GameStateManager.difficultyMode == DifficultyMode.OneWay) GameStateManager.difficultyMode = DifficultyMode.TwoWay;
            if (twoLocked && !oneLocked && GameStateManager.difficultyMode == DifficultyMode.TwoWay) GameStateManager.difficultyMode = DifficultyMode.OneWay;
        }
        // Comes last because it reads the direction that the fallback above may just have changed.
        HandleDifficultyModeSelection();
    }

    public bool IsOneWayAvailable() => IsDirectionAvailable(GameStateManager.gameMode, DifficultyMode.OneWay);

    public bool IsTwoWayAvailable() => IsDirectionAvailable(GameStateManager.gameMode, DifficultyMode.TwoWay);

    /// <summary>A direction is closed in endless, time trial and relax below its level while not owned; the career plays both.</summary>
    public static bool IsDirectionAvailable(GameMode mode, DifficultyMode direction) =>
        mode == GameMode.Career || LockInfo.IsGameModeOpen(mode, direction);

    /// <summary>
    /// Gives the level for the requirement text only; whether a direction is open is decided by
    /// LockInfo.IsGameModeOpen. The career has no requirement and gets 0.
    /// </summary>
    public static int DirectionRequirement(GameMode mode, DifficultyMode direction)
    {
        bool two = direction == DifficultyMode.TwoWay;
        return mode switch
        {
            GameMode.Endless => two ? LockInfo.endlessTwoWayLevelRequirement : LockInfo.endlessOneWayLevelRequirement,
            GameMode.TimeTrial => two ? LockInfo.timeTrialTwoWayLevelRequirement : LockInfo.timeTrialOneWayLevelRequirement,
            GameMode.Relax => two ? LockInfo.relaxTwoWayLevelRequirement : LockInfo.relaxOneWayLevelRequirement,
            _ => 0,
        };
    }

    /// <summary>
    /// Stores the answer for the current mode and direction in a shared flag. The flag does not
    /// follow later changes by itself, so this must run again after either value changes.
    /// </summary>
    public void HandleDifficultyModeLock()
    {
        var mode = GameStateManager.gameMode;
        MenuGlobals.isDifficultyModeAvailable = mode == GameMode.Career || IsDirectionAvailable(mode, GameStateManager.difficultyMode);
    }

    /// <summary>The direction marks and, in endless and time trial, the best score of the chosen direction.</summary>
    public void HandleDifficultyModeSelection()
    {
        // Refreshes the flag first; otherwise the branch below would use the answer for the
        // previous mode or direction.
        HandleDifficultyModeLock();
        if (MenuGlobals.isDifficultyModeAvailable)
        {
            imgDifficultyModeGlowObj?.SetActive(true);
            imgDifficultyModeSelectionObj?.SetActive(true);
            var dir = GameStateManager.difficultyMode;
            var button = dir == DifficultyMode.OneWay ? btnOneWayTrans : btnTwoWayTrans;
            Mark(imgDifficultyModeGlowTrans, imgDifficultyModeSelectionTrans, button, dir == DifficultyMode.OneWay ? lblOneWay : lblTwoWay,
                lblOneWay, lblTwoWay, null, null);
            var mode = GameStateManager.gameMode;
            // Career and relax have no best score here, so the score label keeps its earlier text
            // for them.
            if (mode == GameMode.Endless || mode == GameMode.TimeTrial)
            {
                int best = BestScore(mode, dir);
                // A best score of 0 counts as no score yet and shows as dashes.
                SetLabel(lblDifficultyModeHighScoreValue, best == 0 ? "---" : Utility.IntToStr(best));
            }
        }
        else
        {
            // Reached when the current direction is locked, which after the fallback means both
            // are: no marker shows and both labels turn white.
            imgDifficultyModeGlowObj?.SetActive(false);
            imgDifficultyModeSelectionObj?.SetActive(false);
            Tint(lblOneWay, false);
            Tint(lblTwoWay, false);
        }
    }

    /// <summary>
    /// Pairs without a stored record give 0, which the caller shows as dashes.
    /// </summary>
    private static int BestScore(GameMode mode, DifficultyMode dir) => (mode, dir) switch
    {
        (GameMode.Endless, DifficultyMode.OneWay) => PlayerStats.localMaxScoreEndlessOneWay,
        (GameMode.Endless, DifficultyMode.TwoWay) => PlayerStats.localMaxScoreEndlessTwoWay,
        (GameMode.TimeTrial, DifficultyMode.OneWay) => PlayerStats.localMaxScoreTimeTrialOneWay,
        (GameMode.TimeTrial, DifficultyMode.TwoWay) => PlayerStats.localMaxScoreTimeTrialTwoWay,
        _ => 0,
    };

    /// <summary>Marks the location, shows the lock panels of its three times, falls back to an open time and marks it.</summary>
    public void HandleLocationSelection()
    {
        var loc = GameStateManager.location;
        Mark(imgLocationGlowTrans, imgLocationSelectionTrans, LocationButton(loc), LocationLabel(loc), lblHighway, lblDesert, lblCity, lblWinter);
        // The three calls also set up their lock panels, so they must run for each time of day
        // even when an earlier one is open. The results mean locked, not open.
        bool noon = ShowTimeLock(loc, TimeOfDay.Noon, panelNoonLock, noonBuyGroup, noonUnlockGroup, lblNoonPrice, lblNoonLevelRequirement, lblNoonUnlockPrice);
        bool evening = ShowTimeLock(loc, TimeOfDay.Evening, panelEveningLock, eveningBuyGroup, eveningUnlockGroup, lblEveningPrice,
            lblEveningLevelRequirement, lblEveningUnlockPrice);
        bool night = ShowTimeLock(loc, TimeOfDay.Night, panelNightLock, nightBuyGroup, nightUnlockGroup, lblNightPrice, lblNightLevelRequirement,
            lblNightUnlockPrice);
        // The replaced time is not remembered. If night is chosen and the new location has night
        // locked but noon open, the time becomes Noon and stays Noon when the player goes back to
        // the first location.
        GameStateManager.timeOfDay = TimeFallback(GameStateManager.timeOfDay, noon, evening, night);
        HandleTimeOfDaySelection();
    }

    /// <summary>The time to ride when the chosen one is locked: noon tries evening then night, evening noon then night, night noon then evening.</summary>
    public static TimeOfDay TimeFallback(TimeOfDay chosen, bool noonLocked, bool eveningLocked, bool nightLocked)
    {
        // A value other than Noon or Evening is treated as night.
        bool Locked(TimeOfDay t) => t == TimeOfDay.Noon ? noonLocked : t == TimeOfDay.Evening ? eveningLocked : nightLocked;
        if (!Locked(chosen)) return chosen;
        // Neither candidate can equal the chosen time: for Evening they are Noon then Night, for
        // Night they are Noon then Evening.
        TimeOfDay first = chosen == TimeOfDay.Noon ? TimeOfDay.Evening : TimeOfDay.Noon;
        TimeOfDay second = chosen == TimeOfDay.Night ? TimeOfDay.Evening : TimeOfDay.Night;
        if (!Locked(first)) return first;
        if (!Locked(second)) return second;
        // With all three locked the choice stays as it is; HandleTimeOfDaySelection then finds it
        // unavailable and hides the marks.
        return chosen;
    }

    // One time of day's lock panel; answers whether it shows. Below the level the unlock offer (a key and the
    // price), from the level on the buy offer (the price), never both.
    private static bool ShowTimeLock(Location loc, TimeOfDay time, GameObject? panel, GameObject? buyGroup, GameObject? unlockGroup,
        UILabel? price, UILabel? levelRequirement, UILabel? unlockPrice)
    {
        bool locked = !LockInfo.IsLocationOpen(loc, time);
        panel?.SetActive(locked);
        // An open time leaves its groups and texts as they were, since the panel around them has
        // just been hidden.
        if (!locked) return false;
        int level = LockInfo.GetLocationLevelRequirement(loc, time);
        int cash = LockInfo.GetLocationPrice(loc, time);
        // The comparison is strict: with a required level of 5, a player at level 4 gets the
        // unlock offer and a player at level 5 the buy offer.
        bool beforeLevel = PlayerStats.level < level;
        unlockGroup?.SetActive(beforeLevel);
        buyGroup?.SetActive(!beforeLevel);
        if (beforeLevel)
        {
            SetLabel(levelRequirement, LanguageHelper.GetRequireLevelText(level));
            SetLabel(unlockPrice, Utility.IntToStr(cash));
        }
        else
        {
            // The invariant culture gives plain digits whatever the system language, so 1500 shows
            // as "1500".
            SetLabel(price, cash.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return true;
    }

    public bool IsNoonAvailable() => LockInfo.IsLocationOpen(GameStateManager.location, TimeOfDay.Noon);
    public bool IsEveningAvailable() => LockInfo.IsLocationOpen(GameStateManager.location, TimeOfDay.Evening);
    public bool IsNightAvailable() => LockInfo.IsLocationOpen(GameStateManager.location, TimeOfDay.Night);

    /// <summary>
    /// Depends on both location and time of day, so it must run again after either changes.
    /// </summary>
    public void HandleTimeOfDayLock() =>
        MenuGlobals.isTimeOfDayAvailable = LockInfo.IsLocationOpen(GameStateManager.location, GameStateManager.timeOfDay);

    /// <summary>
    /// Redraws the marks from the run state; a locked time shows no marker and three white labels.
    /// It does not pick another time, which is the work of HandleLocationSelection.
    /// </summary>
    public void HandleTimeOfDaySelection()
    {
        HandleTimeOfDayLock();
        bool available = MenuGlobals.isTimeOfDayAvailable;
        imgTimeOfDayGlowObj?.SetActive(available);
        imgTimeOfDaySelectionObj?.SetActive(available);
        if (available)
        {
            var t = GameStateManager.timeOfDay;
            Mark(imgTimeOfDayGlowTrans, imgTimeOfDaySelectionTrans, TimeButton(t), TimeLabel(t), lblNoon, lblEvening, lblNight, null);
        }
        else
        {
            Tint(lblNoon, false);
            Tint(lblEvening, false);
            Tint(lblNight, false);
        }
    }

    public void OnGameModeCareerClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        // The click sound comes before this test, so pressing the career again is heard but
        // changes nothing; the other modes stay silent in that case.
        if (GameStateManager.gameMode == GameMode.Career) return;
        ChooseMode(GameMode.Career);
    }

    public void OnGameModeEndlessClicked() => PressMode(GameMode.Endless);
    public void OnGameModeTimeTrialClicked() => PressMode(GameMode.TimeTrial);
    public void OnGameModeRelaxClicked() => PressMode(GameMode.Relax);

    /// <summary>
    /// There is no lock test here: a mode with both directions locked can still be chosen, and its
    /// lock panels then show what it requires.
    /// </summary>
    private void PressMode(GameMode mode)
    {
        if (!MenuGlobals.IsButtonsReady() || GameStateManager.gameMode == mode) return;
        MenuSound.Click();
        ChooseMode(mode);
    }

    /// <summary>
    /// The state is set first because the redraw reads it, and the save comes last so that it also
    /// holds a direction changed by the fallback.
    /// </summary>
    private void ChooseMode(GameMode mode)
    {
        GameStateManager.gameMode = mode;
        HandleGameModeSelection();
        UpdatePlayButtonColor();
        SaveChoice();
    }

    public void OnDifficultyOneWayClicked() => PressDirection(DifficultyMode.OneWay);
    public void OnDifficultyTwoWayClicked() => PressDirection(DifficultyMode.TwoWay);

    private void PressDirection(DifficultyMode dir)
    {
        if (!MenuGlobals.IsButtonsReady() || GameStateManager.difficultyMode == dir) return;
        // A locked direction is ignored without a sound, so the run state never takes it from a
        // press.
        if (!IsDirectionAvailable(GameStateManager.gameMode, dir)) return;
        MenuSound.Click();
        GameStateManager.difficultyMode = dir;
        HandleDifficultyModeSelection();
        SaveChoice();
    }

    public void OnLocationHighwayClicked() => PressLocation(Location.Highway);
    public void OnLocationDesertClicked() => PressLocation(Location.Desert);
    public void OnLocationCityClicked() => PressLocation(Location.City);
    public void OnLocationWinterClicked() => PressLocation(Location.Winter);

    /// <summary>
    /// Locks belong to a location and time together, so the location itself is not tested and may
    /// be chosen with its times locked. No scene is loaded here; the run start compares location
    /// and time with the loaded ride and loads another scene if they differ.
    /// </summary>
    private void PressLocation(Location loc)
    {
        if (!MenuGlobals.IsButtonsReady() || GameStateManager.location == loc) return;
        MenuSound.Click();
        GameStateManager.location = loc;
        HandleLocationSelection();
        SaveChoice();
    }

    public void OnTimeOfDayNoonClicked() => PressTime(TimeOfDay.Noon);
    public void OnTimeOfDayEveningClicked() => PressTime(TimeOfDay.Evening);
    public void OnTimeOfDayNightClicked() => PressTime(TimeOfDay.Night);

    private void PressTime(TimeOfDay time)
    {
        if (!MenuGlobals.IsButtonsReady() || GameStateManager.timeOfDay == time) return;
        // Tested before the state is written, because HandleTimeOfDaySelection has no fallback for
        // a locked time.
        if (!LockInfo.IsLocationOpen(GameStateManager.location, time)) return;
        MenuSound.Click();
        GameStateManager.timeOfDay = time;
        HandleTimeOfDaySelection();
        SaveChoice();
    }

    // On the set-up pages the run state is the player's choice: it is taken as such and saved (flushed later).
    private static void SaveChoice()
    {
        // Must come before the save, so that the new choice is what gets stored. Outside the
        // career, the run start applies FreeRideChoice to the run state again, so a choice that is
        // not taken over here could be overwritten there.
        FreeRideChoice.TakeFromRunState();
        FreeRideChoice.Save();
    }

    /// <summary>
    /// The last arm of this and the following lookups is a catch-all, so a value added to one of
    /// these enums would get the relax, winter or night widget until it has its own arm.
    /// </summary>
    private Transform? ModeButton(GameMode m) => m switch
    {
        GameMode.Career => btnCareerTrans, GameMode.Endless => btnEndlessTrans, GameMode.TimeTrial => btnTimeTrialTrans, _ => btnRelaxTrans,
    };

    private UILabel? ModeLabel(GameMode m) => m switch
    {
        GameMode.Career => lblCareer, GameMode.Endless => lblEndless, GameMode.TimeTrial => lblTimeTrial, _ => lblRelax,
    };

    private Transform? LocationButton(Location l) => l switch
    {
        Location.Highway => btnHighwayTrans, Location.Desert => btnDesertTrans, Location.City => btnCityTrans, _ => btnWinterTrans,
    };

    private UILabel? LocationLabel(Location l) => l switch
    {
        Location.Highway => lblHighway, Location.Desert => lblDesert, Location.City => lblCity, _ => lblWinter,
    };

    private Transform? TimeButton(TimeOfDay t) => t switch { TimeOfDay.Noon => btnNoonTrans, TimeOfDay.Evening => btnEveningTrans, _ => btnNightTrans };

    private UILabel? TimeLabel(TimeOfDay t) => t switch { TimeOfDay.Noon => lblNoon, TimeOfDay.Evening => lblEvening, _ => lblNight };
}
