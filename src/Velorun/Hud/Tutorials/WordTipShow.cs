using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Controls;

namespace Velorun.Hud.Tutorials;

/// <summary>
/// A word under a ride control that says what it does ("Hold to brake"), shown only on the first two career
/// missions. It decides again whenever its control shows and whenever the control widgets are laid out anew. It rides
/// on its control but keeps its own size while a tutorial pulses the control, so it stays within its share of the row.
/// </summary>
public sealed class WordTipShow : Behaviour, IWordTip
{
    public UILabel? tip;

    protected override void OnEnable() => UpdateShow();

    protected override void LateUpdate()
    {
        var parent = transform.Parent;
        if (parent == null) return;
        var s = parent.LocalScale;
        var mine = transform.LocalScale;
        if (s.X * mine.X == 1f && s.Y * mine.Y == 1f) return;
        transform.LocalScale = new System.Numerics.Vector3(s.X != 0f ? 1f / s.X : 1f, s.Y != 0f ? 1f / s.Y : 1f, 1f);
    }

    /// <summary>Shows the tip on career missions 1 and 2 of world 0, hides it otherwise.</summary>
    public void UpdateShow()
    {
        if (tip == null) return;
        tip.gameObject.SetActive(false);
        if (ShowsTips()) tip.gameObject.SetActive(true);
    }

    /// <summary>True during a Career run of the first or second mission of world 0.</summary>
    public static bool ShowsTips() =>
        GameStateManager.gameMode == GameMode.Career
        && (InGameHUDManager.IsSelectedMission(0, 0) || InGameHUDManager.IsSelectedMission(0, 1));
}
