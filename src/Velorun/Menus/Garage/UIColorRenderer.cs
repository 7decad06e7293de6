using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Menus.Garage;

/// <summary>A colour-picker listener: the material of this object's renderer takes the picked colour.</summary>
public sealed class UIColorRenderer : Behaviour
{
    public void OnColorChange()
    {
        var picker = MyColorPicker.Instance;
        var r = GetComponent<MeshRenderer>();
        if (picker == null || r == null || r.sharedMaterial == null) return;
        r.sharedMaterial.SetColor("_Color", picker.Value);
    }
}
