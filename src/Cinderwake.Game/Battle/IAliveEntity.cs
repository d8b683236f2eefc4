namespace Cinderwake.Battle;

/// <summary>Anything with hit points: combatants and shootable scene parts.</summary>
public interface IAliveEntity
{
    int CurHp { get; set; }

    int MaxHp { get; set; }

    bool IsDead();

    void TakeDamage(EBehurtType type, int num);
}
