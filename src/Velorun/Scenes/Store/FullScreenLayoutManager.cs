using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Store.HouseAds;

namespace Velorun.Scenes.Store;

/// <summary>A house full-screen card: a picture card or the end card of a video, with close and download.</summary>
public sealed class FullScreenLayoutManager : Behaviour
{
    public FakeFullScreenData? fullData;
    public FakeVideoData? videoData;
    public StoreShowManager? store;
    public bool isvideo;
    public UIButton? closeBtn, downloadBtn;
    public GameObject? videoShowObj, fullScreenShowObj;

    protected override void Start()
    {
        closeBtn?.onClick.Add(Btn_CloseBtnClick);
        downloadBtn?.onClick.Add(Btn_DownLoadBtnClick);
    }

    public void Show(StoreShowManager? _store, FakeFullScreenData? _data_1, FakeVideoData? _data_2, bool _isvideo)
    {
        store = _store;
        fullData = _data_1;
        videoData = _data_2;
        isvideo = _isvideo;
        if (videoShowObj != null) videoShowObj.SetActive(_isvideo);
        if (fullScreenShowObj != null) fullScreenShowObj.SetActive(!_isvideo);
        gameObject.SetActive(true);
    }

    public void Btn_CloseBtnClick() => gameObject.SetActive(false);

    /// <summary>Opens the mock store over the card.</summary>
    public void Btn_DownLoadBtnClick() => store?.Show(this, null, false, isvideo);

    public void StoreClose() => gameObject.SetActive(false);
}
