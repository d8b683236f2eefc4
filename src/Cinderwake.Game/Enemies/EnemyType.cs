namespace Cinderwake.Enemies;

/// <summary>The rank of an enemy; vehicles report 9 and gift boxes 10000.</summary>
public enum EnemyType
{
    None = 0,
    Normal = 1,
    Boss = 2,
    Elite = 3,
    Vehicle = 9,
    GiftBox = 10000,
}
