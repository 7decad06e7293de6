using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Store.HouseAds;

namespace Velorun.Scenes.Store;

/// <summary>The house banners: one slot per <see cref="BannerPos"/>, each with a close button on its child "btnClose".</summary>
public sealed class BannerLayoutManager : Behaviour
{
    public const string CloseButtonName = "btnClose";

    public UISprite?[] layouts = new UISprite?[9];
    public UIButton?[] btnCloses = new UIButton?[9];

    protected override void Start()
    {
        Action close = Btn_CloseClick;
        for (int i = 0; i < layouts.Length; i++)
        {
            var slot = layouts[i];
            if (slot == null) continue;
            var btn = slot.transform.Find(CloseButtonName)?.GetComponent<UIButton>();
            if (i < btnCloses.Length) btnCloses[i] = btn;
            btn?.onClick.Add(close);
        }
    }

    /// <summary>Shows the record's sprite in its slot, with the close button only when it may be closed.</summary>
    public void Show(FakeBannerData _data)
    {
        int slot = (int)_data.pos;
        if (slot < 0 || slot >= layouts.Length || layouts[slot] == null)
        {
            Log.Warning("House banner: no slot " + _data.pos);
            return;
        }
        var sprite = layouts[slot]!;
        sprite.spriteName = _data.bannerName;
        sprite.gameObject.SetActive(true);
        var btn = slot < btnCloses.Length ? btnCloses[slot] : null;
        if (btn != null) btn.gameObject.SetActive(_data.canClose);
    }

    public void HideAllLayout()
    {
        for (int i = 0; i < layouts.Length; i++) if (layouts[i] != null) layouts[i]!.gameObject.SetActive(false);
    }

    public void Btn_CloseClick() => HideAllLayout();

    public void Btn_DownLoadClick() { }
}
