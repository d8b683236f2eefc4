namespace Cinderwake.Tests;

/// <summary>Tests that start the game's process-wide world run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GameWorld
{
    public const string Name = "the game's world";
}
