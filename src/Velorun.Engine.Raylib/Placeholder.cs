namespace Velorun.Engine.RaylibBackend; internal static class Placeholder { }
