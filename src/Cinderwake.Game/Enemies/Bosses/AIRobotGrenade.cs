namespace Cinderwake.Enemies.Bosses;

/// <summary>The robot whose cannons throw grenades in turn.</summary>
public sealed class AIRobotGrenade : AIRobotBase
{
    public override void Init(string type)
    {
        _hasQiang = false;
        _hasPao = true;
        _isThrow = true;
        base.Init(type);
    }
}
