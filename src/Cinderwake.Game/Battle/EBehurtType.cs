namespace Cinderwake.Battle;

/// <summary>The kind of a hit or a damage tick.</summary>
public enum EBehurtType
{
    body = 0,
    head = 1,
    boom = 2,
    freeze = 3,
    poison = 4,
    burn = 5,
    elect = 6,
    ko = 7,
    suicide = 8,
}
