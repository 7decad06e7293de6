/*
 * Checks the made-up ranking behind the results: the score list from MakeScores, the random rival
 * names and the state of a single row. The random draws are covered by repetition, over a range of
 * seeds or many calls, so the assertions state ranges and not fixed values. Each test creates an
 * EngineHarness before it touches engine objects or the random source.
 */
using Velorun.Engine;
using Velorun.Hud.Ranking;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Hud.RunFlow;

public class RankingTests
{
    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 150)]
    [InlineData(true, 5000)]
    [InlineData(false, 0)]
    public void ThePlayerSitsAmongTheWinnersExactlyWhenTheMissionWasCompletedAndNeighboursDifferBy100To299(bool isWin, int score)
    {
        using var h = new EngineHarness();
        for (int seed = 1; seed <= 60; seed++)
        {
            Rand.Seed(seed);
            var scores = new int[6];
            Assert.True(NewGameOvermanager.MakeScores(6, isWin, score, scores, out int a, out int p));
            Assert.InRange(a, 3, 4);
            // Here a is the number of winners and p the player's index: a win puts p in 0 to a -
            // 1, a loss in a to 5.
            if (isWin) Assert.InRange(p, 0, a - 1); else Assert.InRange(p, a, 5);
            Assert.Equal(score, scores[p]);
            for (int i = 0; i < p; i++) Assert.InRange(scores[i] - scores[i + 1], 100, 299);
            for (int i = p + 1; i < 6; i++)
            {
                int gap = scores[i - 1] - scores[i];
                // Rows below the player stop at zero, so only there may a gap be under 100: after
                // 150, a drop of 200 would give 0 and a gap of 150.
                if (scores[i] > 0) Assert.InRange(gap, 100, 299);
                else Assert.True(gap <= 299 && scores[i] == 0);
            }
        }
    }

    [Fact]
    public void TooFewRowsLeaveTheRankingHidden()
    {
        using var h = new EngineHarness();
        var scores = new int[4];
        for (int seed = 1; seed <= 20; seed++)
        {
            Rand.Seed(seed);
            bool ok = NewGameOvermanager.MakeScores(4, false, 100, scores, out int a, out _);
            // A losing player needs a row below the winners: with four rows that works for three
            // winners but not for four.
            Assert.Equal(a < 4, ok);
        }
        Assert.False(NewGameOvermanager.MakeScores(3, true, 100, new int[3], out _, out _));
    }

    [Fact]
    public void MadeUpNamesAreSixToNineCharactersAndStartWithALetter()
    {
        using var h = new EngineHarness();
        var row = new GameObject("Row").AddComponent<RankPlayerManager>();
        Assert.Equal("YOU", row.GetRandomName(true));
        bool digitSeen = false;
        for (int i = 0; i < 300; i++)
        {
            string n = row.GetRandomName(false);
            Assert.InRange(n.Length, 6, 9);
            Assert.True(char.IsLetter(n[0]), n);
            foreach (char c in n) Assert.True(char.IsAsciiLetterOrDigit(c), n);
            digitSeen |= n.Skip(1).Any(char.IsDigit);
        }
        Assert.True(digitSeen);
    }

    [Fact]
    public void ARowWithNoScoreIsNeverAWinnerAndOnlyThePlayersRowShowsCashAndItsBackground()
    {
        using var h = new EngineHarness();
        var go = new GameObject("Row");
        var row = go.AddComponent<RankPlayerManager>();
        var bg = new GameObject("bg", go.transform);
        row.bg = bg;
        // The win flag is passed as true, yet a score of 0 must still leave the row a loser.
        row.Show(4, true, false, 0);
        Assert.False(row.isWin);
        Assert.False(bg.activeSelf);
        row.Show(1, true, true, 300);
        Assert.True(row.isWin && row.isPlayer && bg.activeSelf);
    }
}
