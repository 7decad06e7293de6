using System.Globalization;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Core;

/// <summary>A fresh engine world and a fresh core state per test, with the date fixed and the culture and the text language restored afterwards.</summary>
public abstract class CoreTestBase : IDisposable
{
    /// <summary>The date every test runs at.</summary>
    protected static readonly DateTime Now = new(2024, 6, 11, 14, 30, 15, DateTimeKind.Local);

    protected readonly EngineHarness h = new();
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly string language = Localization.language;

    protected CoreTestBase()
    {
        GameClock.Set(() => Now);
        CoreState.ResetAll();
    }

    /// <summary>A restart of the application: every holder and seam back to its initial state, the store kept.</summary>
    protected static void Restart() => CoreState.ResetAll();

    protected static void UseCulture(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public virtual void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        Localization.language = language;
        CoreState.ResetAll();
        GameClock.Set(null);
        h.Dispose();
        GC.SuppressFinalize(this);
    }
}
