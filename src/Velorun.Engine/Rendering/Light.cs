namespace Velorun.Engine.Rendering;

/// <summary>
/// A light the lit shader reads: one directional light (the sun or moon; the brightest enabled one wins) shining
/// along the transform's +z, and up to <see cref="MaxLamps"/> point or spot lamps (head lamps, street lamps) picked
/// per frame by nearness to the camera, each with a smooth fall-off to zero at <see cref="range"/>.
/// </summary>
public sealed class Light : Behaviour, IRenderListItem
{
    /// <summary>Lamps the shader takes at once; eight covers the bike's lamp and the nearest traffic and street lamps.</summary>
    public const int MaxLamps = 8;

    int IRenderListItem.RenderSlot { get; set; } = -1;

    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;

    /// <summary>Metres at which a point or spot lamp has faded to nothing.</summary>
    public float range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot lamp in degrees.</summary>
    public float spotAngle { get; set; } = 30f;

    protected override void OnEnable() => RenderWorld.Lights.Add(this);
    protected override void OnDisable() => RenderWorld.Lights.Remove(this);
}
