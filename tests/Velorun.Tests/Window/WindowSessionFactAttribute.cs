namespace Velorun.Tests.Window;

/// <summary>A fact that plays the real window with real X input: skipped, with the reason, where Xvfb, xdotool or import are missing outside CI.</summary>
public sealed class WindowSessionFactAttribute : FactAttribute
{
    public WindowSessionFactAttribute()
    {
        var reason = WindowSession.SkipReason();
        if (reason != null) Skip = reason;
    }
}
