using Velorun.Engine;
using Velorun.Engine.Host;

namespace Velorun;

/// <summary>
/// Receives the host's payment results as text, "status_product" with status "1" for a success. Kept for a host
/// that pays by itself; no code hands it callbacks, so on a desktop a result only reaches the log.
/// </summary>
public sealed class AdPayCallback : Behaviour
{
    /// <summary>The object the host sends its payment results to.</summary>
    public const string ObjectName = "AdPayCallback";

    public static AdPayCallback? mInstance;

    public Action<string>? successCallback, failCallback;

    private readonly Action<string> receive;

    public AdPayCallback() => receive = handleResult;

    /// <summary>Makes the receiver once (kept across scene loads) and lets it take host messages.</summary>
    public static AdPayCallback Ensure()
    {
        if (mInstance == null)
        {
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            go.AddComponent<AdPayCallback>();
        }
        return mInstance!;
    }

    protected override void Awake()
    {
        mInstance = this;
        HostActivity.RegisterReceiver(ObjectName, receive);
        Log.Info("+++AdPayCallback Awake: " + name);
    }

    public void SetCallback(Action<string>? sucessAction, Action<string>? failAction)
    {
        successCallback = sucessAction;
        failCallback = failAction;
    }

    public void handleResult(string result)
    {
        Log.Info("+++AdPayCallback handleResult: " + result);
        if (string.IsNullOrEmpty(result)) return;
        var parts = result.Split('_');
        if (parts.Length < 2) return;
        if (parts[0] == "1")
        {
            successCallback?.Invoke(parts[1]);
            return;
        }
        var fail = failCallback;
        fail?.Invoke(parts[1]);
        failCallback = null;
    }

    protected override void OnDestroy()
    {
        if (mInstance != this) return;
        mInstance = null;
        HostActivity.UnregisterReceiver(ObjectName);
    }
}
