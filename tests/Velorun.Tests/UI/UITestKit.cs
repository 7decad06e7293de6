using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Tests.Harness;

namespace Velorun.Tests.UI;

/// <summary>A harness with a UI root and pointer helpers in UI units.</summary>
public sealed class UITestKit : EngineHarness
{
    public UIRoot Root { get; }

    public UITestKit()
    {
        Localization.Clear();
        Root = UIRoot.Create();
    }

    public void PointerAt(Vector2 ui) => Input.Raw.MousePosition = UICamera.UIToScreen(ui);

    /// <summary>Presses and releases at a point, one frame each, after a frame that draws what is there.</summary>
    public void Tap(Vector2 ui)
    {
        PointerAt(ui);
        Step();
        Input.Raw.MouseButtons[0] = true;
        Step();
        Input.Raw.MouseButtons[0] = false;
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, drags to <paramref name="to"/> over a few frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        PointerAt(from);
        Step();
        Input.Raw.MouseButtons[0] = true;
        Step();
        for (int i = 1; i <= frames; i++) { PointerAt(Vector2.Lerp(from, to, i / (float)frames)); Step(); }
        Input.Raw.MouseButtons[0] = false;
        Step();
    }

    public override void Dispose()
    {
        Localization.Clear();
        base.Dispose();
    }
}
