using Velorun.Engine.RaylibBackend;

namespace Velorun.Tests.Window;

/// <summary>What the ticks see of one button from its live state and the presses queued between ticks.</summary>
public class PressLatchTests
{
    // Per tick: the live state (D down, U up), the presses queued before that tick, and the state the tick sees.
    [Theory]
    [InlineData("UUU", "100", "DUU")]                    // pressed and released between two ticks
    [InlineData("UUUUU", "20000", "DUDUU")]              // a double click between two ticks: two presses
    [InlineData("UUUUUUUU", "50000000", "DUDUDUUU")]     // a burst keeps at most three
    [InlineData("DDUU", "1000", "DDUU")]                 // held: the live press and its queued press are one
    [InlineData("DDUUU", "01000", "DDUUU")]              // the queue tells a tick late of the press the live state showed
    [InlineData("UDDUDU", "000000", "UDDUDU")]           // no queue (not on X): the live state alone
    [InlineData("DUUUUUUUUUUUUU", "00000000000010", "DUUUUUUUUUUUDU")] // long after an unmatched live press, a queued press is new
    public void EveryPressShowsDownForAtLeastOneTickAndOnlyOnce(string live, string presses, string expected)
    {
        var latch = new PressLatch();
        var seen = new char[live.Length];
        for (int t = 0; t < live.Length; t++)
        {
            for (int n = 0; n < presses[t] - '0'; n++) latch.Pressed();
            seen[t] = latch.Next(live[t] == 'D') ? 'D' : 'U';
        }
        Assert.Equal(expected, new string(seen));
    }
}
