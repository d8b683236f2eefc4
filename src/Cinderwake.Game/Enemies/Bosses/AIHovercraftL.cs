using Cinderwake.Battle;

namespace Cinderwake.Enemies.Bosses;

/// <summary>The hovercraft with the gun and the grenade thrower.</summary>
public sealed class AIHovercraftL : AIHovercraft
{
    protected override EHumanType BodyType => EHumanType.boatSpicialBoss;

    public override void Init(string type)
    {
        _hasQiang = true;
        _isThrowL = true;
        _isThrowR = false;
        base.Init(type);
    }
}
