namespace Velorun.Engine.Audio;

/// <summary>
/// A sound made in real time instead of read from a clip (the bike's engine voice). Carried by
/// <see cref="AudioSource.generator"/>; while its source plays, the mixer asks it for each block on the main thread.
/// </summary>
public interface IAudioGenerator
{
    /// <summary>
    /// Fills <paramref name="output"/> with the next mono samples at <paramref name="sampleRate"/>, nominally in -1..1.
    /// Called once per frame tick with that tick's block length; must not allocate.
    /// </summary>
    void Render(Span<float> output, int sampleRate);
}
