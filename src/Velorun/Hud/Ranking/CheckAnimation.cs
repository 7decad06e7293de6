using Velorun.Engine;
using Velorun.Hud.Seams;

namespace Velorun.Hud.Ranking;

/// <summary>Shows its target only while none of four watched objects is shown (the upgrade panel is the second by default).</summary>
public sealed class CheckAnimation : Behaviour
{
    public GameObject? obj_1, obj_2, obj_3, obj_4;
    public GameObject? target;

    protected override void Start()
    {
        obj_2 ??= HudStoreLink.UpgradePanelObject();
    }

    protected override void Update()
    {
        if (target == null) return;
        bool anyShown = Shown(obj_1) || Shown(obj_2) || Shown(obj_3) || Shown(obj_4);
        if (target.activeSelf == anyShown) target.SetActive(!anyShown);
    }

    private static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;
}
