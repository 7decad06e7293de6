using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Career;
using Velorun.Menus.Garage;
using Velorun.Menus.Settings;
using Velorun.Menus.Shell;

namespace Velorun.Tests.Soak;

// The menu side of the player: back to the main page, a free ride or a career mission set up through the pages and
// started with the page's play button, and a visit to the garage.
public sealed partial class SoakPlayer
{
    /// <summary>Back presses until the main page shows (the garage closed).</summary>
    private void ToMainPage()
    {
        for (int i = 0; i < 6 && !(MenuGlobals.menuMode == MenuMode.Garage && !MenuGlobals.isGarageActive); i++)
        {
            // The back button, or now and then the Escape key, which the menu takes as the same step back.
            if (Chance(0.3))
            {
                r.Until(MenuGlobals.IsButtonsReady, 10f, "the button gate");
                TapKey(KeyCode.Escape);
                Count("escape");
            }
            else Press(menu.OnBackButtonClicked);
            Settle();
        }
        if (MenuGlobals.menuMode != MenuMode.Garage || MenuGlobals.isGarageActive)
            throw r.Fail("the back button did not lead to the main page (page " + MenuGlobals.menuMode + ")");
    }

    /// <summary>A free ride set up on the game-mode and location pages (locked choices unlocked with keys or bought), then played.</summary>
    public void PlayFreeRide(GameMode mode, DifficultyMode direction, Location location, TimeOfDay time)
    {
        r.Doing = "setting up " + Describe(mode, direction, location, time);
        ToMainPage();
        Press(menu.OnStartButtonClicked);
        Settle();
        Expect(MenuMode.GameMode, "the game-mode page");
        Press(mode switch
        {
            GameMode.Endless => menu.OnGameModeEndlessClicked,
            GameMode.TimeTrial => menu.OnGameModeTimeTrialClicked,
            _ => menu.OnGameModeRelaxClicked,
        });
        bool two = direction == DifficultyMode.TwoWay;
        if (!MenuManager.IsDirectionAvailable(mode, direction))
        {
            Unlock(two ? menu.OnDifficultyModeUnlockTwoWayClicked : menu.OnDifficultyModeUnlockOneWayClicked,
                () => MenuManager.IsDirectionAvailable(mode, direction), "the direction's lock");
            Count("direction unlocked");
        }
        else Press(two ? menu.OnDifficultyTwoWayClicked : menu.OnDifficultyOneWayClicked);
        Check(GameStateManager.gameMode == mode && GameStateManager.difficultyMode == direction, "the mode and direction chosen");

        Press(menu.OnStartButtonClicked);
        Settle();
        Expect(MenuMode.Location, "the location page");
        Press(location switch
        {
            Location.Highway => menu.OnLocationHighwayClicked,
            Location.Desert => menu.OnLocationDesertClicked,
            Location.City => menu.OnLocationCityClicked,
            _ => menu.OnLocationWinterClicked,
        });
        if (!LockInfo.IsLocationOpen(location, time))
        {
            // Below the level the lock offers an unlock for a key and cash, from the level on a purchase.
            bool beforeLevel = PlayerStats.level < LockInfo.GetLocationLevelRequirement(location, time);
            Unlock(time switch
            {
                TimeOfDay.Noon => beforeLevel ? menu.OnTimeOfDayUnlockNoonClicked : menu.OnTimeOfDayBuyNoonClicked,
                TimeOfDay.Evening => beforeLevel ? menu.OnTimeOfDayUnlockEveningClicked : menu.OnTimeOfDayBuyEveningClicked,
                _ => beforeLevel ? menu.OnTimeOfDayUnlockNightClicked : menu.OnTimeOfDayBuyNightClicked,
            }, () => LockInfo.IsLocationOpen(location, time), "the time of day's lock");
            Count(beforeLevel ? "time of day unlocked" : "time of day bought");
        }
        else
        {
            Press(time switch
            {
                TimeOfDay.Noon => menu.OnTimeOfDayNoonClicked,
                TimeOfDay.Evening => menu.OnTimeOfDayEveningClicked,
                _ => menu.OnTimeOfDayNightClicked,
            });
        }
        Check(GameStateManager.location == location && GameStateManager.timeOfDay == time, "the location and time chosen");
        Check(menu.IsPlayEnabled(), "the play button enabled");

        r.Doing = "starting " + Describe(mode, direction, location, time);
        Press(menu.OnStartButtonClicked);
        if (mode == GameMode.Relax)
        {
            // The relax density panel comes first; the slider is set as a drag would.
            Settle();
            if (menu.sldTrafficDensity != null) menu.sldTrafficDensity.value = (float)rng.NextDouble();
            menu.OnTrafficDensitySliderValueChanged();
            Press(menu.OnTrafficDensityPlayClicked);
        }
        Count(mode + " in " + location);
        Count(time.ToString());
        Count(direction.ToString());
    }

    // Presses a lock's button until it opens: short of a key or cash, its offer opens, which the player may close or
    // buy (a video may fail); after a few tries every offer is bought.
    private void Unlock(Action press, Func<bool> open, string what)
    {
        for (int attempt = 0; attempt < 8 && !open(); attempt++)
        {
            buyEveryOffer = attempt >= 2;
            Press(press);
            if (AnswerBoxes()) Count("offer at a lock");
            Settle();
        }
        buyEveryOffer = false;
        Check(open(), what + " opened");
    }

    /// <summary>A career mission chosen on the career page (world 0) and played with the page's play button.</summary>
    public void PlayCareer(int missionIndex)
    {
        r.Doing = "setting up career level " + (missionIndex + 1);
        ToMainPage();
        Press(menu.OnStartButtonClicked);
        Settle();
        Press(menu.OnGameModeCareerClicked);
        Press(menu.OnStartButtonClicked);
        Settle();
        Expect(MenuMode.Career, "the career page");
        var page = MenuCareerManager.Instance;
        var missions = MissionManager.Instance;
        if (missions.selectedWorldIndex != 0) Press(page.OnWorld0Clicked);
        if (missions.selectedMissionIndex != missionIndex) Press(() => page.OnMissionPinClicked(page.activeMissionPins[missionIndex]));
        Settle();
        Check(missions.selectedWorldIndex == 0 && missions.selectedMissionIndex == missionIndex, "the mission pin selected");
        Check(menu.IsPlayEnabled(), "the career play button enabled");
        var m = missions.GetSelectedMission();
        r.Doing = "starting career level " + (missionIndex + 1) + " (" + m.missionType + ", " + Describe(GameMode.Career, m.difficultyMode, m.location, m.timeOfDay) + ")";
        // The page's own play button on its mission card.
        Click(page.btnPlay != null ? page.btnPlay.GetComponent<UIButton>() : null, "the career page's play button");
        Count("Career in " + m.location);
        Count(m.timeOfDay.ToString());
        Count(m.difficultyMode.ToString());
    }

    /// <summary>The garage between rides: browse, buy a bike when it can be paid, upgrade, paint, and back with an owned bike.</summary>
    public void VisitGarage()
    {
        r.Doing = "in the garage";
        ToMainPage();
        Press(menu.OnMainGarageButtonClicked);
        Settle();
        Check(MenuGlobals.isGarageActive, "the garage open");
        var garage = MenuGarageManager.Current ?? throw r.Fail("no garage in the menu");

        int steps = rng.Next(1, 5);
        for (int i = 0; i < steps; i++)
        {
            bool right = GameStateManager.selectedMotorIndex == 0 || Chance(0.7);
            Press(right ? garage.OnGarageRightArrowClicked : garage.OnGarageLeftArrowClicked);
            Settle();
        }
        var bike = MotorManager.GetSelectedMotor();
        bool affordable = (bike.isGold ? PlayerStats.totalGold : PlayerStats.totalCash) >= bike.price;
        if (!bike.isOwned && !bike.isIAP && Shown(garage.buyBikeButton) && (affordable ? Chance(0.6) : Chance(0.5)))
        {
            // Short of its price, the buy opens the offer, whose purchase buys the bike when it covered the price.
            Click(garage.buyBikeButton, "the bike's buy button");
            if (!affordable) Count("bike buy short of money");
            AnswerBoxes();
            AnswerStoreIfOpen();
            if (affordable) Check(MotorManager.GetSelectedMotor().isOwned, "the bought bike owned");
            if (MotorManager.GetSelectedMotor().isOwned) Count("bike bought");
        }
        // Back along the strip to a bike the player owns (the first always is).
        while (!MotorManager.GetSelectedMotor().isOwned)
        {
            Press(garage.OnGarageLeftArrowClicked);
            Settle();
        }

        if (Chance(0.7))
        {
            Press(garage.OnGarageUpgradeClicked);
            Settle();
            int ups = rng.Next(1, 4);
            for (int i = 0; i < ups; i++)
            {
                Press(Pick<Action>(garage.OnGarageUpgradePowerClicked, garage.OnGarageUpgradeHandlingClicked, garage.OnGarageUpgradeBrakingClicked));
                AnswerBoxes();
                if (MenuGlobals.isStoreActive) AnswerStoreIfOpen();
            }
            Count("upgrade visit");
            Press(garage.OnGarageUpgradeClicked);
            Settle();
        }
        if (Chance(0.5))
        {
            Press(garage.OnGaragePaintClicked);
            Settle();
            var picker = MyColorPicker.Instance;
            if (picker != null)
            {
                // Somewhere on the spectrum, as a drag would leave the thumb.
                int w = picker.colorSpectrum != null ? picker.colorSpectrum.width / 2 : 50;
                int hgt = picker.colorSpectrum != null ? picker.colorSpectrum.height / 2 : 20;
                picker.SetThumbPosition(new Vector3(rng.Next(-w, w + 1), rng.Next(-hgt, hgt + 1), 0f));
                r.Frame();
                Press(Chance(0.7) ? garage.OnGaragePaintConfirmClicked : garage.OnGaragePaintCancelClicked);
                AnswerBoxes();
                Count("paint");
            }
            Press(garage.OnGaragePaintClicked);
            Settle();
        }
        Press(menu.OnBackButtonClicked);
        Settle();
        Check(!MenuGlobals.isGarageActive, "the garage closed");
    }

    /// <summary>The main page's settings and profile panels, opened and closed again.</summary>
    public void VisitPanels()
    {
        r.Doing = "looking at the menu's panels";
        ToMainPage();
        StarterKitOffer();
        if (Chance(0.6))
        {
            Press(menu.OnMainSettingsButtonClicked);
            Settle();
            Check(MenuGlobals.isSettingsActive, "the settings panel open");
            // Now and then another language: the rest of the session reads its texts.
            var settings = EngineObject.FindObjectOfType<MenuSettingsManager>();
            if (settings != null && Chance(0.5))
            {
                int presses = rng.Next(1, 5);
                for (int i = 0; i < presses; i++) Click(settings.btnLanguage, "the language button");
                Count("language " + CoreServices.GetLanguage());
            }
            r.Seconds((float)rng.NextDouble() * 2f);
            Press(menu.OnSettingsCloseButtonClicked);
            Settle();
            Count("menu settings");
        }
        if (Chance(0.6))
        {
            Press(menu.OnProfileButtonClicked);
            Settle();
            Check(MenuGlobals.isProfileActive, "the profile panel open");
            r.Seconds((float)rng.NextDouble() * 2f);
            Press(menu.OnProfileCloseClicked);
            Settle();
            Count("profile");
        }
        if (Chance(0.6))
        {
            Press(menu.OnMainStoreButtonClicked);
            Settle();
            Check(MenuGlobals.isStoreActive, "the store open");
            r.Seconds((float)rng.NextDouble() * 2f);
            ShopInStore();
            Press(menu.OnStoreCloseButtonClicked);
            Settle();
            Count("store");
        }
        Check(!MenuGlobals.isSettingsActive && !MenuGlobals.isProfileActive && !MenuGlobals.isStoreActive, "the panels closed");
    }

    private void TapKey(KeyCode key)
    {
        Input.Raw.Keys[(int)key] = true;
        r.Frame();
        Input.Raw.Keys[(int)key] = false;
        r.Frame();
    }

    private void Expect(MenuMode mode, string what) =>
        Check(MenuGlobals.menuMode == mode, what + " (the menu shows " + MenuGlobals.menuMode + ")");

    private void Check(bool ok, string what)
    {
        if (!ok) throw r.Fail("expected " + what);
    }

    private static string Describe(GameMode mode, DifficultyMode direction, Location location, TimeOfDay time) =>
        mode + " " + direction + " in " + location + " at " + time;
}
