namespace Cinderwake.Hall;

// TODO: the perk row of the perk screen.
public sealed class PerksItemView
{
    public enum State
    {
        ActiveLevelLower = 0,
        InActive = 1,
        UpLevelLower = 2,
        CanUpLevel = 3,
        MaxLevel = 4,
    }
}
