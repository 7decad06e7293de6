using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Bike;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// Developer readout of the ridden bike: top speed in displayed km/h, its revolution limit, the revolutions now and
/// the gear, in four lines from half the screen's height down. Texts are rebuilt only when a shown number changes.
/// </summary>
public sealed class DebugStreamer : Behaviour
{
    public MotorMover? motorMover;

    /// <summary>Longest text a line shows.</summary>
    public const int MaxLength = 30;

    private readonly UILabel?[] lines = new UILabel?[4];
    private readonly int[] shown = { int.MinValue, int.MinValue, int.MinValue, int.MinValue };
    private UIRoot? root;

    protected override void Start()
    {
        root = UIRoot.Create("DebugStreamer");
        for (int i = 0; i < lines.Length; i++)
        {
            // Below a gap of half the screen's height, from the top-left corner (UI units, y up, origin at the centre).
            var l = UIFactory.Label(root.transform, "Line" + i, "", 20, -UIDrawList.VirtualWidth * 0.5f + 12f, -i * 26f, Color.white);
            l.pivot = UIWidget.Pivot.TopLeft;
            lines[i] = l;
        }
    }

    protected override void Update()
    {
        if (motorMover == null) motorMover = GameObject.FindWithTag("Motor")?.GetComponent<MotorMover>();
        var m = motorMover;
        if (m == null) return;
        Show(0, "Max Speed: ", (int)(m.maxSpeed * GameStateManager.msToKmhFactor));
        Show(1, "Max Rpm: ", (int)m.MaxEngineRPM);
        Show(2, "Rpm: ", (int)m.curRpm);
        Show(3, "Gear: ", m.curGear);
    }

    private void Show(int i, string caption, int value)
    {
        if (shown[i] == value || lines[i] == null) return;
        shown[i] = value;
        var text = caption + value;
        lines[i]!.text = text.Length > MaxLength ? text.Substring(0, MaxLength) : text;
    }

    protected override void OnDestroy()
    {
        if (root != null) Destroy(root.gameObject);
    }
}
