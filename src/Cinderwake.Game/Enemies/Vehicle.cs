using Cinderwake.Battle;

namespace Cinderwake.Enemies;

// TODO: the enemy framework fills in the ground-vehicle enemy.
public class Vehicle : Human
{
    public bool IsFixedTimeAI;
}
