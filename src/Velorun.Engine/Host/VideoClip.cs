namespace Velorun.Engine.Host;

/// <summary>A video clip as the platform's player knows it: a name, a length and a frame count (no pictures on a desktop).</summary>
public sealed class VideoClip
{
    public VideoClip(string name, double length, ulong frameCount)
    {
        this.name = name ?? "";
        this.length = length > 0 ? length : 0;
        this.frameCount = frameCount;
    }

    public string name { get; }

    /// <summary>Seconds.</summary>
    public double length { get; }

    public ulong frameCount { get; }
}
