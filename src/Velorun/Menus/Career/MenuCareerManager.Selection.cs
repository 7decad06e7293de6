using System.Numerics;
using Velorun.Core.Career;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

public sealed partial class MenuCareerManager
{
    /// <summary>Scale of the selected pin and the seconds it takes to get there.</summary>
    private const float SelectedPinScale = 1.3f;
    private const float SelectedPinSeconds = 0.3f;

    /// <summary>Spring strength of the map scroll to the selected pin (the toolkit's panel spring; 6 settles in about half a second).</summary>
    private const float ScrollSpringStrength = 6f;

    /// <summary>The pin list of the selected world becomes the active one.</summary>
    public void ActivateMissionPins()
    {
        int world = Missions.selectedWorldIndex;
        if (world == 0) activeMissionPins = missionPins_World0;
        else if (world == 1) activeMissionPins = missionPins_World1;
    }

    /// <summary>Shows the selected world's map and tab highlight and moves the info card onto that map; other worlds change nothing.</summary>
    public void AdjustGUIForSelectedWorld()
    {
        int world = Missions.selectedWorldIndex;
        if (world != 0 && world != 1) return;
        bool first = world == 0;
        scrollViewPanelW0.gameObject.SetActive(first);
        scrollViewPanelW1.gameObject.SetActive(!first);
        imgWorld0Selection.SetActive(first);
        imgWorld1Selection.SetActive(!first);
        panelMissionInfoTrans.SetParent((first ? scrollViewPanelW0 : scrollViewPanelW1).transform, false);
    }

    /// <summary>The pin of the selected mission, or null when the selection is outside the shown list.</summary>
    public MissionPin? SelectedPin
    {
        get
        {
            int i = Missions.selectedMissionIndex;
            return activeMissionPins != null && (uint)i < (uint)activeMissionPins.Count ? activeMissionPins[i] : null;
        }
    }

    public void StartTweenForSelectedMissionPin()
    {
        ActivatePinBg();
        var pin = SelectedPin;
        if (pin == null) return;
        var t = TweenScale.Begin(pin.gameObject, SelectedPinSeconds, new Vector3(SelectedPinScale, SelectedPinScale, 1f));
        t.method = UITweener.Method.EaseOut;
    }

    public void StopTweenForSelectedMissionPin()
    {
        var pin = SelectedPin;
        if (pin == null) return;
        var t = pin.GetComponent<TweenScale>();
        if (t != null) DestroyImmediate(t);
        pin.transform.LocalScale = Vector3.One;
    }

    /// <summary>The marker goes behind the selected pin, coloured by the mission's state.</summary>
    public void ActivatePinBg()
    {
        var pin = SelectedPin;
        if (pin == null) return;
        pinBgTrans.SetParent(pin.transform, false);
        pinBgTrans.LocalPosition = MarkerOffset;
        pinBgTrans.LocalScale = Vector3.One;
        var m = Missions.GetSelectedMission();
        pinBg.color = MarkerColor(m);
    }

    private Color MarkerColor(Mission m)
    {
        if (m.IsCompleted()) return pinBgCompletedColor;
        if (m.IsEasy()) return pinBgEasyColor;
        if (m.IsNormal()) return pinBgNormalColor;
        if (m.IsHard()) return pinBgHardColor;
        return Color.white;
    }

    /// <summary>Springs the selected world's map so the selected pin is centred, never beyond the map's edges.</summary>
    public void ScrollToSelectedPin()
    {
        int world = Missions.selectedWorldIndex;
        if (world != 0 && world != 1) return;
        var pin = SelectedPin;
        if (pin == null) return;
        var panel = world == 0 ? scrollViewPanelW0 : scrollViewPanelW1;
        var target = ScrollTarget(panel.transform, pin.transform, world);
        SpringPanel.Begin(panel.gameObject, target, ScrollSpringStrength);
    }

    /// <summary>The panel position that centres a pin, clamped to half the map's overhang each way; z kept.</summary>
    public Vector3 ScrollTarget(Transform panel, Transform pin, int world)
    {
        var local = panel.InverseTransformPoint(pin.Position);
        float wd = world == 0 ? widthDiffW0 : widthDiffW1;
        float hd = world == 0 ? heightDiffW0 : heightDiffW1;
        return new Vector3(Math.Clamp(-local.X, -wd, wd), Math.Clamp(-local.Y, -hd, hd), panel.LocalPosition.Z);
    }
}
