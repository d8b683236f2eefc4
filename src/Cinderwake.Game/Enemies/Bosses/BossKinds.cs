namespace Cinderwake.Enemies.Bosses;

/// <summary>The boss behaviours, by the AI type text of their rows.</summary>
internal static class BossKinds
{
    public static void RegisterAll()
    {
        EnemyPersonAI.RegisterKind<AIBoatBOSS>("boatBOSS", 5f, 8f);
        EnemyPersonAI.RegisterKind<AIPlane>("plane", 5f, 8f);
        EnemyPersonAI.RegisterKind<AIHovercraftL>("hovercraftL");
        EnemyPersonAI.RegisterKind<AIHovercraftLN>("hovercraftLN");
        EnemyPersonAI.RegisterKind<AIHovercraftLR>("hovercraftLR");
        EnemyPersonAI.RegisterKind<AIHovercraftR>("hovercraftR");
        EnemyPersonAI.RegisterKind<AIHovercraftRN>("hovercraftRN");
        EnemyPersonAI.RegisterKind<AISpaceShip>("spaceShip");
        EnemyPersonAI.RegisterKind<AITransportShip>("transportShip");
        EnemyPersonAI.RegisterKind<AIRobotGatling>("robotGatling", 10f, 12f);
        EnemyPersonAI.RegisterKind<AIRobotGrenade>("robotGrenade", 10f, 12f);
        EnemyPersonAI.RegisterKind<AIRobotKing>("robotKing", 10f, 12f);
        EnemyPersonAI.RegisterKind<AIRobotRPG>("robotRPG", 10f, 12f);
    }
}
