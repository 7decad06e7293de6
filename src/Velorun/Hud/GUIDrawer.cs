using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Hud;

/// <summary>
/// Paints <see cref="texture"/> over the whole screen while its tint fades from <see cref="startColor"/> to
/// <see cref="endColor"/> over <see cref="duration"/> seconds of game time, then destroys its object a second later.
/// </summary>
public sealed class GUIDrawer : Behaviour
{
    /// <summary>Drawing depth of the picture: in front of every other full-screen picture and of the interface.</summary>
    public const int DrawDepth = -1;

    public Texture? texture;
    public Color startColor = Color.white;
    public Color endColor = new(1f, 1f, 1f, 0f);

    /// <summary>Seconds of the fade.</summary>
    public float duration = 3f;

    /// <summary>Seconds elapsed.</summary>
    public float t;

    /// <summary>Tint used for drawing.</summary>
    public Color currentColor;

    protected override void Start()
    {
        currentColor = startColor;
        Destroy(gameObject, duration + 1f);
    }

    protected override void Update()
    {
        t += Time.deltaTime;
        float k = duration > 0f ? Mathf.Clamp01(t / duration) : 1f;
        currentColor = Color.Lerp(startColor, endColor, k);
    }

    // Requests are per frame: the picture is asked for again every frame it stays.
    protected override void LateUpdate() => ScreenOverlay.Draw(texture, currentColor, DrawDepth);
}
