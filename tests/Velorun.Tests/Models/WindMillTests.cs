/*
 * Checks that wind turbine rotors, taken from built highway pieces, carry the expected names and
 * hierarchy and spin about a level axis pointing across the road.
 */
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes.Models;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Models;

public class WindMillTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    [Fact]
    public void WindTurbineRotorsTurnAboutALevelAxisFacingTheRoad()
    {
        var rotors = new List<Transform>();
        // Not every variant need contain a turbine, so variants 0 to 5 are tried until one yields
        // rotors.
        for (int v = 0; v < 6 && rotors.Count == 0; v++) rotors.AddRange(RoadModels.BuildPiece(RoadLocation.Highway, false, v).Rotors);
        Assert.NotEmpty(rotors);
        foreach (var r in rotors)
        {
            Assert.Equal("Rotor", r.gameObject.name);
            Assert.Equal("WindMill", r.Parent!.gameObject.name);
            var axis = r.TransformDirection(Vec.Up);
            // The absolute value accepts a hub facing either side.
            Assert.True(MathF.Abs(axis.X) > 0.99f, "hub axis across the road");
            Assert.NotNull(r.GetComponent<MeshRenderer>());
        }
    }
}
