using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Hud.Seams;
using Velorun.Ride;

namespace Velorun.Menus.Shell;

/// <summary>
/// On the menu root: while the menu shows, the menu camera looks at the ride's bike and the ride's own cameras and
/// HUD are off (the cameras' picture would be drawn only to be covered, the HUD's controls belong to a run; the revive
/// panel's root stays, for its privacy button, its revive view being hidden then); when a
/// run takes the screen they come back, the menu camera goes and the keyboard is handed to the ride. The menu's
/// return turns it all round again. Only the HUD's drawing stops: its components keep running.
/// </summary>
public sealed class MenuCameraSwitch : Behaviour
{
    /// <summary>The menu camera's rig (pivot with the camera under it).</summary>
    public GameObject? cameraRig;

    public Camera? menuCamera;

    public MenuManager? menu;

    private readonly List<Camera> hidden = new();

    /// <summary>True while this switch is on: the menu is on the screen.</summary>
    public bool IsMenuShown() => isActiveAndEnabled;
    private readonly List<UIRoot> hiddenRoots = new();
    private UIRoot? ownRoot;

    protected override void OnDestroy() => HudMenuLink.ReleaseMenuShown(this);

    protected override void OnEnable()
    {
        cameraRig?.SetActive(true);
        HideRideCameras();
        menu?.TakeKeyboard();
        RideScene.IsMenuShowing = true;
    }

    protected override void OnDisable()
    {
        ShowRideCameras();
        cameraRig?.SetActive(false);
        menu?.ReleaseKeyboard();
        RideScene.IsMenuShowing = false;
    }

    /// <summary>Switches off every active camera but the menu's and every other UI root's drawing (again when a ride has loaded).</summary>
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
        ownRoot ??= GetComponent<UIRoot>();
        var roots = UIRoot.roots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var r = roots[i];
            // The revive panel's root also carries the privacy button, which belongs to the menu.
            if (r == null || r == ownRoot || r.GetComponent<FuHuoPanel>() != null) continue;
            hiddenRoots.Add(r);
            r.enabled = false;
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
        for (int i = 0; i < hiddenRoots.Count; i++)
        {
            var r = hiddenRoots[i];
            if (r != null) r.enabled = true;
        }
        hiddenRoots.Clear();
    }
}
