using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Settings;

/// <summary>
/// Stands in for the menu around the settings screen in its development scene: the app-wide services and the start-up
/// load, a backdrop, the three modal dimming layers, the button gate's clock, the settings panel's open and close
/// (which save the settings and the language as the menu's do) and the back key.
/// </summary>
public sealed class SettingsDevHost : Behaviour
{
    /// <summary>Language to show; null keeps the saved one.</summary>
    public string? language;

    /// <summary>Sub-panel to open after the settings panel: one of <see cref="SettingsDevScene.PanelNames"/>, or null.</summary>
    public string? openPanel;

    /// <summary>Strongest dimming of a modal layer here (the menu's own layers are its scene data).</summary>
    private const float MaxDim = 0.6f;

    /// <summary>Alpha per second of a modal layer's fade, as the menu's layers fade.</summary>
    private const float DimSpeed = 2f;

    private MenuSettingsScreen screen = null!;
    private readonly UISprite[] layers = new UISprite[3];

    protected override void Awake()
    {
        AppServices.Create();
        if (!CoreServices.HasAudio) AudioManager.Create();
        Globals.InitializeSettings();
        SaveManager.LoadLanguage();
        if (language != null) CoreServices.SetLanguage(language);
        GameStateManager.gameState = GameState.Menu;
        // The lock belongs to the first career missions; here it shows only where asked for.
        LogoManager.isLockControllSetting = openPanel == "controlsLocked";

        var root = UIRoot.Create("Settings UI");
        BuildBackdrop(root.transform);
        int[] depths = { MenuSettingsLayout.SettingsDepth - 10, MenuSettingsLayout.SubPanelDepth - 10, MenuSettingsLayout.CalibrationDepth - 10 };
        for (int i = 0; i < 3; i++) layers[i] = BuildLayer(root.transform, i + 1, depths[i]);

        screen = MenuSettingsLayout.Build(new GameObject("MenuSettings"), root.transform);
        screen.BtnSettingsClose.onClick.Add(CloseSettings);
        UICamera.onBack = Back;
    }

    protected override void Start()
    {
        OpenSettings();
        if (openPanel != null) StartCoroutine(OpenSubPanel());
    }

    private System.Collections.IEnumerator OpenSubPanel()
    {
        // Each opening closes the button gate for a moment; wait until it reopens before the next.
        yield return new WaitUntil(MenuGlobals.IsButtonsReady);
        var m = screen.Manager;
        if (openPanel == "advanced") { m.OnSettingsAdvancedButtonClicked(); yield break; }
        m.OnSettingsControlsButtonClicked();
        if (openPanel != "calibration") yield break;
        yield return new WaitUntil(MenuGlobals.IsButtonsReady);
        m.OnCalibrateButtonClicked();
    }

    private void OpenSettings()
    {
        if (!MenuGlobals.IsButtonsReady() || MenuGlobals.isSettingsActive) return;
        MenuSettingsManager.PlayClick();
        MenuGlobals.isModalBackgroundLevel1Active = true;
        screen.PanelSettingsTweener.MoveIn(0f, true, true);
        MenuGlobals.isSettingsActive = true;
        screen.Manager.RefreshComboTexts();
    }

    private void CloseSettings()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSettingsManager.PlayClick();
        SaveManager.SaveSettings();
        SaveManager.SaveLanguage();
        SaveManager.SaveAllGameData();
        MenuGlobals.isModalBackgroundLevel1Active = false;
        screen.PanelSettingsTweener.MoveOut(0f, true);
        MenuGlobals.isSettingsActive = false;
    }

    private void Back()
    {
        if (!screen.Manager.HandleBack() && MenuGlobals.isSettingsActive) CloseSettings();
    }

    protected override void Update()
    {
        float dt = CoreServices.SmartRealTime();
        MenuGlobals.UpdateButtonGate(dt);
        Fade(layers[0], MenuGlobals.isModalBackgroundLevel1Active, dt);
        Fade(layers[1], MenuGlobals.isModalBackgroundLevel2Active, dt);
        Fade(layers[2], MenuGlobals.isModalBackgroundLevel3Active, dt);
    }

    private static void Fade(UISprite layer, bool up, float dt)
    {
        float a = up ? MathF.Min(MaxDim, layer.alpha + DimSpeed * dt) : MathF.Max(0f, layer.alpha - DimSpeed * dt);
        if (a != layer.alpha) layer.alpha = a;
    }

    // A dark garage-blue field with a warm glow, so the translucent panels read as they will over the menu.
    private void BuildBackdrop(Transform root)
    {
        var go = UIRoot.AddChild(root, "Backdrop");
        go.AddComponent<UIPanel>().depth = 0;
        var t = go.transform;
        UIFactory.Sprite(t, "Field", "white", 0, 0, 1400, 800, new Color(0.10f, 0.12f, 0.17f), UISprite.Type.Sliced).depth = 0;
        UIFactory.Sprite(t, "Glow", "Glow", -420, 260, 900, 700, new Color(1f, 0.55f, 0.1f, 0.22f)).depth = 1;
        UIFactory.Sprite(t, "Glow2", "Glow", 520, -300, 800, 600, new Color(0.2f, 0.45f, 1f, 0.18f)).depth = 1;
        var open = UIFactory.IconButton(t, "OpenSettings", "Settings", 580, 300, 72, new Color(0.3f, 0.36f, 0.46f));
        open.onClick.Add(OpenSettings);
    }

    private static UISprite BuildLayer(Transform root, int level, int depth)
    {
        var go = UIRoot.AddChild(root, "ModalLevel" + level);
        go.AddComponent<UIPanel>().depth = depth;
        var s = UIFactory.Sprite(go.transform, "Dim", "white", 0, 0, 1400, 800, new Color(0.01f, 0.02f, 0.04f), UISprite.Type.Sliced);
        s.alpha = 0f;
        return s;
    }
}
