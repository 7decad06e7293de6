using Velorun.Engine;

namespace Velorun;

/// <summary>
/// The purchase channel: a purchase is paid with a rewarded video of the host activity. It remembers the product and
/// the caller's two callbacks and hands the host's answer back with the product's identifier. One instance lives for
/// the whole application, made on first use.
/// </summary>
public sealed class PaymentTool : Behaviour
{
    private static PaymentTool? current;

    /// <summary>The product identifier of the last purchase (empty before the first).</summary>
    public string payname = "";

    public Action<string>? successCallBack, failureCallBack;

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

    /// <summary>Asks the host for the video that pays for <paramref name="productId"/>; position and level only go to the log.</summary>
    public void PurchaseProduct(string productId, int position, int level, Action<string>? successCallback, Action<string>? failCallback)
    {
        payname = productId;
        successCallBack = successCallback;
        failureCallBack = failCallback;
        AdManager.instance.ShowVideo(callSuccess, callFail);
        Log.Info("+++ payname:" + productId + "   position:" + position + "   level:" + level);
    }

    public void CallSuccessBack() => successCallBack?.Invoke(payname);

    public void CallFailBack() => failureCallBack?.Invoke(payname);

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }
}
