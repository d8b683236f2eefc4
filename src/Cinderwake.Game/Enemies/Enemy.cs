using Cinderwake.Battle;

namespace Cinderwake.Enemies;

// TODO: the enemy framework fills in the enemy actor.
public class Enemy : Human
{
    public bool IsFixedTimeAI;

    public virtual void Pause() { }

    public virtual void Continue() { }

    // TODO: refreshes the enemy's health bar.
    public void UpdateBloodBar(Human body, int damage) { }
}
