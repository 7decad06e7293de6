using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Store.HouseAds;

/// <summary>
/// The house-ad pacing: counts the player's total play time across application runs (real time, also paused or in
/// the menus), derives the pacing stage from it and answers whether a banner or a full-screen house ad may show. It
/// also averages the frame rate and holds the page the page timers set. One object for the application's life.
/// </summary>
public sealed class FakeAdsManager : Behaviour
{
    /// <summary>Plain float entry of the key-value store: total play time in seconds.</summary>
    public const string TotalTimeKey = "playerTotalTime";

    /// <summary>Scaled seconds between two frame-rate averages.</summary>
    public const float FrameRateInterval = 0.3f;

    /// <summary>An average at or below this is reported as too low.</summary>
    public const float LowFrameRate = 20f;

    /// <summary>The first instance created.</summary>
    public static FakeAdsManager? ins;

    public static GamePageID gamePage;
    public static GamePageID lastPage;

    /// <summary>Template path of the house-ad display layer, built under this object at creation when set.</summary>
    public string? adsPrefab;

    public GameTimeState gameTimeState;
    public GameTimeData gameTimeData = new();

    /// <summary>Real time since start-up at the previous frame, and the real seconds of the last frame.</summary>
    public float lastTime, addTime;

    /// <summary>Time_Two makes a first run start in the After stage.</summary>
    public AdShowTime showTime = AdShowTime.Time_One;

    /// <summary>Total play time when a full-screen ad last closed (0 at each application start).</summary>
    public float lastShowTime;

    /// <summary>Minutes of total play time before banners may show.</summary>
    public float timeCanShowBanner = 5f;

    /// <summary>Last averaged frame rate.</summary>
    public float FPS;
    public float accum;
    public int frames;

    // The total is kept here and put into the store before each save: writing it every frame would format a float
    // every frame. The store it came from is remembered so a store opened afresh is read again.
    private float total;
    private PrefsStore? totalSource;
    private float frameRateClock;
    private bool refused;

    static FakeAdsManager()
    {
        Prefs.BeforeSave += FlushTotal;
        StaticState.Register(ResetStatics);
    }

    /// <summary>Builds the manager with its display layer (template path, or null for none); an existing one is kept.</summary>
    public static FakeAdsManager Create(string? adsPrefab)
    {
        if (ins != null) return ins;
        World.BeginBuild();
        FakeAdsManager m;
        try
        {
            var go = new GameObject("FakeAdsManager");
            go.AddComponent<FakeAdsData>();
            m = go.AddComponent<FakeAdsManager>();
            m.adsPrefab = adsPrefab;
        }
        finally { World.EndBuild(); }
        return m;
    }

    /// <summary>Total play time in seconds; without a valid entry, 0 for Time_One and the end of Middle for Time_Two.</summary>
    public float totalTime
    {
        get
        {
            EnsureTotal();
            return total;
        }
        set
        {
            EnsureTotal();
            total = value;
            Prefs.SetFloat(TotalTimeKey, value);
        }
    }

    protected override void Awake()
    {
        if (ins != null && ins != this)
        {
            // Two would each add every frame to the one total.
            Log.Warning("A second house-ad manager was built; it is removed and the first one stays");
            refused = true;
            Destroy(gameObject);
            return;
        }
        ins = this;
        DontDestroyOnLoad(gameObject);
        lastTime = Time.realtimeSinceStartup;
        if (!string.IsNullOrEmpty(adsPrefab)) EngineObject.Instantiate(adsPrefab, transform);
    }

    protected override void Start()
    {
        if (refused) return;
        SampleFrameRate();
    }

    protected override void Update()
    {
        if (refused) return;
        float dt = Time.deltaTime;
        if (dt > 0f)
        {
            accum += Time.timeScale / dt;
            frames++;
        }
        float now = Time.realtimeSinceStartup;
        addTime = now - lastTime;
        lastTime = now;
        EnsureTotal();
        total += addTime;
        gameTimeState = StageAt(total);

        frameRateClock += dt;
        if (frameRateClock >= FrameRateInterval)
        {
            frameRateClock -= FrameRateInterval;
            SampleFrameRate();
        }
    }

    /// <summary>False with the remove-ads purchase; else whether the total play time is past the banner limit.</summary>
    public bool GetCanShowBanner() => !PlayerStats.hasPermanentRemoveAds && totalTime > timeCanShowBanner * 60f;

    /// <summary>False with remove-ads and in Front; in Middle and After, whether that stage's cool-down has passed since the last close.</summary>
    public bool GetCanShowFullScreen()
    {
        if (PlayerStats.hasPermanentRemoveAds) return false;
        float since = totalTime - lastShowTime;
        return gameTimeState switch
        {
            GameTimeState.Middle => since > gameTimeData.middleCd * 60f,
            GameTimeState.After => since > gameTimeData.afterCd * 60f,
            _ => false,
        };
    }

    /// <summary>A full-screen ad closed: its cool-down starts now.</summary>
    public void SetLastShowTime()
    {
        Log.Info("Reset Ad Cd Time");
        lastShowTime = totalTime;
    }

    public static void SetGamePage(GamePageID page)
    {
        lastPage = gamePage;
        gamePage = page;
    }

    public static void RecoverPage() => gamePage = lastPage;

    private GameTimeState StageAt(float seconds)
    {
        if (seconds < gameTimeData.frontToMiddle * 60f) return GameTimeState.Front;
        return seconds < gameTimeData.middleToAfter * 60f ? GameTimeState.Middle : GameTimeState.After;
    }

    private void SampleFrameRate()
    {
        if (frames > 0)
        {
            FPS = accum / frames;
            if (FPS <= LowFrameRate) StatisticsInfos.SendFPSTooLow((int)gamePage);
        }
        accum = 0f;
        frames = 0;
    }

    private void EnsureTotal()
    {
        var store = Prefs.Store;
        if (ReferenceEquals(store, totalSource)) return;
        totalSource = store;
        float fallback = showTime == AdShowTime.Time_Two ? gameTimeData.middleToAfter * 60f : 0f;
        if (!Prefs.HasKey(TotalTimeKey)) { total = fallback; return; }
        total = Prefs.GetFloat(TotalTimeKey, float.NaN);
        if (float.IsFinite(total) && total >= 0f) return;
        Log.Warning("The saved play time \"" + TotalTimeKey + "\" is damaged; it starts again from " + fallback + " s");
        total = fallback;
    }

    private static void FlushTotal()
    {
        var m = ins;
        if (m != null) m.PutTotalIntoStore();
    }

    private void PutTotalIntoStore()
    {
        if (ReferenceEquals(totalSource, Prefs.Store)) Prefs.SetFloat(TotalTimeKey, total);
    }

    protected override void OnApplicationQuit() => PutTotalIntoStore();

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(ins, this)) return;
        PutTotalIntoStore();
        ins = null;
    }

    private static void ResetStatics()
    {
        ins = null;
        gamePage = GamePageID.enterGameLoading;
        lastPage = default;
    }
}
