using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Shell;

// Bringing the player back: the come-back timer around runs, focus changes and quitting, and the toast that
// recommends the next bike after a return from a run.
public sealed partial class MenuManager
{
    public GameObject? recommendObj;
    public UISprite? motorSprite;

    /// <summary>Starts the come-back timer (a run starts, the game loses focus or quits).</summary>
    public void StartCounting() => ComeBackTimer.StartCounting();

    /// <summary>Stops the come-back timer.</summary>
    public void ClearCounting() => ComeBackTimer.ClearCounting();

    /// <summary>The come-back gift panel for a player away for that many minutes; it has no body yet.</summary>
    public void ShowLeftGiftPanel(int minutes) => Log.Info("Come-back gift: away for " + minutes + " minutes");

    /// <summary>Looks at the come-back timer: under 5 minutes it is cleared, from 5 minutes on the gift panel is asked for.</summary>
    public void CheckComeBack()
    {
        int minutes = ComeBackTimer.Check();
        if (minutes >= 0) ShowLeftGiftPanel(minutes);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        Log.Info("Focus " + focused + ", game state " + GameStateManager.gameState + ", paused " + Utility.IsGamePaused());
        bool running = GameStateManager.gameState == GameState.Running;
        if (!focused)
        {
            if (running) StatisticsInfos.SendAndroidHomeExitOrBack(true);
            StartCounting();
            return;
        }
        if (running) StatisticsInfos.SendAndroidHomeExitOrBack(false);
        if (IsMenuShowing) CheckComeBack();
        else StartCounting();
    }

    protected override void OnApplicationQuit()
    {
        Log.Info("Quitting from the menu scene; the come-back timer starts");
        StartCounting();
    }

    /// <summary>After a qualifying return, every other time: the toast for the bike after the highest owned one (newer menu).</summary>
    public void CheckRecommendMotorToast()
    {
        if (!backHome || !isNewMenu || CoreServices.Missions == null) return;
        var missions = MissionManager.Instance;
        if (missions.selectedMissionIndex <= 1 && missions.selectedWorldIndex != 1) return;
        backHome = false;
        recommendMotorId = -1;
        if (backHomeTimes % 2 == 0) return;
        int next = RecommendedBikeIndex();
        if (next < 0) return;
        recommendMotorId = next;
        ShowRecommendToast(next);
    }

    /// <summary>The catalogue index after the highest owned bike; -1 when none is owned or the last bike is owned.</summary>
    public static int RecommendedBikeIndex()
    {
        if (CoreServices.Bikes == null) return -1;
        int count = MotorManager.GetMotorCount();
        int highest = -1;
        for (int i = 0; i < count; i++)
            if (MotorManager.GetMotor(i).isOwned) highest = i;
        if (highest < 0 || highest + 1 >= count) return -1;
        return highest + 1;
    }

    public void ShowRecommendToast(int id)
    {
        Log.Info(" recommend :" + id);
        recommendObj?.SetActive(true);
        if (motorSprite != null && CoreServices.Bikes != null)
        {
            string sprite = MotorManager.GetMotor(id).thumbnailName;
            motorSprite.spriteName = UISpriteAtlas.Shared.Contains(sprite) ? sprite : MenuRightInfoPanelManager.DefaultBikeSprite;
        }
    }

    public void RecommendOkOnClick()
    {
        MenuPages.OnGarageThumbnailClicked?.Invoke(recommendMotorId, true);
        recommendObj?.SetActive(false);
    }

    public void RecommendCloseOnClick() => recommendObj?.SetActive(false);
}
