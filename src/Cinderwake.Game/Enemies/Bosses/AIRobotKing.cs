namespace Cinderwake.Enemies.Bosses;

/// <summary>The robot with both pairs: guns that do not alternate and cannons that throw grenades.</summary>
public sealed class AIRobotKing : AIRobotBase
{
    public override void Init(string type)
    {
        _hasQiang = true;
        _hasPao = true;
        _isThrow = true;
        base.Init(type);
    }
}
