using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Hud.Tutorials;

/// <summary>Pops its object in each time it is shown: from a smaller scale up to full size on real time.</summary>
public sealed class ToastPop : Behaviour
{
    /// <summary>Scale the pop starts from.</summary>
    public float fromScale = 0.4f;

    /// <summary>Seconds of the pop.</summary>
    public float duration = 0.25f;

    protected override void OnEnable()
    {
        var t = TweenScale.Begin(gameObject, duration, Vector3.One);
        t.from = new Vector3(fromScale, fromScale, 1f);
        t.method = UITweener.Method.EaseOut;
        t.ResetToBeginning();
        t.PlayForward();
    }
}
