using System.Collections;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;

namespace Velorun.Store.FreeCash;

// The five-day daily bonus: the reset after a missed day, the take and the view of the five slots.
public sealed partial class MenuFreeCashManager
{
    /// <summary>Number of day slots; the last one repeats once reached.</summary>
    public const int DaySlots = 5;

    /// <summary>A day's take as cash and gold, by the day index (the last row stands for every later day).</summary>
    public static readonly (int Cash, int Gold)[] DailyBonusTable = { (0, 1), (1000, 1), (2000, 1), (2000, 2), (3000, 2) };

    private static readonly TimeSpan day = TimeSpan.FromHours(24);

    private readonly GameObject?[] takeButtons = new GameObject?[DaySlots];
    private readonly UILabel?[] countDownLabels = new UILabel?[DaySlots];
    private readonly GameObject?[] dayTicks = new GameObject?[DaySlots];

    // Whole seconds each countdown shows, so a label's text is only rebuilt when its second changes.
    private readonly int[] shownSeconds = new int[DaySlots];

    private void CacheDaySlots()
    {
        takeButtons[0] = btnDay1Take; takeButtons[1] = btnDay2Take; takeButtons[2] = btnDay3Take;
        takeButtons[3] = btnDay4Take; takeButtons[4] = btnDay5Take;
        countDownLabels[0] = lblDay1CountDown; countDownLabels[1] = lblDay2CountDown; countDownLabels[2] = lblDay3CountDown;
        countDownLabels[3] = lblDay4CountDown; countDownLabels[4] = lblDay5CountDown;
        dayTicks[0] = imgDay1Thick; dayTicks[1] = imgDay2Thick; dayTicks[2] = imgDay3Thick; dayTicks[3] = imgDay4Thick;
        for (int i = 0; i < DaySlots; i++) shownSeconds[i] = int.MinValue;
    }

    /// <summary>True when the next day's take is due.</summary>
    public static bool IsDailyBonusDue() => GameClock.Now > PlayerStats.nextDailyBonusTime;

    /// <summary>
    /// A whole day missed after the due time starts the bonus over: day 0, due at 03:00 of the next day.
    /// </summary>
    public static void ApplyDailyBonusReset()
    {
        if (GameClock.Now <= PlayerStats.nextDailyBonusTime + day) return;
        PlayerStats.lastTakenDailyBonusDay = 0;
        PlayerStats.nextDailyBonusTime = GameClock.TodayAtThree + day;
        SaveManager.SavePlayerActions();
    }

    /// <summary>
    /// Takes the due day's bonus. A take that is not due is refused with a log line: the button only shows when one
    /// is, and a stray call must not hand out currency.
    /// </summary>
    public void OnDailyBonusTakeClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        if (!IsDailyBonusDue())
        {
            Log.Warning("Daily bonus take refused: the next take is due at " + PlayerStats.nextDailyBonusTime.ToString("u"));
            return;
        }
        MenuSound.Buy();
        int d = PlayerStats.lastTakenDailyBonusDay;
        var take = DailyBonusTable[Math.Clamp(d, 0, DaySlots - 1)];
        Wallet.Credit(Currency.Cash, take.Cash);
        Wallet.Credit(Currency.Gold, take.Gold);
        PlayerStats.lastTakenDailyBonusDay = d + 1;
        PlayerStats.nextDailyBonusTime += day;
        SaveManager.SavePlayerActions();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        UpdateDailyBonusView();
    }

    /// <summary>1-based slot of the next take: the day after the last taken one, the fifth from then on.</summary>
    public static int DueSlot() => Math.Min(PlayerStats.lastTakenDailyBonusDay + 1, DaySlots);

    /// <summary>
    /// Applies the reset, then lays out the slots: the taken ones with "Taken" and a tick, the due one with its take
    /// button when due, and a countdown on the due one until then and on every later one.
    /// </summary>
    public void UpdateDailyBonusView()
    {
        ApplyDailyBonusReset();
        int due = DueSlot();
        bool isDue = IsDailyBonusDue();
        var now = GameClock.Now;
        for (int slot = 1; slot <= DaySlots; slot++)
        {
            int i = slot - 1;
            takeButtons[i]?.SetActive(slot == due && isDue);
            dayTicks[i]?.SetActive(slot < due);
            var label = countDownLabels[i];
            if (label == null) continue;
            if (slot < due)
            {
                label.gameObject.SetActive(true);
                label.text = LanguageHelper.GetTakenText();
                shownSeconds[i] = int.MinValue;
            }
            else if (slot == due && isDue)
            {
                label.gameObject.SetActive(false);
                shownSeconds[i] = int.MinValue;
            }
            else
            {
                label.gameObject.SetActive(true);
                var left = PlayerStats.nextDailyBonusTime + TimeSpan.FromHours(24 * (slot - due)) - now;
                int seconds = (int)Math.Max(0, Math.Min(int.MaxValue, left.TotalSeconds));
                if (seconds != shownSeconds[i])
                {
                    shownSeconds[i] = seconds;
                    label.text = Utility.SecondsToStr(seconds);
                }
            }
        }
        imgDailyBonusRedPoint?.SetActive(isDue);
    }

    /// <summary>The daily bonus at the menu's start (no caller in this game, as the panel never opens).</summary>
    public IEnumerator HandleDailyBonus()
    {
        if (PlayerStats.lifetimePlayCount == 0)
        {
            ApplyDailyBonusReset();
            UpdateDailyBonusView();
        }
        else if (IsDailyBonusDue())
        {
            MenuGlobals.BlockButtons();
            yield return new WaitForSeconds(0.5f);
            MenuGlobals.UnblockButtons();
        }
        else UpdateDailyBonusView();
    }
}
