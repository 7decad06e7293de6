namespace Velorun.Tests.Window;

/// <summary>A fact that needs a real window: skipped, with the reason, only where no display can be had outside CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var reason = WindowRun.SkipReason();
        if (reason != null) Skip = reason;
    }

    /// <summary>A window test that also drives the game with <paramref name="tool"/> (xdotool).</summary>
    public WindowFactAttribute(string tool)
    {
        var reason = WindowRun.SkipReason(tool);
        if (reason != null) Skip = reason;
    }
}
