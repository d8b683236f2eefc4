namespace Cinderwake.Combat;

/// <summary>The condition type a condition class implements and the buff events it listens to, in order.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class BuffConditionInfo(BuffConditionType conditionType, params string[] eventNames) : Attribute
{
    public BuffConditionType ConditionType { get; } = conditionType;

    public string[] EventNames { get; } = eventNames;
}
