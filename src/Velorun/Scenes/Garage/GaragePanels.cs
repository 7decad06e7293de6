using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Garage;

/// <summary>
/// Where the garage's widgets go: the five panels the menu shell moves with its pages (the right-hand column, the
/// two arrows, the tab buttons along the top and the thumbnail strip along the bottom), the parent of the garage's
/// own scene objects, the world position of the bike on show (stands and effects are placed there) and the room
/// with the wall clock.
/// </summary>
public sealed class GaragePanels
{
    public GaragePanels(Transform right, Transform leftArrow, Transform rightArrow, Transform topButtons, Transform thumbnails)
    {
        Right = right;
        LeftArrow = leftArrow;
        RightArrow = rightArrow;
        TopButtons = topButtons;
        Thumbnails = thumbnails;
    }

    public Transform Right { get; }
    public Transform LeftArrow { get; }
    public Transform RightArrow { get; }
    public Transform TopButtons { get; }
    public Transform Thumbnails { get; }

    /// <summary>Parent of the garage's managers and stands; null puts them at the scene's top level.</summary>
    public Transform? World { get; init; }

    /// <summary>The bike on show stands here (the ride's start place when the menu is over the ride).</summary>
    public Vector3 BikePosition { get; init; }

    /// <summary>The garage room whose wall clock the garage drives; null for a garage without the room.</summary>
    public Scenes.Models.GarageRig? Room { get; init; }

    /// <summary>Top edge of the space the garage may use (the host's own top bar sits above it).</summary>
    public float TopY { get; init; } = GarageLayout.DesignTopY;

    /// <summary>Right edge of the thumbnail strip (the host's play button may sit right of it).</summary>
    public float StripRight { get; init; } = UIRoot.manualWidth * 0.5f;

    /// <summary>The newer menu: its own upgrade block takes the place of the garage's stat rows.</summary>
    public bool IsNewMenu { get; init; }
}
