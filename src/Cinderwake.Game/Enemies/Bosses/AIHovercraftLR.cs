using Cinderwake.Battle;

namespace Cinderwake.Enemies.Bosses;

/// <summary>The full hovercraft: the gun and both throwers.</summary>
public sealed class AIHovercraftLR : AIHovercraft
{
    protected override EHumanType BodyType => EHumanType.boatSpicialBoss;

    public override void Init(string type)
    {
        _hasQiang = true;
        _isThrowL = true;
        _isThrowR = true;
        base.Init(type);
    }
}
