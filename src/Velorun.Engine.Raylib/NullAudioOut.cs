namespace Velorun.Engine.RaylibBackend;

/// <summary>Silence: the window's audio until the raylib audio output is wired in (see <see cref="RaylibBackend.CreateAudio"/>).</summary>
internal sealed class NullAudioOut : Backend.IAudioOut
{
    public bool IsAvailable => false;
    public void Update() { }
}
