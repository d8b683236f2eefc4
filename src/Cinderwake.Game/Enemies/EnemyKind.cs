namespace Cinderwake.Enemies;

/// <summary>Which spawn list an id belongs to.</summary>
public enum EnemyKind
{
    Person = 0,
    Vehicle = 1,
}
