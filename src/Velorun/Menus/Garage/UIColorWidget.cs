using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Garage;

/// <summary>A colour-picker listener: a widget (a swatch) takes the picked colour.</summary>
public sealed class UIColorWidget : Behaviour
{
    public UIWidget? widget;

    public void OnColorChange()
    {
        var picker = MyColorPicker.Instance;
        if (picker == null || widget == null) return;
        widget.color = picker.Value;
    }
}
