namespace Cinderwake.Engine.Behaviour;

/// <summary>How a blackboard condition compares a key's value with its own. A missing key is never equal.</summary>
public enum Operator
{
    IsSet,
    IsNotSet,
    IsEqual,
    IsNotEqual,
    IsGreaterOrEqual,
    IsGreater,
    IsSmallerOrEqual,
    IsSmaller,
}
