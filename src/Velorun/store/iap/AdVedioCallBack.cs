using System.Globalization;
using Velorun.Engine;
using Velorun.Engine.Host;

namespace Velorun;

/// <summary>
/// Receives the host's video results as text, "status_position": 2 closed, 1 watched, 0 failed, with an ad placement
/// of 10 to 29 (full screen 10-19, video 20-29). No code hands it callbacks, so on a desktop its one effect is that a
/// closed full-screen ad restarts the house-ad cooldown.
/// </summary>
public sealed class AdVedioCallBack : Behaviour
{
    /// <summary>The object the host sends its video results to.</summary>
    public const string ObjectName = "AdVedioCallBack";

    /// <summary>Only a phone host of that platform has the music mute to give back; a desktop build never does.</summary>
    public const bool RunsOnIPhone = false;

    public static AdVedioCallBack? mInstance;

    public Action? successCallback, failCallBack, closeCallBack;

    private readonly Action<string> receive;

    public AdVedioCallBack() => receive = handleResult;

    /// <summary>Makes the receiver once (kept across scene loads) and lets it take host messages.</summary>
    public static AdVedioCallBack Ensure()
    {
        if (mInstance == null)
        {
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            go.AddComponent<AdVedioCallBack>();
        }
        return mInstance!;
    }

    protected override void Awake()
    {
        mInstance = this;
        HostActivity.RegisterReceiver(ObjectName, receive);
        Log.Info("+++AdVedioCallBack Awake: " + name);
    }

    public void SetCallback(Action? action, Action? action1, Action? action2)
    {
        successCallback = action;
        failCallBack = action1;
        closeCallBack = action2;
    }

    public void handleResult(string result)
    {
        Log.Info("+++AdCallBack handleResult: " + result);
        Handle(result, false);
    }

    public void newHandleResult(string result)
    {
        Log.Info("+++AdCallBack newHandleResult: " + result);
        Handle(result, RunsOnIPhone);
    }

    // Malformed texts (no status, parts that are not whole numbers) are dropped.
    private void Handle(string result, bool restoresMusic)
    {
        if (string.IsNullOrEmpty(result)) return;
        var parts = result.Split('_');
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int status)) return;
        int position = -1;
        if (parts.Length > 1)
        {
            if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out position)) return;
            if (position < 10 || position > 29) return;
        }
        switch (status)
        {
            case 2:
                Log.Info("+++AdCallBack Close:");
                closeCallBack?.Invoke();
                failCallBack = closeCallBack = null;
                if (position >= 10 && position <= 19) StoreHouseAds.SetLastShowTime();
                break;
            case 1:
                Log.Info("+++AdCallBack Success:");
                var success = successCallback;
                successCallback = null;
                success?.Invoke();
                if (restoresMusic) StoreHouseAds.SetMusicMute(false);
                break;
            case 0:
                Log.Info("+++AdCallBack Fail：");
                failCallBack?.Invoke();
                failCallBack = closeCallBack = null;
                if (restoresMusic && position >= 20 && position <= 24) StoreHouseAds.SetMusicMute(false);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (mInstance != this) return;
        mInstance = null;
        HostActivity.UnregisterReceiver(ObjectName);
    }
}
