using System.Collections;
using System.Globalization;
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Core.Startup;

/// <summary>
/// The loading scene's component: loads <see cref="Globals.sceneToBeLoaded"/> asynchronously and shows its progress as a
/// bar and a whole percentage (held at 95 % until the scene replaces this one), with dots that cycle every 0.2 s. The
/// safety notice shows on the first loading of an application run only.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    /// <summary>The shown progress never passes this: the last part of a load is its activation, which the player never sees.</summary>
    public const float ShownProgressCap = 0.95f;

    /// <summary>Seconds between two steps of the dots.</summary>
    public const float DotInterval = 0.2f;

    /// <summary>Gap in UI units between the percentage and the dots.</summary>
    public const float DotsGap = 5f;

    public UILabel? lblLoading;
    public UILabel? lblPoint;
    public UIProgressBar? sldProgress;
    public GameObject? lblDrifeSafelyObj;
    public int pointCount;
    public float elapsedPointTime;

    private AsyncOperation? async;
    private Transform? lblLoadingTrans;
    private Transform? lblPointTrans;

    private static readonly string[] dots = { "", ".", "..", "..." };
    private static readonly string[] percents = MakePercents();

    /// <summary>The load in progress (null before it starts).</summary>
    public AsyncOperation? Operation => async;

    private static string[] MakePercents()
    {
        var p = new string[101];
        for (int i = 0; i <= 100; i++) p[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return p;
    }

    /// <summary>The percentage text shown for a load progress: whole percent, at most "95%".</summary>
    public static string ProgressText(float progress) => percents[(int)(ShownProgress(progress) * 100f + 1e-4f)];

    /// <summary>The bar value shown for a load progress.</summary>
    public static float ShownProgress(float progress) =>
        progress < ShownProgressCap ? Math.Clamp(progress, 0f, 1f) : ShownProgressCap;

    protected override void Start() => StartCoroutine(Load());

    private IEnumerator Load()
    {
        lblLoadingTrans = lblLoading?.transform;
        lblPointTrans = lblPoint?.transform;
        lblDrifeSafelyObj?.SetActive(Globals.showDriveSafelyLabel);
        Globals.showDriveSafelyLabel = false;
        pointCount = 0;
        if (lblPoint != null) lblPoint.text = dots[0];
        if (sldProgress != null) sldProgress.value = 0f;

        string target = Globals.sceneToBeLoaded;
        if (string.IsNullOrEmpty(target))
        {
            target = CoreServices.IsNewUI() ? Utility.NewMenuSceneName : Utility.ClassicMenuSceneName;
            Log.Warning("Loading scene opened with no scene to load; loading " + target);
        }
        async = SceneManager.LoadSceneAsync(target);
        var op = async;
        yield return new WaitUntil(() => op.isDone);
    }

    protected override void Update()
    {
        elapsedPointTime += Time.deltaTime;
        if (elapsedPointTime > DotInterval) StepDots();
        if (async != null && !async.isDone) ShowProgress(async.progress);
    }

    private void StepDots()
    {
        if (lblPointTrans != null && lblLoadingTrans != null && lblLoading != null)
        {
            var p = lblLoadingTrans.LocalPosition;
            lblPointTrans.LocalPosition = new Vector3(p.X + lblLoading.printedSize.X * 0.5f + DotsGap, p.Y, 0f);
        }
        pointCount = (pointCount + 1) % dots.Length;
        elapsedPointTime = 0f;
        if (lblPoint != null) lblPoint.text = dots[pointCount];
    }

    /// <summary>Shows a load progress on the bar and the percentage label.</summary>
    public void ShowProgress(float progress)
    {
        if (sldProgress != null) sldProgress.value = ShownProgress(progress);
        if (lblLoading != null) lblLoading.text = ProgressText(progress);
    }
}
