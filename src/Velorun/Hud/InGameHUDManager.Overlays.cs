using System.Collections;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Ride.Controls;

namespace Velorun.Hud;

// The overlays: the two modal layers, the floating close-call texts, the crash overlays and the lightning flash.
public sealed partial class InGameHUDManager
{
    /// <summary>Alpha per second of user-interface time at which a modal layer fades.</summary>
    public const float ModalFadeRate = 1.8f;

    /// <summary>Darkest alpha of a modal layer; 1 behind the results screen.</summary>
    public const float ModalCeiling = 0.95f, ModalCeilingResults = 1f;

    /// <summary>Number of close-call labels, used in turn.</summary>
    public const int CloseCallCount = 5;

    /// <summary>Close-call start x for a text at the left or right, UI units; y at the bottom.</summary>
    public const float CloseCallSideX = 215f, CloseCallBottomY = -280f;

    /// <summary>UI units a close-call text rises, and the remaining height below which it slows down.</summary>
    public const float CloseCallRise = 140f, CloseCallSlowBelow = 80f;

    /// <summary>Where a parked close-call text waits: far above the screen.</summary>
    public const float ParkedY = 5000f;

    /// <summary>Alpha of a fresh crash overlay.</summary>
    public const float CrashOverlayAlpha = 0.8f;

    public GameObject? modalBackgroundLevel1, modalBackgroundLevel2;
    public UISprite? modalBackgroundLevel1Script, modalBackgroundLevel2Script;
    public bool isModalBackgroundLevel1Active, isModalBackgroundLevel2Active;

    public List<Transform> closeCallTransforms = new();
    public List<UILabel> closeCallTexts = new();
    public List<Transform> lblSecondsTransforms = new();
    public List<UILabel> lblSecondsTexts = new();
    public int curCloseCallTextNo;

    public List<UITexture> bloodSplatters = new();
    public List<UITexture> glassBreakers = new();
    public int activeBloodSplatterIndex = -1, activeGlassBreakerIndex = -1;
    public float bloodSplatterTimer, glassBreakerTimer;
    public float maxBloodSplatterTime = 3f, maxGlassBreakerTime = 5f;

    public UISprite? imgWhiteThunder;

    /// <summary>The last close-call text asked for, where, and how many so far (the ride's tests read them).</summary>
    public string lastCloseCallText = "";
    public CloseCallLocation lastCloseCallLocation;
    public int closeCallTextCount;

    // One rising sequence per label: the close-call labels first, then the seconds labels. A label used again while
    // it still rises starts over, instead of two sequences pulling one label.
    private readonly Transform?[] risingTrans = new Transform?[CloseCallCount * 2];
    private readonly UILabel?[] risingLabel = new UILabel?[CloseCallCount * 2];
    private readonly float[] risingSpeed = new float[CloseCallCount * 2];
    private readonly float[] risingRemaining = new float[CloseCallCount * 2];
    private readonly float[] risingTargetY = new float[CloseCallCount * 2];

    // --- Modal layers ------------------------------------------------------------------------------------------

    public void SetModalBackground1Enabled(bool enabled)
    {
        isModalBackgroundLevel1Active = enabled;
        SetBlocker(modalBackgroundLevel1, enabled);
    }

    public void SetModalBackground2Enabled(bool enabled)
    {
        isModalBackgroundLevel2Active = enabled;
        SetBlocker(modalBackgroundLevel2, enabled);
    }

    // The layer stops touches from the moment it is asked for and lets them through as soon as it is let go,
    // while its fade still runs.
    private static void SetBlocker(GameObject? layer, bool enabled)
    {
        if (layer == null) return;
        var c = layer.GetComponent<UICollider>();
        if (c != null) c.enabled = enabled;
    }

    /// <summary>Fades both layers toward their targets by <paramref name="dt"/> seconds of user-interface time.</summary>
    public void HandleModalBackgrounds(float dt)
    {
        float ceiling1 = isPanelGameOverActive ? ModalCeilingResults : ModalCeiling;
        FadeLayer(modalBackgroundLevel1, modalBackgroundLevel1Script, isModalBackgroundLevel1Active, ceiling1, dt);
        FadeLayer(modalBackgroundLevel2, modalBackgroundLevel2Script, isModalBackgroundLevel2Active, ModalCeiling, dt);
    }

    /// <summary>A layer's next alpha: toward the ceiling while active, toward zero otherwise, at the fade rate.</summary>
    public static float NextModalAlpha(float alpha, bool active, float ceiling, float dt) =>
        active ? MathF.Min(ceiling, alpha + ModalFadeRate * dt) : MathF.Max(0f, alpha - ModalFadeRate * dt);

    private static void FadeLayer(GameObject? layer, UISprite? sprite, bool active, float ceiling, float dt)
    {
        if (layer == null || sprite == null) return;
        float a = NextModalAlpha(sprite.alpha, active, ceiling, dt);
        if (a <= 0.001f)
        {
            if (layer.activeSelf)
            {
                layer.SetActive(false);
                sprite.alpha = a;
            }
            return;
        }
        if (!layer.activeSelf) layer.SetActive(true);
        sprite.alpha = a;
    }

    // --- Close-call texts --------------------------------------------------------------------------------------

    /// <summary>Shows one rising text at the left, right or centre, optionally from the bottom and with the seconds suffix.</summary>
    public void AnimateCloseCall(Color ccColor, string ccText, CloseCallLocation ccl, bool startAtBottom, bool hasSecondsText)
    {
        lastCloseCallText = ccText;
        lastCloseCallLocation = ccl;
        closeCallTextCount++;
        int i = (curCloseCallTextNo + 1) % CloseCallCount;
        curCloseCallTextNo = i;
        if (i >= closeCallTexts.Count || i >= closeCallTransforms.Count) return;
        var label = closeCallTexts[i];
        label.text = ccText;
        label.color = Color.white;
        label.gradientTop = ccColor;
        float x = ccl == CloseCallLocation.Left ? -CloseCallSideX : ccl == CloseCallLocation.Right ? CloseCallSideX : 0f;
        var t = closeCallTransforms[i];
        t.LocalPosition = new Vector3(x, startAtBottom ? CloseCallBottomY : 0f, 0f);
        MoveCloseCall(i, t, label);

        if (!hasSecondsText || i >= lblSecondsTexts.Count || i >= lblSecondsTransforms.Count) return;
        var seconds = lblSecondsTexts[i];
        seconds.color = Color.white;
        seconds.gradientTop = ccColor;
        var st = lblSecondsTransforms[i];
        st.LocalPosition = new Vector3(x + label.printedSize.X * 0.5f + 3f, startAtBottom ? CloseCallBottomY - 8f : -8f, 0f);
        MoveCloseCall(CloseCallCount + i, st, seconds);
    }

    /// <summary>Starts (or restarts) the rise of one label in its slot.</summary>
    private void MoveCloseCall(int slot, Transform ccTransform, UILabel ccWowText)
    {
        risingTrans[slot] = ccTransform;
        risingLabel[slot] = ccWowText;
        risingSpeed[slot] = 0.4f;
        risingRemaining[slot] = CloseCallRise;
        risingTargetY[slot] = ccTransform.LocalPosition.Y + CloseCallRise;
        ccWowText.alpha = 1f;
    }

    // One frame of every rising label, on game time: the rise slows for its last 80 units and fades as it goes.
    internal void StepCloseCallTexts(float dt)
    {
        for (int s = 0; s < risingTrans.Length; s++)
        {
            var t = risingTrans[s];
            if (t == null) continue;
            if (risingRemaining[s] < CloseCallSlowBelow) risingSpeed[s] = MathF.Max(0.1f, risingSpeed[s] - 0.4f * dt);
            if (risingRemaining[s] < 1f)
            {
                CloseCallFinished(t);
                risingTrans[s] = null;
                risingLabel[s] = null;
                continue;
            }
            // Speeds are world units of the UI root, along the text's own up axis.
            t.Translate(new Vector3(0f, risingSpeed[s] * dt, 0f));
            risingRemaining[s] = MathF.Max(0f, risingTargetY[s] - t.LocalPosition.Y);
            var label = risingLabel[s];
            if (label != null) label.alpha = risingRemaining[s] * 0.0071f;
        }
    }

    /// <summary>Parks a text far above the screen, keeping its x.</summary>
    public void CloseCallFinished(Transform wowTransform)
    {
        var p = wowTransform.LocalPosition;
        wowTransform.LocalPosition = new Vector3(p.X, ParkedY, p.Z);
    }

    /// <summary>Empties and parks every close-call label and seconds label (start and reset of the HUD).</summary>
    public void ParkCloseCallTexts()
    {
        for (int i = 0; i < closeCallTexts.Count; i++) closeCallTexts[i].text = "";
        for (int i = 0; i < closeCallTransforms.Count; i++) CloseCallFinished(closeCallTransforms[i]);
        string s = LanguageHelper.GetFirstLetterOfSecondText();
        for (int i = 0; i < lblSecondsTexts.Count; i++) lblSecondsTexts[i].text = s;
        for (int i = 0; i < lblSecondsTransforms.Count; i++) CloseCallFinished(lblSecondsTransforms[i]);
        for (int i = 0; i < risingTrans.Length; i++) { risingTrans[i] = null; risingLabel[i] = null; }
    }

    // --- Crash overlays ----------------------------------------------------------------------------------------

    /// <summary>The crash: every control press let go, the button gate closed, a blood splatter (with the setting) and a crack.</summary>
    public void StartCrashEffect()
    {
        SceneSingleton<InputController>.Instance.BtnReleased();
        MenuGlobals.BlockButtons();
        if (Globals.showBloodEffects && bloodSplatters.Count > 0)
        {
            activeBloodSplatterIndex = Rand.RangeInt(0, bloodSplatters.Count - 1);
            bloodSplatterTimer = 0f;
            ShowOverlay(bloodSplatters[activeBloodSplatterIndex]);
        }
        if (glassBreakers.Count > 0)
        {
            activeGlassBreakerIndex = Rand.RangeInt(0, glassBreakers.Count - 1);
            glassBreakerTimer = 0f;
            ShowOverlay(glassBreakers[activeGlassBreakerIndex]);
        }
    }

    private static void ShowOverlay(UITexture tex)
    {
        tex.alpha = CrashOverlayAlpha;
        tex.gameObject.SetActive(true);
    }

    /// <summary>Fades the active overlays: the splatter over 3 s (only with blood effects on), the crack over 5 s.</summary>
    public void HandleCrashEffects(float dt)
    {
        if (Globals.showBloodEffects && activeBloodSplatterIndex >= 0 && activeBloodSplatterIndex < bloodSplatters.Count
            && bloodSplatterTimer < maxBloodSplatterTime)
        {
            bloodSplatterTimer += dt;
            bloodSplatters[activeBloodSplatterIndex].alpha = Mathf.Lerp(CrashOverlayAlpha, 0f, bloodSplatterTimer / maxBloodSplatterTime);
        }
        if (activeGlassBreakerIndex >= 0 && activeGlassBreakerIndex < glassBreakers.Count && glassBreakerTimer < maxGlassBreakerTime)
        {
            glassBreakerTimer += dt;
            glassBreakers[activeGlassBreakerIndex].alpha = Mathf.Lerp(CrashOverlayAlpha, 0f, glassBreakerTimer / maxGlassBreakerTime);
        }
    }

    /// <summary>Every crash texture to alpha 0 and hidden (start, reset, continue).</summary>
    public void ClearCrashOverlays()
    {
        for (int i = 0; i < bloodSplatters.Count; i++) bloodSplatters[i].alpha = 0f;
        for (int i = 0; i < glassBreakers.Count; i++) glassBreakers[i].alpha = 0f;
        HideCrashOverlays();
        activeBloodSplatterIndex = activeGlassBreakerIndex = -1;
    }

    private void HideCrashOverlays()
    {
        for (int i = 0; i < bloodSplatters.Count; i++) bloodSplatters[i].gameObject.SetActive(false);
        for (int i = 0; i < glassBreakers.Count; i++) glassBreakers[i].gameObject.SetActive(false);
    }

    // --- Lightning ---------------------------------------------------------------------------------------------

    public void AnimateThunder() => StartCoroutine(AnimateThunderInner());

    /// <summary>
    /// One lightning strike: a white flash over the view while the ambient light jumps up and falls back, once or
    /// twice (even odds); advanced frame by frame on game time.
    /// </summary>
    public IEnumerator AnimateThunderInner()
    {
        var flash = imgWhiteThunder;
        if (flash != null)
        {
            flash.color = new Color(1f, 1f, 1f, 0f);
            flash.gameObject.SetActive(true);
        }
        var start = RenderSettings.ambientLight;
        var ambient = start;
        float s1 = Rand.Range(8f, 14f), s2 = Rand.Range(8f, 14f);
        float r1 = 2.33f * s1, r2 = 2.33f * s2;
        float k1 = Rand.Range(0.25f, 0.5f), k2 = Rand.Range(0.25f, 0.45f);
        bool doubleFlash = Rand.RangeInt(0, 1) == 0;
        float firstEnd = doubleFlash ? 0.05f : 0.01f;
        float alpha = 0f;

        for (int flashNo = 0; flashNo < (doubleFlash ? 2 : 1); flashNo++)
        {
            float s = flashNo == 0 ? s1 : s2, r = flashNo == 0 ? r1 : r2, k = flashNo == 0 ? k1 : k2;
            float end = flashNo == 0 ? firstEnd : 0.01f;
            do
            {
                float dt = Time.deltaTime;
                alpha += s * dt;
                ambient = new Color(MathF.Min(1f, ambient.r + r * dt), MathF.Min(1f, ambient.g + r * dt), MathF.Min(1f, ambient.b + r * dt), 1f);
                ApplyFlash(flash, alpha, ambient);
                if (alpha > k) break;
                yield return null;
            } while (true);
            do
            {
                float dt = Time.deltaTime;
                alpha -= 0.125f * s * dt;
                float fall = 0.125f * r * dt;
                ambient = new Color(MathF.Max(start.r, ambient.r - fall), MathF.Max(start.g, ambient.g - fall), MathF.Max(start.b, ambient.b - fall), 1f);
                ApplyFlash(flash, alpha, ambient);
                if (alpha < end) break;
                yield return null;
            } while (true);
        }
        if (flash != null) flash.gameObject.SetActive(false);
        RenderSettings.ambientLight = start;
    }

    private static void ApplyFlash(UISprite? flash, float alpha, Color ambient)
    {
        if (flash != null) flash.alpha = alpha;
        RenderSettings.ambientLight = ambient;
    }
}
