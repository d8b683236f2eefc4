/*
 * Tells bosses from normal enemies; MiniEnemy picks damage shares and death events by it.
 */
namespace Cinderwake.Idle;

public enum MiniAIType
{
    Normal = 0,
    Boss = 1,
}
