/*
 * Names the tab that HallHost.JumpChildView is asked to open.
 */
namespace Cinderwake.PlayerData;

/// <summary>The hall's tabs.</summary>
public enum HallChildViewType
{
    None = 0,
    Equip = 1,
    Chapter = 2,
    Shop = 3,
    Perks = 4,
    Task = 5,
}
