using System.Collections;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Menus.Shell;

namespace Velorun.Scenes.Garage;

/// <summary>
/// The garage development scenes inside the real menu: past the start screen and, in the classic menu, through the
/// garage button, pressing what a player would press, with some cash so the upgrade prices read as affordable.
/// </summary>
internal sealed class GarageMenuDevDriver : Behaviour
{
    public MenuManager? menu;

    protected override void Start()
    {
        PlayerStats.totalCash = Math.Max(PlayerStats.totalCash, 12000);
        StartCoroutine(Walk());
    }

    private IEnumerator Walk()
    {
        var m = menu!;
        while (!m.IsRideReady) yield return null;
        yield return Press(m.OnTouchToStartButtonClicked);
        if (!m.isNewMenu) yield return Press(m.OnMainGarageButtonClicked);
    }

    private static IEnumerator Press(Action handler)
    {
        while (!MenuGlobals.IsButtonsReady()) yield return null;
        yield return null;
        handler();
        yield return null;
    }
}
