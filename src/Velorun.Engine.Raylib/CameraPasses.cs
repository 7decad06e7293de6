namespace Velorun.Engine.RaylibBackend;

/// <summary>Which passes of a camera's view a draw makes (a camera drawn over a backdrop camera is drawn in two goes).</summary>
[Flags]
internal enum CameraPasses
{
    None = 0,
    Opaque = 1,
    SkyAndBlended = 2,
    All = Opaque | SkyAndBlended,
}
