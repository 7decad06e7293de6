namespace Velorun.Engine; internal static class Placeholder { }
