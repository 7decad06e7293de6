namespace Velorun.Engine;

/// <summary>
/// Marks static state that <see cref="StaticState.ResetAll"/> leaves as it is: a process-wide cache of what inputs that
/// never change in a run would make again (fonts, painted pictures), a counter that keeps identities unique for the
/// process, the one worker thread, or what the host owns (the store, the log's file and listeners). On a type it
/// covers all the type's static fields; on a field (<c>[field: SurvivesReset(...)]</c> for an auto-property or an
/// event) that field. The reason says why keeping it is sound.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field, Inherited = false)]
public sealed class SurvivesResetAttribute : Attribute
{
    public SurvivesResetAttribute(string reason) => Reason = reason;

    /// <summary>Why the state may outlive a reset.</summary>
    public string Reason { get; }
}
