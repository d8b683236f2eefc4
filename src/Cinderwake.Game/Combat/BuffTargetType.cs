namespace Cinderwake.Combat;

/// <summary>Whose numbers a buff value applies to.</summary>
public enum BuffTargetType
{
    Begin = 1,

    /// <summary>The character and its own weapons.</summary>
    Player = 1,

    /// <summary>The support drone's shots.</summary>
    UAV = 2,

    /// <summary>Bound, never stored.</summary>
    Limit = 3,
}
