using Velorun.Engine;
using Velorun.Hud.Seams;

namespace Velorun.Store.Iap;

/// <summary>
/// The purchase channel: a purchase is paid with a rewarded video of the host activity. It remembers the product, the
/// video request that pays for it and the caller's two callbacks, and hands the host's answer back once, with the
/// product's identifier. One instance lives for the whole application, made on first use.
/// </summary>
public sealed class PaymentTool : Behaviour
{
    private static PaymentTool? current;

    static PaymentTool() => StaticState.Register(() => current = null);

    /// <summary>The product identifier of the last purchase (empty before the first).</summary>
    public string payname = "";

    public Action<string>? successCallBack, failureCallBack;

    /// <summary>The host bridge's request number of the video that pays for the waiting purchase; 0 when none waits.</summary>
    public int pendingRequest;

    private readonly Action callSuccess, callFail;

    public PaymentTool()
    {
        callSuccess = CallSuccessBack;
        callFail = CallFailBack;
    }

    /// <summary>The one channel, made on first use and kept across scene loads.</summary>
    public static PaymentTool Instance
    {
        get
        {
            if (current == null)
            {
                var go = new GameObject("PaymentTool");
                DontDestroyOnLoad(go);
                current = go.AddComponent<PaymentTool>();
            }
            return current;
        }
    }

    /// <summary>A second channel put in a scene removes itself: the first one keeps the pending purchase.</summary>
    protected override void Awake()
    {
        if (current != null && current != this)
        {
            Destroy(this);
            return;
        }
        current = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// Asks the host for the video that pays for <paramref name="productId"/> and answers its request number; 0 when
    /// the host bridge refused (a video is already waiting), and then nothing of the waiting purchase is replaced.
    /// Position and level only go to the log.
    /// </summary>
    public int PurchaseProduct(string productId, int position, int level, Action<string>? successCallback, Action<string>? failCallback)
    {
        int request = AdManager.instance.ShowVideo(callSuccess, callFail);
        if (request == 0) return 0;
        payname = productId;
        successCallBack = successCallback;
        failureCallBack = failCallback;
        pendingRequest = request;
        Log.Info("+++ payname:" + productId + "   position:" + position + "   level:" + level);
        return request;
    }

    public void CallSuccessBack()
    {
        if (TakePending()) successCallBack?.Invoke(payname);
    }

    public void CallFailBack()
    {
        if (TakePending()) failureCallBack?.Invoke(payname);
    }

    // Each purchase is answered once: a call with no purchase waiting passes nothing on.
    private bool TakePending()
    {
        if (pendingRequest == 0)
        {
            Log.Warning("Purchase channel: an answer with no purchase waiting is ignored");
            return false;
        }
        pendingRequest = 0;
        return true;
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }
}
