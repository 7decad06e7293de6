using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Hud;

/// <summary>
/// The speed lines shown above 100 km/h: thin streaks that shoot from the edges of the view outwards, away from the
/// road ahead, and fade as they go. Each streak runs its own cycle; the HUD switches the object on and off.
/// </summary>
public sealed class SpeedLines : Behaviour
{
    /// <summary>UI units per second a streak travels outwards.</summary>
    public float speed = 1400f;

    /// <summary>Peak alpha of a streak.</summary>
    public float peakAlpha = 0.28f;

    public readonly List<UISprite> streaks = new();

    // Per streak: direction from the centre (unit), its start distance and its progress along the run (0..1).
    private Vector2[] dirs = Array.Empty<Vector2>();
    private float[] startDist = Array.Empty<float>(), progress = Array.Empty<float>();

    /// <summary>Distance from the centre at which streaks begin, and how far they run.</summary>
    public const float InnerRadius = 330f, Run = 420f;

    public void Prepare()
    {
        int n = streaks.Count;
        dirs = new Vector2[n];
        startDist = new float[n];
        progress = new float[n];
        for (int i = 0; i < n; i++)
        {
            // Spread round the view, but never straight up or down the middle where the road and the bike are.
            float a = (i + 0.5f) / n * MathF.PI * 2f;
            if (MathF.Abs(MathF.Cos(a)) < 0.35f) a += 0.6f * MathF.Sign(MathF.Cos(a) + 1e-3f);
            dirs[i] = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.62f);
            startDist[i] = InnerRadius + 60f * ((i * 7) % 5) / 5f;
            progress[i] = (i * 0.37f) % 1f;
            var s = streaks[i];
            s.transform.LocalRotation = Vec.Euler(0f, 0f, MathF.Atan2(dirs[i].Y, dirs[i].X) * Mathf.Rad2Deg);
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < streaks.Count && i < dirs.Length; i++)
        {
            progress[i] += dt * speed / Run;
            if (progress[i] >= 1f) progress[i] -= 1f;
            float p = progress[i];
            var d = dirs[i] * (startDist[i] + p * Run);
            var s = streaks[i];
            s.transform.LocalPosition = new Vector3(d.X, d.Y, 0f);
            s.alpha = peakAlpha * MathF.Sin(p * MathF.PI);
        }
    }
}
