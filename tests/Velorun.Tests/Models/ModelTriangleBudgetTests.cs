/*
 * Keeps the triangle counts of bikes and vehicles inside fixed ranges by building each family and
 * kind and summing its meshes.
 */
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes.Models;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Models;

public class ModelTriangleBudgetTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    /// <summary>
    /// Inactive parts count too, so hidden decals use up budget, and a renderer without a mesh adds
    /// zero.
    /// </summary>
    private static int Count(GameObject g) => g.GetComponentsInChildren<MeshRenderer>(true).Sum(r => r.Mesh?.TriangleCount ?? 0);

    [Fact]
    public void ModelsStayWithinTheBudgetThatLetsSoftwareGLDrawFortyVehiclesAndEightPieces()
    {
        foreach (var f in Enum.GetValues<BikeFamily>())
            Assert.InRange(Count(BikeModels.Build(f, Color.red, Color.white).Root), 2000, 9000);
        foreach (var k in Enum.GetValues<VehicleKind>())
        {
            int high = Count(VehicleModels.Build(k, Color.red, true).Root);
            int low = Count(VehicleModels.Build(k, Color.red, false).Root);
            // The semi truck alone may go up to 2000. The lower bound catches a model that came
            // out nearly empty.
            Assert.InRange(high, 300, k == VehicleKind.SemiTruck ? 2000 : 1400);
            Assert.True(low < high, k + " light version is lighter");
        }
    }
}
