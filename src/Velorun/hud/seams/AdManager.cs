using Velorun.Engine;
using Velorun.Engine.Host;

namespace Velorun;

/// <summary>
/// The bridge to the host activity: asks it by method name for a rewarded video, an interstitial, a panel
/// interstitial or the privacy page, and runs the callbacks a video request left when the host answers. The host
/// answers by messages to the object "AndroidObj", which this component lives on for the whole application. A video
/// answer is taken once: after it ran its callback both are dropped, so a repeated success grants nothing twice.
/// </summary>
public sealed class AdManager : Behaviour
{
    /// <summary>The object the host sends its answers to.</summary>
    public const string ObjectName = "AndroidObj";

    private static AdManager? current;

    /// <summary>The callbacks of the latest video request, until one of them ran.</summary>
    public Action? successCallBack, failCallBack;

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

    /// <summary>Asks the host for a rewarded video; its answer runs one of the two callbacks, once.</summary>
    public void ShowVideo(Action success, Action failure)
    {
        successCallBack = success;
        failCallBack = failure;
        HostActivity.CallMethod("GameVideo");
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

    public void GameVideoSuccessCallBack()
    {
        var cb = successCallBack;
        successCallBack = failCallBack = null;
        cb?.Invoke();
    }

    public void GameVideoFailCallBack()
    {
        var cb = failCallBack;
        successCallBack = failCallBack = null;
        cb?.Invoke();
    }

    private void Receive(string message)
    {
        switch (message)
        {
            case "GameVideoSuccessCallBack": GameVideoSuccessCallBack(); break;
            case "GameVideoFailCallBack": GameVideoFailCallBack(); break;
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
