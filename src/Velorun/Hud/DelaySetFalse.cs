using Velorun.Engine;

namespace Velorun.Hud;

/// <summary>Hides its object <see cref="showTime"/> seconds of game time after the object is shown.</summary>
public sealed class DelaySetFalse : Behaviour
{
    /// <summary>Seconds the object stays visible after it is enabled.</summary>
    public float showTime = 2f;

    /// <summary>When false the object is hidden as soon as it is created.</summary>
    public bool showStart;

    /// <summary>Seconds elapsed since the object was enabled.</summary>
    public float time;

    protected override void Awake()
    {
        if (!showStart) Close();
    }

    protected override void OnEnable() => time = 0f;

    // Scaled time: a pause holds the count.
    protected override void Update()
    {
        time += Time.deltaTime;
        if (showTime < time) Close();
    }

    public void Close() => gameObject.SetActive(false);
}
