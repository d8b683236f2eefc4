using Cinderwake.Battle;

namespace Cinderwake.Enemies.Bosses;

/// <summary>The hovercraft with the gun and the robot thrower.</summary>
public sealed class AIHovercraftR : AIHovercraft
{
    protected override EHumanType BodyType => EHumanType.boatSpicialBoss;

    public override void Init(string type)
    {
        _hasQiang = true;
        _isThrowL = false;
        _isThrowR = true;
        base.Init(type);
    }
}
