/*
 * Checks the models that stand apart from bikes, traffic and road pieces: the head thrown in a
 * crash, the checkpoint gate, the finish line and the garage with its clock. Each test builds a
 * model, places it where needed and measures it in world space, against RoadLayout where it has to
 * span the road.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes.Models;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Models;

public class MiscModelTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    [Fact]
    public void TheCrashHeadIsAFreeBodyTaggedHeadThatTheCrashPushThrowsAtAFewMetresASecond()
    {
        var head = MiscModels.BuildHead(Color.white);
        Assert.Equal("Head", head.tag);
        var body = head.GetComponent<Rigidbody>()!;
        Assert.False(body.isKinematic);
        Assert.True(body.useGravity);
        // The crash force (10000 to 25000) acts for one 0.02 s physics step.
        Assert.InRange(10000f * 0.02f / body.mass, 2f, 5f);
        Assert.InRange(25000f * 0.02f / body.mass, 5f, 12f);
        var (lo, hi) = ModelTestKit.Bounds(head);
        Assert.InRange(hi.X - lo.X, 0.24f, 0.34f);
        // The camera rides at the head's centre: the shell must stay outside the 0.15 m near plane's reach of it.
        Assert.True(MathF.Min(-lo.Z, hi.Z) > 0.12f);
    }

    [Fact]
    public void GateAndFinishLineSpanTheRoadAtRoadHeight()
    {
        var gate = MiscModels.BuildCheckpointGate();
        gate.transform.Position = new Vector3(0, 0.01f, 100f);
        var (glo, ghi) = ModelTestKit.Bounds(gate);
        Assert.True(glo.X < -RoadLayout.BarrierX && ghi.X > RoadLayout.BarrierX);
        Assert.InRange(ghi.Y, 6f, 9f);
        var finish = MiscModels.BuildFinishLine();
        finish.transform.Position = new Vector3(0, 0.2f, 100f);
        var (flo, fhi) = ModelTestKit.Bounds(finish);
        // The origin is placed 0.2 m up and the lowest vertex still has to reach the road, so the
        // mesh must extend that far below its own origin.
        Assert.InRange(flo.Y, 0f, 0.02f);
        Assert.True(flo.X < -RoadLayout.Border && fhi.X > RoadLayout.Border);
    }

    [Fact]
    public void ClockHandsPointUpAtZeroAndTurnClockwiseAsTheRoomSeesThem()
    {
        var garage = MiscModels.BuildGarage();
        Assert.Equal("ClockHour", garage.ClockHour.gameObject.name);
        Assert.Equal("ClockMinute", garage.ClockMinute.gameObject.name);
        Assert.Equal("ClockSecond", garage.ClockSecond.gameObject.name);
        var hand = garage.ClockSecond;
        var centre = hand.Position;
        var up = hand.TransformPoint(new Vector3(0, 0.2f, 0)) - centre;
        // The point lies 0.2 m along the hand, so a rise above 0.19 m leaves it almost no tilt.
        Assert.True(up.Y > 0.19f, "12 o'clock at angle 0");
        // 90 degrees is 3 o'clock: to the right of someone in the room facing the clock (the clock hangs on +z).
        hand.LocalRotation = Vec.Euler(0, 0, 90f);
        var three = hand.TransformPoint(new Vector3(0, 0.2f, 0)) - centre;
        var facing = Vec.Forward;
        // Up cross forward gives +x, the right-hand side of a viewer who looks along +z.
        var viewerRight = Vector3.Cross(Vec.Up, facing);
        Assert.True(Vector3.Dot(three, viewerRight) > 0.19f);
        Assert.NotNull(garage.Stand);
        var (lo, hi) = ModelTestKit.Bounds(garage.Stand);
        Assert.InRange(hi.Y, 0.3f, 0.5f);
    }
}
