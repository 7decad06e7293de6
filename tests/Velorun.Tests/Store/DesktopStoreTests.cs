/*
 * Opens the store, the menu and a ride through test harnesses and reads back what labels, message
 * boxes and hand meshes end up showing. Billing is switched on the host before the store opens, so
 * one set of checks covers both selling for a price and paying with a video. The text test needs
 * no engine: it reads the tab-separated table beside the test binaries. The leaderboard test runs
 * two harnesses one after the other, first the menu and then a finished run, and registers the
 * store's online content in each.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Ride.Bike;
using Velorun.Ride.Run;
using Velorun.Store;
using Velorun.Store.Iap;
using Velorun.Store.Storefront;
using Velorun.Tests.Hud.RunFlow;

namespace Velorun.Tests.Store;

/// <summary>
/// What the store shows where no billing service sells anything (the desktop): every price button names the video
/// that pays for it, the games service's buttons say it is not there, and the new texts exist in every language.
/// </summary>
public class DesktopStoreTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPriceButtonNamesTheVideoOnTheDesktopAndTheHostsPriceWhereABillingServiceSells(bool billing)
    {
        using var s = new StoreHarness();
        // Set before the store opens, so whatever fills the price labels on opening already sees
        // the chosen billing state.
        BillingHost.Available = billing;
        s.Open();
        var st = s.Store;
        var buttons = new (UILabel? Label, StoreProduct Product)[]
        {
            (st.lblCash1xPrice, TPIAPManager.Cash1), (st.lblCash2xPrice, TPIAPManager.Cash2), (st.lblCash3xPrice, TPIAPManager.Cash3),
            (st.lblCash4xPrice, TPIAPManager.Cash4), (st.lblCash5xPrice, TPIAPManager.Cash5), (st.lblGold1xPrice, TPIAPManager.Gold1),
            (st.lblGold2xPrice, TPIAPManager.Gold2), (st.lblGold3xPrice, TPIAPManager.Gold3), (st.lblGold4xPrice, TPIAPManager.Gold4),
            (st.lblGold5xPrice, TPIAPManager.Gold5), (st.lblUnlockKeyPrice, TPIAPManager.Key), (st.lblDoubleCashPrice, TPIAPManager.DoubleCash),
            (st.lblRemoveAdsPrice, TPIAPManager.RemoveAds), (st.lblExtraLifePrice, TPIAPManager.ExtraLife),
        };
        foreach (var (label, product) in buttons)
        {
            // A caption too wide for its button at full size is set on two lines.
            Assert.Equal(billing ? product.Price : LanguageHelper.GetWatchVideoText(), label!.text.Replace('\n', ' '));
            // The icon is the exact opposite of billing: shown on each of these buttons when a
            // video pays, on none of them when a price is charged.
            Assert.Equal(!billing, VideoIconShown(label));
        }

        // The deals: the buy button, and the struck-through price they beat only where a price is charged.
        s.H.Press(st.OnCashPromButtonClicked);
        // A deal's buy label differs from the plain price buttons: with billing on it puts the
        // price in brackets after the buy text, with billing off it falls back to the same video
        // text.
        Assert.Equal(billing ? LanguageHelper.GetBuyText() + " (USD 4,99)" : LanguageHelper.GetWatchVideoText(), st.lblCashPromBuy!.text);
        Assert.Equal(!billing, VideoIconShown(st.lblCashPromBuy));
        Assert.Equal(billing, st.lblCashPromBuyOld!.gameObject.activeSelf);
        s.H.Press(st.OnCashPromCloseClicked);
        s.H.Press(st.OnStarterKitButtonClicked);
        Assert.Equal(billing ? TPIAPManager.StarterKit.Price : LanguageHelper.GetWatchVideoText(), st.lblStarterKitBuy!.text);
    }

    /// <summary>
    /// Reads the icon's own active flag, so a hidden panel above it does not change the answer. A
    /// label without an icon child fails the test instead of counting as hidden.
    /// </summary>
    private static bool VideoIconShown(UILabel label) => label.transform.Find(MenuStoreManager.VideoIconName)!.gameObject.activeSelf;

    [Theory]
    [InlineData("MessageStoreSellCashVideo")]
    [InlineData("MessageStoreSellGoldVideo")]
    [InlineData("MessageGamesServiceUnavailable")]
    [InlineData("UI_WatchVideo")]
    public void TheStoresDesktopTextsExistInEveryLanguageWithTheirPlaceholders(string key)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", TextTable.FileName);
        var header = File.ReadLines(path).First().Split('\t');
        // The tab after the key stops a longer key with the same beginning from matching, and
        // Single fails on a missing key as well as on a duplicate one.
        var row = File.ReadLines(path).Single(l => l.StartsWith(key + "\t", StringComparison.Ordinal)).Split('\t');
        // Column 0 holds the key, so 20 columns mean 19 languages; the loop below starts at 1 for
        // that reason.
        Assert.Equal(20, header.Length);
        Assert.Equal(header.Length, row.Length);
        // Column 1 is English and sets which placeholders the other languages must keep. A text
        // without any gives an empty list, and the inner loop then checks nothing.
        var placeholders = new[] { "%1", "%2", "%3" }.Where(p => row[1].Contains(p, StringComparison.Ordinal)).ToList();
        for (int i = 1; i < row.Length; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(row[i]), header[i] + " of " + key);
            // English is let through by the index, since comparing it with itself would fail; a
            // translation equal to it counts as missing.
            Assert.True(i == 1 || row[i] != row[1], header[i] + " of " + key + " is the English text");
            foreach (var p in placeholders) Assert.Contains(p, row[i]);
        }
    }

    [Fact]
    public void LeaderboardsWithoutAGamesServiceSayItIsNotAvailableInTheMenuAndOnTheResults()
    {
        // The block disposes the menu harness before the run harness below is created, so the two
        // do not overlap.
        using (var s = new StoreHarness())
        {
            StoreOnlineContent.Register();
            s.Open();
            s.Menu.OnGooglePlayLeaderboardsClicked();
            s.H.Step();
            Assert.True(s.Box.IsActive());
            Assert.Equal(LanguageHelper.GetGamesServiceUnavailableText(), s.Box.lblMessage!.text);
            Assert.True(s.Box.btnMessageOK!.activeSelf);
            // The message has to replace the leaderboard call, not accompany it.
            Assert.DoesNotContain(GamesServiceHost.CallLog, c => c.StartsWith("ShowLeaderboardUI", StringComparison.Ordinal));
        }

        using var h = new RunFlowHarness();
        StoreOnlineContent.Register();
        h.LoadRun(GameMode.Endless);
        h.StartAndCountDown();
        // Lives are at zero before the game-over handler runs, and the results panel is then
        // awaited because it does not open at once.
        GameStateManager.lifeCount = 0;
        h.Hud.HandleGameOver();
        h.RunUntil(() => h.Hud.isPanelGameOverActive, 400);
        MenuGlobals.UnblockButtons();
        h.Hud.OnLeaderboardsButtonClicked();
        var box = SceneSingleton<MenuMessageManager>.ForGameState();
        Assert.NotNull(box);
        Assert.True(box!.IsActive());
        Assert.Equal(LanguageHelper.GetGamesServiceUnavailableText(), box.lblMessage!.text);
    }

    [Fact]
    public void TheGloveChosenOnTheMenuIsTheGloveTheHandsWearInTheNextRide()
    {
        using var s = new StoreHarness().Open();
        // Three presses from the first glove give index 3. Indexes count from 0 but material names
        // from 1, hence the "4" below.
        for (int i = 0; i < 3; i++) s.H.Press(s.Menu.ChangeSelestGlove);
        Assert.Equal(3, Globals.selectedGloveIndex);
        s.StartRun();
        var bike = EngineObject.FindObjectOfType<GameManager>()!.motorMover!;
        var glove = BikeResources.LoadMaterial(BikeResources.GloveMaterialPrefix + "4");
        Assert.NotNull(glove);
        // Compares the shared material by reference on both hands, inactive renderers included, so
        // an equal-looking copy would fail.
        foreach (var hand in new[] { bike.leftHandMesh, bike.rightHandMesh })
            foreach (var r in hand!.GetComponentsInChildren<MeshRenderer>(true))
                Assert.Same(glove, r.sharedMaterial);
    }
}
