namespace Velorun.Core.Enums;

/// <summary>Life-cycle state of the current run.</summary>
public enum GameState
{
    Running, Finished, Menu,
}
