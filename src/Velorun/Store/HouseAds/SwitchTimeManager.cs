using Velorun.Engine;

namespace Velorun.Store.HouseAds;

/// <summary>
/// Development switch for the house-ad pacing: its button jumps the total play time between the first stage and the
/// last, and its two labels name the stage the button switches to.
/// </summary>
public sealed class SwitchTimeManager : Behaviour
{
    /// <summary>Play time the switch jumps to from the first stages: the end of Middle with the default limits.</summary>
    public const float AfterStageSeconds = 900f;

    public GameObject? startLabel, afterLabel;

    protected override void Update()
    {
        var m = FakeAdsManager.ins;
        if (m == null) return;
        bool after = m.gameTimeState == GameTimeState.After;
        SetShown(startLabel, after);
        SetShown(afterLabel, !after);
    }

    public void Btn_SwitchClick()
    {
        Log.Info("+++");
        var m = FakeAdsManager.ins;
        if (m == null) return;
        m.totalTime = m.gameTimeState == GameTimeState.After ? 0f : AfterStageSeconds;
        m.lastShowTime = 0f;
    }

    private static void SetShown(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
