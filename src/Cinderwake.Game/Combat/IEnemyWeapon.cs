namespace Cinderwake.Combat;

/// <summary>What a shell asks of the enemy that fired it.</summary>
public interface IEnemyWeapon
{
    /// <summary>Drop coefficient of the enemy weapon's shells: metres fallen after t seconds are this × t².</summary>
    float BulletDropG { get; }
}
