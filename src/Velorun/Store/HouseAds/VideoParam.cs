namespace Velorun.Store.HouseAds;

/// <summary>Which controls a house video ad shows, each after its second of playback.</summary>
[Serializable]
public sealed class VideoParam
{
    public bool hasSkipPanel = true;
    public bool hasTimeSlider;
    public float timeSliderShowTime;
    public bool hasTimeCount;
    public float TimeCountShowTime;
    public bool hasSkipBtn;
    public float skipBtnShowTime;
    public bool hasMuteBtn;
    public float muteBtnShowTime;
    public bool hasDownLoad;
    public float downloadShowTime;
}
