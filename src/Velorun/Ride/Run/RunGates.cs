using Velorun.Engine;
using Velorun.Scenes.Models;

namespace Velorun.Ride.Run;

/// <summary>The career's checkpoint gate and finish line templates, from their models.</summary>
public static class RunGates
{
    public const string CheckPointPath = "_Ride/CheckPointGate";
    public const string FinishLinePath = "_Ride/FinishLine";

    public static void Register()
    {
        Templates.Register(CheckPointPath, MiscModels.BuildCheckpointGate);
        Templates.Register(FinishLinePath, MiscModels.BuildFinishLine);
    }
}
