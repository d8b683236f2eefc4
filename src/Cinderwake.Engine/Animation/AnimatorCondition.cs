namespace Cinderwake.Engine.Animation;

public enum ConditionMode
{
    Equals,
    NotEqual,
    Greater,
    Less,
    IsTrue,
    IsFalse,
}

/// <summary>One test of a transition on a parameter's value.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0);
