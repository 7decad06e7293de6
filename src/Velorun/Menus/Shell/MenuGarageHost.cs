using Velorun.Engine;
using Velorun.Ride.Cameras;

namespace Velorun.Menus.Shell;

/// <summary>The five panels of the menu that the garage fills, and the menu camera it frames the bike with.</summary>
public sealed class MenuGarageHost
{
    public MenuGarageHost(Transform right, Transform leftArrow, Transform rightArrow, Transform topButtons, Transform thumbnails,
        CameraTweener cameraTweener, bool isNewMenu)
    {
        Right = right;
        LeftArrow = leftArrow;
        RightArrow = rightArrow;
        TopButtons = topButtons;
        Thumbnails = thumbnails;
        CameraTweener = cameraTweener;
        IsNewMenu = isNewMenu;
    }

    /// <summary>Right-hand column: the bike's name, properties and upgrades.</summary>
    public Transform Right { get; }
    public Transform LeftArrow { get; }
    public Transform RightArrow { get; }

    /// <summary>Top centre: the paint, upgrade, gloves and decal tabs.</summary>
    public Transform TopButtons { get; }

    /// <summary>Bottom strip: the bike thumbnails.</summary>
    public Transform Thumbnails { get; }

    public CameraTweener CameraTweener { get; }

    /// <summary>The newer menu, which opens on the garage and never closes it.</summary>
    public bool IsNewMenu { get; }
}
