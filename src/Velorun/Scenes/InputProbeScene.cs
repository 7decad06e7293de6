using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes;

/// <summary>
/// Development scene of the input path as a player drives it: one full-screen button whose clicks, and the keys the
/// screens answer (Escape, Enter, Space, F9), each log one line; Q quits. The window test injects very short presses
/// into it.
/// </summary>
public static class InputProbeScene
{
    public const string Name = "inputProbe";

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    private static void Build()
    {
        var root = UIRoot.Create("Probe Root");
        var probe = root.gameObject.AddComponent<InputProbe>();
        UIFactory.Button(root.transform, "ProbeButton", "", 0, 0, 1280, 720, new Color(0.16f, 0.2f, 0.27f), probe.OnClick);
    }

    private sealed class InputProbe : Behaviour
    {
        private static readonly KeyCode[] Keys = { KeyCode.Escape, KeyCode.Return, KeyCode.Space, KeyCode.F9 };
        private int clicks;
        private bool ready;

        public void OnClick() => Log.Info("Input probe: click " + ++clicks);

        protected override void Update()
        {
            if (!ready)
            {
                ready = true;
                Log.Info("Input probe: ready");
            }
            for (int i = 0; i < Keys.Length; i++) if (Input.GetKeyDown(Keys[i])) Log.Info("Input probe: key " + Keys[i]);
            if (Input.GetKeyDown(KeyCode.Q)) Application.Quit();
        }
    }
}
