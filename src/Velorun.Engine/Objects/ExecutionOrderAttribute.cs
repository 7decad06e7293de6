namespace Velorun.Engine;

/// <summary>
/// Orders a behaviour type's callbacks: lower runs first; equal orders run in creation order. Read once per type.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute : Attribute
{
    public ExecutionOrderAttribute(int order) => Order = order;
    public int Order { get; }
}
