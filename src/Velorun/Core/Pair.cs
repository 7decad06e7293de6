namespace Velorun.Core;

/// <summary>A record of two values, both readable and writable.</summary>
public sealed class Pair<TFirst, TSecond>
{
    public Pair() { First = default!; Second = default!; }

    public Pair(TFirst first, TSecond second)
    {
        First = first;
        Second = second;
    }

    public TFirst First { get; set; }
    public TSecond Second { get; set; }
}
