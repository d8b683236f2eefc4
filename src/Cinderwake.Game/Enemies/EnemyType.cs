namespace Cinderwake.Enemies;

/// <summary>The rank of an enemy: a person's table rank, 9 for every vehicle, 10000 for gift boxes in kill reports.</summary>
public enum EnemyType
{
    None = 0,
    Normal = 1,
    Boss = 2,
    Elite = 3,
    Vehicle = 9,
    GiftBox = 10000,
}
