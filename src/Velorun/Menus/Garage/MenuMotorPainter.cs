using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Menus.Garage;

/// <summary>
/// On each garage bike: colours the paint materials, switches the objects of the four decal slots, and hides the
/// detail objects at Low graphics. It keeps no state of its own; the garage sets everything each time a bike loads.
/// </summary>
public sealed class MenuMotorPainter : Behaviour
{
    /// <summary>Materials whose "_Color" carries the paint.</summary>
    public readonly List<Material> materialsToBeColored = new();

    /// <summary>Objects shown only above Low graphics quality.</summary>
    public readonly List<GameObject> toBeDeactivatedOnLowGfx = new();

    public readonly List<GameObject> decal1Objects = new();
    public readonly List<GameObject> decal2Objects = new();
    public readonly List<GameObject> decal3Objects = new();
    public readonly List<GameObject> decal4Objects = new();

    /// <summary>Every paint material takes the colour.</summary>
    public void SetColor(Color c)
    {
        for (int i = 0; i < materialsToBeColored.Count; i++) materialsToBeColored[i]?.SetColor("_Color", c);
    }

    /// <summary>The first paint material's colour; white when there is none.</summary>
    public Color GetColor() => materialsToBeColored.Count > 0 && materialsToBeColored[0] != null
        ? materialsToBeColored[0].GetColor("_Color")
        : Color.white;

    /// <summary>Detail objects are shown exactly when the graphics quality is above Low.</summary>
    public void AdjustGraphics()
    {
        bool show = Globals.graphicsQuality != GraphicsQuality.Low;
        for (int i = 0; i < toBeDeactivatedOnLowGfx.Count; i++) toBeDeactivatedOnLowGfx[i]?.SetActive(show);
    }

    public void SetDecal1Activation(bool act) => SetAll(decal1Objects, act);
    public void SetDecal2Activation(bool act) => SetAll(decal2Objects, act);
    public void SetDecal3Activation(bool act) => SetAll(decal3Objects, act);
    public void SetDecal4Activation(bool act) => SetAll(decal4Objects, act);

    /// <summary>The objects of decal slot 1 to 4.</summary>
    public List<GameObject> DecalObjects(int slot) => slot switch
    {
        1 => decal1Objects,
        2 => decal2Objects,
        3 => decal3Objects,
        _ => decal4Objects,
    };

    private static void SetAll(List<GameObject> list, bool act)
    {
        for (int i = 0; i < list.Count; i++) list[i]?.SetActive(act);
    }
}
