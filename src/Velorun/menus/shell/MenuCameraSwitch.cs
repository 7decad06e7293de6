using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun;

/// <summary>
/// On the menu root: while the menu shows, the menu camera looks at the ride's bike and the ride's own cameras are
/// off (their picture would be drawn only to be covered); when a run takes the screen the ride's cameras come back,
/// the menu camera goes and the keyboard is handed to the ride. The menu's return turns it all round again.
/// </summary>
public sealed class MenuCameraSwitch : Behaviour
{
    /// <summary>The menu camera's rig (pivot with the camera under it).</summary>
    public GameObject? cameraRig;

    public Camera? menuCamera;

    public MenuManager? menu;

    private readonly List<Camera> hidden = new();

    protected override void OnEnable()
    {
        cameraRig?.SetActive(true);
        HideRideCameras();
        menu?.TakeKeyboard();
    }

    protected override void OnDisable()
    {
        ShowRideCameras();
        cameraRig?.SetActive(false);
        menu?.ReleaseKeyboard();
    }

    /// <summary>Switches off every active camera but the menu's (called again when a ride has loaded behind the menu).</summary>
    public void HideRideCameras()
    {
        if (!isActiveAndEnabled) return;
        var cams = Camera.allCameras;
        for (int i = cams.Count - 1; i >= 0; i--)
        {
            var c = cams[i];
            if (c == null || c == menuCamera) continue;
            hidden.Add(c);
            c.enabled = false;
        }
    }

    private void ShowRideCameras()
    {
        for (int i = 0; i < hidden.Count; i++)
        {
            var c = hidden[i];
            if (c != null) c.enabled = true;
        }
        hidden.Clear();
    }
}
