using System.Globalization;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Run;
using Timer = Velorun.Store.HouseAds.Timer;

namespace Velorun.Hud.Ranking;

/// <summary>
/// The ranking beside the results: made-up riders around the player's score, three or four of them winners, the
/// player among the winners exactly when the run completed its career mission. Nothing is stored or sent.
/// </summary>
public sealed class NewGameOvermanager : Behaviour
{
    /// <summary>Smallest and largest gap between the scores of two neighbouring rows.</summary>
    public const int MinGap = 100, MaxGap = 299;

    /// <summary>The player's place badges: first, second, third, and any other place (with the number over it).</summary>
    public static readonly string[] Badges = { "no1", "no2", "no3", "no4" };

    public RankPlayerManager[] rankPlayer = Array.Empty<RankPlayerManager>();
    public int[] playerScore = Array.Empty<int>();
    public int totalMoney;
    public UILabel? score;
    public GameObject? winObj, failObj;
    public UILabel? playerRank, playerName;
    public UISprite? playerNoIcon;

    /// <summary>The results' page timer; the panel's own one when not set.</summary>
    public Timer? overTime;

    /// <summary>The rows that won and the player's place (0 = top) of the last ranking; -1 before any.</summary>
    public int WinnerCount { get; private set; } = -1;
    public int PlayerPlace { get; private set; } = -1;

    protected override void Start()
    {
        overTime ??= GetComponent<Timer>();
        ShowOrHidePanel(false);
    }

    /// <summary>Draws the ranking for the run and shows the panel.</summary>
    public void Show()
    {
        for (int i = 0; i < rankPlayer.Length; i++) if (rankPlayer[i] != null) rankPlayer[i].gameObject.SetActive(false);
        var run = EngineObject.FindObjectOfType<GameManager>(true);
        bool isWin = run != null && run.isMissionCompleted;
        int s = run != null ? (int)run.GetScore() : 0;
        Rank(isWin, s);
        ShowOrHidePanel(true);
        if (score != null) score.text = Utility.IntToStr(s);
        // The verdict belongs to a mission: a free ride has none to win or lose, and a "not this time" beside its new
        // best would contradict it.
        bool mission = GameStateManager.gameMode == GameMode.Career;
        if (winObj != null) winObj.SetActive(mission && isWin);
        if (failObj != null) failObj.SetActive(mission && !isWin);
        overTime?.SetResult(isWin ? 1 : 0);
    }

    private void Rank(bool isWin, int s)
    {
        int rows = rankPlayer.Length;
        if (playerScore.Length < rows) Array.Resize(ref playerScore, rows);
        if (!MakeScores(rows, isWin, s, playerScore, out int a, out int p))
        {
            Log.Error("排名不够");
            WinnerCount = PlayerPlace = -1;
            return;
        }
        WinnerCount = a;
        PlayerPlace = p;
        for (int i = 0; i < rows; i++)
        {
            var row = rankPlayer[i];
            if (row == null) continue;
            if (i == p)
            {
                row.Show(p + 1, isWin, true, s);
                if (playerName != null) playerName.text = RankPlayerManager.PlayerText;
                SetBadge(p);
            }
            else row.Show(i + 1, i < a, false, playerScore[i]);
        }
    }

    /// <summary>
    /// The ranking's numbers: <paramref name="a"/> winning rows (3 or 4), the player's place <paramref name="p"/>
    /// among them when <paramref name="isWin"/>, else below them, and every row's score, rising 100 to 299 per row
    /// above the player and falling as much per row below (never under 0). False when there are too few rows.
    /// </summary>
    public static bool MakeScores(int rows, bool isWin, int s, int[] scores, out int a, out int p)
    {
        a = Rand.RangeInt(3, 4);
        p = -1;
        if (a >= rows) return false;
        p = isWin ? Rand.RangeInt(0, a - 1) : Rand.RangeInt(a, rows - 1);
        scores[p] = s;
        for (int i = p - 1; i >= 0; i--) scores[i] = scores[i + 1] + Rand.RangeInt(MinGap, MaxGap);
        for (int i = p + 1; i < rows; i++) scores[i] = Math.Max(0, scores[i - 1] - Rand.RangeInt(MinGap, MaxGap));
        return true;
    }

    private void SetBadge(int p)
    {
        bool top = p < 3;
        if (playerRank != null)
        {
            playerRank.gameObject.SetActive(!top);
            if (!top) playerRank.text = (p + 1).ToString(CultureInfo.InvariantCulture);
        }
        if (playerNoIcon != null) playerNoIcon.spriteName = Badges[top ? p : 3];
    }

    public void ShowOrHidePanel(bool isshow) => gameObject.SetActive(isshow);

    /// <summary>The cash total as it counts up, on every row (only the player's row shows it).</summary>
    public void SetTotalMoney(int money)
    {
        totalMoney = money;
        for (int i = 0; i < rankPlayer.Length; i++) if (rankPlayer[i] != null) rankPlayer[i].SetMoney(money);
    }

    /// <summary>The total last shown (the double reward pays it again).</summary>
    public int DoubleVideoSuccess() => totalMoney;
}
