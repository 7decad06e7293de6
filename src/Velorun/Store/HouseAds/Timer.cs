using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Store.HouseAds;

/// <summary>
/// A page-stay timer on a screen's object: while the object is shown it is the current page, and when it is hidden
/// its stay (real time, less the time spent in inner pages that name this one as their <see cref="subTimer"/>) is
/// reported when it is over 0.1 s. A first show, typically the moment a panel is built before it hides itself, can
/// be left out of both.
/// </summary>
public sealed class Timer : Behaviour
{
    /// <summary>Stays this short or shorter are not reported.</summary>
    public const float MinReportedStay = 0.1f;

    // The page numbers as text, so a report formats nothing.
    private static readonly string[] PageTexts = MakePageTexts();

    /// <summary>The enclosing page's timer, which must not count this page's time.</summary>
    public Timer? subTimer;

    public PageIdEnum pageID;

    /// <summary>Real time when the timer last stopped, and when it last started.</summary>
    public float time, startTime;

    public bool timing;

    /// <summary>Seconds to deduct: time spent in inner pages.</summary>
    public float needSubTime;

    /// <summary>The first show neither sets the page nor reports.</summary>
    public bool ignoreFirstTimer = true;

    /// <summary>Number of starts.</summary>
    public int timerCount;

    /// <summary>For the win/fail page: 1 = win, any other = fail, -1 = none.</summary>
    public int result = -1;

    /// <summary>Reports sent, and the page and stay of the last one (the analytics sink itself is empty).</summary>
    public int reportCount;
    public PageIdEnum lastReportedPage;
    public float lastReportedStay;

    private bool IsIgnoredFirst => ignoreFirstTimer && timerCount <= 1;

    protected override void OnEnable()
    {
        StartTimer();
        if (!IsIgnoredFirst) FakeAdsManager.SetGamePage((GamePageID)pageID);
    }

    protected override void OnDisable()
    {
        EndTimer();
        bool ignored = IsIgnoredFirst;
        if (subTimer != null)
        {
            subTimer.needSubTime += time - startTime;
            if (!ignored) FakeAdsManager.RecoverPage();
        }
        if ((pageID == PageIdEnum.win || pageID == PageIdEnum.fail) && result != -1)
        {
            pageID = result == 1 ? PageIdEnum.win : PageIdEnum.fail;
            result = -1;
        }
        if (ignored) return;
        float stay = GetTime();
        if (stay <= MinReportedStay) return;
        reportCount++;
        lastReportedPage = pageID;
        lastReportedStay = stay;
        StatisticsInfos.SendPageStay(PageTexts[(int)pageID], stay);
    }

    /// <summary>Starts counting (without changing the page).</summary>
    public void StartTimer()
    {
        startTime = Time.realtimeSinceStartup;
        needSubTime = 0f;
        timerCount++;
        timing = true;
    }

    public void EndTimer()
    {
        time = Time.realtimeSinceStartup;
        timing = false;
    }

    /// <summary>Seconds of the last stay, less the inner pages' time.</summary>
    public float GetTime() => time - startTime - needSubTime;

    public void SetSubTime(float _time) => needSubTime += _time;

    public void SetResult(int _result) => result = _result;

    private static string[] MakePageTexts()
    {
        var texts = new string[Enum.GetValues<PageIdEnum>().Length];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}
