/*
 * Runs the scene chain from the logo to the menu with the store content registered, then calls the
 * score, achievement, board and avatar entry points with no sign-in before them. The system
 * language is set before the first scene loads, so the guest's name must come out in German. The
 * recordings on the host must stay empty.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Menus.Garage;
using Velorun.Menus.Shell;
using Velorun.Store;
using Velorun.Tests.Core.Startup;
using G = Velorun.Store.GameServices.TPGameServicesManager;

namespace Velorun.Tests.Store;

/// <summary>The games service as the start-up chain brings it up on a desktop: initialised, never signed in, silent.</summary>
public class GameServicesStartupTests : StartupTestBase
{
    [Fact]
    public void TheStartUpNamesTheGuestInThePlayersLanguageAndNothingEverReachesTheService()
    {
        Application.systemLanguage = SystemLanguage.German;
        StoreOnlineContent.Register();
        SceneManager.LoadScene(Velorun.Scenes.Startup.StartupScenes.LogoSceneName);
        h.RunUntil(() => IsLoaded(Utility.ClassicMenuSceneName), 120);

        Assert.Contains("Fetching Avatar Info", h.Lines);
        Assert.Equal(("Gast", true), (MenuServices.GetAvatarName(), MenuServices.AvatarIsGuest()));

        // The log is emptied so that the check below covers only these calls. A speed of 400 would
        // unlock achievements for a signed-in player, so the empty lists come from the missing
        // sign-in.
        GamesServiceHost.CallLog.Clear();
        G.PostScores(GameMode.Endless, DifficultyMode.OneWay, 99999f, 50000f, 40);
        G.PostInGameAchievements(400f, 300000f, 400f, 300, 600000f, 200f, 150);
        GarageHost.PostMenuAchievements!();
        G.ShowAchievements();
        G.ShowLeaderboards(true);
        G.FetchAvatarInfoForAndroid();
        h.RunSeconds(1f);

        Assert.Empty(GamesServiceHost.CallLog);
        Assert.Empty(GamesServiceHost.PostedScores);
        Assert.Empty(GamesServiceHost.UnlockedAchievements);
        Assert.Equal("Gast", G.avatarName);
    }
}
