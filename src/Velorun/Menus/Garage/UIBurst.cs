using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Garage;

/// <summary>
/// A burst of sparks on the user interface (the upgrade panel's purchase and upgrade effects): the spark sprites
/// under this object fly out from its centre, shrink and fade over <see cref="duration"/> seconds of real time.
/// The sparks are made once by the layout; a burst only moves them.
/// </summary>
public sealed class UIBurst : Behaviour
{
    /// <summary>Seconds a burst lasts.</summary>
    public float duration = 0.8f;

    /// <summary>Distance in UI units the sparks travel.</summary>
    public float reach = 160f;

    private UISprite[] sparks = Array.Empty<UISprite>();
    private Vector2[] directions = Array.Empty<Vector2>();
    private float age = -1f;

    /// <summary>True while a burst plays.</summary>
    public bool isPlaying => age >= 0f;

    protected override void Awake()
    {
        sparks = GetComponentsInChildren<UISprite>(true);
        directions = new Vector2[sparks.Length];
        for (int i = 0; i < sparks.Length; i++)
        {
            // Evenly round the circle, each spark a little off its slot so the ring does not look drawn.
            float a = (i + 0.35f * (i % 3)) / MathF.Max(1, sparks.Length) * MathF.PI * 2f;
            directions[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.6f + 0.4f * ((i * 7) % 5) / 4f);
            sparks[i].gameObject.SetActive(false);
        }
    }

    /// <summary>Stops a burst and hides the sparks.</summary>
    public void Clear()
    {
        age = -1f;
        for (int i = 0; i < sparks.Length; i++) sparks[i].gameObject.SetActive(false);
    }

    /// <summary>Starts a burst from the centre.</summary>
    public void Play()
    {
        age = 0f;
        for (int i = 0; i < sparks.Length; i++) sparks[i].gameObject.SetActive(true);
        Place(0f);
    }

    protected override void Update()
    {
        if (age < 0f) return;
        age += Time.unscaledDeltaTime;
        if (age >= duration)
        {
            Clear();
            return;
        }
        Place(age / duration);
    }

    private void Place(float t)
    {
        float ease = 1f - (1f - t) * (1f - t);
        for (int i = 0; i < sparks.Length; i++)
        {
            var s = sparks[i];
            var d = directions[i] * reach * ease;
            s.transform.LocalPosition = new Vector3(d.X, d.Y, 0f);
            s.alpha = 1f - t;
            float k = 1f - 0.6f * t;
            s.transform.LocalScale = new Vector3(k, k, 1f);
        }
    }
}
