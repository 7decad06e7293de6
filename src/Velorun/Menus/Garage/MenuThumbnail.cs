using System.Collections;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Garage;

/// <summary>One bike of the thumbnail strip: its picture and name, a lock mark while it is not owned, a glow while it is selected; a press selects it in the garage.</summary>
public sealed class MenuThumbnail : Behaviour, IUIEventReceiver
{
    public GameObject? imgGlow;
    public UISprite? imgBike;

    /// <summary>A copy of the picture that plays the upgrade tweens.</summary>
    public UISprite? imgBikeTween;

    /// <summary>The tweens on <see cref="imgBikeTween"/>, collected when the thumbnail starts.</summary>
    public UITweener[] tweens = Array.Empty<UITweener>();

    public UILabel? lblText;
    public GameObject? imgLock;
    public int sIndex;

    /// <summary>The spinning loading icon shown for a second after a purchase.</summary>
    public TweenRotation? loadingMotor;

    /// <summary>Seconds the loading icon spins after a purchase.</summary>
    public const float LoadingSpinSeconds = 1f;

    protected override void Start()
    {
        loadingMotor?.gameObject.SetActive(false);
        if (imgBikeTween != null) tweens = imgBikeTween.gameObject.GetComponentsInChildren<UITweener>(true);
    }

    public void OnClick() => MenuGarageManager.Current?.OnGarageThumbnailClicked(sIndex, true);

    /// <summary>Selects this bike without the click sound (a scene may bind it).</summary>
    public void SetCurMotor() => MenuGarageManager.Current?.OnGarageThumbnailClicked(sIndex, false);

    public void SetText(string text)
    {
        if (lblText != null) lblText.text = text;
    }

    public void SetSpriteName(string spriteName)
    {
        if (imgBike != null) imgBike.spriteName = spriteName;
        if (imgBikeTween != null) imgBikeTween.spriteName = spriteName;
    }

    public void SetIndex(int i) => sIndex = i;

    public int GetIndex() => sIndex;

    public void SetLocked(bool locked) => imgLock?.SetActive(locked);

    /// <summary>Shows the glow when selected; the glow's object is touched only when its state changes.</summary>
    public void SetSelected(bool selected)
    {
        if (imgGlow != null && imgGlow.activeSelf != selected) imgGlow.SetActive(selected);
    }

    /// <summary>The upgrade effect on the picture: every tween from its beginning.</summary>
    public void ShowBikeTween()
    {
        Log.Info("Show Tween");
        for (int i = 0; i < tweens.Length; i++)
        {
            var t = tweens[i];
            if (t == null) continue;
            t.ResetToBeginning();
            t.enabled = true;
            t.PlayForward();
        }
    }

    /// <summary>Spins the loading icon for a second.</summary>
    public void _LoadingMotorTween() => StartCoroutine(LoadingMotor());

    private IEnumerator LoadingMotor()
    {
        if (loadingMotor == null) yield break;
        loadingMotor.gameObject.SetActive(true);
        loadingMotor.ResetToBeginning();
        loadingMotor.PlayForward();
        yield return new WaitForSeconds(LoadingSpinSeconds);
        loadingMotor.gameObject.SetActive(false);
    }
}
