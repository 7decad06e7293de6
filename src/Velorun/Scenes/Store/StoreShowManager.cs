using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Store;

/// <summary>The mock store page a house ad's download button opens; closing it returns to the video or closes the card.</summary>
public sealed class StoreShowManager : Behaviour
{
    public GameObject? storeObj;
    public UIButton? closeBtn;

    /// <summary>Opened from a playing video (true) or from a card.</summary>
    public bool video_ing;
    public FullScreenLayoutManager? fullM;
    public VideoLayoutManager? videoM;

    protected override void Start() => closeBtn?.onClick.Add(Btn_CloseStoreBtnClick);

    public void Show(FullScreenLayoutManager? _full, VideoLayoutManager? _video, bool _video_ing, bool _isvideo)
    {
        fullM = _full;
        videoM = _video;
        video_ing = _video_ing;
        if (storeObj != null) storeObj.SetActive(true);
    }

    public void Btn_CloseStoreBtnClick()
    {
        if (video_ing) videoM?.StoreClose();
        else fullM?.StoreClose();
        if (storeObj != null) storeObj.SetActive(false);
    }
}
