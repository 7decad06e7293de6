namespace Velorun.Core.Enums;

/// <summary>Blinking while the bike is invulnerable after a revive.</summary>
public enum MotorState
{
    Blinking, Going,
}
