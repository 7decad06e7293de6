using System.Globalization;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Garage;

/// <summary>
/// Development scenes of the garage on its own, in the garage room, with made-up progress held in memory only (the
/// store is an empty one in memory, so nothing reaches the player's save): "garageDev" on the first bike, and
/// "garageDev.N" and "garageDev.N.tab" on catalogue bike N with a tab open (upgrade, paint, decals, gloves, or
/// painted: a bought paint and decals), and "garageDev.panel.upgrade" / "garageDev.panel.buy" with the results
/// screen's bike panel open over the garage on the third bike (in buy mode offering the sixth); "garageDev.menu" and
/// "garageDev.menuNew" show the garage inside the classic and the newer menu over the ride. A stand-in does what the menu shell would: opens the garage page, runs the
/// button gate, answers the store and shows the player's money.
/// </summary>
public static class GarageDevScene
{
    public const string SceneName = "garageDev";

    public static readonly string[] Tabs = { "", "upgrade", "paint", "decals", "gloves", "painted" };

    public static void Register()
    {
        SceneRegistry.Register(SceneName, _ => Build(0, ""));
        SceneRegistry.Register(SceneName + ".panel.upgrade", _ => Build(2, "panelUpgrade"));
        SceneRegistry.Register(SceneName + ".panel.buy", _ => Build(2, "panelBuy"));
        SceneRegistry.Register(SceneName + ".menu", _ => BuildInMenu(false));
        SceneRegistry.Register(SceneName + ".menuNew", _ => BuildInMenu(true));
        for (int i = 0; i < BikeCatalogueData.Rows.Length; i++)
        {
            for (int t = 0; t < Tabs.Length; t++)
            {
                int bike = i;
                string tab = Tabs[t];
                string name = SceneName + "." + i.ToString(CultureInfo.InvariantCulture) + (tab.Length > 0 ? "." + tab : "");
                SceneRegistry.Register(name, _ => Build(bike, tab));
            }
        }
    }

    private static void Build(int bike, string tab)
    {
        Prefs.Open(null);
        TextTable.EnsureLoaded();
        LanguageHelper.Register();
        GameStateManager.gameState = GameState.Menu;
        if (EngineObject.FindObjectOfType<MotorManager>(true) == null) MotorManager.CreateCatalogue();
        if (!CoreServices.HasAudio && EngineObject.FindObjectOfType<AudioManager>(true) == null) AudioManager.Create();
        var shell = new GameObject("GarageDevShell").AddComponent<GarageDevShell>();
        shell.bike = bike;
        shell.tab = tab;

        GarageSprites.Ensure();
        // The root first: the interface's first root resets the gesture hub, which must come before the orbit subscribes.
        var root = UIRoot.Create("GarageDev Root");
        Room(out var rig);
        var orbit = GarageOrbitRig.Build(Vector3.Zero);
        orbit.Camera.clearFlags = CameraClearFlags.SolidColor;
        orbit.Camera.backgroundColor = new Color(0.12f, 0.13f, 0.15f, 1f);
        var panels = new GaragePanels(Panel(root, "PanelGarageRight", 10), Panel(root, "PanelGarageLeftArrow", 10),
            Panel(root, "PanelGarageRightArrow", 10), Panel(root, "PanelGarageTopButtons", 10), Panel(root, "PanelGarageThumbnails", 12))
        {
            BikePosition = Vector3.Zero,
            Room = rig,
        };
        GarageLayout.Build(panels);
        MessageBoxLayout.Build(UIRoot.AddChild(root.transform, SceneSingleton<MenuMessageManager>.MenuObjectName), root.transform, true);
        if (tab.StartsWith("panel", StringComparison.Ordinal)) shell.panel = UpgradePanelLayout.Build(root.transform);
        shell.Build(root.transform, orbit);
    }

    // The real menu over its ride, with the garage plugged in as the game plugs it; the player's save stays untouched.
    private static void BuildInMenu(bool newMenu)
    {
        Prefs.Open(null);
        GarageMenuHookup.Register();
        var menu = Scenes.Menu.MenuSceneBuilder.Build(newMenu);
        menu.gameObject.AddComponent<GarageMenuDevDriver>().menu = menu;
    }

    private static Transform Panel(UIRoot root, string name, int depth)
    {
        var go = UIRoot.AddChild(root.transform, name);
        go.AddComponent<UIPanel>().depth = depth;
        return go.transform;
    }

    // The garage room round the turntable, lit by the strip lights and a lamp over the bike.
    private static void Room(out GarageRig rig)
    {
        rig = MiscModels.BuildGarage();
        RenderSettings.fog = false;
        RenderSettings.skybox = null;
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.57f);
        var sunGo = new GameObject("Directional light");
        var sun = sunGo.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.97f, 0.92f);
        sun.intensity = 0.75f;
        sunGo.transform.Rotation = Vec.Euler(55f, -30f, 0f);
        var lampGo = new GameObject("GarageLamp");
        var lamp = lampGo.AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.intensity = 1.3f;
        lamp.range = 9f;
        lampGo.transform.Position = new Vector3(0.6f, 3.6f, 0.8f);
    }
}
