using System.Globalization;
using Velorun.Core;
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

    protected CoreTestBase()
    {
        GameClock.Set(() => Now);
        h.Restart();
    }

    /// <summary>A restart of the application: everything back to its initial state, the store and the date kept.</summary>
    protected virtual void Restart() => h.Restart();

    protected static void UseCulture(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public virtual void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        h.Dispose();
        GC.SuppressFinalize(this);
    }
}
