namespace Velorun.Engine.Host;

/// <summary>A video clip as the platform's player knows it: a name, a length and a frame count (no pictures on a desktop).</summary>
public sealed class VideoClip
{
    /// <summary>A clip of <paramref name="length"/> seconds (a negative length counts as 0).</summary>
    public VideoClip(string name, double length, ulong frameCount)
    {
        this.name = name ?? "";
        this.length = length > 0 ? length : 0;
        this.frameCount = frameCount;
    }

    /// <summary>The clip's name, by which the game looks it up.</summary>
    public string name { get; }

    /// <summary>Seconds.</summary>
    public double length { get; }

    /// <summary>Number of frames.</summary>
    public ulong frameCount { get; }
}
