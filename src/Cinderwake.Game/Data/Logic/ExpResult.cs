namespace Cinderwake.Data;

/// <summary>The level a total experience gives: the level, the experience inside it and its span (0 at the top).</summary>
public struct ExpResult
{
    public uint level;
    public decimal exp;
    public decimal nextLevelExp;
    public bool isMaxLevel;
}
