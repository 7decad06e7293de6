using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Menus.Shell;

/// <summary>
/// The menu's three modal background levels, counted by their users: each overlay raises its level when it opens
/// and lowers it when it closes, and a level stays up while any of its users is open. The levels are shown to the
/// rest of the game as the flags of <see cref="MenuGlobals"/>, which the menu fades toward.
/// </summary>
public static class MenuModalLayers
{
    private static readonly int[] users = new int[4];

    /// <summary>Open users of a level (1 to 3).</summary>
    public static int Users(int level) => Valid(level) ? users[level] : 0;

    /// <summary>One more user of the level; the level is up.</summary>
    public static void Raise(int level)
    {
        if (!Valid(level)) return;
        users[level]++;
        SetFlag(level, true);
    }

    /// <summary>One user fewer; the level goes down only when the last user has left. A lower without a raise is ignored.</summary>
    public static void Lower(int level)
    {
        if (!Valid(level) || users[level] == 0) return;
        users[level]--;
        if (users[level] == 0) SetFlag(level, false);
    }

    /// <summary>Raises or lowers, as the overlays' open and close steps ask.</summary>
    public static void Set(int level, bool on)
    {
        if (on) Raise(level);
        else Lower(level);
    }

    /// <summary>
    /// Keeps a counted level up while it has users (a screen that writes a flag of <see cref="MenuGlobals"/> directly
    /// cannot drop a level that an open overlay still holds); called by the menu every frame.
    /// </summary>
    public static void Reassert()
    {
        for (int level = 1; level <= 3; level++)
            if (users[level] > 0 && !GetFlag(level)) SetFlag(level, true);
    }

    static MenuModalLayers() => StaticState.Register(Reset);

    /// <summary>Drops every user and every level (a new menu scene).</summary>
    public static void Reset()
    {
        for (int level = 1; level <= 3; level++)
        {
            users[level] = 0;
            SetFlag(level, false);
        }
    }

    /// <summary>The flag of a level as the menu's fade reads it.</summary>
    public static bool GetFlag(int level) => level switch
    {
        1 => MenuGlobals.isModalBackgroundLevel1Active,
        2 => MenuGlobals.isModalBackgroundLevel2Active,
        3 => MenuGlobals.isModalBackgroundLevel3Active,
        _ => false,
    };

    private static void SetFlag(int level, bool on)
    {
        switch (level)
        {
            case 1: MenuGlobals.isModalBackgroundLevel1Active = on; break;
            case 2: MenuGlobals.isModalBackgroundLevel2Active = on; break;
            case 3: MenuGlobals.isModalBackgroundLevel3Active = on; break;
        }
    }

    private static bool Valid(int level) => level >= 1 && level <= 3;
}
