using Velorun.Engine;

namespace Velorun.Scenes.Hud;

/// <summary>Loads the development ride scene on the first frame after the start-up objects woke.</summary>
public sealed class HudDevLauncher : Behaviour
{
    public string scene = "";

    protected override void Start() => SceneManager.LoadScene(scene);
}
