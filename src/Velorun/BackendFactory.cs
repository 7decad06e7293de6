using Velorun.Engine;
using Velorun.Engine.Backend;

namespace Velorun;

/// <summary>Creates the window backend; falls back to headless when no display can be opened.</summary>
public static class BackendFactory
{
    public static IBackend CreateWindow()
    {
        try
        {
            return Velorun.Engine.RaylibBackend.RaylibBackend.Create("Velorun", 1280, 720);
        }
        catch (Exception e)
        {
            Log.Error("Could not open the game window (" + e.Message + "); running headless");
            return new NullBackend();
        }
    }
}
