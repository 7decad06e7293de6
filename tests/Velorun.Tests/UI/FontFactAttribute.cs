using Velorun.Engine.UI;

namespace Velorun.Tests.UI;

/// <summary>
/// A fact that draws text in some scripts: skipped, naming the package that brings their fonts, on a machine that has
/// none for one of them (as the window tests are without a display). In CI it always runs: CI installs the fonts.
/// </summary>
public sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute(params FontScript[] scripts)
    {
        var reason = FontNeeds.SkipReason(scripts);
        if (reason != null) Skip = reason;
    }
}

internal static class FontNeeds
{
    public static string? SkipReason(FontScript[] scripts)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) return null;
        foreach (var s in scripts)
            if (!FontLibrary.HasFontFor(s))
                return "no " + s + " font on this machine: install " + FontLibrary.PackageFor(s) + " (apt-get install "
                    + FontLibrary.PackageFor(s) + ") to run this test";
        return null;
    }
}
