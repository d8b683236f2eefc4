/*
 * Ties each AI type text to the class that runs it, then lets BossKinds add the bosses, so a new
 * kind needs a line here whose text matches its rows exactly.
 */
using Cinderwake.Enemies.Kinds;

namespace Cinderwake.Enemies;

/// <summary>The AI classes of the enemy kinds, by the AI type text of their rows.</summary>
internal static class EnemyKinds
{
    public static void RegisterAll()
    {
        EnemyPersonAI.RegisterKind<AIHide>("hide", 10f, 12f, bossNear: true);
        // The text and the class name need not agree: this drone kind runs on AIEnemyDodgeHide, so
        // search by the text when tracing a row.
        EnemyPersonAI.RegisterKind<AIEnemyDodgeHide>("droneSniper", 10f, 12f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIOrdinaryMoving>("ordinaryMoving", 8f, 10f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIDodge>("dodge", 8f, 10f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIShield>("shield", 8f, 10f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIGatling>("gatling", 8f, 10f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIEnemyBaseDrone>("droneBase", 8f, 10f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIEnemyDodgeDrone>("droneDodge", 8f, 10f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIGrenade>("grenade", 10f, 12f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIBuynlarge>("buynlarge", 10f, 12f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIMedicalDoctor>("medicalDoctor", 10f, 12f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIMadDoctor>("madDoctor", 10f, 12f, bossNear: true);
        EnemyPersonAI.RegisterKind<AIGhostDoctor>("ghostDoctor", 10f, 12f, bossNear: true);
        // Has the same two numbers as the other doctors but leaves bossNear at its default.
        EnemyPersonAI.RegisterKind<AICrazyDoctor>("crazyDoctor", 10f, 12f);
        // From here on the kinds pass only their text, so RegisterKind's default values apply to
        // them.
        EnemyPersonAI.RegisterKind<AIZombie01>("zombie01");
        EnemyPersonAI.RegisterKind<AIZombieThrow>("zombieThrow");
        EnemyPersonAI.RegisterKind<AIZombieBoom>("zombieBoom");
        EnemyPersonAI.RegisterKind<AIWallE>("walle");
        EnemyPersonAI.RegisterKind<AIGiftBox>("GiftBox");
        EnemyPersonAI.RegisterKind<AIHolidayMonster>("holidayMonster");
        Bosses.BossKinds.RegisterAll();
    }
}
