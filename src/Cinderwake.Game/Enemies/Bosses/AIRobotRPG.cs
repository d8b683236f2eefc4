namespace Cinderwake.Enemies.Bosses;

/// <summary>The robot with the cannon pair only, firing rockets in turn.</summary>
public sealed class AIRobotRPG : AIRobotBase
{
    public override void Init(string type)
    {
        _hasQiang = false;
        _hasPao = true;
        _isThrow = false;
        base.Init(type);
    }
}
