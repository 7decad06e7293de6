namespace Velorun.Core.Enums;

/// <summary>Where the current rewarded video was asked for.</summary>
public enum VideoAdLocation
{
    Menu, Resurrection, GameOver,
}
