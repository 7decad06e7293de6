using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Garage;

/// <summary>
/// The results screen's bike panel: in buy mode it offers a bike the results screen picked, side by side with the
/// selected one; in upgrade mode it is the selected bike's upgrade block with the player's money. Hidden at
/// creation; it opens only through <see cref="Show"/> and closes only through its close buttons. None of its
/// handlers checks the button gate: the results screen pauses the game under it.
/// </summary>
public sealed partial class PanelUpgradeManager : Behaviour
{
    /// <summary>Class name handed to the offer popups, whose retry by name only refreshes the money labels.</summary>
    public const string ClassName = "PanelUpgradeManager";

    public Action? closeAction;
    public bool buy;
    public MotorProperties? motor;
    public MotorProperties? curMotor;
    public int motorId;
    public UpgradeManager? upgradeMgr;
    public UIButton? btnClose_1, btnClose_2, btnBuy;
    public UILabel? labelPrice;
    public UISprite? carSprite, carSpriteTween;
    public UISprite? curMotorSprite, nextMotorSprite;
    public GameObject? goldIcon, cashIcon, usdIcon;
    public GameObject? upgradeObjPanel, buyObjPanel;
    public UILabel? lblPowerCurMax, lblPowerNextMax, lblPowerDifference;
    public UILabel? lblHandlingCurMax, lblHandlingNextMax, lblHandlingDifference;
    public UILabel? lblBrakingCurMax, lblBrakingNextMax, lblBrakingDifference;
    public UILabel? curName, nextName;
    public UITweener[] upgradeTweens = Array.Empty<UITweener>();
    public UIBurst[] upgradeParticles = Array.Empty<UIBurst>();
    public UIBurst[] buyParticles = Array.Empty<UIBurst>();
    public UILabel? lblTotalCash, lblTotalGold, lblAvatarLevel;
    public UISlider? sldAvatarLevel;
    public GameObject? playerInfoRoot;

    private bool created;

    protected override void Awake()
    {
        if (created) return;
        created = true;
        RegisterMethod("NullFunction", NullFunction);
        btnClose_1?.onClick.Add(Btn_CloseClick);
        btnClose_2?.onClick.Add(Btn_CloseClick);
        btnBuy?.onClick.Add(Btn_BuyClick);
        if (carSpriteTween != null) upgradeTweens = carSpriteTween.gameObject.GetComponentsInChildren<UITweener>(true);
        ShowOrHide(false);
    }

    /// <summary>Opens the panel for a bike: buy mode offers it, upgrade mode upgrades it.</summary>
    public void Show(bool buy, MotorProperties? m)
    {
        motor = m;
        this.buy = buy;
        curMotor = MotorManager.GetSelectedMotor();
        if (m == null) return;
        int count = MotorManager.GetMotorCount();
        for (int i = 0; i < count; i++)
        {
            if (!ReferenceEquals(MotorManager.GetMotor(i), m)) continue;
            motorId = i;
            break;
        }
        UpdatePlayerInfo();
        ShowOrHide(true);
        if (buy) ShowBuyPanel();
        else ShowUpgradePanel();
    }

    /// <summary>Replaces the action run when the panel closes (the results screen's pending Home or Next).</summary>
    public void SetCloseAction(Action? action) => closeAction = action;

    public void ShowOrHide(bool show) => gameObject.SetActive(show);

    private void ShowBuyPanel()
    {
        var m = motor!;
        var cur = curMotor!;
        upgradeObjPanel?.SetActive(false);
        buyObjPanel?.SetActive(true);
        playerInfoRoot?.SetActive(true);
        btnBuy?.gameObject.SetActive(true);
        goldIcon?.SetActive(false);
        cashIcon?.SetActive(false);
        usdIcon?.SetActive(false);
        if (m.isIAP)
        {
            usdIcon?.SetActive(true);
            SetSprite(usdIcon != null ? usdIcon.GetComponent<UISprite>() : null, GarageHost.StorePriceIcon());
            SetText(labelPrice, GarageHost.BikePrice(m.iapId_Android));
        }
        else
        {
            (m.isGold ? goldIcon : cashIcon)?.SetActive(true);
            SetText(labelPrice, BikeStats.Digits(m.price));
        }
        SetSprite(curMotorSprite, cur.thumbnailName);
        SetSprite(nextMotorSprite, m.thumbnailName);
        SetText(curName, cur.nickName);
        SetText(nextName, m.nickName);
        Compare(cur, m, BikeStat.Power, lblPowerCurMax, lblPowerNextMax, lblPowerDifference);
        Compare(cur, m, BikeStat.Handling, lblHandlingCurMax, lblHandlingNextMax, lblHandlingDifference);
        Compare(cur, m, BikeStat.Braking, lblBrakingCurMax, lblBrakingNextMax, lblBrakingDifference);
    }

    private static void Compare(MotorProperties cur, MotorProperties next, BikeStat s, UILabel? curMax, UILabel? nextMax, UILabel? diff)
    {
        float a = BikeStats.MaxValue(cur, s), b = BikeStats.MaxValue(next, s);
        SetText(curMax, BikeStats.ValueText(a));
        SetText(nextMax, BikeStats.ValueText(b));
        SetText(diff, BikeStats.ValueText(b - a));
    }

    private void ShowUpgradePanel()
    {
        upgradeObjPanel?.SetActive(true);
        playerInfoRoot?.SetActive(true);
        buyObjPanel?.SetActive(false);
        SetSprite(carSprite, motor!.thumbnailName);
        SetSprite(carSpriteTween, motor.thumbnailName);
        upgradeMgr?.HandleUpgradesUI(motor, this);
    }

    /// <summary>Either close button: the panel goes, the results screen looks at its upgrade button again, and the close action runs.</summary>
    public void Btn_CloseClick()
    {
        ShowOrHide(false);
        if (!buy) GarageHost.CheckBtnUpgrade?.Invoke();
        closeAction?.Invoke();
    }

    /// <summary>The player's cash, gold, level and experience.</summary>
    public void UpdatePlayerInfo()
    {
        SetText(lblTotalCash, Utility.IntToStr(PlayerStats.totalCash));
        SetText(lblTotalGold, Utility.IntToStr(PlayerStats.totalGold));
        SetText(lblAvatarLevel, BikeStats.Digits(PlayerStats.level));
        if (sldAvatarLevel != null)
            sldAvatarLevel.value = PlayerStats.experience / (float)System.Math.Max(1, Utility.CalculateExpToNextLevel(PlayerStats.level + 1));
    }

    /// <summary>The offer popup's retry: the money labels only, so the purchase is not repeated.</summary>
    public void NullFunction() => UpdatePlayerInfo();

    /// <summary>The purchase effect, or the bike picture's upgrade tweens with the upgrade sparks; then the money labels.</summary>
    public void ShowTweenParticle(bool isbuy)
    {
        if (isbuy) Burst(buyParticles);
        else
        {
            for (int i = 0; i < upgradeTweens.Length; i++)
            {
                var t = upgradeTweens[i];
                if (t == null) continue;
                t.ResetToBeginning();
                t.enabled = true;
                t.PlayForward();
            }
            Burst(upgradeParticles);
        }
        UpdatePlayerInfo();
    }

    public void ShowBuySuccess() => ShowTweenParticle(true);

    private static void Burst(UIBurst[] bursts)
    {
        for (int i = 0; i < bursts.Length; i++)
        {
            if (bursts[i] == null) continue;
            bursts[i].Clear();
            bursts[i].Play();
        }
    }

    private static void SetText(UILabel? l, string text)
    {
        if (l != null) l.text = text;
    }

    private static void SetSprite(UISprite? s, string name)
    {
        if (s != null) s.spriteName = name;
    }
}
