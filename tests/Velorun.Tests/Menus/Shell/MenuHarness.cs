using System.Numerics;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using Velorun.Ride.Run;
using Velorun.Scenes.Game;
using Velorun.Scenes.Menu;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Menus.Shell;

/// <summary>
/// A headless menu: a fresh application run (core state, seams and singletons), the real menu and game scenes,
/// the date fixed, and helpers that press the menu's buttons as a player would (once the button gate is open).
/// </summary>
public sealed class MenuHarness : EngineHarness
{
    public static readonly DateTime Start = new(2024, 6, 11, 14, 30, 15, DateTimeKind.Local);

    /// <summary>The clock the game reads; tests move it.</summary>
    public DateTime Clock = Start;

    public MenuManager Menu => EngineObject.FindObjectOfType<MenuManager>(true)!;

    private readonly List<Action<Scene, GameSceneContext>> contributors = new();
    private static readonly Action<Scene, GameSceneContext> hudContributor = Velorun.Scenes.Hud.HudSceneContent.Contribute;

    public MenuHarness()
    {
        GameClock.Set(() => Clock);
        // In the start-up's order: the game scenes, the traffic and run, the HUD, then the menus. The game scenes'
        // contributors are put back as they were when the test ends.
        GameSceneBuilder.Register();
        contributors.AddRange(GameSceneBuilder.Contributors);
        // The game scenes get exactly the run and the HUD, whatever an earlier test class left registered (the
        // tutorials' contributor would hold a first career run's countdown for its talk).
        GameSceneBuilder.Contributors.Clear();
        RideRunContent.Register();
        if (!GameSceneBuilder.Contributors.Contains(hudContributor)) GameSceneBuilder.Contributors.Add(hudContributor);
        MenuSceneBuilder.Register();
        // The start-up load on the (empty) store, as the app-lifetime component runs it before the menu; a test
        // then sets the player's state it needs before it opens the menu.
        MenuStandAlone.EnsureServices();
    }


    /// <summary>Loads a menu scene on its own and waits until the ride behind it stands ready.</summary>
    public void OpenMenu(bool newMenu = false)
    {
        LoadScene(newMenu ? MenuSceneBuilder.NewSceneName : MenuSceneBuilder.ClassicSceneName);
        RunUntil(() => Menu.IsRideReady, 900);
    }

    /// <summary>Opens the menu and leaves its start screen, as on every application start.</summary>
    public void OpenMenuPastStartScreen(bool newMenu = false)
    {
        OpenMenu(newMenu);
        Press(Menu.OnTouchToStartButtonClicked);
        Settle();
    }

    /// <summary>A button press: waits for the button gate like a player's next press, then lets a frame pass.</summary>
    public void Press(Action handler)
    {
        RunUntil(MenuGlobals.IsButtonsReady, 300);
        handler();
        Step();
    }

    /// <summary>Lets panel moves and fades finish.</summary>
    public void Settle() => Step(45);

    /// <summary>Taps the centre of a widget with the pointer (press one frame, release the next).</summary>
    public void Tap(UIWidget widget)
    {
        RunUntil(MenuGlobals.IsButtonsReady, 300);
        var root = widget.panel?.rootInverse ?? Matrix4x4.Identity;
        var p = Vector2.Transform(widget.localCenter, widget.transform.LocalToWorldMatrix * root);
        Input.Raw.MousePosition = UICamera.UIToScreen(p);
        Step();
        Input.Raw.MouseButtons[0] = true;
        Step();
        Input.Raw.MouseButtons[0] = false;
        Step();
    }

    /// <summary>True when the object is active in the scene tree.</summary>
    public static bool Shows(Component? c) => c != null && c.gameObject.activeInHierarchy;

    public static bool Shows(GameObject? go) => go != null && go.activeInHierarchy;

    public override void Dispose()
    {
        base.Dispose();
        GameSceneBuilder.Contributors.Clear();
        GameSceneBuilder.Contributors.AddRange(contributors);
    }
}
