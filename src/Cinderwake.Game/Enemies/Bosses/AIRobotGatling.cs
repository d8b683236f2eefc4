namespace Cinderwake.Enemies.Bosses;

/// <summary>The robot with the gun pair only, its guns firing in turn.</summary>
public sealed class AIRobotGatling : AIRobotBase
{
    public override void Init(string type)
    {
        _hasQiang = true;
        _hasPao = false;
        _isThrow = false;
        base.Init(type);
    }
}
