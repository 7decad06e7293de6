using Velorun.Engine;
using Velorun.Engine.Host;

namespace Velorun.Hud.Seams;

/// <summary>
/// The bridge to the host activity: asks it by method name for a rewarded video, an interstitial, a panel
/// interstitial or the privacy page, and runs the callbacks a video request left when the host answers. The host
/// answers by messages to the object "AndroidObj", which this component lives on for the whole application. One video
/// waits at a time: a request while one waits is refused. Each answer names the request it answers
/// ("GameVideoSuccessCallBack_7"); only the answer to the waiting request runs a callback, once, so a repeated, late
/// or stray answer grants nothing. A request left unanswered for <see cref="AnswerTimeoutSeconds"/> of real time
/// counts as failed.
/// </summary>
public sealed class AdManager : Behaviour
{
    /// <summary>The object the host sends its answers to.</summary>
    public const string ObjectName = "AndroidObj";

    /// <summary>Real seconds a video request waits for the host's answer before it counts as failed.</summary>
    public const float AnswerTimeoutSeconds = 60f;

    private static AdManager? current;

    static AdManager() => StaticState.Register(() => current = null);

    /// <summary>The callbacks of the waiting video request, until one of them ran.</summary>
    public Action? successCallBack, failCallBack;

    /// <summary>The host's number of the waiting video request; 0 when none waits.</summary>
    public int pendingRequest;

    private double pendingSince;
    private readonly Action<string> receive;

    public AdManager() => receive = Receive;

    /// <summary>The one bridge, made on first use.</summary>
    public static AdManager instance
    {
        get
        {
            if (current == null)
            {
                var go = new GameObject(ObjectName);
                DontDestroyOnLoad(go);
                current = go.AddComponent<AdManager>();
                HostActivity.RegisterReceiver(ObjectName, current.receive);
            }
            return current;
        }
    }

    /// <summary>
    /// Asks the host for a rewarded video; its answer runs one of the two callbacks, once. Answers the request's
    /// number, or 0 when a video already waits for its answer (logged; nothing of the waiting one changes).
    /// </summary>
    public int ShowVideo(Action success, Action failure)
    {
        if (pendingRequest != 0)
        {
            Log.Warning("Host bridge: video request " + pendingRequest + " is still waiting for its answer; a new one is refused");
            return 0;
        }
        HostActivity.CallMethod("GameVideo");
        successCallBack = success;
        failCallBack = failure;
        pendingRequest = HostActivity.LastVideoRequest;
        pendingSince = Time.unscaledTimeAsDouble;
        return pendingRequest;
    }

    /// <summary>An interstitial (true) or a panel interstitial (false).</summary>
    public void ShowYuanSheng(bool isSheild) => HostActivity.CallMethod(isSheild ? "ChaPing" : "OnPanelCha");

    /// <summary>The privacy page.</summary>
    public void YinSi()
    {
        Log.Info("隐私政策");
        HostActivity.CallMethod("YinSi");
    }

    public void KeFu()
    {
        Log.Info("更多精彩");
        HostActivity.CallMethod("KeFu");
    }

    public void QuitGame() { }

    /// <summary>The host says video request <paramref name="request"/> was watched.</summary>
    public void GameVideoSuccessCallBack(int request) => Answer(request, true);

    /// <summary>The host says video request <paramref name="request"/> was not watched.</summary>
    public void GameVideoFailCallBack(int request) => Answer(request, false);

    private void Answer(int request, bool watched)
    {
        string what = watched ? "success" : "failure";
        if (pendingRequest == 0)
        {
            Log.Warning("Host bridge: video " + what + " for request " + request + " with no request waiting is ignored");
            return;
        }
        if (request != pendingRequest)
        {
            Log.Warning("Host bridge: video " + what + " for request " + request + " is ignored; request " + pendingRequest + " is waiting");
            return;
        }
        var cb = watched ? successCallBack : failCallBack;
        successCallBack = failCallBack = null;
        pendingRequest = 0;
        cb?.Invoke();
    }

    // The host may never answer: after the timeout the request fails, so whoever waits gets its failure.
    protected override void Update()
    {
        if (pendingRequest == 0 || Time.unscaledTimeAsDouble - pendingSince < AnswerTimeoutSeconds) return;
        Log.Warning("Host bridge: no answer to video request " + pendingRequest + " within " + AnswerTimeoutSeconds + " s; it counts as failed");
        Answer(pendingRequest, false);
    }

    private void Receive(string message)
    {
        int cut = message.IndexOf('_');
        string name = cut < 0 ? message : message.Substring(0, cut);
        int request = 0;
        if (cut >= 0 && !int.TryParse(message.AsSpan(cut + 1), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out request))
            request = 0;
        switch (name)
        {
            case "GameVideoSuccessCallBack":
            case "GameVideoFailCallBack":
                if (request <= 0)
                {
                    Log.Warning("Host bridge: \"" + message + "\" names no video request; it is ignored");
                    return;
                }
                Answer(request, name == "GameVideoSuccessCallBack");
                break;
            case "KeFu": KeFu(); break;
            case "QuitGame": QuitGame(); break;
            default: Log.Warning("Host bridge: unknown message \"" + message + "\""); break;
        }
    }

    protected override void OnDestroy()
    {
        if (current != this) return;
        current = null;
        HostActivity.UnregisterReceiver(ObjectName);
    }
}
