/*
 * Signs a player in before each test, then drives the games service directly or through the links
 * that the results screen, the menu and the garage call. The host records posted scores, unlocked
 * achievements and calls, and the tests compare those recordings as text. Sign-in has to come
 * first, because without it the service posts nothing. The avatar tests also let time pass, since
 * the picture arrives later than the name.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.Rendering;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Menus.Shell;
using G = Velorun.Store.GameServices.TPGameServicesManager;

namespace Velorun.Tests.Store;

/// <summary>The games service with a signed-in player on the stand-in: scores, achievements, boards and the avatar.</summary>
public class GameServicesTests : StoreTestBase
{
    private sealed class Owner : Behaviour { }

    /// <summary>
    /// The host's answer and the player's name are set before authentication asks for them, and one
    /// frame runs before the result is checked. xUnit builds a new instance for each case, so each
    /// case begins signed in.
    /// </summary>
    public GameServicesTests()
    {
        G.Init(new GameObject("App").AddComponent<Owner>());
        GamesServiceHost.AcceptSignIn = true;
        GamesServiceHost.PlayerName = "Rider";
        G.AuthenticateGooglePlay();
        h.Step();
        Assert.True(G.IsGameServiceAvailable());
    }

    /// <summary>
    /// Joins the posts in the order they were made, so an expected string checks the order as well
    /// as the boards and values.
    /// </summary>
    private static string Posted() => string.Join(" ", GamesServiceHost.PostedScores.Select(s => s.board.Replace("velorun.board.", "") + "=" + s.value));

    private static string Unlocked() => string.Join(" ", GamesServiceHost.UnlockedAchievements.Select(a => a.Replace("velorun.achievement.", "")));

    /// <summary>
    /// The score loses its fraction (4321.9 becomes 4321), and the distance is posted at a tenth,
    /// also cut to a whole number (1234.5 becomes 123). Relax and Career post nothing, not even
    /// distance and combo.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, DifficultyMode.OneWay, "endless_one_way=4321 max_distance=123 max_overtake_combo=17")]
    [InlineData(GameMode.Endless, DifficultyMode.TwoWay, "endless_two_way=4321 max_distance=123 max_overtake_combo=17")]
    [InlineData(GameMode.TimeTrial, DifficultyMode.OneWay, "time_trial_one_way=4321 max_distance=123 max_overtake_combo=17")]
    [InlineData(GameMode.TimeTrial, DifficultyMode.TwoWay, "time_trial_two_way=4321 max_distance=123 max_overtake_combo=17")]
    [InlineData(GameMode.Relax, DifficultyMode.OneWay, "")]
    [InlineData(GameMode.Career, DifficultyMode.TwoWay, "")]
    public void ARunPostsItsScoreToItsModeBoardThenDistanceAndCombo(GameMode mode, DifficultyMode direction, string expected)
    {
        G.PostScores(mode, direction, 4321.9f, 1234.5f, 17);
        Assert.Equal(expected, Posted());
    }

    [Theory]
    [InlineData(GameMode.Endless, DifficultyMode.TwoWay, "velorun.board.endless_two_way")]
    [InlineData(GameMode.TimeTrial, DifficultyMode.OneWay, "velorun.board.time_trial_one_way")]
    [InlineData(GameMode.Career, DifficultyMode.OneWay, null)]
    public void TheResultsScreenShowsTheBoardOfTheRunAndTheMenuEveryBoard(GameMode mode, DifficultyMode direction, string? board)
    {
        // The results link is given neither mode nor direction, so the board is picked from these
        // two fields, which must be set before the call.
        GameStateManager.gameMode = mode;
        GameStateManager.difficultyMode = direction;
        HudStoreLink.ShowLeaderboards(0);
        MenuServices.ShowLeaderboards!();
        var shown = GamesServiceHost.CallLog.Where(c => c.StartsWith("ShowLeaderboardUI", StringComparison.Ordinal)).ToArray();
        // A call with nothing after the space asks for the full list of boards. Career has no
        // board, so the results screen makes no call and the single entry is the menu's.
        Assert.Equal(board == null ? new[] { "ShowLeaderboardUI " } : new[] { "ShowLeaderboardUI " + board, "ShowLeaderboardUI " }, shown);
    }

    // One value of the run or of the lifetime totals, all others at nothing; the thresholds' edges on both sides.
    [Theory]
    [InlineData("speed", 119.9f, "")]
    [InlineData("speed", 250f, "gag_it flogging_it crack_it")]
    [InlineData("distance", 24999f, "")]
    [InlineData("distance", 200000f, "poser the_backyard sweeper no_fuel_left")]
    [InlineData("crash", 200f, "eat_asphalt broken_wings")]
    [InlineData("overtakes", 12f, "")]
    [InlineData("overtakes", 24f, "thirteen")]
    [InlineData("overtakes", 25f, "thirteen pucker_factor")]
    [InlineData("overtakes", 200f, "thirteen pucker_factor stitch_the_line rippin_it_up ride_captain")]
    [InlineData("score", 24999.9f, "")]
    [InlineData("score", 100000f, "bronze_medal silver_medal")]
    [InlineData("score", 500000f, "bronze_medal silver_medal gold_medal platinium_medal")]
    [InlineData("catwalker", 30f, "catwalker")]
    [InlineData("continued", 2f, "")]
    [InlineData("continued", 750f, "resurrector life_saver angel_wings")]
    [InlineData("cash", 4999f, "")]
    [InlineData("cash", 50000f, "cash_collector cash_holder")]
    [InlineData("gold", 500f, "gold_keeper treasure_hunter")]
    [InlineData("over200", 24f, "")]
    [InlineData("over200", 50f, "deadly_pass almost_there")]
    public void RunAchievementsUnlockAtTheirThresholds(string value, float amount, string expected)
    {
        // The lifetime totals are read from the player's statistics and not passed in, so the ones
        // not under test are put to zero here.
        PlayerStats.lifetimeContinued = value == "continued" ? (int)amount : 0;
        PlayerStats.lifetimeCash = value == "cash" ? (int)amount : 0;
        PlayerStats.lifetimeGold = value == "gold" ? (int)amount : 0;
        // For the row "overtakes", 24, this gives 24 for the overtakes and 0 for the other names,
        // and only thirteen unlocks. At 25 pucker_factor joins it. The crash speed rests at -1
        // instead of 0.
        float V(string name) => value == name ? amount : 0f;
        G.PostInGameAchievements(V("speed"), V("distance"), value == "crash" ? amount : -1f, (int)V("overtakes"), V("score"), V("catwalker"), (int)V("over200"));
        Assert.Equal(expected, Unlocked());
    }

    [Fact]
    public void TheGarageUnlocksTheAchievementsOfTheNamedBikesItOwns()
    {
        MotorManager.CreateCatalogue();
        h.Step();
        // Ownership is the only thing changed after the catalogue is built, so the single unlock
        // must come from this bike, and the rest of the catalogue must add nothing.
        MotorManager.GetMotor(MotorManager.indexZX10R).isOwned = true;
        GarageHost.PostMenuAchievements!();
        Assert.Equal("rice_rocket", Unlocked());
    }

    [Fact]
    public void TheAvatarComesFromTheFirstWebAddressAfterTheSignInAndGoesWithTheSignOut()
    {
        var picture = new Texture2D("avatar", 4, 4);
        GamesServiceHost.AvatarUrlHiRes = "https://example.invalid/avatar.png";
        // The loader knows only the high-resolution address, so receiving this picture proves that
        // address was the one asked for.
        GamesServiceHost.ImageLoader = url => url == GamesServiceHost.AvatarUrlHiRes ? picture : null;

        G.FetchAvatarInfoForAndroid();
        Assert.Equal(("Rider", false), (MenuServices.GetAvatarName(), MenuServices.AvatarIsGuest()));
        // The name is there at once, but the picture is fetched only after a delay, so the test
        // runs a little past it.
        h.RunSeconds(G.AvatarFetchDelay + 0.1f);

        Assert.Contains("Fetching Avatar Image", h.Lines);
        Assert.Same(picture, G.avatarTexture);
        MenuServices.SignOut!();
        Assert.False(G.IsGameServiceAvailable());
        Assert.Equal(("Guest", true, null), (G.avatarName, G.isAvatarGuest, G.avatarTexture));
    }

    [Fact]
    public void WithoutAnyAvatarAddressThePlayerRecordIsAskedForOnceAndAnUnreadableImageLeavesNoPicture()
    {
        // Clearing the log leaves out calls made during sign-in. Two seconds give a repeated
        // request time to appear, which the count of one rules out.
        GamesServiceHost.CallLog.Clear();
        G.FetchAvatarInfoForAndroid();
        h.RunSeconds(2f);
        Assert.Equal(1, GamesServiceHost.CallLog.Count(c => c == "LoadPlayer"));
        Assert.Contains("Try Again To Load Image", h.Lines);

        // The path names no existing file, so the read fails: the failure is logged and the
        // texture stays null.
        GamesServiceHost.AvatarUri = Path.Combine(Path.GetTempPath(), "velorun-no-such-avatar.png");
        G.FetchAvatarInfoForAndroid();
        h.RunSeconds(G.AvatarFetchDelay + 0.1f);
        Assert.Contains("Fetching Avatar From Uri", h.Lines);
        Assert.Contains("Photo cant be read with uri", h.Lines);
        Assert.Null(G.avatarTexture);
    }
}
