using Velorun.Assets.Sounds;
using Velorun.Engine;
using Velorun.Engine.Audio;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Startup;

/// <summary>
/// STAND-IN for "menuScene" until the menus exist (the menu work replaces this file and its registration): an evening
/// road under the game's name, a riding tip and the menu music, so the start-up chain has somewhere to arrive.
/// </summary>
internal static class StandInMenuScene
{
    /// <summary>Builds in a few steps, so the loading screen's bar has something to show.</summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        GameStateManager.gameState = GameState.Menu;
        var root = StartupScenes.RootWithBackdrop("Menu UI (stand-in)", StartupArt.EveningSky);
        var t = root.transform;
        // The sky sprite fills the screen; the road covers its lower part from the horizon down.
        const float horizon = -40f;
        UIFactory.Sprite(t, "SunGlow", "Glow", 0, horizon, 900, 420, new Color(1f, 0.72f, 0.38f, 0.75f)).depth = -90;
        var road = UIFactory.Sprite(t, "Road", StartupArt.EveningRoad, 0, horizon, UIRoot.manualWidth + 8, 330);
        road.pivot = UIWidget.Pivot.Top;
        road.depth = -80;
        // Haze over the horizon line, so sky and ground meet softly.
        UIFactory.Sprite(t, "Haze", "Glow", 0, horizon, UIRoot.manualWidth + 400, 90, new Color(1f, 0.66f, 0.42f, 0.55f)).depth = -70;
        yield return 0.3f;

        var title = StartupScenes.Title(t, 150, 128);
        title.depth = 1;
        StartupScenes.Streaks(t, -title.printedSize.X * 0.5f - 16f, 150, -60);
        yield return 0.6f;

        var plate = UIFactory.Panel(t, "TipPlate", 0, -290, 900, 72);
        plate.depth = 1;
        var tip = StartupScenes.Text(t, "Tip", "UI_Tip2", 24, 0, -290);
        tip.overflow = UILabel.Overflow.Shrink;
        tip.SetDimensions(860, 60);
        tip.depth = 2;
        yield return 0.8f;

        StartMusic();
    }

    private static void StartMusic()
    {
        if (StartupHooks.PlayMenuMusic != null)
        {
            StartupHooks.PlayMenuMusic();
            return;
        }
        // No audio manager in this build yet: play the bank's menu loop on a source of our own.
        if (Application.isHeadless) return;
        Log.Info("No audio manager yet: the menu stand-in plays the sound bank's menu loop itself");
        var clip = AudioClip.Create("menuMusic", SoundSynth.Generate("menuMusic"), 1, SoundSynth.SampleRate);
        var source = new GameObject("MenuMusic (stand-in)").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.volume = SaveManager.DefaultVolume;
        // Objects of a scene being built wake when it activates; the source starts then.
        source.playOnAwake = true;
    }
}
