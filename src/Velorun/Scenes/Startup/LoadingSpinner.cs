using Velorun.Engine;

namespace Velorun.Scenes.Startup;

/// <summary>Turns its widget steadily on real time, so a loading overlay shows life even while the game is paused.</summary>
internal sealed class LoadingSpinner : Behaviour
{
    /// <summary>Degrees per second (clockwise on screen).</summary>
    public float speed = 300f;

    protected override void Update() => transform.Rotate(0f, 0f, -speed * Time.unscaledDeltaTime);
}
