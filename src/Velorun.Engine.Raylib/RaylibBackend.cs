using Velorun.Engine.Backend;

namespace Velorun.Engine.RaylibBackend;

/// <summary>The window backend (placeholder until the raylib drawing lands): behaves as the null backend.</summary>
public static class RaylibBackend
{
    public static IBackend Create(string title, int width, int height) => new NullBackend();
}
