using System.Numerics;
using Velorun.Engine;

namespace Velorun.Hud.Ranking;

/// <summary>
/// Shakes the results panel for a moment: a random offset inside a sphere that shrinks linearly to nothing (0.08 at
/// the start, 0.18 per second, so about 0.44 s). The rest position is taken when a shake starts, so a panel moved
/// since the last one shakes about where it is now, and it is put back exactly there at the end.
/// </summary>
public sealed class PanelShaker : Behaviour
{
    /// <summary>Offset the shake starts with, world units.</summary>
    public const float StartIntensity = 0.08f;

    public float shakeDecay = 0.18f;
    public float shakeIntensity;
    public Transform? trans;
    public Vector3 originPosition;

    private bool shaking;

    protected override void Start()
    {
        trans ??= transform;
        originPosition = trans.Position;
    }

    /// <summary>Starts a shake (a shake under way starts over from the same rest position).</summary>
    public void Shake()
    {
        trans ??= transform;
        if (!shaking) originPosition = trans.Position;
        shakeIntensity = StartIntensity;
        shaking = true;
    }

    protected override void Update()
    {
        if (!shaking || trans == null) return;
        if (shakeIntensity >= 0f)
        {
            shakeIntensity -= shakeDecay * Time.deltaTime;
            trans.Position = originPosition + Rand.InsideUnitSphere * MathF.Max(0f, shakeIntensity);
            return;
        }
        trans.Position = originPosition;
        shaking = false;
    }
}
