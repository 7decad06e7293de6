namespace Velorun.Menus.Career;

/// <summary>The one-time hints that opening the career page may start; at most one per opening.</summary>
public enum CareerHint
{
    None,
    Career,
    ImpossibleMission,
    StarterKit,
    CashProm,
    GoldProm,
    BikeProm,
}
