/*
 * Sells the locked directions and times of day, runs the relax traffic-density panel, and shows
 * how hard the active career mission is for the selected bike. A purchase charges the Wallet
 * first, then sets the owned flag, makes the new item the current choice, refreshes the page and
 * saves. When the charge fails, an offer popup gets the handler's name, so that the same purchase
 * can be called again; without a popup a message says what is missing. The play button's colour
 * and the power hint both rest on ActiveMissionForSelectedBike, which works the difficulty out
 * afresh on each call.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Shell;

// Locks and unlocks (a direction for a key, a time of day for cash or a key and cash), the relax traffic density,
// the play button's colour and the career power hint.
public sealed partial class MenuManager
{
    /// <summary>
    /// These names are both the keys in RegisterByName and the strings handed to the popups. nameof
    /// keeps them equal to the methods when one is renamed.
    /// </summary>
    public const string UnlockOneWayName = nameof(OnDifficultyModeUnlockOneWayClicked);
    public const string UnlockTwoWayName = nameof(OnDifficultyModeUnlockTwoWayClicked);
    public const string BuyNoonName = nameof(OnTimeOfDayBuyNoonClicked);
    public const string BuyEveningName = nameof(OnTimeOfDayBuyEveningClicked);
    public const string BuyNightName = nameof(OnTimeOfDayBuyNightClicked);
    public const string UnlockNoonName = nameof(OnTimeOfDayUnlockNoonClicked);
    public const string UnlockEveningName = nameof(OnTimeOfDayUnlockEveningClicked);
    public const string UnlockNightName = nameof(OnTimeOfDayUnlockNightClicked);

    public UILabel? lblTrafficDensityValue;
    public UISlider? sldTrafficDensity;

    /// <summary>Colours of the career power hint for a normal and a hard mission (the career map's marker colours).</summary>
    public Color powerNormalColor = new(1f, 0.62f, 0.1f, 1f);
    public Color powerHardColor = new(1f, 0.27f, 0.22f, 1f);

    /// <summary>
    /// Ready-made texts, so that dragging the slider looks a string up and doesn't build one for
    /// each change.
    /// </summary>
    private static readonly string[] densityTexts = MakeDensityTexts();

    private static string[] MakeDensityTexts()
    {
        // 101 entries because 0% and 100% are both valid. The index is the percentage, so callers
        // clamp to 0..100 before reading.
        var t = new string[101];
        for (int i = 0; i <= 100; i++) t[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return t;
    }

    // The offer popups call these back by name after a purchase that covered the shortfall.
    private void RegisterByName()
    {
        // Each handler whose name goes to OfferUnlock or OfferCash is registered here under that
        // name; a new one needs its line too.
        RegisterMethod(UnlockOneWayName, OnDifficultyModeUnlockOneWayClicked);
        RegisterMethod(UnlockTwoWayName, OnDifficultyModeUnlockTwoWayClicked);
        RegisterMethod(BuyNoonName, OnTimeOfDayBuyNoonClicked);
        RegisterMethod(BuyEveningName, OnTimeOfDayBuyEveningClicked);
        RegisterMethod(BuyNightName, OnTimeOfDayBuyNightClicked);
        RegisterMethod(UnlockNoonName, OnTimeOfDayUnlockNoonClicked);
        RegisterMethod(UnlockEveningName, OnTimeOfDayUnlockEveningClicked);
        RegisterMethod(UnlockNightName, OnTimeOfDayUnlockNightClicked);
    }

    public void OnDifficultyModeUnlockOneWayClicked() => UnlockDirection(DifficultyMode.OneWay, UnlockOneWayName);
    public void OnDifficultyModeUnlockTwoWayClicked() => UnlockDirection(DifficultyMode.TwoWay, UnlockTwoWayName);

    /// <summary>
    /// Opens one direction for one key, in the current game mode only: Endless, TimeTrial and Relax
    /// each have their own pair of flags.
    /// </summary>
    private void UnlockDirection(DifficultyMode dir, string handler)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        if (!Wallet.TrySpend(Currency.Keys, 1))
        {
            // The amount is 0 because a direction costs no cash, only the key.
            OfferUnlock(0, handler);
            return;
        }
        bool two = dir == DifficultyMode.TwoWay;
        switch (GameStateManager.gameMode)
        {
            case GameMode.Endless:
                if (two) LockInfo.endlessTwoWayLevelOwned = true; else LockInfo.endlessOneWayLevelOwned = true;
                break;
            case GameMode.TimeTrial:
                if (two) LockInfo.timeTrialTwoWayLevelOwned = true; else LockInfo.timeTrialOneWayLevelOwned = true;
                break;
            // Relax, and any mode without a case of its own, lands here.
            default:
                if (two) LockInfo.relaxTwoWayLevelOwned = true; else LockInfo.relaxOneWayLevelOwned = true;
                break;
        }
        // Set before the refresh and the save, since SaveUnlock copies the choice from the run
        // state.
        GameStateManager.difficultyMode = dir;
        HandleGameModeSelection();
        SaveUnlock();
    }

    public void OnTimeOfDayBuyNoonClicked() => BuyTime(TimeOfDay.Noon, BuyNoonName);
    public void OnTimeOfDayBuyEveningClicked() => BuyTime(TimeOfDay.Evening, BuyEveningName);
    public void OnTimeOfDayBuyNightClicked() => BuyTime(TimeOfDay.Night, BuyNightName);

    /// <summary>
    /// Buys a time of day at the current location for cash alone; UnlockTime is the way that also
    /// takes a key.
    /// </summary>
    private void BuyTime(TimeOfDay time, string handler)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        var loc = GameStateManager.location;
        // Stops before the charge when the time is already open, so a repeated press or a call
        // back from the popup can't take the money twice.
        if (LockInfo.IsLocationOpen(loc, time)) return;
        int price = LockInfo.GetLocationPrice(loc, time);
        if (!Wallet.TrySpend(Currency.Cash, price))
        {
            OfferCash(price, handler);
            return;
        }
        OwnTime(loc, time);
    }

    public void OnTimeOfDayUnlockNoonClicked() => UnlockTime(TimeOfDay.Noon, UnlockNoonName);
    public void OnTimeOfDayUnlockEveningClicked() => UnlockTime(TimeOfDay.Evening, UnlockEveningName);
    public void OnTimeOfDayUnlockNightClicked() => UnlockTime(TimeOfDay.Night, UnlockNightName);

    /// <summary>
    /// The same steps as BuyTime, but the payment is a key together with the cash price, and a
    /// shortfall goes to OfferUnlock, which can name either or both.
    /// </summary>
    private void UnlockTime(TimeOfDay time, string handler)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        var loc = GameStateManager.location;
        if (LockInfo.IsLocationOpen(loc, time)) return;
        int price = LockInfo.GetLocationPrice(loc, time);
        if (!Wallet.TrySpendWithKey(Currency.Cash, price))
        {
            OfferUnlock(price, handler);
            return;
        }
        OwnTime(loc, time);
    }

    /// <summary>
    /// Called only after a successful payment. The flag comes first so that HandleLocationSelection
    /// already sees the time as owned, and the run state is set before SaveUnlock reads it.
    /// </summary>
    private void OwnTime(Location loc, TimeOfDay time)
    {
        SetLocationOwned(loc, time);
        GameStateManager.timeOfDay = time;
        HandleLocationSelection();
        SaveUnlock();
    }

    /// <summary>Sets the owned flag of a location and time of day (Highway at Noon has none: it is always open).</summary>
    public static void SetLocationOwned(Location loc, TimeOfDay time)
    {
        // A pair without a case changes nothing.
        switch (loc, time)
        {
            case (Location.Highway, TimeOfDay.Evening): LockInfo.highwayEveningOwned = true; break;
            case (Location.Highway, TimeOfDay.Night): LockInfo.highwayNightOwned = true; break;
            case (Location.Desert, TimeOfDay.Noon): LockInfo.desertNoonOwned = true; break;
            case (Location.Desert, TimeOfDay.Evening): LockInfo.desertEveningOwned = true; break;
            case (Location.Desert, TimeOfDay.Night): LockInfo.desertNightOwned = true; break;
            case (Location.City, TimeOfDay.Noon): LockInfo.cityNoonOwned = true; break;
            case (Location.City, TimeOfDay.Evening): LockInfo.cityEveningOwned = true; break;
            case (Location.City, TimeOfDay.Night): LockInfo.cityNightOwned = true; break;
            case (Location.Winter, TimeOfDay.Noon): LockInfo.winterNoonOwned = true; break;
            case (Location.Winter, TimeOfDay.Evening): LockInfo.winterEveningOwned = true; break;
            case (Location.Winter, TimeOfDay.Night): LockInfo.winterNightOwned = true; break;
        }
    }

    // An unlock takes a key or cash for good: the player's money, the choice and the locks are saved and flushed.
    private static void SaveUnlock()
    {
        // The choice is taken from the run state before it is saved, so callers must have set the
        // new direction or time by now. SaveAllGameData comes after the separate saves so that it
        // covers them all.
        SaveManager.SavePlayerStats();
        FreeRideChoice.TakeFromRunState();
        FreeRideChoice.Save();
        SaveManager.SaveLockInfo();
        SaveManager.SaveAllGameData();
        MenuSound.Buy();
    }

    /// <summary>
    /// Offers what is missing for a key purchase. In the message, no keys and enough cash names the
    /// key alone; no keys and too little cash names both; with a key in hand only cash can be
    /// short. Example: price 5000 and cash 3200 gives "key and 1800" with 0 keys, and "1800" with 1
    /// key.
    /// </summary>
    private void OfferUnlock(int amount, string handler)
    {
        if (MenuServices.HandleUnlockCashPopup != null)
        {
            MenuServices.HandleUnlockCashPopup(amount, gameObject, ClassName, handler);
            return;
        }
        // No offer popup in this build: say what is missing instead of passing the press in silence.
        string text = PlayerStats.totalKeys <= 0
            ? amount > PlayerStats.totalCash ? LanguageHelper.GetMessageUnlockNeedKeyAndCashText(amount - PlayerStats.totalCash) : LanguageHelper.GetMessageUnlockNeedKeyText()
            : LanguageHelper.GetMessageUnlockNeedCashText(amount - PlayerStats.totalCash);
        ShowInfo(text);
    }

    private void OfferCash(int amount, string handler)
    {
        if (MenuServices.HandleCashPopup != null)
        {
            // The popup gets the full price, while the message below names only the shortfall:
            // price 4000 with cash 2500 says 1500.
            MenuServices.HandleCashPopup(amount, gameObject, ClassName, handler);
            return;
        }
        ShowInfo(LanguageHelper.GetMessageUnlockNeedCashText(amount - PlayerStats.totalCash));
    }

    private static void ShowInfo(string text) =>
        MenuMessageManager.Instance.Show(MessageBoxType.Info, text, LanguageHelper.GetOkText(), true, false, MessageBoxImage.None, "");

    /// <summary>Opens the relax traffic-density panel (forward on the location page in relax).</summary>
    public void OpenTrafficDensityPanel()
    {
        // Raises the modal layer by one. Both ways out of the panel, play and close, lower it by
        // one, so the count stays even.
        MenuModalLayers.Raise(1);
        panelTrafficDensityTweener?.MoveIn(0f, true, true);
        MenuGlobals.isTrafficDensityActive = true;
        // Until this is set the slider's handler ignores changes, so a value the slider takes
        // while the menu is being built can't overwrite the stored density.
        trafficDensityPanelOpened = true;
        // Clamped for the table lookup and the slider; the stored value itself isn't changed here.
        int density = Math.Clamp(GameStateManager.trafficDensityForRelaxMode, 0, 100);
        SetLabel(lblTrafficDensityValue, densityTexts[density]);
        if (sldTrafficDensity != null) sldTrafficDensity.value = density / 100f;
    }

    /// <summary>The density slider: whole percent, truncated toward zero, once the panel has been opened.</summary>
    public void OnTrafficDensitySliderValueChanged()
    {
        if (!trafficDensityPanelOpened || sldTrafficDensity == null) return;
        // The slider runs from 0 to 1: 0.357 gives 35.7, cut to 35. The clamp keeps the index
        // inside densityTexts.
        int density = Math.Clamp((int)(sldTrafficDensity.value * 100f), 0, 100);
        GameStateManager.trafficDensityForRelaxMode = density;
        SetLabel(lblTrafficDensityValue, densityTexts[density]);
    }

    public void OnTrafficDensityPlayClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        MenuModalLayers.Lower(1);
        MenuGlobals.isTrafficDensityActive = false;
        // The density is saved before the run starts. Closing the panel without playing saves
        // nothing here, though the slider's value stays in the run state.
        SaveManager.SaveSettings();
        SaveManager.SaveAllGameData();
        PrepareToStartGame();
    }

    /// <summary>
    /// menuMode is still Location, so the player is back on the location page and can press forward
    /// again.
    /// </summary>
    public void OnTrafficDensityCloseClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        MenuModalLayers.Lower(1);
        panelTrafficDensityTweener?.MoveOut(0f, true);
        MenuGlobals.isTrafficDensityActive = false;
    }

    /// <summary>Green, except on the game-mode page in the career: orange for a normal, red for a hard active mission.</summary>
    public void UpdatePlayButtonColor()
    {
        // Starts from green, which stays for other pages and modes, and for a missing, completed
        // or easy mission.
        Color normal = playButtonGreenColorDefault, pressed = playButtonGreenColorPressed;
        if (MenuGlobals.menuMode == MenuMode.GameMode && GameStateManager.gameMode == GameMode.Career)
        {
            var active = ActiveMissionForSelectedBike();
            if (active != null && !active.IsCompleted() && !active.IsEasy())
            {
                // Easy has been ruled out above, so whatever isn't normal is treated as hard and
                // gets red.
                if (active.IsNormal()) { normal = playButtonOrangeColorDefault; pressed = playButtonOrangeColorPressed; }
                else { normal = playButtonRedColorDefault; pressed = playButtonRedColorPressed; }
            }
        }
        if (btnPlay != null)
        {
            btnPlay.defaultColor = normal;
            btnPlay.pressed = pressed;
            // Hover shares the pressed colour, so both must change together with the mission's
            // difficulty.
            btnPlay.hover = pressed;
        }
        if (infoBackgroundBorder != null && oldBtnPlayIsEnabled) infoBackgroundBorder.color = normal;
    }

    /// <summary>The power hint for the active career mission: recommended power (normal) or needed power (hard).</summary>
    public void UpdateCareerMissionPowerLabel()
    {
        if (lblCareerPower == null) return;
        var active = ActiveMissionForSelectedBike();
        // The label goes away when there is nothing to warn about: no mission or bike, a finished
        // mission, or one that is easy for this bike.
        if (active == null || active.IsCompleted() || active.IsEasy())
        {
            lblCareerPower.gameObject.SetActive(false);
            return;
        }
        lblCareerPower.gameObject.SetActive(true);
        if (active.IsNormal())
        {
            lblCareerPower.color = powerNormalColor;
            // A normal mission can be ridden with this bike, so the text recommends a power; the
            // hard branch names the power needed.
            lblCareerPower.text = LanguageHelper.GetPowerRecommendedText(MissionManager.GetRecommendedPowerFromDifficulty(active.missionDifficulty));
        }
        else
        {
            lblCareerPower.color = powerHardColor;
            lblCareerPower.text = LanguageHelper.GetPowerNeededText(MissionManager.GetNeededPowerFromDifficulty(active.missionDifficulty));
        }
    }

    // The active mission with its difficulty worked out for the selected bike's strength.
    private static Mission? ActiveMissionForSelectedBike()
    {
        // Null here, or without a selected bike, means "no mission" to both callers: the button
        // stays green and the hint is hidden.
        if (CoreServices.Missions == null) return null;
        var m = SelectedMotorOrNull();
        if (m == null) return null;
        var missions = MissionManager.Instance;
        // Must run before the two active indices are read below, since they pick the mission out
        // of missionList.
        missions.CalculateActiveIndex();
        var active = missions.missionList[missions.activeWorldIndex][missions.activeMissionIndex];
        // Writes the difficulty into the mission itself, which the callers' IsEasy and IsNormal
        // checks then read. The strength is base power plus upgrades: base 60 with 3 upgrades at
        // an increment of 2 would give 66. Buying an upgrade can therefore change the colour and
        // the hint.
        MissionManager.CalculateDifficultyForMission(m.powerBase + m.powerUpgradeCur * MotorProperties.perUpgradeIncrement, active);
        return active;
    }
}
