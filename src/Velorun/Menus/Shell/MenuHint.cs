namespace Velorun.Menus.Shell;

/// <summary>The hints the start screen may start when it is left: at most one per start.</summary>
public enum MenuHint
{
    None, StarterKit, CashProm, GoldProm, BikeProm, Profile, Cloud,
}
