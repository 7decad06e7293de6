using Velorun.Engine.UI;

namespace Velorun.Tests.UI;

/// <summary>A theory that draws text in some scripts; skipped like <see cref="FontFactAttribute"/>.</summary>
public sealed class FontTheoryAttribute : TheoryAttribute
{
    public FontTheoryAttribute(params FontScript[] scripts)
    {
        var reason = FontNeeds.SkipReason(scripts);
        if (reason != null) Skip = reason;
    }
}
