namespace Cinderwake.Data;

/// <summary>When a merge copies the second record's value into the first.</summary>
public enum PlayerSimpleDataComparisonType
{
    /// <summary>The larger value wins.</summary>
    ServerLessThanClient = 0,

    /// <summary>The smaller value wins.</summary>
    ServerGreaterThanClient = 1,

    /// <summary>The second record's value wins.</summary>
    ServerNotEqualClient = 2,
    DontComparison = 3,
}
