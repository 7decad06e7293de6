using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Startup;

namespace Velorun.Menus.Shell;

/// <summary>The menu's sounds, through the audio manager once it exists (silence before, and in a build without one).</summary>
public static class MenuSound
{
    private static AudioManager? Manager => CoreServices.HasAudio ? CoreServices.Audio as AudioManager : null;

    /// <summary>The click every gated handler plays.</summary>
    public static void Click()
    {
        var m = Manager;
        if (m != null) m.PlayButtonClick();
        else StartupHooks.PlayButtonClick?.Invoke();
    }

    public static void Buy() => Manager?.PlayBuy();

    /// <summary>The menu's own start of sound: effects stopped, the music kept, faded in and the menu music played.</summary>
    public static void StartMenuAudio()
    {
        if (CoreServices.HasAudio)
        {
            CoreServices.Audio.StopAll(true, false);
            CoreServices.Audio.FadeIn();
        }
        var m = Manager;
        if (m != null) m.PlayMenuMusic();
        else StartupHooks.PlayMenuMusic?.Invoke();
    }
}
