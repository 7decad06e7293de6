/*
 * Checks how HostActivity answers calls made to it by name. A test sets the static receiver,
 * policy and delay, makes the calls, then runs harness frames so that answers can arrive. Requests
 * are numbered from 1, and the number ends the answer, which is how a caller pairs the two.
 */
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Engine;

public class HostActivityTests : IDisposable
{
    private readonly EngineHarness h = new();
    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData(HostVideoPolicy.Success, "GameVideoSuccessCallBack_")]
    [InlineData(HostVideoPolicy.Fail, "GameVideoFailCallBack_")]
    [InlineData(HostVideoPolicy.None, null)]
    public void EachVideoRequestGetsOneAnswerNamingItOnALaterFrameEvenWhilePaused(HostVideoPolicy policy, string? expected)
    {
        var got = new List<string>();
        HostActivity.RegisterReceiver("AndroidObj", got.Add);
        HostActivity.VideoPolicy = policy;
        HostActivity.VideoSeconds = 1f;
        // Three seconds of frames add only about 0.0000003 s of scaled time, so the 1 s delay must
        // count real time to end here.
        Time.timeScale = 0.0000001f;
        HostActivity.CallMethod("GameVideo");
        Assert.Equal(1, HostActivity.LastVideoRequest);
        h.RunSeconds(0.5f);
        HostActivity.CallMethod("GameVideo");
        Assert.Equal(2, HostActivity.LastVideoRequest);
        Assert.Empty(got);
        h.RunSeconds(3f);
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected + "1", expected + "2" }, got);
    }

    [Fact]
    public void UnknownMethodsAndReceiversAreLoggedNotRun()
    {
        HostActivity.CallMethod("rm -rf");
        HostActivity.Send("Nobody", "QuitGame");
        h.Step();
        Assert.Single(h.Errors);
        Assert.Contains(h.Lines, l => l.Contains("no such receiver"));
        // A refused name leaves no entry in the call log.
        Assert.Empty(HostActivity.CallLog);
    }
}
