namespace Cinderwake.Sdk;

// TODO: the other video placements.
public enum EVideoType
{
    LevelUp = 13,
    Settlement = 14,
}
