using System.Collections;
using Velorun.Core;
using Velorun.Core.Panels;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Hud;

// The results' cash count-up: the five lines staggered by a tenth of a second, each in about a second, the total in
// about 1.3 s, then the evening or night line and the double-cash line, each counting the total on to its figure.
public sealed partial class InGameHUDManager
{
    /// <summary>Seconds between two coin ticks of the count-up.</summary>
    public const float CoinTickInterval = 0.05f;

    /// <summary>Share of its target the total counts per second (the lines count their whole target per second).</summary>
    public const float TotalCountRate = 0.75f;

    /// <summary>Shortest time a bonus line counts before it may slide out.</summary>
    public const float BonusMinimumSeconds = 0.6f;

    public UILabel? lblGameOverDistanceMoney, lblGameOverOvertakeMoney, lblGameOverHighSpeedMoney;
    public UILabel? lblGameOverOppositeMoney, lblGameOverMissionMoney, lblGameOverTotalMoney;
    public UILabel? lblGameOverTotalTimeOfDay, lblGameOverTotalDouble;
    public MenuItemMover? lblGameOverTotalTimeOfDayMover, lblGameOverTotalDoubleMover;

    public int currentGameOverDistanceMoney, currentGameOverOvertakeMoney, currentGameOverHighSpeedMoney;
    public int currentGameOverOppositeMoney, currentGameOverMissionMoney, currentGameOverTotalMoney;
    public bool isHandlingCoinCounting;
    public float elapsedCoinCountingTime, elapsedPlayCoinTime;

    // Each label has its own writer: the count-up changes them every frame without making strings.
    private readonly ReadoutText distanceMoneyText = new(), overtakeMoneyText = new(), highSpeedMoneyText = new();
    private readonly ReadoutText oppositeMoneyText = new(), missionMoneyText = new(), totalMoneyText = new();

    private void ResetCountUp()
    {
        isHandlingCoinCounting = false;
        currentGameOverDistanceMoney = currentGameOverOvertakeMoney = currentGameOverHighSpeedMoney = 0;
        currentGameOverOppositeMoney = currentGameOverMissionMoney = currentGameOverTotalMoney = 0;
        elapsedCoinCountingTime = elapsedPlayCoinTime = 0f;
        distanceMoneyText.Grouped(lblGameOverDistanceMoney, 0);
        overtakeMoneyText.Grouped(lblGameOverOvertakeMoney, 0);
        highSpeedMoneyText.Grouped(lblGameOverHighSpeedMoney, 0);
        oppositeMoneyText.Grouped(lblGameOverOppositeMoney, 0);
        missionMoneyText.Grouped(lblGameOverMissionMoney, 0);
        ShowTotal();
        SetInside(lblGameOverTotalTimeOfDayMover, false);
        SetInside(lblGameOverTotalDoubleMover, false);
    }

    /// <summary>After 0.3 s the count-up begins with a coin sound.</summary>
    public IEnumerator StartCoinCounting()
    {
        yield return new WaitForSeconds(MenuGlobals.animationDuration);
        isHandlingCoinCounting = true;
        HudSound.Manager?.PlayCoinCounter();
    }

    /// <summary>One frame of the count-up of the lines and the total.</summary>
    public void HandleCoinCounting()
    {
        float dt = Time.deltaTime;
        elapsedCoinCountingTime += dt;
        TickCoin(dt);
        CountLine(ref currentGameOverDistanceMoney, targetGameOverDistanceMoney, dt, distanceMoneyText, lblGameOverDistanceMoney);
        if (elapsedCoinCountingTime > 0.1f)
            CountLine(ref currentGameOverOvertakeMoney, targetGameOverOvertakeMoney, dt, overtakeMoneyText, lblGameOverOvertakeMoney);
        if (elapsedCoinCountingTime > 0.2f)
            CountLine(ref currentGameOverHighSpeedMoney, targetGameOverHighSpeedMoney, dt, highSpeedMoneyText, lblGameOverHighSpeedMoney);
        if (elapsedCoinCountingTime > 0.3f)
            CountLine(ref currentGameOverOppositeMoney, targetGameOverOppositeMoney, dt, oppositeMoneyText, lblGameOverOppositeMoney);
        if (elapsedCoinCountingTime > 0.4f)
            CountLine(ref currentGameOverMissionMoney, targetGameOverMissionMoney, dt, missionMoneyText, lblGameOverMissionMoney);
        if (currentGameOverTotalMoney < targetGameOverTotalMoney)
        {
            currentGameOverTotalMoney = Step(currentGameOverTotalMoney, targetGameOverTotalMoney, dt * TotalCountRate * targetGameOverTotalMoney);
            ShowTotal();
        }

        if (currentGameOverDistanceMoney < targetGameOverDistanceMoney || currentGameOverOvertakeMoney < targetGameOverOvertakeMoney
            || currentGameOverHighSpeedMoney < targetGameOverHighSpeedMoney || currentGameOverOppositeMoney < targetGameOverOppositeMoney
            || currentGameOverMissionMoney < targetGameOverMissionMoney || currentGameOverTotalMoney < targetGameOverTotalMoney) return;
        isHandlingCoinCounting = false;
        if (hasEveningBonusMoney) StartResultsRoutine(StartCoinCountingForEvening());
        else if (hasNightBonusMoney) StartResultsRoutine(StartCoinCountingForNight());
        else if (hasDoubleMoney) StartResultsRoutine(StartCoinCountingForDouble());
    }

    /// <summary>The next shown value: up by the frame's share plus one, never past the target.</summary>
    public static int Step(int current, int target, float share)
    {
        long next = (long)current + (long)share + 1;
        return next >= target ? target : (int)next;
    }

    private static void CountLine(ref int current, int target, float dt, ReadoutText text, UILabel? label)
    {
        if (current >= target) return;
        current = Step(current, target, dt * target);
        text.Grouped(label, current);
    }

    private void TickCoin(float dt)
    {
        elapsedPlayCoinTime += dt;
        if (elapsedPlayCoinTime < CoinTickInterval) return;
        HudSound.Manager?.PlayCoinCounter();
        elapsedPlayCoinTime = 0f;
    }

    private void ShowTotal()
    {
        totalMoneyText.Grouped(lblGameOverTotalMoney, currentGameOverTotalMoney);
        newGameOverMgr?.SetTotalMoney(currentGameOverTotalMoney);
    }

    public IEnumerator StartCoinCountingForEvening() =>
        CountBonus(targetGameOverTotalMoneyWithEvening, LanguageHelper.GetEveningText() + " +15%", lblGameOverTotalTimeOfDay, lblGameOverTotalTimeOfDayMover, true);

    public IEnumerator StartCoinCountingForNight() =>
        CountBonus(targetGameOverTotalMoneyWithNight, LanguageHelper.GetNightText() + " +30%", lblGameOverTotalTimeOfDay, lblGameOverTotalTimeOfDayMover, true);

    public IEnumerator StartCoinCountingForDouble() =>
        CountBonus(targetGameOverTotalMoneyWithDouble, LanguageHelper.GetDoubleCashText() + " +100%", lblGameOverTotalDouble, lblGameOverTotalDoubleMover, false);

    // One bonus line: it slides in, the total counts on to the bonus figure (at least 0.6 s), then it slides out;
    // a time-of-day line hands over to the double-cash line at once when both apply.
    private IEnumerator CountBonus(int target, string text, UILabel? label, MenuItemMover? mover, bool timeOfDay)
    {
        int diff = target - currentGameOverTotalMoney;
        float counting = 0f;
        elapsedPlayCoinTime = 0f;
        if (label != null) label.text = text;
        SetInside(mover, true);
        yield return new WaitForSeconds(MenuGlobals.animationDuration);
        while (currentGameOverTotalMoney < target)
        {
            float dt = Time.deltaTime;
            counting += dt;
            TickCoin(dt);
            currentGameOverTotalMoney = Step(currentGameOverTotalMoney, target, dt * TotalCountRate * diff);
            ShowTotal();
            yield return null;
        }
        if (counting < BonusMinimumSeconds) yield return new WaitForSeconds(BonusMinimumSeconds - counting);
        if (timeOfDay && hasDoubleMoney)
        {
            StartResultsRoutine(StartCoinCountingForDouble());
            SetInside(mover, false);
            yield break;
        }
        yield return new WaitForSeconds(1f);
        SetInside(mover, false);
    }
}
