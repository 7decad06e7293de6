using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Hud.Seams;
using Velorun.Store.Iap;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Store;

/// <summary>
/// A host that answers at random: duplicated, late, stray and malformed answers, answers with nothing waiting,
/// purchases and revives asked for while another video waits, and requests left to time out. A model of the road
/// (one video waits at a time; only its own answer, or the timeout, ends it) predicts every callback; the purchases
/// and revives that really ran must be exactly those, so none is granted twice or to another request.
/// </summary>
public sealed class HostAnswerFuzzTests : IDisposable
{
    private const int Seed = 2204, Operations = 4000;

    private readonly EngineHarness h = new();
    private readonly List<string> ran = new(), predicted = new();
    private readonly Random rng = new(Seed);

    // The model: the request that waits (0 none), whether it is a purchase or a revive, and the product.
    private int waiting;
    private string waitingWhat = "";
    private readonly List<int> earlier = new();

    public HostAnswerFuzzTests()
    {
        HostActivity.VideoPolicy = HostVideoPolicy.None;
        TPIAPManager.purchaseSuccessEvent = id => ran.Add("paid " + id);
        TPIAPManager.purchaseFailEvent = id =>
        {
            ran.Add("not paid " + id);
            TPIAPManager.PurchaseFailedEvent(id);
        };
    }

    public void Dispose()
    {
        h.Dispose();
    }

    [Fact]
    public void NoPurchaseOrReviveIsEverGrantedTwiceOrToAnotherRequest()
    {
        for (int op = 0; op < Operations; op++)
        {
            int roll = rng.Next(100);
            if (roll < 20) Purchase();
            else if (roll < 28) Revive();
            else if (roll < 98) Answers();
            else TimeOut();
            Assert.Equal(predicted, ran);
            Assert.Equal(waiting != 0 && !waitingWhat.StartsWith("revive", StringComparison.Ordinal),
                TPIAPManager.purchaseState == IAPPurchaseState.PurchaseWaiting);
            Assert.Equal(waiting, AdManager.instance.pendingRequest);
        }
        Assert.Empty(h.Errors);
        // Every kind of case came up.
        Assert.Contains(ran, r => r.StartsWith("paid ", StringComparison.Ordinal));
        Assert.Contains(ran, r => r.StartsWith("not paid ", StringComparison.Ordinal));
        Assert.Contains("revived", ran);
        Assert.Contains("not revived", ran);
        Assert.Contains(h.Lines, l => l.Contains("within " + AdManager.AnswerTimeoutSeconds + " s", StringComparison.Ordinal));
        Assert.Contains(h.Lines, l => l.Contains("is still waiting for its answer", StringComparison.Ordinal));
    }

    private void Purchase()
    {
        var p = TPIAPManager.Products[rng.Next(TPIAPManager.Products.Length)];
        bool started = p.Consumable ? TPIAPManager.PurchaseConsumableProduct(p.Id, 1) : TPIAPManager.PurchaseNonconsumableProduct(p.Id);
        Assert.Equal(waiting == 0, started);
        if (!started) return;
        Wait(HostActivity.LastVideoRequest, p.Id);
    }

    private void Revive()
    {
        int request = AdManager.instance.ShowVideo(() => ran.Add("revived"), () => ran.Add("not revived"));
        Assert.Equal(waiting == 0, request != 0);
        if (request != 0) Wait(request, "revive");
    }

    private void Wait(int request, string what)
    {
        Assert.DoesNotContain(request, earlier);
        waiting = request;
        waitingWhat = what;
    }

    // A batch of host messages delivered on the next frame, in order: the first that names the waiting request ends it.
    private void Answers()
    {
        int n = rng.Next(1, 4);
        for (int i = 0; i < n; i++)
        {
            bool watched = rng.Next(2) == 0;
            int pick = rng.Next(10);
            int request = pick switch
            {
                < 5 => waiting,
                < 7 => earlier.Count > 0 ? earlier[rng.Next(earlier.Count)] : 0,
                < 8 => HostActivity.LastVideoRequest + 1 + rng.Next(3),
                _ => -1,
            };
            string message = request switch
            {
                -1 => rng.Next(3) switch { 0 => "GameVideoSuccessCallBack", 1 => "GameVideoFailCallBack_x", _ => "GameVideoSuccessCallBack_-4" },
                _ => HostActivity.VideoAnswer(watched, request),
            };
            HostActivity.Send(AdManager.ObjectName, message);
            if (request > 0 && request == waiting) End(watched);
        }
        h.Step(rng.Next(1, 3));
    }

    // Nothing answers for a whole minute of real time: what waits fails.
    private void TimeOut()
    {
        h.RunSeconds(AdManager.AnswerTimeoutSeconds + 0.5f);
        if (waiting != 0) End(false);
    }

    private void End(bool watched)
    {
        bool revive = waitingWhat == "revive";
        predicted.Add(revive ? (watched ? "revived" : "not revived") : (watched ? "paid " : "not paid ") + waitingWhat);
        earlier.Add(waiting);
        waiting = 0;
        waitingWhat = "";
    }
}
