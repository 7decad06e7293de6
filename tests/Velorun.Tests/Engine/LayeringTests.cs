using System.Reflection;
using Velorun.Engine;
using Velorun.Engine.RaylibBackend;

namespace Velorun.Tests.Engine;

/// <summary>
/// The layers as built: the engine sees neither raylib nor the game, the backend does not see the game, and the game
/// reaches raylib only through the backend. The projects' references keep this; the test says it when one slips.
/// </summary>
public class LayeringTests
{
    private static readonly Assembly EngineAssembly = typeof(GameObject).Assembly;
    private static readonly Assembly BackendAssembly = typeof(RaylibBackend).Assembly;
    private static readonly Assembly GameAssembly = typeof(Velorun.Boot).Assembly;

    private static string[] References(Assembly a) => a.GetReferencedAssemblies().Select(n => n.Name ?? "").ToArray();

    [Fact]
    public void TheEngineReferencesNeitherRaylibNorTheBackendNorTheGame()
    {
        var refs = References(EngineAssembly);
        Assert.DoesNotContain("Raylib-cs", refs);
        Assert.DoesNotContain(BackendAssembly.GetName().Name, refs);
        Assert.DoesNotContain(GameAssembly.GetName().Name, refs);
    }

    [Fact]
    public void TheGameReachesRaylibOnlyThroughTheBackend()
    {
        var refs = References(GameAssembly);
        Assert.DoesNotContain("Raylib-cs", refs);
        Assert.Contains(BackendAssembly.GetName().Name, refs);
    }

    [Fact]
    public void TheBackendDoesNotSeeTheGame()
    {
        var refs = References(BackendAssembly);
        Assert.Contains("Raylib-cs", refs);
        Assert.DoesNotContain(GameAssembly.GetName().Name, refs);
    }
}
