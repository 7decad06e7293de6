using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud.Seams;
using Velorun.Menus.Shell;
using Velorun.Scenes.Game;
using Velorun.Store.Popups;

namespace Velorun.Scenes.Menu;

/// <summary>
/// Builds the two menu scenes: "menuScene" (the classic menu, which opens on its main page) and "menuScene_1" (the
/// newer menu, which opens on the garage). Both hold the menu controller on "MenuManager" (with the menu's message
/// box), the menu camera looking at the ride that is loaded behind the menu, and the menu root with every page,
/// overlay and layer; the screens registered in <see cref="MenuPages"/> are built into their panels.
/// </summary>
public static class MenuSceneBuilder
{
    public const string ClassicSceneName = Utility.ClassicMenuSceneName;
    public const string NewSceneName = Utility.NewMenuSceneName;

    /// <summary>Name of the menu root (the parent of the settings panel).</summary>
    public const string RootName = "MenuRoot";

    /// <summary>Registers both menu scenes, and the game scenes the menu loads behind itself when they are not yet.</summary>
    public static void Register()
    {
        if (!SceneRegistry.Exists(GameSceneBuilder.SceneName(Location.Highway, false))) GameSceneBuilder.Register();
        SceneRegistry.Register(ClassicSceneName, s => Build(false));
        SceneRegistry.Register(NewSceneName, s => Build(true));
        MenuRideContent.Register();
        MenuHostedScreens.Register();
        MenuDevScenes.Register();
    }

    /// <summary>Builds one menu scene into the scene being built; answers its controller.</summary>
    public static MenuManager Build(bool isNewMenu)
    {
        bool standAlone = MenuStandAlone.EnsureServices();
        var managerGo = new GameObject(SceneSingleton<MenuManager>.MenuObjectName);
        if (standAlone) managerGo.AddComponent<MenuStandAlone>();
        var menu = managerGo.AddComponent<MenuManager>();
        menu.isNewMenu = isNewMenu;
        MenuHostedScreens.Host(menu);

        var rig = MenuCameraRig.Build();
        menu.cameraTweener = rig.Tweener;

        var root = UIRoot.Create(RootName);
        var t = root.transform;
        var cameraSwitch = root.gameObject.AddComponent<MenuCameraSwitch>();
        cameraSwitch.cameraRig = rig.Root;
        cameraSwitch.menuCamera = rig.Camera;
        cameraSwitch.menu = menu;
        menu.cameraSwitch = cameraSwitch;
        HudMenuLink.IsMenuShown = cameraSwitch.IsMenuShown;

        MenuStartScreenLayout.Build(t, menu);
        MenuTopBarLayout.Build(t, menu);
        MenuMainPageLayout.Build(t, menu);
        MenuGameModeLayout.Build(t, menu);
        MenuLocationLayout.Build(t, menu);
        MenuHostPanelsLayout.Build(t, menu, isNewMenu);
        MenuInfoColumnLayout.Build(t, menu);
        MenuControlsLayout.Build(t, menu);
        MenuOverlayLayout.Build(t, menu);
        MenuProfileLayout.Build(t, menu);
        MenuModalLayout.Build(t, menu);
        FreeCashLayout.Build(t, managerGo);
        MessageBoxLayout.Build(managerGo, t, true);
        Scenes.Store.PageTimers.AddMenuTimers(menu);
        managerGo.AddComponent<PopupIAPManager>();
        return menu;
    }
}
