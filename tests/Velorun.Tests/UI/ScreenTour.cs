using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using Velorun.Tests.Soak;

namespace Velorun.Tests.UI;

/// <summary>
/// The whole game started in one language as the program starts it, walked through every screen and panel a player
/// can open, with the text check run on each once its panels have come in: the start and main pages, the game-mode,
/// location and career pages, the overlays over them, the garage's tabs, a first career ride with its tutorials, the
/// pause and ride settings, the revive and continue offers, and the results of each kind with their reward panels
/// and the bike offer.
/// </summary>
public sealed partial class ScreenTour : IDisposable
{
    private readonly SoakGame game = new();
    private readonly TextFitCheck check;
    private readonly string language;
    private MenuManager menu = null!;

    public ScreenTour(string language, TextFitCheck check)
    {
        this.language = language;
        this.check = check;
    }

    public IReadOnlyList<string> Errors => game.Errors;

    /// <summary>Every screen in turn.</summary>
    public void Walk()
    {
        Boot();
        WalkMenu();
        WalkRides();
    }

    private void Boot()
    {
        // A player who chose the language in the settings an earlier time (a system language maps to most of them,
        // but not to every one).
        SaveHelper.SaveString(SaveConstants.language, language);
        game.LoadScene(Velorun.Scenes.Startup.StartupScenes.LogoSceneName);
        // The logo and the loading screens, looked at as they pass.
        for (int f = 0; f < 3600 && !(game.Menu != null && game.Menu.IsRideReady); f++)
        {
            if (f % 30 == 29) Look("start-up");
            game.Step();
        }
        Until(() => game.Menu != null && game.Menu.IsRideReady, 1f, "the menu with its ride");
        menu = game.Menu!;
        if (Localization.language != language) throw new InvalidOperationException("the game started in " + Localization.language);
        Settle();
        Look("start screen");
        Press(menu.OnTouchToStartButtonClicked);
    }

    // --- Driving ------------------------------------------------------------------------------------------

    private void Look(string screen)
    {
        check.Look(language + ", " + screen);
        // For a look at what the check saw: VELORUN_FIT_SHOTS names a folder for a picture of each screen.
        var dir = Environment.GetEnvironmentVariable("VELORUN_FIT_SHOTS");
        if (string.IsNullOrEmpty(dir)) return;
        var shot = new DrawListRasterizer();
        shot.Draw(UIDrawList.Frame);
        shot.SavePng(Path.Combine(dir, language + "-" + (++shots).ToString("00") + "-" + screen.Replace(", ", "-").Replace(' ', '_') + ".png"));
    }

    private int shots;

    /// <summary>Calls a handler with the button gate open, as a press of its button does, and lets the panels come in.</summary>
    private void Press(Action handler, float settle = SettleSeconds)
    {
        Until(MenuGlobals.IsButtonsReady, 10f, "the button gate");
        handler();
        Seconds(settle);
    }

    /// <summary>Long enough for the menu's panel moves, fades and pops to finish.</summary>
    private const float SettleSeconds = 0.8f;

    private void Settle() => Seconds(SettleSeconds);

    private void Seconds(float s) => game.Step((int)MathF.Ceiling(s * 60f));

    private void Until(Func<bool> condition, float seconds, string what)
    {
        int n = (int)(seconds * 60f);
        for (int i = 0; i < n; i++)
        {
            if (condition()) return;
            game.Step();
        }
        if (!condition()) throw new InvalidOperationException(language + ": " + what + " not reached within " + seconds + " s");
    }

    public void Dispose() => game.Dispose();
}
