using Velorun.Engine;
using Velorun.Engine.Host;

namespace Velorun.Store.Ads;

/// <summary>
/// Receiver of the host's purchase answers, a text "status_product": status "1" calls the success callback with the
/// product, any other status the failure callback (once). No code hands it callbacks, so its answers only log.
/// Kept across scene loads; host messages reach it under its object name.
/// </summary>
public sealed class AdPayCallback : Behaviour
{
    /// <summary>The object (and host receiver) name.</summary>
    public const string ObjectName = "AdPayCallback";

    public static AdPayCallback? mInstance;

    static AdPayCallback() => StaticState.Register(() => mInstance = null);

    public Action<string>? successCallback, failCallback;

    private readonly Action<string> receive;

    public AdPayCallback() => receive = handleResult;

    /// <summary>Makes the receiver object (once).</summary>
    public static AdPayCallback Create()
    {
        if (mInstance != null) return mInstance;
        return new GameObject(ObjectName).AddComponent<AdPayCallback>();
    }

    protected override void Awake()
    {
        mInstance = this;
        Log.Info("+++AdPayCallback Awake: " + gameObject.name);
        DontDestroyOnLoad(gameObject);
        HostActivity.RegisterReceiver(ObjectName, receive);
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
        if (parts.Length < 2)
        {
            Log.Warning("AdPayCallback: \"" + result + "\" has no product part; ignored");
            return;
        }
        if (parts[0] == "1")
        {
            successCallback?.Invoke(parts[1]);
            return;
        }
        var fail = failCallback;
        failCallback = null;
        fail?.Invoke(parts[1]);
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(mInstance, this)) return;
        mInstance = null;
        HostActivity.UnregisterReceiver(ObjectName);
    }
}
