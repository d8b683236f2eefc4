/*
 * Tells three kinds of AI apart by fixed integer values.
 */
namespace Cinderwake.Enemies;

public enum SummonAIType
{
    Doctor = 0,
    WallE = 1,
    Spaceship = 2,
}
