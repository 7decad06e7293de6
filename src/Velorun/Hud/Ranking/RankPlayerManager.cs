using System.Globalization;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Hud.Ranking;

/// <summary>One row of the results' ranking: place, name (a made-up one, or "YOU"), score and, on the player's row, the cash.</summary>
public sealed class RankPlayerManager : Behaviour
{
    /// <summary>Characters of the made-up names: 26 capitals, 26 small letters, 10 digits.</summary>
    public static readonly string nameCase = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The player's name on the ranking.</summary>
    public const string PlayerText = "YOU";

    /// <summary>Plain store entry of a player name (nothing shows it).</summary>
    public const string PlayerNameKey = "_playerName";

    public UILabel? ranklabel, score, namePlayer, moneyText;

    /// <summary>The opponent's name label (the row's object keeps its own name).</summary>
    public new UILabel? name;
    public GameObject? bg;
    public bool isWin, isPlayer;
    public Color winColor = Color.white, failColor = Color.white;

    private readonly ReadoutText money = new();

    /// <summary>Fills and shows the row for place <paramref name="id"/>; a score of 0 or less is never a winner.</summary>
    public void Show(int id, bool isWin, bool player, int score)
    {
        if (ranklabel != null) ranklabel.text = id.ToString(CultureInfo.InvariantCulture);
        gameObject.SetActive(true);
        this.isWin = isWin;
        isPlayer = player;
        if (this.score != null) this.score.text = Utility.IntToStr(score);
        if (score <= 0) this.isWin = false;
        if (bg != null) bg.SetActive(player);
        if (player)
        {
            if (name != null) name.gameObject.SetActive(false);
            if (namePlayer != null)
            {
                namePlayer.gameObject.SetActive(true);
                namePlayer.text = PlayerText;
            }
        }
        else
        {
            if (name != null)
            {
                name.gameObject.SetActive(true);
                name.text = GetRandomName(false);
            }
            if (namePlayer != null) namePlayer.gameObject.SetActive(false);
        }
        if (moneyText != null) moneyText.gameObject.SetActive(player);
    }

    /// <summary>"YOU" for the player; else 6 to 9 characters, a letter first, letters and digits after it.</summary>
    public string GetRandomName(bool isplayer)
    {
        if (isplayer) return PlayerText;
        int n = Rand.RangeInt(6, 9);
        Span<char> chars = stackalloc char[9];
        chars[0] = nameCase[Rand.RangeInt(0, nameCase.Length - 11)];
        for (int i = 1; i < n; i++) chars[i] = nameCase[Rand.RangeInt(0, nameCase.Length - 1)];
        return new string(chars[..n]);
    }

    /// <summary>Writes the cash shown on the row (the count-up calls it every frame).</summary>
    public void SetMoney(int value) => money.Grouped(moneyText, value);

    /// <summary>Colours the place, name and score as a winner's or a loser's (nothing calls it).</summary>
    public void SetColor()
    {
        var c = isWin ? winColor : failColor;
        if (ranklabel != null) ranklabel.color = c;
        if (name != null) name.color = c;
        if (score != null) score.color = c;
    }

    /// <summary>The player's stored name (nothing reads it).</summary>
    public string playerName
    {
        get => Prefs.GetString(PlayerNameKey, "");
        set => Prefs.SetString(PlayerNameKey, value);
    }
}
