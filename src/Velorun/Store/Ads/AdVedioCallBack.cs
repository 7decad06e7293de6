using System.Globalization;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Store.HouseAds;

namespace Velorun.Store.Ads;

/// <summary>
/// Receiver of the host's ad answers, a text "status" or "status_position" (status 0 fail, 1 success, 2 close;
/// positions 10 to 29, the full-screen and video placements). A close at a full-screen placement restarts the
/// house-ad cool-down. The host reaches the two entry points under two receiver names: <see cref="ObjectName"/> for
/// <see cref="handleResult"/> and <see cref="NewEntryName"/> for <see cref="newHandleResult"/>. Kept across scene loads.
/// </summary>
public sealed class AdVedioCallBack : Behaviour
{
    /// <summary>The object name, and the host receiver of <see cref="handleResult"/>.</summary>
    public const string ObjectName = "AdVedioCallBack";

    /// <summary>The host receiver of <see cref="newHandleResult"/>.</summary>
    public const string NewEntryName = ObjectName + ".newHandleResult";

    public static AdVedioCallBack? mInstance;

    /// <summary>Whether the game runs on an iPhone, where the newer entry point gives the music mute back (never on a desktop; tests set it).</summary>
    public static bool onIPhonePlatform;

    static AdVedioCallBack() => StaticState.Register(() => { mInstance = null; onIPhonePlatform = false; });

    public Action? successCallback, failCallBack, closeCallBack;

    private readonly Action<string> receive, receiveNew;

    public AdVedioCallBack()
    {
        receive = handleResult;
        receiveNew = newHandleResult;
    }

    /// <summary>Makes the receiver object (once).</summary>
    public static AdVedioCallBack Create()
    {
        if (mInstance != null) return mInstance;
        return new GameObject(ObjectName).AddComponent<AdVedioCallBack>();
    }

    protected override void Awake()
    {
        mInstance = this;
        Log.Info("+++AdVedioCallBack Awake: " + gameObject.name);
        DontDestroyOnLoad(gameObject);
        HostActivity.RegisterReceiver(ObjectName, receive);
        HostActivity.RegisterReceiver(NewEntryName, receiveNew);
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
        Handle(result, true);
    }

    private void Handle(string result, bool restoresMute)
    {
        if (string.IsNullOrEmpty(result)) return;
        var parts = result.Split('_');
        if (!TryNumber(parts[0], out int status))
        {
            Log.Warning("AdCallBack: \"" + result + "\" has no numeric status; ignored");
            return;
        }
        int position = -1;
        if (parts.Length > 1)
        {
            if (!TryNumber(parts[1], out position))
            {
                Log.Warning("AdCallBack: \"" + result + "\" has no numeric position; ignored");
                return;
            }
            if (position < 10 || position > 29) return;
        }
        switch (status)
        {
            case 2:
            {
                Log.Info("+++AdCallBack Close:");
                var close = closeCallBack;
                failCallBack = closeCallBack = null;
                close?.Invoke();
                if (position >= 10 && position <= 19) FakeAdsManager.ins?.SetLastShowTime();
                break;
            }
            case 1:
            {
                Log.Info("+++AdCallBack Success:");
                var success = successCallback;
                successCallback = null;
                success?.Invoke();
                if (restoresMute && onIPhonePlatform) FakeAdsTool.ins?.SetMusicMute(false);
                break;
            }
            case 0:
            {
                Log.Info("+++AdCallBack Fail\uFF1A");
                var fail = failCallBack;
                failCallBack = closeCallBack = null;
                fail?.Invoke();
                if (restoresMute && onIPhonePlatform && position >= 20 && position <= 24) FakeAdsTool.ins?.SetMusicMute(false);
                break;
            }
        }
    }

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(mInstance, this)) return;
        mInstance = null;
        HostActivity.UnregisterReceiver(ObjectName);
        HostActivity.UnregisterReceiver(NewEntryName);
    }
}
