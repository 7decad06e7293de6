namespace Velorun.Ride.Controls;

/// <summary>A HUD word tip that decides for itself whether it shows, after the control widgets changed.</summary>
public interface IWordTip
{
    void UpdateShow();
}
