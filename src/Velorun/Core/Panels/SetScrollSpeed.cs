using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Core.Panels;

/// <summary>Advances the "_EnvTimer" value of its renderer's material each frame (a scrolling surface).</summary>
public sealed class SetScrollSpeed : Behaviour
{
    /// <summary>Name of the material value the scrolling shader reads.</summary>
    public const string TimerProperty = "_EnvTimer";

    public bool flipDirection;
    public float speed;
    public float timer;

    private Material? material;

    protected override void Start()
    {
        var r = GetComponent<MeshRenderer>();
        material = r?.material;
        if (material == null) Log.Warning("Scrolling surface " + name + " has no renderer material; nothing scrolls");
    }

    protected override void Update()
    {
        timer += Time.deltaTime * speed * (flipDirection ? -1f : 1f);
        material?.SetFloat(TimerProperty, timer);
    }
}
