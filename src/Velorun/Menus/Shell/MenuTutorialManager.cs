/*
 * Runs the closing side of the menu's hints and the moves of the dimming mask. A hint is up while
 * its flag in MenuGlobals is set; the handlers take that flag by reference, clear it, close the
 * hint's panel and send the mask's hole back to its start pose. Inspect handlers do the same and
 * then, after a short wait, call a store action that other code has put in a static field. Presses
 * pass the shared button gate in MenuGlobals first, and the mask's moves block that gate while
 * they run.
 */
using System.Collections;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Shell;

/// <summary>
/// The menu's spotlight hints: a dimming mask whose hole moves onto a target and nine hint panels. The show steps are
/// empty (no hint panel is shown in this game), so the hint flags stay down and the close and inspect handlers find
/// no work; the mask's open and close moves are kept for when a hint gets a body.
/// </summary>
public sealed class MenuTutorialManager : SceneSingleton<MenuTutorialManager>
{
    /// <summary>Alpha the mask's hole fades to.</summary>
    public const float MaskAlpha = 0.9f;

    /// <summary>Seconds after which an inspect handler opens its store panel.</summary>
    public const float InspectDelay = 0.4f;

    public GameObject? panelTutorialMask;
    public GameObject? imgTutorialMaskObj;
    public Transform? imgTutorialMaskTrans;
    /// <summary>
    /// Start pose of the hole, used both ways: opening moves it from here to the target, closing
    /// moves it back here.
    /// </summary>
    public Vector3 tutorialMaskStartPos = new(3000f, 0f, 0f);
    public Vector3 tutorialMaskStartScale = new(10f, 10f, 10f);

    public MenuItemShower? panelTutorialPowerUpgradeOnMissionShower, panelTutorialImpossibleMissionShower, panelTutorialCareerShower;
    public MenuItemShower? panelTutorialStarterKitShower, panelTutorialCashPromShower, panelTutorialGoldPromShower;
    public MenuItemShower? panelTutorialBikePromShower, panelTutorialProfileShower, panelTutorialCloudShower;
    public Transform? powerUpgradeOnMissionTarget, impossibleMissionTarget, careerTarget, starterKitTarget, cashPromTarget;
    public Transform? goldPromTarget, bikePromTarget, profileTarget, cloudTarget;

    /// <summary>Opens the store's promotion panels for the inspect handlers: starter kit, cash, gold.</summary>
    public static Action? OpenStarterKitPanel, OpenCashPromPanel, OpenGoldPromPanel;

    /// <summary>
    /// The store actions are static and would outlive the scene's manager, so the registered reset
    /// clears them.
    /// </summary>
    static MenuTutorialManager() => StaticState.Register(() => OpenStarterKitPanel = OpenCashPromPanel = OpenGoldPromPanel = null);

    /// <summary>
    /// The transform is taken from the mask object when there is one, replacing any assigned by
    /// hand, so the start pose and the tweens act on the same object.
    /// </summary>
    protected override void Start()
    {
        if (imgTutorialMaskObj != null) imgTutorialMaskTrans = imgTutorialMaskObj.transform;
        panelTutorialMask?.SetActive(false);
    }

    public void ShowTutorialPowerUpgradeOnMission() { }
    public void ShowTutorialImpossibleMission() { }
    public void ShowTutorialCareer() { }
    public void ShowTutorialStarterKit() { }
    public void ShowTutorialCashProm() { }
    public void ShowTutorialGoldProm() { }
    public void ShowTutorialBikeProm() { }
    public void ShowTutorialProfile() { }
    public void ShowTutorialCloud() { }

    /// <summary>Dims the screen and moves the mask's hole onto a target position and scale.</summary>
    public void OpenTutorialMask(Vector3 position, Vector3 scale)
    {
        MenuGlobals.BlockButtons();
        panelTutorialMask?.SetActive(true);
        // The panel is already on by now, so without a mask object the screen still gets the
        // panel, only with no moving hole.
        if (imgTutorialMaskTrans == null || imgTutorialMaskObj == null) return;
        // The tweens are given only their end values, so the start pose must be set before
        // MoveHole begins them.
        imgTutorialMaskTrans.LocalPosition = tutorialMaskStartPos;
        imgTutorialMaskTrans.LocalScale = tutorialMaskStartScale;
        MoveHole(position, scale, 0f);
    }

    public void CloseTutorialMask() => StartCoroutine(CloseMask());

    /// <summary>
    /// The waits must outlast the tweens, which start 0.2 s late: with an animationDuration of 0.5
    /// s the hole is back after 0.7 s and the panel goes off after 0.8 s. The block is asked for
    /// again before the last 0.3 s.
    /// </summary>
    private IEnumerator CloseMask()
    {
        MenuGlobals.BlockButtons();
        MoveHole(tutorialMaskStartPos, tutorialMaskStartScale, 0.2f);
        yield return new WaitForSeconds(MenuGlobals.animationDuration);
        MenuGlobals.BlockButtons();
        yield return new WaitForSeconds(0.3f);
        panelTutorialMask?.SetActive(false);
    }

    /// <summary>
    /// Opening and closing share this move, and both tween the alpha to MaskAlpha; the mask
    /// vanishes on closing because CloseMask switches its panel off.
    /// </summary>
    private void MoveHole(Vector3 position, Vector3 scale, float delay)
    {
        if (imgTutorialMaskObj == null) return;
        // With time slowed to 0.9 or less, or stopped at 0, the tweens ignore the time scale, so
        // the mask still moves over a paused game.
        bool unscaled = Time.timeScale <= 0.9f;
        float d = MenuGlobals.animationDuration;
        Configure(TweenPosition.Begin(imgTutorialMaskObj, d, position), delay, unscaled);
        Configure(TweenScale.Begin(imgTutorialMaskObj, d, scale), delay, unscaled);
        Configure(TweenAlpha.Begin(imgTutorialMaskObj, d, MaskAlpha), delay, unscaled);
    }

    private static void Configure(UITweener t, float delay, bool unscaled)
    {
        t.delay = delay;
        t.method = UITweener.Method.EaseInOut;
        t.ignoreTimeScale = unscaled;
    }

    public void CloseTutorialPowerUpgradeOnMission() => Close(ref MenuGlobals.isTutorialPowerUpgradeOnMissionActive, panelTutorialPowerUpgradeOnMissionShower);
    public void CloseTutorialImpossibleMission() => Close(ref MenuGlobals.isTutorialImpossibleMissionActive, panelTutorialImpossibleMissionShower);
    public void CloseTutorialCareer() => Close(ref MenuGlobals.isTutorialCareerActive, panelTutorialCareerShower);
    public void CloseTutorialStarterKit() => Close(ref MenuGlobals.isTutorialStarterKitActive, panelTutorialStarterKitShower);
    public void CloseTutorialCashProm() => Close(ref MenuGlobals.isTutorialCashPromActive, panelTutorialCashPromShower);
    public void CloseTutorialGoldProm() => Close(ref MenuGlobals.isTutorialGoldPromActive, panelTutorialGoldPromShower);
    public void CloseTutorialBikeProm() => Close(ref MenuGlobals.isTutorialBikePromActive, panelTutorialBikePromShower);
    public void CloseTutorialProfile() => Close(ref MenuGlobals.isTutorialProfileActive, panelTutorialProfileShower);
    public void CloseTutorialCloud() => Close(ref MenuGlobals.isTutorialCloudActive, panelTutorialCloudShower);

    /// <summary>
    /// The store action is read at the press, not after the wait, so one assigned during the wait
    /// is not called.
    /// </summary>
    public void InspectTutorialStarterKit() => Inspect(ref MenuGlobals.isTutorialStarterKitActive, panelTutorialStarterKitShower, OpenStarterKitPanel);
    public void InspectTutorialCashProm() => Inspect(ref MenuGlobals.isTutorialCashPromActive, panelTutorialCashPromShower, OpenCashPromPanel);
    public void InspectTutorialGoldProm() => Inspect(ref MenuGlobals.isTutorialGoldPromActive, panelTutorialGoldPromShower, OpenGoldPromPanel);
    /// <summary>
    /// Passes no store action, so this hint only closes.
    /// </summary>
    public void InspectTutorialBikeProm() => Inspect(ref MenuGlobals.isTutorialBikePromActive, panelTutorialBikePromShower, null);

    /// <summary>The hint's apply button: acts on the first hint that shows, in a fixed order.</summary>
    public void ApplyTutorialClicked()
    {
        // The handlers called below test the gate again, Inspect and then Close, so nothing
        // between may block the buttons, or the hint would keep its flag. With several flags set,
        // one press handles one hint: with profile and career both up, the profile closes and the
        // career waits for the next press.
        if (!MenuGlobals.IsButtonsReady()) return;
        if (MenuGlobals.isTutorialPowerUpgradeOnMissionActive)
        {
            CloseTutorialPowerUpgradeOnMission();
            // Runs at once, without the wait that the inspect handlers put before their store
            // panel.
            MenuPages.OnGarageUpgradePowerClicked?.Invoke();
        }
        else if (MenuGlobals.isTutorialProfileActive) { CloseTutorialProfile(); StartCoroutine(Wait(null)); }
        else if (MenuGlobals.isTutorialStarterKitActive) InspectTutorialStarterKit();
        else if (MenuGlobals.isTutorialCashPromActive) InspectTutorialCashProm();
        else if (MenuGlobals.isTutorialGoldPromActive) InspectTutorialGoldProm();
        else if (MenuGlobals.isTutorialBikePromActive) InspectTutorialBikeProm();
        else if (MenuGlobals.isTutorialImpossibleMissionActive) CloseTutorialImpossibleMission();
        else if (MenuGlobals.isTutorialCareerActive) { CloseTutorialCareer(); StartCoroutine(Wait(null)); }
        else if (MenuGlobals.isTutorialCloudActive) { CloseTutorialCloud(); StartCoroutine(Wait(null)); }
    }

    /// <summary>
    /// A press while the gate is shut changes nothing: the flag is cleared only past the test, so
    /// the hint can still be closed later.
    /// </summary>
    private void Close(ref bool flag, MenuItemShower? panel)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        CloseTutorialMask();
        flag = false;
        panel?.Close(0f, true);
    }

    /// <summary>
    /// The flag is handled here and the delay left to Wait, since a C# iterator cannot take a ref
    /// parameter.
    /// </summary>
    private void Inspect(ref bool flag, MenuItemShower? panel, Action? openStorePanel)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        Close(ref flag, panel);
        StartCoroutine(Wait(openStorePanel));
    }

    private static IEnumerator Wait(Action? then)
    {
        yield return new WaitForSeconds(InspectDelay);
        if (then == null) yield break;
        // Closing the mask has blocked the buttons, so the block is lifted before the store action
        // runs. Without an action the coroutine has already ended and leaves the block as it is.
        MenuGlobals.UnblockButtons();
        then();
    }
}
