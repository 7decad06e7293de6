namespace Velorun.Tests.Window;

/// <summary>A theory that needs a real window: skipped, with the reason, only where no display can be had outside CI.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        var reason = WindowRun.SkipReason();
        if (reason != null) Skip = reason;
    }
}
