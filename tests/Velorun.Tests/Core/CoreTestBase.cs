using System.Globalization;
using Velorun.Engine;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Core;

/// <summary>A fresh engine world and a fresh core state per test, with the date fixed and the culture restored afterwards.</summary>
public abstract class CoreTestBase : IDisposable
{
    /// <summary>The date every test runs at.</summary>
    protected static readonly DateTime Now = new(2024, 6, 11, 14, 30, 15, DateTimeKind.Local);

    protected readonly EngineHarness h = new();
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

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
        CoreState.ResetAll();
        GameClock.Set(null);
        h.Dispose();
        GC.SuppressFinalize(this);
    }
}
