using System.Collections;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Core.Startup;

/// <summary>
/// The first scene's component: fixes or restores the language, copies the scene's tuning values into app-wide
/// statics, starts the store and video wrappers and then hands over to "mainScene". On a Chinese system a start
/// screen with a notice stays up first for <see cref="healthyGameShowTime"/> seconds (or until its button is pressed).
/// </summary>
public sealed partial class LogoManager : Behaviour
{
    public const string MainSceneName = "mainScene";

    /// <summary>The maker logo's fade: from -90 to 90 degrees, the alpha following |cos|.</summary>
    public const float FadeFrom = -90f, FadeTo = 90f, FadeSeconds = 2.3f;

    /// <summary>The maker's logo, faded by <see cref="StartPlomvikAnimation"/>.</summary>
    public UISprite? imgPlomvik;

    /// <summary>Not used: the terms are accepted through the start screen's button.</summary>
    public GameObject? panelTerms;

    public GameObject? panelTermsRelated;

    /// <summary>The start screen with the notice and the start button.</summary>
    public GameObject? uiStart;

    /// <summary>The loading view shown while the game starts.</summary>
    public GameObject? uiLoading;

    private readonly Action<float> fadeUpdate;
    private readonly Action fadeComplete;

    public LogoManager()
    {
        fadeUpdate = FadeUpdate;
        fadeComplete = FadeComplete;
    }

    /// <summary>True once this application run asked for the main scene (a second request is ignored).</summary>
    public static bool HasRequestedMainScene => mainSceneRequested;

    /// <summary>True for the system languages that get the start screen first.</summary>
    public static bool ShowsStartScreen(SystemLanguage system) =>
        system == SystemLanguage.ChineseSimplified || system == SystemLanguage.ChineseTraditional;

    protected override void Awake()
    {
        TextTable.EnsureLoaded();
        SetLanguage();
        InitStaticNumber();
        SaveManager.LoadLanguage();
        StartupHooks.InitStoreAndVideoWrappers?.Invoke();
        loadingTime = Time.realtimeSinceStartup;
        StatisticsInfos.SendLoadingStart(loadingTime);
    }

    private void SetLanguage()
    {
        if (language == Language.None) return;
        CoreServices.SetLanguage(language.ToString());
        SaveManager.SaveLanguage();
    }

    protected override void Start()
    {
        // A phone locks the orientation and sets a sleep timeout here; a desktop window has neither.
        SaveManager.LoadPlayerTerms();
        StartCoroutine(ShowStartScreenOrContinue());
    }

    private IEnumerator ShowStartScreenOrContinue()
    {
        if (ShowsStartScreen(Application.systemLanguage))
        {
            Log.Info("进入了");
            uiStart?.SetActive(true);
            uiLoading?.SetActive(false);
            Bench.BenchMarks.AddDesignedWait(healthyGameShowTime);
            yield return new WaitForSeconds(healthyGameShowTime);
        }
        else
        {
            yield return new WaitForSeconds(0f);
        }
        Continue();
    }

    private void Continue()
    {
        uiLoading?.SetActive(true);
        FadeComplete();
    }

    /// <summary>The start screen's button: the terms count as accepted and the game goes on at once.</summary>
    public void OnStartButtonClicked()
    {
        PlayerStats.hasAgreedTerms = true;
        SaveManager.SavePlayerTerms();
        panelTermsRelated?.SetActive(false);
        uiStart?.SetActive(false);
        uiLoading?.SetActive(true);
        LoadMainScene();
    }

    /// <summary>Fades the maker's logo in and out over 2.3 s after <paramref name="delay"/> seconds, then goes on to the main scene.</summary>
    public void StartPlomvikAnimation(float delay) =>
        ValueTween.Start(gameObject, FadeFrom, FadeTo, FadeSeconds, fadeUpdate, fadeComplete, delay);

    /// <summary>One step of the logo fade: white with alpha |cos(value degrees)|.</summary>
    public void FadeUpdate(float value)
    {
        if (imgPlomvik == null) return;
        imgPlomvik.color = new Color(1f, 1f, 1f, MathF.Abs(MathF.Cos(value * Mathf.Deg2Rad)));
    }

    public void FadeComplete() => LoadMainScene();

    // The timer, the start button and the fade can each ask; only the first request of the run loads, so the
    // app-lifetime component is never built twice.
    private static void LoadMainScene()
    {
        if (mainSceneRequested)
        {
            Log.Info("Main scene already requested; ignoring the second request");
            return;
        }
        mainSceneRequested = true;
        SceneManager.LoadScene(MainSceneName);
    }
}
